/*
 * Draws the buildings that make and store power, from repeated panels, turbines and cells that
 * Machinery and the basic shapes supply. Steps between panels are a little larger than the panels,
 * so rows read as one surface without touching.
 */
using static Tarq.Art.BuildingEffects;
using static Tarq.Art.Paint;

namespace Tarq.Art;

/// <summary>The buildings that make and keep power.</summary>
internal static class PowerDesigns
{
    public static void SolarArray(Spot pSite)
    {
        var floor = pSite.Slab(12, 8);
        foreach (var post in floor.Field(4, 2.8, 2, 3.8))
            post.Panel(2.6, 3.2, CELLS);
        floor.At(5.5, 0).Box(0.6, 1, 0.6, YELLOW).Beacon();
    }

    public static void SolarFarm(Spot pSite)
    {
        var floor = pSite.Slab(36, 26);
        foreach (var post in floor.At(0, -2).Field(6, 5.8, 4, 5.2))
            post.Panel(5.5, 4.2, CELLS);
        floor.At(-12, 10.8).Hall(7, 3, 3, YELLOW);
        floor.At(-3, 10.8).Freight(STEEL, STEEL, STEEL);
    }

    public static void SolarTower(Spot pSite)
    {
        var floor = pSite.Pad(22);
        // The counts grow with the radii, which keeps the mirrors about 5.5 m apart on every ring.
        // Ring spots face outwards, so the half turn makes each mirror lean towards the tower.
        foreach (var post in floor.Ring(10, 9).Concat(floor.Ring(16, 14)).Concat(floor.Ring(22, 19)))
            post.Turned(180).Panel(4, 3.2, MIRROR);
        floor.Drum(4.5, 3.5, YELLOW).Cone(2.2, 1.3, 22, HULL).Cone(1.3, 2.2, 1, DARK)
            .Cylinder(2, 3, FURNACE).Cone(2.3, 0.4, 1.2, DARK).Beacon();
    }

    public static void WindTurbine(Spot pSite) => pSite.Pad(2).Turbine(8, 2.9);

    /// <summary>
    /// The longer blade turns more slowly: 600 / 6.8 is about 88 degrees a second, against 207 for
    /// the small turbine.
    /// </summary>
    public static void WindTower(Spot pSite) => pSite.Pad(5).Drum(3, 3, ORANGE).Turbine(19, 6.8);

    public static void NuclearReactor(Spot pSite)
    {
        var floor = pSite.Slab(40, 40);
        floor.At(-9, 9).Silo(8.5, 11, YELLOW).Beacon();
        floor.At(10, 10).Works(16, 7, 14, YELLOW);
        floor.At(0, -1).Up(1).Pipe(30, BLUE);
        foreach (var tower in floor.At(0, -10.5).Row(2, 19))
        {
            // Each cone starts with the radius at which the last one ended, so the wall has no
            // steps. The dark disc is narrower than the rim of 5.3 m, and the steam rises from it.
            tower.Cone(8, 5.6, 8, HULL).Cone(5.6, 4.8, 6, HULL).Cone(4.8, 5.3, 5, HULL)
                .Cylinder(4.8, 0.05, DARK).Vent(STEAM);
        }
    }

    public static void PowerBanks(Spot pSite)
    {
        foreach (var cell in pSite.Slab(8, 6).Field(3, 2.4, 2, 2.7))
            cell.Box(1.8, 1.4, 2.1, DARK).Box(1.7, 0.25, 2, GLAZING).Box(1.8, 0.5, 2.1, YELLOW)
                .Box(1, 0.15, 1.2, STEEL);
    }
}
