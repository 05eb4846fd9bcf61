/*
 * Spreads a settlement's buildings over districts and opens a new one when none can take a
 * building. Requests that change a single building go through the list in order and end at the
 * first district that returns one. InitData must run before a district is opened and after
 * loading, as it supplies the layout and the shared shape.
 */
namespace Tarq.Shared;

/// <summary>All districts, in the order in which they were opened. The first that can serve a request does.</summary>
public class GridDistricts : List<GridDistrict>
{
    // Buildings are placed on squares whatever shape the layout names.
    private readonly IGridDistrictShape mShape = new GridDistrictShapeSquare();

    private GridLayout Layout { get => field ?? throw BackReference.Unset<GridLayout>(this); set; }

    public void InitData(GridLayout pLayout)
    {
        Layout = pLayout;
        ForEach(district => district.InitData(pLayout, mShape));
    }

    /// <summary>
    /// The new district is tried once under the same rules, so null still comes back if it refuses
    /// the type or is too small.
    /// </summary>
    public GridBuilding? TryAddBuilding(int pType, BuildingState pState) =>
        FirstResult(district => district.TryAddBuilding(pType, pState))
        ?? AddNewDistrict(pType).TryAddBuilding(pType, pState);

    public GridDistrict AddNewDistrict(int pType)
    {
        var category = GameDefs.BuildingDefs.GetCategory(pType);
        var isNuclear = category == BuildingCategory.Nuclear;
        var id = NextId(isNuclear);
        // This must match what IsBuildingTypeAllowed compares with Type. The centre and ordinary
        // mixed districts get 0, as Type is not looked at there.
        var takes = Layout.DistrictMix switch
        {
            _ when id == GridDistrict.CENTRE_DISTRICT_ID => 0,
            DistrictMix.Pure => pType,
            DistrictMix.Mixed when !isNuclear => 0,
            _ => (int)category,
        };

        var district = new GridDistrict(id, takes, isNuclear, Layout, mShape);
        Add(district);
        return district;
    }

    public GridBuilding? TryRemoveBuilding(int pType, BuildingState pState) =>
        FirstResult(district => district.TryRemoveBuilding(pType, pState));

    public GridBuilding? ChangeBuildingState(int pType, BuildingState pOldState, BuildingState pNewState, char pFlag) =>
        FirstResult(district => district.ChangeBuildingState(pType, pOldState, pNewState, pFlag));

    public bool HasFlagFreeBuilding(int pType, char pFlag) =>
        Exists(district => district.HasFlagFreeBuilding(pType, pFlag));

    public void DeleteFlagsFromBuildings(int pType, char pFlag) =>
        ForEach(district => district.DeleteFlagsFromBuildings(pType, pFlag));

    public int GetBuildingCount(int pType) => this.Sum(district => district.GetBuildingCount(pType));

    public int GetTotalBuildingCount() => GetBuildingCount(GridBuildings.ANY_TYPE);

    public List<GridBuilding> GetBuildings(int pType, BuildingState pState) =>
        [.. this.SelectMany(district => district.GetBuildings(pType, pState))];

    /// <summary>
    /// Ordinary and nuclear districts are counted apart: with 3 ordinary and 2 nuclear ones, the
    /// next ids are 3 and 1002. The first ordinary district thus gets id 0 and becomes the centre.
    /// </summary>
    private int NextId(bool pIsNuclear)
    {
        var ofItsKind = this.Count(district => district.IsNuclear == pIsNuclear);
        if (pIsNuclear)
            return GridDistrict.FIRST_DISTRICT_ID_NUCLEAR + ofItsKind;
        return ofItsKind < GridDistrict.FIRST_DISTRICT_ID_NUCLEAR ? ofItsKind : Count;
    }

    /// <summary>
    /// Select must stay lazy here: collecting the results first would add or remove a building in
    /// every district that can.
    /// </summary>
    private GridBuilding? FirstResult(Func<GridDistrict, GridBuilding?> pRequest) =>
        this.Select(pRequest).FirstOrDefault(building => building != null);
}
