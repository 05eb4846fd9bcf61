/*
 * Draws the line of a single bonus, with icon and label chosen by its origin and the number format
 * by its type. InitController settles these and ends with UpdateController, which copies the
 * current value, so the line is filled as soon as it is initialised. Data must hold the
 * SettlementBonus before either runs.
 */
namespace Tarq.Client.ViewController.ElementController;

/// <summary>
/// One bonus with its origin: an organisation, a building, an enhancement, an analysis or unhappiness.
/// </summary>
public class SettlementBonusEC : IconLabelValueEC
{
    public SettlementBonus? Bonus => Data as SettlementBonus;

    public static new SettlementBonusEC Create() => Create(new SettlementBonusEC());

    public override void InitController()
    {
        var bonus = Bonus!;
        // Two origins parse this id: Analysis needs a whole number in it and Unhappiness a decimal
        // one.
        var id = bonus.OriginId ?? "";
        Icon = EntryKit.LoadIcon(bonus.OriginType switch
        {
            ChangeOriginType.Organization => ViewLib.GetOrganizationIconPath(id),
            ChangeOriginType.Building => ViewLib.GetBuildingIconPath(id),
            ChangeOriginType.BuildingEnhancement => ViewLib.GetEnhancementIconPath(id),
            ChangeOriginType.Analysis => ViewLib.GetAnalysisBonusIconPath(int.Parse(id)),
            ChangeOriginType.Unhappiness => ViewLib.IconPath("Unhappiness"),
            var type => ViewLib.GetIconPath(type),
        });
        Label = ViewLib.GetMLLKey(bonus.OriginType, bonus.OriginId, bonus.OriginId2, MLLKeyType.Label);
        // The invariant culture makes "0.5" read as one half even where the local decimal sign is
        // a comma.
        if (bonus.OriginType == ChangeOriginType.Unhappiness)
            LabelParams = [float.Parse(id, System.Globalization.CultureInfo.InvariantCulture)];
        // Both conditions are needed for the one-off template: a one-off analysis bonus of type
        // Storage still gets the format of its type.
        ValueFormatString = bonus is AnalysisSettlementBonus { Once: true }
            && SettlementBonusHC.IsPopulationBonus(bonus.Type)
            ? "Analysis.SettlementBonus.Once.ValueTemplate"
            : SettlementBonusHC.ValueFormat(bonus.Type);
        base.InitController();
        UpdateController();
    }

    public override void UpdateController()
    {
        Value = Bonus!.Value;
        base.UpdateController();
    }
}
