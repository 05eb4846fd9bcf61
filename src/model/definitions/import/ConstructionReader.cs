/*
 * Collects the properties of one feature and turns them into the materials, crews, storages and
 * changes of a single definition. Read first sends each property through Apply, which writes plain
 * values straight to the definition and puts the rest into mSlots by name. Only then do the Read
 * methods pair the numbered slots through Slots and build the lists, leaving out the empty ones.
 * The definition must already carry its TechName, because each change is stamped with it.
 */
using System.Xml.Linq;

namespace Tarq.Shared;

/// <summary>
/// Fills a building or enhancement definition from the properties of a flow fragment. The export has no lists:
/// it spreads each one over numbered slots, with one property for a slot's type and one for its amount.
/// </summary>
internal sealed class ConstructionReader(ConstructionDef pDef)
{
    /// <summary>
    /// A slot numbered above these counts is stored but not read, so a wider export needs a higher
    /// count here.
    /// </summary>
    private const int MATERIAL_SLOTS = 5;
    private const int CREW_SLOTS = 3;
    private const int STORAGE_SLOTS = 4;
    private const int MATERIAL_CHANGE_SLOTS = 8;
    private const int EFFECT_SLOTS = 3;

    /// <summary>They are offered twice; the second five are not shared out over the settlers.</summary>
    private const int POPULATION_PROPERTIES = 5;

    /// <summary>
    /// Divisors for CreateEffect: an amount of 5 becomes 0.05, or 0.005 for the crime level.
    /// </summary>
    private const float PER_CENT = 100;
    private const float PER_MILLE = 1000;

    /// <summary>
    /// Filled by Apply and not emptied, while Read appends to the definition's lists, so use a
    /// reader for one Read only.
    /// </summary>
    private readonly Dictionary<string, ExportProperty> mSlots = [];

    /// <summary>
    /// Makes a property that only buildings have fail the import when it turns up on an
    /// enhancement.
    /// </summary>
    private BuildingDef Building => pDef as BuildingDef
        ?? throw new InvalidDataException($"Enhancement '{pDef.TechName}' has a property of buildings!");

    public void Read(XElement pFeature)
    {
        // All properties must be in before the lists are built, as a slot's type and amount are
        // separate properties that may come in any order.
        foreach (var property in pFeature.Properties())
            Apply(property);

        pDef.ConstructionMaterials.AddRange(ReadMaterials().Where(stack => stack.Amount > 0));
        pDef.ConstructionCrews.AddRange(ReadCrews("ConstructionCrew"));
        pDef.OpsCrews.AddRange(ReadCrews("OpsCrew"));
        pDef.StorageCapacityDefs.AddRange(ReadStorages().Where(storage => storage.Amount > 0));
        ChangeDef[] changes = [.. ReadMaterialChanges(), .. ReadPropertyChanges(), .. ReadBoni()];
        // Unlike materials and storages, a change may be negative, so only zero marks an empty
        // slot here.
        pDef.ChangeDefs.AddRange(changes.Where(change => change.ChangeAmount != 0));
    }

    private void Apply(ExportProperty pProperty)
    {
        switch (pProperty.Name)
        {
            case "Prio": pDef.Prio = pProperty.Integer; break;
            case "UsedLand": pDef.UsedLand = pProperty.Integer; break;
            case "LivingSpace": pDef.LivingSpace = pProperty.Integer; break;
            case "ChildCareCapacity": pDef.ChildCareCapacity = pProperty.Integer; break;
            case "ConstructionDays": pDef.ConstructionDays = pProperty.Number; break;
            case "BuildingCategory": Building.Category = pProperty.As<BuildingCategory>(); break;
            case "Width": Building.Width = pProperty.Integer; break;
            case "Length": Building.Length = pProperty.Integer; break;
            case "UniqueBuilding": Building.UniqueBuilding = pProperty.Flag; break;
            case "NotConstructable": Building.NotConstructable = pProperty.Flag; break;
            case "CanBreak": Building.CanBreak = pProperty.Flag; break;
            // An unknown name is not rejected: it lands here and stays unread unless Slots asks
            // for it. A repeated name overwrites the earlier value.
            default: mSlots[pProperty.Name] = pProperty; break;
        }
    }

    private IEnumerable<MaterialStack> ReadMaterials() =>
        Slots("ConstructionMaterialType", "ConstructionMaterialAmount", MATERIAL_SLOTS)
            .Select(slot => new MaterialStack(slot.Type.As<MaterialType>(), slot.Amount.Number));

    /// <summary>
    /// The name is completed in two steps: "OpsCrew" becomes "OpsCrewType" and "OpsCrewCount" here,
    /// and Slots appends the number, as in "OpsCrewType1".
    /// </summary>
    private IEnumerable<SettlerGroup> ReadCrews(string pName) => Slots(pName + "Type", pName + "Count", CREW_SLOTS)
        .Select(slot => new SettlerGroup(slot.Type.As<SettlerType>(), slot.Amount.Integer))
        .Where(crew => crew.Count > 0);

    private IEnumerable<StorageCapacityDef> ReadStorages() => Slots("StorageType", "StorageAmount", STORAGE_SLOTS)
        .Select(slot => new StorageCapacityDef(slot.Type.As<StorageType>(), slot.Amount.Integer));

    private IEnumerable<ChangeDef> ReadMaterialChanges() =>
        Slots("ChangeTypeMaterial", "ChangeAmountMaterial", MATERIAL_CHANGE_SLOTS).Select(slot => CreateChange(
            ValueCategory.SettlementMaterial, EnumName.Of(slot.Type.As<MaterialType>()), slot.Amount.Number));

    private IEnumerable<ChangeDef> ReadPropertyChanges()
    {
        foreach (var (type, amount) in Slots("ChangeTypeProperty", "ChangeAmountProperty", EFFECT_SLOTS))
        {
            // Types 1 to 5 are taken as they are; higher ones are the same properties again, not
            // shared out. Type 2 and type 7 both yield property 2, but 7 is lowered by 5 and gets
            // the constraint. An empty slot has type 0 and amount 0, counts as shared, and is
            // dropped in Read by its amount.
            var isShared = type.Integer <= POPULATION_PROPERTIES;
            var property = (PopulationPropertyType)(isShared ? type.Integer : type.Integer - POPULATION_PROPERTIES);
            var change = CreateEffect(ValueCategory.PopulationProperty, EnumName.Of(property), amount.Number);
            if (!isShared)
                change.ConstraintType = ChangeConstraintType.DontDistributeOverPopulation;
            yield return change;
        }
    }

    private IEnumerable<ChangeDef> ReadBoni() =>
        Slots("ChangeTypeBonus", "ChangeAmountBonus", EFFECT_SLOTS).Select(slot => CreateEffect(
            ValueCategory.SettlementBonus, EnumName.Of(slot.Type.As<SettlementBonusType>()), slot.Amount.Number));

    /// <summary>The designers state effects on crime per mille, and all others per cent.</summary>
    private ChangeDef CreateEffect(ValueCategory pCategory, string pTypeId, float pAmount) => CreateChange(
        pCategory, pTypeId, pAmount / (pTypeId == nameof(PopulationPropertyType.CrimeLevel) ? PER_MILLE : PER_CENT));

    /// <summary>
    /// Origin and TechName record on the change which building or enhancement it comes from.
    /// </summary>
    private ChangeDef CreateChange(ValueCategory pCategory, string pTypeId, float pAmount)
    {
        var origin = pDef is BuildingDef ? ChangeOriginType.Building : ChangeOriginType.BuildingEnhancement;
        return new ChangeDef(pCategory, pTypeId, pAmount, origin, pDef.TechName);
    }

    /// <summary>
    /// Slot numbers start at 1. A slot with only one of its two properties still yields a pair,
    /// with "0" for the other, so a type without an amount is filtered out later.
    /// </summary>
    private IEnumerable<(ExportProperty Type, ExportProperty Amount)> Slots(string pType, string pAmount, int pCount) =>
        Enumerable.Range(1, pCount).Select(number => (GetOrZero(pType + number), GetOrZero(pAmount + number)));

    /// <summary>Zero is both no amount and the undefined type.</summary>
    private ExportProperty GetOrZero(string pName) => mSlots.GetValueOrDefault(pName, new ExportProperty(pName, "0"));
}
