using System.Globalization;
using System.Text;

namespace Tarq.Client;

// The critical error dialog, and what the log mail carries.
public sealed partial class Client
{
    private const string FILE_SEPARATOR =
        "\n\n-------------------------------------------------------------------------\n";

    private bool mIsErrorDialogPending;
    private bool mIsShowingErrorDialog;

    /// <summary>
    /// Every error entry ends here, in the general dialog or in the one that the failure asked for. Before the dialog
    /// box exists the dialog waits for it.
    /// </summary>
    public void ShowCriticalErrorDialog()
    {
        // Ask the scene's own box: the static one may still be a box of an earlier scene.
        if (DialogPane is not { IsInitialized: true } || DialogBox.Instance != DialogPane)
        {
            mIsErrorDialogPending = true;
            return;
        }

        // A failure while the dialog itself is shown must not show it again and again.
        if (mIsShowingErrorDialog)
            return;

        mIsErrorDialogPending = false;
        mIsShowingErrorDialog = true;
        try
        {
            if (AdHandler.IsOffering && !Adverts.IsShowing)
                AdHandler.FinishedWatching();
            if (mErrorDialog is { } dialog)
            {
                mErrorDialog = null;
                StartRoutine(ShowInNextFrame(dialog));
                return;
            }

            DialogBox.ShowCritical(ViewLib.IconPath("Unhappiness"), "Dialog.Error.Title", "Dialog.Error.Message",
                "Gui.Misc.Cancel", ReturnToWayOn, "Dialog.Error.SendLogFiles", ClientEmbassy.SendLogFiles,
                DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
        }
        finally
        {
            mIsShowingErrorDialog = false;
        }
    }

    /// <summary>
    /// After whatever dialog the failing operation goes on to show, which it then replaces: that one comes back after
    /// it when it is the player's way on, as after founding.
    /// </summary>
    private static IEnumerable<Wait> ShowInNextFrame(SimpleCallback pDialog)
    {
        yield return Wait.Frame;
        pDialog();
    }

    /// <summary>The save file and the log, each whole and in this order, for a mail to support.</summary>
    public string GetSaveFileTexts()
    {
        var texts = new StringBuilder()
            .Append("GameFiles at ")
            .Append(Clock.UtcNow.ToString("yyyy-MM-dd_HH-mm-ss_zz", CultureInfo.InvariantCulture))
            .Append(FILE_SEPARATOR)
            .Append(ReadIfThere(SettlementFilePath)).Append(FILE_SEPARATOR);

        Logger.SuspendLogging();
        try
        {
            texts.Append(ReadIfThere($"{Logger.Root}{Logger.Folder}/{Logger.Filename}"));
        }
        finally
        {
            Logger.ResumeLogging();
        }

        return texts.Append(FILE_SEPARATOR).ToString();
    }

    private void InitDialogBox()
    {
        if (_FrontCanvas is { } canvas && DialogPane is { } box && ViewLib.instance is { } library)
            box.Init(canvas, library.DialogBoxWidth, library.DialogBoxWidthBroad, library.DialogBoxHeight,
                library.DialogBoxHeightBroad, library.DialogBoxScreenMargin);
        if (mIsErrorDialogPending)
            ShowCriticalErrorDialog();
    }

    private static string ReadIfThere(string pPath) => File.Exists(pPath) ? File.ReadAllText(pPath) : "";
}
