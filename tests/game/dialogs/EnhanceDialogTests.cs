/*
 * Follows one enhancement from the selection dialog through starting, pausing and resuming, in a
 * single test where each stage needs the state left by the one before. The selection only hands
 * back the picked object through its callback; the enhancement dialog then starts it, and the
 * running one is read from the settlement.
 */
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

public sealed class EnhanceDialogTests
{
    [Fact]
    public void An_enhancement_is_picked_started_paused_and_resumed_with_its_own_crew_factor()
    {
        using var game = TestGame.InPhase(SettlementPhase.Industry);
        var s = game.Settlement;
        var (type, offered) = ActionDialogFixture.OfferEnhancements(s);
        var startable = offered.First(enhancement => EnhanceAction.CanStart(enhancement.TechName, type, s, null));
        var others = new Enhancements();
        others.InitData(s);
        others.Add(startable);
        others.AddRange(offered.Where(each => each != startable).Take(1));
        // A second object with the same id as the startable one, so the checks with Same prove
        // that the very object clicked is returned.
        others.Add(new Enhancement(startable.Id, s.Enhancements));

        Enhancement? picked = null;
        EnhancementSelectionPanelController.ShowDialog(others, each => picked = each);
        var choice = game.Open<EnhancementSelectionPanelController>();
        // Nothing is selected at first, so there is no valid input until a line is clicked.
        Assert.False(choice.IsInputValid());
        var lines = choice._EnhancementRoot.FindAll<EnhancementEC>().ToList();
        // The startable enhancement was added first and so has the first line.
        game.Host.Click(lines[0]);
        Assert.Same(startable, choice.SelectedEnhancement);
        game.Press("OK");
        Assert.Same(startable, picked);

        EnhancePanelController.ShowDialog(startable, false, false);
        var block = game.Open<EnhancePanelController>().Node.Find<EnhancementReqDC>()!;
        Assert.True(startable.CrewFactor >= 1);
        game.Press("Yes");
        // Looked up by id in the settlement, so that the state checked is the one the colony
        // holds.
        var running = s.Enhancements.First(each => each.Id == startable.Id);
        Assert.Equal(EnhancementState.UnderEnhancement, running.State);
        Assert.Equal(block.CrewFactor, running.CrewFactor);

        ActionDialogFixture.Pause(s, ActionType.Enhance, null);
        EnhancePanelController.ShowDialog(running, true, !EnhanceAction.CanResume(running.TechName, s));
        var resumed = game.Open<EnhancePanelController>();
        Assert.Null(resumed.Node.Find<BuildingCheckerDC>(pIncludeInactive: true));
        Assert.False(resumed.Node.Find<EnhancementReqDC>()!._MaterialsTitle.IsActive);
        game.Press("Yes");
        Assert.Equal(EnhancementState.UnderEnhancement, running.State);
    }
}
