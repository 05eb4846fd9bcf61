/*
 * Gives typed access to the three type texts of a definition. GetType and SetType read and write
 * the first text as whichever enumeration is asked for, without checking the category, while the
 * settler type and the building state come from the second and third texts. Setters replace the
 * holder behind mTypes, so copies that shared it keep their old types.
 */
namespace Tarq.Shared;

// The type texts, read and written as values of the enumerations that they name.
public partial class ValueDef
{
    // Every pass asks every change for its material many times, so this one is parsed when the text is set.
    private MaterialType mMaterialType;

    [XmlIgnore] public MaterialType MaterialType { get => mMaterialType; set => SetType(value); }

    [XmlIgnore] public TarqPropertyType TarqPropertyType { get => GetType<TarqPropertyType>(); set => SetType(value); }

    [XmlIgnore] public AssignmentType AssignmentType { get => GetType<AssignmentType>(); set => SetType(value); }

    [XmlIgnore]
    public SettlementPropertyType SettlementPropertyType
    {
        get => GetType<SettlementPropertyType>();
        set => SetType(value);
    }

    [XmlIgnore]
    public SettlementBonusType SettlementBonusType
    {
        get => GetType<SettlementBonusType>();
        set => SetType(value);
    }

    [XmlIgnore]
    public SettlerPropertyType SettlerPropertyType
    {
        get => GetType<SettlerPropertyType>();
        set => SetType(value);
    }

    [XmlIgnore]
    public OrganizationPropertyType OrganizationPropertyType
    {
        get => GetType<OrganizationPropertyType>();
        set => SetType(value);
    }

    [XmlIgnore]
    public PopulationPropertyType PopulationPropertyType
    {
        get => GetType<PopulationPropertyType>();
        set => SetType(value);
    }

    [XmlIgnore]
    public BuildingPropertyType BuildingPropertyType
    {
        get => GetType<BuildingPropertyType>();
        set => SetType(value);
    }

    [XmlIgnore]
    public SettlerType SettlerType
    {
        get => mTypes.SettlerType;
        set => TypeId2 = EnumName.Of(value);
    }

    [XmlIgnore]
    public BuildingState BuildingState
    {
        get => mTypes.BuildingState;
        set => TypeId3 = EnumName.Of(value);
    }

    /// <summary>
    /// One parsed value is kept per holder. After a read as SettlerPropertyType, a read as
    /// TarqPropertyType fails the type test, parses the text again and takes the place of the
    /// first.
    /// </summary>
    public T GetType<T>() where T : struct, Enum
    {
        // Read once, so that the parsed value is stored with the very holder whose text it came
        // from.
        var types = mTypes;
        if (types.LastType is T type)
            return type;
        type = EnumName.Parse<T>(types.TypeId);
        types.LastType = EnumName.Box(type);
        return type;
    }

    public void SetType<T>(T pType) where T : struct, Enum => TypeId = EnumName.Of(pType);
}
