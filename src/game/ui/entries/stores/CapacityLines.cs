/*
 * Supplies three lines about storage capacity: for one origin, for the total of a storage type,
 * and for a definition. Each picks its number format by storage type in InitController. The first
 * two finish that method with an update and read their figure through GetCapacity.
 * StorageCapacityDefEC leaves the first update to its caller and shows the Amount of the
 * definition.
 */
namespace Tarq.Client.ViewController.ElementController;

/// <summary>The capacity that one building group or one analysis bonus adds to a store.</summary>
public class CapacityOriginEC : IconLabelValueEC
{
    public StorageCapacity? Capacity => Data as StorageCapacity;

    public static new CapacityOriginEC Create() => Create(new CapacityOriginEC());

    public override string ToString() => $"[CapacityOriginEC: Capacity={Capacity}]";

    public override void InitController()
    {
        var capacity = Capacity!;
        // Needed in both cases below, since a capacity from an analysis also belongs to a building
        // group, whose amount and name appear in the label.
        var group = capacity.Building;
        var groupKey = ViewLib.GetBuildingMLLKey(group.TechName, MLLKeyType.Label);
        if (capacity.StorageCapacityDef.OriginType == ChangeOriginType.Analysis)
        {
            // The origin id of an analysis must be a whole number, as it is the bonus id behind
            // both icon and name.
            var bonusId = int.Parse(capacity.StorageCapacityDef.OriginId!);
            Icon = EntryKit.LoadIcon(ViewLib.GetAnalysisBonusIconPath(bonusId));
            // Borrows the enhancement template, with the bonus in the enhancement's place: a group
            // of 3 gives 3, the key of the building and the key of the bonus.
            Label = "ChangeOrigin.BuildingEnhancement.Template";
            LabelParams = [group.Amount, groupKey, ViewLib.GetAnalysisBonusMLLKey(bonusId, MLLKeyType.Name)];
        }
        else
        {
            Icon = EntryKit.LoadIcon(ViewLib.GetBuildingIconPath(group.TechName));
            Label = "ChangeOrigin.Building.Template";
            LabelParams = [group.Amount, groupKey];
        }

        // The names are passed as keys and need this flag to be translated; the amount is the only
        // plain number among them.
        LabelParamsAreKeys = true;
        ValueFormatString = ViewLib.GetMLLKey(capacity.StorageCapacityDef.Type, MLLKeyType.StorageValue);
        base.InitController();
        UpdateController();
    }

    public override void UpdateController()
    {
        Value = Capacity!.GetCapacity();
        base.UpdateController();
    }
}

/// <summary>The total capacity of a store, under its lines by origin.</summary>
public class CapacitySumEC : IconLabelValueEC
{
    public StorageCapacities? Capacities => Data as StorageCapacities;

    public StorageType StorageType { get; set; }

    /// <summary>
    /// The label is the same for each store and can be set here. StorageType cannot, so the creator
    /// must set it before InitController, which chooses the format by it.
    /// </summary>
    public static new CapacitySumEC Create() =>
        Create(new CapacitySumEC { Label = "Buildings.StorageCapacities.Total" });

    public override void InitController()
    {
        (LabelFontStyle, ValueFontStyle) = (FontStyle.Italic, FontStyle.Italic);
        ValueFormatString = ViewLib.GetMLLKey(StorageType, MLLKeyType.StorageValue);
        base.InitController();
        UpdateController();
    }

    public override void UpdateController()
    {
        // Comes straight from Capacities and not from adding up the origin lines, so it does not
        // depend on which of them are shown.
        Value = Capacities!.GetCapacity(StorageType);
        base.UpdateController();
    }
}

/// <summary>The capacity that a building or enhancement definition provides.</summary>
public class StorageCapacityDefEC : IconLabelValueEC
{
    public StorageCapacityDef? StorageCapacityDef => Data as StorageCapacityDef;

    public static new StorageCapacityDefEC Create() => Create(new StorageCapacityDefEC());

    public override void InitController()
    {
        var type = StorageCapacityDef!.Type;
        Icon = EntryKit.LoadIcon(ViewLib.GetIconPath(type));
        Label = ViewLib.GetMLLKey(type, MLLKeyType.Name);
        ValueFormatString = ViewLib.GetMLLKey(type, MLLKeyType.StorageValue);
        base.InitController();
    }

    public override void UpdateController()
    {
        // A definition has no building group, so this is the plain amount, not multiplied by a
        // number of buildings.
        Value = StorageCapacityDef!.Amount;
        base.UpdateController();
    }
}
