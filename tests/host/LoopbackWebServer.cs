using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lib.Engine.Testing;

/// <summary>
/// A small HTTP server on a free loopback port. It serves <see cref="Files"/> by path and answers 404 otherwise.
/// </summary>
public sealed class LoopbackWebServer : IDisposable
{
    private readonly TcpListener mListener = new(IPAddress.Loopback, 0);

    public LoopbackWebServer()
    {
        mListener.Start();
        Task.Run(AcceptAll);
    }

    /// <summary>The base address, without a closing slash.</summary>
    public string Address => $"http://{mListener.LocalEndpoint}";

    public ConcurrentDictionary<string, byte[]> Files { get; } = new();

    /// <summary>The path and query of every request so far.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Paths whose request is read and never answered.</summary>
    public ConcurrentDictionary<string, bool> Stalling { get; } = new();

    /// <summary>Paths answered with a body that goes on until the caller hangs up.</summary>
    public ConcurrentDictionary<string, bool> Endless { get; } = new();

    public void Serve(string pPath, string pText) => Files[pPath] = Encoding.UTF8.GetBytes(pText);

    public void Dispose() => mListener.Dispose();

    private async Task AcceptAll()
    {
        while (true)
            _ = Answer(await mListener.AcceptTcpClientAsync());
    }

    private async Task Answer(TcpClient pClient)
    {
        using var client = pClient;
        var stream = client.GetStream();
        var reader = new StreamReader(stream);
        var target = (await reader.ReadLineAsync())!.Split(' ')[1];
        while (await reader.ReadLineAsync() is { Length: > 0 }) { }

        Requests.Enqueue(target);
        var path = target.Split('?')[0];
        if (Stalling.ContainsKey(path))
        {
            await Task.Delay(Timeout.Infinite, new CancellationTokenSource(TimeSpan.FromMinutes(1)).Token)
                .ContinueWith(_ => { });
            return;
        }

        if (Endless.ContainsKey(path))
        {
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"u8.ToArray());
            var block = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("<Language name='x' />", 3000)));
            try
            {
                while (true)
                    await stream.WriteAsync(block);
            }
            catch (IOException)
            {
                // The caller has had enough.
            }
            return;
        }

        var body = Files.GetValueOrDefault(path);
        var status = body is null ? "404 Not Found" : "200 OK";
        var head = $"HTTP/1.1 {status}\r\nContent-Length: {body?.Length ?? 0}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body);
    }
}
