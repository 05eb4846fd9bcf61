namespace Tarq.Shared;

/// <summary>The running attempt to influence what Earth packs into the next shipment.</summary>
public class Influence
{
    public Influence()
    {
    }

    public Influence(float pRemainingDays) => RemainingDays = pRemainingDays;

    [XmlAttribute("Days")]
    public float RemainingDays { get; set; }

    public long CalcChecksum() => SaveHash.Of(RemainingDays);
}
