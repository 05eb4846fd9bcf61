namespace Tarq.Shared;

/// <summary>Lobbies Earth's logistics, so that the shipment in preparation is drawn anew. It needs no crew.</summary>
public class InfluenceAction(IActionObject pSettlement) : Action(pSettlement)
{
    public Influence Influence { get; } =
        pSettlement.GetSettlement().Influence ?? throw new ArgumentException("No influence is running.");

    private static float TotalDays => GameDefs.ActionDefs.InfluenceLogisticsDays;

    public static bool CanStart(Settlement pSettlement) => pSettlement.HasInfluenceLogistics();

    public static void StartAction(Settlement pSettlement, float pRemainingDays)
    {
        pSettlement.Influence = new Influence(pRemainingDays);
        new InfluenceAction(pSettlement).Start(pCrewFactor: 1);
        pSettlement.Milestones.AddMilestone(Milestone.FIRST_INFLUENCE_LOGISTICS_STARTED);
    }

    public override ActionType GetActionType() => ActionType.InfluenceLogistics;

    public override IdDef? GetActionObject() => null;

    public override ActionCrews GetActionCrews() => AsSingleCrew();

    protected override SettlerGroups GetSingleCrew() => [];

    public override float GetDaysLeftTotal() => Influence.RemainingDays;

    protected override void SetNextObject() => ActionObject = Influence.RemainingDays > 0 ? Settlement : null;

    protected override void SetOldProgress() => Progress = (TotalDays - Influence.RemainingDays) / TotalDays;

    protected override void DetermineProgress(float pDays)
    {
        Influence.RemainingDays -= pDays;

        // No pass takes up a record whose days have run out, so rounding must not leave it just short of the end.
        Progress = Influence.RemainingDays > 0 ? Progress + pDays / TotalDays : 1;
    }

    protected override void CompleteObject()
    {
        Influence.RemainingDays = 0;
        Settlement.Shipments.ClearAndRefillShipmentUnderPreparation();
        Settlement.Influence = null;
    }
}
