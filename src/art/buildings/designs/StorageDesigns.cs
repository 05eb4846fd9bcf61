/*
 * Draws the stores, from small tanks up to the spaceport, which has the largest slab of the
 * designs here. Rows of tanks take their band colours from a list of the same length, and Zip
 * pairs the two in order. Several methods keep a spot in a variable to build on it more than once.
 */
using static Tarq.Art.Paint;

namespace Tarq.Art;

/// <summary>The buildings that keep the colony's stocks.</summary>
internal static class StorageDesigns
{
    public static void Tanks(Spot pSite)
    {
        var floor = pSite.Slab(10, 10);
        foreach (var (tank, band) in floor.Field(2, 4.8, 2, 4.8).Zip([BLUE, TEAL, ORANGE, BLUE]))
            tank.Silo(2, 4, band);
        floor.Mast(6);
    }

    public static void TankFarm(Spot pSite)
    {
        var floor = pSite.Slab(28, 28);
        foreach (var (tank, band) in floor.Field(2, 13.6, 2, 13.6).Zip([BLUE, TEAL, ORANGE, BLUE]))
            tank.BallTank(5.6, band);
        // The four spots share one centre and differ by quarter turns. Since a pipe is centred on
        // its spot, two are enough for a cross, and the others would lie on the same lines.
        foreach (var main in floor.Up(0.8).Ring(4, 0).Take(2))
            main.Pipe(26, YELLOW);
        floor.Mast(14);
    }

    public static void ColdStorage(Spot pSite)
    {
        var floor = pSite.Slab(12, 8);
        foreach (var fan in floor.At(0, -0.8).Shed(10.5, 3.6, 5.4, ICE).Row(3, 3.2))
            fan.Fan(1.2);
        floor.At(0, 2.7).Airlock(ICE);
    }

    public static void Storehouse(Spot pSite)
    {
        var floor = pSite.Slab(20, 12);
        floor.At(0, -1.8).Box(18, 1.4, 7.4, HULL).Vault(17.6, 3.5, STEEL, ORANGE);
        floor.At(-4, 4).Freight(ORANGE, BLUE, YELLOW, RED);
        floor.At(5.5, 2.9).Airlock(ORANGE);
    }

    public static void ShieldedVault(Spot pSite)
    {
        var floor = pSite.Slab(16, 16);
        var lid = floor.Cone(7, 5, 3.5, CONCRETE).Cylinder(4.6, 0.5, YELLOW);
        // The wedges and the beacon all start from the top of the lid, so the beacon stands
        // between the wedges, which begin 1.2 m from the middle.
        foreach (var wedge in lid.Ring(3, 2.5))
            wedge.Box(2.2, 0.06, 2.6, DARK);
        lid.Beacon();
        floor.At(0, 6.6).Airlock(YELLOW);
    }

    public static void Spaceport(Spot pSite)
    {
        var floor = pSite.Slab(60, 60);
        // The discs lie on one another, each 5 cm thick, so the yellow one shows only as a ring
        // from 14 to 15 m.
        var pad = floor.At(7, -7).Cylinder(21, 0.3, DARK).Cylinder(15, 0.05, YELLOW).Cylinder(14, 0.05, DARK);
        foreach (var lamp in pad.Ring(16, 19.5))
            lamp.Box(0.7, 0.3, 0.7, WINDOW);
        pad.Ship(3.4, 24);
        // The tower stands 10 m from the ship. Its arm of 7 m starts at the tower's middle and
        // ends 3 m from the ship's axis, within the hull of radius 3.4, at about the height where
        // the nose begins.
        pad.At(10, 0).Derrick(2, 24, RED).At(-3.5, 0).Box(7, 0.7, 1.2, RED);

        floor.At(-6, 22.5).Works(30, 6, 11, BLUE);
        floor.At(-25, 23).Cylinder(2, 13, HULL).Drum(3.6, 3, BLUE).Dish(2);
        floor.At(19, 23).Freight(ORANGE, BLUE, RED, YELLOW, BLUE, ORANGE);
        foreach (var tank in floor.At(-23, -8).Field(1, 0, 3, 11))
            tank.BallTank(4.2, ORANGE);
    }
}
