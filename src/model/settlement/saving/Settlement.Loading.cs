/*
 * Turns a settlement that holds only its stored values into one the game can run.
 * InitAfterDeserialization drives the private steps in a fixed order: records and grid are tied to
 * the settlement first, then the sponsor is looked up, expeditions are checked against the
 * population, and the techs and pass results are rebuilt. The checksum and range checks belong
 * before all this, on the values as read.
 */
namespace Tarq.Shared;

// What makes a settlement playable after it was read or founded.
public partial class Settlement
{
    /// <summary>Stands in for the version of files from before the version was saved.</summary>
    private const int OLDEST_VERSION = 110;

    /// <summary>Absent when no definition has the <see cref="OrganizationId"/>.</summary>
    [XmlIgnore]
    public OrganizationDef? OrganizationDef { get; set; }

    /// <summary>The sponsoring organisation, for all that cannot do without one.</summary>
    public OrganizationDef Organization =>
        OrganizationDef ?? throw new InvalidOperationException($"No definition for organization '{OrganizationId}'!");

    /// <summary>One tech per definition; those ever started are also in <see cref="ResearchedTechs"/>.</summary>
    [XmlIgnore]
    public Techs Techs { get; set; } = [];

    /// <summary>
    /// Changes values that CalcChecksum covers, such as the start version and the explorations, so
    /// a VerifyChecksum afterwards could reject an intact file.
    /// </summary>
    public void InitAfterDeserialization()
    {
        // With the flag set, OrganizationDef is not looked up here, and Organization throws while
        // it is null.
        if (SkipInitializeData)
            return;

        TypeLib.Logger.Info("Initializing loaded data...");
        LinkRecords();
        LinkGrid();
        LinkOrganization();
        DropExplorationsWithoutCrew();
        Techs = Techs.CreateRuntimeList(this);
        CompleteOlderFile();
        ResetPassResults();
        TypeLib.Logger.Info("...GameTime.Time={0}, GameTime.LastRealTime={1}, Settlement.LastProcessingGT={2}",
            GameTime.TimeString, GameTime.LastRealTimeString, LastProcessingGTString);
    }

    private void LinkRecords()
    {
        MaterialStacks.InitData(this);
        Buildings.InitData(this);
        Enhancements.InitData(this);
        Population.InitData(this);
        Shipments.InitData(this);
        Explorations.InitData(this);
        Analyses.InitData(this);
        Courses.InitData(this);
        AnalysisBoni.InitData(this);
        GameLog.InitData(this);
    }

    private void LinkGrid()
    {
        if (GridData is null)
            return;

        GridData.InitData(Buildings);
        GridData.AlignGridBuildingsToSettlementBuildings(Buildings);
        GridData.AlignGridBuildingStatesToSettlementBuildingStates(Buildings);
    }

    /// <summary>
    /// The definition is the shared one from GameDefs, so it follows the settlement initialised
    /// last. Once linked, its GetBonusedDays uses that settlement's LastBoni instead of only its
    /// own bonus.
    /// </summary>
    private void LinkOrganization()
    {
        OrganizationDef = GameDefs.OrganizationDefs.GetOrgDef(OrganizationId);
        OrganizationDef?.InitData(GameDefs.OrganizationDefs, this);
    }

    /// <summary>The oldest expeditions get their crews first.</summary>
    private void DropExplorationsWithoutCrew()
    {
        var away = new SettlerGroups();
        // ToList makes a copy, so the loop can remove from the list itself.
        foreach (var exploration in Explorations.List.OrderBy(exploration => exploration.Number).ToList())
        {
            if (exploration.Phase != ExplorationPhase.Running)
                continue;

            // Crews add up over the running expeditions. With 4 settlers of a type, a first crew
            // of 3 stays, and a second of 2 brings the sum to 5 and is deleted.
            away.AddOrMergeGroups(exploration.Def.RequiredCrews);
            if (away.All(crew => Population.GetTotalSettlerCount(crew.Type) >= crew.Count))
                continue;

            TypeLib.Logger.Warning(
                "Not enough population for exploration #{0} --> deleting exploration!", exploration.Number);
            Explorations.List.Remove(exploration);
        }
    }

    private void CompleteOlderFile()
    {
        // 0 is what a missing version reads as.
        if (FDVersionWhenStartingSettlement == 0)
            FDVersionWhenStartingSettlement = OLDEST_VERSION;
        if (IsApplied(DNA_REPAIR_TREATMENT))
            Milestones.AddMilestone(Milestone.DNA_REPAIR_AVAILABLE);
    }

    private void ResetPassResults()
    {
        LastBoni = [];
        RecalcSettlementBoni();
        LastChanges = [];
        LastActions = [];
        LastAssignments = new Assignments(this);
        LastCapacities = [];
    }
}
