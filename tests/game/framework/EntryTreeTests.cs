/*
 * Drives a tree of expandable entries on the headless host and checks which of them are selected,
 * open, visible, sorted or blinking. A test calls Top to put an entry into the pane's scroll view
 * beneath the shared mRoot, then clicks it or calls its handlers; the framework in turn calls the
 * overrides of TestHC, whose flags steer what these hooks do. Child, Lines and Shown read the
 * resulting tree back. Limit and Unlimited have to be set before the entry is opened, because
 * InitHierarchical copies them while it creates the children.
 */
using static Lib.Engine.Ui;
using static Lib.EngineComponents.Parts;

namespace Tarq.Client.Tests;

public sealed class EntryTreeTests : FrameworkTest
{
    /// <summary>
    /// Parent of the entries made by Top. Tests also use it to refresh the tree from above and to
    /// name the external place for details through DetailsRoot.
    /// </summary>
    private readonly TopParentEntry mRoot = new();
    private readonly Stack mPane;
    private readonly Widget mRightColumn;

    public EntryTreeTests()
    {
        mRightColumn = Column().Named("Right");
        // The scroll view has to stay the first child of the row, since Top casts Children[0] to
        // find where entries go.
        mPane = Row(Scroll().Width(700), mRightColumn.Flexible()).Items(Align.Start);
        Canvas.Add(mPane);
    }

    [Fact]
    public void A_click_selects_and_expands_an_entry_and_unselects_the_rest_of_the_tree()
    {
        var (stores, buildings) = (Top("Stores", "Water"), Top("Buildings", "Habitat", "Lander"));
        Host.Click("Stores");
        Host.Click("Water");
        Assert.True(Child(stores, "Water").IsSelected);

        Host.Click("Buildings");
        // One click on another top entry clears the selection at both levels of the old branch,
        // Stores and its child Water, and also closes Stores.
        Assert.Equal((false, false, true, true), (stores.IsSelected, Child(stores, "Water").IsSelected,
            buildings.IsSelected, buildings.IsExpanded));
        Assert.False(stores.IsExpanded);
        Assert.True(Host.Shows("Lander"));
        Assert.True(Host.Shows("Details of Buildings"));

        // A second click on the open entry takes back both states, so a click works as a toggle.
        Host.Click("Buildings");
        Assert.Equal((false, false), (buildings.IsSelected, buildings.IsExpanded));
        Assert.False(Host.Shows("Lander"));
    }

    [Fact]
    public void Expanding_a_nested_entry_opens_its_parent_and_closes_the_parent_s_other_children()
    {
        var buildings = Top("Buildings", "Habitat", "Lander");
        // Creates the children without a click. Child would throw before this call, as it finds
        // nothing to return.
        buildings.HandleHierarchical();
        // The parent is not expanded by hand here; opening a child has to do it. Opening Habitat
        // next must close Lander again.
        Child(buildings, "Lander").Expand(true);
        Child(buildings, "Habitat").Expand(true);

        Assert.True(buildings.IsExpanded);
        Assert.Equal((true, false), (Child(buildings, "Habitat").IsExpanded, Child(buildings, "Lander").IsExpanded));
    }

    [Fact]
    public void A_long_list_shows_five_children_and_a_more_entry_that_carries_the_last_connector()
    {
        var shipments = Top("Shipments", [.. Enumerable.Range(1, 7).Select(number => $"Shipment {number}")]);
        shipments.Limit = true;
        Host.Click("Shipments");

        // Seven children exceed the maximum of five, so five children and the "more" entry make
        // six.
        Assert.Equal(6, Shown(shipments).Count);
        Assert.True(shipments._MoreEntry!.IsLast);
        Host.Click("Show all");
        Assert.Equal(7, Shown(shipments).Count);
        Assert.Null(shipments._MoreEntry);

        // The first click closes the list and the second opens it again. The choice of "Show all"
        // does not survive this: six lines are back instead of seven.
        Host.Click("Shipments");
        Host.Click("Shipments");
        Assert.Equal(6, Shown(shipments).Count);
        Host.AssertTidy(mPane);
    }

    [Fact]
    public void A_list_of_exactly_five_has_no_more_entry_and_a_child_that_may_not_be_hidden_stays()
    {
        var exact = Top("Exact", "1", "2", "3", "4", "5");
        exact.Limit = true;
        var kept = Top("Kept", "1", "2", "3", "4", "5", "6", "Running");
        kept.Limit = true;
        kept.Unlimited = "Running";

        exact.HandleClick();
        Assert.Null(exact._MoreEntry);
        kept.HandleClick();
        // Running is the seventh child and would fall beyond the five, but its CanBeLimited
        // returns false. It stays, and 6 is among those hidden.
        Assert.Contains("Running", Shown(kept));
        Assert.DoesNotContain("6", Shown(kept));
    }

    [Fact]
    public void In_two_columns_only_the_selected_details_move_and_go_with_a_destroyed_entry()
    {
        // Set before the clicks, so that selecting Habitat already finds the external root.
        // Buildings is no longer selected by then, and its details stay out of the right column.
        mRoot.DetailsRoot = mRightColumn;
        var (buildings, stores) = (Top("Buildings", "Habitat"), Top("Stores"));
        Host.Click("Buildings");
        Host.Click("Habitat");
        var habitat = Child(buildings, "Habitat");
        Assert.True(habitat._DetailsArea!.IsWithin(mRightColumn));
        Assert.False(buildings._DetailsArea!.IsWithin(mRightColumn));

        // The root is cleared before the details are fetched back, and set again before they are
        // moved out. The loops name just the top entries, yet the details of the nested Habitat
        // must follow, so both calls have to reach down the tree.
        mRoot.DetailsRoot = null;
        foreach (var entry in new[] { buildings, stores })
            entry.GetBackDetailsAreaFromExternalDetailsRoot();
        Assert.True(habitat._DetailsArea.IsWithin(habitat.Node));
        mRoot.DetailsRoot = mRightColumn;
        foreach (var entry in new[] { buildings, stores })
            entry.MoveDetailsAreaToExternalDetailsRoot(mRightColumn);

        buildings.DestroySubController("Habitat");
        Assert.Empty(mRightColumn.Children);
        Assert.False(Host.Shows("Details of Habitat"));
    }

    [Fact]
    public void A_failing_hook_is_logged_and_leaves_no_clicked_entry_behind()
    {
        var broken = Top("Broken");
        broken.FailsWhenSelected = true;

        // An error while selecting reaches the caller. ClickedEntry is static, so a value left
        // behind would outlast this entry and this test.
        Assert.Throws<InvalidOperationException>(broken.HandleClick);
        Assert.Null(ExpandableEntry.ClickedEntry);

        broken.FailsWhenSelected = false;
        // An error during a refresh takes the other way: UpdateControl does not throw, and exactly
        // one error is logged.
        broken.FailsOnRefresh = true;
        mRoot.UpdateControl();
        Assert.Single(Host.TakeErrors());
    }

    [Fact]
    public void Removing_by_data_takes_the_later_of_two_children_of_one_object_and_clicks_outside_the_line_do_nothing()
    {
        var list = Top("List", "Same", "Same", "Other");
        list.HandleHierarchical();
        // Child returns the first match, so this holds the earlier of the two equal children.
        // Finding the same instance after the removal proves that the later one went.
        var first = Child(list, "Same");

        list.DestroySubController("Same");
        // Data that no child carries must leave the list as it is.
        list.DestroySubController("Missing");
        Assert.Equal([first, Child(list, "Other")], list.HierarchicalChildren);

        list.PreventClickHandling = true;
        Host.Click("List");
        Assert.False(list.IsSelected);
    }

    [Fact]
    public void A_collapsed_entry_in_need_blinks_in_step_until_it_is_opened()
    {
        var stores = Top("Stores", "Water");
        // NeedsBlinking returns this flag, and the refresh after it lets the entry take notice
        // while it is still closed.
        stores.IsInNeed = true;
        stores.UpdateControl();
        EEStatics.BlinkingInterval = 0.5f;
        var colors = new List<Color>();
        // At thirty frames a second, 40 frames last about 1.33 s. With an interval of 0.5 s that
        // covers both phases, so both colours must turn up in the list.
        for (var frame = 0; frame < 40; frame++)
        {
            EEStatics.UpdateBlinking();
            Host.Step();
            colors.Add(stores.LabelMLLText!.Label.Color);
        }

        Assert.Contains(EEStatics.TextColorCritical, colors);
        Assert.Contains(EEStatics.TextColorNormal, colors);
        Host.Click("Stores");
        Assert.Equal(EEStatics.TextColorNormal, stores.LabelMLLText!.Label.Color);
        Assert.False(stores.IsBlinking);
    }

    [Fact]
    public void A_refresh_shows_the_value_again_when_it_changed_or_its_text_was_written_over()
    {
        var stores = Top("Stores");
        var figure = stores.ValueRichText ?? stores.ValueText!;
        var shown = new List<string>();
        // The repeated 3 must stay as it is, and 0 to -0 must count as a change although the two
        // compare equal as floats. The last round keeps the value but spoils the text, so
        // comparing values alone would leave "stale" standing.
        foreach (var (value, overwrite) in new[] { (3f, false), (3f, false), (0f, false), (-0f, false), (-0f, true) })
        {
            // UpdateMain sets Value to the number of kids, 0 here, at each refresh. The transform
            // ignores that and supplies the figure of the round.
            stores.ValueTransform = _ => value;
            if (overwrite)
                figure.Text = "stale";
            stores.UpdateControl();
            shown.Add(figure.Text);
        }

        Assert.Equal(["3", "3", "0", "-0", "-0"], shown);
        // The parameter handed to the text has to be the number itself, not its formatted form.
        Assert.Equal((object)(-0f), Assert.Single(stores.ValueMLLText!.Params!));
    }

    [Fact]
    public void A_sorted_list_moves_its_lines_into_a_new_order_and_lays_out_nothing_while_the_order_holds()
    {
        var list = Top("List", "A", "B", "C");
        list.AreHierarchicalChildrenSorted = true;
        Host.Click("List");
        // GetPrio returns Rank. With A at 1 and B and C at 0, the lower ones come first and the
        // equal ones keep their order: B, C, A.
        Child(list, "A").Rank = 1;
        list.UpdateControl();
        Host.Step();
        Assert.Equal(["B", "C", "A"], Lines(list));
        Assert.True(Child(list, "A").IsLast);

        // The counter is read after the move has been laid out. Any rise from here on would mean
        // that a refresh touches lines whose order already holds.
        var laidOut = Gui.LayoutCount;
        list.UpdateControl();
        Host.Step();
        Assert.Equal(laidOut, Gui.LayoutCount);
        Assert.Equal(["B", "C", "A"], Lines(list));
    }

    /// <summary>
    /// Sorts by the index of the nodes, which is the order on screen; the order of
    /// HierarchicalChildren alone would not prove that the lines moved.
    /// </summary>
    private static List<string> Lines(ExpandableEntry pParent) =>
        [.. pParent.HierarchicalChildren.OfType<TestHC>().OrderBy(child => child.Node.Index)
            .Select(child => (string)child.Data!)];

    /// <summary>
    /// Takes the first child with this data and throws if there is none, so the parent's children
    /// must have been created before.
    /// </summary>
    private static TestHC Child(ExpandableEntry pParent, string pData) =>
        pParent.HierarchicalChildren.OfType<TestHC>().First(child => Equals(child.Data, pData));

    /// <summary>
    /// Lists the data of the live children and appends "more" if the "more" entry is live too, so
    /// its count is the number of lines beneath the parent.
    /// </summary>
    private static List<string> Shown(ExpandableEntry pParent) =>
        [.. pParent.HierarchicalChildren.OfType<TestHC>().Where(child => child.Node.IsLive)
            .Select(child => (string)child.Data!)
            .Concat(pParent._MoreEntry is { Node.IsLive: true } ? ["more"] : [])];

    /// <summary>
    /// Data, parent and kids are assigned before InitControl because InitMain reads Data for the
    /// label. The step afterwards lets the host process the new entry before a test clicks it.
    /// </summary>
    private TestHC Top(string pName, params string[] pChildren)
    {
        var entry = TestHC.CreateTop();
        ((ScrollView)mPane.Children[0]).Content.Add(entry.Widget);
        (entry.Data, entry.Parent, entry.Kids) = (pName, mRoot, pChildren);
        entry.InitControl();
        Host.Step();
        return entry;
    }

    private sealed class TestHC : LabeledValueEntryController
    {
        /// <summary>
        /// Set when children are created and cleared by the next UpdateHierarchical, so the limit
        /// is applied once for them. Without it, each refresh would apply the limit again, even
        /// after "Show all".
        /// </summary>
        private bool mHasNewChildren;

        public string[] Kids { get; set; } = [];

        public bool Limit { get; set; }

        /// <summary>
        /// Data of the child that may not be hidden. The children ask their parent for it in
        /// CanBeLimited.
        /// </summary>
        public string? Unlimited { get; set; }

        public bool FailsWhenSelected { get; set; }

        public bool FailsOnRefresh { get; set; }

        public bool IsInNeed { get; set; }

        public int Rank { get; set; }

        public static TestHC CreateTop() => Dress((entry, line) => TopEntry(entry, line));

        public static TestHC Create() => Dress((entry, line) => Entry(entry, line));

        public override void InitMain()
        {
            Label = (string)Data!;
            base.InitMain();
        }

        public override void UpdateMain()
        {
            // Throws before Value is assigned, so a failed refresh keeps the earlier value.
            if (FailsOnRefresh)
                throw new InvalidOperationException("The model is gone.");
            Value = Kids.Length;
            base.UpdateMain();
        }

        public override void InitHierarchical()
        {
            (DisplayedChildrenAreLimited, DisplayedChildrenMax) = (Limit, 5);
            foreach (var kid in Kids)
                CreateSubController(kid, Create)!.Unlimited = Unlimited;
            mHasNewChildren = true;
        }

        /// <summary>As list entries do, the limit applies again once children were added.</summary>
        public override void UpdateHierarchical()
        {
            if (mHasNewChildren)
                ActivateDisplayedChildrenLimitation();
            mHasNewChildren = false;
            base.UpdateHierarchical();
        }

        /// <summary>
        /// The text contains the entry's data, which lets tests find the details of one particular
        /// entry on screen.
        /// </summary>
        public override void InitDetails() =>
            CreateSubEC($"Details of {Data}", LabelEC.Create);

        public override void Select(bool pDoSelect)
        {
            // Fails on selecting alone; unselecting still reaches the base class.
            if (pDoSelect && FailsWhenSelected)
                throw new InvalidOperationException("The details cannot be made.");
            base.Select(pDoSelect);
        }

        /// <summary>
        /// A top entry has no TestHC as parent and is compared with null, as is a child whose
        /// parent names nothing. Their data is not null, so they can be limited.
        /// </summary>
        public override bool CanBeLimited() => !Equals(Data, Parent is TestHC parent ? parent.Unlimited : null);

        public override bool NeedsBlinking() => IsInNeed;

        public override int GetPrio() => Rank;

        /// <summary>
        /// Builds the icon, caption and figure once for both kinds of entry and leaves the frame to
        /// pFrame. The parts are stored in the entry's properties while the list is made, so they
        /// are set before pFrame runs.
        /// </summary>
        private static TestHC Dress(Func<TestHC, IView?[], TestHC> pFrame)
        {
            var entry = new TestHC { ValueFormatString = "{0}" };
            return pFrame(entry, [entry.IconImage = LineIcon(), entry.LabelMLLText = Caption(),
                entry.ValueMLLText = Figure()]);
        }
    }
}
