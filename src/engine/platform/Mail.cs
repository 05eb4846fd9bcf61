using System.Net;
using System.Net.Mail;
using System.Text;

namespace Lib.Engine;

/// <summary>Sends mail by SMTP: always over TLS, and only to a server whose certificate the system trusts.</summary>
public static class Mail
{
    public const int SUBMISSION_PORT = 587;

    private const int TIMEOUT_MILLISECONDS = 20_000;

    /// <summary>Returns when the server has taken the mail, and throws when it has not.</summary>
    /// <param name="pSender">The sender's address as the user name, and its password.</param>
    public static void Send(
        DnsEndPoint pServer, NetworkCredential pSender, string pReceiver, string pSubject, string pBody)
    {
        using var message = new MailMessage(pSender.UserName, pReceiver, pSubject, pBody)
        {
            SubjectEncoding = Encoding.UTF8,
            BodyEncoding = Encoding.UTF8,
        };
        using var client = new SmtpClient(pServer.Host, pServer.Port)
        {
            Credentials = pSender,
            EnableSsl = true,
            Timeout = TIMEOUT_MILLISECONDS,
        };
        client.Send(message);
    }
}
