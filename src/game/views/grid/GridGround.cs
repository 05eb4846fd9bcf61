namespace Tarq.Client.ViewController;

/// <summary>
/// How the ground of the grid view looks. A colour tile has kilometres to the pixel, so a fine grain of stones and
/// drifts of dust, fixed to the world, gives the close-up ground its texture.
/// </summary>
public static class GridGround
{
    /// <summary>In metres, the grid's units being 3390 km.</summary>
    private const float FINE_METRES = 3.5f;

    private const float COARSE_METRES = 140f;
    private const int DETAIL_PIXELS = 256;

    private static readonly float METRES_PER_UNIT =
        TarqData.PlanetRadiusReal * 1000 / (PlanetVC.GLOBE_RADIUS * GridVC.PLANET_RADIUS_SCALING);

    /// <summary>The soil's colour, shown until the colour tile arrives, and under the ground.</summary>
    private static readonly Color SOIL = Color.FromRgb(0x8A5A3C);

    public static Texture Detail => field ??= PaintDetail();

    public static SurfaceMaterial CreateMaterial() => new("Ground")
    {
        Color = SOIL,
        Detail = new GroundDetail(Detail, FINE_METRES / METRES_PER_UNIT, COARSE_METRES / METRES_PER_UNIT),
        IsTwoSided = true,
    };

    /// <summary>
    /// A wide plate a little inside the planet, facing out, which shows in place of the sky wherever the
    /// patches leave a gap.
    /// </summary>
    public static Model CreateUnderside() =>
        new("Underside", Mesh.Square, new SurfaceMaterial("Underside") { Color = SOIL * 0.6f, IsTwoSided = true })
        {
            CastsShadow = false,
        };

    /// <summary>Mid-grey on average, which leaves the colour as it is; it tiles in both directions.</summary>
    /// <remarks>
    /// The grain is noise rather than waves: the coarse layer repeats every 90 m across kilometres of ground, and
    /// any regular pattern in it would show as a lattice from afar.
    /// </remarks>
    private static Texture PaintDetail()
    {
        var dice = new Dice(17);
        (int Cells, float Strength)[] layers = [(4, 0.045f), (8, 0.05f), (16, 0.04f), (64, 0.03f)];
        var octaves =
            layers.Select(layer => (layer.Cells, layer.Strength, Lattice: Lattice(dice, layer.Cells))).ToArray();
        var stones = Enumerable.Range(0, 420)
            .Select(_ => (X: dice.Between(0, DETAIL_PIXELS), Y: dice.Between(0, DETAIL_PIXELS),
                Radius: 1.2f + 3.5f * MathF.Pow(dice.Fraction(), 3), Shade: dice.Between(-0.16f, 0.12f)))
            .ToArray();
        var stoneShades = new float[DETAIL_PIXELS * DETAIL_PIXELS];
        foreach (var stone in stones)
            AddStone(stoneShades, stone.X, stone.Y, stone.Radius, stone.Shade);
        var texture = Texture.Compute(DETAIL_PIXELS, DETAIL_PIXELS, (x, y) =>
        {
            var grain = 0f;
            foreach (var (cells, strength, lattice) in octaves)
                grain += strength * Noise(lattice, cells, x, y);

            var grey = Math.Clamp(0.5f + grain + stoneShades[y * DETAIL_PIXELS + x], 0, 1);
            return new Color(grey, grey * 0.985f, grey * 0.97f);
        });
        texture.Repeats = true;
        return texture;
    }

    /// <summary>
    /// Shades the pixels that a stone covers, across the edges where the texture wraps, lit from one side. A stone
    /// is a few pixels wide, so only the square around it is visited.
    /// </summary>
    private static void AddStone(float[] pShades, float pX, float pY, float pRadius, float pShade)
    {
        var (left, right) = ((int)MathF.Floor(pX - pRadius), (int)MathF.Ceiling(pX + pRadius));
        var (bottom, top) = ((int)MathF.Floor(pY - pRadius), (int)MathF.Ceiling(pY + pRadius));
        for (var row = bottom; row <= top; row++)
        {
            var y = Wrapped(row);
            var dy = Wrapped(y - pY);
            for (var column = left; column <= right; column++)
            {
                var x = Wrapped(column);
                var dx = Wrapped(x - pX);
                var reach = 1 - (dx * dx + dy * dy) / (pRadius * pRadius);
                if (reach > 0)
                    pShades[y * DETAIL_PIXELS + x] += pShade * MathF.Sqrt(reach) + (dy > 0 ? 0.05f : -0.05f) * reach;
            }
        }
    }

    /// <summary>Random values from −1 to 1 at the corners of a square lattice of that many cells a side.</summary>
    private static float[,] Lattice(Dice pDice, int pCells)
    {
        var lattice = new float[pCells, pCells];
        for (var i = 0; i < pCells; i++)
        {
            for (var j = 0; j < pCells; j++)
                lattice[i, j] = pDice.Between(-1f, 1f);
        }

        return lattice;
    }

    /// <summary>The lattice's values, smoothly blended between its corners; the last cell wraps to the first.</summary>
    private static float Noise(float[,] pLattice, int pCells, int pX, int pY)
    {
        var (u, v) = ((float)pX * pCells / DETAIL_PIXELS, (float)pY * pCells / DETAIL_PIXELS);
        var (i, j) = ((int)u, (int)v);
        var (fu, fv) = (Smooth(u - i), Smooth(v - j));
        var (i1, j1) = ((i + 1) % pCells, (j + 1) % pCells);
        var top = pLattice[i, j] + (pLattice[i1, j] - pLattice[i, j]) * fu;
        var bottom = pLattice[i, j1] + (pLattice[i1, j1] - pLattice[i, j1]) * fu;
        return top + (bottom - top) * fv;
    }

    private static float Smooth(float pT) => pT * pT * (3 - 2 * pT);

    private static float Wrapped(float pDistance) =>
        pDistance - DETAIL_PIXELS * MathF.Round(pDistance / DETAIL_PIXELS);

    private static int Wrapped(int pPixel) => (pPixel % DETAIL_PIXELS + DETAIL_PIXELS) % DETAIL_PIXELS;
}
