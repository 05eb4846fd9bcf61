/*
 * Checks the ground mesh round a colony. BuildPatch creates one tile from given ranges and a
 * height function, and the tests examine the positions and triangles it returns. Edges counts the
 * triangles at each edge: two for an inner edge, one for an open edge, and more where triangles
 * overlap. The last test asks the surface which patches it lays round a coordinate.
 */
namespace Tarq.Client.Tests;

public sealed class TerrainTests : GridViewTest
{
    /// <summary>A patch of one degree, 32 faces a side, around a centre at its south-west corner.</summary>
    private static readonly PlanetaryArea PATCH = new(10, 11, 20, 21);

    private static readonly PlanetaryCoord CENTER = new(10, 20);

    /// <summary>
    /// The planet's 3390 km make 1000 units, so a unit is 3.39 km.
    /// </summary>
    private const double KM_PER_UNIT = 3390.0 / 1000;

    [Fact]
    public void A_single_range_gives_full_cells_within_it_and_a_stepped_edge()
    {
        var mesh = BuildPatch([30], _ => 100);

        // The north-south length of one face: a degree is about 59.2 km, and a 32nd of it about
        // 1849 m.
        var metres = 3390e3 * Math.PI / 180 / 32;
        // 32 faces a side have 33 points. Steps in longitude shrink by cos 20°, about 0.94; due
        // north, 30 km reaches point 16, as 30000 / 1849 is 16.2.
        var expected = Enumerable.Range(0, 33).SelectMany(i => Enumerable.Range(0, 33).Select(j => (i, j)))
            .Count(point =>
                Math.Sqrt(Square(point.i) + Square(point.j * Math.Cos(20 * Math.PI / 180))) * metres <= 30e3);
        Assert.Equal(expected, mesh.Positions.Length);
        // A full cell has two triangles, so an odd count would mean half a cell.
        Assert.True(mesh.Indices.Length / 3 % 2 == 0 && mesh.Indices.Length > 0);
        Assert.DoesNotContain(Edges(mesh), edge => edge.Value > 2);
    }

    [Fact]
    public void Coarser_rings_meet_the_finer_ones_without_cracks()
    {
        var mesh = BuildPatch([20, 50, 80], coord => 300 * MathF.Sin(coord.Lat * 40) * MathF.Cos(coord.Lon * 30));

        // An edge of one triangle only is an edge of the ground: the patch's border or the far end of the last ring.
        var origin = mesh.Origin;
        var openEdges = Edges(mesh).Where(edge => edge.Value == 1).Select(edge => edge.Key);
        // Positions are relative to the mesh's origin, so the centre, at angles zero in the
        // patch's space, is moved there as well.
        var centre = SpherePoint.At(0, 0, Grid.PlanetRadius3D) - origin;
        // The limit of 62 km lies beyond the ring borders at 20 and 50 km, so a gap at either
        // counts as a crack unless it is on the patch's border.
        Assert.All(openEdges, edge => Assert.True(
            IsOnBorder(mesh, edge) || ((Vec3)mesh.Positions[edge.A] - centre).Length * KM_PER_UNIT > 62,
            $"Crack at {((Vec3)mesh.Positions[edge.A] - centre).Length * KM_PER_UNIT} km"));
    }

    [Fact]
    public void A_height_that_cannot_be_read_takes_the_centre_s()
    {
        // The centre at latitude 20 reads 500, while points more than 0.05 degrees north of it,
        // about 3 km, read NaN.
        var mesh = BuildPatch([10], coord => coord.Lat > 20.05 ? float.NaN : 500);

        // Adding the origin back gives positions from the planet's centre, whose length is the
        // radius with the height included.
        var radii = mesh.Positions.Select(position => ((Vec3)position + mesh.Origin).Length).ToList();
        Assert.DoesNotContain(radii, double.IsNaN);
        Assert.All(radii, radius => Assert.Equal(Grid.PlanetRadius3D + 500.0 * Grid.ElevationFactor, radius, 1e-9));
    }

    [Fact]
    public void The_patches_are_those_within_the_last_range_and_wrap_across_longitude_zero()
    {
        var areas = Grid._Surface.GetSubTiles(new PlanetaryCoord(-0.5f, 60));

        // Longitude -0.5 is 359.5, which falls into the patch from 355 to 360; its eastern
        // neighbour starts again at 0.
        Assert.Contains(areas, area => area.LonMin == 355 && area.LatMin == 55);
        Assert.Contains(areas, area => area.LonMin == 0 && area.LatMin == 60);
        Assert.All(areas, area => Assert.InRange(area.LatMin, 55, 60));
        Assert.Equal(new PlanetaryArea(340, 360, 50, 70).ToString(),
            Grid._Surface.GetTileArea(new(-0.5f, 60)).ToString());
    }

    private static double Square(double pValue) => pValue * pValue;

    /// <summary>
    /// Both ends have to lie on the border, though not necessarily on the same side.
    /// </summary>
    private static bool IsOnBorder(Mesh pMesh, (int A, int B) pEdge) =>
        IsOnBorder(pMesh.Origin + pMesh.Positions[pEdge.A]) && IsOnBorder(pMesh.Origin + pMesh.Positions[pEdge.B]);

    /// <summary>Whether a point of the patch's space lies on the patch's edge.</summary>
    private static bool IsOnBorder(Vec3 pPoint)
    {
        // The patch's space has the centre at angles zero, so its coordinate is added: a point on
        // the Z axis gives latitude 20 and longitude 10.
        var lat = CENTER.Lat + double.RadiansToDegrees(Math.Asin(pPoint.Y / pPoint.Length));
        var lon = CENTER.Lon + double.RadiansToDegrees(Math.Atan2(-pPoint.X, pPoint.Z));
        // Latitudes come first and longitudes second, as Take and Skip below rely on.
        double[] sides = [PATCH.LatMin, PATCH.LatMax, PATCH.LonMin, PATCH.LonMax];
        return sides.Take(2).Any(side => Math.Abs(lat - side) < 1e-6)
            || sides.Skip(2).Any(side => Math.Abs(lon - side) < 1e-6);
    }

    private static Dictionary<(int A, int B), int> Edges(Mesh pMesh)
    {
        var edges = new Dictionary<(int A, int B), int>();
        for (var i = 0; i < pMesh.Indices.Length; i += 3)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var (a, b) = (pMesh.Indices[i + corner], pMesh.Indices[i + (corner + 1) % 3]);
                // Neighbouring triangles run along a shared edge in opposite directions; with the
                // smaller index first, 7 to 4 and 4 to 7 count as the same edge.
                var key = (Math.Min(a, b), Math.Max(a, b));
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        }

        return edges;
    }

    private Mesh BuildPatch(int[] pRanges, CoordReturnsFloatCallback pGetElevation)
    {
        var patch = App.Root.Add(new Model("Patch")).Attach(new GridSubTileVC
        {
            Center = CENTER,
            SubTileArea = PATCH,
            TileArea = new PlanetaryArea(0, 20, 10, 30),
            PlanetRadiusReal = 3390,
            PlanetRadius3D = Grid.PlanetRadius3D,
            ElevationFactor = Grid.ElevationFactor,
            MeshRanges = pRanges,
            HeightMapResolutionLat = 32,
            HeightMapResolutionLon = 32,
            MeshSubdivisionLat = 1,
            MeshSubdivisionLon = 1,
            GetElevation = coord => float.IsNaN(coord.Lat) ? float.NaN : pGetElevation(coord),
        });
        var panel = App.Root.Add(new Node("Bar")).Attach(new ProgressPanel());
        var routine = patch.StartRoutine(patch.CreateMesh(panel, 0, 1));
        // The mesh is built by a routine that needs the host to run, so it is read only once that
        // has ended.
        Host.RunUntil(() => routine.IsDone);
        // One progress report is expected for each range.
        Assert.Equal(pRanges.Length, panel.Shown.Count);
        return ((Model)patch.Node).Mesh!;
    }
}
