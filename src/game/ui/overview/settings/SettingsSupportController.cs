/*
 * Lists four support buttons and passes each click straight on, three to ClientEmbassy and the
 * gift check to the running client. The page keeps no state, so InitPanel only localises the texts
 * that Create has built.
 */
using static Tarq.Client.ViewController.DialogBoxController.SettingsRows;

namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>The support page: the forum, a feedback mail, the log files for support and the check for gifts.</summary>
public sealed class SettingsSupportController : DialogBoxPanel
{
    public static SettingsSupportController Create()
    {
        var page = new SettingsSupportController();
        return page.Hosting(Page(
            PageButton("Forum", "Dialog.Settings.Support.Forum", page.ClickedVisitForum),
            PageButton("Mail", "Dialog.Settings.Support.Feedback", page.ClickedSendFeedbackEmail),
            PageButton("SendLog", "Dialog.Settings.Support.SendLog", page.ClickedSendLogFile),
            PageButton("Gift", "Dialog.Settings.Support.Gifts", page.ClickedCheckForGiftsFile)));
    }

    public void InitPanel() => MLLText.LocalizeChildren(Node);

    public void ClickedVisitForum() => ClientEmbassy.VisitForum();

    public void ClickedSendFeedbackEmail() => ClientEmbassy.SendFeedbackEmail();

    public void ClickedSendLogFile() => ClientEmbassy.SendLogFiles();

    /// <summary>
    /// Takes the client from its static instance, as InitPanel receives none; while there is no
    /// instance, the click does nothing.
    /// </summary>
    public void ClickedCheckForGiftsFile() => Client.Instance?.ShowCheckForGiftsDialog();
}
