namespace Tarq.Client;

/// <summary>The game's name over the globe while a colony opens, and the rights notice at the foot of the screen.</summary>
public sealed class TitleScreen
{
    private const float TITLE_SIZE = 148;
    private const float TAGLINE_SIZE = 34;

    private TitleScreen(Widget pCanvas)
    {
        Block = pCanvas.AddView(Column(
                Text("A.Title.Main").Sized(TITLE_SIZE).Bold().Centered().OneLine().Named("Title"),
                new Widget().Filled(Theme.ACCENT, 2).Width(360).Height(4).Named("Title rule"),
                Space(Theme.WIDE_GAP),
                Text("A.Title.Sub").Sized(TAGLINE_SIZE).Secondary().Centered().OneLine().Named("Tagline"))
            .Items(Align.Center).Gap(Theme.GAP)
            .At(Anchor.TOP, 0, -170).Floating().ClickThrough().Named("Title block").Hidden());
        Rights = pCanvas.AddView(Column(Text("A.Title.Rights").Small().Secondary().Centered().OneLine())
            .At(Anchor.BOTTOM, 0, 28).Floating().ClickThrough().Named("Rights notice").Hidden());
    }

    public Widget Block { get; }

    public Widget Rights { get; }

    public static TitleScreen Create(Widget pCanvas) => new(pCanvas);
}
