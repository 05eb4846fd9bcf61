namespace Tarq.Art.Tests;

/// <summary>
/// The coarser versions of a building leave out what is too small to see, and must not open holes in it.
/// </summary>
public class DistantModelTests
{
    public static TheoryData<string> Buildings() =>
        [.. BuildingModelTests.Plots().Select(plot => (string)plot[0])];

    [Theory]
    [MemberData(nameof(Buildings))]
    public void From_above_a_building_covers_the_same_ground_from_every_distance(string pName)
    {
        const int STEPS = 48;
        var body = Parts(pName).Single(part => part.Name == "Body");
        var rays = Grid(body.Mesh!.Bounds.Radius, STEPS)
            .Select(spot => (new Vec3(spot.X, 1000, spot.Y), -Vec3.Up))
            .ToList();
        var near = rays.Select(ray => FrontHit(body, body.Mesh, ray)).ToList();

        // A coarser outline of a round shape covers less near its rim, and lies a little lower on a dome: only the
        // middles of near surfaces count, where the neighbours two steps around meet them at about the same height,
        // and only a drop that would show as a pit.
        var deepest = body.Mesh.Bounds.Radius / 5;
        var inside = Enumerable.Range(0, rays.Count).Where(IsWithinNear).ToList();
        foreach (var level in Levels(body.Mesh).Skip(1))
        {
            var holes = inside.Count(ray =>
                FrontHit(body, level, rays[ray]) is not { } seen || seen - near[ray] > deepest);
            Assert.True(holes == 0, $"{holes} holes of {inside.Count} in {level.Indices.Length / 3} triangles");
        }

        bool IsWithinNear(int pRay)
        {
            var (row, column) = (pRay / (STEPS + 1), pRay % (STEPS + 1));
            int[] around = [-2, -1, 0, 1, 2];
            return row > 1 && row < STEPS - 1 && column > 1 && column < STEPS - 1 && near[pRay] is not null
                && (from i in around from j in around select near[pRay + i * (STEPS + 1) + j])
                .All(hit => hit is { } distance && Math.Abs(distance - near[pRay]!.Value) < deepest);
        }
    }

    [Theory]
    [MemberData(nameof(Buildings))]
    public void Every_light_of_a_building_shines_from_every_distance(string pName)
    {
        foreach (var light in Parts(pName).Where(part => part.Name == "Light"))
            Assert.All(Levels(light.Mesh!), level => Assert.NotEmpty(level.Indices));
    }

    [Theory]
    [InlineData("t_43_WindTurbine")]
    [InlineData("t_44_WindTower")]
    public void A_rotor_shows_its_blades_from_in_front_and_from_behind(string pName)
    {
        var rotor = Parts(pName).Single(part => part.Name == "Rotor");
        var (axis, hub) = (rotor.World.Direction(Vec3.Up).Unit(), rotor.World.Origin);
        var (side, other) = (axis.Cross(Vec3.Right).Unit(), axis.Cross(axis.Cross(Vec3.Right)).Unit());
        var reach = rotor.Mesh!.Bounds.Radius * 2;
        foreach (var level in Levels(rotor.Mesh))
        {
            foreach (var facing in (int[])[1, -1])
            {
                var hits = Grid(reach, 40)
                    .Select(spot => (hub + side * spot.X + other * spot.Y - axis * (facing * 100), axis * facing))
                    .Count(ray => FrontHit(rotor, level, ray) is not null);
                var seenFrom = facing > 0 ? "in front" : "behind";
                Assert.True(hits > 0, $"No blade shows from {seenFrom} at {level.Indices.Length / 3} triangles");
            }
        }
    }

    private static List<Model> Parts(string pName) =>
        [.. BuildingModels.Find(pName)!.Create().Children.OfType<Model>().Where(part => part.Mesh is not null)];

    private static IEnumerable<Mesh> Levels(Mesh pMesh)
    {
        for (Mesh? level = pMesh; level is not null; level = level.Coarse)
            yield return level;
    }

    /// <summary>Points on a square lattice of that many steps across twice the reach.</summary>
    private static IEnumerable<(double X, double Y)> Grid(double pReach, int pSteps) =>
        from i in Enumerable.Range(0, pSteps + 1)
        from j in Enumerable.Range(0, pSteps + 1)
        select (pReach * (2.0 * i / pSteps - 1), pReach * (2.0 * j / pSteps - 1));

    /// <summary>The nearest triangle that the ray meets on its front, whose corners run clockwise.</summary>
    private static double? FrontHit(Model pPart, Mesh pMesh, (Vec3 Origin, Vec3 Direction) pRay)
    {
        double? nearest = null;
        for (var i = 0; i < pMesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (Corner(i), Corner(i + 1), Corner(i + 2));
            var front = (b - a).Cross(c - a);
            if (front.Dot(pRay.Direction) >= 0)
                continue;

            // Where the ray meets the triangle's plane, and whether that lies inside all three edges.
            var distance = (a - pRay.Origin).Dot(front) / pRay.Direction.Dot(front);
            var point = pRay.Origin + pRay.Direction * distance;
            var isInside = (b - a).Cross(point - a).Dot(front) >= 0 && (c - b).Cross(point - b).Dot(front) >= 0
                && (a - c).Cross(point - c).Dot(front) >= 0;
            if (distance > 0 && isInside && (nearest is null || distance < nearest))
                nearest = distance;
        }

        return nearest;

        Vec3 Corner(int pIndex) => pPart.World.Point(pMesh.Positions[pMesh.Indices[pIndex]] + pMesh.Origin);
    }
}
