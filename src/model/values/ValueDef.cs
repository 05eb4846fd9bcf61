namespace Tarq.Shared;

/// <summary>Names one number of the game world by a category and up to three type texts.</summary>
public partial class ValueDef
{
    private string mTypeId = "";
    private string? mTypeId2;
    private string? mTypeId3;
    private SettlerType mSettlerType;
    private BuildingState mBuildingState;
    private ValueCategory mCategory;

    // The text goes into the log with every event and change that is told of: it is made once, until a part changes.
    private string? mText;

    public ValueDef()
    {
    }

    public ValueDef(ValueCategory pCategory, string? pTypeId, string? pTypeId2 = null, string? pTypeId3 = null) =>
        (Category, TypeId, TypeId2, TypeId3) = (pCategory, pTypeId ?? "", pTypeId2, pTypeId3);

    protected ValueDef(ValueDef pOriginal)
    {
        // Every pass copies thousands of definitions: the types come along rather than being parsed again.
        Category = pOriginal.Category;
        (mTypeId, mMaterialType, mLastType) = (pOriginal.mTypeId, pOriginal.mMaterialType, pOriginal.mLastType);
        (mTypeId2, mSettlerType) = (pOriginal.mTypeId2, pOriginal.mSettlerType);
        (mTypeId3, mBuildingState) = (pOriginal.mTypeId3, pOriginal.mBuildingState);
    }

    [XmlAttribute]
    public ValueCategory Category
    {
        get => mCategory;
        set => (mCategory, mText) = (value, null);
    }

    [XmlAttribute("Type")]
    public string TypeId
    {
        get => mTypeId;
        set => (mTypeId, mMaterialType, mLastType, mText) = (value, EnumName.Parse<MaterialType>(value), null, null);
    }

    /// <summary>A settler type, or the tech name of a building or an organisation.</summary>
    [XmlAttribute("Type2")]
    public string? TypeId2
    {
        get => mTypeId2;
        set => (mTypeId2, mSettlerType, mText) = (value, EnumName.Parse<SettlerType>(value), null);
    }

    /// <summary>A building state.</summary>
    [XmlAttribute("Type3")]
    public string? TypeId3
    {
        get => mTypeId3;
        set => (mTypeId3, mBuildingState, mText) = (value, EnumName.Parse<BuildingState>(value), null);
    }

    public float GetValue(Settlement pSettlement, TarqData? pTarq = null) => Category switch
    {
        ValueCategory.TarqProperty => pTarq?.GetProperty(TarqPropertyType) ?? 0,
        ValueCategory.TarqMaterial => pTarq?.Atmosphere.GetStack(MaterialType)?.Amount ?? 0,
        ValueCategory.SettlementProperty => pSettlement.GetProperty(SettlementPropertyType),
        ValueCategory.SettlementBonus => pSettlement.LastBoni.GetTotalValue(SettlementBonusType),
        ValueCategory.SettlementMaterial => pSettlement.MaterialStacks.GetStack(MaterialType)?.Amount ?? 0,
        ValueCategory.SettlerProperty =>
            pSettlement.Population.GetSettlerGroup(SettlerType)?.GetProperty(SettlerPropertyType) ?? 0,
        ValueCategory.SettlerAssignment =>
            pSettlement.LastAssignments.GetTotalAssignedSettlerCount(AssignmentType, SettlerType),
        ValueCategory.PopulationProperty => pSettlement.Population.GetProperty(PopulationPropertyType),
        ValueCategory.BuildingProperty => FindBuilding(pSettlement)?.GetProperty(BuildingPropertyType) ?? 0,
        ValueCategory.OrganizationProperty =>
            GameDefs.OrganizationDefs.GetOrgDef(TypeId2)?.GetProperty(OrganizationPropertyType) ?? 0,
        _ => throw new ArgumentOutOfRangeException(nameof(Category), Category, null),
    };

    /// <summary>Sets the number where its holder exists; no stack or group is created for it.</summary>
    public void SetValue(float pValue, Settlement pSettlement, TarqData? pTarq = null)
    {
        switch (Category)
        {
            case ValueCategory.TarqProperty:
                pTarq?.SetProperty(pValue, TarqPropertyType);
                break;
            case ValueCategory.TarqMaterial:
                pTarq?.Atmosphere.GetStack(MaterialType)?.Amount = Math.Max(pValue, 0);
                break;
            case ValueCategory.SettlementProperty:
                pSettlement.SetProperty(pValue, SettlementPropertyType);
                break;
            case ValueCategory.SettlementBonus:
                throw new InvalidOperationException("Settlement boni cannot be set directly!");
            case ValueCategory.SettlementMaterial:
                pSettlement.MaterialStacks.GetStack(MaterialType)?.Amount = Math.Max(pValue, 0);
                break;
            case ValueCategory.SettlerProperty:
                pSettlement.Population.SettlerGroups.SetProperty(SettlerType, SettlerPropertyType, pValue);
                break;
            case ValueCategory.PopulationProperty:
                pSettlement.Population.SetProperty(pValue, PopulationPropertyType);
                break;
            case ValueCategory.BuildingProperty:
                FindBuilding(pSettlement)?.SetProperty(pValue, BuildingPropertyType);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(Category), Category, null);
        }
    }

    public void ModifyValue(float pModifier, Settlement pSettlement, TarqData? pTarq = null) =>
        SetValue(GetValue(pSettlement, pTarq) + pModifier, pSettlement, pTarq);

    public bool IsSame(ValueDef pOtherValueDef) =>
        Category == pOtherValueDef.Category && TypeId == pOtherValueDef.TypeId
        && IsSameText(TypeId2, pOtherValueDef.TypeId2) && IsSameText(TypeId3, pOtherValueDef.TypeId3);

    public override string ToString() => ValueText;

    /// <summary>The text of the number that is named, also for a definition that tells more of itself.</summary>
    public string ValueText => mText ??= $"[ValueDef: {Describe()}]";

    protected static bool IsSameText(string? pLeft, string? pRight) => (pLeft ?? "") == (pRight ?? "");

    private Building? FindBuilding(Settlement pSettlement) =>
        pSettlement.Buildings.GetBuilding(TypeId2 ?? "", BuildingState);

    private string Describe() => Category switch
    {
        ValueCategory.TarqProperty => $"{TarqPropertyType}",
        ValueCategory.TarqMaterial or ValueCategory.SettlementMaterial => $"{MaterialType}",
        ValueCategory.SettlementProperty => $"{SettlementPropertyType}",
        ValueCategory.SettlerProperty => $"{SettlerType} / {SettlerPropertyType}",
        ValueCategory.SettlerAssignment => $"{SettlerType} / {AssignmentType}",
        ValueCategory.PopulationProperty => EnumName.Of(PopulationPropertyType),
        ValueCategory.BuildingProperty => $"{TypeId2} / {BuildingState} / {BuildingPropertyType}",
        ValueCategory.OrganizationProperty => $"{TypeId2} / {OrganizationPropertyType}",
        _ => $"{Category}",
    };
}
