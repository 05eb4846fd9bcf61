/*
 * Tests the sponsor's and landing site's panels, and the registration's elevation, without playing
 * the intro. The constructor loads the English texts, sprites and dialog box that the panels rely
 * on, and creates the globe. Each test then fills a panel, shows it where needed, and reads back
 * its fields, lines and buttons. ShowLandingSitePanel and Present each step one frame, so that
 * what they changed is on display before it is checked.
 */
using System.Globalization;

namespace Tarq.Client.Tests;

/// <summary>The two dialogs of a new colony, the sponsor's and the landing site's, on their own.</summary>
public sealed class StartDialogTests : ViewTest
{
    public StartDialogTests()
    {
        MLL.Init(new DummyLogger(), "/Texts");
        MLL.AddLanguagesFromShippedFiles("/Texts", LanguageCreatorType.OstrelGames);
        // Setting the language is asynchronous, so the Host waits for it; the tests look widgets
        // up by their English text.
        Host.Await(() => MLL.SetActiveLanguage("en"));
        ViewLib.InstallSprites();
        App.Root.Add(new Node("ViewLib")).Attach(new ViewLib());
        var dialog = DialogBox.Create();
        dialog.Init(App.Root.Add(new Canvas("Front")), 900, 1300, 600, 800, 40);
        Tarq.CreateGlobe(false);
    }

    private Intro Intro => Space.Intro;

    /// <summary>
    /// A keystroke that would leave the range is dropped and the rest stays: 181 ends as 18, and
    /// -75.5 as "-75.", since the latitude field ends short of 75.5. A lone minus is kept as the
    /// start of a number, and a letter is skipped without stopping what follows.
    /// </summary>
    [Theory]
    [InlineData("Latitude", "750", "75")]
    [InlineData("Latitude", "-75.5", "-75.")]
    [InlineData("Latitude", "-", "-")]
    [InlineData("Latitude", "4x5", "45")]
    [InlineData("Longitude", "-180", "-180")]
    [InlineData("Longitude", "181", "18")]
    public void Typing_keeps_a_coordinate_within_range(string pField, string pTyped, string pShown)
    {
        ShowLandingSitePanel();

        Host.Type((TextField)Host.Find(pField), pTyped);

        Assert.Equal(pShown, ((TextField)Host.Find(pField)).Text);
        Assert.True(Host.Shows(" m"));
    }

    [Fact]
    public void Coordinates_are_read_and_written_in_the_devices_number_format_whatever_the_games_language()
    {
        // The culture is set for the running thread, so it is put back even if a check fails.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var panel = ShowLandingSitePanel();
            panel.UpdateSettlementCoord(new PlanetaryCoord(12.345f, 80));
            // The coordinate was given longitude first, and each field shows one decimal: 12.345
            // becomes "12,3".
            Assert.Equal(("80,0", "12,3"), (panel.LatitudeInputField.Text, panel.LongitudeInputField.Text));

            panel.LatitudeInputField.Text = "";
            Host.Type(panel.LatitudeInputField, "-12,5");

            // The comma is read as the decimal sign although the active language is English.
            Assert.Equal(("-12,5", -12.5f), (panel.LatitudeInputField.Text, panel.Latitude));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Only_a_name_and_coordinates_on_the_planet_can_found_a_colony()
    {
        var panel = ShowLandingSitePanel();
        panel.UpdateSettlementCoord(new PlanetaryCoord(12.345f, 80));
        Assert.Equal(("80.0", "12.3"), (panel.LatitudeInputField.Text, panel.LongitudeInputField.Text));
        // The coordinates are valid already, so it is the missing name alone that holds the button
        // back.
        Assert.False(IsEnabled("Found the colony"));

        Host.Type(panel.SettlementNameInputField, "Cape O'Hara");
        Assert.Equal("Cape OHara", panel.SettlementNameInputField.Text);
        Assert.True(IsEnabled("Found the colony"));

        Host.Type(panel.LatitudeInputField, "45.0");
        // Home and two steps right put the caret between "45" and ".0", and Delete removes the
        // point. Deleting can thus produce 450, a value that typing would refuse, so the button
        // has to check the range itself.
        Host.Press(Key.Home);
        Host.Press(Key.Right);
        Host.Press(Key.Right);
        Host.Press(Key.Delete);
        Assert.Equal("450", panel.LatitudeInputField.Text);
        Assert.False(IsEnabled("Found the colony"));
    }

    [Fact]
    public void A_second_sponsor_replaces_the_first_ones_terms_and_forbidden_techs_show_as_a_shortage()
    {
        var panel = ChooseOrganizationPanelController.Create();
        panel.InitController();
        DialogBox.ShowCustom("", "", panel, null, true, "Gui.Misc.Confirm", null, null, null,
            DialogBoxWidthMode.HalfLeft, DialogBoxHeightMode.FlexCenter);
        Assert.Empty(panel._BonusRoot.Children);

        Present(panel, "Aldermoor");
        // This is a lazy query that reads the children anew at each use, whereas forbidden is a
        // fixed list. Children without such a line are dropped by OfType.
        var lines = panel._BonusRoot.Children.Select(child => child.Get<IconLabelValueEC>()).OfType<IconLabelValueEC>();
        var forbidden = lines.OfType<TechDefEC>().ToList();
        Assert.Equal(["RecruitingOffice", "HeavyLiftPad"], forbidden.Select(line => line.TechName));
        // The forbidden techs come last, after the sponsor's bonuses.
        Assert.Equal(forbidden, lines.TakeLast(2));
        Assert.All(forbidden, line => Assert.Equal(Theme.SHORTAGE, line._LabelMLL!.Label.Color));
        Assert.Equal("Recruiting office", forbidden[0]._LabelMLL!.Label.Text);
        Assert.Equal(ViewLib.GetMLLKey(TechState.NotResearched, MLLKeyType.Value), forbidden[0]._ValueMLL!.Key);
        Assert.True(Host.Shows("+30%", panel._BonusRoot));

        Present(panel, "Concord");
        // Only the first line of each text is compared. The list has to begin with the heading
        // again, so nothing of the first sponsor may stand before it.
        Assert.Equal(["Terms and forbidden research", "Building modules shipped", "+10%", "Health per day"],
            Host.Texts(panel._BonusRoot).Take(4).Select(text => text.Split('\n')[0]));
        Assert.DoesNotContain(panel._BonusRoot.FindAll<MLLText>(), text => text.Label.Color == Theme.SHORTAGE);
        Assert.True(IsEnabled("Confirm"));
        Host.AssertTidy(panel);
    }

    /// <summary>
    /// The sponsor must be set before UpdateController, which builds the lines from it.
    /// </summary>
    private void Present(ChooseOrganizationPanelController pPanel, string pTechName)
    {
        pPanel.OrganizationDef = GameDefs.OrganizationDefs.GetOrgDef(pTechName);
        pPanel.UpdateController();
        Host.Step();
    }

    [Theory]
    [InlineData(47.5f, 12.5f)]
    [InlineData(0f, 90f)] // No low-resolution tile covers the pole, so its height is unknown.
    public void The_registration_tells_an_elevation_as_the_landing_site_does_an_unknown_one_too(float pLon, float pLat)
    {
        var coord = new PlanetaryCoord(pLon, pLat);
        var site = ShowLandingSitePanel();
        site.UpdateSettlementCoord(coord);

        var register = RegisterPanelController.Create();
        (register.TarqController, register.KnownSettlements) = (Tarq, new TarqSettlements());
        // The panel gets its planet and list of settlements before InitPanel, which needs them to
        // work out the elevation.
        register.InitPanel(new Settlement(new TarqSettlement("Hope", coord), 1));

        Assert.Equal("Dialog.ChooseLandingSite.Elevation.Template", register._S4ElevationValue!.Key);
        // Comparing the two labels, not a fixed number, holds for an unknown height too: both must
        // word it alike and still end in the unit.
        Assert.Equal(site.ElevationValueMLL.Label.Text, register._S4ElevationValue.Label.Text);
        Assert.EndsWith(" m", register._S4ElevationValue.Label.Text);
        Assert.Equal(float.IsNaN(register.Altitude), pLat == 90);
    }

    /// <summary>
    /// Shows the panel in a dialog for a settlement with no name and default coordinates. Its
    /// planet, camera and intro are assigned before Init, and the frame stepped at the end makes
    /// its widgets ready to be found and typed into.
    /// </summary>
    private ChooseLandingSitePanelController ShowLandingSitePanel()
    {
        var panel = ChooseLandingSitePanelController.Create();
        (panel.TarqSettlement, panel.TarqController, panel.TarqCamera, panel.Intro) =
            (new TarqSettlement("", new PlanetaryCoord()), Tarq, Tarq.GetGlobeCam(), Intro);
        panel.Init();
        DialogBox.ShowCustom("", "Dialog.ChooseLandingSite.Title", panel, null, true, "Dialog.ChooseLandingSite.Create",
            null, null, null, DialogBoxWidthMode.HalfLeft, DialogBoxHeightMode.FlexCenter);
        Host.Step();
        return panel;
    }

    /// <summary>
    /// Climbs from the widget with the text to the button around it, and throws if there is none.
    /// </summary>
    private bool IsEnabled(string pButtonText)
    {
        Widget? widget = Host.Find(pButtonText);
        while (widget is not null and not Button)
            widget = widget.Parent as Widget;
        return ((Button)widget!).IsInteractable;
    }
}
