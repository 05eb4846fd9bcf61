/*
 * Starts the server in the constructor, so a derived test can register handlers on Server at once
 * and then reach it through Dial.
 */
namespace Tarq.Shared.Network.Tests;

/// <summary>A server that listens on a free loopback port, and a way to dial it.</summary>
public abstract class ServerFixture : IDisposable
{
    protected ServerFixture()
    {
        Manager = App.Root.Attach<ServerManager>();
        Manager.InitLogging(Host.Folders.Data, "/Logs", "Server", pApplicationLogging: false, pLogSizeMax: 0);
        Manager.StartServer(
            new ServerAddress("Test"), NetworkConfig.ConnectionConfig, 10, NetworkConfig.ChannelBuffersMax);
        Server = Manager.Server!;
    }

    /// <summary>
    /// Made by an initializer, so the host exists before the constructor body attaches the manager
    /// to App.Root and uses the host's folders.
    /// </summary>
    protected TestHost Host { get; } = new();

    protected ServerManager Manager { get; }

    protected NServer Server { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected NClient Dial(Dictionary<short, DeliveryHandler> pHandlers, string pHost = "127.0.0.1")
    {
        // The port is read from the running server, as it is not known before the start.
        var address = new ServerAddress("Test", null, 0, pHost, Server.Port);
        var client =
            new NClient(address, pHandlers, Manager, NetworkConfig.ConnectionConfig, NetworkConfig.ConnectionsMax);
        client.StartClient();
        return client;
    }
}
