/*
 * Provides two lines of icon, label and value for a material: one shows an amount, optionally
 * tested against the stocks, the other a forecast of the stock running dry or filling its store.
 * Both take their MaterialStack through Data. InitController sets what stays fixed, and
 * UpdateController works out value and text format anew, handing over to the base class last so
 * that it finds them set.
 */
namespace Tarq.Client.ViewController.ElementController;

/// <summary>
/// An amount of a material, optionally tested against the stocks: short amounts show in the shortage colour.
/// </summary>
public class MaterialEC : IconLabelValueEC
{
    /// <summary>
    /// Null when Data holds anything but a MaterialStack; InitController and UpdateController both
    /// require it to be set.
    /// </summary>
    public MaterialStack? Material => Data as MaterialStack;

    public MaterialStacks? AvailableStacks { get; set; }

    /// <summary>
    /// Has an effect only together with AvailableStacks; without stocks the line shows the plain
    /// amount in the normal colour.
    /// </summary>
    public bool MakeAvailabilityCheck { get; set; }

    /// <summary>Shows a tick or a cross in place of the amount.</summary>
    public bool OnlyShowAvailability { get; set; }

    public static new MaterialEC Create() => Create(new MaterialEC());

    public override void InitController()
    {
        var type = Material!.Type;
        Icon = EntryKit.LoadIcon(ViewLib.GetIconPath(type));
        Label = ViewLib.GetMLLKey(type, MLLKeyType.Label);
        base.InitController();
    }

    public override void UpdateController()
    {
        var material = Material!;
        var storage = TypeLib.GetStorageType(material.Type);
        var normal = ViewLib.Registered.TextColorNormal;
        if (MakeAvailabilityCheck && AvailableStacks is { } stocks)
        {
            var available = stocks.GetTotalMaterialAmount(material.Type);
            // An exact match is enough: 10 required and 10 in stock is not short. Written as a
            // negated comparison, it also counts NaN on either side as short.
            var isShort = !(available >= material.Amount);
            MainColor = isShort ? ViewLib.Registered.TextColorShortage : normal;
            if (OnlyShowAvailability)
            {
                (Value, ValueFormatString) =
                    (0, isShort ? ViewLib.GetTextIcon("NotOk", 1) : ViewLib.GetTextIcon("Ok", 0));
            }
            else
            {
                (Value, ValueFormatString) =
                    (material.Amount, ViewLib.GetMLLKey(storage, MLLKeyType.StorageValueRequired));
                // Rounded down so that the stock does not look sufficient when it is not: 9.8
                // against a required 10 shows as 9.
                ValueParams = [MathF.Floor(available)];
            }
        }
        else
        {
            // Nothing was tested here, so OnlyShowAvailability gives the tick.
            MainColor = normal;
            (Value, ValueFormatString) = OnlyShowAvailability
                ? (0, ViewLib.GetTextIcon("Ok", 0))
                : (material.Amount, ViewLib.GetMLLKey(storage, MLLKeyType.StorageValue));
        }

        base.UpdateController();
    }
}

/// <summary>When a material's stock runs dry or fills its store, if today's changes go on.</summary>
public class MaterialForecastEC : IconLabelValueEC
{
    public MaterialStack? Stack => Data as MaterialStack;

    public MaterialStacks? Stacks { get; set; }

    public static new MaterialForecastEC Create() => Create(new MaterialForecastEC());

    public override void InitController()
    {
        (Icon, Label) = (null, "Change.Forecast.Label");
        base.InitController();
        _IconImage?.IsActive = false;
    }

    public override void UpdateController()
    {
        var forecast = new MaterialForecast(Stacks!, Stack!.Type);
        // The arms below are tried in order. A stock of 0.1 or less reads as empty even if the
        // store has no room either, and running dry is tried before filling up. A steady tendency
        // skips both durations and ends at the text for no forecast.
        var isMoving = forecast.Tendency != Tarq.Shared.TendencyType.Steady;
        (ValueFormatString, ValueParams, ValueParamsAreKeys) = forecast switch
        {
            { MaterialAmount: <= 0.1f } => ("Dialog.Dashboard.Resources.Empty", null, false),
            { StorageAvailable: <= 0.1f } => ("Dialog.Dashboard.Resources.Full", null, false),
            _ when isMoving && EntryKit.IsShowable(forecast.DaysTillDry) =>
                ("Change.Forecast.DaysTillEmpty.Template", [EntryKit.ResolvedDuration(forecast.DaysTillDry)], false),
            _ when isMoving && EntryKit.IsShowable(forecast.DaysTillFull) =>
                ("Change.Forecast.DaysTillFull.Template", [EntryKit.ResolvedDuration(forecast.DaysTillFull)], false),
            _ => ("Change.Forecast.None", (List<object?>?)null, false),
        };
        Value = 0;
        base.UpdateController();
    }
}
