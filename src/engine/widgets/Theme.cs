namespace Lib.Engine;

/// <summary>The colours and measures of the whole interface. Measures are canvas units.</summary>
public static class Theme
{
    public const float ROW_HEIGHT = 56;
    public const float LINE_HEIGHT = 44;
    public const float CONTROL_HEIGHT = 52;
    public const float ICON_BUTTON_SIZE = 46;
    public const float BUTTON_WIDTH = 200;
    public const float BAR_HEIGHT = 12;
    public const float SCROLLBAR_WIDTH = 16;

    public const float SMALL_TEXT_SIZE = 20;
    public const float TEXT_SIZE = 24;
    public const float HEADING_SIZE = 26;
    public const float TITLE_SIZE = 32;

    public const float SMALL_ICON_SIZE = 28;
    public const float ICON_SIZE = 32;
    public const float TITLE_ICON_SIZE = 40;

    public const float CORNER = 8;
    public const float PANEL_CORNER = 12;

    public const float GAP = 8;
    public const float WIDE_GAP = 16;
    public const float PANEL_PADDING = 24;

    public const float DISABLED_OPACITY = 0.4f;

    public static readonly Color PANEL = Color.FromRgb(0x121821, 0.92f);
    public static readonly Color SUNKEN = Color.FromRgb(0x0E131A);
    public static readonly Color RAISED = Color.FromRgb(0x1C2531);
    public static readonly Color SELECTED = Color.FromRgb(0x24404B);
    public static readonly Color LINE = Color.FromRgb(0x2E3A49);
    public static readonly Color TEXT = Color.FromRgb(0xE8ECF1);
    public static readonly Color SECONDARY_TEXT = Color.FromRgb(0x97A3B3);
    public static readonly Color TEXT_ON_ACCENT = Color.FromRgb(0x0E131A);
    public static readonly Color ACCENT = Color.FromRgb(0x5CC8D7);
    public static readonly Color SHORTAGE = Color.FromRgb(0xF29A4E);
    public static readonly Color WARNING = Color.FromRgb(0xF2C14E);
    public static readonly Color CRITICAL = Color.FromRgb(0xF2605C);

    // Washes that lie over whatever colour is beneath.
    public static readonly Color HOVER = Color.WHITE.WithAlpha(0.07f);
    public static readonly Color PRESS = Color.BLACK.WithAlpha(0.2f);
    public static readonly Color SHADE = Color.BLACK.WithAlpha(0.5f);

    // The empty part of a bar: a wash, so that it shows as plainly on a selected row as on a plain one.
    public static readonly Color TRACK = Color.WHITE.WithAlpha(0.16f);
}
