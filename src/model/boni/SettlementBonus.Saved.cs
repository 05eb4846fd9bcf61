/*
 * Maps a bonus to and from its XML attributes. The enums are saved as bytes and the restrictions
 * as optional number texts, through proxies that read and write the properties marked XmlIgnore.
 * InitData lifts the building restriction from one particular origin, and CalcChecksum condenses
 * the fields into one sum.
 */
namespace Tarq.Shared;

// The saved form.
public partial class SettlementBonus
{
    /// <summary>This analysis find holds for all buildings, whatever a saved game says.</summary>
    private const string UNRESTRICTED_ORIGIN_ID = "25";

    [XmlAttribute("Type")] public byte TypeByte { get => (byte)Type; set => Type = (SettlementBonusType)value; }

    [XmlAttribute("OrigType")]
    public byte OriginTypeByte { get => (byte)OriginType; set => OriginType = (ChangeOriginType)value; }

    [XmlAttribute("Mat")]
    public byte MaterialTypeByte { get => (byte)MaterialType; set => MaterialType = (MaterialType)value; }

    [XmlAttribute("Strg")]
    public byte StorageTypeByte { get => (byte)StorageType; set => StorageType = (StorageType)value; }

    /// <summary>Written as a number, but a tech name is read too.</summary>
    [XmlAttribute("BldId")]
    public string? BuildingIdString
    {
        get => OptionalNumber.Write(BuildingId);
        // The name is tried first; a text that names no building definition, or null, goes to
        // OptionalNumber.Read.
        set => BuildingId = value != null && GameDefs.BuildingDefs.HasBuildingDef(value)
            ? GameDefs.BuildingDefs.GetBuildingId(value)
            : OptionalNumber.Read(value);
    }

    [XmlAttribute("EnhId")]
    public string? EnhancementIdString
    {
        get => OptionalNumber.Write(EnhancementId);
        set => EnhancementId = OptionalNumber.Read(value);
    }

    [XmlAttribute("BldId2")]
    public string? BuildingId2String
    {
        get => OptionalNumber.Write(BuildingId2);
        set => BuildingId2 = OptionalNumber.Read(value);
    }

    public void InitData()
    {
        if (OriginId == UNRESTRICTED_ORIGIN_ID)
            BuildingId = 0;
    }

    /// <summary>
    /// InitData can change BuildingId, which counts here, so a sum taken before it may differ from
    /// one taken after.
    /// </summary>
    public long CalcChecksum() =>
        SaveHash.Of(Value) + SaveHash.Of(OriginId) + SaveHash.Of(OriginId2)
        + TypeByte + OriginTypeByte + MaterialTypeByte + StorageTypeByte
        + BuildingId + EnhancementId + BuildingId2;
}
