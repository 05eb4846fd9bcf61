/*
 * Draws the community buildings, one method for each, which BuildingModels calls by name through
 * its table. A method lays a slab or a pad and works from the spot it gets back: shapes chained to
 * one another stack upwards, while At, Row, Ring and Field move to other places on the same level.
 * Sizes are in metres, and nothing checks that parts fit, so a change to one number often calls
 * for a change to its neighbours.
 */
using static Tarq.Art.Paint;

namespace Tarq.Art;

/// <summary>The buildings in which settlers live, learn, recover and govern.</summary>
internal static class CommunityDesigns
{
    public static void Lander(Spot pSite)
    {
        var floor = pSite.Pad(7);
        floor.Ship(3, 10);
        // The beam climbs at 45 degrees and ends 2.8 m from the axis, just inside the hull of
        // radius 3. The ship's legs stand on the diagonals, which leaves this side free.
        floor.Strut(new Vec3(0, 0, 6.2), new Vec3(0, 3.4, 2.8), 0.7, YELLOW);
    }

    public static void Habitat(Spot pSite)
    {
        var floor = pSite.Slab(18, 10);
        // The homes stand 9.6 m apart with a radius of 3.8, which leaves 2 m between them. The
        // vault of 8 m bridges that and runs 3 m into each.
        floor.At(0, -0.5).Up(1).Vault(8, 1.8, HULL, ORANGE);
        foreach (var home in floor.At(0, -0.5).Row(2, 9.6))
            home.Drum(3.8, 3.2, ORANGE).Dome(3.8, 2.2, HULL).Up(-0.15).Dome(1, 0.5, GLAZING);
        floor.At(0, 2).Airlock(ORANGE);
    }

    public static void ResidentialDome(Spot pSite)
    {
        var floor = pSite.Pad(16);
        floor.Drum(14, 3.4, HULL).Drum(13, 3.2, ORANGE).GlassDome(11.5, 8, GLAZING).Mast(3);
        foreach (var door in floor.Ring(3, 14.6))
            door.Airlock(ORANGE);
    }

    public static void TarqianHospital(Spot pSite)
    {
        var floor = pSite.Slab(26, 20);
        var roof = floor.At(0, -2.5).Hall(22, 7, 12, RED).Cylinder(4.6, 0.15, HULL);
        // Both bars start from the same spot, so they cross at one height instead of lying on top
        // of each other.
        roof.Box(6.4, 0.1, 2, CROPS);
        roof.Box(2, 0.1, 6.4, CROPS);
        floor.At(-4, 5.5).Hall(12, 3.6, 4, RED);
        floor.At(-4, 8.4).Airlock(RED);
        floor.At(7.5, 6.8).Turned(90).Rover(RED);
    }

    public static void CommunityCenter(Spot pSite)
    {
        var floor = pSite.Pad(11);
        floor.Drum(6.5, 4.5, TEAL).GlassDome(6, 4.5, GLAZING);
        foreach (var pavilion in floor.Ring(5, 7.6))
            pavilion.Drum(2.8, 3, TEAL).Dome(2.8, 1.6, HULL);
    }

    public static void SecurityStation(Spot pSite)
    {
        var floor = pSite.Slab(14, 12);
        floor.At(-1.5, -1.5).Hall(9, 4, 7, CELLS).At(-2, 0).Mast(5);
        floor.At(4.2, -2).Cylinder(1.2, 7, HULL).Drum(2.2, 2.6, CELLS).Dish(1);
        floor.At(-2, 3).Airlock(CELLS);
        floor.At(3.5, 4).Turned(90).Rover(CELLS);
    }

    public static void ChildCareCenter(Spot pSite)
    {
        var floor = pSite.Slab(18, 16);
        floor.Cylinder(4, 2, HULL).GlassDome(4, 3.2, CROPS);
        // Zip stops at the shorter side, so four rooms need four paints: a room without a paint
        // would not be drawn.
        foreach (var (room, paint) in floor.Field(2, 10.4, 2, 8.6).Zip([RED, YELLOW, BLUE, GREEN]))
            room.Drum(3, 3, HULL).Dome(3, 2.2, paint);
    }

    public static void CommandCenter(Spot pSite)
    {
        var floor = pSite.Slab(24, 20);
        var roof = floor.At(0, -1).Hall(20, 4.2, 14, TEAL);
        roof.At(-4.5, 0).Cylinder(2.6, 5, HULL).Cone(2.6, 4.2, 1.2, HULL).Drum(4.2, 2.8, TEAL).Dome(4, 1, HULL).Mast(5);
        roof.At(5.5, 0).Dish(3.2);
        floor.At(0, 7).Airlock(TEAL);
    }

    public static void ResearchLab(Spot pSite)
    {
        var floor = pSite.Slab(16, 12);
        var roof = floor.At(0, -1).Hall(13, 4, 8, VIOLET);
        var cupola = roof.At(-3, 0).Cylinder(2.7, 1.2, STEEL).Rotor(6);
        cupola.Dome(2.7, 2.7, HULL);
        // The tube starts at the centre of the dome, and with 3.8 m against a radius of 2.7 it
        // sticks out by 1.1 m. It is drawn from the rotor's spot and so turns with the dome.
        cupola.Tilted(45).Cylinder(0.6, 3.8, DARK);
        roof.At(3.8, 0).Dish(1.5);
        floor.At(2, 4).Airlock(VIOLET);
    }

    public static void RoverGarage(Spot pSite)
    {
        var floor = pSite.Slab(22, 14);
        floor.At(0, -2.5).Hall(19, 4.6, 8, ORANGE).At(7, 0).Mast(4);
        // The hall reaches from z = -6.5 to 1.5, so the gates sit on its front wall. The rovers
        // below stand before the first two and leave the third free.
        foreach (var bay in floor.At(0, 1.5).Row(3, 6))
            bay.Gate(4.4, YELLOW);
        foreach (var bay in floor.At(-3, 4.6).Row(2, 6))
            bay.Rover(ORANGE);
    }

    public static void Academy(Spot pSite)
    {
        var floor = pSite.Slab(36, 26);
        floor.At(0, -7.5).Hall(32, 10.2, 8, VIOLET).Drum(3.2, 3, VIOLET).Dome(3.2, 3, YELLOW).Mast(3);
        foreach (var wing in floor.At(0, 4).Row(2, 24))
            wing.Hall(8, 7, 14.6, VIOLET);
        floor.At(0, 4).Cylinder(6.8, 1, HULL).GlassDome(6.5, 5, CROPS);
    }

    public static void AutonomyAdministration(Spot pSite)
    {
        var floor = pSite.Slab(34, 30).Box(32, 0.6, 28, HULL);
        foreach (var pillar in floor.At(0, 11).Row(8, 3.6))
            pillar.Cylinder(0.6, 6.4, HULL);
        // The beam is 4.4 m deep to reach from over the pillars back to the front of the hall at z
        // = 8.
        floor.At(0, 10).Up(6.4).Box(28.3, 0.6, 4.4, YELLOW);

        var peak = floor.At(0, -2).Hall(28, 7, 20, YELLOW).Drum(8, 4, YELLOW).GlassDome(7.6, 7, GLAZING);
        peak.Mast(7);
        // The sheet begins 0.1 m beside the mast and ends at 6.5 m, below its tip at 7.
        peak.Up(4.6).At(1.6, 0).Box(3, 1.9, 0.08, TEAL);
    }
}
