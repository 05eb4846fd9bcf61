namespace Tarq.Shared;

/// <summary>Settlers, a material or a contract that the settlement server sends to a colony.</summary>
public class Gift
{
    private const char SENT_FLAG = 's';
    private const char CONFIRMED_FLAG = 'c';

    // The server that issues gifts uses the same four.
    private const int ID_ADDEND = 17;
    private const int CATEGORY_ADDEND = 43;
    private const int TYPE_ADDEND = 71;
    private const int AMOUNT_ADDEND = 109;

    [XmlAttribute("Ctg")]
    public GiftCategory Category { get; set; }

    /// <summary>The number of the settler, material or contract type.</summary>
    [XmlAttribute("Typ")]
    public int Type { get; set; }

    /// <summary>Settlers, units of material or years of contract.</summary>
    [XmlAttribute("Amt")]
    public float Amount { get; set; }

    [XmlAttribute]
    public int Id { get; set; }

    [XmlAttribute("CS")]
    public long Checksum { get; set; }

    [XmlAttribute("Flgs")]
    public string? Flags { get; set; }

    [XmlIgnore]
    public bool WasSent
    {
        get => XmlUtils.GetFlag(Flags, SENT_FLAG);
        set => Flags = XmlUtils.SetFlag(Flags, SENT_FLAG, value);
    }

    [XmlIgnore]
    public bool WasConfirmed
    {
        get => XmlUtils.GetFlag(Flags, CONFIRMED_FLAG);
        set => Flags = XmlUtils.SetFlag(Flags, CONFIRMED_FLAG, value);
    }

    public long CalcChecksum() => unchecked(
        (Id + ID_ADDEND)
        ^ ((int)Category + CATEGORY_ADDEND)
        ^ (Type + TYPE_ADDEND)
        ^ ((int)SaveHash.Of(Amount) + AMOUNT_ADDEND));

    public override string ToString() =>
        $"Gift: Id={Id}, Category={Category}, Type={Type}, Amount={Amount}, Flags={Flags}";
}
