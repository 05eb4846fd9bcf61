/*
 * Opens the makers' pages and mail links, and sends the save file and log to support. Addresses
 * come from the build settings, and an empty one leads to a dialog or an exception instead of a
 * link. Sending the log is a chain: SendLogFiles asks for consent, Send tries the mail account
 * first, then a mail link, and if both fail shows the reasons together. The private helpers signal
 * failure by throwing, which Send relies on to move to the next step.
 */
namespace Tarq.Client;

/// <summary>The client's links to the outside: the makers' pages, feedback, and the log files for support.</summary>
public static class ClientEmbassy
{
    /// <summary>Longer mail links are cut or refused by the systems' mail handlers, so they count as failed.</summary>
    public const int MAIL_LINK_LENGTH_MAX = 2000;

    public static string SendLogFromAddress => BuildSettings.Current.SendLogFromAddress;

    public static string SendLogToAddress => BuildSettings.Current.SendLogToAddress;

    /// <summary>A setting of the build; it is never written to the log.</summary>
    public static string SendLogPassword => BuildSettings.Current.SendLogPassword;

    public static string SendLogSubject { get; } = "FD - log";

    public static string SendFeedbackToAddress => BuildSettings.Current.SendFeedbackToAddress;

    public static void VisitForum() => Visit(BuildSettings.Current.ForumUrl);

    public static void VisitPrivacyPolicy() => Visit(BuildSettings.Current.PrivacyPolicyUrl);

    public static void VisitAppLanguages() => Visit(BuildSettings.Current.LocalizationKitUrl);

    public static void SendFeedbackEmail()
    {
        // Checked here so that the player sees a plain dialog; OpenMailLink would throw on an
        // empty address.
        if (SendFeedbackToAddress == "")
        {
            ShowNoAddressDialog();
            return;
        }

        OpenMailLink(SendFeedbackToAddress, MLL.GetText("A.Email.SendFeedback.Subject"),
            MLL.GetText("A.Email.SendFeedback.Body"));
        DialogBox.Hide();
    }

    /// <summary>
    /// Only asks: nothing is gathered or sent until the player confirms, and cancelling goes back
    /// through ReturnToWayOn.
    /// </summary>
    public static void SendLogFiles() =>
        DialogBox.Show(ViewLib.GetIconPath(ActionType.ReportToTQO), "Dialog.Settings.Support.SendLog",
            "Dialog.SendLogFile.Confirm.Message", "Dialog.Error.SendLogFiles", Send, "Gui.Misc.Cancel", ReturnToWayOn,
            DialogBoxWidthMode.Broad, DialogBoxHeightMode.FlexCenter);

    private static void Send()
    {
        var client = Client.Instance ?? throw new InvalidOperationException("No client to send the files of.");
        // Comes before the texts are gathered, because GetSaveFileTexts reads the save file from
        // disk and would otherwise carry an older state.
        client.SaveSettlement();
        var body = client.GetSaveFileTexts();
        Exception? mailFailure = null;
        try
        {
            SendByMail(body);
            DialogBox.Show(ViewLib.IconPath("Check"), "Dialog.SendLogFile.Success.Title",
                "Dialog.SendLogFile.Success.Message", "Gui.Misc.Ok", ReturnToWayOn,
                DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
            return;
        }
        catch (Exception failure)
        {
            // Kept beyond this block, so that the last dialog can name both failures if the link
            // fails too.
            mailFailure = failure;
            // A warning on purpose: an Error entry in ClientLogger opens the critical error
            // dialog, which would get in the way of the second attempt.
            Client.Logger.ExceptionAsWarning(failure);
        }

        try
        {
            // The body is the whole save file and log, so this works only while they are short; a
            // longer one throws and ends in the dialog below.
            OpenMailLink(SendLogToAddress, SendLogSubject, body);
            DialogBox.Hide();
        }
        catch (Exception failure)
        {
            Client.Logger.ExceptionAsWarning(failure);
            ShowSendingFailedDialog(mailFailure, failure);
        }
    }

    /// <summary>Without an account to send from, there is nothing to try but the mail link.</summary>
    private static void SendByMail(string pBody)
    {
        // Throwing, not returning, is what makes Send go on to the mail link and keeps the success
        // dialog from showing.
        if (SendLogPassword == "" || SendLogFromAddress == "" || SendLogToAddress == "")
            throw new InvalidOperationException(MLL.GetText("Dialog.SendLogFile.NoAccount"));

        EngineUtils.SendEmailViaGmail(SendLogFromAddress, SendLogToAddress, SendLogSubject, pBody, SendLogPassword);
    }

    private static void OpenMailLink(string pAddress, string pSubject, string pBody)
    {
        if (pAddress == "")
            throw new InvalidOperationException(MLL.GetText("Dialog.Link.NoAddress.Message"));

        // Counts subject and body as escaped, since escaping lengthens them. The fixed parts take
        // 22 characters, so with an address of 20 and an escaped subject of 10, the escaped body
        // may have 1948.
        var length = "mailto:?subject=&body=".Length + pAddress.Length
            + EngineUtils.EscapeUrl(pSubject).Length + EngineUtils.EscapeUrl(pBody).Length;
        // A link of exactly 2000 characters still passes.
        if (length > MAIL_LINK_LENGTH_MAX)
            throw new InvalidOperationException(MLL.GetText("Dialog.SendLogFile.TooLong"));

        EngineUtils.SendEmailViaMailto(pAddress, pSubject, pBody);
    }

    /// <summary>
    /// The message is one string whose parts are split by '|', so that sign is replaced in the
    /// exception texts: "a|b" becomes "a/b" and stays a single part.
    /// </summary>
    private static void ShowSendingFailedDialog(Exception pMailFailure, Exception pLinkFailure) =>
        DialogBox.ShowCritical(ViewLib.IconPath("Unhappiness"), "Dialog.SendLogFile.Error.Title",
            string.Join('|', "CMLL", "Dialog.SendLogFile.Error.Message",
                $"{pMailFailure.Message} / {pLinkFailure.Message}".Replace('|', '/').Replace('~', '-'),
                "A.Title.Main", "A.Title.Sub"),
            "Gui.Misc.Ok", ReturnToWayOn, "Dialog.Settings.Support.VisitForum", VisitForum,
            DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);

    private static void Visit(string pAddress)
    {
        if (pAddress == "")
        {
            ShowNoAddressDialog();
            return;
        }

        // The dialog is hidden only after this call, so it stays open if opening the link throws.
        Device.OpenLink(pAddress);
        DialogBox.Hide();
    }

    private static void ShowNoAddressDialog() =>
        DialogBox.Show(ViewLib.IconPath("Unhappiness"), "Dialog.Link.NoAddress.Title", "Dialog.Link.NoAddress.Message",
            "Gui.Misc.Ok", ReturnToWayOn, DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);

    private static void ReturnToWayOn() => Client.Instance?.ReturnToWayOn();
}
