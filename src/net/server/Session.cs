namespace Lib.LowLevelNet;

/// <summary>One client that a server has let in.</summary>
public class Session(int pCustomId, Connection? pConnection)
{
    /// <summary>The custom id of a session that was registered by its token.</summary>
    public const int NO_CUSTOM_ID = -1;

    public Session() : this(0, null) { }

    public int CustomId { get; set; } = pCustomId;

    public Connection? Connection { get; set; } = pConnection;

    /// <summary>Whatever the server program wants to keep with the session.</summary>
    public object? Payload { get; set; }
}
