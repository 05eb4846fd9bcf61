using System.Numerics;

namespace Tarq.Client.ViewController;

/// <summary>
/// One patch of ground. It samples the heights on a latitude/longitude lattice, finely near the settlement and ever
/// more coarsely further out, one pass per frame.
/// </summary>
public sealed partial class GridSubTileVC : Component
{
    private int mLatFaces;
    private int mLonFaces;
    private double mLatStep;
    private double mLonStep;
    private int[] mVertexIndices = [];
    private byte[] mMarkers = [];
    private List<Vec3> mVertices = [];
    private List<int> mIndices = [];

    /// <summary>The settlement's centre, with its longitude from 0 to 360.</summary>
    public PlanetaryCoord Center { get; init; } = new();

    /// <summary>The colour tile that holds the patch's south-west corner.</summary>
    public PlanetaryArea TileArea { get; init; } = new();

    public PlanetaryArea SubTileArea { get; init; } = new();

    public float PlanetRadiusReal { get; init; }

    public float PlanetRadius3D { get; init; }

    public float ElevationFactor { get; init; }

    public int[] MeshRanges { get; init; } = [];

    public int HeightMapResolutionLat { get; init; }

    public int HeightMapResolutionLon { get; init; }

    public int MeshSubdivisionLat { get; init; }

    public int MeshSubdivisionLon { get; init; }

    public SurfaceMaterial TemplateMaterial { get; init; } = new();

    public CoordReturnsFloatCallback GetElevation { get; init; } = _ => float.NaN;

    private Model Model => (Model)Node;

    /// <summary>The mesh becomes the patch's look and its collider in the frame after the last pass.</summary>
    public IEnumerable<Wait> CreateMesh(ProgressBarPanelController pPanel, float pProgressStart, float pProgressSpan)
    {
        GridLog.InfoWithTime("......Start creating grid mesh for {1} ({0} s)", SubTileArea);
        InitLattice();
        GridLog.InfoWithTime(".........initialized arrays & lists ({0} s)");

        for (var pass = 0; pass < MeshRanges.Length; pass++)
        {
            RunPass(pass);
            pPanel.UpdateProgress(null, pProgressStart + pProgressSpan / MeshRanges.Length * pass);
            yield return Wait.Frame;
        }

        Model.Mesh = CreateFinalMesh();
    }

    /// <summary>
    /// Makes the vertex of one lattice point. The sphere is turned so that the settlement's centre lies at latitude
    /// 0 and longitude 0, where the patch's own space has it at (0, 0, radius).
    /// </summary>
    /// <remarks>Where the height cannot be read, the centre's height stands in, rather than a hole or a
    /// spike.</remarks>
    public void CreateVertex(
        PlanetaryCoord pCoord, int[] pVertexIndices, byte[] pMarkers, List<Vec3> pVertices, byte pMarker,
        int pGridIndex) =>
        CreateVertex(pCoord.Lat, pCoord.Lon, pVertexIndices, pMarkers, pVertices, pMarker, pGridIndex);

    /// <summary>The lattice places its points to the double: a metre's step is lost in a float degree.</summary>
    private void CreateVertex(
        double pLat, double pLon, int[] pVertexIndices, byte[] pMarkers, List<Vec3> pVertices, byte pMarker,
        int pGridIndex)
    {
        var elevation = GetElevation(new PlanetaryCoord((float)pLon, (float)pLat));
        if (float.IsNaN(elevation))
            elevation = GetElevation(Center) is var central && float.IsNaN(central) ? 0 : central;

        var radius = PlanetRadius3D + (double)elevation * ElevationFactor;
        pVertices.Add(SpherePoint.At(pLat - Center.Lat, pLon - Center.Lon, radius));
        (pVertexIndices[pGridIndex], pMarkers[pGridIndex]) = (pVertices.Count - 1, pMarker);
    }

    public void LoadTexture(TiledPlanetTextureCache pColorMapTextures)
    {
        GridLog.InfoWithTime("......start loading texture(s) for {1}", SubTileArea);
        if (Model.Material.Texture is null)
            Model.Material = TemplateMaterial.Copy();

        var material = Model.Material;
        pColorMapTextures.GetTextureAsync((int)TileArea.LatMin, (int)TileArea.LonMin, this, texture =>
        {
            (material.Texture, material.Color) = (texture, Color.WHITE);
            GridLog.InfoWithTime(".........loading color map for {1} has been COMPLETED! ({0}s)", SubTileArea);
        });
    }

    /// <summary>A diagnostic: the shortest and the longest edge of the triangles.</summary>
    public static void LogMinMaxMagnitudes(List<Vector3> pVertices, List<int> pIndices) =>
        LogMagnitudes(pVertices, pIndices);

    public static void LogMinMaxMagnitudes(Vector3[] pVertices, int[] pIndices) => LogMagnitudes(pVertices, pIndices);

    public static void LogMinMaxMagnitudes(List<Vector3> pVertices, int[] pIndices) =>
        LogMagnitudes(pVertices, pIndices);

    private static void LogMagnitudes(IReadOnlyList<Vector3> pVertices, IReadOnlyList<int> pIndices)
    {
        var (shortest, longest) = (float.MaxValue, 0f);
        for (var i = 0; i + 2 < pIndices.Count; i += 3)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var edge = Vector3.Distance(pVertices[pIndices[i + corner]], pVertices[pIndices[i + (corner + 1) % 3]]);
                (shortest, longest) = (Math.Min(shortest, edge), Math.Max(longest, edge));
            }
        }

        GridLog.InfoWithTime(
            ".........checked magnitudes on {1} triangles: min={2}, max={3} ({0} s)", pIndices.Count / 3, shortest,
            longest);
    }

    private void InitLattice()
    {
        (mLatFaces, mLonFaces) =
            (HeightMapResolutionLat / MeshSubdivisionLat, HeightMapResolutionLon / MeshSubdivisionLon);
        (mLatStep, mLonStep) = ((double)SubTileArea.LatSpan / mLatFaces, (double)SubTileArea.LonSpan / mLonFaces);
        var points = (mLatFaces + 1) * (mLonFaces + 1);
        (mVertexIndices, mMarkers, mVertices, mIndices) = (new int[points], new byte[points], [], []);
    }

    /// <summary>Sets the mesh near the patch's own corner, so that its floats stay small.</summary>
    private Mesh CreateFinalMesh()
    {
        var uvs = new Vector2[mVertices.Count];
        var (tileLat, tileLon) = (TileArea.LatSpan, TileArea.LonSpan);
        var (uStart, vStart) =
            ((SubTileArea.LonMin - TileArea.LonMin) / tileLon, (SubTileArea.LatMin - TileArea.LatMin) / tileLat);
        var (uStep, vStep) = (SubTileArea.LonSpan / tileLon / mLonFaces, SubTileArea.LatSpan / tileLat / mLatFaces);
        for (var i = 0; i <= mLatFaces; i++)
        {
            for (var j = 0; j <= mLonFaces; j++)
            {
                if (HasVertex(i, j))
                    uvs[IndexAt(i, j)] = new Vector2(uStart + uStep * j, vStart + vStep * i);
            }
        }

        GridLog.InfoWithTime(".........created {1} uv coordinates ({0} s)", uvs.Length);
        var origin = mVertices.Count > 0 ? mVertices[0] : Vec3.Zero;
        var mesh = new Mesh([.. mVertices.Select(vertex => (vertex - origin).ToFloats())], [.. mIndices])
        {
            Origin = origin,
            Uvs = uvs,
        };
        GridLog.InfoWithTime(".........added vertices, uv and triangles to mesh ({0} s)");
        _ = mesh.Normals;
        GridLog.InfoWithTime(".........recalculated normals ({0} s)");
        _ = mesh.Tangents;
        GridLog.InfoWithTime(".........recalculated tangents ({0} s)");
        return mesh;
    }
}
