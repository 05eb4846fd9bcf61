namespace Tarq.Client;

// The bar's template: name and age at the left, the game time in the middle, then the key figures, the dialog
// buttons and the 3D toggle. Where room is short the figures give way, so that the name and the buttons always show:
// they shrink, and those that still find no room are left out from the end.
public sealed partial class LocationBarController
{
    private const float BAR_HEIGHT = 88;

    /// <summary>The smallest type that a key figure shrinks to before it is left out.</summary>
    private const float FIGURE_FONT_MIN = 18;

    public static LocationBarController Create()
    {
        var bar = new LocationBarController();
        var identity = Row(
                bar._HomeIcon = Icon(pSize: Theme.TITLE_ICON_SIZE).Named("Home"),
                Column(
                    bar._LocationNameText = Label().Sized(Theme.TITLE_SIZE).Bold().Plain().OneLine().Named("Name"),
                    bar._TimestampText = Text().Small().Secondary().OneLine().Named("Timestamp").Hidden()).Gap(0))
            .Gap(Theme.WIDE_GAP);
        bar._Stats = Row(
                bar._StatsPopulation = Figure("Settlers", "Population", SettlementPropertyType.PopulationCount),
                bar._StatsHealth = Figure("Health", "Health"),
                bar._StatsHappiness = Figure("Happiness", "Happiness"),
                bar._StatsTechs = Figure("RnD", "Techs"),
                bar._StatsBuildings = Figure("Buildings", "Buildings"),
                bar._StatsLandLicensed = Figure("LandLicensed", "Land licensed", SettlementPropertyType.LandLicensed))
            .Gap(Theme.WIDE_GAP).LeavingOut().Named("Stats").Hidden();
        var buttons = bar.mButtonRow = Row(
                bar._RegisterButton = DialogButton("Register", () => Client.Instance?.ShowRegisterDialog()),
                bar._RankingButton = DialogButton("Ranking", () => Client.Instance?.ShowRankingDialog()),
                bar._GameLogButton = DialogButton("GameLog2", () => Client.Instance?.ShowGameLogDialog(),
                    bar._NewMarker = Badge().Named("New entries").Hidden()),
                bar._HintButton = DialogButton("Hints", () => Client.Instance?.ShowHintDialog(),
                    bar._NewHintMarker = Badge().Named("New hint").Hidden()),
                bar._DashboardButton = DialogButton("Dashboard", () => Client.Instance?.ShowDashboardDialog()),
                bar._SettingsButton = DialogButton("Settings", () => Client.Instance?.ShowSettingsDialog()),
                // The toggle is dressed as the bar's other buttons; its icon shows where it leads.
                bar._Toggle3DButton = DialogButton("Buildings", bar.Clicked3DToggleButton)
                    .Attach(new IconButtonController()).Button.Named("Toggle 3D"))
            .Gap(Theme.GAP);
        bar._GameTimeMLLText = Text("LocationBar.GameTime").Secondary().OneLine().Centered().At(Anchor.CENTER)
            .Floating().ClickThrough().Named("Game time").Hidden();

        var content = Row(identity, Spring(), bar._Stats, buttons).Gap(Theme.WIDE_GAP).Padded(Theme.PANEL_PADDING, 0)
            .Flexible();
        return bar.Hosting(FlatButton(bar.ClickedBar, content, bar._GameTimeMLLText)
            .Filled(Theme.PANEL, Theme.PANEL_CORNER).MinHeight(BAR_HEIGHT).Named("Location bar"));
    }

    /// <summary>A compact key figure: its icon and its value, without a label.</summary>
    private static IconLabelValueEC Figure(string pIcon, string pName, SettlementPropertyType? pFormat = null)
    {
        var line = IconLabelValueEC.Create();
        if (pFormat is { } format)
            line.ValueFormatString = ViewLib.GetMLLKey(format, MLLKeyType.Value);
        ((Stack)line.Widget).Gap(Theme.GAP).Named(pIcon);
        line.Widget.Find<Label>("Value")!.ShrinkToFit(FIGURE_FONT_MIN);
        return line;
    }

    private static Button DialogButton(string pIcon, System.Action pClicked, params IView?[] pMarkers) =>
        IconButton(ViewLib.IconPath(pIcon), pClicked).Holding(pMarkers).Named(pIcon);
}
