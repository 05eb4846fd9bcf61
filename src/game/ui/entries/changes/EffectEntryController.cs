/*
 * Shows one change as a row that pictures what it affects. InitMain picks icon, label and label
 * parameters from the change's category and origin type; UpdateMain then refreshes the settler
 * count in the label and the figure. The inherited Amount leaves sub-changes out while the row is
 * selected, and the inherited Select calls UpdateMain again so that the figure follows.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// One effect of a building group, named by what it changes: a material, a property of the settlers or a bonus.
/// </summary>
public class EffectEntryController : ChangeRowEntry
{
    public bool IsMaterial { get; set; }

    public static EffectEntryController Create() => Create(new EffectEntryController(), false);

    /// <summary>
    /// True when the second label parameter is a settler count to refresh. The building and
    /// enhancement templates bring two parameters; an analysis label has one and is left alone.
    /// </summary>
    private bool HasSettlersSlot => Change is
    {
        Category: ValueCategory.PopulationProperty, PopulationPropertyType:
        PopulationPropertyType.Health or PopulationPropertyType.Happiness
    } && LabelMLLText?.Params is { Count: 2 };

    public override void InitMain()
    {
        var change = Change!;
        IsMaterial = change.Category == ValueCategory.SettlementMaterial;
        var (icon, nameKey) = change.Category switch
        {
            ValueCategory.SettlementMaterial => (ViewLib.GetIconPath(change.MaterialType),
                ViewLib.GetMLLKey(change.MaterialType, MLLKeyType.Label)),
            ValueCategory.PopulationProperty => (ViewLib.GetIconPath(change.PopulationPropertyType),
                ViewLib.GetMLLKey(change.PopulationPropertyType, MLLKeyType.Label)),
            _ => (ViewLib.GetIconPath(change.SettlementBonusType),
                ViewLib.GetMLLKey(change.SettlementBonusType, MLLKeyType.Label)),
        };
        Icon = EntryKit.LoadIcon(icon);
        // Plain effects need no settler count in their label. Crime level and independence are
        // properties too, so the plain arm for buildings must stand above the property arm: a
        // building's CrimeLevel shows the bare name, its Health the name with a count.
        var isPlain = IsMaterial || change.Category == ValueCategory.SettlementBonus
            || change.PopulationPropertyType
                is PopulationPropertyType.CrimeLevel or PopulationPropertyType.Independence;
        var isProperty = change.Category == ValueCategory.PopulationProperty;
        var enhancementKey = ViewLib.GetEnhancementMLLKey(change.OriginId ?? "", MLLKeyType.Name);
        (Label, var parameters) = change.OriginType switch
        {
            ChangeOriginType.Building when isPlain => (nameKey, (List<object?>?)null),
            ChangeOriginType.BuildingEnhancement when isPlain || isProperty =>
                ("Enhancement.Effect.Template", [enhancementKey, ""]),
            ChangeOriginType.Building when isProperty =>
                ("Buildings.PopulationEffect.Template", [nameKey, SettlersFor(change)]),
            ChangeOriginType.Analysis => ("Analysis.Effect.Template",
                [ViewLib.GetAnalysisBonusMLLKey(int.Parse(change.OriginId ?? ""), MLLKeyType.Name)]),
            _ => ("", null),
        };
        // A plain label brings no parameters, and the text then keeps those it has.
        if (parameters is not null && LabelMLLText is { } label)
            (label.Params, label.ParamsAreKeys) = (parameters, true);

        base.InitMain();
    }

    public override void UpdateMain()
    {
        var change = Change!;
        if (HasSettlersSlot)
        {
            // Overwrites the slot in place; for an enhancement this replaces the empty text from
            // InitMain. Localize then renders the label with the new number.
            LabelMLLText!.Params![1] = Settlers();
            LabelMLLText.Localize();
        }

        var amount = Amount;
        if (IsMaterial)
        {
            Value = ViewLib.GetDisplayedChangeValue(change.MaterialType, amount);
            // Both bounds are exclusive: with a threshold of 1, an amount of 0.4 is minimal and -1
            // is not.
            var isMinimal = -MinimalThreshold < amount && amount < MinimalThreshold;
            ValueFormatString = ViewLib.GetMLLKey(change.MaterialType,
                isMinimal ? MLLKeyType.ChangeValueMinimal : MLLKeyType.ChangeValue);
        }
        else
        {
            Value = ViewLib.GetDisplayedChangeValue(change.PopulationPropertyType, amount);
            ValueFormatString = ViewLib.GetMLLKey(change.PopulationPropertyType, MLLKeyType.ChangeValue);
        }

        base.UpdateMain();
    }

    /// <summary>Those at home, sick ones included: the model shares health and happiness among them.</summary>
    private static int Settlers() => EntryKit.CurrentSettlement?.GetSettlerCountInSettlement() ?? 0;

    /// <summary>The birth rate is shared among all adults, those away exploring too.</summary>
    private static int SettlersFor(Change pChange) => pChange.PopulationPropertyType == PopulationPropertyType.BirthRate
        ? EntryKit.CurrentSettlement?.Population.SettlerGroups.GetAdultSettlerCount() ?? 0
        : Settlers();
}
