/*
 * Runs a server from reading the address list to closing its log. The StartServer overloads that
 * take a name load the list, look up the address and pass it to the overload that takes an
 * address, which stores the limits, empties the sessions and opens an NServer. That NServer
 * reports back through OnClientConnected and OnClientDisconnected. StopServer closes it again, and
 * OnDestroyed calls StopServer if the server is still running.
 */
namespace Lib.LowLevelNet;

/// <summary>
/// The base of a server program: it finds its address in the server list, listens, and keeps sessions.
/// </summary>
public partial class ServerManager : Component
{
    private const int SERVER_FRAME_RATE = 10;

    /// <summary>Whether a server has already slowed the frame loop down, which the first one to start does.</summary>
    public static bool ApplicationSettingsDone { get; set; }

    public NServer? Server { get; private set; }

    public ServerAddress? ServerAddress { get; private set; }

    public bool IsStarted { get; private set; }

    public TransportSettings? ConnectionConfig { get; private set; }

    public int ConnectionsMax { get; private set; }

    public int ChannelBuffersMax { get; private set; }

    public ServerAddresses? ServerAddresses { get; private set; }

    public SimpleCallback? OnServerAddressesLoaded { get; set; }

    public string AddressRoot { get; set; } = "";

    public string AddressFolder { get; set; } = "/ServerAddresses";

    public string AddressFilename { get; set; } = "/ServerAddresses.xml";

    /// <summary>
    /// The parts are joined as plain text, which is why the folder and file name begin with a
    /// slash. The defaults give "/ServerAddresses/ServerAddresses.xml".
    /// </summary>
    private string AddressPath => AddressRoot + AddressFolder + AddressFilename;

    /// <summary>A list that cannot be read is logged, and the previous one stays.</summary>
    public void LoadServerAddresses()
    {
        try
        {
            using (var file = File.OpenText(AddressPath))
                ServerAddresses = XmlUtils.DeserializeFromXml<ServerAddresses>(file);
            // Runs inside the try, so an exception from the callback is logged as a failed load,
            // although the new list is already in place.
            OnServerAddressesLoaded?.Invoke();
            Logger?.Info("LoadServerAddresses from '{0}' - SUCCESS!", AddressPath);
        }
        catch (Exception failure)
        {
            Logger?.Error(
                "LoadServerAddresses from '{0}' - {1}\n{2}", AddressPath, failure.Message, failure.StackTrace);
        }
    }

    public virtual void StartServer(
        string pName, TransportSettings pConfig, int pConnectionsMax, int pChannelBuffersMax)
    {
        LoadServerAddresses();
        // A failed load does not throw, so this may search the list from an earlier load. The
        // exception covers both a missing list and a missing name.
        var address = ServerAddresses?.GetServerAddress(pName) ?? throw NotListed($"'{pName}'");
        StartServer(address, pConfig, pConnectionsMax, pChannelBuffersMax);
    }

    public virtual void StartServer(
        string pName, int pIndex, TransportSettings pConfig, int pConnectionsMax, int pChannelBuffersMax)
    {
        LoadServerAddresses();
        // The index counts from 0 among the servers of that name: with two of them, 0 and 1 find
        // an address and 2 throws.
        var address = ServerAddresses?.GetServerAddress(pName, pIndex)
            ?? throw NotListed($"'{pName}' (Index={pIndex})");
        StartServer(address, pConfig, pConnectionsMax, pChannelBuffersMax);
    }

    public virtual void StartServer(
        ServerAddress? pAddress, TransportSettings pConfig, int pConnectionsMax, int pChannelBuffersMax)
    {
        (ConnectionConfig, ConnectionsMax, ChannelBuffersMax) = (pConfig, pConnectionsMax, pChannelBuffersMax);
        ServerAddress = pAddress ?? throw new InvalidOperationException("ServerAddress must not be null!");
        if (!ApplicationSettingsDone)
            (App.TargetFrameRate, ApplicationSettingsDone) = (SERVER_FRAME_RATE, true);

        // Each start begins with an empty dictionary, so sessions from an earlier run do not carry
        // over.
        Sessions = [];
        // The constructor reads ConnectionConfig and ConnectionsMax from this manager and throws
        // if the config is null, so both must be set before this line.
        Server = new NServer(pAddress.Name, pAddress.SubName, this);
        Server.Listen(pAddress.Port);
        IsStarted = true;
        Logger?.Info("NetworkServer started - listening on port {0}", Server.Port);
    }

    public virtual void StopServer()
    {
        Logger?.Info("Stopping server...");
        // Must come before Stop, while overrides can still reach the clients.
        ShuttingDown();
        Server?.ClearHandlers();
        Server?.Stop();
        IsStarted = false;
        Logger?.Info("...DONE!");
    }

    public virtual void OnClientConnected(Connection pConnection) =>
        LogInfo(pConnection, "Client connected: address={0}", pConnection.Address);

    public virtual void OnClientDisconnected(Connection pConnection) =>
        LogInfo(pConnection, "Client disconnected: address={0}", pConnection.Address);

    /// <summary>The last moment at which the clients can be told something.</summary>
    protected virtual void ShuttingDown() { }

    protected override void OnDestroyed()
    {
        // StopServer writes to the log, so it has to run before the Logger is disposed.
        if (IsStarted)
            StopServer();
        // The event would otherwise keep a reference to this manager and go on calling it.
        // Removing a handler that was never added does nothing.
        EngineLog.MessageLogged -= OnApplicationLogMessage;
        Logger?.Dispose();
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in a throw
    /// expression after ??.
    /// </summary>
    private InvalidOperationException NotListed(string pServer) =>
        new($"Server {pServer} could not be found in server list at '{AddressPath}'!");
}
