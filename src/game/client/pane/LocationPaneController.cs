namespace Tarq.Client;

/// <summary>
/// The side pane of the selected location: its title bar and, for the player's own settlement, the tree of top
/// entries in the left column, with the details of the selected entry in the right column of the two-column layout.
/// The pane polls: its entries change only when the client asks it to update.
/// </summary>
public sealed partial class LocationPaneController : Controller
{
    public LocationBarController _LocationBar { get; private set; } = null!;

    /// <summary>Holds both columns.</summary>
    public Widget _LeftRightFolder { get; private set; } = null!;

    /// <summary>The parent of the top entries, in the order they show.</summary>
    public Widget LeftFolder { get; private set; } = null!;

    /// <summary>Takes the details areas of the entries in the two-column layout.</summary>
    public Widget RightFolder { get; private set; } = null!;

    public ScrollView _LeftScrollRect { get; private set; } = null!;

    public ScrollView _RightScrollRect { get; private set; } = null!;

    public StatusHC? _StatusHC { get; private set; }

    /// <summary>None until the settlement is far enough for the entry.</summary>
    public ShipmentsHC? _ShipmentsHC { get; private set; }

    public ExplorationsHC? _ExplorationsHC { get; private set; }

    public AnalysesHC? _AnalysesHC { get; private set; }

    public CoursesHC? _CoursesHC { get; private set; }

    /// <summary>The elevation at a place, for the status entry.</summary>
    public CoordReturnsFloatCallback? GetHeight { get; set; }

    public GuiMode GuiMode { get; private set; }

    public RenderMode RenderMode { get; private set; }

    public RenderAnchor RenderAnchor { get; private set; }

    public LocationDetails LocationDetails { get; private set; }

    public bool Tarq3DCameryIsFullyZoomedIn { get; private set; }

    public PlanetaryLocation? Location { get; set; }

    public GameTime? GameTime { get; set; }

    /// <summary>The root of the entry tree; its hierarchical children are the top entries.</summary>
    public TopParentEntry _LeftPane { get; private set; } = new();

    public bool IsInitialized { get; private set; }

    public Widget? PaneRT { get; private set; }

    public Widget? BarRT { get; private set; }

    public double LastInitContentSeconds { get; private set; }

    public double LastUpdateControllerSeconds { get; private set; }

    /// <summary>Runs when the player taps the title bar.</summary>
    public SimpleCallback? LocationBarWasTapped { get; set; }

    /// <summary>Runs when the player taps the toggle between the globe and the grid.</summary>
    public SimpleCallback? RenderToggleWasTapped { get; set; }

    /// <summary>The location when it is the player's own settlement; none otherwise.</summary>
    public Settlement? Settlement => Location as Settlement;

    public void InitController(PlanetaryLocation pLocation, GameTime pGameTime)
    {
        (Location, GameTime) = (pLocation, pGameTime);
        _LocationBar.InitController(pLocation, pGameTime);
        _LocationBar.BarWasTapped = () => LocationBarWasTapped?.Invoke();
        _LocationBar.RenderToggleWasTapped = () => RenderToggleWasTapped?.Invoke();
        _LeftPane = new TopParentEntry();
        InitContent();
        (PaneRT, BarRT) = (Widget, _LocationBar.Widget);
        IsInitialized = true;
    }

    public void SetRenderMode(RenderMode pNewRenderMode)
    {
        if (pNewRenderMode == RenderMode)
            return;

        RenderMode = pNewRenderMode;
        if (_LocationBar.RenderMode != pNewRenderMode)
            _LocationBar.SetRenderMode(pNewRenderMode);
    }

    public void SetRenderAnchor(RenderAnchor pNewRenderAnchor)
    {
        if (pNewRenderAnchor == RenderAnchor)
            return;

        RenderAnchor = pNewRenderAnchor;
        _LocationBar.SetRenderAnchor(pNewRenderAnchor);
    }

    public void SetLocationDetails(LocationDetails pNewLocationDetails)
    {
        if (pNewLocationDetails == LocationDetails.Undefined || pNewLocationDetails == LocationDetails)
            return;

        LocationDetails = pNewLocationDetails;
        _LocationBar.SetLocationDetails(pNewLocationDetails);
    }

    /// <summary>Shows another location in the bar. The entries stay as they are until the next rebuild.</summary>
    public void SetLocation(PlanetaryLocation? pLocation)
    {
        if (pLocation == Location)
            return;

        Location = pLocation;
        _LocationBar.SetLocation(pLocation);
    }

    public void SetTarq3DZoomState(bool pIsFullyZoomedIn)
    {
        if (pIsFullyZoomedIn == Tarq3DCameryIsFullyZoomedIn)
            return;

        Tarq3DCameryIsFullyZoomedIn = pIsFullyZoomedIn;
        if (_LocationBar.Tarq3DCameryIsFullyZoomedIn != pIsFullyZoomedIn)
            _LocationBar.SetTarq3DZoomState(pIsFullyZoomedIn);
    }

    /// <summary>Late in every frame: the bar's clock, and the status entry's while it shows.</summary>
    public void UpdateGameTimeText()
    {
        _LocationBar.UpdateGameTimeText();
        if (_StatusHC is { IsDestroyed: false, Node.IsLive: true } status)
            status.UpdateGameTimeText();
        HideEmptyRightColumn();
    }

    public void SetNewGameLogEntryMarker(bool pHasNew) => _LocationBar.SetNewGameLogEntryMarker(pHasNew);

    public void SetNewHintMarker(bool pHasNew) => _LocationBar.SetNewHintMarker(pHasNew);

    /// <summary>What a tap on the bar does, for the dialogs that pick a location.</summary>
    public void ClickedBar() => LocationBarWasTapped?.Invoke();

    public void Show(bool pIsShowing) => IsActive = pIsShowing;
}
