/*
 * Checks mailing through EngineUtils, over SMTP to a LoopbackMailServer and by a mailto link
 * handed to the host. The results are read from the server's queues and from the messages and
 * links that the TestHost has recorded.
 */
namespace Lib.Tests;

public sealed class MailTests : IDisposable
{
    private readonly TestHost mHost = new();

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void A_mail_reaches_a_trusted_server()
    {
        using var server = new LoopbackMailServer(pIsTrusted: true);

        Send(server);

        Assert.Equal(["from@example.com:secret"], server.Logins);
        Assert.Contains("To: to@example.com", Assert.Single(server.Mails));
        Assert.Contains("Subject: Logs", Assert.Single(server.Mails));
        // The body is not plain ASCII, so it travels as the Base64 of its UTF-8 bytes.
        Assert.Contains(Convert.ToBase64String("Grüße"u8), Assert.Single(server.Mails));
        Assert.Equal("...Email sent!", mHost.Messages[^1].Text);
    }

    [Fact]
    public void A_server_with_an_untrusted_certificate_gets_neither_the_password_nor_the_mail()
    {
        using var server = new LoopbackMailServer(pIsTrusted: false);

        // The handshake fails before the client logs in, which is why both queues stay empty.
        Assert.Throws<System.Security.Authentication.AuthenticationException>(() => Send(server));

        Assert.Empty(server.Logins);
        Assert.Empty(server.Mails);
        Assert.StartsWith("...Email error: ", mHost.Messages[^1].Text);
    }

    [Fact]
    public void A_mail_link_escapes_its_texts_and_fails_when_nothing_opens_it()
    {
        EngineUtils.SendEmailViaMailto("to@example.com", "a+b <c>", "x&cc=y\n");
        // Angle brackets turn into square ones before escaping, so "<c>" ends up as %5Bc%5D. The
        // escaped & cannot begin a further field such as cc.
        Assert.Equal(["mailto:to@example.com?subject=a%2Bb%20%5Bc%5D&body=x%26cc%3Dy%0A"], mHost.OpenedLinks);

        mHost.RefusesLinks = true;
        Assert.Throws<InvalidOperationException>(() => EngineUtils.SendEmailViaMailto("to@example.com", "", ""));
    }

    /// <summary>
    /// Host and port are static settings, and the port differs from server to server, so they are
    /// set before each sending.
    /// </summary>
    private static void Send(LoopbackMailServer pServer)
    {
        (EngineUtils.SmtpHost, EngineUtils.SmtpPort) = (LoopbackMailServer.HOST, pServer.Port);
        EngineUtils.SendEmailViaGmail("from@example.com", "to@example.com", "Logs", "Grüße", "secret");
    }
}
