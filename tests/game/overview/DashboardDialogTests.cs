/*
 * Tests the dashboard dialog against a simulated game, reading the lines of its population,
 * research, resources and contracts panels. A test shapes the settlement first, often by emptying
 * part of its LastChanges and adding one known change, and then calls Open, which shows the
 * dialog, runs a frame and hands back the panel. The gauges are then found through each panel's
 * root children. The contracts test opens the dashboard again after each change of state, so that
 * it reads lines made from the new values.
 */
using System.Numerics;
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

public sealed class DashboardDialogTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance of the class for every test case, so each case plays in a game of
    /// its own and may change the settlement freely; Dispose ends that game.
    /// </summary>
    private readonly TestGame mGame = TestGame.InPhase(SettlementPhase.Expansion);

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// The first gauge is kept from before the run: its destruction shows that a pass makes new
    /// lines instead of updating the old ones. The count of four at the end shows that the new
    /// lines replace the old and do not pile up below them.
    /// </summary>
    [Fact]
    public void Time_runs_on_under_the_dashboard_and_every_pass_renews_its_lines()
    {
        var dashboard = Open();
        var firstGauge = dashboard._PopulationPanel._Root.Children[0];
        var start = mGame.Settlement.GameTime.Time;

        mGame.RunFor(20);

        Assert.True(mGame.Settlement.GameTime.Time > start.AddMinutes(5));
        Assert.True(firstGauge.IsDestroyed);
        Assert.True(DialogBox.IsShowing);
        Assert.Equal(4, dashboard._ResourcesPanel._Root.Children.Count);
    }

    [Fact]
    public void A_gauge_without_a_jump_leaves_the_dashboard_open_and_one_with_a_jump_closes_it()
    {
        var dashboard = Open();
        var gauge = dashboard._RnDPanel._Root.Children[0].Get<DashboardGaugeEC>()!;

        // Without a jump the handler is called directly; the second half clicks the widget through
        // the host, so it also covers the way from the click to the handler.
        gauge.JumpToEntry = null;
        gauge.Clicked();
        Assert.True(DialogBox.IsShowing);

        var jumped = false;
        gauge.JumpToEntry = () => jumped = true;
        mGame.Host.Click(gauge.Widget);
        Assert.True(jumped);
        Assert.False(DialogBox.IsShowing);
    }

    /// <summary>
    /// With sick, idle and crime lines all due there would be six lines, and the first case shows
    /// that the settlers line is the one to give way. Without idle settlers it stays, and in the
    /// Resource phase the crime line is absent, which leaves four.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true, "Sick|Without work|Health|Happiness|Crime")]
    [InlineData(3, 0, true, "Settlers|Sick|Health|Happiness|Crime")]
    [InlineData(0, 2, false, "Settlers|Without work|Health|Happiness")]
    public void The_settlers_cell_keeps_to_five_lines(int pSick, int pIdle, bool pHasCrime, string pLabels)
    {
        var colony = mGame.Settlement;
        colony.SettlementPhase = pHasCrime ? SettlementPhase.Expansion : SettlementPhase.Resource;
        // Every group is cleared before the first one gets its number, so the total of sick
        // settlers is exactly pSick. The idle assignments are emptied likewise, and for a pIdle of
        // 0 none is added.
        foreach (var group in colony.Population.SettlerGroups)
            group.SickCount = 0;
        colony.Population.SettlerGroups[0].SickCount = pSick;
        colony.LastAssignments.RemoveAll(assignment => assignment.Type == AssignmentType.Idle);
        if (pIdle > 0)
            colony.LastAssignments.AddOrMerge(new Assignment(new SettlerGroup(SettlerType.Colonist, pIdle),
                AssignmentType.Idle, null));

        var dashboard = Open();

        var labels = dashboard._PopulationPanel._Root.Children.Select(line =>
            line.Get<DashboardGaugeEC>()!._LabelMLL!.Label.Text);
        Assert.Equal(pLabels, string.Join('|', labels));
    }

    [Theory]
    [InlineData(0.5f, "critical")]
    [InlineData(1f, "warning")]
    [InlineData(8f, "normal")]
    public void A_store_that_runs_dry_soon_is_tinted_by_how_soon(float pDays, string pColor)
    {
        var colony = mGame.Settlement;
        var water = colony.MaterialStacks.GetTotalMaterialAmount(MaterialType.Ess_Water);
        colony.LastChanges.RemoveAll(change => change.Category == ValueCategory.SettlementMaterial);
        // The daily loss is the stock divided by the days it shall last: at 0.5 days twice the
        // stock goes in a day, at 8 days an eighth of it. The other material changes are removed
        // first, since they would shift the forecast.
        colony.LastChanges.Add(new Change(MaterialType.Ess_Water, -water / pDays, ChangeOriginType.Shortage, 1, null));

        var dashboard = Open();

        var line = dashboard._ResourcesPanel._Root.Children[1].Get<DashboardResourceEC>()!;
        var library = ViewLib.Registered;
        var expected = pColor switch
        {
            "critical" => library.TextColorCritical,
            "warning" => library.TextColorWarning,
            _ => library.TextColorNormal,
        };
        Assert.Equal(expected, line.ForecastText!.Color);
    }

    [Fact]
    public void Each_essential_is_named_also_while_its_stock_holds_steady_and_no_forecast_shows()
    {
        mGame.Settlement.LastChanges.RemoveAll(change => change.Category == ValueCategory.SettlementMaterial);

        var lines = Open()._ResourcesPanel._Root.Children.Select(line => line.Get<DashboardResourceEC>()!).ToList();

        // Makes sure that the case is really met: at least one line must have its forecast hidden,
        // or the names would be checked only beside forecasts.
        Assert.Contains(lines, line => !line._ForecastMLL.IsActive);
        string[] names = ["Oxygen", "Water", "Power", "Food"];
        // The counts are compared before the loop, which pairs names and lines by index and so
        // also fixes their order.
        Assert.Equal(names.Length, lines.Count);
        for (var i = 0; i < names.Length; i++)
            Assert.True(mGame.Host.Shows(names[i], lines[i]),
                $"The line of {lines[i].MaterialType} does not show '{names[i]}'.");
    }

    [Fact]
    public void An_essential_keeps_its_name_whole_beside_a_forecast_of_years_in_a_small_window()
    {
        mGame.Host.ScreenSize = new Vector2(1280, 720);
        mGame.Client.SetUiScale(1.25f);
        mGame.Host.Step(2);
        var colony = mGame.Settlement;
        colony.LastChanges.RemoveAll(change => change.Category == ValueCategory.SettlementMaterial);
        // Each store changes by a 700th of its stock a day, slow enough for a forecast beyond a
        // year. The check for " y " below proves that such a long text is there to compete with
        // the name for room.
        foreach (var type in (MaterialType[])[MaterialType.Ess_Oxygen, MaterialType.Ess_Water, MaterialType.Ess_Food])
            colony.LastChanges.Add(new Change(type, colony.MaterialStacks.GetTotalMaterialAmount(type) / 700,
                ChangeOriginType.Shortage, 1, null));

        var resources = Open()._ResourcesPanel;

        Assert.Contains(resources._Root.Children, line =>
            line.Get<DashboardResourceEC>()!._ForecastMLL.Label.Text.Contains(" y "));
        Assert.True(mGame.Host.Shows("Oxygen", resources));
        mGame.Host.AssertTidy(resources);
    }

    /// <summary>
    /// The limits differ by direction: a loss of 0.01 a day still counts as ordinary and 0.011 as
    /// fast, while a gain of 0.01 is already fast. A gain of 0.004 is steady and 0.005 is not. At a
    /// health of 1 with a loss, or 0 with a gain, the gauge is expected to stay steady too.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -0.011f, false, TendencyType.IsDecreasingFast)]
    [InlineData(0.5f, -0.01f, false, TendencyType.IsDecreasing)]
    [InlineData(0.5f, 0.004f, false, TendencyType.Steady)]
    [InlineData(0.5f, 0.005f, false, TendencyType.IsIncreasing)]
    [InlineData(0.5f, 0.01f, false, TendencyType.IsIncreasingFast)]
    [InlineData(1f, -0.5f, false, TendencyType.Steady)]
    [InlineData(0f, 0.5f, false, TendencyType.Steady)]
    [InlineData(0.5f, -0.05f, true, TendencyType.Steady)]
    public void Health_shows_where_a_day_takes_it_and_a_switched_off_building_does_not_count(
        float pHealth, float pDailyChange, bool pIsFromSwitchedOffBuilding, TendencyType pTendency)
    {
        var colony = mGame.Settlement;
        colony.Population.Health = pHealth;
        colony.LastChanges.RemoveAll(change => change.Category == ValueCategory.PopulationProperty);
        var change = new ChangeDef(ValueCategory.PopulationProperty,
            nameof(PopulationPropertyType.Health), pDailyChange,
            ChangeOriginType.Building, null);
        if (pIsFromSwitchedOffBuilding)
        {
            // The change hangs on a building group that is off, so its loss of 0.05 must be left
            // out; counted, it would show as a fast decrease.
            var group = new Building { Id = colony.Buildings[0].Id, Amount = 1, State = BuildingState.Off };
            colony.LastChanges.Add(new BuildingChange(change, group));
        }
        else
            colony.LastChanges.Add(new Change(change, 1));

        // Label holds the text's key, while _LabelMLL holds the words shown, so this search does
        // not depend on the wording.
        var health =
            Gauges(Open()._PopulationPanel).Single(gauge => gauge.Label == "Dialog.Dashboard.Population.Health");

        Assert.Equal(pTendency, health.TendencyType);
    }

    [Fact]
    public void A_contract_shows_once_its_tech_is_researched_with_its_time_left_or_that_it_has_run_out()
    {
        var colony = mGame.Settlement;
        var report = colony.Techs.First(tech => tech.TechName == "ReportToTQO");
        report.State = TechState.NotResearched;
        Assert.DoesNotContain(Labels(Open()), label => label == "TQO gold membership");

        report.State = TechState.Researched;
        colony.TQOGoldMembershipExpiryTime = colony.GameTime.Time.AddDays(30);
        var left = GameTime.GetDurationString(TimeSpan.FromDays(30), Settings.DurationsInRealtime);
        Assert.Equal($"{left} left", MembershipValue(Open()));

        colony.TQOGoldMembershipExpiryTime = colony.GameTime.Time.AddDays(-1);
        Assert.Equal("None", MembershipValue(Open()));

        static string MembershipValue(DashboardPanel pDashboard) => Gauges(pDashboard._ContractsPanel)
            .Single(gauge => gauge.Label == "Dialog.Dashboard.Contracts.TQOMembership")._ValueMLL!.Label.Text;
    }

    private static IEnumerable<DashboardGaugeEC> Gauges(DashboardSubPanel pPanel) =>
        pPanel._Root.Children.Select(line => line.Get<DashboardGaugeEC>()!);

    private static IEnumerable<string> Labels(DashboardPanel pDashboard) =>
        Gauges(pDashboard._ContractsPanel).Select(gauge => gauge._LabelMLL!.Label.Text);

    /// <summary>
    /// The frame after the call lets the dialog build its lines before they are read. The cast
    /// fails if another panel is showing.
    /// </summary>
    private DashboardPanel Open()
    {
        mGame.Client.ShowDashboardDialog();
        mGame.Host.Step();
        return (DashboardPanel)DialogBox.CustomPanel!;
    }
}
