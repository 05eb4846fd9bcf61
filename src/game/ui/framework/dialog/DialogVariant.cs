namespace Lib.EngineComponents;

/// <summary>One of the dialog's two layouts, each with its own copy of every element.</summary>
public sealed class DialogVariant
{
    public const float BUTTON_WIDTH = 240;

    private DialogVariant(bool pIsFixed)
    {
        Icon = Icon(pSize: Theme.TITLE_ICON_SIZE).Named("TitleIcon");
        Title = Parts.Title().Named("Title");
        TitleRow = Row(Icon, Title).Gap(Theme.WIDE_GAP).Named("TitleRow");
        TitleSpacer = Space(Theme.WIDE_GAP).Named("TitleSpacer");
        Header = new Widget("Header");
        Content = Column().Gap(Theme.GAP).Named("Content");
        Button1 = DialogButton(Theme.ACCENT, Theme.TEXT_ON_ACCENT).Named("Button1");
        Button2 = DialogButton(Theme.LINE, Theme.TEXT).Named("Button2");
        ButtonPanel = Row(Button1, Spring(), Button2).Named("Buttons");
        Separator = Separator().Padded(0, Theme.WIDE_GAP).Named("ButtonSeparator");

        IView body = Content;
        HeaderArea = Header;
        if (pIsFixed)
        {
            Scroll = Scroll(Content);
            Scroll.Content.Gap = 0;
            body = Scroll;

            // A header higher than the dialog leaves room scrolls by itself, so that the buttons stay inside. It takes
            // none of the spare room, which is the content's: a short list starts right below the header.
            var headerScroll = new ScrollView().Yielding();
            headerScroll.Content.Holding(Header).Gap = 0;
            HeaderArea = headerScroll;
        }

        Dialog = Column(TitleRow, TitleSpacer, HeaderArea, body, Separator, ButtonPanel).Gap(0)
            .Filled(Theme.RAISED, Theme.PANEL_CORNER).Padded(Theme.PANEL_PADDING)
            .Named(pIsFixed ? "DialogFix" : "DialogFlex");
        Dialog.IsFocusScope = true;
    }

    public Stack Dialog { get; }

    public MLLText Title { get; }

    public Image Icon { get; }

    public Stack TitleRow { get; }

    public Widget TitleSpacer { get; }

    public Widget Header { get; }

    /// <summary>
    /// What the dialog shows or hides for the header: the header itself, or the fixed variant's scroll around it.
    /// </summary>
    public Widget HeaderArea { get; }

    public Stack Content { get; }

    public Stack ButtonPanel { get; }

    public Widget Separator { get; }

    public Button Button1 { get; }

    public Button Button2 { get; }

    /// <summary>The fixed variant's content scrolls; the flexible one's grows.</summary>
    public ScrollView? Scroll { get; }

    public TextButtonController Button1Controller => Button1.Get<TextButtonController>()!;

    public TextButtonController Button2Controller => Button2.Get<TextButtonController>()!;

    public MLLText Button1MLLText => Button1.Find<MLLText>()!;

    public MLLText Button2MLLText => Button2.Find<MLLText>()!;

    internal static DialogVariant Flexible() => new(pIsFixed: false);

    internal static DialogVariant Fixed() => new(pIsFixed: true);

    /// <summary>Back to the top of the content and of the header, where a new dialog starts.</summary>
    internal void ScrollToTop()
    {
        Scroll?.Offset = 0;
        (HeaderArea as ScrollView)?.Offset = 0;
    }

    /// <summary>Destroys what the area holds, except the widget that is about to come in.</summary>
    internal static void Empty(Widget pArea, Component? pSpared)
    {
        foreach (var child in pArea.Children.ToList())
        {
            if (child != pSpared?.Node)
                child.Destroy();
        }
    }

    private static Button DialogButton(Color pGround, Color pText)
    {
        var button = Button(null, Parts.Text().OneLine().ShrinkToFit().Centered().Bold())
            .Filled(pGround).MinWidth(BUTTON_WIDTH / 2).PreferredWidth(BUTTON_WIDTH);
        button.Colors = new StateColors(pText);
        button.Attach(new TextButtonController());
        return button;
    }
}
