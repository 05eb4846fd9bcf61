/*
 * Shows one material as a line whose bar, forecast text, tendency icon and colour all come from a
 * single MaterialForecast. Settlement and MaterialType must be set before InitController, which
 * loads the icon and name and sets a starting colour. UpdateController then makes a fresh forecast
 * and passes it to ShowBar and ShowForecast. A click closes the dialog and selects the material in
 * the location pane.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// A resource line of the dashboard: the material's icon and name, a bar of stock against free room, its tendency and
/// the time until the stock runs dry or the storage is full.
/// </summary>
public sealed class DashboardResourceEC : BaseEC
{
    /// <summary>
    /// Scales amounts into layout weights. Only the ratio of the two weights matters for the bar.
    /// </summary>
    private const float SHARES = 10_000;
    /// <summary>
    /// Amounts up to this limit count as none, both for the stock and for the free room.
    /// </summary>
    private const float NEARLY_NOTHING = 0.1f;

    public Settlement Settlement { get; set; } = null!;

    public MaterialType MaterialType { get; set; }

    public Image _ResourceIcon { get; private set; } = null!;

    /// <summary>The material's name, so that a line says what it is also while its forecast is hidden.</summary>
    public MLLText _NameMLL { get; private set; } = null!;
    public Widget _Bar { get; private set; } = null!;
    public Widget _BarBackground { get; private set; } = null!;
    public Widget _BarContainerTransform { get; private set; } = null!;
    public Image _TendencyIcon { get; private set; } = null!;
    public Image _ShortFCMarkerImage { get; private set; } = null!;
    public Image _LongFCMarkerImage { get; private set; } = null!;
    public MLLText _ForecastMLL { get; private set; } = null!;

    /// <summary>
    /// Null until InitController has run; SetColor leaves out the text until then.
    /// </summary>
    public Label? ForecastText { get; private set; }
    public Widget? ShortFCMarkerTransform { get; private set; }
    public Widget? LongFCMarkerTransform { get; private set; }
    public float BarContainerWidth { get; private set; }

    public static DashboardResourceEC Create()
    {
        var line = new DashboardResourceEC();
        line._Bar = new Widget("Stock").Filled(Theme.ACCENT, Theme.BAR_HEIGHT / 2).Height(Theme.BAR_HEIGHT);
        line._BarBackground = new Widget("Room").Height(Theme.BAR_HEIGHT);
        line._ShortFCMarkerImage = new Image().Named("Short forecast").Hidden();
        line._LongFCMarkerImage = new Image().Named("Long forecast").Hidden();
        line._BarContainerTransform = Layers(
                Row(line._Bar, line._BarBackground).Gap(0).Filled(Theme.LINE, Theme.BAR_HEIGHT / 2),
                line._ShortFCMarkerImage, line._LongFCMarkerImage)
            .Height(Theme.BAR_HEIGHT).Flexible().Named("Bar");
        return line.Hosting(FlatButton(line.Clicked, Row(
                line._ResourceIcon = LineIcon(),
                Column(Row(line._NameMLL = Caption().OneLine(),
                            line._ForecastMLL = Text().Small().OneLine().ShrinkToFit().RightAligned().Named("Forecast"))
                        .Gap(Theme.GAP),
                        line._BarContainerTransform)
                    .Gap(4).Flexible(),
                line._TendencyIcon = Tendency().With(icon => icon.IsActive = true))
            .Gap(Theme.GAP + 4).MinHeight(Theme.ROW_HEIGHT).Padded(Theme.GAP, 0).Flexible()).Named("Resource"));
    }

    public override void InitController()
    {
        _ResourceIcon.Sprite = Sprites.Load(ViewLib.GetIconPath(MaterialType));
        // At the largest scales the lines are too narrow for it, as the gauges are for their labels.
        if (Settings.UiScale < DashboardPanel.LARGE_UI_SCALE)
            _NameMLL.Show(ViewLib.GetMLLKey(MaterialType, MLLKeyType.Label));
        else
            _NameMLL.IsActive = false;
        // Has to be set before SetColor, or the forecast text would miss the starting colour.
        ForecastText = _ForecastMLL.Label;
        (ShortFCMarkerTransform, LongFCMarkerTransform) = (_ShortFCMarkerImage, _LongFCMarkerImage);
        // This colour stays on a line whose stock has no run-dry time, since UpdateController then
        // sets none. Without a library the theme's text colour serves.
        SetColor(Library?.TextColorNormal ?? Theme.TEXT);
        base.InitController();
    }

    public override void UpdateController()
    {
        // Made anew on each update, so that bar, text and colour describe the same state of the
        // stock.
        var forecast = new MaterialForecast(Settlement.MaterialStacks, MaterialType);
        _TendencyIcon.Sprite = Sprites.Load(ViewLib.GetIconPath(forecast.Tendency));
        ShowBar(forecast);
        ShowForecast(forecast);
        if (!float.IsNaN(forecast.DaysTillDry) && Library is { } library)
        {
            // Half a day left is critical, 1 day up to just under 7 is a warning, and 7 days or
            // more is normal. Because the normal colour is set too, a line recovers once its stock
            // lasts longer again.
            SetColor(forecast.DaysTillDry < 1 ? library.TextColorCritical
                : forecast.DaysTillDry < 7 ? library.TextColorWarning
                : library.TextColorNormal);
        }

        base.UpdateController();
    }

    public void SetColor(Color pColor)
    {
        _ResourceIcon.Color = pColor;
        if (ForecastText is not null)
            ForecastText.Color = pColor;
        _TendencyIcon.Color = pColor;
    }

    public void Clicked()
    {
        // The dialog closes in any case; the selection is skipped if there is no client or its
        // pane is not a LocationPaneController.
        DialogBox.Hide();
        (Client.Instance?.LocationPane as LocationPaneController)?.SelectMaterialStackEntry(MaterialType);
    }

    /// <summary>The bar shares its width between the stock and the free room.</summary>
    private void ShowBar(MaterialForecast pForecast)
    {
        // With next to no stock and little room both weights could be 0 and leave nothing to
        // divide the width by, so the room takes it all. A stock of 0.5 with room for 5 shows an
        // empty bar.
        if (pForecast.MaterialAmount < 1 && pForecast.StorageAvailable < 10)
            (_Bar.Flex, _BarBackground.Flex) = (0, SHARES);
        else
        {
            // A stock of 30 with 70 free and 100 displayed gives weights of 300,000 and 700,000,
            // so the stock fills 30 percent. Either side is capped at StorageDisplayed, which must
            // not be negative, as Math.Clamp throws when its upper limit lies below the lower.
            _Bar.Flex = Math.Clamp(pForecast.MaterialAmount, 0, pForecast.StorageDisplayed) * SHARES;
            _BarBackground.Flex = Math.Clamp(pForecast.StorageAvailable, 0, pForecast.StorageDisplayed) * SHARES;
        }
    }

    private void ShowForecast(MaterialForecast pForecast)
    {
        var isLarge = Settings.UiScale >= DashboardPanel.LARGE_UI_SCALE;
        var steady = pForecast.Tendency == TendencyType.Steady;
        // The order sets the priority: empty comes before full, so 0.05 in stock with 0.05 free
        // reads as empty, and running dry comes before filling up. A steady tendency shows no time
        // even if one is known.
        if (pForecast.MaterialAmount <= NEARLY_NOTHING)
            _ForecastMLL.Show("Dialog.Dashboard.Resources.Empty");
        else if (pForecast.StorageAvailable <= NEARLY_NOTHING)
            _ForecastMLL.Show("Dialog.Dashboard.Resources.Full");
        else if (!float.IsNaN(pForecast.DaysTillDry) && !steady)
            _ForecastMLL.Show(isLarge ? "Dialog.Dashboard.Resources.TimeTillDryLR.Template"
                : "Dialog.Dashboard.Resources.TimeTillDry.Template", Duration(pForecast.DaysTillDry));
        else if (!float.IsNaN(pForecast.DaysTillFull) && !steady)
            _ForecastMLL.Show(isLarge ? "Dialog.Dashboard.Resources.TimeTillFullLR.Template"
                : "Dialog.Dashboard.Resources.TimeTillFull.Template", Duration(pForecast.DaysTillFull));
        else
        {
            // Returns early, as the line after the branches would make the text visible again.
            _ForecastMLL.IsActive = false;
            return;
        }

        _ForecastMLL.IsActive = true;
    }

    private static string Duration(float pDays)
    {
        // GetDurationStringParts returns the text key and replaces this empty array through the
        // ref parameter, so it must run before the text is looked up.
        object[] parameters = [];
        var key = GameTime.GetDurationStringParts(
            TimeUtils.GetTimeSpan(pDays), ref parameters, Settings.DurationsInRealtime);
        return MLL.GetText(key, parameters);
    }

    /// <summary>
    /// Looked up at each use and possibly null, which is why the callers test it before taking a
    /// colour.
    /// </summary>
    private static ViewLib? Library => ViewLib.instance;
}
