/*
 * Keeps the state, the countdown and the cargo of one shipment, and maps them to XML. Each part of
 * the cargo is null until GetOrCreateContent makes it, and InitData turns empty parts back into
 * null, so readers must take null for an empty part. InitData also links the shipment to its list,
 * which the filling methods need to reach the settlement. Changes made through AddElement and
 * AddElements set ContentHasChanged; code that changes a part directly has to set it itself.
 */
namespace Tarq.Shared;

/// <summary>One rocket from Earth, with up to four parts of cargo.</summary>
public partial class Shipment
{
    /// <summary>
    /// XmlSerializer needs a constructor without parameters.
    /// </summary>
    public Shipment()
    {
    }

    /// <summary>
    /// The state stays at Preparing, and the link to the list is missing until InitData is called.
    /// </summary>
    public Shipment(int pNumber, float pRemainingDays)
    {
        Number = pNumber;
        RemainingDays = pRemainingDays;
    }

    [XmlAttribute("Num")]
    public int Number { get; set; }

    [XmlIgnore]
    public ShipmentState State { get; set; } = ShipmentState.Preparing;

    /// <summary>Days until the shipment leaves Earth, or arrives once it has left.</summary>
    [XmlIgnore]
    public float RemainingDays { get; set; }

    /// <summary>
    /// The state is stored as its number, so the order of the members of ShipmentState belongs to
    /// the file format: Preparing is 1, EnRoute 2 and Arrived 3. The cast does not check what was
    /// read.
    /// </summary>
    [XmlAttribute("State")]
    public byte StateByte
    {
        get => (byte)State;
        set => State = (ShipmentState)value;
    }

    /// <summary>
    /// Keeps at most three decimals, so 12.34567 is stored as 12.346 and read back as that.
    /// CalcChecksum hashes this text and not the float, so digits that are not stored do not count.
    /// </summary>
    [XmlAttribute("Days")]
    public string RemainingDaysString
    {
        get => RemainingDays.ToString("0.###", TypeLib.FloatFormatProvider);
        set => RemainingDays = TypeLib.ParseFloat(value);
    }

    /// <summary>
    /// Null when there is no such part; XmlSerializer then writes no element for it.
    /// </summary>
    [XmlElement("ContStd")]
    public ShipmentContent? StandardContent { get; set; }

    [XmlElement("ContSpon")]
    public ShipmentContent? SponsorContent { get; set; }

    /// <summary>The agency's reward for soil samples.</summary>
    [XmlElement("ContTQO")]
    public ShipmentContent? TQOContent { get; set; }

    /// <summary>Soil samples for Earth.</summary>
    [XmlElement("ContRet")]
    public ShipmentContent? ReturnContent { get; set; }

    /// <summary>Tells the view to rebuild its lines; the view clears it.</summary>
    [XmlIgnore]
    public bool ContentHasChanged { get; set; }

    /// <summary>
    /// Reading this before InitData has set it throws. It stays out of the XML because the list
    /// contains this shipment, which would make a circle.
    /// </summary>
    [XmlIgnore]
    public Shipments Shipments
    {
        get => field ?? throw BackReference.Unset<Shipments>(this);
        set;
    }

    /// <summary>Yet to arrive.</summary>
    public bool IsPending => State is ShipmentState.Preparing or ShipmentState.EnRoute;

    /// <summary>The parts that are unloaded on Tarq.</summary>
    public IEnumerable<ShipmentContent> GetDeliveries() =>
        new[] { StandardContent, SponsorContent, TQOContent }.OfType<ShipmentContent>();

    /// <summary>
    /// Runs again when a packed shipment is added to the list, so it must be harmless to repeat: it
    /// sets the link anew, asks for a rebuild of the view and drops only parts that hold nothing.
    /// </summary>
    public void InitData(Shipments pShipments)
    {
        Shipments = pShipments;
        ContentHasChanged = true;
        StandardContent = DropIfEmpty(StandardContent);
        SponsorContent = DropIfEmpty(SponsorContent);
        TQOContent = DropIfEmpty(TQOContent);
        ReturnContent = DropIfEmpty(ReturnContent);
    }

    /// <summary>Asked of the pending shipments for each kind of settler every day, so adds up in place.</summary>
    public int GetSettlerCount(SettlerType pSettlerType) =>
        CountSettlers(StandardContent, pSettlerType) + CountSettlers(SponsorContent, pSettlerType)
        + CountSettlers(TQOContent, pSettlerType);

    /// <summary>
    /// Null is returned only if pCreateIfNull is false and the part is missing.
    /// </summary>
    public ShipmentContent? GetOrCreateContent(ShipmentContentCategory pContentCategory, bool pCreateIfNull) =>
        pCreateIfNull ? GetOrCreateContent(pContentCategory) : GetContent(pContentCategory);

    /// <summary>
    /// Even a caller that only wants to read creates a missing part and thereby sets
    /// ContentHasChanged. Undefined has no part and throws.
    /// </summary>
    public ShipmentContent GetOrCreateContent(ShipmentContentCategory pContentCategory) => pContentCategory switch
    {
        ShipmentContentCategory.Standard => StandardContent ??= CreateContent(),
        ShipmentContentCategory.Sponsor => SponsorContent ??= CreateContent(),
        ShipmentContentCategory.TQO => TQOContent ??= CreateContent(),
        ShipmentContentCategory.Return => ReturnContent ??= CreateContent(),
        _ => throw Unsupported(pContentCategory),
    };

    public void AddElement(
        ShipmentContentCategory pContentCategory, ThrowTableElementCategory pElementCategory, string pType, int pAmount)
    {
        // Creating a part reports a change only the first time, so the flag is set below for
        // additions to an existing part as well.
        GetOrCreateContent(pContentCategory).AddElement(pElementCategory, pType, pAmount);
        ContentHasChanged = true;
    }

    public void AddElements(ShipmentContentCategory pContentCategory, ShipmentContent pContent)
    {
        // The elements are merged into the part; pContent itself does not become the part.
        GetOrCreateContent(pContentCategory).AddElements(pContent);
        ContentHasChanged = true;
    }

    /// <summary>Stored files rely on the sponsor part being left out.</summary>
    public long CalcChecksum() =>
        SaveHash.Of(RemainingDaysString) + Number + StateByte
        + SaveHash.Sum([StandardContent, TQOContent, ReturnContent], content => content?.CalcChecksum() ?? 0);

    public override string ToString() => State == ShipmentState.Arrived
        ? $"[Shipment #{Number} ({State})]"
        : $"[Shipment #{Number} ({State} - {RemainingDays} days to go)]";

    /// <summary>
    /// Looks a part up without creating it, and so leaves ContentHasChanged alone.
    /// </summary>
    private ShipmentContent? GetContent(ShipmentContentCategory pContentCategory) => pContentCategory switch
    {
        ShipmentContentCategory.Standard => StandardContent,
        ShipmentContentCategory.Sponsor => SponsorContent,
        ShipmentContentCategory.TQO => TQOContent,
        ShipmentContentCategory.Return => ReturnContent,
        _ => throw Unsupported(pContentCategory),
    };

    private ShipmentContent CreateContent()
    {
        ContentHasChanged = true;
        return new ShipmentContent();
    }

    private static int CountSettlers(ShipmentContent? pContent, SettlerType pSettlerType) =>
        pContent?.SettlerGroups.GetSettlerCount(pSettlerType) ?? 0;

    /// <summary>
    /// What counts as empty is decided by IsEmpty, which does not look at the throw counts.
    /// </summary>
    private static ShipmentContent? DropIfEmpty(ShipmentContent? pContent) =>
        pContent is null || pContent.IsEmpty() ? null : pContent;

    private static ArgumentException Unsupported(ShipmentContentCategory pContentCategory) =>
        new($"ShipmentContentCategory '{pContentCategory}' is not supported!");
}
