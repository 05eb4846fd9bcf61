/*
 * Holds one district's buildings and finds, adds, removes and changes them for the grid. InitData
 * must run before AddBuilding, because it sets the district id that new buildings receive.
 * Searches go through the list from the front, so the building placed earliest is the first to be
 * removed or changed. The flags let callers pick buildings of a type in turn.
 */
using System.Drawing;

namespace Tarq.Shared;

/// <summary>The buildings of one district, in the order in which they were placed.</summary>
public class GridBuildings : List<GridBuilding>
{
    public const int ANY_TYPE = -1;

    private int mDistrictId;

    public void InitData(int pDistrictId, GridArea pDistrictArea)
    {
        mDistrictId = pDistrictId;
        // Ids are not kept but renumbered from the list position, starting at 0.
        foreach (var (position, building) in this.Index())
            building.InitData(pDistrictId, position, pDistrictArea);
    }

    /// <summary>
    /// One above the highest id in use: ids 0, 1 and 4 give 5. An empty list counts as 0 and gives
    /// 1.
    /// </summary>
    public int GetNextBuildingId() => this.Select(building => building.BuildingId).DefaultIfEmpty().Max() + 1;

    /// <summary><see cref="ANY_TYPE"/> and an undefined state match every building.</summary>
    public List<GridBuilding> GetBuildings(int pType, BuildingState pState) => FindAll(building =>
        (pType == ANY_TYPE || building.Type == pType)
        && (pState == BuildingState.Undefined || building.State == pState));

    public int GetBuildingCount(int pType) => GetBuildings(pType, BuildingState.Undefined).Count;

    /// <summary>
    /// The area must be relative to the district, like those of the buildings. Rectangles that
    /// merely share an edge do not overlap.
    /// </summary>
    public bool OverlapsWithAnyBuilding(Rectangle pArea) => Exists(building => building.Area.IntersectsWith(pArea));

    public GridBuilding AddBuilding(int pType, BuildingState pState, Rectangle pArea, GridArea pDistrictArea)
    {
        var building = new GridBuilding { Type = pType, State = pState, Area = pArea };
        building.InitData(mDistrictId, GetNextBuildingId(), pDistrictArea);
        Add(building);
        return building;
    }

    public GridBuilding? TryRemoveBuilding(int pType, BuildingState pState)
    {
        // Type and state may be the wildcards of GetBuildings, in which case the first building
        // that fits goes.
        var building = GetBuildings(pType, pState).FirstOrDefault();
        if (building != null)
            Remove(building);
        return building;
    }

    /// <summary>Moves the first building in the old state that lacks the flag, and gives it the flag.</summary>
    public GridBuilding? ChangeBuildingState(int pType, BuildingState pOldState, BuildingState pNewState, char pFlag)
    {
        // No wildcards here: type and state must match exactly.
        var building = Find(it => it.Type == pType && it.State == pOldState && !it.HasFlag(pFlag));
        building?.State = pNewState;
        if (pFlag != GridBuilding.NO_FLAG)
            building?.SetFlag(pFlag, true);
        return building;
    }

    /// <summary>
    /// Also false when the district has no building of the type.
    /// </summary>
    public bool HasFlagFreeBuilding(int pType, char pFlag) =>
        Exists(building => building.Type == pType && !building.HasFlag(pFlag));

    public void DeleteFlagsFromBuildings(int pType, char pFlag) =>
        GetBuildings(pType, BuildingState.Undefined).ForEach(building => building.SetFlag(pFlag, false));
}
