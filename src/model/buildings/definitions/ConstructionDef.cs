namespace Tarq.Shared.Data;

/// <summary>What buildings and enhancements have in common: the costs, crews and effects of one of them.</summary>
public class ConstructionDef : IDeserializeInit
{
    [XmlAttribute]
    public int Id { get; set; }

    [XmlAttribute("TN")]
    public string TechName { get; set; } = "";

    /// <summary>The place in lists, lower first. Buildings that come first also get their crews first.</summary>
    [XmlAttribute]
    public int Prio { get; set; }

    [XmlAttribute]
    public int UsedLand { get; set; }

    [XmlAttribute]
    public int LivingSpace { get; set; }

    [XmlAttribute]
    public int ChildCareCapacity { get; set; }

    [XmlAttribute]
    public float ConstructionDays { get; set; }

    [XmlArray, XmlArrayItem("Crew")]
    public SettlerGroups ConstructionCrews { get; set; } = [];

    [XmlArray, XmlArrayItem("Material")]
    public List<MaterialStack> ConstructionMaterials { get; set; } = [];

    [XmlArray, XmlArrayItem("SettlerGroup")]
    public SettlerGroups OpsCrews { get; set; } = [];

    [XmlArray("Changes"), XmlArrayItem("Change")]
    public List<ChangeDef> ChangeDefs { get; set; } = [];

    [XmlArray("Storages"), XmlArrayItem("Storage")]
    public List<StorageCapacityDef> StorageCapacityDefs { get; set; } = [];

    /// <summary>The boni among the changes, and the list and its count of changes that they were taken from.</summary>
    private BonusChanges? mBonusChanges;

    public virtual void InitAfterDeserialization()
    {
    }

    /// <summary>The definition behind a change: the one that moves the same value from the same origin.</summary>
    public ChangeDef? GetChangeDef(Change pOther)
    {
        var other = pOther.ChangeDef;
        return ChangeDefs.Find(def => def.ValueDef.IsSame(other.ValueDef)
            && def.OriginType == other.OriginType
            && def.OriginId == other.OriginId
            && def.OriginParent == other.OriginParent);
    }

    /// <summary>
    /// The changes that are settlement boni, in their order, each with the type of bonus that it names: the boni are
    /// made anew in every pass, from the few among the changes of every working group. They are picked again whenever
    /// the list of changes is another one or has changed since; a change read from the files keeps its category and
    /// its type.
    /// </summary>
    public ReadOnlySpan<BonusChange> GetBonusChangeDefs()
    {
        var changes = ChangeDefs;
        var version = ListChanges<ChangeDef>.Of(changes);
        if (mBonusChanges is not { } known || known.From != changes || known.Version != version)
        {
            BonusChange[] boni =
            [
                .. changes
                    .Where(change => change.Category == ValueCategory.SettlementBonus)
                    .Select(change => new BonusChange(change, change.SettlementBonusType)),
            ];
            mBonusChanges = known = new BonusChanges(changes, version, boni);
        }
        return known.Boni;
    }

    public MaterialStacks GetConstructionMaterials(int pBuildingCount)
    {
        var materials = new MaterialStacks();
        foreach (var stack in ConstructionMaterials)
            materials.AddMaterial(stack.Type, stack.Amount * pBuildingCount);
        return materials;
    }

    /// <summary>Marks this definition as the origin of its changes and capacities, whatever the file said.</summary>
    protected void ClaimEffects(ChangeOriginType pOriginType, string? pParent)
    {
        foreach (var change in ChangeDefs)
            (change.OriginType, change.OriginId, change.OriginParent) = (pOriginType, TechName, pParent);
        foreach (var storage in StorageCapacityDefs)
            (storage.OriginType, storage.OriginId) = (pOriginType, TechName);
    }

    /// <summary>One object: a pass on another thread sees the boni with the list they were taken from.</summary>
    private sealed record BonusChanges(List<ChangeDef> From, int Version, BonusChange[] Boni);
}

/// <summary>A change that is a settlement bonus, with the type of bonus that its type text names.</summary>
public readonly record struct BonusChange(ChangeDef Def, SettlementBonusType Type);
