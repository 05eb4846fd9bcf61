/*
 * Pairs an age with a head count, exposes both as XML attributes, and compares by age alone, which
 * lets AgeGroups sort its list youngest first.
 */
namespace Tarq.Shared;

/// <summary>The settlers of one age, in whole years.</summary>
public class AgeGroup(int pAge, int pCount) : IComparable<AgeGroup>
{
    public AgeGroup() : this(0, 0)
    {
    }

    [XmlAttribute("A")] public int Age { get; set; } = pAge;
    [XmlAttribute("C")] public int Count { get; set; } = pCount;

    public long CalcChecksum() => (long)Age + Count;

    public int CompareTo(AgeGroup? pOtherGroup) => pOtherGroup is null ? -1 : Age.CompareTo(pOtherGroup.Age);

    public override string ToString() => $"{nameof(AgeGroup)}: {Count}x {Age} years";
}
