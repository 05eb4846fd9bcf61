namespace Tarq.Client;

// Saves that fail one after another, as on a full or read-only disk: the player hears of it once, with what is wrong,
// and play goes on while the saves keep trying.
public sealed partial class Client
{
    /// <summary>A save has failed and none has worked since. The player has been told.</summary>
    private bool mIsSaveFailing;

    /// <summary>Shown by the next error entry in place of the general error dialog.</summary>
    private SimpleCallback? mErrorDialog;

    /// <summary>
    /// The first failure is an error, told in a dialog; those after it until a save works are warnings.
    /// </summary>
    private void SaveFailed(Exception pFailure, string pText, params object?[] pArgs)
    {
        if (mIsSaveFailing)
        {
            Logger.Warning(pText, pArgs);
            return;
        }

        mIsSaveFailing = true;
        mErrorDialog = () => ShowSaveFailedDialog(pFailure);
        Logger.Error(pText, pArgs);
    }

    private void SaveWorked()
    {
        if (!mIsSaveFailing)
            return;

        mIsSaveFailing = false;
        Logger.Info("Saving works again");
    }

    private void ShowSaveFailedDialog(Exception pFailure) =>
        DialogBox.ShowCritical(ViewLib.IconPath("Unhappiness"), "Dialog.SaveFailed.Title", SaveFailureMessage(pFailure),
            "Gui.Misc.Ok", ReturnToWayOn, null, null, DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);

    private static string SaveFailureMessage(Exception pFailure)
    {
        if (FileUtils.IsDiskFull(pFailure))
            return "Dialog.SaveFailed.Full.Message";
        if (FileUtils.IsWriteProtected(pFailure))
            return "Dialog.SaveFailed.ReadOnly.Message";
        return Composite("Dialog.SaveFailed.Other.Message", pFailure.Message.Replace('|', '/').Replace('~', '-'));
    }
}
