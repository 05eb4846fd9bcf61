/*
 * Draws the mines and factories, again one method per building on a slab of its own. What moves is
 * drawn from the spot that Rotor returns: those shapes go into a mesh of their own, which turns
 * about the up of that spot. A wheel that is to stand upright is therefore tilted before the call
 * to Rotor, not after it. Vents take the effect names of BuildingEffects, and belts, heaps and
 * pipes meet only because their numbers agree.
 */
using static Tarq.Art.BuildingEffects;
using static Tarq.Art.Paint;

namespace Tarq.Art;

/// <summary>The mines, refineries and factories.</summary>
internal static class IndustryDesigns
{
    public static void RegolithMine(Spot pSite)
    {
        var floor = pSite.Slab(40, 30);
        var pit = floor.At(-8, -3).Cylinder(11, 0.2, SOIL);
        pit.At(2, 0).Box(7, 1.4, 5, DARK).Hall(5.5, 3.4, 4.4, YELLOW).Derrick(1.4, 4, YELLOW);
        // The beam ends at x = -6.5 and a height of 3.4, where the wheel has its hub; move both
        // together.
        pit.Strut(new Vec3(0, 4, 0), new Vec3(-6.5, 3.4, 0), 1, YELLOW);
        pit.At(-8, 0).Vent(DUST);

        var wheel = pit.At(-6.5, 0.6).Up(3.4).Tilted(90).Rotor(30);
        wheel.Cylinder(2.6, 0.8, STEEL);
        // The outer corners of the buckets pass about 3.3 m from the hub, which hangs 3.4 m up, so
        // they just clear the floor of the pit.
        foreach (var bucket in wheel.Ring(8, 2.8))
            bucket.Box(1, 1.1, 0.9, DARK);

        // The belt starts at x = -2 and reaches 14 m, so it ends at x = 12, above the middle of
        // the heap.
        floor.At(-2, -3).Conveyor(14, 6.5);
        floor.At(12, -3).Heap(7, SOIL);
        floor.At(8, 10).Hall(16, 4.5, 7, ORANGE);
        floor.At(-8, 11.5).Turned(90).Rover(YELLOW);
    }

    public static void IsotopeMine(Spot pSite)
    {
        var floor = pSite.Slab(28, 24);
        // The spot is raised by the radius of the fan before it is tilted, so the upright wheel
        // stands on the head of the derrick instead of sinking into it.
        floor.At(-7, -5).Shed(9, 5, 9, YELLOW).Derrick(3, 12, DARK).Up(1.8).Tilted(90).Fan(1.8);
        floor.At(-2, -5).Conveyor(9, 4.5);
        floor.At(7.5, -5).Heap(5, DARK);
        // Heap returns no spot, so its height is repeated here: 0.7 * 5 = 3.5 m. A heap of another
        // radius needs another number.
        floor.At(7.5, -5).Up(3.5).Vent(DUST);
        floor.At(-5, 7).Hall(14, 4.2, 7, YELLOW);
        foreach (var cask in floor.At(8, 7).Field(3, 2.8, 2, 3))
            cask.Cylinder(1, 2.2, YELLOW).Cylinder(0.7, 0.15, CROPS);
    }

    public static void ChemicalPlant(Spot pSite)
    {
        var floor = pSite.Slab(28, 22);
        foreach (var (column, height) in floor.At(-5, -6).Row(3, 5).Zip([16, 12, 9]))
            column.Column(1.4, height, GREEN);
        // From x = -9 to 7, the pipe begins inside the tallest column and ends inside the ball
        // tank, so neither open end shows.
        floor.At(-1, -6).Up(5).Pipe(16, YELLOW);
        floor.At(8.5, -5.5).BallTank(3.8, GREEN);
        floor.At(-4, 5.5).Hall(16, 4.5, 8, GREEN).At(-5, 0).Stack(0.8, 8, STEAM);
        // With a single tank along x the step of 0 has no effect; the two tanks lie 4 m apart
        // along z.
        foreach (var tank in floor.At(9, 5.5).Field(1, 0, 2, 4))
            tank.LyingTank(7, 1.4, ORANGE);
    }

    public static void PolymerPlant(Spot pSite)
    {
        var floor = pSite.Slab(24, 18);
        // The derrick hands back the top of its head, so the funnel and the silo stand on it. The
        // funnel widens to 1.8 m, the radius of the silo.
        foreach (var hopper in floor.At(-2, -5.5).Row(4, 4.4))
            hopper.Derrick(1.4, 1.5, DARK).Cone(0.6, 1.8, 1.5, HULL).Silo(1.8, 6, VIOLET);
        floor.At(9.5, -5.5).Column(1, 12, VIOLET);
        floor.At(0, 3).Works(20, 5, 9.5, VIOLET);
    }

    public static void RareEarthRefinery(Spot pSite)
    {
        var floor = pSite.Slab(30, 24);
        foreach (var (basin, liquid) in floor.At(0, 7).Row(3, 9).Zip([TEAL, VIOLET, ORANGE]))
            basin.Basin(4, liquid);
        floor.At(-5, -5).Hall(16, 7.5, 10, TEAL).At(-4, 0).Stack(1.1, 9, STEAM);
        floor.At(9, -6).Cylinder(3.4, 1.5, DARK).Cylinder(3.2, 0.7, FURNACE).Cone(3.4, 1.6, 8, STEEL).Beacon();
        // Runs through the gap of 3 m between the front of the hall at z = 0 and the rims of the
        // basins at z = 3.
        floor.At(0, 1.6).Up(1).Pipe(26, YELLOW);
    }

    public static void StructureFactory(Spot pSite)
    {
        var floor = pSite.Slab(34, 22);
        floor.At(-6, 0).Works(20, 8, 18, ORANGE);
        floor.At(10, -3).Crane(13, 6.5);
        foreach (var girder in floor.At(10.5, 7).Field(1, 0, 4, 1.3))
            girder.Box(9, 0.8, 0.8, RED);
    }

    public static void GlassWorks(Spot pSite)
    {
        var floor = pSite.Slab(28, 16);
        floor.At(-8.5, -1).Cylinder(4.4, 1.5, DARK).Cylinder(4.2, 1, FURNACE).Cone(4.4, 1.4, 7, SOIL)
            .Stack(1.3, 5, STEAM);
        floor.At(4.5, -1).Box(17, 1.6, 7, HULL).Vault(16, 3.3, GLAZING, HULL);
        foreach (var pane in floor.At(4.5, 5.5).Row(5, 3))
            pane.Panel(2.4, 2.4, MIRROR);
    }

    public static void MachineShop(Spot pSite)
    {
        var floor = pSite.Slab(24, 18);
        floor.At(-2.5, -1.5).Works(17, 6, 13, STEEL);
        floor.At(9, -4).Stack(0.9, 11, STEAM);
        floor.At(9, 3).Box(2.6, 1.2, 4, DARK).Vent(SPARKS);

        // The front of the works is at z = 5, so the cog turns 0.3 m before it. The teeth begin
        // 1.45 m from the hub, inside the disc of 1.6 m, and so look joined to it.
        var cog = floor.At(-7.5, 5.3).Up(6.5).Tilted(90).Rotor(25);
        cog.Cylinder(1.6, 0.4, YELLOW);
        foreach (var tooth in cog.Ring(8, 1.8))
            tooth.Box(0.7, 0.4, 0.7, YELLOW);
    }

    public static void ElectricsFactory(Spot pSite)
    {
        var floor = pSite.Slab(26, 20);
        floor.At(-3.5, -1).Works(17, 6.5, 15, YELLOW);
        foreach (var coil in floor.At(9, 0).Field(1, 0, 3, 5.5))
            coil.Box(3.4, 2, 3.4, DARK).Cylinder(1.1, 2.4, ORANGE).Cylinder(1.4, 0.3, GLAZING).Mast(2);
    }

    public static void ChipFoundry(Spot pSite)
    {
        var floor = pSite.Slab(24, 24);
        // Each of the four spots faces outwards, so its row runs along that side of the chip: 24
        // pins in all, whose inner ends go 0.1 m into the body.
        foreach (var pin in floor.Ring(4, 9.6).SelectMany(side => side.Row(6, 2.8)))
            pin.Box(1, 5, 1.4, STEEL);

        var roof = floor.Box(18, 5.5, 18, DARK).Box(17.8, 0.6, 17.8, GLAZING).Shed(18, 2, 18, TEAL);
        foreach (var fan in roof.Field(2, 8, 2, 8))
            fan.Fan(2.4);
    }

    public static void RoboticsFactory(Spot pSite)
    {
        var floor = pSite.Slab(30, 22);
        floor.At(-5, -1).Works(18, 7.5, 17, RED);
        foreach (var stand in floor.At(9.5, 0).Field(1, 0, 2, 10))
        {
            // Measured from the turning spot of the arm. Both beams share the elbow, so the joint
            // stays closed if it is moved.
            var (elbow, wrist) = (new Vec3(1, 5, 0), new Vec3(4, 3, 0));
            var arm = stand.Cylinder(1.5, 1, DARK).Rotor(35);
            arm.Strut(Vec3.Zero, elbow, 1, ORANGE);
            arm.Strut(elbow, wrist, 0.7, ORANGE);
            // The gripper spans heights from 1.8 to 3.1 and so encloses the end of the beam at 3.
            // It swings 4.3 m out, while the bench between the stands begins at that same
            // distance, so a longer arm would cut into it.
            arm.At(wrist.X, 0).Up(1.8).Box(0.6, 1.3, 0.9, DARK);
        }

        floor.At(9.5, 0).Box(2, 1, 1.4, STEEL).Vent(SPARKS);
    }
}
