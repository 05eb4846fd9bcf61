namespace Tarq.Shared;

/// <summary>The parts of a shipment, by who has packed them.</summary>
public enum ShipmentContentCategory : byte
{
    Undefined,
    Standard,
    Sponsor,
    TQO,
    Return,
}
