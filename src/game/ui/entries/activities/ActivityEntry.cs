/*
 * Gives activity entries a common line and keeps its bar and buttons in step with the activity's
 * state. Create builds the line with a hidden bar, and SetUp fills in icon and label and
 * initialises that bar. After that, ShowRunning or ShowPaused reveals and updates the bar, while
 * ShowButtons picks the controls. No state is kept here: the caller holds the bar and the widgets
 * and passes them in each time.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>What the entries of one activity share: their line with a bar and buttons, and the bar's filling.</summary>
internal static class ActivityEntry
{
    public static T Create<T>(T pEntry, out ProgressBarEC rBar, params IView?[] pTail)
        where T : LabeledValueEntryController
    {
        rBar = EntryKit.BarLine(pEntry, pTail).Hidden();
        return pEntry;
    }

    public static void SetUp(LabeledValueEntryController pEntry, string pIconPath, string pLabelKey,
        int pNumber, ProgressBarEC? pBar)
    {
        pEntry.Icon = EntryKit.LoadIcon(pIconPath);
        pEntry.Label = pLabelKey;
        // The number goes into the label as it is; with ParamsAreKeys false it is not treated as a
        // text key.
        if (pEntry.LabelMLLText is { } label)
            (label.Params, label.ParamsAreKeys) = ([pNumber], false);
        if (pBar is not null)
        {
            pBar.UiScale = Settings.UiScale;
            pBar.InitController();
        }
    }

    /// <summary>The time left out of the whole, in game or real time.</summary>
    public static void ShowRunning(ProgressBarEC? pBar, float pRemainingDays, float pTotalDays,
        string pFormat, string? pPhaseKey)
    {
        if (pBar is null)
            return;

        pBar.IsActive = true;
        pBar.Mode = ProgressBarEC.ValueMode.ETA;
        pBar.RemainingTime = EntryKit.Remaining(pRemainingDays);
        pBar.Max = ViewLib.GetDisplayedDays(pTotalDays);
        // Elapsed time is the total less the remainder, both in displayed days: with Max 10 and 4
        // days remaining, Value is 6.
        pBar.Value = pBar.Max - (float)pBar.RemainingTime.TotalDays;
        (pBar.ValueFormatString, pBar.ValueParams, pBar.ValueParamsAreKeys) =
            (pFormat, pPhaseKey is null ? null : [pPhaseKey], true);
        pBar.UpdateController();
    }

    /// <summary>
    /// The bar's maximum is 1, so pDone is a share: 0.25 fills a quarter. Mode is set anew here and
    /// in ShowRunning because one bar can switch between the two.
    /// </summary>
    public static void ShowPaused(ProgressBarEC? pBar, float pDone, string pPhaseKey)
    {
        if (pBar is null)
            return;

        pBar.IsActive = true;
        (pBar.Mode, pBar.Max, pBar.Value) = (ProgressBarEC.ValueMode.Percentage, 1, pDone);
        (pBar.ValueFormatString, pBar.ValueParams, pBar.ValueParamsAreKeys) =
            ("Action.ProgressBar.Aborted", [pPhaseKey], true);
        pBar.UpdateController();
    }

    /// <summary>
    /// The resume button while paused, the pause button while running, the done marker when completed.
    /// </summary>
    public static void ShowButtons(IconButtonController? pResume, Widget? pPause, Widget? pDone,
        bool pIsRunning, bool pIsPaused,
        bool pIsCompleted, Func<bool> pCanResume)
    {
        // pCanResume is asked only while paused; its negated answer becomes the button's
        // constraint. Otherwise the button is simply hidden.
        if (pResume is not null)
        {
            if (pIsPaused)
                pResume.SetConstraint(!pCanResume(), Settings.HideShortageButtons);
            else
                pResume.IsActive = false;
        }

        pPause?.IsActive = pIsRunning;
        pDone?.IsActive = pIsCompleted;
    }

    /// <summary>
    /// Starts hidden; passed to ShowButtons as pDone, it appears once pIsCompleted is true.
    /// </summary>
    public static Widget DoneIcon() =>
        Icon(ViewLib.IconPath("Check"), Theme.SMALL_ICON_SIZE).Colored(Theme.ACCENT).Hidden();
}
