namespace Tarq.Client;

/// <summary>
/// The game's name beside the globe while a colony opens, and the rights notice at the foot of the screen.
/// </summary>
/// <remarks>Both lines stand on the starfield, not on a panel, so they keep the full text colour to stay
/// readable.</remarks>
public sealed class TitleScreen
{
    private const float TITLE_SIZE = 120;
    private const float TAGLINE_SIZE = 32;
    private const float RULE_WIDTH = 240;

    /// <summary>The globe turns in the middle of the screen; the name stands in the dark space to its left.</summary>
    private const float LEFT_MARGIN = 96;

    private TitleScreen(Widget pCanvas)
    {
        Block = pCanvas.AddView(Column(
                Text("A.Title.Main").Sized(TITLE_SIZE).Bold().OneLine().Named("Title"),
                new Widget().Filled(Theme.ACCENT, 2).Width(RULE_WIDTH).Height(4).Named("Title rule"),
                Space(Theme.GAP),
                Text("A.Title.Sub").Sized(TAGLINE_SIZE).OneLine().Named("Tagline"))
            .Items(Align.Start).Gap(Theme.WIDE_GAP)
            .At(Anchor.LEFT, LEFT_MARGIN, 40).Floating().ClickThrough().Named("Title block").Hidden());
        Rights = pCanvas.AddView(Column(Text("A.Title.Rights").Small().Centered().OneLine())
            .At(Anchor.BOTTOM, 0, 28).Floating().ClickThrough().Named("Rights notice").Hidden());
    }

    public Widget Block { get; }

    public Widget Rights { get; }

    public static TitleScreen Create(Widget pCanvas) => new(pCanvas);
}
