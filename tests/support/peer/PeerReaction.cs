namespace Tarq.Shared.Testing;

/// <summary>How the peer meets one kind of request.</summary>
public enum PeerReaction
{
    /// <summary>As a healthy server would.</summary>
    Answer,

    /// <summary>Answers, then hangs up, as a server does that restarts.</summary>
    AnswerThenDrop,

    /// <summary>With the refusal of that exchange: an unknown name, wrong credentials or no free server.</summary>
    Deny,

    /// <summary>Hangs up instead of answering.</summary>
    Drop,

    /// <summary>Never answers, and keeps the connection open.</summary>
    Silence,

    /// <summary>Finds the client too old.</summary>
    TooOld,

    /// <summary>Fails inside, and tells the client so.</summary>
    InternalError,

    /// <summary>Says that it is going down.</summary>
    ShuttingDown,

    /// <summary>Asked for a settlement's server, says that this one is down.</summary>
    ServerDown,

    /// <summary>Sends thousands of frames that the client has no use for in one burst, then answers.</summary>
    Flood,

    /// <summary>
    /// Answers with the peer's <see cref="TestPeer.GarbledPacket"/>, which holds no frame that can be read.
    /// </summary>
    Garbled,
}
