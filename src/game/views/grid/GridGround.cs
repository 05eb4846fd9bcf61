namespace Tarq.Client;

/// <summary>
/// How the ground of the grid view looks. A colour tile has kilometres to the pixel, so a fine grain of stones and
/// drifts of dust, fixed to the world, gives the close-up ground its texture.
/// </summary>
public static class GridGround
{
    /// <summary>In metres, the grid's units being 3390 km.</summary>
    private const float FINE_METRES = 3.5f;

    private const float COARSE_METRES = 90f;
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
    public static Model CreateUnderside(float pPlanetRadius3D) =>
        new("Underside", Mesh.Square, new SurfaceMaterial("Underside") { Color = SOIL * 0.6f, IsTwoSided = true })
        {
            Position = new Vec3(0, 0, 0.99 * pPlanetRadius3D),
            Scale = Vec3.One * 750,
            CastsShadow = false,
        };

    /// <summary>Mid-grey on average, which leaves the colour as it is; it tiles in both directions.</summary>
    private static Texture PaintDetail()
    {
        var dice = new Dice(17);
        var stones = Enumerable.Range(0, 420)
            .Select(_ => (X: dice.Between(0, DETAIL_PIXELS), Y: dice.Between(0, DETAIL_PIXELS),
                Radius: 1.2f + 3.5f * MathF.Pow(dice.Fraction(), 3), Shade: dice.Between(-0.16f, 0.12f)))
            .ToArray();
        var texture = Texture.Compute(DETAIL_PIXELS, DETAIL_PIXELS, (x, y) =>
        {
            var grain = Ripple(x, y, 3, 5, 0.035f) + Ripple(x, y, 7, -2, 0.025f) + Ripple(x, y, 19, 23, 0.02f);
            var stone = 0f;
            foreach (var (sx, sy, radius, shade) in stones)
            {
                var (dx, dy) = (Wrapped(x - sx), Wrapped(y - sy));
                var reach = 1 - (dx * dx + dy * dy) / (radius * radius);
                if (reach > 0)
                    stone += shade * MathF.Sqrt(reach) + (dy > 0 ? 0.05f : -0.05f) * reach;
            }

            var grey = Math.Clamp(0.5f + grain + stone, 0, 1);
            return new Color(grey, grey * 0.985f, grey * 0.97f);
        });
        texture.Repeats = true;
        return texture;
    }

    /// <summary>A wave that fits the tile a whole number of times.</summary>
    private static float Ripple(int pX, int pY, int pAcross, int pDown, float pStrength) =>
        pStrength * MathF.Sin(MathF.Tau * (pAcross * pX + pDown * pY) / DETAIL_PIXELS);

    private static float Wrapped(float pDistance) =>
        pDistance - DETAIL_PIXELS * MathF.Round(pDistance / DETAIL_PIXELS);
}
