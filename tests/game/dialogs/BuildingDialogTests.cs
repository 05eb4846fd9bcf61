/*
 * Opens the dialogs for repairing, maintaining, dismantling, constructing, enhancing and switching
 * buildings, and one for choosing an amount, over a sample colony, and checks what their buttons
 * and sliders lead to. A test readies a group, calls a static ShowDialog, fetches the panel
 * through the game or DialogBox and then presses a button, so a dialog has to be closed before the
 * next one opens. Results are read back from the settlement's buildings and last actions, or from
 * a variable that the dialog's callback sets. The crew factor theory needs no dialog: it asks
 * FixedCrewReqDC for its maximum directly.
 */
using Tarq.Client.Testing;
using static Tarq.Shared.Data.BuildingState;

namespace Tarq.Client.Tests;

public sealed class BuildingDialogTests
{
    [Fact]
    public void A_broken_down_group_is_repaired_and_resumed_with_the_crew_factor_of_the_slider()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        var s = game.Settlement;
        var group = ActionDialogFixture.WorkingGroup(s, pAtLeast: 2);
        // The whole amount breaks down, so the group itself changes state and can be handed to the
        // check and the dialog below.
        group.ChangeStatePartially(BuildingState.BrokenDown, group.Amount, true);
        Assert.True(RepairAction.CanStart(group));

        // The second argument says whether an aborted action is resumed, the third whether it is
        // blocked; the check above justifies passing false for the latter.
        RepairPanelController.ShowDialog(group, false, false);
        var block = game.Open<RepairPanelController>().Node.Find<RepairReqDC>()!;
        // A slider that is not live is left alone, and the test goes on with the factor the block
        // already holds. Sliding to 1 means the right end, hence the comparison with Max.
        if (block._CrewFactorSlider.IsLive)
        {
            game.Host.Slide(block._CrewFactorSlider, 1);
            Assert.Equal((int)block._CrewFactorSlider.Max, block.CrewFactor);
        }

        // Read before Yes closes the dialog, so that the started action is compared with what the
        // dialog offered.
        var crewFactor = block.CrewFactor;
        game.Press("Yes");
        var action = s.LastActions.First(each => each.GetActionType() == ActionType.Repair);
        Assert.Equal(crewFactor, action.CrewFactor);

        action.Pause(false);
        // The paused group is looked up by its state instead of reusing the variable from above,
        // so the test does not depend on which object carries the aborted repair.
        var paused = s.Buildings.GetBuildings(group.TechName).First(each => each.State == BuildingState.AbortedRepair);
        RepairPanelController.ShowDialog(paused, true, !paused.CanResume());
        var resumed = game.Open<RepairPanelController>();
        // Inactive nodes are searched too: a resumed repair must have no state checker at all, not
        // merely a hidden one.
        Assert.Null(resumed.Node.Find<BuildingCheckerDC>(pIncludeInactive: true));
        game.Press("Yes");
        Assert.Contains(s.LastActions, each =>
            each.GetActionType() == ActionType.Repair && each.State == ActionState.InProgress);
    }

    [Fact]
    public void Each_building_dialog_names_the_blocking_states_in_its_own_order()
    {
        using var game = TestGame.InPhase(SettlementPhase.Industry);
        var s = game.Settlement;
        var (type, offered) = ActionDialogFixture.OfferEnhancements(s);
        var group = s.Buildings.GetBuilding(type, BuildingState.On)!;
        // One building is added in each state, in a sequence that matches none of the expected
        // lists, so the order found below must come from the dialog and not from the order of
        // adding.
        foreach (var state in new[] { UnderMaintenance, AbortedDismantling, BrokenDown,
            UnderDismantling, AbortedEnhancement })
            s.Buildings.AddNewBuilding(group.Id, state);

        // Passing true as the third argument opens the dialog as blocked. BrokenDown is missing
        // from the expected list here and in the next three, although the colony has such a
        // building; only the enhancement dialog names it.
        ConstructPanelController.ShowDialog(new Building(type, 1, s.Buildings), false, true);
        Assert.Equal([AbortedEnhancement, AbortedDismantling, UnderMaintenance, UnderDismantling], Blocking(game));
        RepairPanelController.ShowDialog(group, false, true);
        Assert.Equal([AbortedEnhancement, AbortedDismantling, UnderDismantling, UnderMaintenance], Blocking(game));
        MaintainPanelController.ShowDialog(group, false, true);
        Assert.Equal([AbortedEnhancement, AbortedDismantling, UnderDismantling, UnderMaintenance], Blocking(game));
        DismantlePanelController.ShowDialog(group, false, true);
        Assert.Equal([AbortedDismantling, AbortedEnhancement, UnderDismantling, UnderMaintenance], Blocking(game));
        EnhancePanelController.ShowDialog(offered[0], false, true);
        Assert.Equal([AbortedEnhancement, AbortedDismantling, BrokenDown, UnderDismantling,
            UnderMaintenance], Blocking(game));

        // Reads the states from the checker lines of the open dialog and then cancels it, which
        // clears the way for the next one. ToList matters: a lazy query would run only in the
        // assertion, after the dialog is gone.
        static IEnumerable<BuildingState> Blocking(TestGame pGame)
        {
            pGame.Host.Step(2);
            pGame.Look();
            var checker = DialogBox.CustomPanel!.Node.Find<BuildingCheckerDC>()!;
            var states = checker._StatesRoot.FindAll<BuildingStateCheckEC>().Select(line => line.State).ToList();
            pGame.Press("Cancel");
            return states;
        }
    }

    [Fact]
    public void Maintenance_is_started_and_a_worn_group_shows_its_average_condition()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        var s = game.Settlement;
        var group = ActionDialogFixture.WorkingGroup(s);
        // The condition is a fraction from which the panel makes a percentage: 0.3 must appear as
        // 30%.
        group.Condition = 0.3f;
        Assert.True(MaintainAction.CanStart(group));

        MaintainPanelController.ShowDialog(group, false, false);
        var panel = game.Open<MaintainPanelController>();
        Assert.Equal("30%", panel._ConditionILV._ValueMLL!.Label.ShownText);
        game.Press("Yes");

        Assert.Contains(s.LastActions, each => each.GetActionType() == ActionType.Maintain);
    }

    [Fact]
    public void Dismantling_one_of_three_refunds_one_building_and_any_button_records_that_it_was_seen()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        var s = game.Settlement;
        var group = ActionDialogFixture.WorkingGroup(s, pAtLeast: 2);

        // Opened as blocked, so this first dialog can only be looked at and cancelled; the
        // dismantling itself follows in a second one.
        DismantlePanelController.ShowDialog(group, false, true);
        var panel = game.Open<DismantlePanelController>();
        Assert.Equal("Dialog.Dismantle.One.Message", panel._MessageMLL.Key);
        // Stacks with less than one whole unit get no line in the panel, so they are left out of
        // the expected count.
        var refunds = DismantleAction.GetScrappableMaterials(group).Count(stack => stack.Amount >= 1);
        Assert.Equal(refunds, panel._RefundedMaterialsRoot.Children.Count);
        game.Press("Cancel");
        // The milestone is reached although the dialog was cancelled and nothing has been
        // dismantled.
        Assert.True(s.Milestones.HasReached("FstDmtlLk"));

        // Sums over every group in state On, since buildings of one type can be spread over
        // several groups. As a local function it counts afresh at each call, before and after the
        // dismantling.
        int Working() => s.Buildings.GetBuildings(group.TechName).Where(each => each.State == BuildingState.On)
            .Sum(each => each.Amount);
        var before = Working();
        DismantlePanelController.ShowDialog(group, false, !DismantleAction.CanStart(group));
        game.Open<DismantlePanelController>();
        game.Press("Yes");
        Assert.Equal(before - 1, Working());
        Assert.Contains(s.Buildings.GetBuildings(group.TechName), each => each.State == BuildingState.UnderDismantling);
    }

    [Fact]
    public void Switching_off_two_buildings_and_on_again_goes_by_the_slider()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        var s = game.Settlement;
        // At least three are needed so that two is a choice between the ends of the slider.
        var group = ActionDialogFixture.WorkingGroup(s, pAtLeast: 3);
        var chosen = 0;

        SwitchOffPanelController.ShowDialog(group, count => chosen = count);
        var off = game.Open<SwitchOffPanelController>();
        // The slider runs from 1 to the group's amount, and Slide takes a fraction of that way, so
        // this is exactly one step. With 3 buildings it is 1 / 2, and 1 + 0.5 * 2 gives 2.
        game.Host.Slide(off._Slider, 1f / (group.Amount - 1));
        Assert.True(game.Shows($"2 of {group.Amount}"));
        game.Press("OK");
        Assert.Equal(2, chosen);

        var closed = new Building(group) { Amount = 1, State = BuildingState.Closed };
        // With true as the second argument the dialog offers no building and no OK. Its callback
        // would set -1, so the 2 still found at the end shows that Cancel did not call it.
        SwitchOnPanelController.ShowDialog(closed, true, _ => chosen = -1);
        var on = game.Open<SwitchOnPanelController>();
        Assert.Equal(0, on.BuildingCount);
        Assert.Equal(ViewLib.Registered.TextColorShortage, on._Query.Label.Color);
        Assert.False(game.Shows("OK"));
        game.Press("Cancel");
        Assert.Equal(2, chosen);
    }

    [Fact]
    public void The_amount_slider_keeps_OK_disabled_at_zero()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var amount = -1;
        SliderPanelController.ShowDialog(new AmountRequest("Dialog.Analyze.Duration.Label", "Dialog.Analyze.Message",
            ["Material.Ess_Water.Name"], 4,
            StorageType.GasLiquid, DialogBoxWidthMode.Normal), chosen => amount = chosen);
        var panel = game.Open<SliderPanelController>();
        // At zero the press must have no effect, so the dialog is still open and the same panel
        // can be used further.
        game.Press("OK");
        Assert.True(DialogBox.IsShowing);

        // Half of the maximum of 4 gives the 2 expected below.
        game.Host.Slide(panel._Slider, 0.5f);
        game.Press("OK");
        Assert.Equal(2, amount);
    }

    /// <summary>
    /// One crew is two technicians, plus one manager if the factor is above zero. In the second row
    /// three crews take 6 technicians and 3 + 1 managers, which 14 and 4 cover, while four would
    /// take 4 + 2 managers. In the third row 7 technicians staff three crews of two, in the fourth
    /// 9 staff four, and in the last a single technician cannot staff even one, so the maximum is
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 0.5f, 1)] // the factors 2 and more cannot be staffed: two crews need three managers
    [InlineData(14, 4, 0.5f, 3)]
    [InlineData(7, 0, 0f, 3)] // without a manager factor the managers set no bound of their own
    [InlineData(9, 2, 0f, 4)]
    [InlineData(1, 5, 0.5f, 0)]
    public void The_crew_factor_maximum_offers_only_crews_that_can_be_staffed(int pTechnicians, int pManagers,
        float pFactor, int pMax)
    {
        using var host = new TestHost();
        GameDefs.LoadGameDef();
        var colony = new Settlement(new TarqSettlement("Test", new PlanetaryCoord(0, 0)), 1);
        colony.Population.SettlerGroups =
            [new SettlerGroup(SettlerType.Technician, pTechnicians), new SettlerGroup(SettlerType.Manager, pManagers)];
        // The crew itself has no manager when the factor is zero, so those rows depend on the
        // technicians alone.
        SettlerGroups crew = pFactor > 0
            ? [new SettlerGroup(SettlerType.Technician, 2), new SettlerGroup(SettlerType.Manager, 1)]
            : [new SettlerGroup(SettlerType.Technician, 2)];
        var block = new FixedCrewReqDC(crew, pFactor, pBuildings: 5);

        Assert.Equal(pMax, block.GetCrewFactorMax(new Assignments(colony)));
    }

    /// <summary>A requirement block whose crews are fixed, as the crew factor sees them.</summary>
    private sealed class FixedCrewReqDC(SettlerGroups pCrew, float pManagerFactor, int pBuildings) : CrewFactorReqDC
    {
        public override int CrewFactor { get; set; } = 1;

        /// <summary>
        /// Throws so that the test fails if the maximum is worked out from the block's settlement
        /// instead of the assignments passed in.
        /// </summary>
        protected override Settlement Settlement => throw new NotSupportedException();

        protected override float ManagerFactor => pManagerFactor;

        protected override int GetBuildingCount() => pBuildings;

        protected override float GetDays() => 0;

        protected override MaterialStacks GetMaterials(int pBuildingCount) => [];

        protected override SettlerGroups GetCrews(int pCrewFactor)
        {
            // The counts are multiplied on a new collection made from pCrew, because the same
            // block can be asked for several factors in turn.
            var crews = new SettlerGroups(pCrew);
            // A factor of 0 also gives one full crew, not an empty one.
            if (pCrewFactor <= 1)
                return crews;

            // Multiplied first, so that the extra managers added next are not multiplied as well.
            crews.MultiplyCounts(pCrewFactor);
            // Rounds down and adds nothing when the result is 0. With a factor of 0.5 two crews
            // bring 2 managers and floor(1.0) = 1 more, three bring 3 and floor(1.5) = 1 more.
            if ((int)MathF.Floor(pManagerFactor * pCrewFactor) is > 0 and var managers)
                crews.AddOrMergeGroup(SettlerType.Manager, managers);
            return crews;
        }
    }
}
