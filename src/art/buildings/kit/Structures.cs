using static Tarq.Art.Paint;

namespace Tarq.Art;

/// <summary>The rooms of the kit: what settlers live and work in.</summary>
internal static class Structures
{
    /// <summary>How far a foundation reaches into the ground, so that no building floats on a slope.</summary>
    private const double FOOTING = 3;

    private const double KERB = 0.3;
    private const double STOREY = 3.2;

    extension(Spot pSpot)
    {
        public Spot Slab(double pWidth, double pLength) =>
            pSpot.Up(-FOOTING).Box(pWidth, FOOTING + KERB, pLength, CONCRETE);

        public Spot Pad(double pRadius) => pSpot.Up(-FOOTING).Cylinder(pRadius, FOOTING + KERB, CONCRETE);

        /// <summary>A block with a row of windows on each storey and a coloured band under its roof.</summary>
        public Spot Hall(double pWidth, double pHeight, double pLength, Paint pTrim)
        {
            for (var sill = 1.4; sill + 1.4 <= pHeight; sill += STOREY)
            {
                pSpot.Up(sill).Windows(pWidth, pLength);
                pSpot.Up(sill).Turned(90).Windows(pLength, pWidth);
            }

            return pSpot.Shed(pWidth, pHeight, pLength, pTrim);
        }

        public Spot Shed(double pWidth, double pHeight, double pLength, Paint pTrim) =>
            pSpot.Box(pWidth, pHeight - 0.5, pLength, HULL)
                .Box(pWidth + 0.3, 0.5, pLength + 0.3, pTrim)
                .Box(pWidth - 1, 0.1, pLength - 1, STEEL);

        /// <summary>A hall under a row of glazed ridges.</summary>
        public void Works(double pWidth, double pHeight, double pLength, Paint pTrim)
        {
            foreach (var ridge in pSpot.Hall(pWidth, pHeight, pLength, pTrim).Row((int)(pWidth / 4.2), 4))
            {
                var slope = ridge.Turned(90).Tilted(25).Up(-1.2).Box(pLength - 1.4, 1.9, 3.2, HULL);
                slope.Box(pLength - 2.4, 0.06, 2.2, GLAZING);
            }

            pSpot.At(0, pLength / 2).Gate(4, pTrim);
        }

        /// <summary>A round room with a band of windows.</summary>
        public Spot Drum(double pRadius, double pHeight, Paint pTrim)
        {
            foreach (var mullion in pSpot.Ring((int)(pRadius * 2.5), pRadius - 0.15))
                mullion.Detail(it => it.Box(0.7, pHeight - 0.5, 0.4, HULL));

            return pSpot.Cylinder(pRadius, pHeight - 2, HULL).Cylinder(pRadius - 0.1, 1, WINDOW)
                .Cylinder(pRadius, 0.6, HULL).Cylinder(pRadius + 0.15, 0.4, pTrim);
        }

        /// <summary>A ribbed barrel roof along x, its lower half buried.</summary>
        public void Vault(double pLength, double pRadius, Paint pSkin, Paint pRibs)
        {
            pSpot.Tube(pLength, pRadius, pSkin);
            var bays = (int)Math.Round(pLength / 3);
            foreach (var rib in pSpot.Row(bays + 1, pLength / bays))
                rib.Tube(0.3, pRadius + 0.12, pRibs);
        }

        /// <summary>A glazed dome in a cage of ribs.</summary>
        public Spot GlassDome(double pRadius, double pHeight, Paint pGlass)
        {
            const int STRUTS = 6;
            foreach (var rib in pSpot.Ring(12, 0))
                for (var strut = 0; strut < STRUTS; strut++)
                    rib.Detail(it => it.Strut(OnDome(strut), OnDome(strut + 1), 0.3, HULL));

            foreach (var level in (int[])[0, 2, 4])
                pSpot.Up(OnDome(level).Y).Cylinder(OnDome(level).Z + 0.1, 0.25, HULL);
            return pSpot.Dome(pRadius, pHeight, pGlass).Up(-0.3).Cylinder(pRadius / 7, 0.7, HULL);

            Vec3 OnDome(int pJoint)
            {
                var (sin, cos) = Math.SinCos(Math.PI / 2 * pJoint / STRUTS);
                return new Vec3(0, pHeight * sin, pRadius * cos);
            }
        }

        /// <summary>A porch whose door faces z.</summary>
        public void Airlock(Paint pTrim)
        {
            pSpot.Box(2.4, 2.5, 2, STEEL).Box(2.6, 0.2, 2.2, pTrim);
            pSpot.At(0, 1).Box(1.2, 1.9, 0.1, DARK).Up(0.15).Box(0.9, 0.2, 0.2, WINDOW);
        }

        public void Gate(double pWidth, Paint pTrim) =>
            pSpot.Box(pWidth, 3.2, 0.4, DARK).Box(pWidth + 0.5, 0.35, 0.6, pTrim);

        /// <summary>Panes that show on both long sides of a block.</summary>
        private void Windows(double pWall, double pDepth)
        {
            if (!pSpot.Blueprint.IsDetailed)
            {
                pSpot.Box(pWall - 2, 0.6, pDepth + 0.12, WINDOW);
                return;
            }

            foreach (var pane in pSpot.Row((int)((pWall - 0.8) / 2.4), 2.4))
                pane.Box(1.4, 0.9, pDepth + 0.12, WINDOW);
        }
    }
}
