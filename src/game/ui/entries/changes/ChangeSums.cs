/*
 * Fills three kinds of icon, label and value lines: the total of a list of changes, the nominal
 * amount of one change definition, and a single change named by its origin. Each reads its model
 * from Data, sets what names it in InitController and its figure in UpdateController, and calls
 * the base method after setting them. The definition line chooses its own value texts, while the
 * other two leave their figures to ChangeValues.
 */
namespace Tarq.Client.ViewController.ElementController;

/// <summary>The total of a material's changes, as a line of its details.</summary>
public class ChangeSumEC : IconLabelValueEC
{
    public const string PER_DAY_KEY = "Change.Amount.Label";

    /// <summary>Power goes by the hour, as a rate, and its total is not one of a day.</summary>
    public const string RATE_KEY = "Change.Amount.Rate.Label";

    public Changes? Changes => Data as Changes;

    /// <summary>Set in as far as the change rows above it, so that its figure stands right under theirs.</summary>
    public static new ChangeSumEC Create() => Create(new ChangeSumEC()).Padded(Theme.GAP, 0);

    public override void InitController()
    {
        (Icon, Label, LabelFontStyle, ValueFontStyle) = (null, PER_DAY_KEY, FontStyle.Italic, FontStyle.Italic);
        base.InitController();
        _IconImage?.IsActive = false;
    }

    public override void UpdateController()
    {
        // An empty or missing list leaves the previous figure, since Sum needs a first change.
        if (Changes is { Count: > 0 } changes)
        {
            (Value, ValueFormatString) = ChangeValues.Sum(changes);
            // The first change speaks for the whole list: a power material gives the rate label,
            // anything else the per-day one.
            NameTotal(IsRate(changes[0]) ? RATE_KEY : PER_DAY_KEY);
        }

        base.UpdateController();
    }

    private static bool IsRate(Change pChange) => pChange.Category == ValueCategory.SettlementMaterial
        && TypeLib.GetStorageType(pChange.MaterialType) == StorageType.Power;

    private void NameTotal(string pKey)
    {
        // Skips the work while the key already fits. After a switch, Localize is needed to bring
        // the new key into the text.
        if (Label == pKey || _LabelMLL is not { } label)
            return;

        (Label, label.Key) = (pKey, pKey);
        label.Localize();
    }
}

/// <summary>One effect of a definition with its nominal amount per day.</summary>
public class ChangeDefEC : IconLabelValueEC
{
    public ChangeDef? ChangeDef => Data as ChangeDef;

    public static new ChangeDefEC Create() => Create(new ChangeDefEC());

    public override void InitController()
    {
        var def = ChangeDef!;
        (var icon, Label) = def.Category switch
        {
            ValueCategory.SettlementMaterial =>
                (ViewLib.GetIconPath(def.MaterialType), ViewLib.GetMLLKey(def.MaterialType, MLLKeyType.Label)),
            ValueCategory.SettlementBonus => (ViewLib.GetIconPath(def.SettlementBonusType),
                ViewLib.GetMLLKey(def.SettlementBonusType, MLLKeyType.Label)),
            _ => (ViewLib.GetIconPath(def.PopulationPropertyType),
                ViewLib.GetMLLKey(def.PopulationPropertyType, MLLKeyType.Label)),
        };
        Icon = EntryKit.LoadIcon(icon);
        base.InitController();
    }

    public override void UpdateController()
    {
        // Bonus amounts are shown as they stand; material and property amounts first pass through
        // GetDisplayedChangeValue.
        var def = ChangeDef!;
        (Value, ValueFormatString) = def.Category switch
        {
            ValueCategory.SettlementMaterial => (ViewLib.GetDisplayedChangeValue(def.MaterialType, def.ChangeAmount),
                ViewLib.GetMLLKey(def.MaterialType, MLLKeyType.ChangeValue)),
            ValueCategory.SettlementBonus =>
                (def.ChangeAmount, ViewLib.GetMLLKey(def.SettlementBonusType, MLLKeyType.Value)),
            _ => (ViewLib.GetDisplayedChangeValue(def.PopulationPropertyType, def.ChangeAmount),
                ViewLib.GetMLLKey(def.PopulationPropertyType,
                    IsShared(def) ? MLLKeyType.ChangeValueGeneral : MLLKeyType.ChangeValue)),
        };
        base.UpdateController();
    }

    /// <summary>
    /// Chooses the general value text in UpdateController. Health with any constraint but
    /// DontDistributeOverPopulation gives true; Health with that constraint, or the birth rate with
    /// any, gives false.
    /// </summary>
    private static bool IsShared(ChangeDef pDef) =>
        pDef.PopulationPropertyType is PopulationPropertyType.Health or PopulationPropertyType.Happiness
        && pDef.ConstraintType != ChangeConstraintType.DontDistributeOverPopulation;
}

/// <summary>The line form of a breakdown row, named by where its change comes from.</summary>
public class ChangeOriginEC : IconLabelValueEC
{
    public Change? Change => Data as Change;

    /// <summary>
    /// With a threshold of 1, an amount of 0.4 gets the minimal text, while 1 and -1 count as
    /// significant.
    /// </summary>
    public float MinimalThreshold { get; set; } = 1;

    public bool BlinkingPhase { get; set; }

    public static new ChangeOriginEC Create() => Create(new ChangeOriginEC());

    public override string ToString() => $"[{nameof(ChangeOriginEC)}: {Change}]";

    public override void InitController()
    {
        ChangeOrigin.Of(Change!, pAsLine: true).ApplyTo(this);
        base.InitController();
    }

    public override void UpdateController()
    {
        var change = Change!;
        // A shortage ignores the threshold and shows the figure that BlinkingPhase selects.
        if (change.IsShortage)
            UpdateShortageValue();
        else
            (Value, ValueFormatString) = ChangeValues.Of(change, change.GetChangeAmount(true, true), MinimalThreshold);
        base.UpdateController();
    }

    /// <summary>
    /// Stores value and format without calling the base, and reads BlinkingPhase, which must
    /// therefore be set before the call.
    /// </summary>
    public void UpdateShortageValue() =>
        (Value, ValueFormatString) = ChangeValues.Shortage(Change!, Change!.GetChangeAmount(true, true), BlinkingPhase);
}
