namespace Tarq.Shared;

/// <summary>Names one number of the game world by a category and up to three type texts.</summary>
public partial class ValueDef
{
    /// <summary>The type texts and what is read from them, shared by copies until a text changes.</summary>
    /// <remarks>Set by each constructor, so that a copy writes it once.</remarks>
    private Types mTypes;

    private ValueCategory mCategory;

    public ValueDef() => mTypes = Types.NONE;

    public ValueDef(ValueCategory pCategory, string? pTypeId, string? pTypeId2 = null, string? pTypeId3 = null)
    {
        var typeId = pTypeId ?? "";
        (mCategory, mMaterialType) = (pCategory, EnumName.Parse<MaterialType>(typeId));
        mTypes = new Types(typeId, pTypeId2, pTypeId3);
    }

    protected ValueDef(ValueDef pOriginal)
    {
        // Every pass copies thousands of definitions: the types come along rather than being parsed again, and
        // the copy shares them, as they are replaced, never changed.
        (mCategory, mMaterialType, mTypes) = (pOriginal.mCategory, pOriginal.mMaterialType, pOriginal.mTypes);
    }

    /// <summary>What setting the second and third type texts to none gives, keeping the first one's types.</summary>
    protected void KeepFirstTypeOnly()
    {
        if (mTypes.TypeId2 is not null || mTypes.TypeId3 is not null)
            mTypes = new Types(mTypes.TypeId, null, null);
    }

    [XmlAttribute]
    public ValueCategory Category
    {
        get => mCategory;
        set => mCategory = value;
    }

    [XmlAttribute("Type")]
    public string TypeId
    {
        get => mTypes.TypeId;
        set => (mTypes, mMaterialType) = (mTypes.WithTypeId(value), EnumName.Parse<MaterialType>(value));
    }

    /// <summary>A settler type, or the tech name of a building or an organisation.</summary>
    [XmlAttribute("Type2")]
    public string? TypeId2
    {
        get => mTypes.TypeId2;
        set => mTypes = mTypes.WithTypeId2(value);
    }

    /// <summary>A building state.</summary>
    [XmlAttribute("Type3")]
    public string? TypeId3
    {
        get => mTypes.TypeId3;
        set => mTypes = mTypes.WithTypeId3(value);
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

    /// <remarks>
    /// Grouping asks this of many pairs in every pass. The material is read from the first text, so texts that name
    /// different materials differ; and copies that share their types have the same texts.
    /// </remarks>
    public bool IsSame(ValueDef pOtherValueDef) =>
        Category == pOtherValueDef.Category && mMaterialType == pOtherValueDef.mMaterialType
        && (mTypes == pOtherValueDef.mTypes || HasSameTexts(pOtherValueDef));

    public override string ToString() => ValueText;

    /// <summary>The text of the number that is named, also for a definition that tells more of itself.</summary>
    /// <remarks>
    /// It goes into the log with every event and change that is told of, and it follows from the category and the
    /// types alone: it is made once for the definitions that share their types and category, not for every copy.
    /// </remarks>
    public string ValueText
    {
        get
        {
            var types = mTypes;
            if (types.LastText is { } last && last.Category == mCategory)
                return last.Text;

            var text = $"[ValueDef: {Describe()}]";
            types.LastText = new CategoryText(mCategory, text);
            return text;
        }
    }

    protected static bool IsSameText(string? pLeft, string? pRight) => (pLeft ?? "") == (pRight ?? "");

    private bool HasSameTexts(ValueDef pOther) =>
        TypeId == pOther.TypeId && IsSameText(TypeId2, pOther.TypeId2) && IsSameText(TypeId3, pOther.TypeId3);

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

    /// <summary>
    /// The three type texts with the types read from them. A holder is replaced when a text changes, never changed,
    /// so the copies of a definition share it: a copy carries one reference for all of them.
    /// </summary>
    private sealed class Types(string pTypeId, string? pTypeId2, string? pTypeId3)
    {
        public static readonly Types NONE = new("", null, null);

        public string TypeId { get; } = pTypeId;
        public string? TypeId2 { get; } = pTypeId2;
        public string? TypeId3 { get; } = pTypeId3;
        public SettlerType SettlerType { get; } = EnumName.Parse<SettlerType>(pTypeId2);
        public BuildingState BuildingState { get; } = EnumName.Parse<BuildingState>(pTypeId3);

        /// <summary>
        /// The other types of the first text are read in the pass as well, mostly as one and the same type: the last
        /// one read is kept, for every definition that shares the texts. It is only ever the first text's own type.
        /// </summary>
        public object? LastType { get; set; }

        /// <summary>The text last made from these types, with the category that it was made for.</summary>
        public CategoryText? LastText { get; set; }

        public Types WithTypeId(string pTypeId) => new(pTypeId, TypeId2, TypeId3);

        public Types WithTypeId2(string? pTypeId2) => new(TypeId, pTypeId2, TypeId3);

        public Types WithTypeId3(string? pTypeId3) => new(TypeId, TypeId2, pTypeId3);
    }

    /// <summary>A text with what it was made for, replaced as a whole, so that the two always agree.</summary>
    private sealed record CategoryText(ValueCategory Category, string Text);
}
