namespace Tarq.Client;

/// <summary>What the client asks of the side pane of the selected location.</summary>
public interface ILocationPane
{
    SimpleCallback? LocationBarWasTapped { get; set; }

    SimpleCallback? RenderToggleWasTapped { get; set; }

    CoordReturnsFloatCallback? GetHeight { get; set; }

    void InitController(PlanetaryLocation pLocation, GameTime pGameTime);

    void InitContent();

    void UpdateController();

    void UpdateGameTimeText();

    void SetGuiMode(GuiMode pNewGuiMode);

    void SetRenderMode(RenderMode pNewRenderMode);

    void SetRenderAnchor(RenderAnchor pNewRenderAnchor);

    void SetLocation(PlanetaryLocation? pLocation);

    void SetTarq3DZoomState(bool pIsFullyZoomedIn);

    void SetNewGameLogEntryMarker(bool pHasNew);

    void SetNewHintMarker(bool pHasNew);

    void SelectBuildingEntry(Building pBuilding);

    void SelectAnalysisEntry(Analysis pAnalysis);

    /// <summary>Opens the shipment's entry; false when the pane holds none for it.</summary>
    bool SelectShipmentEntry(Shipment pShipment);

    void Show(bool pIsShowing);
}
