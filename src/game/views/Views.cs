namespace Tarq.Client.ViewController;

/// <summary>
/// What the 3D views share: their client, the pace of their animations and the rules of their life cycle.
/// </summary>
public static class Views
{
    /// <summary>Speeds are shares of the remaining way per frame at this frame rate.</summary>
    private const int REFERENCE_FRAME_RATE = 60;

    public static IViewClient Client
    {
        get => field ?? throw new InvalidOperationException("The views have no client.");
        set;
    }

    public static ILogger Logger => Client.Logger;

    /// <summary>Markers keep their size as a share of this, so that they fit a screen held either way.</summary>
    public static float ShortScreenSide => Math.Min(Device.ScreenSize.X, Device.ScreenSize.Y);

    /// <summary>The share of the remaining way that a move of this speed covers in this frame.</summary>
    public static float ShareOfWay(float pSpeed) =>
        Math.Clamp(pSpeed * Clock.FrameSeconds * REFERENCE_FRAME_RATE * Client.SpeedFactor, 0, 1);
}
