/*
 * Shows the settlement's phase as a label, a progress bar towards the next phase, and the phase
 * goals in the details. InitMain sets up the bar, and UpdateMain reads phase and progress again on
 * each update. InitDetails creates the goals controller that UpdateDetails then drives. Data must
 * hold the Settlement before the first update.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// The phase of the settlement and how far it has come towards the next one, with the phase goals in its details.
/// </summary>
public class PhaseHC : LabeledValueEntryController
{
    public PhaseGoalsDC? _PhaseGoalsController;
    public ProgressBarEC? _ProgressBar;

    public Settlement? Settlement => Data as Settlement;

    public static PhaseHC Create()
    {
        var entry = new PhaseHC { Icon = EntryKit.LoadIcon(ViewLib.IconPath("Phase")) };
        entry._ProgressBar = EntryKit.BarLine(entry);
        return entry;
    }

    public override string ToString() => $"{nameof(PhaseHC)} - {Settlement?.SettlementPhase}";

    public override void InitMain()
    {
        // The bar runs from 0 to 1 and is shown as a percentage, so a value of 0.25 stands for a
        // quarter of the way.
        if (_ProgressBar is { } bar)
        {
            (bar.Min, bar.Max, bar.ValueFormatString, bar.Mode, bar.UiScale) =
                (0, 1, "Phase.Progress.Template", ProgressBarEC.ValueMode.Percentage, Settings.UiScale);
            bar.InitController();
        }

        base.InitMain();
    }

    public override void InitDetails()
    {
        _PhaseGoalsController = CreateSubDC(Settlement, ViewLib.Registered.PhaseGoalsDCTemplate);
        base.InitDetails();
    }

    public override void UpdateMain()
    {
        var settlement = Settlement!;
        if (LabelMLLText is { } label)
        {
            label.Key = ViewLib.GetMLLKey(settlement.SettlementPhase, MLLKeyType.Name);
            label.Localize();
        }

        if (_ProgressBar is { } bar)
        {
            // The final phase has no next one to progress to, so the bar is hidden and its value
            // is not asked for.
            bar.IsActive = settlement.SettlementPhase != SettlementPhase.Final;
            if (bar.IsActive)
            {
                bar.Value = settlement.GetProgressToNextPhase();
                bar.UpdateController();
            }
        }

        base.UpdateMain();
    }

    public override void UpdateDetails()
    {
        _PhaseGoalsController?.UpdateController();
        base.UpdateDetails();
    }

    public override void Expand(bool pDoExpand)
    {
        // These calls run on opening only, not on closing. In the Resource phase itself just the
        // first is made, as the second needs a phase that compares greater.
        if (pDoExpand)
        {
            EntryKit.Milestone("FstGls", "FstSet");
            if (Settlement!.SettlementPhase > SettlementPhase.Resource)
                EntryKit.Milestone("FstGlsEP");
        }

        base.Expand(pDoExpand);
    }
}
