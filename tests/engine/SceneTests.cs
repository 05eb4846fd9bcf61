/*
 * Checks how nodes and components live through frames: the order of steps, switching off, failing,
 * destruction, routines and quitting. Probes attached to nodes below App.Root write "name.step"
 * into one shared list whenever the engine calls them. A test sets up its nodes, lets the TestHost
 * step, and compares that list, so the order of its entries is the order of the calls.
 */
namespace Lib.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly TestHost mHost = new();
    /// <summary>
    /// The probes of a test hold this same list, so clearing it between frames leaves the calls of
    /// the next frame alone.
    /// </summary>
    private readonly List<string> mCalls = [];

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void A_frame_runs_each_step_for_all_components_before_the_next_step()
    {
        AddProbe("a");
        AddProbe("b");

        mHost.Step();

        Assert.Equal("a.start b.start a.fixed b.fixed a.frame b.frame a.late b.late", string.Join(' ', mCalls));
    }

    [Fact]
    public void Each_step_calls_once_the_components_that_take_it_in_the_order_in_which_they_joined()
    {
        AddProbe("a");
        var late = App.Root.Add(new Node("b"));
        // This probe overrides the start and the late step only, so "b" must be missing from the
        // fixed and frame steps yet keep its place between "a" and "c".
        late.Attach(new LateProbe(mCalls));
        AddProbe("c");
        mHost.Step();
        Assert.Equal("a.start b.start c.start a.fixed c.fixed a.frame c.frame a.late b.late c.late",
            string.Join(' ', mCalls));

        // Switched off and on between two frames, it keeps its place; off for a frame, it joins again last.
        (late.IsActive, late.IsActive) = (false, true);
        mCalls.Clear();
        mHost.Step();
        Assert.Equal("a.fixed c.fixed a.frame c.frame a.late b.late c.late", string.Join(' ', mCalls));

        late.IsActive = false;
        mHost.Step();
        late.IsActive = true;
        // Cleared after the frame in which "b" was off, so that one frame is compared.
        mCalls.Clear();
        mHost.Step();
        Assert.Equal("a.fixed c.fixed a.frame c.frame a.late c.late b.late", string.Join(' ', mCalls));
    }

    [Fact]
    public void A_component_rests_while_an_ancestor_is_switched_off_and_starts_only_once()
    {
        var parent = App.Root.Add(new Node());
        // AddProbe puts the node below the root; adding it here moves it below the parent.
        parent.Add(AddProbe("a").Node);
        mHost.Step();

        parent.IsActive = false;
        mHost.Step(3);
        parent.IsActive = true;
        mHost.Step();

        Assert.Single(mCalls, "a.start");
        // One call comes from the frame before the pause and one from the frame after it; the
        // three frames between add none.
        Assert.Equal(2, mCalls.Count(call => call == "a.frame"));
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_frame_goes_on()
    {
        // The probe records its step before it throws; "b" comes later in the same step and must
        // still get its turn.
        AddProbe("a").InFrame = () => throw new InvalidOperationException("Broken");
        AddProbe("b");

        mHost.Step();

        Assert.Contains("Broken", Assert.Single(mHost.TakeErrors()).Text);
        Assert.Contains("b.frame", mCalls);
    }

    [Fact]
    public void A_node_destroyed_in_mid_frame_is_gone_at_once_with_all_below_it()
    {
        var first = AddProbe("a");
        var parent = App.Root.Add(new Node());
        var child = AddProbe("b");
        parent.Add(child.Node);
        // "a" joined first, so it destroys the parent while "b" still has its turn in this very
        // step ahead of it.
        first.InFrame = parent.Destroy;

        mHost.Step();

        Assert.True(child.IsDestroyed);
        Assert.DoesNotContain(parent, App.Root.Children);
        Assert.DoesNotContain("b.frame", mCalls);
    }

    [Fact]
    public void Children_moved_to_the_end_together_stand_as_if_added_again_one_by_one()
    {
        var parent = App.Root.Add(new Node());
        var nodes = "abcde".Select(name => parent.Add(new Node(name.ToString()))).ToArray();

        // The nodes left out, b and e, keep their order, and the moved ones follow in the order
        // given, not the order in which they stood: d, a, c.
        parent.MoveToEnd([nodes[3], nodes[0], nodes[2]]);

        Assert.Equal("bedac", string.Concat(parent.Children.Select(child => child.Name)));
        Assert.All(nodes, node => Assert.Same(parent, node.Parent));
        // A node named twice or one with another parent is refused. The last check shows that a
        // refusal leaves the order untouched, even though a valid node stood first in the list.
        Assert.Throws<ArgumentException>(() => parent.MoveToEnd([nodes[1], nodes[1]]));
        Assert.Throws<ArgumentException>(() => parent.MoveToEnd([nodes[1], App.Root.Add(new Node("f"))]));
        Assert.Equal("bedac", string.Concat(parent.Children.Select(child => child.Name)));
    }

    [Fact]
    public void A_routine_keeps_its_waits_and_ends_with_its_owner()
    {
        var owner = AddProbe("a");
        var rounds = 0;
        owner.StartRoutine(CountSeconds());
        // A routine runs up to its first wait within StartRoutine, before any frame.
        Assert.Equal(1, rounds);

        mHost.RunFor(2.5);
        // After the round at the start, the waits end at about 1 and 2 seconds, which makes three;
        // the next would end at 3.
        Assert.Equal(3, rounds);

        owner.Node.Destroy();
        mHost.RunFor(5);
        Assert.Equal(3, rounds);

        IEnumerable<Wait> CountSeconds()
        {
            // The loop has no end of its own, so the count can stop only because the owner is
            // gone.
            while (true)
            {
                rounds++;
                yield return Wait.Seconds(1);
            }
        }
    }

    [Fact]
    public void An_await_resumes_on_the_main_thread()
    {
        var resumedOn = mHost.Await(async () =>
        {
            // The delay ends on another thread, so the code after it must be brought back to the
            // thread that runs the frames.
            await Task.Delay(5);
            return Environment.CurrentManagedThreadId;
        });

        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
    }

    /// <summary>
    /// A killed app gets no chance to call OnQuit, but the restarted one begins with an empty root
    /// in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Components_hear_of_an_orderly_quit_only(bool pIsKilled, bool pHears)
    {
        AddProbe("a");

        mHost.Restart(pIsKilled: pIsKilled);

        Assert.Equal(pHears, mCalls.Contains("a.quit"));
        Assert.Empty(App.Root.Children);
    }

    /// <summary>
    /// Nodes are added straight to the root, so the order of these calls is the order in which the
    /// components join.
    /// </summary>
    private Probe AddProbe(string pName) => App.Root.Add(new Node(pName)).Attach(new Probe(mCalls));

    private sealed class Probe(List<string> pCalls) : Component
    {
        public Action? InFrame { get; set; }

        protected override void OnStart() => Record("start");

        protected internal override void OnFixedStep() => Record("fixed");

        /// <summary>
        /// Recording comes first, so the entry is there even if InFrame throws or destroys nodes.
        /// </summary>
        protected internal override void OnFrame()
        {
            Record("frame");
            InFrame?.Invoke();
        }

        protected internal override void OnLateFrame() => Record("late");

        protected override void OnQuit() => Record("quit");

        private void Record(string pStep) => pCalls.Add($"{Node.Name}.{pStep}");
    }

    /// <summary>
    /// Stands for a component that takes part in some steps only; what it leaves out must not cost
    /// the others their order.
    /// </summary>
    private sealed class LateProbe(List<string> pCalls) : Component
    {
        protected override void OnStart() => pCalls.Add($"{Node.Name}.start");

        protected internal override void OnLateFrame() => pCalls.Add($"{Node.Name}.late");
    }
}
