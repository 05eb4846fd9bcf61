/*
 * Checks the globe view: how the camera pans, zooms, flies and makes room for the interface, and
 * how markers are made, drawn and picked. The constructor shows the planet around mHome and lets
 * the camera turn with it, so that longitudes stay put unless a test switches this off. Most
 * marker tests call ShowMarkers, which puts up mHome and mNeighbour in that order, then send
 * pointer input and read Markers or Clicked. The last tests call the geometry helpers directly,
 * without the camera.
 */
using System.Numerics;

namespace Tarq.Client.Tests;

public sealed class GlobeTests : ViewTest
{
    /// <summary>
    /// The centre of the 1920 by 1080 test screen. The camera starts over mHome, so this is also
    /// where its marker appears.
    /// </summary>
    private static readonly Vector2 MIDDLE = new(960, 540);

    /// <summary>
    /// Coordinates are given as longitude, then latitude: 30 east and 10 north.
    /// </summary>
    private readonly Settlement mHome = new() { Id = 1, Name = "Home", Coord = new(30, 10), GameTime = new GameTime() };
    /// <summary>
    /// Lies east and north of home. The licensed area of 314.16 is pi times 10 squared, so its
    /// circle has a radius of 10.
    /// </summary>
    private readonly TarqSettlement mNeighbour = new("Neighbour", new(38, 14)) { Id = 2, LandLicensed = 314.16f };

    public GlobeTests()
    {
        Space.Show(RenderMode.Tarq, mHome);
        Cam.IsRotatingWithPlanet = true;
    }

    private GlobeCam Cam => Tarq.GetGlobeCam();

    /// <summary>
    /// Searches the scene anew on each use, inactive markers included, so a list taken earlier does
    /// not follow later changes.
    /// </summary>
    private List<GlobeLocationVC> Markers => [.. Tarq.Node.FindAll<GlobeLocationVC>(pIncludeInactive: true)];

    [Fact]
    public void A_circle_that_cannot_be_drawn_is_warned_of_and_leaves_its_outline_empty()
    {
        var outline = App.Root.Add(new Outline());

        // A negative vertex count makes the drawing throw; the exception must end up as a warning
        // in the messages and not reach the caller.
        outline.Attach(new DrawCircle { VertexCount = -1, Radius = 1 });

        Assert.Empty(outline.Points);
        Assert.Contains(Host.Messages, message =>
            message.Level == EngineLogLevel.Warning && message.Text.Contains(nameof(ArgumentOutOfRangeException)));
    }

    [Fact]
    public void The_ground_follows_a_drag_and_the_wheel_and_a_pinch_zoom()
    {
        // The ground follows the pointer, so dragging up by 100 pixels moves the view south by
        // 4.48 degrees, or 0.0448 a pixel. The next drag does the same for longitude with a touch
        // pointer.
        DragWithPanButton(MIDDLE, MIDDLE + new Vector2(0, 100));
        Assert.Equal(10 - 4.48, Cam.PanLat, 3);

        Host.Drag(MIDDLE, MIDDLE + new Vector2(100, 0), pPointer: 0);
        Assert.Equal(30 - 4.48, Cam.PanLon, 3);

        // The step is far larger than the zoom range, so the radius must stop at the limit.
        Host.Wheel(MIDDLE, -100);
        Assert.Equal(Cam.ZoomMax, Cam.ZoomRadius);

        // The first finger rests in the middle while the second moves from 50 to 100 pixels away.
        // The gap doubles, and the camera comes in to a radius of 3.
        PlayerInput.Post(new PointerEvent(PointerPhase.Down, MIDDLE, 0));
        Host.Drag(MIDDLE + new Vector2(50, 0), MIDDLE + new Vector2(100, 0), pPointer: 1);
        Assert.Equal(3, Cam.ZoomRadius, 3);
    }

    /// <summary>
    /// The shares are parts of the screen height. Above 1, as in the first case, the planet runs
    /// over the top and bottom edges and its curve shows at the sides; in the second all of it
    /// fits.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.2, 1.6)]
    [InlineData(2.4f, 0.4, 0.65)]
    public void A_colony_s_first_view_shows_the_curve_of_the_planet_and_the_landing_site_view_all_of_it(
        float pDistance, double pLeastShare, double pMostShare)
    {
        Cam.PolarPosition = new(0, 0, pDistance);
        Cam.SetPolarPosition();

        // The planet's rim as the camera sees it, beside the centre.
        var centre = ((Spatial)Tarq.Globe.Node).WorldPosition;
        var toCamera = (Cam.Camera.WorldPosition - centre).Unit();
        // The visible rim is where a line of sight just touches the sphere, at an angle from the
        // axis whose cosine is radius over distance. At twice the radius this would be 0.5, or 60
        // degrees. Using the full radius beside the centre would misjudge the size at close range.
        var (cos, radius) = (PlanetVC.GLOBE_RADIUS / pDistance, PlanetVC.GLOBE_RADIUS);
        var rim = centre + (toCamera * cos + toCamera.Cross(Vec3.Up).Unit() * Math.Sqrt(1 - cos * cos)) * radius;
        // The rim point lies on one side, so its screen distance from the centre is half the
        // width.
        var diameter = 2 * Vector2.Distance(Cam.Camera.ToScreen(rim)!.Value, Cam.Camera.ToScreen(centre)!.Value);

        Assert.InRange(diameter / Device.ScreenSize.Y, pLeastShare, pMostShare);
        Assert.True(diameter < Device.ScreenSize.X, $"The planet is {diameter:0} pixels wide.");
    }

    [Fact]
    public void A_move_reports_its_arrival_unless_the_player_takes_over()
    {
        var arrivals = 0;
        Cam.CameraAnimationFinished += () => arrivals++;
        Cam.IsRotatingWithPlanet = false;

        Tarq.SetLocation(mNeighbour);
        Host.RunFor(2);
        // With a fractional third argument xUnit takes a tolerance, with a whole number it takes
        // decimal places. Longitude is left out, because the planet turns beneath a camera that
        // does not follow it.
        Assert.Equal(14, Cam.PanLat, 0.05);

        // The wheel interrupts this second flight right after its start, so the count stays at the
        // one arrival from before.
        Tarq.SetLocation(mHome);
        Host.Wheel(MIDDLE, 1);
        Host.RunFor(2);
        Assert.Equal(1, arrivals);
    }

    [Fact]
    public void A_camera_that_does_not_turn_with_the_planet_holds_still_in_space()
    {
        Cam.IsRotatingWithPlanet = false;
        var start = Cam.Camera.WorldPosition;

        Host.RunFor(10);

        // The planet turns 3 degrees in 10 seconds, so the longitude under the camera falls from
        // 30 to 27 while its world position stays the same.
        Assert.Equal(27, Cam.PanLon, 0.01);
        Assert.True(start.DistanceTo(Cam.Camera.WorldPosition) < 1e-3);
    }

    [Fact]
    public void East_is_to_the_right_and_a_click_but_no_pan_or_pinch_picks_a_marker()
    {
        ShowMarkers(GuiMode.TitleBarBroad, LocationDetails.Relocating);
        var neighbour = Markers[1].ScreenPosition!.Value;
        Assert.True(Vector2.Distance(MIDDLE, Markers[0].ScreenPosition!.Value) < 1);
        Assert.True(neighbour.X > MIDDLE.X && neighbour.Y > MIDDLE.Y);

        // This is the one click that counts. The drag starts on the same marker but pans by 35
        // pixels, and the click on home's marker comes while another finger is held down, which
        // makes it part of a pinch.
        Host.Click(neighbour);
        DragWithPanButton(neighbour, neighbour + new Vector2(35, 0));
        PlayerInput.Post(new PointerEvent(PointerPhase.Down, neighbour, 0));
        Host.Click(MIDDLE, pPointer: 1);
        PlayerInput.Post(new PointerEvent(PointerPhase.Up, neighbour, 0));
        Host.Step();

        Assert.Equal([mNeighbour], Clicked);
    }

    [Fact]
    public void A_click_on_a_marker_is_logged_before_it_is_judged()
    {
        var log = new RecordingLogger();
        // The logger is replaced before the markers are put up and clicked, so their lines land in
        // the recording.
        Logger = log;
        ShowMarkers(GuiMode.TitleBarBroad, LocationDetails.Relocating);
        var neighbour = Markers[1].ScreenPosition!.Value;

        DragWithPanButton(neighbour, neighbour + new Vector2(35, 0));

        // Lines before the click are dropped, but those after it are kept, so a further info line
        // would fail the comparison as well.
        var lines =
            log[LogEntryType.Info].SkipWhile(line => !line.StartsWith("GlobeLocationVC.OnPointerClick")).ToList();
        Assert.Equal(
            [
                "GlobeLocationVC.OnPointerClick: Location=Neighbour, relSize=0, pointerId=-1, button=Secondary, "
                + "clickCount=1, wasPanningLastFrame=False",
                "...diffDist=35", "...button=Secondary -> ignoring click!",
            ],
            lines);
        Assert.Empty(Clicked);
    }

    /// <summary>A screen held upright narrows the view across; the globe and its markers still fit.</summary>
    [Fact]
    public void On_a_tall_screen_the_globe_fits_across_and_the_markers_keep_their_size()
    {
        ShowMarkers(GuiMode.TitleBarBroad, LocationDetails.Full);
        Host.Step();
        // Both sizes are taken before the screen is turned, and the step after the turn lets the
        // camera and the markers adapt.
        var (globe, marker) = (GlobeWidth(), Markers[0].Node.Find<Spatial>("Sign")!.Scale.X);

        Host.ScreenSize = new Vector2(1080, 1920);
        Host.Step();

        Assert.Equal(globe, GlobeWidth(), 1);
        Assert.Equal(marker, Markers[0].Node.Find<Spatial>("Sign")!.Scale.X, 6);

        // Projects the two points at the planet's radius to the camera's right and left. This
        // measures across the view whichever way the camera faces.
        float GlobeWidth()
        {
            var centre = Tarq.Globe.Spatial.WorldPosition;
            var across = Cam.Camera.WorldRotation * Vec3.Right * Tarq.Radius3D;
            return Vector2.Distance(Cam.Camera.ToScreen(centre + across)!.Value,
                Cam.Camera.ToScreen(centre - across)!.Value);
        }
    }

    [Fact]
    public void Only_a_dialog_keeps_a_pointer_from_the_camera()
    {
        var cover = App.Root.Add(new Canvas()).Filled(Theme.PANEL);
        // A frame has to pass so that the cover is laid out and WidgetAt can find it. A widget
        // lies over the pointer, yet it does not count as a dialog.
        Host.Step();

        Assert.NotNull(Gui.WidgetAt(MIDDLE));
        Assert.False(GlobeCam.IsOverDialogBox(MIDDLE, PointerEvent.MOUSE));
        cover.Destroy();
    }

    [Fact]
    public void A_marker_behind_the_planet_or_the_interface_cannot_be_picked()
    {
        ShowMarkers(GuiMode.TitleBarBroad, LocationDetails.Full);
        var cover = App.Root.Add(new Canvas()).Filled(Theme.PANEL);
        Host.Click(MIDDLE);

        cover.Destroy();
        // This place is exactly opposite home: 30 less 180 is -150, and the latitude changes its
        // sign. Home's marker is then again in line with the middle of the screen, but hidden by
        // the planet.
        Tarq.ShowGlobe(new PlanetaryLocation("Far side", new(-150, -10)));
        Host.Click(MIDDLE);

        Assert.Empty(Clicked);
    }

    /// <summary>Every report asks for the markers anew; those of places that stayed are kept in their order.</summary>
    [Fact]
    public void A_report_keeps_the_markers_of_places_that_stayed_and_puts_up_the_others_anew()
    {
        // The list holds a different object with home's id, yet the marker stands for mHome
        // itself, as the location checks below show.
        var known = new TarqSettlements { List = [new TarqSettlement { Id = mHome.Id }, mNeighbour] };
        Tarq.CreateGlobeLocations(mHome, known, GuiMode.TitleBarBroad, LocationDetails.Full);
        var (home, neighbour) = (Markers[0], Markers[1]);

        Tarq.CreateGlobeLocations(mHome, known, GuiMode.DetailsFull, LocationDetails.Full);
        Assert.Equal([home, neighbour], Markers);
        Assert.Equal(LocationRenderMode.OwnSettlementDetails, home.RenderMode);

        // The place has the same id and coordinates but is a new object, as a fresh report would
        // bring it. The marker's location must be the new object and not the old one.
        var received = new TarqSettlement("Neighbour", new(38, 14)) { Id = mNeighbour.Id };
        known.List = [known.List[0], received];
        Tarq.CreateGlobeLocations(mHome, known, GuiMode.DetailsFull, LocationDetails.Full);
        Assert.Same(home, Markers[0]);
        Assert.Equal([mHome, received], Markers.Select(marker => marker.Location));

        var before = home.Spatial.WorldPosition;
        // A changed coordinate is enough to replace the marker, although the settlement object is
        // the same. The new marker still comes first in the order.
        mHome.Coord = new(31, 10);
        Tarq.CreateGlobeLocations(mHome, known, GuiMode.DetailsFull, LocationDetails.Full);
        Assert.Equal([mHome, received], Markers.Select(marker => marker.Location));
        Assert.DoesNotContain(home, Markers);
        Assert.NotEqual(before, Markers[0].Spatial.WorldPosition);
    }

    /// <summary>
    /// The expected text names home's mode first and the neighbour's second. The first two rows
    /// differ just in the membership: without it the selected neighbour gets None.
    /// </summary>
    [Theory]
    [InlineData(GuiMode.TitleBarBroad, LocationDetails.Full, false, "OwnSettlementNotSelected None")]
    [InlineData(GuiMode.TitleBarBroad, LocationDetails.Full, true, "OwnSettlementNotSelected OtherSettlementSelected")]
    [InlineData(GuiMode.TitleBarBroad, LocationDetails.Sparse, true, "None OtherSettlementBackground")]
    [InlineData(GuiMode.DetailsFull, LocationDetails.Full, true, "OwnSettlementBackground OtherSettlementDetails")]
    [InlineData(GuiMode.None, LocationDetails.Relocating, false, "OwnSettlementRelocating OtherSettlementBackground")]
    public void Markers_follow_the_modes_and_the_membership(
        GuiMode pGuiMode, LocationDetails pDetails, bool pIsMember, string pModes)
    {
        // The extreme dates put the expiry far ahead or far behind any game time, so the case does
        // not depend on the clock.
        mHome.TQOGoldMembershipExpiryTime = pIsMember ? DateTime.MaxValue : DateTime.MinValue;
        ShowMarkers(pGuiMode, pDetails);

        Tarq.SetLocation(mNeighbour);

        Assert.Equal(pModes, string.Join(' ', Markers.Select(marker => marker.RenderMode)));
    }

    /// <summary>
    /// The halo grows evenly with the relative size, from 0.002 at 0 to 0.025 at 1; at 0.5 this
    /// gives 0.002 + 0.5 × 0.023 = 0.0135. The name's height depends on the mode too, rising to
    /// 0.36 for the same place when it is selected.
    /// </summary>
    [Theory]
    [InlineData(LocationRenderMode.OtherSettlementNotSelected, 0.5f, 0.0135f, 0.055f, 0.005f, null)]
    [InlineData(LocationRenderMode.OtherSettlementNotSelected, 0, 0.002f, 0.045f, 0.005f, null)]
    [InlineData(LocationRenderMode.OtherSettlementNotSelected, 1, 0.025f, 0.07f, 0.005f, null)]
    [InlineData(LocationRenderMode.OtherSettlementSelected, 0.5f, 0.0135f, 0.36f, 0.018f, null)]
    [InlineData(LocationRenderMode.OwnSettlementNotSelected, 0.5f, 0.0135f, 0.1f, 0.005f, "House")]
    [InlineData(LocationRenderMode.OtherSettlementDetails, 0.5f, 0.0135f, 0.1f, 0.018f, "CrossHair")]
    [InlineData(LocationRenderMode.LaunchSiteNotSelected, 0.5f, 0.0135f, 0.3f, 0.018f, null)]
    public void A_marker_sizes_its_halo_by_the_place_and_lifts_its_name_above_what_shows(
        LocationRenderMode pMode, float pRelativeSize, float pHalo, float pNameHeight, float pNameScale,
        string? pStillSprite)
    {
        // Switched on before the marker is added, since the checks below need its name.
        Settings.ShowSettlementNames = true;
        var place = new TarqSettlement("Ember Reach", new(38, 14)) { Id = 3, RelativeSize = pRelativeSize };

        var marker = GlobeLocationVC.Add(Tarq.Node, place, Tarq.Radius3D, pMode);

        Assert.Equal(pHalo, marker._Halo.Scale.X, 6);
        Assert.Equal(pHalo, marker._Halo.Scale.Y, 6);
        Assert.Equal(pNameHeight, marker._NameTransform!.Position.Y, 6);
        Assert.Equal(pNameScale, marker._LocationName.Scale.X, 6);
        Assert.Equal(pStillSprite is not null, marker._StillSprite.IsActive);
        // A mode without a still sprite must also leave the texture empty, not just hide the
        // sprite.
        Assert.Equal(pStillSprite is null ? null : MarkerPictures.Named("Sprites/" + pStillSprite),
            marker._StillSprite.Material.Texture);
        var color = pMode == LocationRenderMode.LaunchSiteNotSelected ? Theme.CRITICAL : Theme.TEXT;
        Assert.All((Decal[])[marker._LocationName, marker._StillSprite], part =>
            Assert.Equal(color, part.Material.Color));
        if (pStillSprite == "House")
        {
            var house = marker._StillSprite;
            Assert.Equal((0.007, 0.001), (house.Position.Y, house.Position.Z));
            Assert.Equal(new Vec3(0.1, 0.1, 0), house.Scale);
        }
    }

    [Fact]
    public void A_render_mode_out_of_range_is_refused_and_leaves_the_marker_as_it_was()
    {
        var marker =
            GlobeLocationVC.Add(Tarq.Node, mNeighbour, Tarq.Radius3D, LocationRenderMode.OtherSettlementSelected);
        // Setting the mode stores it without a check; UpdateVC is what applies it and throws. The
        // sprite of the earlier mode must still be active afterwards, so the refusal has to come
        // before anything is switched off.
        marker.RenderMode = (LocationRenderMode)12;

        var failure = Assert.Throws<ArgumentException>(marker.UpdateVC);

        Assert.Equal("Render mode '12' not supported!", failure.Message);
        Assert.True(marker._AnimatedSprite.IsActive);
    }

    [Fact]
    public void A_selected_place_s_reticle_turns_a_quarter_as_it_shows_and_then_rests_until_it_shows_again()
    {
        var marker =
            GlobeLocationVC.Add(Tarq.Node, mNeighbour, Tarq.Radius3D, LocationRenderMode.OtherSettlementSelected);
        double Angle() => marker._AnimatedSprite.Angles.Z;

        // The first frame starts the turn, so the angle is read after it and the next half second
        // is measured as a difference.
        Host.Step();
        var first = Angle();
        Host.RunFor(0.5);
        Assert.InRange(Angle() - first, 15, 20);

        // By now the quarter turn is long over. Ten further seconds must not change the angle at
        // all, hence the exact comparison.
        Host.RunFor(5);
        var rest = Angle();
        Assert.Equal(90, rest, 1);
        Host.RunFor(10);
        Assert.Equal(rest, Angle());

        // UpdateVC has to run in between for the reticle to be hidden and shown again. The last
        // check takes the angle itself and not a difference, so the turn must have begun at 0 and
        // not gone on from 90.
        marker.RenderMode = LocationRenderMode.OtherSettlementNotSelected;
        marker.UpdateVC();
        marker.RenderMode = LocationRenderMode.OtherSettlementSelected;
        marker.UpdateVC();
        Host.RunFor(0.5);
        Assert.InRange(Angle(), 15, 20);
    }

    [Fact]
    public void Land_is_circled_once_the_colony_may_license_it()
    {
        var marker = GlobeLocationVC.Add(Tarq.Node, mNeighbour, 0.5f, LocationRenderMode.OtherSettlementSelected);
        Assert.False(marker._LicensedArea.Node.IsActive);

        // The setting and the permission are both on before UpdateVC, which reads them; the circle
        // was inactive while neither had been switched on.
        Settings.ShowLicensedAreas = AllowsLand = true;
        marker.UpdateVC();

        Assert.True(marker._LicensedArea.Node.IsActive);
        Assert.Equal(10 * 0.003656, marker._LicensedArea.Radius, 5);
        var circle = (Spatial)marker._LicensedArea.Node;
        // Converts the drawn radius back by the ratio of the real planet to the shown one. It must
        // return the 10 that follows from the area of 314.16, so the circle is true to scale.
        Assert.Equal(10, circle.Scale.X * marker._LicensedArea.Radius / Tarq.Radius3D * Tarq.RadiusReal, 0.01);
    }

    [Fact]
    public void Without_a_settlement_the_markers_go_and_the_camera_stays()
    {
        ShowMarkers(GuiMode.TitleBarBroad, LocationDetails.Full);

        // Without a settlement and a list the markers are removed, and showing no location leaves
        // the camera at home's longitude of 30.
        Tarq.CreateGlobeLocations(null, null, GuiMode.None, LocationDetails.Full);
        Tarq.ShowGlobe(null);

        Assert.Empty(Markers);
        Assert.Equal(30, Cam.PanLon);
    }

    [Fact]
    public void The_globe_and_the_colony_beneath_the_camera_glide_to_the_middle_of_what_the_pane_leaves_free()
    {
        ShowMarkers(GuiMode.TitleBarBroad, LocationDetails.Relocating);
        Host.Step();
        // The camera's position is kept to show that the picture is shifted while the camera stays
        // on its orbit.
        var orbit = Cam.Camera.Position;
        // The column ends at x 920 and the bar starts at y 1000, so the free area runs from 920 to
        // 1920 and from 0 to 1000, with its middle at (1420, 500).
        CoveredScreenRects = [new Rect(20, 1000, 1880, 60), new Rect(20, 20, 900, 960)];
        Host.Step();
        var halfway = Cam.Camera.ToScreen(Tarq.Globe.Spatial.WorldPosition)!.Value;

        Host.RunFor(3);

        var free = new Vector2((920 + 1920) / 2f, 1000 / 2f);
        // One frame after the change the globe must have left the old middle without having
        // reached the new one, which tells a glide from a jump.
        Assert.InRange(halfway.X, MIDDLE.X + 1, free.X - 1);
        Assert.True(Vector2.Distance(free, Cam.Camera.ToScreen(Tarq.Globe.Spatial.WorldPosition)!.Value) < 1);
        Assert.True(Vector2.Distance(free, Markers[0].ScreenPosition!.Value) < 1);
        Assert.True(orbit.DistanceTo(Cam.Camera.Position) < 1e-9, "The camera left its orbit.");
    }

    /// <summary>
    /// The constructor takes a corner, width and height, while FromEdges takes left, bottom, right
    /// and top. In the first row the column reaches 20 + 900 = 920, which is the left edge of what
    /// is free.
    /// </summary>
    public static TheoryData<Rect[], Rect> CoveredAreas => new()
    {
        // A bar across the top and a column down the left side leave the rest to the right of the column.
        { [new(20, 1000, 1880, 60), new(20, 20, 900, 960)], Rect.FromEdges(920, 0, 1920, 1000) },
        // A short dialog in the left half leaves the right half, where more is free than above or below it.
        { [new(40, 300, 900, 480)], Rect.FromEdges(940, 0, 1920, 1080) },
        // A dialog at the top of a screen held upright leaves what is below it.
        { [new(40, 700, 1000, 340)], Rect.FromEdges(0, 0, 1920, 700) },
        // A column that takes all but the margins, and a rectangle off the screen or of no size, leave everything.
        { [new(10, 10, 1900, 1060), new(2000, 0, 100, 100), new(500, 500, 0, 10)], new(0, 0, 1920, 1080) },
    };

    [Theory]
    [MemberData(nameof(CoveredAreas))]
    public void What_is_covered_leaves_the_widest_strip_beside_it(Rect[] pCovered, Rect pFree) =>
        Assert.Equal(pFree, Views.FreeArea(new Rect(0, 0, 1920, 1080), pCovered));

    [Fact]
    public void An_offset_shifts_east_and_north()
    {
        var probe = new Spatial();

        // At longitude and latitude 0 the distance of 2 lies along Z. East points to negative X
        // there, so an offset of 1 east and 2 north gives (-1, 2, 2).
        PlanetVC.SetPolarPositionOnPlanet(probe, 0, 0, 2, true, new Vector2(1, 2), 0.5f);

        Assert.True(probe.Position.DistanceTo(new(-1, 2, 2)) < 1e-9, probe.Position.ToString());
    }

    [Fact]
    public void A_snapped_object_drops_to_the_ground_and_stays_where_there_is_none()
    {
        // The planet's centre is at height -2 and the house starts 2 above it, at world height 0.
        // The ground is not solid yet, so the first snap finds nothing and leaves the house there.
        var planet = App.Root.Add(new Spatial { Position = new(0, -2, 0) });
        var ground = planet.Add(new Model("Ground", SpherePatch.Whole.CreateMesh(8, 8, 1)));
        var house = planet.Add(new Spatial { Position = new(0.001, 2, 0.002) });

        PlanetVC.SnapToPlanetSurface(house, Vec3.Up * 0.25);
        Assert.Equal(0, house.WorldPosition.Y);

        // The sphere has a radius of 1, so its top is at -1; with the offset of 0.25 the house
        // comes to rest at -0.75. The tolerance allows for the coarse mesh.
        ground.IsSolid = true;
        PlanetVC.SnapToPlanetSurface(house, Vec3.Up * 0.25);
        Assert.Equal(-0.75, house.WorldPosition.Y, 0.01);
    }

    /// <summary>
    /// The entry with home's id stands first, so tests can rely on Markers[0] being home and
    /// Markers[1] the neighbour.
    /// </summary>
    private void ShowMarkers(GuiMode pGuiMode, LocationDetails pDetails) =>
        Tarq.CreateGlobeLocations(
            mHome, new() { List = [new TarqSettlement { Id = mHome.Id }, mNeighbour] }, pGuiMode, pDetails);

    /// <summary>
    /// Each event gets a frame of its own, so the camera sees the press, the movement and the
    /// release one after another, as from a real mouse.
    /// </summary>
    private void DragWithPanButton(Vector2 pFrom, Vector2 pTo)
    {
        foreach (var input in (PointerEvent[])[
            new(PointerPhase.Down, pFrom, Button: (PointerButton)GlobeCam.PanMouseButton), new(PointerPhase.Move, pTo),
            new(PointerPhase.Up, pTo, Button: (PointerButton)GlobeCam.PanMouseButton)])
        {
            PlayerInput.Post(input);
            Host.Step();
        }
    }
}
