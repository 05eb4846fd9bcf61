/*
 * Checks the orbit camera and the sun of the grid view. The camera tests set radius, inclination
 * and azimuth, by drag, zoom or directly followed by PositionCamera, and compare the outcome with
 * Settings or with rays cast down from the camera. The sun tests give a colony a coordinate, turn
 * the globe or the sun's axis, and compare the sun's height over the grid with trigonometry or
 * with the daylight on the globe. A coordinate is set before CreateGrid, which passes it on to the
 * view.
 */
using System.Numerics;
using Tarq.Shared.Testing;

namespace Tarq.Client.Tests;

public sealed class GridCamAndSunTests : GridViewTest
{
    private GridCam Cam => Grid.Camera;

    [Theory]
    [InlineData(359, -8, 3)]
    [InlineData(359, 4, 357)]
    [InlineData(1, 6, 358)]
    public void A_drag_turns_the_camera_round_and_wraps_the_azimuth(float pAzimuth, float pDrag, float pExpected)
    {
        Cam.Azimuth = pAzimuth;
        // The camera turns half a degree against each unit of drag: 359 + 4 = 363 wraps to 3, and
        // 1 - 3 = -2 wraps to 358.
        Cam.PanCamera(new Vector2(pDrag, 0));

        Assert.Equal(pExpected, Cam.Azimuth, 3);
        Assert.Equal(pExpected, Settings.GridCamAzim, 3);
    }

    [Fact]
    public void The_inclination_keeps_within_its_range_and_the_distance_clamps_at_the_first_zoom()
    {
        (Cam.Radius, Cam.Inclination) = (3, 45);

        // The two drags overshoot on purpose and end at the bounds 80 and 15. The radius of 3 is
        // beyond the zoom's limit, yet panning leaves it alone.
        Cam.PanCamera(new Vector2(0, -200));
        Assert.Equal((80f, 3f), (Cam.Inclination, Cam.Radius));
        Cam.PanCamera(new Vector2(0, 300));
        Assert.Equal(15, Cam.Inclination);

        Cam.ZoomCamera(-0.1f, Cam.RadiusSpeedMouse);
        Assert.Equal(0.2f, Cam.Radius);
        // The shadows reach four times as far as the camera's radius, here 0.8.
        Assert.Equal(0.2f * 4, Grid._Sun._SunLight.ShadowDistance, 5);
        Assert.Equal((0.2f, 15f), (Settings.GridCamDist, Settings.GridCamElev));
    }

    [Fact]
    public void A_new_colony_is_first_seen_whole_and_fills_much_of_the_view()
    {
        Cam.Radius = 0.2f;
        CreateGrid(new Playthrough().PlayTo(SettlementPhase.Landing).Colony);
        Tarq.ShowGrid();
        Host.Step();

        // Each part gives two points, its bounding sphere's centre moved by the radius to the left
        // and to the right. A point without a place on the screen becomes NaN, which fails every
        // comparison below and so counts as outside.
        var sides = Grid._Buildings.Models
            .SelectMany(model => model.Node.Children.OfType<Model>())
            .Select(part => part.Bounds)
            .SelectMany(bounds => (int[])[-1, 1], (bounds, side) => bounds.Centre + Vec3.Right * (side * bounds.Radius))
            .Select(point => Cam.Camera.ToScreen(point) ?? new Vector2(float.NaN))
            .ToList();
        Assert.All(sides, point =>
            Assert.True(point.X >= 0 && point.X <= Device.ScreenSize.X && point.Y >= 0
                && point.Y <= Device.ScreenSize.Y,
                $"{point} lies outside the view"));
        // On a view 1920 wide the colony must span at least 480, so a camera that is merely far
        // away does not pass.
        Assert.InRange(sides.Max(point => point.X) - sides.Min(point => point.X),
            Device.ScreenSize.X / 4, Device.ScreenSize.X);
        Assert.Equal(Cam.Radius, Settings.GridCamDist);
        Assert.NotNull(Stage.Cast(Cam.Camera.WorldPosition, -Vec3.Up, 1, Grid._Buildings.Node));
    }

    [Fact]
    public void A_new_colony_too_wide_for_the_view_is_first_seen_from_as_far_as_the_camera_goes()
    {
        // This starts well short of the maximum, so the expected distance has to come from the
        // creation.
        Cam.Radius = 0.05f;
        CreateGrid(new Playthrough().PlayTo(SettlementPhase.Final).Colony);

        Assert.Equal((Cam.RadiusMax, Cam.RadiusMax), (Cam.Radius, Settings.GridCamDist));
    }

    [Fact]
    public void A_colony_seen_before_keeps_the_distance_that_the_player_chose()
    {
        var colony = new Playthrough().PlayTo(SettlementPhase.Landing).Colony;
        CreateGrid(colony);
        // A zoom this large runs past the limit, so 0.2 is what gets stored as the player's
        // choice.
        Cam.ZoomCamera(10, 0.1f);
        Assert.Equal(0.2f, Settings.GridCamDist);

        Tarq.CreateGrid(colony.Coord, colony);
        // The wait is for the progress panel, as the first creation may have left IsCreated set.
        Host.RunUntil(() => Progress is { IsDestroyed: true }, "the grid again");

        Assert.Equal(0.2f, Cam.Radius);
    }

    [Fact]
    public void In_the_hills_the_camera_circles_the_ground_at_the_centre_and_stays_above_it()
    {
        var colony = new Playthrough().PlayTo(SettlementPhase.Landing).Colony;
        colony.Coord = new PlanetaryCoord(179.99f, -8);
        CreateGrid(colony);
        Tarq.ShowGrid();
        (Cam.Radius, Cam.Inclination, Cam.Azimuth) = (0.05f, 30, 120);
        // The assignments above move nothing by themselves in this test until the camera is
        // positioned.
        Cam.PositionCamera();

        var centre = Cam.Camera.Parent!.Get<Spatial>()!.WorldPosition;
        var ground = Stage.Cast(centre + Vec3.Up, -Vec3.Up, 2, Grid._Buildings.Node)!.Value;
        Assert.Equal(ground.Point.Y, centre.Y, 9);
        // On level ground the equality above would hold even for a camera that ignored the
        // terrain.
        Assert.True(Math.Abs(centre.Y) > 0.01, "the ground at the centre of this place lies well off its elevation");
        Assert.NotNull(Stage.Cast(Cam.Camera.WorldPosition, -Vec3.Up, 1, Grid._Buildings.Node));
    }

    [Fact]
    public void A_move_through_the_ground_stops_just_above_it_and_the_wheel_moves_in()
    {
        var colony = new Playthrough().PlayTo(SettlementPhase.Resource).Colony;
        CreateGrid(colony);
        Tarq.ShowGrid();
        Host.Step();
        (Cam.Radius, Cam.Inclination, Cam.Azimuth) = (0.2f, 80, 0);
        Cam.PositionCamera();

        // Only a stored inclination can lie below the ground.
        (Cam.Radius, Cam.Inclination) = (0.05f, -30);
        // The position is lifted to 0.01 above the ground, while the radius and inclination keep
        // the values that were asked for.
        Cam.PositionCamera();
        var below = Stage.Cast(Cam.Camera.WorldPosition, -Vec3.Up)!.Value;
        Assert.Equal(0.01, below.Distance, 4);
        Assert.Equal((0.05f, -30f), (Cam.Radius, Cam.Inclination));

        Cam.Radius = 0.1f;
        // Two steps of the wheel take 0.02 off the radius of 0.1.
        Host.Wheel(new Vector2(960, 540), 2);
        Host.Step();
        Assert.Equal(0.08f, Cam.Radius, 4);
    }

    [Fact]
    public void A_move_through_a_building_stops_just_above_it()
    {
        CreateGrid(new Playthrough().PlayTo(SettlementPhase.Resource).Colony);
        Tarq.ShowGrid();
        Host.Step();
        var building = Grid._Buildings.Models.First().Node;
        var part = building.FindAll<Model>().MaxBy(each => each.Bounds.Radius)!;

        // The orbit moved over the building, and the camera down from high above it to its middle.
        var arm = (Spatial)Cam.Node.Parent!;
        // Offset is measured in the arm's own space, so the world position of the part's centre is
        // converted first.
        var middle = arm.World.InnerPoint(part.Bounds.Centre);
        (Cam.Offset, Cam.Radius, Cam.Inclination) = (new Vector2((float)middle.X, (float)middle.Y), 0.2f, 80);
        // This first call puts the camera high above the building. The second, with a radius of
        // almost nothing, then has to pass through the roof to reach its goal.
        Cam.PositionCamera();
        Cam.Radius = 0.001f;
        Cam.PositionCamera();

        // No node is handed to this cast, unlike those that look for the ground, because here the
        // building itself must be hit.
        var under = Stage.Cast(Cam.Camera.WorldPosition, -Vec3.Up, 1)!.Value;
        Assert.True(under.Model.IsWithin(building), $"The camera stands over {under.Model.Name}.");
        Assert.Equal(0.01, under.Distance, 4);
    }

    [Fact]
    public void The_time_of_day_goes_from_the_globe_to_the_grid_and_back()
    {
        var colony = new Playthrough().PlayTo(SettlementPhase.Landing).Colony;
        colony.Coord = new PlanetaryCoord(90, 12);
        CreateGrid(colony);
        Tarq.Globe.Spatial.Angles = Vec3.Zero;

        Tarq.ShowGrid();
        // With the globe unturned, a colony at longitude 90 starts with the sun's axis at zero.
        Assert.Equal(0, Grid._Sun._SunAxis.Angles.Z, 6);
        Host.Step(900);
        Tarq.HideGrid();

        // The 900 steps turn the sky by 9 degrees, 0.01 a step, and hiding hands this back to the
        // globe as 360 - 9.
        Assert.Equal(351, Tarq.Globe.Spatial.Angles.Y, 3);
    }

    [Fact]
    public void Noon_in_the_north_has_the_sun_in_the_south_and_midnight_is_dark()
    {
        var colony = new Playthrough().PlayTo(SettlementPhase.Landing).Colony;
        colony.Coord = new PlanetaryCoord(12, 40);
        CreateGrid(colony);
        Tarq.ShowGrid();
        var sun = Grid._Sun;
        // Without this the sun would move on during the steps below and leave the angle just set.
        sun.RotationSpeed = 0;

        // The sun stands as far north as the globe's.
        var declination = double.RadiansToDegrees(Math.Asin(SolarSystem.TOWARDS_SUN.Unit().Y));
        sun._SunAxis.Angles = new Vec3(0, 0, GridSunVC.NOON_AXIS_ANGLE);
        Host.Step();
        // At noon the height is the cosine of the gap between latitude and declination; with a
        // declination of 0 it would be cos 40°, about 0.766.
        Assert.Equal(Math.Cos(double.DegreesToRadians(40 - declination)), sun.SunHeight, 3);
        Assert.True(sun._SunLight.Forward.Z < 0, "The sun shines north.");
        var day = sun._SunLight.Ambient.Grey;

        sun._SunAxis.Angles = new Vec3(0, 0, GridSunVC.NOON_AXIS_ANGLE + 180);
        Host.Step();
        Assert.True(sun.SunHeight < 0 && sun._SunLight.Color == Color.BLACK && sun._SunLight.Ambient.Grey < day / 4);
    }

    [Theory]
    [InlineData(12, 40)]
    [InlineData(-50, -120)]
    [InlineData(60, 170)]
    public void The_grid_has_the_daylight_that_the_globe_showed_at_the_colony_while_another_place_is_selected(
        float pLat, float pLon)
    {
        var colony = new Playthrough().PlayTo(SettlementPhase.Landing).Colony;
        colony.Coord = new PlanetaryCoord(pLon, pLat);
        CreateGrid(colony);
        // The selected place lies 100 degrees further east and in the other hemisphere, so a sun
        // computed from the selection instead of the colony would give other heights.
        Tarq.SetLocation(new TarqSettlement("Ember Reach", new PlanetaryCoord(pLon + 100, -pLat)) { Id = 55 });
        var surface = Planet.GetPlanetaryPosition(pLat, pLon, 1);
        var towardsSun = SolarSystem.TOWARDS_SUN.Unit();

        foreach (var hour in Enumerable.Range(0, 8))
        {
            Tarq.Globe.Spatial.Angles = new Vec3(0, hour * 45, 0);
            // The dot product of two unit vectors is the sine of the sun's height: 1 overhead, 0
            // on the horizon and negative at night.
            var onGlobe =
                (Tarq.Globe.Spatial.WorldRotation * new Vec3(surface.X, surface.Y, surface.Z)).Dot(towardsSun);
            Tarq.ShowGrid();

            Assert.Equal(onGlobe, Grid._Sun.SunHeight, 3);
            // Hiding writes the time of day back to the globe, so each pass sets the angle afresh.
            Tarq.HideGrid();
        }
    }
}
