/*
 * Plays a new game's intro in a TestGame and checks what the player would see of it: captions,
 * cameras, launch site markers, the rocket and the settlement that results. PlayThrough is the
 * whole path: ChooseSponsor clicks a launch site and confirms, the rocket flies, a landing site is
 * typed in and the colony is founded. Tests that need only a stretch of it call RunUntil and
 * ChooseSponsor themselves. The game moves on only when a test runs or steps it, so each test runs
 * it for a second before it reads the intro. RunUntil speeds the client up and leaves it so until
 * PlayThrough sets the factor back to 1.
 */
using System.Numerics;
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>A new game's intro as the client plays it, from the first caption to the founded colony.</summary>
public sealed class IntroTests
{
    /// <summary>
    /// The client's SpeedFactor while RunUntil waits for a phase, so that the long flights take
    /// fewer frames.
    /// </summary>
    private const float SPEED = 4;

    /// <summary>At two frames per second every move overshoots its share of the way, and must still end.</summary>
    [Theory]
    [InlineData(30)]
    [InlineData(2)]
    public void A_sponsor_and_a_site_chosen_with_the_mouse_found_the_colony_there(int pFrameRate)
    {
        using var game = TestGame.Start();
        // The rate is set on App and not on the game, so the finally block puts it back to 30;
        // otherwise later tests could run at two frames per second.
        App.TargetFrameRate = pFrameRate;
        try
        {
            game.RunFor(1);
            PlayThrough(game);
        }
        finally
        {
            App.TargetFrameRate = 30;
        }
    }

    [Fact]
    public void After_the_founding_the_globe_stands_centred_on_the_new_colony()
    {
        using var game = TestGame.Start();
        // The size is set before the first frame, so that the whole intro and the globe after it
        // are laid out for this window.
        game.Host.ScreenSize = new Vector2(1600, 900);
        game.RunFor(1);
        PlayThrough(game);
        // PlayThrough has set the speed back to 1, so these are five seconds at normal pace for
        // the globe to come to rest before it is measured.
        game.Press("OK").RunFor(5);

        // Single makes the test fail if the new colony has no marker, and also if it has two.
        var marker = game.Client.TarqVC!.Node.FindAll<GlobeLocationVC>()
            .Single(marker => marker.Location == game.Settlement);
        // The colony is measured against the middle of the area left free by the interface, which
        // need not be the middle of the window. Up to 2 units of screen distance are let pass.
        var free = Views.FreeScreenArea;
        Assert.True(Vector2.Distance(marker.ScreenPosition!.Value, free.Center) < 2,
            $"The colony shows at {marker.ScreenPosition}, the middle of the free area is {free.Center}.");
    }

    [Fact]
    public void A_second_intro_starts_afresh_and_founds_once()
    {
        using var game = TestGame.Start();
        game.RunFor(1);
        PlayThrough(game);
        game.Press("OK").RunFor(1);

        game.Client.StartNewSettlement();

        // No frame runs between StartNewSettlement and these checks, so the call itself must have
        // reset the phase, the rocket, the Earth's camera and the markers. The intro is read from
        // the client again, as it may be another object than before.
        var intro = game.Client.Intro!;
        Assert.Equal(IntroPhase.Intro1, intro.Phase);
        Assert.False(intro.Rocket.HasLaunched || intro.Rocket.Spatial.IsActive);
        Assert.False(intro.EarthCamera.IsRotatingWithPlanet);
        Assert.Empty(intro.EarthLocationFolder.Children);
        PlayThrough(game);
        // One entry comes from each play-through. A handler left over from the first intro would
        // end the second one twice and make the count 3.
        Assert.Equal(2, game.LoggedCount("Intro ended!"));
    }

    /// <summary>
    /// The globe moves aside by its camera's offset alone, to the right of the dialog on a screen held across and
    /// below it on one held upright, where a sponsor's long terms scroll; a square screen counts as landscape.
    /// </summary>
    [Theory]
    [InlineData(false, -1.5f)]
    [InlineData(true, -1f)]
    public void Turning_the_screen_moves_the_globe_to_the_other_side_of_the_dialog(bool pAtLandingSite, float pAside)
    {
        using var game = TestGame.Start();
        game.RunFor(1);
        var intro = game.Client.Intro!;
        if (pAtLandingSite)
        {
            game.OpenLandingSite();
        }
        else
        {
            // The sponsor with the longest terms makes the dialog its highest.
            RunUntil(game, IntroPhase.ChooseOrganization);
            // The click is handed to the intro directly, not made with the mouse, so the chosen
            // marker need not be in view on the globe.
            intro.LocationWasClicked(intro.EarthLocationFolder.FindAll<GlobeLocationVC>()
                .MaxBy(marker => TermsOf(GameDefs.OrganizationDefs.OrgDefs[marker.Location.Id]))!.Location);
        }
        var camera = pAtLandingSite ? intro.TarqCamera : intro.EarthCamera;

        game.RunFor(2);
        AssertGlobeClearOfDialog(camera, new Vector3(pAside, 0, 0), pIsLandscape: true);

        // Turning the screen gives the camera a new offset to move to, and two seconds are enough
        // for it to arrive within the 0.01 that the check allows.
        game.Host.ScreenSize = new Vector2(1080, 1920);
        game.RunFor(2);
        Assert.Equal(ScreenOrientation.Portrait, intro.ScreenOrientation);
        AssertGlobeClearOfDialog(camera, new Vector3(0, 0.7f, 0), pIsLandscape: false);

        // Coming from portrait, the offset has to change back from (0, 0.7) to (pAside, 0), so an
        // offset that merely stayed where it was would fail here.
        game.Host.ScreenSize = new Vector2(1200, 1200);
        game.RunFor(2);
        AssertGlobeClearOfDialog(camera, new Vector3(pAside, 0, 0), pIsLandscape: true);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_caption_keeps_clear_of_the_window_s_edges(int pWidth, int pHeight)
    {
        using var game = TestGame.Start();
        game.Host.ScreenSize = new Vector2(pWidth, pHeight);
        game.RunFor(1);
        // The caption is filled by hand, without waiting for its phase. Key and parameters must be
        // in place before Localize makes the text of them, and the frame stepped afterwards lays
        // the label out before it is measured.
        var caption = game.Client.Intro!.IntroText;
        (caption.Key, caption.Params) = ("Intro.Step7", ["Saturday, December 8, 2079", "Ondara Equatorial Range"]);
        caption.Localize();
        caption.IsActive = true;
        game.Host.Step();

        // The margin is a fortieth of the width: 18 for a window 720 wide, 48 for one 1920 wide.
        // Only the left and right edges are checked, with IsCutOff telling whether text was lost.
        var (place, margin) = (caption.Label.ScreenRect, pWidth / 40f);
        Assert.False(caption.Label.IsCutOff);
        Assert.True(place.X >= margin && place.Right <= pWidth - margin,
            $"The caption at {place} is in a window {pWidth} wide.");
    }

    /// <summary>
    /// Wherever the globe is turned and zoomed, every launch site's name shows whole inside the window and apart from
    /// the others, on a screen held across and on one held upright.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void The_launch_sites_names_stay_inside_the_window_and_clear_of_each_other(int pWidth, int pHeight)
    {
        using var game = TestGame.Start();
        game.Host.ScreenSize = new Vector2(pWidth, pHeight);
        game.RunFor(1);
        RunUntil(game, IntroPhase.ChooseOrganization);
        game.RunFor(2);
        var camera = game.Client.Intro!.EarthCamera;
        var markers = game.Client.Intro.EarthLocationFolder.FindAll<GlobeLocationVC>().ToList();

        // Collects the names shown at any turn. The loop alone would pass if a name never
        // appeared, so the count at the end demands that each marker's name was seen at least
        // once.
        var seen = new HashSet<string>();
        var zoom = camera.ZoomRadius;
        // Makes 48 steps of 15°: turns 0 to 345 at the intro's own zoom, then 360 to 705 at radius
        // 1.5.
        for (var turn = 0; turn < 720; turn += 15)
        {
            // Once round as the intro shows the Earth, once closer in, as the mouse wheel brings it.
            (camera.PanLon, camera.ZoomRadius) = (turn, turn < 360 ? zoom : 1.5f);
            // The new longitude and zoom take effect on the camera's place here, and the frame
            // after it lets the labels follow before they are measured.
            camera.SetPolarPosition();
            game.Host.Step();

            // Names that are switched off or whose marker has no place on the screen are left out,
            // so hiding a name is an allowed way to avoid a clash.
            var names = markers.Where(marker => marker._LocationName.IsActive && marker.ScreenPosition is not null)
                .Select(marker => (marker.Location.Name, Place: ShownPlace(marker, camera.Camera))).ToList();
            seen.UnionWith(names.Select(name => name.Name));
            Assert.All(names, name => Assert.True(
                name.Place.X >= 0 && name.Place.Y >= 0 && name.Place.Right <= pWidth && name.Place.Top <= pHeight,
                $"{name.Name} at {name.Place}, turned by {turn}°"));
            // TakeWhile pairs each name only with those before it, so A, B and C give B-A, C-A and
            // C-B, and no name is compared with itself.
            Assert.All(names.SelectMany(name => names.TakeWhile(other => other != name), (one, other) => (one, other)),
                pair => Assert.False(AreTouching(pair.one.Place, pair.other.Place),
                    $"{pair.one.Name} at {pair.one.Place} and {pair.other.Name} at {pair.other.Place}, turn {turn}°"));
        }

        Assert.Equal(markers.Count, seen.Count);
    }

    [Fact]
    public void Every_launch_site_keeps_its_marker_through_the_launch_and_a_click_still_lights_the_one_clicked()
    {
        using var game = TestGame.Start();
        game.RunFor(1);
        var intro = game.Client.Intro!;
        var sponsor = ChooseSponsor(game);
        RunUntil(game, IntroPhase.Intro2);

        // Inactive markers are included so that one switched off still counts as kept. There must
        // be more than one, or there would be no other site to click below.
        var markers = intro.EarthLocationFolder.FindAll<GlobeLocationVC>(pIncludeInactive: true).ToList();
        Assert.True(markers.Count > 1);
        Assert.All(markers, marker => Assert.Equal(
            IsOf(marker, sponsor) ? LocationRenderMode.LaunchSiteSelected : LocationRenderMode.LaunchSiteNotSelected,
            marker.RenderMode));

        var other = markers.First(marker => !IsOf(marker, sponsor));
        intro.LocationWasClicked(other.Location);
        Assert.Equal([other], markers.Where(marker => marker.RenderMode == LocationRenderMode.LaunchSiteSelected));

        RunUntil(game, IntroPhase.EarthTarqTransition);
        Assert.False(intro.Earth.IsActive);
        // With the Earth switched off, its markers can be found only with the inactive ones
        // included. They must be the same objects in the same order, not new ones.
        Assert.Equal(markers, intro.EarthLocationFolder.FindAll<GlobeLocationVC>(pIncludeInactive: true));
    }

    [Fact]
    public void The_rocket_leaves_facing_outwards_and_flies_ever_faster_without_turning()
    {
        using var game = TestGame.Start();
        game.RunFor(1);
        var rocket = game.Client.Intro!.Rocket;
        ChooseSponsor(game);
        RunUntil(game, IntroPhase.Intro2);
        // These values are taken as the flight's phase begins, and the checks after 30 frames
        // compare against them.
        var (start, bearing, speed) = (rocket.Spatial.Position, rocket.Spatial.Rotation, rocket.PositionSpeed);
        var outwards = (start - rocket._Earth.WorldPosition).Unit();

        game.Host.Step(30);

        Assert.True(rocket.Spatial.Forward.DistanceTo(outwards) < 1e-6, "The rocket did not face outwards.");
        Assert.Equal(bearing, rocket.Spatial.Rotation);
        // The speed grows by a factor of 1.001 with each frame, not with time: after 30 frames it
        // is about 1.0304 times what it was.
        Assert.Equal(speed * MathF.Pow(1.001f, 30), rocket.PositionSpeed, 1e-9f);
        // Both vectors begin at the starting point, so equal directions mean that the rocket flew
        // straight at its target.
        var (flown, ahead) = (rocket.Spatial.Position - start, rocket._Target.Position - start);
        Assert.True(flown.Length > 0 && flown.Unit().DistanceTo(ahead.Unit()) < 1e-6, "The rocket left its course.");
    }

    /// <summary>
    /// The camera's offset has reached the target and the picture is not shifted. The globe's middle stands beside
    /// the dialog; on a screen held upright no point of its face lies under the dialog, while on one held across its
    /// western rim does, as the offset moves the camera by less than the globe's radius.
    /// </summary>
    private static void AssertGlobeClearOfDialog(GlobeCam pCamera, Vector3 pOffset, bool pIsLandscape)
    {
        var intro = Client.Instance!.Intro!;
        Assert.Equal(pOffset, intro.CameraOffsetTarget);
        Assert.True(pCamera.DistanceTo(new Vector2(pOffset.X, pOffset.Y)) < 0.01f, $"The offset is {pCamera.Offset}.");
        Assert.Null(pCamera.Camera.Centre);

        var dialog = DialogBox.GetDialog()!.ScreenRect;
        var (globe, eye) = (((Spatial)pCamera.Globe.Node).WorldPosition, pCamera.Camera.WorldPosition);
        // The Earth's globe has a fixed radius, while the other planet's is asked from its
        // controller.
        var radius = pCamera == intro.EarthCamera ? PlanetVC.GLOBE_RADIUS : intro.TarqController.Radius3D;
        // Keeps the points on the half of the globe turned to the camera. From a finite distance
        // that is slightly more than the camera can see, so the check on the dialog is a little
        // stricter than the picture.
        var face = Sphere(globe, radius).Where(point => (point - globe).Dot(eye - globe) > 0)
            .Select(point => pCamera.Camera.ToScreen(point)!.Value).ToList();
        var middle = pCamera.Camera.ToScreen(globe)!.Value;
        if (!pIsLandscape)
            Assert.DoesNotContain(face, dialog.Contains);
        // Screen Y grows upwards, so a globe below the dialog has a Y smaller than the dialog's
        // lower edge.
        Assert.True(pIsLandscape ? middle.X > dialog.Right : middle.Y < dialog.Y,
            $"The globe is at {middle}, the dialog at {dialog}.");
    }

    /// <summary>
    /// Spreads 19 latitudes from -90° to 90° by 36 longitudes over a sphere, 684 points in all,
    /// with each pole repeated 36 times. Y is the axis through the poles; latitude 0 and longitude
    /// 0 give (0, 0, 1) times the radius.
    /// </summary>
    private static IEnumerable<Vec3> Sphere(Vec3 pCentre, double pRadius) =>
        from lat in Enumerable.Range(-9, 19)
        from lon in Enumerable.Range(0, 36)
        let phi = double.DegreesToRadians(lat * 10)
        let lambda = double.DegreesToRadians(lon * 10)
        select pCentre + new Vec3(Math.Cos(phi) * Math.Sin(lambda), Math.Sin(phi), Math.Cos(phi) * Math.Cos(lambda))
            * pRadius;

    /// <summary>
    /// Plays the intro from its first caption to the founding and checks each stage on the way. The
    /// intro must still show that first caption when this is called.
    /// </summary>
    private static void PlayThrough(TestGame pGame)
    {
        var intro = pGame.Client.Intro!;
        Assert.Same(pGame.Client, intro.Client);
        Assert.True(pGame.Shows("This is Earth."));
        Assert.Equal(RenderMode.Earth, pGame.Client.RenderMode);

        var sponsor = ChooseSponsor(pGame);
        RunUntil(pGame, IntroPhase.Intro2);
        Assert.True(pGame.Shows(MLL.GetText(ViewLib.GetOrganizationMLLKey(sponsor.TechName, MLLKeyType.LaunchSite))));
        Assert.True(intro.Rocket.HasLaunched);

        RunUntil(pGame, IntroPhase.ChooseLandingSite);
        Assert.Equal(RenderMode.Tarq, pGame.Client.RenderMode);
        var panel = intro.ChooseLandingSitePanel!;
        Assert.False(IsEnabled(pGame, "Found the colony"));

        pGame.Host.Type(panel.SettlementNameInputField, "New Hope");
        pGame.Host.Type(panel.LatitudeInputField, "-12.5");
        pGame.Host.Type(panel.LongitudeInputField, "40");
        pGame.RunFor(3);
        // On a unit vector Y is the sine of the latitude, so -12.5° shows as about -0.216. This
        // proves that the typed numbers moved the visual on the globe.
        var marker = intro.LandingSiteVisual!.Spatial.Position.Unit();
        Assert.Equal(-12.5, double.RadiansToDegrees(Math.Asin(marker.Y)), 0.1);
        pGame.Press("Found the colony");
        pGame.Host.RunUntil(() => !pGame.Client.IsShowingIntro, "the founding");

        var founded = pGame.Settlement;
        Assert.Equal(("New Hope", -12.5f, 40f, sponsor.Id),
            (founded.Name, founded.Coord.Lat, founded.Coord.Lon, founded.OrganizationId));
        Assert.False(intro.IsRunning);
        Assert.Empty(intro.TarqLocationFolder.Children);
        // Undoes the speed that RunUntil set, so that callers go on at normal pace.
        pGame.Client.SpeedFactor = 1;
    }

    /// <summary>
    /// Waits for the choice of sponsor, clicks the first launch site within reach and confirms it.
    /// It returns right after the press, so callers wait for the next phase themselves. The sponsor
    /// is looked up by the location's Id, which serves as the key into OrgDefs.
    /// </summary>
    private static OrganizationDef ChooseSponsor(TestGame pGame)
    {
        var intro = pGame.Client.Intro!;
        RunUntil(pGame, IntroPhase.ChooseOrganization);
        Assert.True(pGame.Shows("Click a launch site"));
        Assert.False(IsEnabled(pGame, "Confirm"));

        var marker = intro.EarthLocationFolder.FindAll<GlobeLocationVC>().First(IsClickable);
        pGame.Host.Click(marker.ScreenPosition!.Value);
        Assert.True(pGame.Shows(marker.Location.Name));
        pGame.Press("Confirm");
        return GameDefs.OrganizationDefs.OrgDefs[marker.Location.Id];
    }

    /// <summary>The rectangle that a marker's name covers on the screen, from the corners of its picture.</summary>
    private static Rect ShownPlace(GlobeLocationVC pMarker, Camera pCamera)
    {
        var label = pMarker._LocationName;
        // The corners go from the label's own space to the world and then to the screen. The
        // smallest and largest values are taken because the order of the corners on the screen is
        // not fixed.
        var corners = label.Mesh!.Positions.Select(corner => pCamera.ToScreen(label.World.Point(corner))!.Value)
            .ToList();
        return Rect.FromEdges(
            corners.Min(corner => corner.X), corners.Min(corner => corner.Y), corners.Max(corner => corner.X),
            corners.Max(corner => corner.Y));
    }

    /// <summary>
    /// A shared edge counts as touching: names from 0 to 10 and from 10 to 20 at the same height
    /// are refused.
    /// </summary>
    private static bool AreTouching(Rect pOne, Rect pOther) =>
        pOne.X <= pOther.Right && pOther.X <= pOne.Right && pOne.Y <= pOther.Top && pOther.Y <= pOne.Top;

    private static void RunUntil(TestGame pGame, IntroPhase pPhase)
    {
        pGame.Client.SpeedFactor = SPEED;
        pGame.Host.RunUntil(() => pGame.Client.Intro!.Phase == pPhase, $"the phase {pPhase}");
    }

    /// <summary>
    /// The text may belong to a widget inside the button, so the search climbs the parents to the
    /// Button around it. Without one the method throws instead of answering false.
    /// </summary>
    private static bool IsEnabled(TestGame pGame, string pButtonText)
    {
        Widget? widget = pGame.Host.Find(pButtonText);
        while (widget is not null and not Button)
            widget = widget.Parent as Widget;
        return ((Button)widget!).IsInteractable;
    }

    /// <summary>
    /// Counts entries, not letters, as the measure of how long the terms are.
    /// </summary>
    private static int TermsOf(OrganizationDef pSponsor) => pSponsor.Boni.Count + pSponsor.ForbiddenTechs.Count();

    private static bool IsOf(GlobeLocationVC pMarker, OrganizationDef pSponsor) =>
        GameDefs.OrganizationDefs.OrgDefs[pMarker.Location.Id] == pSponsor;

    /// <summary>
    /// A marker can be clicked if it has a place on the screen and no widget covers that place,
    /// since the widget would take the click.
    /// </summary>
    private static bool IsClickable(GlobeLocationVC pMarker) =>
        pMarker.ScreenPosition is { } position && Gui.WidgetAt(position) is null;
}
