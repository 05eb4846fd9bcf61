namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// An activity that the player can pause and resume, an analysis or a course: its bar while it runs or is paused, its
/// pause and resume buttons, and its done marker once it is completed.
/// </summary>
public abstract class PausableActivityHC : LabeledValueEntryController
{
    public ProgressBarEC? _ProgressBar;
    public IconButtonController? _ResumeButton;
    public Widget? _PauseButton;
    public Widget? _DoneIcon;

    public abstract void ClickedPause();

    public abstract void ClickedResume();

    /// <summary>The line: icon and label above the bar, then the done marker and the buttons.</summary>
    protected static T CreateLine<T>(T pEntry) where T : PausableActivityHC
    {
        pEntry._ResumeButton = EntryKit.ActionButton(ViewLib.IconPath("ActPlay"), pEntry.ClickedResume);
        pEntry._PauseButton = EntryKit.ActionButton(ViewLib.IconPath("ActPause"), pEntry.ClickedPause).Widget;
        pEntry._DoneIcon = ActivityEntry.DoneIcon();
        ActivityEntry.Create(pEntry, out pEntry._ProgressBar, pEntry._DoneIcon,
            Row(pEntry._PauseButton, pEntry._ResumeButton).Gap(Theme.GAP));
        return pEntry;
    }

    /// <summary>Fills the bar and shows the buttons for the record's phase.</summary>
    /// <param name="pDone">The share done, shown while the record is paused.</param>
    protected void ShowPhase(bool pIsRunning, bool pIsPaused, bool pIsCompleted, float pRemainingDays,
        float pTotalDays, float pDone,
        (string Running, string Paused) pPhaseKeys, Func<bool> pCanResume)
    {
        if (pIsRunning)
            ActivityEntry.ShowRunning(_ProgressBar, pRemainingDays, pTotalDays,
                "Action.ProgressBar.InProgress", pPhaseKeys.Running);
        else if (pIsPaused)
            ActivityEntry.ShowPaused(_ProgressBar, pDone, pPhaseKeys.Paused);
        else
            _ProgressBar?.IsActive = false;

        ActivityEntry.ShowButtons(_ResumeButton, _PauseButton, _DoneIcon, pIsRunning, pIsPaused,
            pIsCompleted, pCanResume);
    }
}
