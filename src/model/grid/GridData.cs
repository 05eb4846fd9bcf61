namespace Tarq.Shared;

/// <summary>Gives every single building of the settlement a place on the ground, following the building list.</summary>
public partial class GridData
{
    public GridData() => Layout.SetDefaultValues();

    public event GridBuildingCallback? BuildingWasAdded;
    public event GridBuildingCallback? BuildingWasRemoved;

    [XmlElement("Lyt")] public GridLayout Layout { get; set; } = new();
    [XmlArray("Dsts"), XmlArrayItem("Dst")] public GridDistricts Districts { get; set; } = [];

    /// <summary>Set in a saved game to have the grid discarded and laid out anew.</summary>
    [XmlIgnore] public bool ToBeReset { get; set; }

    [XmlAttribute("R")]
    public string? ToBeResetString { get => SavedFlag.Write(ToBeReset); set => ToBeReset = SavedFlag.Read(value); }

    /// <summary>From now on this grid, and no earlier one, follows the building list.</summary>
    public void InitData(Buildings? pBuildings)
    {
        Districts.InitData(Layout);
        if (pBuildings is null)
            return;

        // The list announces each building that comes or goes, with the group that holds it or held it: one grid
        // building for each announcement, whatever the size of that group.
        pBuildings.BuildingHasBeenAdded = group => AddBuilding(group.Id, group.State);
        pBuildings.BuildingHasBeenRemoved = group => RemoveBuilding(group.Id, group.State);
        pBuildings.BuildingStateWasChangedCallback = (type, oldState, newState, amount) =>
            Repeat(oldState == newState ? 0 : amount, () => ChangeBuildingState(type, oldState, newState));
    }

    public List<GridBuilding> GetBuildings() => Districts.GetBuildings(GridBuildings.ANY_TYPE, BuildingState.Undefined);

    public void AddBuilding(int pType, BuildingState pState)
    {
        if (Districts.TryAddBuilding(pType, pState) is { } building)
            BuildingWasAdded?.Invoke(building);
        else
            TypeLib.Logger.Warning("......building could not be added to grid (type={0}, state={1}).", pType, pState);
    }

    /// <summary>An undefined state matches any building of the type.</summary>
    public void RemoveBuilding(int pType, BuildingState pState)
    {
        if (Districts.TryRemoveBuilding(pType, pState) is { } building)
            BuildingWasRemoved?.Invoke(building);
        else
            TypeLib.Logger.Warning("......no grid building found for removal (type={0}, state={1})", pType, pState);
    }

    /// <summary>Moves one building. For maintenance and enhancement it prefers one that has not had its turn.</summary>
    public void ChangeBuildingState(int pType, BuildingState pOldState, BuildingState pNewState)
    {
        var flag = TurnFlag(pOldState, pNewState);
        if (flag != GridBuilding.NO_FLAG && !Districts.HasFlagFreeBuilding(pType, flag))
            Districts.DeleteFlagsFromBuildings(pType, flag);

        // Those whose turn it is may all be in another state, broken down for instance.
        var building = Districts.ChangeBuildingState(pType, pOldState, pNewState, flag)
            ?? Districts.ChangeBuildingState(pType, pOldState, pNewState, GridBuilding.NO_FLAG);
        if (building is null)
        {
            TypeLib.Logger.Warning("Trying to change a grid building of type {0} from '{1}' into '{2}' "
                + "but no appropriate building could be found!", pType, pOldState, pNewState);
        }
    }

    private static char TurnFlag(BuildingState pOldState, BuildingState pNewState) => pNewState switch
    {
        _ when pOldState is not (BuildingState.On or BuildingState.Off or BuildingState.Closed) => GridBuilding.NO_FLAG,
        BuildingState.UnderEnhancement => GridBuilding.HAD_ENHANCEMENT_CHAR,
        BuildingState.UnderMaintenance => GridBuilding.HAD_MAINTENENCE_CHAR,
        _ => GridBuilding.NO_FLAG,
    };

    private static void Repeat(int pTimes, SimpleCallback pStep)
    {
        for (var i = 0; i < pTimes; i++)
            pStep();
    }
}
