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

    /// <summary>
    /// Puts up the markers of the settlement and the other known ones, in that order. Without a settlement there are
    /// none. Every report asks for them anew: the leading markers that still stand for the same locations at the same
    /// places are kept and shown afresh, and only those after the first that differs are made again.
    /// </summary>
    public void CreateLocations(
        Settlement? pSettlement, TarqSettlements? pTarqSettlements, GuiMode pGuiMode, LocationDetails pLocationDetails)
    {
        RequireInitialized();
        (Settlement, TarqSettlements) = (pSettlement, pTarqSettlements);
        SetRenderParameters(pGuiMode, pLocationDetails);
        var locations = pSettlement is null ? [] : ShownLocations(pSettlement, pTarqSettlements);
        var kept = KeepMarkers(locations);

        // The own marker takes its look before the settlement is selected, as a new one always has.
        SettlementMarker = pSettlement is null ? null : ShowMarker(kept, locations, 0);
        SelectedLocation = pSettlement;
        for (var i = 1; i < locations.Count; i++)
            ShowMarker(kept, locations, i);
    }

    private static List<PlanetaryLocation> ShownLocations(Settlement pSettlement, TarqSettlements? pTarqSettlements) =>
        [pSettlement, .. pTarqSettlements?.List.Where(known => known.Id != pSettlement.Id) ?? []];

    /// <summary>
    /// The leading markers that show the locations in that order where they stand; every other child goes.
    /// </summary>
    private List<GlobeLocationVC> KeepMarkers(List<PlanetaryLocation> pLocations)
    {
        var kept = new List<GlobeLocationVC>();
        var children = Node.Children.ToList();
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (kept.Count == i && i < pLocations.Count
                && child.Get<GlobeLocationVC>() is { } marker && marker.IsPlacedAt(pLocations[i]))
                kept.Add(marker);
            else
                child.Destroy();
        }

        return kept;
    }

    private GlobeLocationVC ShowMarker(List<GlobeLocationVC> pKept, List<PlanetaryLocation> pLocations, int pIndex)
    {
        if (pIndex >= pKept.Count)
            return AddTarqLocationController(pLocations[pIndex]);

        Render(pKept[pIndex]);
        return pKept[pIndex];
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
