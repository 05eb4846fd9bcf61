namespace Tarq.Client.ViewController;

/// <summary>All that the 3D views need to know of the client.</summary>
public interface IViewClient
{
    ILogger Logger { get; }

    /// <summary>Speeds up every animation alike.</summary>
    float SpeedFactor { get; }

    /// <summary>Whether the player's settlement has come far enough to license land.</summary>
    bool AllowsLand { get; }

    /// <summary>The pane shows the details of the player's own settlement, over the 3D view.</summary>
    bool IsViewingOwnSettlement { get; }

    /// <summary>Where the pane stands over the 3D view.</summary>
    IEnumerable<Rect> CoveredScreenRects { get; }

    void SaveSettlement();

    void SetRenderMode(RenderMode pMode);
}
