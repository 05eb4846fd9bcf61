/*
 * Populates the grid view with building models that hang as children under this node, and keeps
 * them in step with the grid's events. InitVC has to run first, since it sets the radii, scale and
 * elevation source that AddBuilding passes to each model. CreateBuildings then clears the old
 * models, adds new ones over several frames and subscribes AddBuilding and RemoveBuilding to the
 * grid only at its end. There is no index from building to model: lookups walk the children and
 * compare references.
 */
using System.Globalization;
namespace Tarq.Client.ViewController;

/// <summary>
/// One model for every building on the grid. After the first creation it follows the grid as buildings are added
/// and removed, also while the view is hidden.
/// </summary>
public sealed class GridBuildingsVC : SpatialVC
{
    /// <summary>The first frame makes one model, and every later one this many.</summary>
    private const int MODELS_PER_FRAME = 20;

    /// <summary>
    /// Null until a creation has run to its end; kept so that the next creation can unsubscribe
    /// from this grid even when it is given another.
    /// </summary>
    private GridData? mFollowedGrid;

    /// <summary>
    /// The placeholder receives the building's type, so buildings of one type share a name and a
    /// name cannot identify a model.
    /// </summary>
    public string SceneObjectFormatString { get; set; } = "Building {0}";

    /// <summary>The models' size relative to real metres.</summary>
    public float BuildingScaling { get; set; } = 1;

    /// <summary>
    /// Stays true during a later creation too, and tells that one to unsubscribe first.
    /// </summary>
    public bool IsCreated { get; private set; }

    public PlanetaryCoord CenterCoord { get; private set; } = new();

    public float PlanetRadiusReal { get; private set; }

    public float PlanetRadius3D { get; private set; }

    public CoordReturnsFloatCallback GetElevation { get; private set; } = _ => float.NaN;

    public BuildingCallback? BuildingWasClicked { get; private set; }

    public float RealTo3DConstant { get; private set; }

    public float ElevationFactor { get; private set; }

    public float BuildingScale { get; private set; }

    /// <summary>How far the models reach from the grid's centre, along the ground, in 3D units.</summary>
    public double Extent => Models
        .SelectMany(model => model.Node.Children.OfType<Model>())
        .Select(part => part.Bounds)
        .Select(bounds =>
            Math.Sqrt(bounds.Centre.X * bounds.Centre.X + bounds.Centre.Z * bounds.Centre.Z) + bounds.Radius)
        .DefaultIfEmpty(0)
        .Max();

    /// <summary>
    /// Evaluated anew on each enumeration; OfType also drops the nulls of children without the
    /// component.
    /// </summary>
    public IEnumerable<GridBuildingVC> Models =>
        Node.Children.Select(child => child.Get<GridBuildingVC>()).OfType<GridBuildingVC>();

    public void InitVC(
        float pPlanetRadius3D, float pPlanetRadiusReal, float pRealTo3DConstant, float pElevationFactor,
        CoordReturnsFloatCallback pGetElevation, BuildingCallback? pBuildingWasClicked)
    {
        MarkInitialized();
        (PlanetRadius3D, PlanetRadiusReal, RealTo3DConstant) = (pPlanetRadius3D, pPlanetRadiusReal, pRealTo3DConstant);
        (ElevationFactor, GetElevation, BuildingWasClicked) = (pElevationFactor, pGetElevation, pBuildingWasClicked);
        // Computed once, so BuildingScaling must be set before this call to have an effect.
        BuildingScale = BuildingScaling * RealTo3DConstant;
    }

    /// <summary>
    /// Runs as an iterator: nothing happens until it is stepped through, and each yield gives up
    /// the rest of the frame.
    /// </summary>
    public IEnumerable<Wait> CreateBuildings(
        PlanetaryCoord pCenter, float pElevatedRadius, GridData pGridData, ProgressBarPanelController pPanel,
        float pProgressStart, float pProgressSpan)
    {
        pPanel.UpdateProgress("Dialog.ProgressBar.CreateGrid5.CreateBuildings.Desc", pProgressStart);
        yield return Wait.Frame;

        // The handlers stay off until Follow, or an event between two frames would add a model
        // beside those that the loop makes.
        if (IsCreated)
            StopFollowing(pGridData);

        (Spatial.Position, Spatial.Angles) = (new Vec3(0, -pElevatedRadius, 0), new Vec3(-90, 0, 0));
        GridLog.InfoWithTime("...creating building models started ({0} s)");
        Node.DestroyChildren();
        GridLog.InfoWithTime("......deleted old building game objects ({0} s)");

        // Must precede the loop, because AddBuilding places each model relative to this centre, as
        // it does later for events.
        CenterCoord = pCenter;
        var buildings = pGridData.GetBuildings();
        for (var b = 0; b < buildings.Count; b++)
        {
            AddBuilding(buildings[b]);
            if (b % MODELS_PER_FRAME == 0)
            {
                // With 50 buildings, a start of 0.5 and a span of 0.4, index 20 reports 0.5 + 0.4
                // * 20 / 50 = 0.66. An empty list never gets here, so nothing divides by zero.
                pPanel.UpdateProgress(null, pProgressStart + pProgressSpan * b / buildings.Count);
                yield return Wait.Frame;
            }
        }

        GridLog.InfoWithTime("......created {1} building models ({0} s)", buildings.Count);
        Follow(pGridData);
        IsCreated = true;
    }

    public void AddBuilding(GridBuilding pBuilding)
    {
        var templates = GridTemplates.instance ?? throw new InvalidOperationException("There are no grid templates.");
        var model = Spatial.Add(templates.GetTemplate(pBuilding).Create());
        model.Name = string.Format(CultureInfo.InvariantCulture, SceneObjectFormatString, pBuilding.Type);

        // The camera stops on a building as it does on the ground.
        foreach (var part in model.FindAll<Model>(pIncludeInactive: true))
            part.IsSolid = true;
        var view = model.Attach(new GridBuildingVC());
        templates.AddOpsAnimator(model, pBuilding);

        (view.Building, view.BuildingWasClicked) = (pBuilding, BuildingWasClicked);
        // Needs the building set above, as does the placement below; it also has to read the lit
        // colours before the model's first frame can switch them.
        GridBuildingVC.InitBuildingType(view);
        view.SetPositionRotationAndScale(
            CenterCoord, PlanetRadius3D, PlanetRadiusReal, BuildingScale, ElevationFactor, GetElevation);
    }

    public void RemoveBuilding(GridBuilding pBuilding)
    {
        // Compares by reference, so an equal but separate instance finds no model and only logs
        // the warning.
        if (Models.FirstOrDefault(model => ReferenceEquals(model.Building, pBuilding)) is { } match)
            match.Node.Destroy();
        else
            Views.Logger.Warning(
                "GridBuildingVC.RemoveBuilding - no game object with matching building could be found!");
    }

    /// <summary>
    /// Alters no model, since each one polls its building's state every frame; it only warns when
    /// the building has none.
    /// </summary>
    public void ChangeBuildingState(GridBuilding pBuilding)
    {
        if (!Models.Any(model => ReferenceEquals(model.Building, pBuilding)))
        {
            Views.Logger.Warning(
                "GridBuildingVC.ChangeBuildingState - no game object with matching building could be found!");
        }
    }

    /// <summary>Also lets go of a grid that an earlier creation followed, so that no old grid adds models.</summary>
    private void StopFollowing(GridData pGridData)
    {
        // OfType skips a grid not yet followed, Distinct merges the two when they are the same,
        // and removing a handler that was not attached does nothing.
        foreach (var grid in new[] { pGridData, mFollowedGrid }.OfType<GridData>().Distinct())
        {
            grid.BuildingWasAdded -= AddBuilding;
            grid.BuildingWasRemoved -= RemoveBuilding;
        }
    }

    /// <summary>
    /// Following the same grid twice without StopFollowing would create two models for each added
    /// building.
    /// </summary>
    private void Follow(GridData pGridData)
    {
        pGridData.BuildingWasAdded += AddBuilding;
        pGridData.BuildingWasRemoved += RemoveBuilding;
        mFollowedGrid = pGridData;
    }
}
