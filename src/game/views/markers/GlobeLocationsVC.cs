namespace Tarq.Client.ViewController;

/// <summary>The markers of the player's settlement and of the other known ones.</summary>
public sealed class GlobeLocationsVC : SpatialVC
{
    /// <summary>Markers stand this little above the ground.</summary>
    private const float LIFT = 1.002f;

    public Settlement? Settlement { get; private set; }

    public TarqSettlements? TarqSettlements { get; private set; }

    public PlanetaryLocation? SelectedLocation { get; private set; }

    public GuiMode GuiMode { get; private set; }

    public LocationDetails LocationDetails { get; private set; }

    public GlobeLocationVC? SettlementMarker { get; private set; }

    public float PlanetRadius3D { get; private set; }

    public TarqLocationCallback? LocationWasClicked { get; private set; }

    private IEnumerable<GlobeLocationVC> Markers =>
        Node.Children.Select(child => child.Get<GlobeLocationVC>()).OfType<GlobeLocationVC>();

    public void InitVC(float pPlanetRadius3D, TarqLocationCallback? pLocationWasClicked)
    {
        MarkInitialized();
        (PlanetRadius3D, LocationWasClicked) = (pPlanetRadius3D, pLocationWasClicked);
    }

    /// <summary>Replaces all markers. Without a settlement there are none.</summary>
    public void CreateLocations(
        Settlement? pSettlement, TarqSettlements? pTarqSettlements, GuiMode pGuiMode, LocationDetails pLocationDetails)
    {
        RequireInitialized();
        (Settlement, TarqSettlements) = (pSettlement, pTarqSettlements);
        SetRenderParameters(pGuiMode, pLocationDetails);
        Node.DestroyChildren();
        SettlementMarker = pSettlement is null ? null : AddTarqLocationController(pSettlement);
        SelectedLocation = pSettlement;
        if (pSettlement is null || pTarqSettlements is null)
            return;

        foreach (var other in pTarqSettlements.List.Where(known => known.Id != pSettlement.Id))
            AddTarqLocationController(other);
    }

    public void UpdateLocations()
    {
        foreach (var marker in Initialized(Markers))
            Render(marker);
    }

    public void UpdateLocation(PlanetaryLocation? pLocation)
    {
        if (Markers.FirstOrDefault(marker => marker.Location == pLocation) is { } marker)
            Render(marker);
    }

    public void SetLocation(PlanetaryLocation? pLocation)
    {
        var previous = Initialized(SelectedLocation);
        if (pLocation == previous)
            return;

        SelectedLocation = pLocation;
        UpdateLocation(previous);
        UpdateLocation(pLocation);
    }

    public void SetRenderParameters(GuiMode pGuiMode, LocationDetails pLocationDetails) =>
        (GuiMode, LocationDetails) = (pGuiMode, pLocationDetails);

    public LocationRenderMode GetTarqLocationRenderMode(PlanetaryLocation pLocation) =>
        pLocation == Settlement ? OwnMode(pLocation == SelectedLocation) : OtherMode(pLocation == SelectedLocation);

    public GlobeLocationVC? GetSettlementMarker() => SettlementMarker;

    public GlobeLocationVC AddTarqLocationController(PlanetaryLocation pLocation, LocationRenderMode? pMode = null) =>
        GlobeLocationVC.Add(
            Node, pLocation, PlanetRadius3D * LIFT, pMode ?? GetTarqLocationRenderMode(pLocation), LocationWasClicked);

    private void Render(GlobeLocationVC pMarker)
    {
        pMarker.RenderMode = GetTarqLocationRenderMode(pMarker.Location);
        pMarker.UpdateVC();
    }

    private LocationRenderMode OwnMode(bool pIsSelected)
    {
        if (ViewLib.IsDetails(GuiMode))
            return pIsSelected ? LocationRenderMode.OwnSettlementDetails : LocationRenderMode.OwnSettlementBackground;
        if (ViewLib.IsTitleBarOnly(GuiMode) && LocationDetails == LocationDetails.Full)
            return pIsSelected ? LocationRenderMode.OwnSettlementSelected : LocationRenderMode.OwnSettlementNotSelected;

        return LocationDetails == LocationDetails.Relocating
            ? LocationRenderMode.OwnSettlementRelocating
            : LocationRenderMode.None;
    }

    private LocationRenderMode OtherMode(bool pIsSelected)
    {
        if (Settlement?.HasTQOGoldMembership() != true && LocationDetails != LocationDetails.Relocating)
            return LocationRenderMode.None;
        if (ViewLib.IsDetails(GuiMode) && pIsSelected)
            return LocationRenderMode.OtherSettlementDetails;
        if (LocationDetails == LocationDetails.Full)
            return pIsSelected
                ? LocationRenderMode.OtherSettlementSelected
                : LocationRenderMode.OtherSettlementNotSelected;

        return LocationRenderMode.OtherSettlementBackground;
    }
}
