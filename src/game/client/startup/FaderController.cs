/*
 * Moves the host widget's background towards a target colour, a step per frame. StartFader sets
 * the start colour and raises IsFading; OnFrame then blends until the alpha is close enough and
 * lowers the flag.
 */
namespace Tarq.Client;

/// <summary>A colour over the whole screen that moves towards a target colour, as in a fade from black.</summary>
public sealed class FaderController : Controller
{
    private const float SPEED_SCALE = 30;
    private const float END_DIFFERENCE = 0.001f;

    public Color ColorTarget { get; private set; }

    public float ColorSpeed { get; private set; }

    public bool IsFading { get; private set; }

    public Color Color => Widget.Background;

    public static FaderController Create() =>
        new FaderController().Hosting(new Widget().Filled(Color.CLEAR, 0).ClickThrough().Named("Fader"));

    public void StartFader(Color pStart, Color pTarget, float pSpeed)
    {
        Widget.Background = pStart;
        (ColorTarget, ColorSpeed, IsFading) = (pTarget, pSpeed, true);
    }

    protected override void OnFrame()
    {
        if (!IsFading)
            return;

        // The step is a share of the remaining gap, capped at 1: speed 0.5 and a 0.02 s frame give
        // 0.3. Such steps shrink, hence the END_DIFFERENCE test.
        Widget.Background = Color.Lerp(Widget.Background, ColorTarget, Math.Min(1, ColorSpeed * Clock.FrameSeconds * SPEED_SCALE));
        if (MathF.Abs(Widget.Background.A - ColorTarget.A) < END_DIFFERENCE)
            IsFading = false;
    }
}
