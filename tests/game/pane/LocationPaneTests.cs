namespace Tarq.Client.Tests;

public sealed class LocationPaneTests : PaneTest
{
    [Fact]
    public void A_landing_colony_shows_five_entries_and_its_first_refresh_in_the_resource_phase_adds_the_shipments()
    {
        Pane.InitController(Colony, Colony.GameTime);
        Assert.Equal(["Status", "Population", "Buildings", "Stores", "Research"], Column());

        Colony.SettlementPhase = SettlementPhase.Resource;
        Pane.UpdateController();

        Assert.Equal(["Status", "Population", "Buildings", "Stores", "Research", "Shipments"], Column());
        // The shipments entry did not exist before UpdateController, so that single call has to
        // refresh it at least twice.
        Assert.All(Entries(), entry => Assert.True(entry.Refreshes >= 2));
    }

    [Fact]
    public void Activity_entries_stand_in_the_order_they_became_due_until_a_rebuild_puts_them_in_order()
    {
        // The colony is still landing, so five entries stand before the activities and [5..]
        // leaves just those. Courses falls due in the first refresh and Explorations in the
        // second, so they are appended in that order.
        Pane.InitController(Colony, Colony.GameTime);
        Colony.Milestones.AddMilestone(Milestone.GetFirstBuildingTypeCompletedMilestoneId(148));
        Pane.UpdateController();
        Research("Explore5d");
        Pane.UpdateController();
        Assert.Equal(["Courses", "Explorations"], Column()[5..]);

        Pane.InitContent();

        Assert.Equal(["Explorations", "Courses"], Column()[5..]);
    }

    [Fact]
    public void A_rebuild_leaves_no_destroyed_entry_behind()
    {
        // The phase is set before InitController so that the shipments entry exists from the start
        // and its destruction can be checked.
        Colony.SettlementPhase = SettlementPhase.Resource;
        Pane.InitController(Colony, Colony.GameTime);
        var (status, shipments) = (Pane._StatusHC!, Pane._ShipmentsHC!);

        Pane.SetLocation(new TarqSettlement("Ridgeway", new PlanetaryCoord(pLon: 3, pLat: 4)));
        Pane.InitContent();

        Assert.True(status.IsDestroyed && shipments.IsDestroyed);
        Assert.Equal((null, null), (Pane._StatusHC, Pane._ShipmentsHC));
        Assert.Empty(Pane._LeftPane.HierarchicalChildren);
        // With the status field null, both calls must pass quietly; the test would fail on an
        // exception here.
        Pane.UpdateGameTimeText();
        Pane.SelectStatusEntry();
    }

    [Fact]
    public void Another_location_shows_only_the_bar_and_never_the_new_hint_marker()
    {
        // A plain TarqSettlement is not the player's own colony, so the column stays empty and the
        // request for the hint marker has no effect.
        var other = new TarqSettlement("Ridgeway", new PlanetaryCoord(pLon: 3, pLat: 4));
        Pane.InitController(other, Colony.GameTime);
        Pane.SetNewHintMarker(true);

        Pane.UpdateController();

        Assert.Empty(Column());
        Assert.False(Bar._NewHintMarker.IsActive);
        Assert.Equal("Ridgeway", Bar._LocationNameText.Text);
    }

    [Fact]
    public void The_status_entry_gets_the_elevation_and_the_research_entry_the_grouping_setting()
    {
        Settings.TechsByCategory = true;
        // The height function and the grouping setting are in place before InitController, which
        // hands them to the new entries.
        Pane.GetHeight = _ => 1234;
        Pane.InitController(Colony, Colony.GameTime);

        var status = (StatusEntry)Pane._StatusHC!;
        Assert.Equal(1234, status.GetHeight!(Colony.Coord));
        Assert.True(Pane.LeftFolder.Find<ResearchEntry>()!.TechsByCategory);
        Pane.UpdateGameTimeText();
        // The count is exactly one, so InitController itself must not have renewed the clock.
        Assert.Equal(1, status.ClockRenewals);
    }

    [Fact]
    public void Selecting_opens_an_entry_once_and_falls_back_to_the_parent_entry()
    {
        Pane.InitController(Colony, Colony.GameTime);
        var buildings = Pane.LeftFolder.Find<BuildingsEntry>()!;
        var group = new Building();

        Pane.SelectBuildingEntry(group);
        Assert.True(buildings.IsSelected && buildings.IsExpanded);
        // Selecting the entry that is already selected must leave it selected, not toggle it off.
        Pane.SelectBuildingsEntry();
        Assert.True(buildings.IsSelected);

        Pane.SelectPopulationEntry();
        // Now the entry knows the building and answers true, so the pane has no need of the
        // fallback and the parent stays unselected.
        buildings.Known.Add(group);
        Pane.SelectBuildingEntry(group);
        Assert.False(buildings.IsSelected);

        // Neither entry exists in the landing phase; both calls must simply do nothing.
        Pane.SelectShipmentsEntry();
        Pane.SelectExplorationEntry(new Exploration());
    }

    [Fact]
    public void The_two_column_layout_moves_the_selected_details_to_the_right_and_one_column_takes_them_back()
    {
        Pane.InitController(Colony, Colony.GameTime);
        Pane.SetGuiMode(GuiMode.Details2Columns);
        Pane.SelectStatusEntry();
        // The same details object is followed through all three modes, which shows that it is
        // moved between the columns and not built anew.
        var details = Pane._StatusHC!._DetailsArea!;
        Assert.True(details.IsWithin(Pane.RightFolder));

        Pane.SetGuiMode(GuiMode.DetailsFull);
        Assert.True(details.IsWithin(Pane._StatusHC.Node));
        Assert.False(Pane._RightScrollRect.IsLive);

        Pane.SetGuiMode(GuiMode.Details2Columns);
        Assert.True(details.IsWithin(Pane.RightFolder));
    }

    [Theory]
    [InlineData(GuiMode.TitleBarBroad, false)]
    [InlineData(GuiMode.DetailsFull, true)]
    public void The_bar_sits_at_the_bottom_over_the_3D_view_and_at_the_top_of_the_details(GuiMode pMode, bool pAtTop)
    {
        Pane.InitController(Colony, Colony.GameTime);
        Pane.SetGuiMode(pMode);
        // No frame runs in this test, so the layout is done by hand before the rectangle is read.
        // Screen Y grows upwards, so a centre above half the height means the top.
        Canvas.Layout();

        var bar = Bar.Widget.ScreenRect;
        Assert.True(pAtTop == bar.Center.Y > Device.ScreenSize.Y / 2,
            $"The bar lies at {bar} on a screen of {Device.ScreenSize}.");
        Assert.Equal(pAtTop, Pane._LeftRightFolder.IsLive);
        Assert.Equal(pMode, Bar.GuiMode);
    }

    [Theory]
    [InlineData(GuiMode.DetailsTopHalfOnly)]
    [InlineData(GuiMode.DetailsLeftHalfOnly)]
    public void A_layout_the_pane_does_not_have_is_refused_by_name(GuiMode pMode)
    {
        Pane.InitController(Colony, Colony.GameTime);

        var failure = Assert.Throws<ArgumentException>(() => Pane.SetGuiMode(pMode));

        Assert.Equal($"LocationPaneController.SetGuiMode does not support '{pMode}'", failure.Message);
    }

    [Fact]
    public void A_drag_moves_the_column_no_further_than_its_ends()
    {
        Pane.InitController(Colony, Colony.GameTime);
        Pane.SetGuiMode(GuiMode.DetailsFull);
        // The filler makes the column far taller than the screen. Otherwise both ends would be 0
        // and the clamping could not be told from a column that does not scroll.
        Pane.LeftFolder.Add(new Widget().Height(4000));
        Canvas.Layout();
        var scroll = Pane._LeftScrollRect.Get<ScrollViewController>()!;

        scroll.OnDragging(new(0, -300));
        Assert.Equal(0, Pane._LeftScrollRect.Offset);
        scroll.OnDragging(new(0, 100_000));
        Assert.Equal(scroll.ContentYMax, Pane._LeftScrollRect.Offset);
        Assert.True(scroll.ContentYMax > 3000);
    }
}
