/*
 * Draws the buildings for food, water and air. Most methods stand alone, but both collectors hand
 * a part of their floor to Intake, which builds the fan house and its tank to a size set by the
 * number of fans. Pipes are drawn with overlap at both ends, so that they seem to enter what they
 * connect.
 */
using static Tarq.Art.BuildingEffects;
using static Tarq.Art.Paint;

namespace Tarq.Art;

/// <summary>The buildings that give food, water and air.</summary>
internal static class LifeSupportDesigns
{
    public static void Greenhouse(Spot pSite)
    {
        var floor = pSite.Slab(22, 9);
        floor.At(-1, 0).Vault(18.5, 3, CROPS, HULL);
        // An airlock set down as it is faces along z, as the others do; the quarter turn points
        // this one along x, out of the end of the vault.
        floor.At(9.4, 0).Turned(90).Airlock(GREEN);
        floor.At(-5, 3.8).LyingTank(5, 0.55, BLUE);
    }

    public static void FarmDome(Spot pSite)
    {
        var floor = pSite.Pad(18);
        floor.Cylinder(16, 1.6, HULL).Cylinder(16.1, 0.4, GREEN).GlassDome(15.6, 10, CROPS).Beacon();
        foreach (var door in floor.Ring(4, 16.5))
            door.Airlock(GREEN);
    }

    public static void AlgaeReactor(Spot pSite)
    {
        var floor = pSite.Slab(16, 12);
        foreach (var tube in floor.At(0, -2).Field(5, 2.9, 2, 3.4))
            tube.Cylinder(1.1, 0.8, STEEL).Cylinder(0.95, 4.5, CROPS).Cylinder(1.1, 0.4, HULL);
        // The tubes end at 0.8 + 4.5 + 0.4 = 5.7 m. A pipe of radius 0.25 at 5.9 m dips 0.05 m
        // into their caps. The step of 3.4 must match that of the tubes for the pipes to lie over
        // them.
        foreach (var header in floor.At(0, -2).Up(5.9).Field(1, 0, 2, 3.4))
            header.Pipe(13, STEEL);
        floor.At(0, 3.8).Hall(11, 3, 3.4, GREEN);
    }

    public static void Electrolyzer(Spot pSite)
    {
        var floor = pSite.Slab(10, 8);
        floor.At(-2.4, -1.8).Silo(1.6, 4.5, TEAL);
        floor.At(2.4, -1.8).Silo(1.6, 4.5, RED);
        // The silos leave 1.6 m between them, so the pipe of 3 m goes 0.7 m into each.
        floor.At(0, -1.8).Up(2).Pipe(3, STEEL);
        floor.At(0, 2).Hall(8, 2.9, 3, TEAL).Fan(0.9);
    }

    public static void WaterExtractor(Spot pSite)
    {
        var floor = pSite.Slab(10, 10);
        // The derrick and the drill both start from this spot and so share an axis. The drill is
        // 0.5 + 7.5 = 8 m tall, which fills the derrick up to its head.
        var well = floor.At(-2, -2);
        well.Derrick(2, 8, BLUE).Vent(STEAM);
        well.Rotor(120).Box(1.6, 0.5, 1.6, YELLOW).Box(0.4, 7.5, 0.4, STEEL);
        floor.At(2.8, -2).Silo(1.7, 3.5, BLUE);
        floor.At(0, 3).Hall(7, 2.9, 3, BLUE);
    }

    public static void WastewaterProcessor(Spot pSite)
    {
        var floor = pSite.Slab(14, 10);
        floor.At(-3.4, -1.6).Basin(3, SOIL);
        floor.At(3.4, -1.6).Basin(3, BLUE);
        floor.At(0, -1.6).Up(1).Pipe(2, STEEL);
        floor.At(0, 3.2).Hall(10, 2.9, 2.8, BLUE);
    }

    public static void IceMine(Spot pSite)
    {
        var floor = pSite.Slab(28, 22);
        floor.At(-8, -4).Shed(7, 4, 7, BLUE).Derrick(2.6, 10, BLUE).Up(1.6).Tilted(90).Fan(1.6);
        floor.At(-4, -4).Conveyor(11, 5);
        // The belt ends at x = -4 + 11 = 7, over the heap, whose top is at 0.7 * 5.5 = 3.85 m,
        // below the belt's 5 m.
        floor.At(7.5, -4).Heap(5.5, ICE);
        floor.At(-5, 6.5).Hall(14, 4.5, 6, BLUE).At(4, 0).Stack(0.7, 4, STEAM);
        foreach (var tank in floor.At(8, 6.5).Row(2, 5))
            tank.Silo(2.2, 5, BLUE);
    }

    public static void AirCollector(Spot pSite) => Intake(pSite.Slab(12, 8), 2, STEEL);

    public static void NitrogenCollector(Spot pSite)
    {
        var floor = pSite.Slab(16, 14);
        Intake(floor.At(0, 3), 3, VIOLET);
        foreach (var column in floor.At(0, -4).Row(3, 4.6))
            column.Column(1.1, 9, VIOLET);
    }

    /// <summary>
    /// Needs 4.6 m of hall per fan, and the fans stand 4.4 m apart on its roof. With two, the hall
    /// is 9.2 m wide and the fans end 3.9 m from the middle; with three, 13.8 m and 6.1 m. The
    /// floor must reach 3.4 m to the front and 3.6 m to the back.
    /// </summary>
    private static void Intake(Spot pFloor, int pFans, Paint pTrim)
    {
        foreach (var fan in pFloor.At(0, 1.2).Hall(pFans * 4.6, 3, 4.4, pTrim).Row(pFans, 4.4))
            fan.Fan(1.7);
        pFloor.At(0, -2.6).LyingTank(pFans * 4, 1, pTrim);
    }
}
