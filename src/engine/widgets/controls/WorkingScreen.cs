namespace Lib.Engine;

/// <summary>
/// A shade over its parent with a turning cogwheel: the sign that long work goes on and that the parent waits for it.
/// It catches the pointer while it shows, and turns only then.
/// </summary>
public sealed class WorkingScreen : Controller
{
    private const float DEGREES_PER_SECOND = 120;
    private const float COG_SIZE = 64;

    private readonly Image mCog = new Image { Sprite = Glyphs.COG, Color = Theme.ACCENT }.Size(COG_SIZE).ClickThrough();

    public static WorkingScreen Create()
    {
        var screen = new WorkingScreen();
        var shade = new Widget { Background = Theme.SHADE, CornerRadius = Theme.PANEL_CORNER }.Floating().Named("WorkingScreen")
            .Holding(screen.mCog.At(Anchor.CENTER));
        return screen.Hosting(shade);
    }

    /// <summary>The cog's angle in degrees.</summary>
    public float Angle => mCog.Rotation;

    protected internal override void OnFrame() =>
        mCog.Rotation = (mCog.Rotation + DEGREES_PER_SECOND * Clock.FrameSeconds) % 360;
}
