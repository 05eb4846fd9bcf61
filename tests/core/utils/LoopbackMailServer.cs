/*
 * Plays the server's part of a scripted SMTP session, so that a test can see what a mail client
 * logs in with and sends. The constructor starts the listener and runs Converse on a background
 * task, which takes one client, speaks in the clear up to STARTTLS, then goes on over TLS through
 * login and mail. Ask and ReadUpTo work on the shared mStream, so swapping that field moves the
 * rest of the talk to TLS. The replies come in a fixed order, whatever the client says.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

// The one way to make the mail client trust a certificate without installing it on the machine is obsolete.
#pragma warning disable SYSLIB0014

namespace Lib.Tests;

/// <summary>Serves one SMTP conversation on loopback: TLS with a self-signed certificate, and a login.</summary>
internal sealed class LoopbackMailServer : IDisposable
{
    public const string HOST = "127.0.0.1";

    /// <summary>
    /// Port 0 lets the system pick a free port, which Port reads back after Start.
    /// </summary>
    private readonly TcpListener mListener = new(IPAddress.Loopback, 0);
    private readonly X509Certificate2 mCertificate = CreateCertificate();
    private Stream mStream = Stream.Null;

    public LoopbackMailServer(bool pIsTrusted)
    {
        // The callback is static and holds for the whole process, so Dispose takes it back. It
        // accepts this one certificate and no other.
        if (pIsTrusted)
            ServicePointManager.ServerCertificateValidationCallback = (_, shown, _, _) => mCertificate.Equals(shown);

        mListener.Start();
        Task.Run(Converse);
    }

    public int Port => ((IPEndPoint)mListener.LocalEndpoint).Port;

    public ConcurrentQueue<string> Logins { get; } = new();

    public ConcurrentQueue<string> Mails { get; } = new();

    public void Dispose()
    {
        ServicePointManager.ServerCertificateValidationCallback = null;
        mListener.Dispose();
    }

    private void Converse()
    {
        using var client = mListener.AcceptTcpClient();
        mStream = client.GetStream();
        Ask("220 Ready");
        Ask("250-Hello\r\n250 STARTTLS");
        mStream.Write("220 Go ahead\r\n"u8);

        var secure = new SslStream(mStream);
        secure.AuthenticateAsServer(mCertificate);
        mStream = secure;
        // After the handshake the client greets anew; the next Ask answers that greeting.
        ReadUpTo("\r\n");

        // The user name is the last word of the client's AUTH LOGIN line, in Base64.
        var user = Ask("250-Hello\r\n250 AUTH LOGIN").Split(' ')[^1];
        Logins.Enqueue($"{Decode(user)}:{Decode(Ask("334 UGFzc3dvcmQ6"))}");
        Ask("235 Welcome");
        Ask("250 Sender taken");
        Ask("250 Receiver taken");
        // Queued before the mail is acknowledged, so a client that has seen the acknowledgement
        // can count on finding it here.
        Mails.Enqueue(Ask("354 Go ahead", pEnd: "\r\n.\r\n"));
        Ask("250 Mail taken");
        mStream.Write("221 Bye\r\n"u8);
    }

    /// <summary>Sends a reply and returns what the client says next.</summary>
    private string Ask(string pReply, string pEnd = "\r\n")
    {
        mStream.Write(Encoding.ASCII.GetBytes(pReply + "\r\n"));
        return ReadUpTo(pEnd);
    }

    private string ReadUpTo(string pEnd)
    {
        // Reading byte by byte takes nothing beyond the end mark, which would be lost to the TLS
        // stream that follows. A closed connection throws and so ends the conversation.
        var text = "";
        while (!text.EndsWith(pEnd, StringComparison.Ordinal))
            text += mStream.ReadByte() is >= 0 and var next ? (char)next : throw new EndOfStreamException();
        return text[..^pEnd.Length];
    }

    private static string Decode(string pBase64) => Encoding.UTF8.GetString(Convert.FromBase64String(pBase64));

    private static X509Certificate2 CreateCertificate()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest($"CN={HOST}", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));

        // Windows serves TLS only with a key that was loaded, not with one made in memory.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), password: null);
    }
}
