/*
 * Chooses which building jobs to start or resume in a colony, asking the matching CanStart or
 * CanResume before each one. ResumePausedWork, KeepUp and Build are separate entry points. Build
 * works down the planner's lists in order and notes in mSavedUp what an unaffordable choice still
 * lacks; later choices in the same pass leave those materials alone, and IsSavingUpFor reports
 * them until the next Build.
 */
namespace Tarq.Shared.Testing;

/// <summary>The scripted player's work on buildings.</summary>
internal sealed class Builder(Settlement pColony)
{
    private const int BUILDINGS_PER_CREW = 4;
    private const string OUTDATED_BUILDING = "WindTurbine";

    private readonly Planner mPlanner = new(pColony);

    /// <summary>The materials that a more urgent building is waiting for.</summary>
    private readonly HashSet<MaterialType> mSavedUp = [];

    private Buildings Buildings => pColony.Buildings;

    public void ResumePausedWork()
    {
        foreach (var group in Buildings.FindAll(group => group.IsAborted()))
            Resume(group);
    }

    public void KeepUp()
    {
        // Worst condition first. The list is a snapshot, so starting a job may change Buildings;
        // Contains runs just before each turn and skips a group that has gone by then.
        foreach (var group in Buildings.OrderBy(group => group.Condition).ToList().Where(Buildings.Contains))
        {
            if (Knows("Repair") && RepairAction.CanStart(group))
                RepairAction.Start(group, pCrewFactor: 1);
            else if (Knows("Maintain") && DeservesMaintenance(group) && MaintainAction.CanStart(group))
                MaintainAction.Start(group, CountMaintenanceCrews(group));
        }
    }

    public void Build()
    {
        // Savings from the last pass would otherwise go on blocking materials that have since come
        // in.
        mSavedUp.Clear();
        foreach (var choices in mPlanner.GetNeeds())
            ConstructOneOf(choices);
        Enhance();
        foreach (var def in mPlanner.GetNovelties())
            ConstructOneOf([def]);
        ClearAwayOutdated();
    }

    public bool IsSavingUpFor(MaterialType pMaterial) => mSavedUp.Contains(pMaterial);

    private bool Knows(string pTech) => pColony.ResearchedTechs.HasResearched(pTech);

    private void Resume(Building pGroup)
    {
        // The first branch that fits wins, so a group resumes at most one job per call.
        if (pGroup.State == BuildingState.AbortedDismantling && DismantleAction.CanResume(pGroup))
            DismantleAction.Resume(pGroup);
        else if (pGroup.State == BuildingState.AbortedConstruction && ConstructAction.CanResume(pGroup))
            ConstructAction.Resume(pGroup);
        else if (MaintainAction.CanResume(pGroup))
            MaintainAction.Resume(pGroup, pCrewFactor: 1);
        else if (RepairAction.CanResume(pGroup))
            RepairAction.Resume(pGroup, pCrewFactor: 1);
        else if (pGroup.GetEnhancementInProgress() is { State: EnhancementState.AbortedEnhancement } paused
            && EnhanceAction.CanResume(paused.TechName, pColony))
            EnhanceAction.Resume(paused.Id, pGroup.Id, pCrewFactor: 1, pColony);
    }

    /// <summary>The first small turbines are run until they break.</summary>
    private static bool DeservesMaintenance(Building pGroup) => pGroup.TechName != OUTDATED_BUILDING;

    /// <summary>
    /// One crew, plus one for each full four buildings, is the upper limit: 11 buildings allow up
    /// to 3, and the largest number that is available is taken. Last throws if not even one is;
    /// KeepUp has asked CanStart before.
    /// </summary>
    private int CountMaintenanceCrews(Building pGroup) => !Knows("MultipleWorkcrews") ? 1 : Enumerable
        .Range(1, 1 + pGroup.Amount / BUILDINGS_PER_CREW)
        .Last(crews => pColony.LastAssignments.HasAvailableCrews(pGroup.GetMaintenanceCrews(crews)));

    private void ConstructOneOf(List<BuildingDef> pChoices)
    {
        if (pChoices.Find(CanConstruct) is { } def)
            ConstructAction.Start(def.Id, pColony);
        else if (pChoices.Count > 0)
            SaveUpFor(pChoices[0]);
    }

    private bool CanConstruct(BuildingDef pDef) =>
        !TouchesSavings(pDef) && ConstructAction.CanStart(pDef.TechName, pColony);

    /// <summary>
    /// One shared material is enough to block, even if the stock would cover this cost.
    /// </summary>
    private bool TouchesSavings(ConstructionDef pDef) =>
        pDef.ConstructionMaterials.Exists(cost => mSavedUp.Contains(cost.Type));

    /// <summary>
    /// Only what is short is reserved: at a cost of 10, a stock of 9 reserves the material and a
    /// stock of 10 does not.
    /// </summary>
    private void SaveUpFor(BuildingDef pDef) => mSavedUp.UnionWith(
        new Building(pDef.Id, 1, Buildings).GetTotalConstructionMaterials()
            .Where(cost => cost.Amount > pColony.MaterialStacks.GetTotalMaterialAmount(cost.Type))
            .Select(cost => cost.Type));

    private void Enhance()
    {
        var enhancements = GameDefs.BuildingDefs.Defs.SelectMany(building => building.EnhancementDefs);
        // Where is lazy, so each enhancement is judged after the earlier ones have been started.
        foreach (var def in enhancements.Where(IsWorthStarting))
            EnhanceAction.Start(def.Id, GameDefs.GetBuildingDef(def.BuildingTechName).Id, pCrewFactor: 1, pColony);
    }

    private bool IsWorthStarting(EnhancementDef pDef) =>
        Knows(pDef.TechName)
        && !pColony.Enhancements.IsEnhancementRunning(pDef.Id)
        && !pColony.Enhancements.IsEnhancementApplied(pDef.TechName)
        && Buildings.GetBuilding(pDef.BuildingTechName) is { } group
        && !TouchesSavings(pDef)
        && mPlanner.CanRun(pDef, group.Amount)
        && EnhanceAction.CanStart(pDef.TechName, pDef.BuildingTechName, pColony, group);

    /// <summary>An industrial colony has better uses for its crews than tending its first small turbines.</summary>
    private void ClearAwayOutdated()
    {
        if (pColony.SettlementPhase >= SettlementPhase.Industry
            && Knows("Dismantle")
            && !mPlanner.IsScarce(MaterialType.Ess_Power)
            && Buildings.GetBuilding(OUTDATED_BUILDING) is { } group
            && DismantleAction.CanStart(group))
            DismantleAction.Start(group);
    }
}
