/*
 * Checks how objects are placed in space: how a child follows its parent's transform, how angles
 * convert to a rotation and back, how a camera maps points to pixels and which model a ray meets.
 * Models go under the static App.Root, where Stage.Cast finds them. xUnit builds a new instance
 * for each case, so every case starts its own host and Dispose ends it.
 */
using System.Numerics;

namespace Lib.Engine.Tests;

public sealed class SpatialTests : IDisposable
{
    private readonly TestHost mHost = new();

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void A_child_follows_when_its_parent_turns_and_moves()
    {
        var parent = new Spatial { Scale = Vec3.One * 2 };
        var child = parent.Add(new Spatial { Position = Vec3.Forward });
        AssertNear(new(0, 0, 2), child.WorldPosition);

        // The parent's scale applies first, then its turn, then its position: (0, 0, 1) doubles to
        // (0, 0, 2), turns to (2, 0, 0) and rises to (2, 1, 0).
        parent.Turn(Vec3.Up, 90);
        parent.Position = Vec3.Up;
        AssertNear(new(2, 1, 0), child.WorldPosition);

        child.WorldPosition = new(3, 4, 5);
        AssertNear(new(3, 4, 5), child.WorldPosition);
    }

    [Theory]
    [InlineData(10, 200, 30)]
    [InlineData(300, 45, 350)]
    public void Angles_survive_the_trip_through_a_rotation(double pX, double pY, double pZ) =>
        AssertNear(new(pX, pY, pZ), Rotation.FromAngles(pX, pY, pZ).ToAngles());

    [Fact]
    public void Points_on_one_line_of_sight_show_at_one_pixel_and_those_behind_not_at_all()
    {
        var camera = new Camera { Position = new(1, 2, -5) };
        var point = new Vec3(2, 1, 0);
        camera.LookAt(Vec3.Zero);

        var pixel = camera.ToScreen(point)!.Value;
        var farther = camera.ToScreen(camera.Position + (point - camera.Position) * 3)!.Value;

        // The centre of the screen is (960, 540) and Y grows upwards, so a point above and to the
        // right of the line of sight exceeds it on both axes.
        Assert.True(pixel is { X: > 960, Y: > 540 });
        Assert.True(Vector2.Distance(pixel, farther) < 1e-3f);
        Assert.True(Vector2.Distance(new(960, 540), camera.ToScreen(Vec3.Zero)!.Value) < 1e-3f);
        Assert.Null(camera.ToScreen(new(1, 2, -9)));
    }

    [Fact]
    public void A_cast_hits_the_front_of_the_nearest_solid_model_that_shows()
    {
        var (near, far) = (WallAt(2), WallAt(5));
        WallAt(1).IsSolid = false;
        Assert.Equal(new RayHit(near, new(0, 0, 2), 2), Stage.Cast(Vec3.Zero, Vec3.Forward));

        near.IsActive = false;
        Assert.Same(far, Stage.Cast(Vec3.Zero, Vec3.Forward)?.Model);
        Assert.Null(Stage.Cast(Vec3.Zero, Vec3.Forward, pMaxDistance: 4));
        // The wall at 5 is still solid and active, but this ray comes at it from behind, and only
        // fronts count.
        Assert.Null(Stage.Cast(new(0, 0, 9), -Vec3.Forward));
    }

    [Fact]
    public void A_cast_finds_every_part_of_a_large_mesh()
    {
        // Index 42 becomes (1, 1, 1): depth equals x, so a ray at x = 7 and height 33 must land at
        // depth 7.
        Vector3[] lattice = [.. Enumerable.Range(
            0, 41 * 41).Select(index => new Vector3(index % 41, index / 41, index % 41))];
        App.Root.Add(new Model("Ramp", new Mesh(lattice, Mesh.LatticeIndices(40, 40))) { IsSolid = true });

        foreach (var x in (double[])[0.1, 7, 20.5, 39.9])
            AssertNear(new(x, 40 - x, x), Stage.Cast(new(x, 40 - x, -1), Vec3.Forward)!.Value.Point);
    }

    private static Model WallAt(double pZ) =>
        App.Root.Add(new Model("Wall", Mesh.Square) { IsSolid = true, Position = Vec3.Forward * pZ });

    /// <summary>
    /// Measures the length of the difference, so angles of 0 and 360 would count as far apart.
    /// </summary>
    private static void AssertNear(Vec3 pExpected, Vec3 pActual) =>
        Assert.True(pExpected.DistanceTo(pActual) < 1e-6, $"{pActual} is not {pExpected}.");
}
