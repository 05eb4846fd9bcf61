/*
 * Pairs a material with an amount, as the entry that MaterialStacks lists, merges and sorts.
 * CompareByType swaps the two amounts in its tuples to put the larger first within a material.
 */
namespace Tarq.Shared;

public delegate void MaterialStackCallback(MaterialStack pStack);

/// <summary>An amount of one material.</summary>
public class MaterialStack(MaterialType pType, float pAmount) : IComparable<MaterialStack>
{
    public MaterialStack() : this(MaterialType.Undefined, 0)
    {
    }

    [XmlIgnore] public MaterialType Type { get; set; } = pType;
    /// <summary>
    /// Stored in place of Type, so the numbers of MaterialType belong to the file format.
    /// </summary>
    [XmlAttribute("Id")] public byte TypeId { get => (byte)Type; set => Type = (MaterialType)value; }
    [XmlAttribute("A")] public float Amount { get; set; } = pAmount;

    /// <summary>By material, and the larger amount first.</summary>
    public static int CompareByType(MaterialStack? pX, MaterialStack? pY) =>
        pX is null || pY is null
            ? (pX is not null).CompareTo(pY is not null)
            : (pX.Type, pY.Amount).CompareTo((pY.Type, pX.Amount));

    /// <summary>The larger amount first.</summary>
    public int CompareTo(MaterialStack? pOtherStack) => pOtherStack?.Amount.CompareTo(Amount) ?? -1;

    public long CalcChecksum() => TypeId + SaveHash.Of(Amount);

    public override string ToString() => $"{nameof(MaterialStack)}: {Type}/{Amount}";
}
