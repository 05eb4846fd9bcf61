/*
 * Tests the engine helpers for preferences, child nodes, textures and delayed calls, along with
 * the turning of clouds, inside a running test host. The host is created first, because nodes and
 * components hang below App.Root, and its RunFor, RunUntil and Await move time and routines
 * forward. mScript serves as the owner of routines and as a component outside the nodes under
 * test.
 */
using SkiaSharp;

namespace Lib.Tests;

public sealed class EngineUtilsTests : IDisposable
{
    private readonly TestHost mHost = new();
    private readonly Script mScript = App.Root.Attach<Script>();

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void A_missing_preference_is_written_with_its_default()
    {
        var (first, second) = (false, false);

        Assert.Equal(1.5f, EngineUtils.ReadOrInitPreference("Scale", 1.5f, ref first));
        // Asks with another default and still gets 1.5, which proves that the first call stored
        // its value. The flag is raised just by the call that writes.
        Assert.Equal(1.5f, EngineUtils.ReadOrInitPreference("Scale", 2f, ref second));

        Assert.Equal((true, false), (first, second));
    }

    [Fact]
    public void Destroyed_children_leave_the_list_of_their_controllers()
    {
        var parent = App.Root.Add(new Node());
        var child = parent.Add(new Node()).Attach<Script>();
        var node = parent.Add(new Node());
        // Of these the first alone is a component on a destroyed child. The string, the component
        // elsewhere and the bare node must stay in the list, in their order.
        List<object> controllers = [child, "no component", mScript, node];

        EngineUtils.DestroyAllChildren(parent, controllers);

        Assert.True(child.IsDestroyed);
        Assert.Equal(["no component", mScript, node], controllers);
    }

    [Fact]
    public void Children_are_sorted_in_place_and_found_by_name_while_active()
    {
        var parent = App.Root.Add(new Node());
        var scripts = "cab".ToDictionary(name => name, name => parent.Add(new Node($"{name}")).Attach<Script>());
        // An inactive child still takes part in the sorting but is not found by name.
        scripts['c'].Node.IsActive = false;

        EngineUtils.SortChildren(parent, (one, other) => string.CompareOrdinal(one.Name, other.Name));

        Assert.Equal(["a", "b", "c"], parent.Children.Select(child => child.Name));
        Assert.Same(scripts['b'], EngineUtils.GetComponentInChildren<Script>(parent, "b"));
        Assert.Null(EngineUtils.GetComponentInChildren<Script>(parent, "c"));
    }

    /// <summary>
    /// The rates are degrees per second, so 20 gives 40 after two seconds. The axes are shifted:
    /// movX turns about Z, movY about X and movZ about Y.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 0, 0, 40, 0)]
    [InlineData(0, 0, 20, 40, 0, 0)]
    [InlineData(20, 0, 0, 0, 0, 40)]
    public void Clouds_turn_at_their_rates(float pMovX, float pMovY, float pMovZ, double pX, double pY, double pZ)
    {
        var clouds = App.Root.Add(new Spatial());
        var mover = clouds.Attach<CloudMover>();
        (mover.movX, mover.movY, mover.movZ) = (pMovX, pMovY, pMovZ);

        mHost.RunFor(2);

        var expected = Rotation.FromAngles(pX, pY, pZ) * Vec3.One;
        // Compares where a point ends up, because different angles can describe the same rotation.
        Assert.InRange(expected.DistanceTo(clouds.Rotation * Vec3.One), 0, 0.001);
    }

    [Fact]
    public void Only_a_real_picture_reaches_the_texture_callback()
    {
        using var server = new LoopbackWebServer();
        using var picture = new SKBitmap(3, 2);
        server.Files["/tile.png"] = picture.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        server.Serve("/broken.png", "no picture");
        var widths = new List<int>();

        foreach (var name in new[] { "missing", "broken", "tile" })
        {
            var requests = server.Requests.Count;
            EngineUtils.LoadTextureAsync($"{server.Address}/{name}.png", mScript, texture => widths.Add(texture.Width));
            // Waits for the request and not for a callback, since "missing" and "broken" never
            // bring one.
            mHost.RunUntil(() => server.Requests.Count > requests);
        }

        mHost.RunUntil(() => widths.Count > 0);
        // The picture is 3 wide, and a single entry shows that neither failure reached the
        // callback.
        Assert.Equal([3], widths);
    }

    [Fact]
    public void A_routine_can_be_awaited_before_and_after_it_is_done()
    {
        var calledAt = 0.0;
        var routine = mScript.StartRoutine(EngineUtils.DelayedMethod(() => calledAt = Clock.Seconds, 0.5f));

        mHost.Await(async () => await routine);
        // The routine has ended by now, so this await must return and not wait for an end that has
        // already passed.
        mHost.Await(async () => await routine);

        // The upper bound leaves room for the frame in which the delay runs out.
        Assert.InRange(calledAt, 0.5, 0.6);
    }

    private sealed class Script : Component;
}
