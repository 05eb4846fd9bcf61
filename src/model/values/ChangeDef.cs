namespace Tarq.Shared;

public enum ChangeConstraintType : byte
{
    None,
    OnlyFromActions,
    OnlyFromBuildings,
    OnlyFromBuildingType,
    DontDistributeOverPopulation,
}

/// <summary>States how one unit of some origin moves a number of the game world.</summary>
public class ChangeDef : ValueDef
{
    private Texts? mTexts;

    public ChangeDef()
    {
    }

    public ChangeDef(
        ValueCategory pCategory, string? pTypeId, float pChangeAmount, ChangeOriginType pOriginType, string? pOriginId)
        : base(pCategory, pTypeId) => (ChangeAmount, OriginType, OriginId) = (pChangeAmount, pOriginType, pOriginId);

    /// <summary>
    /// What the constructor from a category and a type text makes of the other definition's category and first type
    /// text, without reading the text once more.
    /// </summary>
    public ChangeDef(ValueDef pValueOf, float pChangeAmount, ChangeOriginType pOriginType, string? pOriginId)
        : base(pValueOf)
    {
        KeepFirstTypeOnly();
        (ChangeAmount, OriginType, OriginId) = (pChangeAmount, pOriginType, pOriginId);
    }

    public ChangeDef(ChangeDef pChangeDef) : base(pChangeDef)
    {
        (ChangeAmount, ConstraintType) = (pChangeDef.ChangeAmount, pChangeDef.ConstraintType);
        (OriginType, OriginId, mTexts) = (pChangeDef.OriginType, pChangeDef.OriginId, pChangeDef.mTexts);
    }

    /// <summary>Per game day; for power, per game hour.</summary>
    [XmlAttribute] public float ChangeAmount { get; set; }

    /// <summary>The changes of one group fall short together.</summary>
    [XmlAttribute]
    public string? ChangeGroup
    {
        get => mTexts?.ChangeGroup;
        set => mTexts = (mTexts ?? Texts.NONE) with { ChangeGroup = value };
    }

    // Definition files spell these two without the "s".
    [XmlAttribute("ContraintType")] public ChangeConstraintType ConstraintType { get; set; }

    [XmlAttribute("ContraintId")]
    public string? ConstraintId
    {
        get => mTexts?.ConstraintId;
        set => mTexts = (mTexts ?? Texts.NONE) with { ConstraintId = value };
    }

    [XmlAttribute] public ChangeOriginType OriginType { get; set; }
    [XmlAttribute] public string? OriginId { get; set; }

    [XmlAttribute]
    public string? OriginParent
    {
        get => mTexts?.OriginParent;
        set => mTexts = (mTexts ?? Texts.NONE) with { OriginParent = value };
    }

    /// <summary>The number that is moved, as a definition of its own.</summary>
    public ValueDef ValueDef => new(Category, TypeId, TypeId2, TypeId3);

    /// <summary>Whether everything but the amount agrees.</summary>
    public bool IsSameType(ChangeDef pOtherChangeDef) =>
        base.IsSame(pOtherChangeDef)
        && IsSameText(ChangeGroup, pOtherChangeDef.ChangeGroup)
        && ConstraintType == pOtherChangeDef.ConstraintType
        && IsSameText(ConstraintId, pOtherChangeDef.ConstraintId)
        && OriginType == pOtherChangeDef.OriginType
        && IsSameText(OriginId, pOtherChangeDef.OriginId)
        && IsSameText(OriginParent, pOtherChangeDef.OriginParent);

    public bool IsSame(ChangeDef pOtherChangeDef) =>
        ChangeAmount == pOtherChangeDef.ChangeAmount && IsSameType(pOtherChangeDef);

    public override string ToString() =>
        $"[ChangeDef: ValueDef={ValueText}, ChangeAmount={ChangeAmount}, ChangeGroup={ChangeGroup}, "
        + $"OriginType={OriginType}, OriginId={OriginId}, Constraint={ConstraintType}/{ConstraintId}]";

    /// <summary>
    /// The three texts that a pass only compares or shows, held together: every pass copies hundreds of
    /// definitions, and the texts come along as one reference. A holder is replaced, never changed, so copies share
    /// it as they share the texts themselves.
    /// </summary>
    private sealed record Texts(string? ChangeGroup, string? ConstraintId, string? OriginParent)
    {
        public static readonly Texts NONE = new(null, null, null);
    }
}
