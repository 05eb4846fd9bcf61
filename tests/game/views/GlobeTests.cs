using System.Numerics;

namespace Tarq.Client.Tests;

public sealed class GlobeTests : ViewTest
{
    private static readonly Vector2 MIDDLE = new(960, 540);

    private readonly Settlement mHome = new() { Id = 1, Name = "Home", Coord = new(30, 10), GameTime = new GameTime() };
    private readonly TarqSettlement mNeighbour = new("Neighbour", new(38, 14)) { Id = 2, LandLicensed = 314.16f };

    public GlobeTests()
    {
        Space.Show(RenderMode.Tarq, mHome);
        Cam.IsRotatingWithPlanet = true;
    }

    private GlobeCam Cam => Tarq.GetGlobeCam();

    private List<GlobeLocationVC> Markers => [.. Tarq.Node.FindAll<GlobeLocationVC>(pIncludeInactive: true)];

    [Fact]
    public void The_ground_follows_a_drag_and_the_wheel_and_a_pinch_zoom()
    {
        DragWithPanButton(MIDDLE, MIDDLE + new Vector2(0, 100));
        Assert.Equal(10 - 4.48, Cam.PanLat, 3);

        Host.Drag(MIDDLE, MIDDLE + new Vector2(100, 0), pPointer: 0);
        Assert.Equal(30 - 4.48, Cam.PanLon, 3);

        Host.Wheel(MIDDLE, -100);
        Assert.Equal(Cam.ZoomMax, Cam.ZoomRadius);

        PlayerInput.Post(new PointerEvent(PointerPhase.Down, MIDDLE, 0));
        Host.Drag(MIDDLE + new Vector2(50, 0), MIDDLE + new Vector2(100, 0), pPointer: 1);
        Assert.Equal(3, Cam.ZoomRadius, 3);
    }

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
        var (cos, radius) = (PlanetVC.GLOBE_RADIUS / pDistance, PlanetVC.GLOBE_RADIUS);
        var rim = centre + (toCamera * cos + toCamera.Cross(Vec3.Up).Unit() * Math.Sqrt(1 - cos * cos)) * radius;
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
        Assert.Equal(14, Cam.PanLat, 0.05);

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

        Host.Click(neighbour);
        DragWithPanButton(neighbour, neighbour + new Vector2(35, 0));
        PlayerInput.Post(new PointerEvent(PointerPhase.Down, neighbour, 0));
        Host.Click(MIDDLE, pPointer: 1);
        PlayerInput.Post(new PointerEvent(PointerPhase.Up, neighbour, 0));
        Host.Step();

        Assert.Equal([mNeighbour], Clicked);
    }

    /// <summary>A screen held upright narrows the view across; the globe and its markers still fit.</summary>
    [Fact]
    public void On_a_tall_screen_the_globe_fits_across_and_the_markers_keep_their_size()
    {
        ShowMarkers(GuiMode.TitleBarBroad, LocationDetails.Full);
        Host.Step();
        var (globe, marker) = (GlobeWidth(), Markers[0].Node.Find<Spatial>("Sign")!.Scale.X);

        Host.ScreenSize = new Vector2(1080, 1920);
        Host.Step();

        Assert.Equal(globe, GlobeWidth(), 1);
        Assert.Equal(marker, Markers[0].Node.Find<Spatial>("Sign")!.Scale.X, 6);

        float GlobeWidth()
        {
            var centre = Tarq.Globe.Spatial.WorldPosition;
            var across = Cam.Camera.WorldRotation * Vec3.Right * Tarq.Radius3D;
            return Vector2.Distance(Cam.Camera.ToScreen(centre + across)!.Value, Cam.Camera.ToScreen(centre - across)!.Value);
        }
    }

    [Fact]
    public void A_marker_behind_the_planet_or_the_interface_cannot_be_picked()
    {
        ShowMarkers(GuiMode.TitleBarBroad, LocationDetails.Full);
        var cover = App.Root.Add(new Canvas()).Filled(Theme.PANEL);
        Host.Click(MIDDLE);

        cover.Destroy();
        Tarq.ShowGlobe(new PlanetaryLocation("Far side", new(-150, -10)));
        Host.Click(MIDDLE);

        Assert.Empty(Clicked);
    }

    [Theory]
    [InlineData(GuiMode.TitleBarBroad, LocationDetails.Full, false, "OwnSettlementNotSelected None")]
    [InlineData(GuiMode.TitleBarBroad, LocationDetails.Full, true, "OwnSettlementNotSelected OtherSettlementSelected")]
    [InlineData(GuiMode.TitleBarBroad, LocationDetails.Sparse, true, "None OtherSettlementBackground")]
    [InlineData(GuiMode.DetailsFull, LocationDetails.Full, true, "OwnSettlementBackground OtherSettlementDetails")]
    [InlineData(GuiMode.None, LocationDetails.Relocating, false, "OwnSettlementRelocating OtherSettlementBackground")]
    public void Markers_follow_the_modes_and_the_membership(
        GuiMode pGuiMode, LocationDetails pDetails, bool pIsMember, string pModes)
    {
        mHome.TQOGoldMembershipExpiryTime = pIsMember ? DateTime.MaxValue : DateTime.MinValue;
        ShowMarkers(pGuiMode, pDetails);

        Tarq.SetLocation(mNeighbour);

        Assert.Equal(pModes, string.Join(' ', Markers.Select(marker => marker.RenderMode)));
    }

    [Fact]
    public void The_name_of_a_marker_that_would_cover_a_neighbour_s_name_stands_below_it()
    {
        var (first, close, far) = (Site("First", 30, 10), Site("Close by", 30.5f, 10.3f), Site("Far away", 50, -8));

        Host.Step();

        Assert.True(first.NameArea!.Value.Y > first.ScreenPosition!.Value.Y);
        Assert.True(close.NameArea!.Value.Top < close.ScreenPosition!.Value.Y);
        Assert.True(far.NameArea!.Value.Y > far.ScreenPosition!.Value.Y);
        Assert.False(first.NameArea.Value.Intersect(close.NameArea.Value) is { Width: > 0, Height: > 0 });

        GlobeLocationVC Site(string pName, float pLon, float pLat) => GlobeLocationVC.Create(
            Tarq.Node, new PlanetaryLocation(pName, new(pLon, pLat)), Tarq.Radius3D, LocationRenderMode.LaunchSiteNotSelected);
    }

    [Fact]
    public void Land_is_circled_once_the_colony_may_license_it()
    {
        var marker = GlobeLocationVC.Create(Tarq.Node, mNeighbour, 0.5f, LocationRenderMode.OtherSettlementSelected);
        Assert.False(marker._LicensedArea.Node.IsActive);

        Settings.ShowLicensedAreas = AllowsLand = true;
        marker.UpdateVC();

        Assert.True(marker._LicensedArea.Node.IsActive);
        Assert.Equal(10, marker._LicensedArea.Radius / Tarq.Radius3D * Tarq.RadiusReal, 0.01);
    }

    [Fact]
    public void Without_a_settlement_the_markers_go_and_the_camera_stays()
    {
        ShowMarkers(GuiMode.TitleBarBroad, LocationDetails.Full);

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
        var orbit = Cam.Camera.Position;
        CoveredScreenRects = [new Rect(20, 1000, 1880, 60), new Rect(20, 20, 900, 960)];
        Host.Step();
        var halfway = Cam.Camera.ToScreen(Tarq.Globe.Spatial.WorldPosition)!.Value;

        Host.RunFor(3);

        var free = new Vector2((920 + 1920) / 2f, 1000 / 2f);
        Assert.InRange(halfway.X, MIDDLE.X + 1, free.X - 1);
        Assert.True(Vector2.Distance(free, Cam.Camera.ToScreen(Tarq.Globe.Spatial.WorldPosition)!.Value) < 1);
        Assert.True(Vector2.Distance(free, Markers[0].ScreenPosition!.Value) < 1);
        Assert.True(orbit.DistanceTo(Cam.Camera.Position) < 1e-9, "The camera left its orbit.");
    }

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

        PlanetVC.SetPolarPositionOnPlanet(probe, 0, 0, 2, true, new Vector2(1, 2), 0.5f);

        Assert.True(probe.Position.DistanceTo(new(-1, 2, 2)) < 1e-9, probe.Position.ToString());
    }

    [Fact]
    public void A_snapped_object_drops_to_the_ground_and_stays_where_there_is_none()
    {
        var planet = App.Root.Add(new Spatial { Position = new(0, -2, 0) });
        var ground = planet.Add(new Model("Ground", SpherePatch.Whole.CreateMesh(8, 8, 1)));
        var house = planet.Add(new Spatial { Position = new(0.001, 2, 0.002) });

        PlanetVC.SnapToPlanetSurface(house, Vec3.Up * 0.25);
        Assert.Equal(0, house.WorldPosition.Y);

        ground.IsSolid = true;
        PlanetVC.SnapToPlanetSurface(house, Vec3.Up * 0.25);
        Assert.Equal(-0.75, house.WorldPosition.Y, 0.01);
    }

    private void ShowMarkers(GuiMode pGuiMode, LocationDetails pDetails) =>
        Tarq.CreateGlobeLocations(
            mHome, new() { List = [new TarqSettlement { Id = mHome.Id }, mNeighbour] }, pGuiMode, pDetails);

    private void DragWithPanButton(Vector2 pFrom, Vector2 pTo)
    {
        foreach (var input in (PointerEvent[])[
            new(PointerPhase.Down, pFrom, Button: GlobeCam.PanMouseButton), new(PointerPhase.Move, pTo),
            new(PointerPhase.Up, pTo, Button: GlobeCam.PanMouseButton)])
        {
            PlayerInput.Post(input);
            Host.Step();
        }
    }
}
