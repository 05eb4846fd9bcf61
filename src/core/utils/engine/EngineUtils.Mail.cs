using System.Net;

namespace Lib.EngineComponents;

// Sending mail. Both ways note their outcome in the engine's log, and pass a failure on.
public static partial class EngineUtils
{
    /// <summary>The mail provider's submission server. While it is empty, sending by SMTP fails.</summary>
    public static string SmtpHost { get; set; } = "";

    public static int SmtpPort { get; set; } = Mail.SUBMISSION_PORT;

    /// <summary>Opens the player's mail program with the mail ready to send.</summary>
    public static void SendEmailViaMailto(string pAddress, string pSubject, string pBody) => SendAndLog(() =>
        Device.OpenLink($"mailto:{pAddress}?subject={EscapeUrl(pSubject)}&body={EscapeUrl(pBody)}"));

    /// <summary>Sends through <see cref="SmtpHost"/>, and blocks until it has answered.</summary>
    public static void SendEmailViaGmail(
        string pSenderEmailAddress, string pReceiverEmailAddress, string pSubject, string pMessage, string pPassword)
    {
        EngineLog.Info("SendGoogleEmail: Preparing email...");
        var sender = new NetworkCredential(pSenderEmailAddress, pPassword);
        SendAndLog(() => Mail.Send(new(SmtpHost, SmtpPort), sender, pReceiverEmailAddress, pSubject, pMessage));
    }

    /// <summary>Escapes a text for a mail link. Angle brackets become square ones.</summary>
    public static string EscapeUrl(string pUrl) => Uri.EscapeDataString(pUrl.Replace('<', '[').Replace('>', ']'));

    private static void SendAndLog(Action pSend)
    {
        try
        {
            pSend();
            EngineLog.Info("...Email sent!");
        }
        catch (Exception failure)
        {
            EngineLog.Info($"...Email error: {failure.Message}");
            throw;
        }
    }
}
