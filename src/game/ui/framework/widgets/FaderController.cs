namespace Lib.EngineComponents;

/// <summary>
/// A colour over the whole screen that fades from one colour to another, as the game fades in at start.
/// </summary>
public sealed class FaderController : Controller
{
    private const float REFERENCE_FRAME_RATE = 30;
    private const float ALPHA_TOLERANCE = 0.001f;

    public Color ColorTarget { get; private set; }

    public float ColorSpeed { get; private set; }

    public bool IsFading { get; private set; }

    /// <summary>The fader lies over everything and lets every click through.</summary>
    public static FaderController Create() => new FaderController().Hosting(new Widget("Fader").ClickThrough());

    public void StartFader(Color pStartColor, Color pTargetColor, float pSpeed)
    {
        Widget.Background = pStartColor;
        (ColorTarget, ColorSpeed, IsFading) = (pTargetColor, pSpeed, true);
    }

    protected override void OnFrame()
    {
        if (!IsFading)
            return;

        var share = Math.Min(1, ColorSpeed * Clock.FrameSeconds * REFERENCE_FRAME_RATE);
        Widget.Background = Color.Lerp(Widget.Background, ColorTarget, share);
        if (Math.Abs(Widget.Background.A - ColorTarget.A) < ALPHA_TOLERANCE)
            IsFading = false;
    }
}
