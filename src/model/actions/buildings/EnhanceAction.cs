/*
 * Two states move together here: that of the Enhancement, which covers the whole type, and that of
 * the building groups, which pass through in batches. Start queues the operating groups, pays for
 * the whole type at once and runs the action; the inherited SetNextObject then fills each batch
 * from paused and queued groups. CompleteObject finishes a batch, while CompleteAction marks the
 * enhancement as applied. Pause has to set both states, and Prepare sets the enhancement's state
 * back for Resume.
 */
namespace Tarq.Shared;

/// <summary>Applies an enhancement to all buildings of its type, batch by batch.</summary>
public class EnhanceAction : BatchAction
{
    public EnhanceAction(Settlement pSettlement, int pBuildingId, Enhancement pEnhancement)
        : base(pSettlement, pBuildingId) => Enhancement = pEnhancement;

    /// <summary>
    /// For a group that is already being enhanced: the enhancement is read from the group, and
    /// construction fails if none is in progress.
    /// </summary>
    public EnhanceAction(IActionObject pGroup)
        : base(pGroup) => Enhancement = ObjectOf<Building>(pGroup).GetEnhancementInProgress()
            ?? throw new InvalidOperationException($"No enhancement is in progress for '{pGroup}'.");

    public Enhancement Enhancement { get; }

    public string EnhancementTN => Enhancement.TechName;

    protected override BuildingState RunningState => BuildingState.UnderEnhancement;

    protected override BuildingState PausedState => BuildingState.AbortedEnhancement;

    /// <summary>Broken-down buildings would miss their turn, so they must be repaired first.</summary>
    public static new BuildingState[] GetForbiddenStates() => [.. sForbiddenStates];

    // Read for every row of the building list, and never handed out.
    private static readonly BuildingState[] sForbiddenStates =
    [
        BuildingState.AbortedConstruction, BuildingState.AbortedEnhancement, BuildingState.AbortedDismantling,
        BuildingState.AbortedMaintenance, BuildingState.AbortedRepair, BuildingState.BrokenDown,
        BuildingState.UnderConstruction, BuildingState.UnderDismantling, BuildingState.UnderEnhancement,
        BuildingState.UnderMaintenance, BuildingState.UnderRepair,
    ];

    /// <summary>
    /// A null pSelf asks about the type as a whole. Otherwise that group must be operatable and is
    /// left out of the search for forbidden states. The crew check asks for the crew in the
    /// definition, without a crew factor, so passing it does not promise enough settlers for a
    /// larger batch.
    /// </summary>
    public static bool CanStart(string pEnhancementTN, string pBuildingTN, Settlement pSettlement, Building? pSelf)
    {
        if (!pSettlement.ResearchedTechs.IsEnhancementUnlocked(pEnhancementTN, pBuildingTN))
            return false;

        var def = GameDefs.GetEnhancementDef(pEnhancementTN);
        var groups = pSettlement.Buildings.GetBuildings(pBuildingTN);
        return (pSelf is null || pSelf.IsOperatable())
            && groups.HasNoForbiddenStates(sForbiddenStates, pSelf)
            && pSettlement.CanAfford(GetCosts(def, groups))
            && pSettlement.LastAssignments.HasAvailableCrews(def.ConstructionCrews);
    }

    public static void Start(int pEnhancementId, int pBuildingId, int pCrewFactor, Settlement pSettlement)
    {
        QueueOperatingGroups(pSettlement.Buildings, pBuildingId);
        var action = Prepare(pEnhancementId, pBuildingId, pCrewFactor, pSettlement);
        pSettlement.Pay(GetCosts(action.Enhancement.Def, pSettlement.Buildings.GetBuildings(pBuildingId)));
        action.Start(pCrewFactor);
        pSettlement.Milestones.AddMilestone(Milestone.FIRST_ENHANCEMENT_STARTED);
    }

    public static bool CanResume(string pEnhancementTN, Settlement pSettlement) =>
        pSettlement.LastAssignments.HasAvailableCrews(GameDefs.GetEnhancementDef(pEnhancementTN).ConstructionCrews);

    /// <summary>
    /// The building groups need no change here, because SetNextObject takes the paused one back
    /// itself. If a batch of 4 was paused and is resumed with a crew factor of 3, one building
    /// returns to On and three go on.
    /// </summary>
    public static void Resume(int pEnhancementId, int pBuildingId, int pCrewFactor, Settlement pSettlement) =>
        Prepare(pEnhancementId, pBuildingId, pCrewFactor, pSettlement).Resume(pCrewFactor);

    public override ActionType GetActionType() => ActionType.Enhance;

    public override IdDef GetActionObject() => new(IdCategory.Enhancement, EnhancementTN, BuildingTechName);

    public override ActionCrews GetActionCrews() => AsSingleCrew();

    protected override SettlerGroups GetSingleCrew() => Enhancement.GetTotalEnhancementCrews();

    public override float GetDaysLeftTotal() => Enhancement.GetEnhancementDaysRemainingTotal();

    public override void Pause(bool pIsProcessingCaused)
    {
        Enhancement.State = EnhancementState.AbortedEnhancement;
        base.Pause(pIsProcessingCaused);
    }

    /// <summary>
    /// The divisor is the full duration, without regard to completion, because Progress already
    /// contains the part that is done. If a batch takes 8 days, 2 days add 0.25.
    /// </summary>
    protected override void DetermineProgress(float pDays) =>
        Progress += pDays / Enhancement.GetEnhancementDaysForOneBuilding(CurrentGroup, pConsiderCompletion: false);

    /// <summary>
    /// The completion of 1 also keeps the batch from being taken again, since only groups at
    /// exactly 0 count as queued.
    /// </summary>
    protected override void CompleteObject() => FinishGroup(BuildingState.On);

    protected override void CompleteAction()
    {
        Enhancement.State = EnhancementState.Applied;
        base.CompleteAction();
    }

    private static MaterialStacks GetCosts(EnhancementDef pDef, Buildings pGroups) =>
        pDef.GetConstructionMaterials(pGroups.GetTotalBuildingCount(pIncludeUnfinishedBuildings: false));

    /// <summary>
    /// Shared by Start and Resume, so that the enhancement has its crew factor and is
    /// UnderEnhancement before the action runs.
    /// </summary>
    private static EnhanceAction Prepare(int pEnhancementId, int pBuildingId, int pCrewFactor, Settlement pSettlement)
    {
        var enhancement = pSettlement.Enhancements.AddEnhancement(pEnhancementId);
        enhancement.CrewFactor = pCrewFactor;
        enhancement.State = EnhancementState.UnderEnhancement;
        return new EnhanceAction(pSettlement, pBuildingId, enhancement);
    }
}
