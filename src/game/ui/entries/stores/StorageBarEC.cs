namespace Tarq.Client.ViewController.ElementController;

/// <summary>
/// The amount of a store with its tendency arrow and, when asked, a bar split into what is full and free.
/// </summary>
public class StorageBarEC : BaseEC
{
    private const float SHARES = 10_000;
    private const float DEFAULT_WIDTH = 240;

    public StorageType StorageType { get; set; }

    public float FillLevel { get; set; }

    /// <summary>The day's net change of the amount.</summary>
    public float ChangeRate { get; set; }

    /// <summary>0 when not set.</summary>
    public float Capacity { get; set; }

    public bool ShowCapacity { get; set; }

    public MLLText? _ValueMLL;

    public Image? _TendencyIcon;

    public Widget? Bar;

    public Widget? BarBackground;

    public Label? ValueText { get; private set; }

    /// <summary>The bar's width at the UI scale 1, taken from the template at the first initialisation.</summary>
    public float BarWidthOriginal { get; private set; }

    public static StorageBarEC Create()
    {
        var line = new StorageBarEC();
        line.Bar = new Widget("Bar").Filled(Theme.ACCENT, Theme.BAR_HEIGHT / 2).Share(0).Height(Theme.BAR_HEIGHT);
        line.BarBackground = new Widget("Background").Share(1).Height(Theme.BAR_HEIGHT);
        var bar =
            Row(line.Bar, line.BarBackground).Gap(0).Height(Theme.BAR_HEIGHT).Filled(Theme.TRACK, Theme.BAR_HEIGHT / 2);
        // In a line too narrow for all it holds, the amount wraps between its number and its unit, so that the name
        // beside it keeps its words whole.
        return line.Hosting(Column(
            Row(line._ValueMLL = Text().RightAligned().Named("Value").Flexible(), line._TendencyIcon = Tendency())
                .Gap(Theme.GAP),
            bar).Gap(4).PreferredWidth(DEFAULT_WIDTH));
    }

    public override void InitController()
    {
        ValueText = _ValueMLL?.Label;
        SetAlternateText(null);
        _ValueMLL?.Params = [null];
        if (BarWidthOriginal < 1)
            BarWidthOriginal = Widget.PreferredWidth ?? DEFAULT_WIDTH;

        // What the bar may give way to in a narrow line is its amount's own need, set at every update.
        Widget.MinWidth = 0;
        SetColor(ViewLib.Registered.TextColorNormal);
        base.InitController();
    }

    /// <summary>Shows another text in place of the amount; none goes back to the amount.</summary>
    public void SetAlternateText(string? pKey)
    {
        if (_ValueMLL is not { } text)
            return;

        text.Key = string.IsNullOrEmpty(pKey) ? ViewLib.GetMLLKey(StorageType, MLLKeyType.StorageValue) : pKey;
        text.Localize();
    }

    public void SetColor(Color pColor)
    {
        ValueText?.Color = pColor;
        _TendencyIcon?.Color = pColor;
    }

    public override void UpdateController()
    {
        if (_ValueMLL is { } text)
        {
            text.Params = [FillLevel];
            text.Localize();

            // The bar keeps its length on the screen at every size of the interface while the line has room for it, and
            // an amount that needs more room widens it. In a line too narrow for the name, the amount and the buttons,
            // the bar gives way down to what the amount needs when it wraps between number and unit, so that the name
            // beside it still shows its longest word whole.
            var amount = text.Label.Parent as Widget ?? text.Label;
            Widget.PreferredWidth = Math.Max(BarWidthOriginal / Settings.UiScale, amount.MeasureWidth().Preferred);
        }

        // Without a tendency the arrow's place stays empty, so that the amounts of a list stand in one column.
        var word = GetTendencyWord(FillLevel, ChangeRate);
        _TendencyIcon?.Sprite = word is null ? null : EntryKit.LoadIcon(ViewLib.IconPath("Tcy" + word));

        EntryKit.Show(ShowCapacity, Bar?.Parent as Widget);
        if (Bar is not null && BarBackground is not null)
        {
            Bar.Flex = Capacity > 0 ? Math.Clamp(FillLevel, 0, Capacity) * SHARES : SHARES;
            BarBackground.Flex = Capacity > 0 ? Math.Clamp(Capacity - FillLevel, 0, Capacity) * SHARES : 0;
        }

        base.UpdateController();
    }

    /// <summary>The arrow's word for a change against the amount, by the thresholds of the material forecast.</summary>
    public static string? GetTendencyWord(float pFillLevel, float pChangeRate)
    {
        if (pFillLevel == 0)
            return null;

        var ratio = pChangeRate / pFillLevel;
        return ratio switch
        {
            >= 0.05f => "GrowFast",
            >= 0.001f => "Grow",
            > -0.001f => null,
            > -0.05f => "Shrink",
            _ => "ShrinkFast",
        };
    }
}
