namespace Tarq.Client.ViewController;

/// <summary>The dialogs in which the grid view asks for a layout and shows how far its creation has come.</summary>
public interface IGridDialogs
{
    /// <summary>The player edits the layout in place; the callback runs when they confirm it.</summary>
    void ShowLayoutDialog(GridLayout pLayout, SimpleCallback pConfirmed);

    /// <summary>Runs the work on the progress dialog, so that it ends when the dialog goes.</summary>
    void ShowProgressBar(ProgressBarWorkerMethod pWorker);

    void Hide();

    /// <summary>Whether the dialog shown last still shows; one that takes its place ends the creation.</summary>
    bool IsShowing { get; }
}
