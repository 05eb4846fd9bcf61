using System.Buffers;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using SmtpServer;
using SmtpServer.Authentication;
using SmtpServer.ComponentModel;
using SmtpServer.Protocol;
using SmtpServer.Storage;

// The one way to make the mail client trust a certificate without installing it on the machine is obsolete.
#pragma warning disable SYSLIB0014

namespace Lib.Tests;

/// <summary>An SMTP server on a free loopback port that asks for TLS and a login, with a self-signed certificate.</summary>
internal sealed class LoopbackMailServer : IMessageStore, IUserAuthenticator, IDisposable
{
    public const string HOST = "127.0.0.1";

    private readonly CancellationTokenSource mStop = new();
    private readonly X509Certificate2 mCertificate = CreateCertificate();

    public LoopbackMailServer(bool pIsTrusted)
    {
        if (pIsTrusted)
            ServicePointManager.ServerCertificateValidationCallback = (_, shown, _, _) => mCertificate.Equals(shown);

        var options = new SmtpServerOptionsBuilder()
            .ServerName(HOST)
            .Endpoint(endpoint => endpoint
                .Endpoint(new IPEndPoint(IPAddress.Loopback, Port))
                .Certificate(mCertificate)
                .SupportedSslProtocols(SslProtocols.Tls13)
                .AuthenticationRequired())
            .Build();
        var services = new ServiceProvider();
        services.Add((IMessageStore)this);
        services.Add((IUserAuthenticator)this);
        _ = new SmtpServer.SmtpServer(options, services).StartAsync(mStop.Token);
    }

    public int Port { get; } = FindFreePort();

    public ConcurrentQueue<string> Logins { get; } = new();

    public ConcurrentQueue<string> Mails { get; } = new();

    public Task<bool> AuthenticateAsync(ISessionContext pContext, string pUser, string pPassword, CancellationToken pStop)
    {
        Logins.Enqueue($"{pUser}:{pPassword}");
        return Task.FromResult(true);
    }

    public Task<SmtpResponse> SaveAsync(
        ISessionContext pContext, IMessageTransaction pTransaction, ReadOnlySequence<byte> pMail, CancellationToken pStop)
    {
        Mails.Enqueue(Encoding.UTF8.GetString(pMail));
        return Task.FromResult(SmtpResponse.Ok);
    }

    public void Dispose()
    {
        ServicePointManager.ServerCertificateValidationCallback = null;
        mStop.Cancel();
    }

    private static int FindFreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static X509Certificate2 CreateCertificate()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest($"CN={HOST}", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));

        // Windows serves TLS only with a key that was loaded, not with one made in memory.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), password: null);
    }
}
