/*
 * Picks a settlement's current hint and tells whether the player still has to read it. The choice
 * is made by HintRules; this class ties the result to a milestone id made of a fixed prefix and
 * the hint's number. HasNewHint joins the two: it asks for the current hint, turns it into its id
 * and looks that up among the settlement's milestones. The ids are built once into a static table
 * indexed by the hint's number.
 */
namespace Tarq.Shared;

/// <summary>Chooses the one tutorial hint that suits a settlement now.</summary>
public static class Hints
{
    /// <summary>The numbers are saved, in the milestones that mark hints as read.</summary>
    public enum Hint
    {
        Undefined = 0,
        StartFirstRnD = 1,
        StartMoreRnD = 2,
        TooMuchWork = 3,
        ExploreTarq = 4,
        ExploreSettings = 5,
        YourGoals = 6,
        WaitForFirstRnD = 7,
        StartFirstConstruction = 8,
        StartMoreConstructions = 9,
        NewTech = 10,
        GettingOnline = 11,
        MoreHabitats = 12,
        RnDMaintenance = 13,
        StartMaintenance = 14,
        RnDRepair1 = 15,
        RnDRepair2 = 16,
        StartRepair = 17,
        ConstructWaterExtractor = 18,
        RnDStorages = 19,
        ConstructStorages = 20,
        RnDWastewaterProcessor = 21,
        ConstructWastewaterProcessor = 22,
        GoldMember = 23,
        RnDReport = 24,
        StartReport = 25,
        WaitForReport = 26,
        OpenRanking = 27,
        RndLabBasicsInfluence = 28,
        ExploreShipments = 29,
        ShipmentArrived = 30,
        UseDeactivate = 31,
        ReActivate = 32,
        UseDismantle = 33,
        HideDeactivateDismantle = 34,
        UseInfluenceSponsors = 35,
        UseInfluenceLogistics = 36,
        StartEnhancement = 37,
        GatherResources = 38,
        ExpansionPhaseGoal1 = 39,
        CheckOnPopulation = 40,
        ExpansionPhaseGoal2 = 41,
        BuiltUpAreaOfBuildings = 42,
        ExpansionPhaseGoal3 = 43,
        RnDBasicProspecting = 44,
        ExpansionPhaseDefault = 45,
        RnDSurveillanceSystem = 46,
        FirstExplorationStart = 47,
        FirstExplorationReturn = 48,
        FirstLicensedLand = 49,
        FirstSoilSamples = 50,
        RnDAnalysis = 51,
        StartAnalysis = 52,
        FirstBonus = 53,
        NoMoreTraining = 54,
        OpenDashboard = 55,
        FirstRetirement = 56,
        FirstNatalUnit = 57,
        FirstBaby = 58,
        FirstComingOfAge = 59,
        AcademyCompleted = 60,
        FirstCourse = 61,
        /// <summary>
        /// The highest number sets the size of the id table: 62 gives 63 entries, for 0 to 62. A
        /// higher one added later lengthens it by itself.
        /// </summary>
        First3DGrid = 62,
    }

    /// <summary>
    /// Nothing is cached here: every call runs a new HintRules.
    /// </summary>
    public static Hint GetCurrentHint(Settlement pSettlement) => new HintRules(pSettlement).Choose();

    /// <summary>
    /// False without a settlement.
    /// </summary>
    public static bool HasNewHint(Settlement? pSettlement) =>
        pSettlement != null && !pSettlement.Milestones.HasReached(GetReadMilestoneId(GetCurrentHint(pSettlement)));

    /// <summary>The pane asks after every pass whether the current hint has been read.</summary>
    private static readonly string[] sReadMilestoneIds =
        [.. Enumerable.Range(0, (int)Enum.GetValues<Hint>().Max() + 1).Select(hint => $"{Milestone.HINT_READ}{hint}")];

    /// <summary>
    /// The cast to uint lets one comparison catch both ends: -1 becomes 4294967295 and fails just
    /// as 63 does. Such numbers get their id built on the spot, in the same form.
    /// </summary>
    public static string GetReadMilestoneId(Hint pHint) => (uint)pHint < (uint)sReadMilestoneIds.Length
        ? sReadMilestoneIds[(int)pHint]
        : $"{Milestone.HINT_READ}{(int)pHint}";
}
