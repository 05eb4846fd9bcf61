/*
 * Moves pending shipments on by their RemainingDays. ProcessShipments takes the days of the pass,
 * adds the first two shipments if there are none, and sends each pending one through CountDown,
 * which calls Launch for one in preparation or Deliver for one en route once its days are used up.
 * A launch also creates the next shipment, so the chain goes on. Last, TopUpSettlers adds missing
 * settlers to the next shipment to leave, unless the settlement is autark.
 */
namespace Tarq.Shared;

// From the Resource phase on, one shipment is always being prepared and one is on its way.
public sealed partial class SettlementProcessor
{
    private Shipments Shipments => Settlement.Shipments;

    private void ProcessShipments()
    {
        var days = GetShipmentDays();
        // Zero also stands for a negative pass, which GetShipmentDays raises to 0; then nothing is
        // counted down and no settlers are added.
        if (days == 0 || Settlement.SettlementPhase < SettlementPhase.Resource)
            return;

        if (Shipments.Count == 0)
        {
            AddFirstShipment(1, ShipmentState.EnRoute);
            AddFirstShipment(2, ShipmentState.Preparing);
        }

        // A shipment that leaves adds its successor, so walk a snapshot.
        var pending = Shipments.PeekPendingShipments();
        // A successor gets its part of this pass from the overshoot in Launch; counting it down
        // here too would take those days twice.
        for (var index = 0; index < pending.Count; index++)
            CountDown(pending[index], days);

        if (!Settlement.IsAutark())
            TopUpSettlers();
    }

    private float GetShipmentDays()
    {
        const string CORRECTION =
            "SettlementProcessor.ProcessShipments() - Auto-correct processing days from {0} to {1}!";
        // The branches only log; the clamp below does the work: 2.5 days move the shipments by 1,
        // -0.5 by none.
        if (DaysSinceLastProcessing > 1)
            TypeLib.Logger.Info(CORRECTION, DaysSinceLastProcessing, 1);
        else if (DaysSinceLastProcessing < 0)
            TypeLib.Logger.Warning(CORRECTION, DaysSinceLastProcessing, 0);
        return Math.Clamp(DaysSinceLastProcessing, 0, 1);
    }

    private void AddFirstShipment(int pNumber, ShipmentState pState)
    {
        var shipment = Shipments.CreateShipment(pNumber);
        shipment.State = pState;
        TypeLib.Logger.Info("ShipmentProcessor.DoAll - Create Shipment #{0}", pNumber);
        Shipments.AddShipment(shipment);
    }

    private void CountDown(Shipment pShipment, float pDays)
    {
        var before = pShipment.RemainingDays;
        pShipment.RemainingDays -= pDays;
        TypeLib.Logger.Info("...shipment #{0}, rem.days.before={1}, rem.days.after={2}",
            pShipment.Number, before, pShipment.RemainingDays);

        // Exactly 0 is due as well. The overshoot is left in RemainingDays, since Deliver and
        // Launch work with it.
        if (pShipment.RemainingDays > 0)
            LimitToTravelTime(pShipment);
        else if (pShipment.State == ShipmentState.EnRoute)
            Deliver(pShipment);
        else
            Launch(pShipment);
    }

    private void LimitToTravelTime(Shipment pShipment)
    {
        var travelDays = Shipments.GetTravelDays();
        if (pShipment.RemainingDays <= travelDays)
            return;

        var place = pShipment.State == ShipmentState.EnRoute ? "en-route" : "under preparation";
        TypeLib.Logger.Warning("!!! Correcting wrong RemainingDays for shipment {0} from {1} to {2}...",
            place, pShipment.RemainingDays, travelDays);
        pShipment.RemainingDays = travelDays;
    }

    private void Deliver(Shipment pShipment)
    {
        foreach (var content in pShipment.GetDeliveries())
        {
            Population.AddOrMerge(content.SettlerGroups);
            Stocks.AddOrMerge(content.EssentialStacks);
            Stocks.AddOrMerge(content.MaterialStacks);
        }

        // RemainingDays is 0 or negative here, so the arrival is dated back: at -0.25 it is a
        // quarter of a day before Now. It must be read before it is reset below.
        var arrival = Now.AddDays(pShipment.RemainingDays);
        pShipment.State = ShipmentState.Arrived;
        pShipment.RemainingDays = 0;
        Settlement.GameLog.AddEntry(
            GameLogEntry.ID_SHIPMENT_ARRIVED, arrival, pIsImportant: false, pNoMerge: true, pShipment.Number);
        Settlement.Milestones.AddMilestone(Milestone.FIRST_SHIPMENT_ARRIVED);
    }

    private void Launch(Shipment pShipment)
    {
        // A refused shipment stays in preparation with its days at or below 0, and no successor is
        // created.
        if (Shipments.HasShipment(ShipmentState.Preparing, pShipment))
        {
            TypeLib.Logger.Warning(
                "!!! Shipment #{0} (prep) was tried to be sent en-route while other shipments in prep do exist.",
                pShipment.Number);
            return;
        }

        // Both take over what the count-down has overshot, which keeps the timetable exact.
        var successor = Shipments.CreateShipment(Shipments.GetNextShipmentNumber());
        // With 0.25 days left and a pass of 1 day, RemainingDays is -0.75 here, so the successor
        // starts 0.75 days below what CreateShipment gave it. This must come before the travel
        // time is added to the same field.
        successor.RemainingDays += pShipment.RemainingDays;
        Shipments.AddShipment(successor);

        pShipment.State = ShipmentState.EnRoute;
        pShipment.RemainingDays += Shipments.GetTravelDays();
        TypeLib.Logger.Info("...new remaining days={0}", pShipment.RemainingDays);

        if (pShipment.TQOContent is { TQOGoldMembershipYears: > 0 and var years })
            Settlement.AddTQOGoldMembershipYears(years, pIsRegular: false);
    }

    /// <summary>Earth makes up for the kinds of settlers that the colony will be short of.</summary>
    private void TopUpSettlers()
    {
        if (Shipments.GetNextShipmentLeavingEarth() is not { } shipment)
            return;

        var population = Population.GetTotalSettlerCount();
        foreach (var bound in GameDefs.OrganizationDefs.RequireShipmentDef(Settlement.SettlementPhase).SettlerMinCounts)
        {
            // Only a gap is filled: 12 wanted and 9 forecast add 3, while a surplus removes
            // nobody.
            var missing = bound.GetWantedCount(population) - Settlement.GetSettlerForecast(bound.SettlerType);
            if (missing > 0)
            {
                shipment.AddElement(ShipmentContentCategory.Standard, ThrowTableElementCategory.Settler,
                    bound.SettlerType.ToString(), missing);
            }
        }
    }
}
