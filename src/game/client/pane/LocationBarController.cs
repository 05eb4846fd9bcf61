using System.Numerics;

namespace Tarq.Client;

/// <summary>
/// The title bar of the location pane: the location's icon and name, how old another settlement's known state is,
/// the buttons of the shell's dialogs, a line of key figures, the game time and the toggle between globe and grid.
/// The pane writes its modes and asks it to refresh; it reads the model and the client's gates.
/// </summary>
public sealed partial class LocationBarController : Controller
{
    public Image _HomeIcon { get; private set; } = null!;

    public Label _LocationNameText { get; private set; } = null!;

    public MLLText _TimestampText { get; private set; } = null!;

    public MLLText _GameTimeMLLText { get; private set; } = null!;

    public Widget _NewMarker { get; private set; } = null!;

    public Widget _RegisterButton { get; private set; } = null!;

    public Widget _RankingButton { get; private set; } = null!;

    public Widget _GameLogButton { get; private set; } = null!;

    public Widget _HintButton { get; private set; } = null!;

    public Widget _NewHintMarker { get; private set; } = null!;

    public Widget _DashboardButton { get; private set; } = null!;

    public Widget _SettingsButton { get; private set; } = null!;

    public Widget _Stats { get; private set; } = null!;

    private Widget mButtonRow = null!;

    /// <summary>The clock's last text.</summary>
    private readonly GameTimeText mShownTime = new();

    /// <summary>The icon that the render toggle shows, and for which render mode it was loaded.</summary>
    private (bool IsGrid, Sprite? Sprite)? mToggleIcon;

    /// <summary>Whether the clock had room, for the text and the layout it was worked out for.</summary>
    private (string? Text, long Layouts, Vector2 Screen, float Scale, bool HasRoom)? mClockRoom;

    public IconLabelValueEC _StatsPopulation { get; private set; } = null!;

    public IconLabelValueEC _StatsHealth { get; private set; } = null!;

    public IconLabelValueEC _StatsHappiness { get; private set; } = null!;

    public IconLabelValueEC _StatsTechs { get; private set; } = null!;

    public IconLabelValueEC _StatsBuildings { get; private set; } = null!;

    public IconLabelValueEC _StatsLandLicensed { get; private set; } = null!;

    public Button _Toggle3DButton { get; private set; } = null!;

    public IconButtonController? _Toggle3DButtonController { get; private set; }

    public GuiMode GuiMode { get; private set; }

    public RenderMode RenderMode { get; private set; }

    public RenderAnchor RenderAnchor { get; private set; }

    public LocationDetails LocationDetails { get; private set; }

    public PlanetaryLocation? Location { get; private set; }

    public bool Tarq3DCameryIsFullyZoomedIn { get; private set; }

    public GameTime? GameTime { get; private set; }

    public SimpleCallback? BarWasTapped { get; set; }

    public SimpleCallback? RenderToggleWasTapped { get; set; }

    public bool IsTitleBarOnly => ViewLib.IsTitleBarOnly(GuiMode);

    public bool IsDetails => ViewLib.IsDetails(GuiMode);

    public bool IsGrid => RenderMode == RenderMode.Grid;

    private IEnumerable<IconLabelValueEC> StatsLines =>
        [_StatsPopulation, _StatsHealth, _StatsHappiness, _StatsTechs, _StatsBuildings, _StatsLandLicensed];

    public void InitController(PlanetaryLocation pLocation, GameTime pGameTime)
    {
        (Location, GameTime) = (pLocation, pGameTime);
        ShowIcons();
        foreach (var line in StatsLines)
            line.InitController();
        _Toggle3DButtonController = _Toggle3DButton.Get<IconButtonController>();
        if (_NewHintMarker is Image marker)
            marker.Color = EEStatics.TextColorCritical;
        _HomeIcon.IsActive = true;
        UpdateController();
    }

    public void UpdateController()
    {
        UpdateHomeIcon();
        UpdateLocationName();
        UpdateTimestamp();
        UpdateButtons();
        UpdateGameTimeText();
        UpdateLocationStats();
    }

    public void ClickedBar() => BarWasTapped?.Invoke();

    public void Clicked3DToggleButton() => RenderToggleWasTapped?.Invoke();

    public void SetGuiMode(GuiMode pNewGuiMode)
    {
        if (pNewGuiMode == GuiMode)
            return;

        GuiMode = pNewGuiMode;
        UpdateController();
    }

    public void SetRenderMode(RenderMode pNewRenderMode)
    {
        if (pNewRenderMode == RenderMode)
            return;

        RenderMode = pNewRenderMode;
        UpdateController();
    }

    public void SetRenderAnchor(RenderAnchor pNewRenderAnchor) => RenderAnchor = pNewRenderAnchor;

    public void SetLocationDetails(LocationDetails pNewLocationDetails)
    {
        if (pNewLocationDetails != LocationDetails.Undefined)
            LocationDetails = pNewLocationDetails;
    }

    public void SetLocation(PlanetaryLocation? pLocation)
    {
        Location = pLocation;
        UpdateController();
    }

    public void SetTarq3DZoomState(bool pIsFullyZoomedIn)
    {
        if (pIsFullyZoomedIn == Tarq3DCameryIsFullyZoomedIn)
            return;

        Tarq3DCameryIsFullyZoomedIn = pIsFullyZoomedIn;
        UpdateButtons();
    }

    public void SetNewGameLogEntryMarker(bool pHasNew) => _NewMarker.IsActive = pHasNew;

    public void SetNewHintMarker(bool pHasNew) => _NewHintMarker.IsActive = pHasNew;

    /// <summary>
    /// The own settlement shows a house, another one its sponsor; the narrow bar has no room for either.
    /// </summary>
    public void UpdateHomeIcon()
    {
        var path = GuiMode != GuiMode.TitleBarBroad ? null : Location switch
        {
            Settlement => ViewLib.SpritePathPrefix + "House",
            TarqSettlement other => OrganizationName(other) is { } name ? ViewLib.GetOrganizationIconPath(name) : null,
            _ => null,
        };
        _HomeIcon.IsActive = path is not null;
        if (path is not null)
            _HomeIcon.Sprite = Sprites.Load(path);
    }

    /// <summary>Other players choose these names, so they show as they are written.</summary>
    public void UpdateLocationName() => _LocationNameText.Text = Location?.Name ?? "";

    public void UpdateTimestamp()
    {
        _TimestampText.IsActive = IsTitleBarOnly && Location is TarqSettlement && GameTime is not null;
        if (!_TimestampText.IsActive)
            return;

        var days = (GameTime!.Time - ((TarqSettlement)Location!).Timestamp).TotalDays;
        if (Settings.DurationsInRealtime && GameTime.RTFactor > 0)
            days /= GameTime.RTFactor;
        ViewLib.FillMLLTextWithDurationText(_TimestampText, (int)Math.Floor(days));
        _TimestampText.Localize();
    }

    public void UpdateButtons()
    {
        var client = Client.Instance;
        _RegisterButton.IsActive = client?.AllowsRegistration() ?? false;
        _RankingButton.IsActive = client?.AllowsRanking() ?? false;
        _GameLogButton.IsActive = client?.AllowsGameLog() ?? false;
        _HintButton.IsActive = client?.AllowsHints() ?? false;
        _DashboardButton.IsActive = client?.AllowsDashboard() ?? false;
        _SettingsButton.IsActive = client?.AllowsSettings() ?? false;

        _Toggle3DButton.IsActive = IsTitleBarOnly && (client?.Settlement?.SupportsGridView() ?? false);
        if (_Toggle3DButtonController?.ButtonIcon is not { } icon)
            return;

        // The pane refreshes after every pass; the icon is looked up again only when the render mode has changed.
        if (icon.Sprite is null || mToggleIcon != (IsGrid, icon.Sprite))
        {
            icon.Sprite = Sprites.Load(ViewLib.IconPathPrefix + (IsGrid ? "Tarq" : "Buildings"));
            mToggleIcon = (IsGrid, icon.Sprite);
        }
    }

    /// <summary>The clock shows beside the two columns; in the other layouts the status entry tells it.</summary>
    public void UpdateGameTimeText()
    {
        if (GuiMode != GuiMode.Details2Columns || GameTime is null)
        {
            _GameTimeMLLText.IsActive = false;
            return;
        }

        // Late in every frame: the clock's text is localised again only when its time reads differently. A change
        // of language localises every text by itself.
        var time = mShownTime.Of(GameTime);
        if (_GameTimeMLLText.Params is not [string shown] || shown != time)
        {
            _GameTimeMLLText.Params = [time];
            _GameTimeMLLText.Localize();
        }

        _GameTimeMLLText.IsActive = HasRoomForGameTime();
    }

    /// <summary>
    /// The game time floats in the middle of the bar; where the name and the buttons leave it too little room, on a
    /// narrow screen or at a large scale, it gives way rather than lie over them. The status entry still tells it.
    /// </summary>
    /// <remarks>
    /// It is asked in every frame and again after every pass, and the answer stands until the clock reads otherwise
    /// or the widgets have been laid out anew.
    /// </remarks>
    private bool HasRoomForGameTime()
    {
        var (text, layouts, screen) = (_GameTimeMLLText.Label.Text, Gui.LayoutCount, Device.ScreenSize);
        var scale = Widget.Canvas?.ScaleFactor ?? 1;
        if (mClockRoom is { } known && ReferenceEquals(known.Text, text) && known.Layouts == layouts
            && known.Screen == screen && known.Scale == scale)
            return known.HasRoom;

        var hasRoom = MeasureRoomForGameTime(scale);
        mClockRoom = (text, layouts, screen, scale, hasRoom);
        return hasRoom;
    }

    private bool MeasureRoomForGameTime(float pScale)
    {
        var (bar, name, buttons) = (Widget.ScreenRect, _LocationNameText.ScreenRect, mButtonRow.ScreenRect);
        if (bar.Width <= 0)
            return true;

        var middle = bar.X + bar.Width / 2;
        var room = 2 * Math.Min(middle - name.Right, buttons.X - middle);
        return (_GameTimeMLLText.Label.MeasureWidth().Preferred + 2 * Theme.GAP) * pScale <= room;
    }

    /// <summary>
    /// The bar is made with the scene, before the icons can be drawn, so they are put in here. Each button and line
    /// is named after its icon.
    /// </summary>
    private void ShowIcons()
    {
        foreach (var button in new[] { _RegisterButton, _RankingButton, _GameLogButton, _HintButton,
            _DashboardButton, _SettingsButton })
            button.Find<Image>("Icon")?.Sprite = Sprites.Load(ViewLib.IconPath(button.Name));
        foreach (var line in StatsLines)
            line.Icon = Sprites.Load(ViewLib.IconPath(line.Node.Name));
    }

    /// <summary>The name that the sponsor's icon goes by: a colony in its final phase stands on its own.</summary>
    private static string? OrganizationName(TarqSettlement pSettlement) =>
        pSettlement.GamePhase == SettlementPhase.Final
            ? OrganizationDef.TN_AUTARKY
            : GameDefs.OrganizationDefs.GetOrgDef(pSettlement.OrganizationId)?.TechName;
}
