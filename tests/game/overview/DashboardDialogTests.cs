using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

public sealed class DashboardDialogTests : IDisposable
{
    private readonly TestGame mGame = TestGame.InPhase(SettlementPhase.Expansion);

    public void Dispose() => mGame.Dispose();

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

        gauge.JumpToEntry = null;
        gauge.Clicked();
        Assert.True(DialogBox.IsShowing);

        var jumped = false;
        gauge.JumpToEntry = () => jumped = true;
        mGame.Host.Click(gauge.Widget);
        Assert.True(jumped);
        Assert.False(DialogBox.IsShowing);
    }

    [Theory]
    [InlineData(3, 2, true, "Sick|Without work|Health|Happiness|Crime")]
    [InlineData(3, 0, true, "Settlers|Sick|Health|Happiness|Crime")]
    [InlineData(0, 2, false, "Settlers|Without work|Health|Happiness")]
    public void The_settlers_cell_keeps_to_five_lines(int pSick, int pIdle, bool pHasCrime, string pLabels)
    {
        var colony = mGame.Settlement;
        colony.SettlementPhase = pHasCrime ? SettlementPhase.Expansion : SettlementPhase.Resource;
        foreach (var group in colony.Population.SettlerGroups)
            group.SickCount = 0;
        colony.Population.SettlerGroups[0].SickCount = pSick;
        colony.LastAssignments.RemoveAll(assignment => assignment.Type == AssignmentType.Idle);
        if (pIdle > 0)
            colony.LastAssignments.AddOrMerge(new Assignment(new SettlerGroup(SettlerType.Colonist, pIdle), AssignmentType.Idle, null));

        var dashboard = Open();

        var labels = dashboard._PopulationPanel._Root.Children.Select(line => line.Get<DashboardGaugeEC>()!._LabelMLL!.Label.Text);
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
        colony.LastChanges.Add(new Change(MaterialType.Ess_Water, -water / pDays, ChangeOriginType.Shortage, 1, null));

        var dashboard = Open();

        var line = dashboard._ResourcesPanel._Root.Children[1].Get<DashboardResourceEC>()!;
        var library = ViewLib.instance!;
        var expected = pColor switch
        {
            "critical" => library.TextColorCritical,
            "warning" => library.TextColorWarning,
            _ => library.TextColorNormal,
        };
        Assert.Equal(expected, line.ForecastText!.Color);
    }

    private DashboardPanel Open()
    {
        mGame.Client.ShowDashboardDialog();
        mGame.Host.Step();
        return (DashboardPanel)DialogBox.CustomPanel!;
    }
}
