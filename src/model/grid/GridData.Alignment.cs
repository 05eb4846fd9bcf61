/*
 * Corrects the grid where it differs from the settlement's building list, which is taken as the
 * truth. Counts are to be aligned before states: the first pass adds missing buildings as On and
 * removes surplus ones whatever their state, and the second then moves buildings between states
 * until they match. Both go through the grid's ordinary add, remove and change methods, so
 * listeners hear of added and removed buildings.
 */
namespace Tarq.Shared;

// Bringing a grid that was loaded or rebuilt into line with the building list.
public partial class GridData
{
    public void AlignGridBuildingsToSettlementBuildings(Buildings pBuildings)
    {
        TypeLib.Logger.Info("...aligning grid buildings to settlement buildings started");
        var corrected = new List<(BuildingDef Def, int Surplus)>();
        foreach (var def in GameDefs.BuildingDefs.Defs)
        {
            // The pattern both skips a difference of zero and names any other one.
            if (AlignCount(def, pBuildings.GetBuildingCount(def.Id, true)) is not 0 and var surplus)
                corrected.Add((def, surplus));
        }

        // One summary of what was corrected, after the warnings of the placements themselves.
        foreach (var (def, surplus) in corrected)
        {
            TypeLib.Logger.Warning("......{0}x type {1} ({2}) {3}Grid",
                Math.Abs(surplus), def.Id, def.TechName, surplus < 0 ? "addedTo" : "removedFrom");
        }

        TypeLib.Logger.Info("......done!");
    }

    public void AlignGridBuildingStatesToSettlementBuildingStates(Buildings pBuildings)
    {
        TypeLib.Logger.Info("...aligning grid building states to settlement building states started");
        foreach (var def in GameDefs.BuildingDefs.Defs)
            AlignStates(def, pBuildings);
        TypeLib.Logger.Info("......done!");
    }

    /// <summary>Returns how many grid buildings there were too many (or, negative, too few).</summary>
    private int AlignCount(BuildingDef pDef, int pInSettlement)
    {
        // With 3 in the grid and 5 in the settlement the surplus is -2: the first Repeat adds two,
        // and the second does nothing, as its loop does not run for a negative count.
        var surplus = Districts.GetBuildingCount(pDef.Id) - pInSettlement;
        Repeat(-surplus, () => AddBuilding(pDef.Id, BuildingState.On));
        Repeat(surplus, () => RemoveBuilding(pDef.Id, BuildingState.Undefined));
        return surplus;
    }

    private void AlignStates(BuildingDef pDef, Buildings pBuildings)
    {
        List<BuildingState> surplus = [], missing = [];
        // Differences are gathered over all states before anything moves, because a building too
        // many in one state is what another state lacks.
        for (var state = BuildingState.On; state < BuildingState.Max; state++)
        {
            var inGrid = Districts.GetBuildings(pDef.Id, state).Count;
            var inSettlement = pBuildings.GetBuildings(pDef.Id, state).GetTotalBuildingCount();
            if (inGrid == inSettlement)
                continue;

            TypeLib.Logger.Warning("......buildings of type {0} ({1}) and state {2} differ (settlement={3}, grid={4})!",
                pDef.Id, pDef.TechName, state, inSettlement, inGrid);
            // One entry per building: if the grid has 4 On and 0 Off but the settlement 2 and 2,
            // surplus becomes On, On and missing becomes Off, Off.
            var differing = Enumerable.Repeat(state, Math.Abs(inGrid - inSettlement));
            (inGrid > inSettlement ? surplus : missing).AddRange(differing);
        }

        // Zip stops at the shorter list, so if the totals still differ, the unpaired entries are
        // left uncorrected.
        foreach (var (from, to) in surplus.Zip(missing))
        {
            ChangeBuildingState(pDef.Id, from, to);
            TypeLib.Logger.Warning(".........one grid building changed from '{0}' to '{1}'!", from, to);
        }
    }
}
