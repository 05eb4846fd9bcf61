namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// One row of the game log: the date, dimmed when it repeats the row above, the entry's icon (a jump button where the
/// entry names something the pane can show), its markers and its text.
/// </summary>
public sealed partial class GameLogEntryController : Controller
{
    private const float DATE_WIDTH = 150;

    /// <summary>
    /// The date column keeps its size at every scale, so its text shrinks back to where it is at scale 1.
    /// </summary>
    private static float DateLeastFontSize => Theme.TEXT_SIZE / ViewLib.UiScales[^1];

    public GameLogEntry Entry { get; set; } = null!;

    /// <summary>The date of the row above; none for the first row.</summary>
    public string? PreviousDateText { get; set; }

    public Settlement Settlement { get; set; } = null!;

    public MLLText _DateMLLText { get; private set; } = null!;

    public Widget _ImportantMarker { get; private set; } = null!;

    public Image _Icon { get; private set; } = null!;

    public Image _ButtonIcon { get; private set; } = null!;

    public Button _Button { get; private set; } = null!;

    public MLLText _EntryMLLText { get; private set; } = null!;

    public Widget _NewMarker { get; private set; } = null!;

    public Label? DateText { get; private set; }

    public Widget? DateLE { get; private set; }

    public static GameLogEntryController Create()
    {
        var row = new GameLogEntryController();
        row._Button = IconButton(null, row.Clicked, Theme.ICON_BUTTON_SIZE).Named("Jump").Hidden();
        row._ButtonIcon = row._Button.Find<Image>("Icon", pIncludeInactive: true)!;
        return row.Hosting(Row(
                row._DateMLLText = Text().OneLine().ShrinkToFit(DateLeastFontSize).Secondary().Named("Date")
                    .With(date => date.Widget.Width(DATE_WIDTH)),
                Layers(row._Icon = LineIcon().Named("Icon").Aligned(Align.Center), row._Button)
                    .Width(Theme.ICON_BUTTON_SIZE),
                row._EntryMLLText = Text().Named("Text").Flexible(),
                row._ImportantMarker = ImportantMarker().Hidden(),
                row._NewMarker = NewMarker().Hidden())
            .Gap(Theme.WIDE_GAP).MinHeight(Theme.LINE_HEIGHT).Padded(Theme.GAP, 4).Named("Game log entry"));
    }

    /// <summary>The marks of an important and of a new entry, which the header's legend explains.</summary>
    internal static Image ImportantMarker() =>
        Icon(ViewLib.IconPath("Important"), Theme.SMALL_ICON_SIZE).Colored(Theme.WARNING).Named("Important");

    /// <inheritdoc cref="ImportantMarker"/>
    internal static Image NewMarker() => Badge().With(dot => dot.IsFloating = false).Size(14).Named("New");

    public void InitController()
    {
        DateText = _DateMLLText.Label;
        DateLE = _DateMLLText.Widget;
        ShowDate();
        ShowIcon();
        _ImportantMarker.IsActive = Entry.IsImportant;
        ShowText();
        _NewMarker.IsActive = Entry.IsNew;
    }

    public void UpdateController() { }

    public string GetDateText() => DateText?.Text ?? "";

    private void ShowDate()
    {
        _DateMLLText.Show("{0:" + GameLogEntry.FormatString + "}", Entry.Timestamp);
        var library = ViewLib.instance;
        var isRepeated = PreviousDateText is not null && PreviousDateText == GetDateText();
        _DateMLLText.Label.Color = isRepeated
            ? library?.UnselectedTint ?? Color.CLEAR
            : library?.TextColorNormal ?? Theme.TEXT;
        var scale = Settings.UiScale > 0 ? Settings.UiScale : 1;
        (DateLE!.MinWidth, DateLE.PreferredWidth) = (DATE_WIDTH / scale, DATE_WIDTH / scale);
    }

    private void ShowIcon()
    {
        // An id that this version does not know has no icon of its own either.
        var isKnown = MLL.HasKey(Entry.GetEntryMLLKey());
        var sprite = Sprites.Load(isKnown ? ViewLib.GetIconPath(Entry) : ViewLib.IconPath("Log"));
        if (sprite is not null)
            (_Icon.Sprite, _ButtonIcon.Sprite) = (sprite, sprite);

        var jumps = Settings.JumpToAffectedEntry && HasJumpTarget();
        _Button.IsActive = jumps;
        _Icon.IsActive = !jumps;
    }
}
