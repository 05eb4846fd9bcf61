/*
 * Opens the grid view's dialogs in the shared DialogBox and keeps the panel last opened here in
 * mShown, by which IsShowing tells them from other dialogs in that box.
 */
namespace Tarq.Client.ViewController;

/// <summary>The grid view's dialogs in the game's dialog box: the layout dialog and the progress dialog.</summary>
public sealed class GridDialogs : IGridDialogs
{
    private DialogBoxPanel? mShown;

    public bool IsShowing =>
        mShown is { IsDestroyed: false } shown && DialogBox.IsShowing && DialogBox.CustomPanel == shown;

    public void ShowLayoutDialog(GridLayout pLayout, SimpleCallback pConfirmed)
    {
        var template = ViewLib.instance?.GridLayoutTemplate ?? GridLayoutController.Create;
        var panel = (GridLayoutController)template();
        // InitPanel reads the layout for its preselected entries, so this has to come first.
        panel.Layout = pLayout;
        panel.InitPanel();
        mShown = panel;
        DialogBox.ShowCustom(ViewLib.IconPathPrefix + "Buildings", "Dialog.Grid.Title", panel,
            "Gui.Misc.Ok", pConfirmed,
            null, null, DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
    }

    public void ShowProgressBar(ProgressBarWorkerMethod pWorker) =>
        DialogBox.ShowProgressBar(panel =>
        {
            // Noted before the worker starts, so that IsShowing can recognise the panel while it
            // runs.
            mShown = panel;
            return pWorker(panel);
        });

    public void Hide() => DialogBox.Hide();
}
