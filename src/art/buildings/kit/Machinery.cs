/*
 * Adds the larger parts of the kit to Spot, built from its basic shapes and from one another, so
 * that designs can call them like its own methods. Parts that return a Spot hand back their top
 * for the next shape to stand on, while those that return nothing end the chain. What is drawn
 * through Detail exists only at the near sight. A rotor must not go there, because
 * BuildingTemplate expects each rotor of the near blueprint in the coarser ones too.
 */
using static Tarq.Art.Paint;

namespace Tarq.Art;

/// <summary>The plant of the kit: tanks, pipes, masts, panels and what moves.</summary>
internal static class Machinery
{
    extension(Spot pSpot)
    {
        /// <summary>A cylinder that lies along x, centred on the spot.</summary>
        public void Tube(double pLength, double pRadius, Paint pPaint) =>
            pSpot.Turned(90).Tilted(90).Up(-pLength / 2).Cylinder(pRadius, pLength, pPaint);

        // Drawn for the near sight only, so a pipe must never be what holds a building's outline
        // together.
        public void Pipe(double pLength, Paint pPaint) => pSpot.Detail(it => it.Tube(pLength, 0.25, pPaint));

        /// <summary>A beam between two points that are measured from the spot.</summary>
        public void Strut(Vec3 pFrom, Vec3 pTo, double pThickness, Paint pPaint)
        {
            var foot = pSpot.At(pFrom.X, pFrom.Z).Up(pFrom.Y);
            // Turns the forward direction of the spot along the beam; the tilt below then lays the
            // box's height along it. The two points must differ, or there is no direction to
            // follow.
            var along = foot with { Facing = foot.Facing * Rotation.LookingAlong(pTo - pFrom) };
            along.Tilted(90).Box(pThickness, pFrom.DistanceTo(pTo), pThickness, pPaint);
        }

        // The shares of 0.6, 0.2 and 0.2 add up to pHeight, and the dome comes on top: Silo(2, 4)
        // is 4 + 0.9 = 4.9 m tall. The band is 0.04 m wider so that its face stands clear of the
        // wall.
        public Spot Silo(double pRadius, double pHeight, Paint pBand) =>
            pSpot.Cylinder(pRadius, pHeight * 0.6, HULL).Cylinder(pRadius + 0.04, pHeight * 0.2, pBand)
                .Cylinder(pRadius, pHeight * 0.2, HULL).Dome(pRadius, pRadius * 0.45, HULL);

        public void BallTank(double pRadius, Paint pBand)
        {
            // The legs end at the height of the equator, where the ball is widest, and stand 0.15
            // m inside its radius so that they meet the shell.
            foreach (var leg in pSpot.Ring(4, pRadius - 0.15))
                leg.Cylinder(0.18, pRadius + 0.5, DARK);

            var equator = pSpot.Up(pRadius + 0.5);
            // A negative height turns the dome downwards and makes the lower half, whose lowest
            // point hangs 0.5 m above the ground.
            equator.Dome(pRadius, -pRadius, HULL);
            equator.Cylinder(pRadius + 0.05, pRadius / 4, pBand).Dome(pRadius, pRadius, HULL);
        }

        /// <summary>A pressure vessel that lies along x on two saddles.</summary>
        public void LyingTank(double pLength, double pRadius, Paint pBand)
        {
            var axis = pSpot.Up(pRadius + 0.4);
            foreach (var saddle in pSpot.Row(2, pLength / 2))
                saddle.Box(0.5, pRadius, pRadius * 1.6, DARK);
            // Two silos lie back to back from the middle, each with its dome outwards. The dome's
            // 0.45 of a radius is taken off first, so the whole is pLength long: for 7 m and a
            // radius of 1.4, each half is 2.87 + 0.63 = 3.5 m. pLength must be more than 0.9 of
            // the radius.
            foreach (var end in axis.Turned(90).Ring(2, 0))
                end.Tilted(90).Silo(pRadius, pLength / 2 - pRadius * 0.45, pBand);
        }

        // The red band and the dark mouth take 1 + 0.4 m, which is why 1.4 comes off the cone.
        // pHeight is thus the full height and must be above 1.4.
        public void Stack(double pRadius, double pHeight, string pEffect) =>
            pSpot.Cone(pRadius, pRadius * 0.75, pHeight - 1.4, STEEL).Cylinder(pRadius * 0.77, 1, RED)
                .Cylinder(pRadius * 0.7, 0.4, DARK).Vent(pEffect);

        /// <summary>A distillation column with its galleries.</summary>
        public void Column(double pRadius, double pHeight, Paint pTrim)
        {
            // Galleries sit at 3, 6.5, 10 m and so on, below the top: a column of 9 m gets two,
            // one of 16 m four, and one of 3 m or less none.
            for (var level = 3.0; level < pHeight; level += 3.5)
                pSpot.Up(level).Cylinder(pRadius + 0.5, 0.25, pTrim);
            pSpot.Cylinder(pRadius, pHeight, STEEL).Dome(pRadius, pRadius, STEEL).Beacon();
        }

        public void Beacon() => pSpot.Box(0.4, 0.4, 0.4, BEACON);

        public void Mast(double pHeight)
        {
            pSpot.Up(pHeight * 0.8).Detail(it => it.Box(1.4, 0.1, 0.1, HULL));
            pSpot.Cone(0.25, 0.08, pHeight, STEEL).Beacon();
        }

        /// <summary>A lattice tower on four legs.</summary>
        public Spot Derrick(double pRadius, double pHeight, Paint pPaint)
        {
            var top = pRadius / 3;
            foreach (var side in pSpot.Ring(4, 0))
            {
                // The legs lean in from pRadius to a third of it, so at half height they are at
                // the mean of both: for a radius of 3 the top is 1 and the waist 2. The braces
                // below end on the next leg at that height.
                var (foot, waist) = (new Vec3(pRadius, 0, pRadius), (pRadius + top) / 2);
                side.Strut(foot, new Vec3(top, pHeight, top), 0.3, pPaint);
                side.Detail(it => it.Strut(foot, new Vec3(-waist, pHeight / 2, waist), 0.15, pPaint));
                side.Detail(it => it.Up(pHeight / 2).At(0, waist).Box(waist * 2, 0.15, 0.15, pPaint));
            }

            // Drawn from pSpot and not from the turned sides, and its upper face is what callers
            // build on.
            return pSpot.Up(pHeight).Box(top * 2 + 0.8, 0.5, top * 2 + 0.8, DARK);
        }

        /// <summary>An aerial that sweeps the sky.</summary>
        public void Dish(double pRadius)
        {
            // The rotor comes before the tilt, so the bowl leans 40 degrees and sweeps around an
            // upright axis, once in 18 s. Tilted first, it would only spin in place.
            var bowl = pSpot.Cone(0.5, 0.25, pRadius, STEEL).Rotor(20).Tilted(40);
            bowl.Cone(0.2, pRadius, pRadius / 3, HULL).Cylinder(0.07, pRadius * 0.7, DARK);
        }

        public void Panel(double pWidth, double pLength, Paint pFace)
        {
            // Tilted by 25 degrees, the lower edge drops by about 0.21 of pLength. The post grows
            // by 0.25 of it, so the panel stays clear of the ground at any length.
            var frame = pSpot.Cylinder(0.15, 0.5 + pLength / 4, DARK).Tilted(25).Box(pWidth, 0.08, pLength, HULL);
            frame.Box(pWidth - 0.2, 0.04, pLength - 0.2, pFace);
        }

        public void Turbine(double pHeight, double pBlade)
        {
            var size = pBlade / 8;
            var head = pSpot.Cone(size * 1.2, size * 0.6, pHeight, HULL);
            head.Box(size * 1.6, size * 1.6, size * 4, ORANGE).Beacon();

            // The hub sits on the front face of the housing, halfway up, and is tilted so that it
            // turns about the wind's axis. Dividing by the blade's length gives tips of all sizes
            // the same speed, about 10.5 m/s.
            var hub = head.Up(size * 0.8).At(0, size * 2).Tilted(90).Rotor(600 / pBlade);
            hub.Cylinder(size * 0.7, size, HULL).Dome(size * 0.7, size, HULL);
            // A blade is centred half its length out, so it starts at the axis and reaches pBlade.
            // The pole must be taller than that.
            foreach (var blade in hub.Up(size / 2).Ring(3, pBlade / 2))
                blade.Box(size * 1.1, 0.1, pBlade, HULL);
        }

        /// <summary>A ducted fan that blows along the spot's up.</summary>
        public void Fan(double pRadius)
        {
            var hub = pSpot.Cylinder(pRadius, 0.6, STEEL).Cylinder(pRadius * 0.88, 0.04, DARK).Rotor(240);
            // Each blade reaches from the axis to 0.8 of the radius, inside the dark disc of 0.88.
            foreach (var blade in hub.Ring(3, pRadius * 0.4))
                blade.Box(pRadius * 0.35, 0.1, pRadius * 0.8, HULL);
        }

        /// <summary>An open tank with a stirring bridge.</summary>
        public void Basin(double pRadius, Paint pLiquid) =>
            pSpot.Cylinder(pRadius, 1.8, HULL).Cylinder(pRadius - 0.3, 0.05, pLiquid)
                .Rotor(15).Box(pRadius * 1.9, 0.3, 0.5, YELLOW);

        public void Heap(double pRadius, Paint pPaint) => pSpot.Cone(pRadius, pRadius / 8, pRadius * 0.7, pPaint);

        /// <summary>A belt that climbs along x from the spot.</summary>
        public void Conveyor(double pReach, double pRise)
        {
            pSpot.Strut(new Vec3(0, 0.6, 0), new Vec3(pReach, pRise, 0), 0.9, YELLOW);
            // At 0.7 of the reach the middle of the belt is 0.7 * pRise + 0.18 m up, so the leg
            // ends inside the belt, which is 0.9 m thick.
            pSpot.At(pReach * 0.7, 0).Box(0.3, pRise * 0.7, 0.7, DARK);
        }

        /// <summary>A slewing tower crane.</summary>
        public void Crane(double pHeight, double pJib)
        {
            var top = pSpot.Derrick(1, pHeight, YELLOW).Rotor(8);
            // The jib runs from 0.3 of pJib behind the tower to pJib in front of it, so the crane
            // needs that radius free all around.
            top.At(pJib * 0.35, 0).Box(pJib * 1.3, 0.5, 0.6, YELLOW);
            top.At(-pJib * 0.25, 0).Up(-0.6).Box(1.2, 1.4, 1, DARK);
            // The load starts 3 m below the jib, and its 0.6 m plus the rope's 2.4 m lead exactly
            // back up to it.
            top.At(pJib * 0.85, 0).Up(-3).Box(0.8, 0.6, 0.8, RED).Box(0.08, 2.4, 0.08, DARK);
        }

        /// <summary>A row of freight containers.</summary>
        public void Freight(params Paint[] pPaints)
        {
            foreach (var (place, paint) in pSpot.Row(pPaints.Length, 2.4).Zip(pPaints))
                place.Box(2, 1.8, 3, paint);
        }

        public void Rover(Paint pPaint)
        {
            // Each tube serves as a pair of wheels: its radius equals the height of the axle, so
            // it touches the ground, and it sticks out 0.25 m on either side of the body.
            foreach (var axle in pSpot.Up(0.5).Field(1, 0, 3, 1.2))
                axle.Tube(2.4, 0.5, DARK);
            pSpot.Up(0.6).Box(1.9, 0.7, 3.6, pPaint).At(0, 0.7).Box(1.6, 0.6, 1.6, CELLS).Box(1.7, 0.12, 1.7, HULL);
        }

        /// <summary>A ship that stands on its legs.</summary>
        public void Ship(double pRadius, double pHeight)
        {
            foreach (var leg in pSpot.Turned(45).Ring(4, 0))
            {
                // The upper end is at 0.9 of the radius and so lies hidden inside the hull.
                leg.Strut(new Vec3(0, 0, pRadius * 1.9), new Vec3(0, pRadius * 1.3, pRadius * 0.9), 0.4, DARK);
                leg.At(0, pRadius * 1.9).Cone(0.8, 0.3, 0.4, STEEL);
            }

            // The parts other than the cylinder take 0.4 + 1.6 + 1 + 3 = 6 m, so pHeight is the
            // height at which the nose begins and must be above 6. The nose adds 1.8 radii.
            pSpot.Up(0.4).Cone(pRadius * 0.55, pRadius * 0.25, 1.6, DARK).Cone(pRadius * 0.7, pRadius, 1, STEEL)
                .Cylinder(pRadius, pHeight - 6, HULL).Drum(pRadius, 3, ORANGE)
                .Dome(pRadius, pRadius * 1.8, HULL).Beacon();
        }
    }
}
