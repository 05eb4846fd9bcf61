namespace Tarq.Shared;

/// <summary>Where a shipment is: on Earth, on its way, or on Tarq.</summary>
public enum ShipmentState : byte
{
    Undefined,
    Preparing,
    EnRoute,
    Arrived,
}
