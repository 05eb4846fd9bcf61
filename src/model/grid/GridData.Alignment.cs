namespace Tarq.Shared;

// Bringing a grid that was loaded or rebuilt into line with the building list.
public partial class GridData
{
    public void AlignGridBuildingsToSettlementBuildings(Buildings pBuildings)
    {
        TypeLib.Logger.Info("...aligning grid buildings to settlement buildings started");
        foreach (var def in GameDefs.BuildingDefs.Defs)
            AlignCount(def, pBuildings.GetBuildingCount(def.Id, true));
        TypeLib.Logger.Info("......done!");
    }

    public void AlignGridBuildingStatesToSettlementBuildingStates(Buildings pBuildings)
    {
        TypeLib.Logger.Info("...aligning grid building states to settlement building states started");
        foreach (var def in GameDefs.BuildingDefs.Defs)
            AlignStates(def, pBuildings);
        TypeLib.Logger.Info("......done!");
    }

    private void AlignCount(BuildingDef pDef, int pInSettlement)
    {
        var surplus = Districts.GetBuildingCount(pDef.Id) - pInSettlement;
        if (surplus == 0)
            return;

        Repeat(-surplus, () => AddBuilding(pDef.Id, BuildingState.On));
        Repeat(surplus, () => RemoveBuilding(pDef.Id, BuildingState.Undefined));
        TypeLib.Logger.Warning("......{0}x type {1} ({2}) {3}Grid",
            Math.Abs(surplus), pDef.Id, pDef.TechName, surplus < 0 ? "addedTo" : "removedFrom");
    }

    private void AlignStates(BuildingDef pDef, Buildings pBuildings)
    {
        List<BuildingState> surplus = [], missing = [];
        for (var state = BuildingState.On; state < BuildingState.Max; state++)
        {
            var inGrid = Districts.GetBuildings(pDef.Id, state).Count;
            var inSettlement = pBuildings.GetBuildings(pDef.Id, state).GetTotalBuildingCount();
            if (inGrid == inSettlement)
                continue;

            TypeLib.Logger.Warning("......buildings of type {0} ({1}) and state {2} differ (settlement={3}, grid={4})!",
                pDef.Id, pDef.TechName, state, inSettlement, inGrid);
            (inGrid > inSettlement ? surplus : missing).AddRange(Enumerable.Repeat(state, Math.Abs(inGrid - inSettlement)));
        }

        foreach (var (from, to) in surplus.Zip(missing))
        {
            ChangeBuildingState(pDef.Id, from, to);
            TypeLib.Logger.Warning(".........one grid building changed from '{0}' to '{1}'!", from, to);
        }
    }
}
