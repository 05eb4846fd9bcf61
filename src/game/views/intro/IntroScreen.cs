namespace Tarq.Client.Animations;

/// <summary>
/// What the intro shows in front of the globes: its two captions and the black that it fades through.
/// </summary>
public sealed class IntroScreen
{
    private const float CAPTION_SIZE = 44;
    private const float SECOND_CAPTION_SIZE = 60;
    private const float CAPTION_WIDTH = 1400;
    private const float CAPTION_DROP = 110;
    private const float CAPTION_MARGIN = 64;

    private IntroScreen(Canvas pCanvas)
    {
        Canvas = pCanvas;
        Fader = pCanvas.AddView(new Widget("Intro fader") { Background = Color.BLACK }.ClickThrough().Hidden());
        // The caption keeps clear of the window's edges, and its lines are of like length, so that no word is left
        // alone beneath the others.
        IntroText = Text().Sized(CAPTION_SIZE).Centered().Balanced().PreferredWidth(CAPTION_WIDTH)
            .Aligned(Align.Center).ClickThrough().Named("Intro text").Hidden();
        pCanvas.Add(Column(IntroText).Padded(CAPTION_MARGIN, 0).Across(1).Floating().ClickThrough()
            .With(place => place.Position = new(0, -CAPTION_DROP)).Named("Intro caption"));
        IntroText2 = pCanvas.AddView(
            Text().Sized(SECOND_CAPTION_SIZE).Bold().Centered().OneLine()
                .At(Anchor.CENTER).Floating().ClickThrough().Named("Intro text 2").Hidden());
    }

    public Canvas Canvas { get; }

    public MLLText IntroText { get; }

    public MLLText IntroText2 { get; }

    /// <summary>Covers the whole screen; its ground colour is what fades.</summary>
    public Widget Fader { get; }

    /// <summary>The screen lies beneath the pane and the dialog box, which are on later canvases.</summary>
    public static IntroScreen Create(Node pParent) => new(pParent.Add(new Canvas("Intro canvas")));
}
