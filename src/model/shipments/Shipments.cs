namespace Tarq.Shared;

/// <summary>All shipments from Earth, newest first. Those that have arrived stay in the list.</summary>
public class Shipments : List<Shipment>
{
    public Settlement Settlement
    {
        get => field ?? throw BackReference.Unset<Settlement>(this);
        private set;
    }

    public void InitData(Settlement pSettlement)
    {
        Settlement = pSettlement;
        ForEach(shipment => shipment.InitData(this));
    }

    /// <summary>Packs a new shipment, without adding it.</summary>
    public Shipment CreateShipment(int pNumber)
    {
        var shipment = new Shipment(pNumber, GetTravelDays());
        shipment.InitData(this);
        shipment.FillStandardShipmentContent(this);
        if (Settlement.HasInfluenceSponsors())
            shipment.FillUpSponsorsShipmentContent();
        return shipment;
    }

    public void AddShipment(Shipment pShipment)
    {
        TypeLib.Logger.Info("Shipments.AddShipment {0}...", pShipment);
        Insert(0, pShipment);
        pShipment.InitData(this);
    }

    public Shipment? GetShipment(int pShipmentNumber) => Find(shipment => shipment.Number == pShipmentNumber);

    public int GetNextShipmentNumber() => this.Select(shipment => shipment.Number).DefaultIfEmpty().Max() + 1;

    public Shipment? GetNextShipmentChangingState(ShipmentState pCurrentState) =>
        this.Where(shipment => shipment.State == pCurrentState).MinBy(shipment => shipment.RemainingDays);

    public Shipment? GetNextShipmentLeavingEarth() => GetNextShipmentChangingState(ShipmentState.Preparing);

    public Shipment? GetNextShipmentArrivingOnTarq() => GetNextShipmentChangingState(ShipmentState.EnRoute);

    public bool HasShipment(ShipmentState pShipmentState, Shipment? pIgnore = null) =>
        Exists(shipment => shipment.State == pShipmentState && shipment != pIgnore);

    public float GetTravelDays() => Settlement.Organization.TravelTimeInDays;

    /// <summary>Sponsors give per real day of travel, and nothing while the game is paused.</summary>
    public int GetSponsorsThrowsMax() => GameTime.RTFactor > 0
        ? (int)MathF.Floor(GetTravelDays() / GameTime.RTFactor * GameDefs.OrganizationDefs.BonusThrowsDailyMax)
        : 0;

    public void ClearAndRefillShipmentUnderPreparation() =>
        GetNextShipmentLeavingEarth()?.ClearAndRefillShipmentContent(GetNextShipmentArrivingOnTarq());

    public long CalcChecksum() => SaveHash.Sum(this, shipment => shipment.CalcChecksum());
}
