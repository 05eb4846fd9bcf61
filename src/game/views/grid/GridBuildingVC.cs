namespace Tarq.Client.ViewController;

/// <summary>
/// Stands one building's model on the ground, and shows its state: lit windows, turning rotors, plumes and
/// scaffolding. It reads the state in every frame.
/// </summary>
public sealed partial class GridBuildingVC : Component
{
    /// <summary>How far into the ground a model sinks after it has dropped onto it, in the grid's units.</summary>
    public static readonly Vec3 SNAP_OFFSET = new(0, -0.0018, 0);

    /// <summary>Models start this many metres above the ground, to drop onto it.</summary>
    private const float DROP_HEIGHT = 200;

    public float BuildingHeightUnderScaffoldFactor { get; set; } = 1;

    public GridBuilding? Building { get; set; }

    public BuildingCallback? BuildingWasClicked { get; set; }

    public bool WasSnappedToGround { get; private set; }

    public bool IsShowingOperation { get; private set; }

    public bool IsShowingConstruction { get; private set; }

    public static bool HasOperationsState(BuildingState pState) => pState == BuildingState.On;

    public static bool HasConstructionState(BuildingState pState) =>
        pState is >= BuildingState.UnderConstruction and <= BuildingState.AbortedRepair;

    public bool HasOperationsState() => Building is { } building && HasOperationsState(building.State);

    public bool HasConstructionState() => Building is { } building && HasConstructionState(building.State);

    public void InitVC(BuildingCallback? pBuildingWasClicked)
    {
        BuildingWasClicked = pBuildingWasClicked;
        InitBuildingType(this);
    }

    /// <summary>
    /// Puts the model on the sphere over its place. In the parent's space the settlement's centre lies at latitude
    /// 0 and longitude 0.
    /// </summary>
    public void SetPositionRotationAndScale(
        PlanetaryCoord pCenter, float pRadius3D, float pRadiusReal, float pScale, float pElevationFactor,
        CoordReturnsFloatCallback pGetElevation)
    {
        var model = (Spatial)Node;
        model.Scale = Vec3.One * pScale;
        var offset =
            Planet.GetTranslatedCoordDouble(new PlanetaryCoord(0, 0), Building!.GetCenterPosition(), pRadiusReal);
        var elevation = pGetElevation(pCenter + offset);
        if (float.IsNaN(elevation))
            elevation = pGetElevation(pCenter);

        var radius = ((double)elevation + DROP_HEIGHT) * pElevationFactor + pRadius3D;
        model.Position = SpherePoint.At(offset.Lat, offset.Lon, radius);

        // Upright against the parent's turn, which brings the centre's surface normal up.
        model.Angles = new Vec3(90, 0, 0);
    }

    /// <summary>Drops onto the ground once the ground is there: in the first frame in which the model runs.</summary>
    protected override void OnStart()
    {
        if (WasSnappedToGround)
            return;

        PlanetVC.SnapToPlanetSurface((Spatial)Node, SNAP_OFFSET);
        WasSnappedToGround = true;
    }

    /// <summary>
    /// A model made while the view shows is enabled before its building is set: it starts with its template's look,
    /// and the polling then switches on what its state needs.
    /// </summary>
    protected override void OnEnabled()
    {
        if (Building is { } building)
            ShowState(building.State);
    }

    protected override void OnFrame()
    {
        if (Building is not { } building)
            return;

        if (HasOperationsState(building.State) != IsShowingOperation)
            SetOperationsVisuals(!IsShowingOperation);
        if (HasConstructionState(building.State) != IsShowingConstruction)
            SetConstructionVisuals(!IsShowingConstruction);
    }

    private void ShowState(BuildingState pState)
    {
        SetOperationsVisuals(HasOperationsState(pState));
        SetConstructionVisuals(HasConstructionState(pState));
    }
}
