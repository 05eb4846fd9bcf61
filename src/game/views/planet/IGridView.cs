namespace Tarq.Client;

/// <summary>The close-up view of a settlement, which takes turns with the globe.</summary>
public interface IGridView
{
    /// <summary>Cleared by whoever puts another settlement in the place of the one shown.</summary>
    bool IsCreated { get; set; }

    GridCam Camera { get; }

    void InitVC(
        TiledPlanetTextureCache pColorMapTextures, float pRadius3D, float pRadiusReal,
        CoordReturnsFloatCallback pGetElevation,
        BuildingCallback? pBuildingWasClicked, BooleanReturnCallback pIsCameraMovementAllowedByUser);

    GridData CreateGrid(PlanetaryCoord pCoord, GridData? pGridData, Buildings pBuildings, GameLog pGameLog);

    void SetLocation(PlanetaryLocation? pLocation);

    void Show();

    void Hide();
}
