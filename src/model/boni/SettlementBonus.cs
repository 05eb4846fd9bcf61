/*
 * Holds one modifier value with its kind, its restrictions and its origin. It can be filled from a
 * value and an origin, from names as a lookup pattern, or from an analysis definition, which goes
 * through the pattern constructor and then adds value and origin. IsSameBonus compares kind and
 * restrictions, whereas CompareTo looks at the value alone, so a result of 0 there does not mean
 * the same bonus.
 */
using System.Globalization;

namespace Tarq.Shared;

/// <summary>A standing modifier of the colony, and where it comes from.</summary>
public partial class SettlementBonus : IComparable<SettlementBonus>
{
    public SettlementBonus()
    {
    }

    /// <summary>
    /// The restriction ids stay at 0, so a bonus made this way is not tied to any definition.
    /// </summary>
    public SettlementBonus(SettlementBonusType pType, float pValue, ChangeOriginType pOriginType, string? pOriginId,
        string? pOriginId2 = null) =>
        (Type, Value, OriginType, OriginId, OriginId2) = (pType, pValue, pOriginType, pOriginId, pOriginId2);

    /// <summary>A bonus without value or origin, by which to look up those of its kind.</summary>
    public SettlementBonus(SettlementBonusType pType, MaterialType pMaterialType, StorageType pStorageType,
        string? pBuildingTN, string? pEnhancementTN, string? pBuildingTN2)
    {
        (Type, MaterialType, StorageType) = (pType, pMaterialType, pStorageType);
        // The properties hold ids, so names are resolved here, with null passed on as an empty
        // text.
        BuildingId = GameDefs.BuildingDefs.GetBuildingId(pBuildingTN ?? "");
        EnhancementId = GameDefs.BuildingDefs.GetEnhancementId(pEnhancementTN ?? "");
        BuildingId2 = GameDefs.BuildingDefs.GetBuildingId(pBuildingTN2 ?? "");
    }

    /// <summary>
    /// An id without a definition throws in GetAnalysisBonusDef, before any property is set.
    /// </summary>
    public SettlementBonus(int pAnalysisBonusDefId) : this(GetAnalysisBonusDef(pAnalysisBonusDefId))
    {
    }

    private SettlementBonus(AnalysisBonusDef pDef)
        : this(pDef.Type, pDef.MaterialType, pDef.StorageType,
            pDef.BuildingTechName, pDef.EnhancementTechName, pDef.Building2Id)
    {
        Value = pDef.Value;
        OriginType = ChangeOriginType.Analysis;
        // Invariant formatting keeps the text the same under every culture; InitData compares it
        // as text.
        OriginId = pDef.Id.ToString(CultureInfo.InvariantCulture);
    }

    [XmlIgnore] public SettlementBonusType Type { get; set; }
    [XmlIgnore] public ChangeOriginType OriginType { get; set; }
    [XmlIgnore] public MaterialType MaterialType { get; set; }
    [XmlIgnore] public StorageType StorageType { get; set; }

    [XmlAttribute("Val")] public float Value { get; set; }
    [XmlAttribute("OrigId")] public string? OriginId { get; set; }

    /// <summary>For the bonus of an enhancement, the tech name of its building.</summary>
    [XmlAttribute("OrigId2")] public string? OriginId2 { get; set; }

    // The definitions that the bonus is restricted to; 0 is no restriction.
    [XmlIgnore] public int BuildingId { get; set; }
    [XmlIgnore] public int EnhancementId { get; set; }
    [XmlIgnore] public int BuildingId2 { get; set; }

    /// <summary>
    /// Whatever the enum declares between these two bounds counts as a settler bonus, so the order
    /// of its members matters.
    /// </summary>
    public static bool IsSettlerBonus(SettlementBonusType pType) =>
        pType is >= SettlementBonusType.ShipmentAmountTechnician and <= SettlementBonusType.ShipmentAmountManager;

    public static bool IsSettlerBonus(SettlementBonus pBonus) => IsSettlerBonus(pBonus.Type);

    public static bool IsPopulationBonus(SettlementBonusType pType) => pType
        is SettlementBonusType.Health or SettlementBonusType.Happiness
        or SettlementBonusType.CrimeLevel or SettlementBonusType.BirthRate;

    public bool IsSettlerBonus() => IsSettlerBonus(Type);

    /// <summary>
    /// Value is left out, so boni of different size still match. A pattern made without an origin
    /// has to be compared with pConsiderOrigin false to find boni that have one.
    /// </summary>
    public bool IsSameBonus(SettlementBonus pOther, bool pConsiderOrigin) =>
        Type == pOther.Type && MaterialType == pOther.MaterialType && StorageType == pOther.StorageType
        && BuildingId == pOther.BuildingId && EnhancementId == pOther.EnhancementId && BuildingId2 == pOther.BuildingId2
        && (!pConsiderOrigin || HasSameOrigin(pOther));

    /// <summary>The larger value first.</summary>
    public int CompareTo(SettlementBonus? pOther) => pOther?.Value.CompareTo(Value) ?? -1;

    public override string ToString() =>
        $"[SettlementBonus: Type={Type}, Value={Value}, Origin={OriginType}/{OriginId}]";

    internal static AnalysisBonusDef GetAnalysisBonusDef(int pId) =>
        GameDefs.AnalysisDefs.GetDef(pId) ?? throw new ArgumentException($"No definition for analysis bonus '{pId}'");

    private bool HasSameOrigin(SettlementBonus pOther) =>
        OriginType == pOther.OriginType && OriginId == pOther.OriginId && OriginId2 == pOther.OriginId2;
}
