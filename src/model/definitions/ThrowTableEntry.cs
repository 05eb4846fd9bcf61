namespace Tarq.Shared;

public enum ThrowTableElementCategory : byte
{
    Undefined,
    Material,
    Settler,
    Premium,
}

/// <summary>One row of a <see cref="ThrowTable"/>: what is drawn, and how much of it.</summary>
public class ThrowTableEntry
{
    /// <summary>The cumulative upper bound of the row.</summary>
    [XmlAttribute] public int Throw { get; set; }

    [XmlAttribute] public ThrowTableElementCategory Category { get; set; }
    // Findings are drawn every day of an expedition, so the type is read from its text when that is set.
    private MaterialType mMaterialType;
    private SettlerType mSettlerType;

    [XmlAttribute("Type")]
    public string Id
    {
        get;
        set => (field, mMaterialType, mSettlerType) =
            (value, EnumName.Parse<MaterialType>(value), EnumName.Parse<SettlerType>(value));
    } = "";
    [XmlAttribute("Min")] public int AmountMin { get; set; }
    [XmlAttribute("Max")] public int AmountMax { get; set; }
    [XmlAttribute("Steps")] public int AmountSteps { get; set; } = 1;

    public MaterialType MaterialType =>
        Category == ThrowTableElementCategory.Material ? mMaterialType : MaterialType.Undefined;

    public SettlerType SettlerType =>
        Category == ThrowTableElementCategory.Settler ? mSettlerType : SettlerType.Undefined;

    public int GetEntryAmount(float pMaterialAmountFactor = 1, int pSettlerCap = int.MaxValue)
    {
        var amount = AmountSteps == 0
            ? 0
            : Chance.Below(AmountMin / AmountSteps, AmountMax / AmountSteps + 1) * AmountSteps;
        return Category switch
        {
            ThrowTableElementCategory.Settler => Math.Min(amount, pSettlerCap),
            ThrowTableElementCategory.Material => (int)MathF.Ceiling(amount * pMaterialAmountFactor),
            _ => amount,
        };
    }
}
