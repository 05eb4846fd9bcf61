namespace Lib.Engine;

/// <summary>The nouns of a template: layouts and controls in the theme's look. Meant for <c>using static</c>.</summary>
public static class Ui
{
    public static Stack Row(params ReadOnlySpan<IView?> pChildren) => new Stack(pIsRow: true).Holding(pChildren);

    public static Stack Column(params ReadOnlySpan<IView?> pChildren) => new Stack(pIsRow: false).Holding(pChildren);

    /// <summary>Children that lie over each other. Each fills the whole unless it is anchored otherwise.</summary>
    public static Widget Layers(params ReadOnlySpan<IView?> pChildren) => new Widget().Holding(pChildren);

    public static Grid Grid(float pCellWidth, float pCellHeight, params ReadOnlySpan<IView?> pCells) =>
        new Grid { CellSize = new(pCellWidth, pCellHeight) }.Holding(pCells);

    /// <summary>A column on the rounded, dark ground of a pane.</summary>
    public static Stack Card(params ReadOnlySpan<IView?> pChildren) =>
        Column(pChildren).Filled(Theme.PANEL, Theme.PANEL_CORNER).Padded(Theme.PANEL_PADDING);

    /// <summary>A column that scrolls. It takes the room that is left in its own row or column.</summary>
    public static ScrollView Scroll(params ReadOnlySpan<IView?> pChildren)
    {
        var view = new ScrollView().Flexible();
        view.Content.Holding(pChildren);
        return view;
    }

    public static Widget Space(float pSize = Theme.GAP) => new Widget().Size(pSize);

    /// <summary>Empty room that pushes its neighbours apart.</summary>
    public static Widget Spring() => new Widget().Flexible();

    /// <summary>A thin line across a column, with some air around it.</summary>
    public static Widget Separator() =>
        Column(new Widget().Filled(Theme.LINE, 0).Height(1).ClickThrough()).Padded(0, Theme.GAP).Named("Separator");

    public static Label Label(string pText = "") => new() { Text = pText };

    public static Image Icon(string? pPath = null, float pSize = Theme.ICON_SIZE) =>
        new Image { Sprite = Sprites.Load(pPath) }.Size(pSize).Named("Icon");

    /// <summary>The red dot that says "something new", for the corner of a button.</summary>
    public static Image Badge() =>
        new Image { Sprite = Glyphs.DOT, Color = Theme.CRITICAL }.Size(18).Floating().At(Anchor.TOP_RIGHT, 3, 3);

    public static Button Button(Action? pClicked, params ReadOnlySpan<IView?> pContent) =>
        new Button { Clicked = pClicked }
            .Filled(Theme.LINE).MinHeight(Theme.CONTROL_HEIGHT).Padded(Theme.WIDE_GAP, Theme.GAP)
            .Justified(Align.Center).Holding(pContent);

    /// <summary>A button without a ground of its own, to make a line or a cell clickable.</summary>
    public static Button FlatButton(Action? pClicked, params ReadOnlySpan<IView?> pContent) =>
        new Button { Clicked = pClicked, CornerRadius = Theme.CORNER }.Holding(pContent);

    public static Button IconButton(string? pIconPath, Action? pClicked, float pSize = Theme.ROW_HEIGHT) =>
        new Button { Clicked = pClicked }
            .Filled(Theme.RAISED).Size(pSize).Justified(Align.Center)
            .Holding(Icon(pIconPath, Math.Min(Theme.ICON_SIZE, MathF.Round(pSize * 0.6f))));

    /// <summary>A check box, or a radio button once it is in a group, followed by its content.</summary>
    public static Toggle Toggle(Action? pChanged, params ReadOnlySpan<IView?> pContent) =>
        new Toggle(pHasMark: true) { Changed = pChanged }.MinHeight(Theme.LINE_HEIGHT).Holding(pContent);

    /// <summary>A toggle that shows its state by its ground alone: a tab, a column heading, a card to choose.</summary>
    public static Toggle Choice(Action? pChanged, params ReadOnlySpan<IView?> pContent) =>
        new Toggle(pHasMark: false) { Changed = pChanged }.Padded(Theme.GAP).Holding(pContent);

    public static Slider Slider(Action? pChanged = null) => new Slider { Changed = pChanged }.Named("Slider");

    public static Dropdown Dropdown(Action? pChanged = null) => new() { Changed = pChanged };

    public static TextField TextField(Action? pChanged = null) => new() { Changed = pChanged };

    public static TextField PasswordField(Action? pChanged = null) => new() { Changed = pChanged, IsMasked = true };

    public static Meter Meter() => new Meter().Height(Theme.BAR_HEIGHT);
}
