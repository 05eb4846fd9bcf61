namespace Tarq.Client;

/// <summary>All that the 3D views need to know of the client.</summary>
public interface IViewClient
{
    ILogger Logger { get; }

    /// <summary>Speeds up every animation alike.</summary>
    float SpeedFactor { get; }

    /// <summary>Whether the player's settlement has come far enough to license land.</summary>
    bool AllowsLand { get; }
}
