namespace Tarq.Shared;

/// <summary>All shipments from Earth, newest first. Those that have arrived stay in the list.</summary>
public class Shipments : List<Shipment>
{
    // Shipments arrive in the order they leave, and stay arrived, so the ones at the end of the list that have
    // arrived are not looked at again while the list only grows at its front.
    private int mArrivedAtEnd;
    private Shipment? mOldest;
    private int mLastCount;
    private readonly List<Shipment> mPending = [];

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

    /// <summary>
    /// Those yet to arrive, newest first, as a walk through all of them would find them. The list is reused: it holds
    /// until the next call, whatever is added meanwhile.
    /// </summary>
    public IReadOnlyList<Shipment> PeekPendingShipments()
    {
        mPending.Clear();
        var end = CountNotArrivedAtEnd();
        for (var index = 0; index < end; index++)
        {
            if (this[index].IsPending)
                mPending.Add(this[index]);
        }
        return mPending;
    }

    /// <summary>The settlers of a type on their way, or about to be.</summary>
    public int GetPendingSettlerCount(SettlerType pSettlerType)
    {
        var count = 0;
        var end = CountNotArrivedAtEnd();
        for (var index = 0; index < end; index++)
        {
            if (this[index].IsPending)
                count += this[index].GetSettlerCount(pSettlerType);
        }
        return count;
    }

    public Shipment? GetShipment(int pShipmentNumber) => Find(shipment => shipment.Number == pShipmentNumber);

    // The queries below run in the passes, over a list that only grows: they walk it in place.

    /// <summary>One more than the highest number so far, and 1 for the first.</summary>
    public int GetNextShipmentNumber()
    {
        if (Count == 0)
            return 1;

        var highest = this[0].Number;
        foreach (var shipment in this)
            highest = Math.Max(highest, shipment.Number);
        return highest + 1;
    }

    /// <summary>The first of those in the state with the fewest days left.</summary>
    public Shipment? GetNextShipmentChangingState(ShipmentState pCurrentState)
    {
        Shipment? next = null;
        foreach (var shipment in this)
        {
            if (shipment.State == pCurrentState
                && (next is null || Comparer<float>.Default.Compare(shipment.RemainingDays, next.RemainingDays) < 0))
                next = shipment;
        }
        return next;
    }

    public Shipment? GetNextShipmentLeavingEarth() => GetNextShipmentChangingState(ShipmentState.Preparing);

    public Shipment? GetNextShipmentArrivingOnTarq() => GetNextShipmentChangingState(ShipmentState.EnRoute);

    public bool HasShipment(ShipmentState pShipmentState, Shipment? pIgnore = null)
    {
        foreach (var shipment in this)
        {
            if (shipment.State == pShipmentState && shipment != pIgnore)
                return true;
        }
        return false;
    }

    public float GetTravelDays() => Settlement.Organization.TravelTimeInDays;

    /// <summary>Sponsors give per real day of travel, and nothing while the game is paused.</summary>
    public int GetSponsorsThrowsMax() => GameTime.RTFactor > 0
        ? (int)MathF.Floor(GetTravelDays() / GameTime.RTFactor * GameDefs.OrganizationDefs.BonusThrowsDailyMax)
        : 0;

    public void ClearAndRefillShipmentUnderPreparation() =>
        GetNextShipmentLeavingEarth()?.ClearAndRefillShipmentContent(GetNextShipmentArrivingOnTarq());

    /// <summary>
    /// The number of shipments before the arrived ones at the end. Anything but a shipment put in front makes them
    /// be counted anew.
    /// </summary>
    private int CountNotArrivedAtEnd()
    {
        if (Count == 0 || Count < mLastCount || mArrivedAtEnd > Count || !ReferenceEquals(this[^1], mOldest))
            (mArrivedAtEnd, mOldest) = (0, Count == 0 ? null : this[^1]);
        mLastCount = Count;
        while (mArrivedAtEnd < Count && this[Count - 1 - mArrivedAtEnd].State == ShipmentState.Arrived)
            mArrivedAtEnd++;
        return Count - mArrivedAtEnd;
    }

    public long CalcChecksum() => SaveHash.Sum(this, shipment => shipment.CalcChecksum());
}
