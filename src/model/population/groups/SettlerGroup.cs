/*
 * Holds the head count of one settler type and, as separate parts of it, the sick and the
 * explorers. The setters of the two parts go through Checked, which throws when both together
 * would exceed Count. Only a change made through the Count property calls GroupHasBeenChanged; the
 * parts change silently. SetProperty is the entry by property type and resizes through Resize,
 * which trims the parts before the count. SettlerGroups holds these groups, sorts them by
 * CompareTo and sets their callback.
 */
namespace Tarq.Shared;

public delegate void SettlerGroupCallback(SettlerGroup pSettlerGroup);

public delegate void SettlerPropertyCallback(SettlerPropertyType pPropertyType);

public delegate void SettlerGroupPropertyCallback(SettlerGroup pSettlerGroup, SettlerPropertyType pPropertyType);

/// <summary>The settlers of one type, of whom some may be sick and others away exploring.</summary>
public class SettlerGroup : IComparable<SettlerGroup>
{
    private const int CHECKSUM_WEIGHT = 7_919;

    private int mCount;
    private int mSickCount;
    private int mExploreCount;

    public SettlerGroup()
    {
    }

    public SettlerGroup(SettlerType pType, int pCount) => (Type, mCount) = (pType, pCount);

    /// <summary>
    /// The callback is not copied, so a copy changes unheard until a list sets its own.
    /// </summary>
    public SettlerGroup(SettlerGroup pOriginalGroup) : this(pOriginalGroup.Type, pOriginalGroup.Count) =>
        (mSickCount, mExploreCount) = (pOriginalGroup.SickCount, pOriginalGroup.ExploreCount);

    /// <summary>Told when the head count changes; set by the list that holds the group.</summary>
    [XmlIgnore] public SettlerPropertyCallback? GroupHasBeenChanged { get; set; }

    [XmlIgnore] public SettlerType Type { get; set; }

    [XmlAttribute("Id")] public byte TypeByte { get => (byte)Type; set => Type = (SettlerType)value; }

    [XmlAttribute("Cnt")]
    public int Count
    {
        get => mCount;
        set
        {
            // An unchanged value raises no notice. The parts are not trimmed here, so whoever
            // lowers Count must see to them, as Resize does.
            if (mCount == value)
                return;
            mCount = value;
            GroupHasBeenChanged?.Invoke(SettlerPropertyType.Count);
        }
    }

    [XmlIgnore]
    public int SickCount
    {
        get => mSickCount;
        set
        {
            // Logs the group's state before Checked throws for the same condition.
            if (value > Count - ExploreCount)
                TypeLib.Logger.Error(ToString());
            mSickCount = Checked(value, nameof(SickCount), ExploreCount, nameof(ExploreCount));
        }
    }

    [XmlIgnore]
    public int ExploreCount
    {
        get => mExploreCount;
        set => mExploreCount = Checked(value, nameof(ExploreCount), SickCount, nameof(SickCount));
    }

    [XmlAttribute("Sck")]
    public string? SickCountString
    {
        get => OptionalNumber.Write(mSickCount);
        // Goes straight to the field, as Checked would measure the value against a Count that may
        // not have been read yet.
        set => mSickCount = OptionalNumber.Read(value);
    }

    [XmlAttribute("Expl")]
    public string? ExploreCountString
    {
        get => OptionalNumber.Write(mExploreCount);
        set => mExploreCount = OptionalNumber.Read(value);
    }

    public void InitData()
    {
    }

    /// <summary>
    /// The parts do not overlap, so 10 settlers with 3 sick and 4 exploring leave 3.
    /// </summary>
    public int GetHealthyInSettlementCount() => Count - SickCount - ExploreCount;

    public void SetCountWithoutNotifier(int pCount) => mCount = pCount;

    /// <summary>
    /// Still range-checked, since the property does the work; it has no notice to suppress.
    /// </summary>
    public void SetSickCountWithoutNotifier(int pCount) => SickCount = pCount;

    public void SetExploreCountWithoutNotifier(int pCount) => ExploreCount = pCount;

    public float GetProperty(SettlerPropertyType pPropertyType) => pPropertyType switch
    {
        SettlerPropertyType.Count => Count,
        SettlerPropertyType.SickCount => SickCount,
        SettlerPropertyType.UnsickCount => GetHealthyInSettlementCount(),
        SettlerPropertyType.OnExploration => ExploreCount,
        _ => throw OutOfRange($"Invalid SettlerPropertyType '{pPropertyType}'"),
    };

    public void SetProperty(float pValue, SettlerPropertyType pPropertyType)
    {
        // MathF.Round takes halves to the even number: 2.5 becomes 2 and 3.5 becomes 4.
        var number = (int)MathF.Round(pValue);
        switch (pPropertyType)
        {
            case SettlerPropertyType.Count:
                // A negative count becomes zero, whereas a negative sick or explorer number
                // throws.
                Resize(Math.Max(number, 0));
                break;
            case SettlerPropertyType.SickCount:
                SickCount = number;
                break;
            case SettlerPropertyType.OnExploration:
                ExploreCount = number;
                break;
            default:
                throw OutOfRange($"Cannot set SettlerPropertyType '{pPropertyType}'");
        }
    }

    public long CalcChecksum() =>
        (long)TypeByte * CHECKSUM_WEIGHT
        + Count * CHECKSUM_WEIGHT + SickCount * CHECKSUM_WEIGHT + ExploreCount * CHECKSUM_WEIGHT;

    /// <summary>The larger group first, equal ones by type.</summary>
    public int CompareTo(SettlerGroup? pOtherGroup) =>
        pOtherGroup is null ? -1 : (pOtherGroup.Count, Type).CompareTo((Count, pOtherGroup.Type));

    public override string ToString() => $"SettlerGroup: {Count}x {Type} ({SickCount} sick, {ExploreCount} exploring)";

    private static ArgumentOutOfRangeException OutOfRange(string pMessage) => new(null, pMessage);

    /// <summary>Those who leave are the healthy first, then the sick, and the explorers last.</summary>
    private void Resize(int pCount)
    {
        // Cutting 10 settlers with 3 sick and 4 exploring to 5 keeps all 4 explorers and 1 sick.
        // Count comes last, so that its listener sees parts that already fit.
        mExploreCount = Math.Min(mExploreCount, pCount);
        mSickCount = Math.Min(mSickCount, pCount - mExploreCount);
        Count = pCount;
    }

    private int Checked(int pValue, string pName, int pOtherCount, string pOtherName)
    {
        // With a Count of 10 and 4 in the other part, 0 to 6 pass and 7 throws.
        if (pValue >= 0 && pValue <= Count - pOtherCount)
            return pValue;

        var reason = pValue > Count - pOtherCount ? $"can never be greather than Count-{pOtherName}" : "is negative";
        throw OutOfRange($"{pName} cannot be set to value '{pValue}' because it {reason}!");
    }
}
