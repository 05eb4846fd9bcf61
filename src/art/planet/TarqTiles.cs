namespace Tarq.Art;

/// <summary>
/// Tarq's maps, cut into tiles: colour, normals and coarse heights to ship, and fine heights on demand.
/// </summary>
public static class TarqTiles
{
    public const int DEGREES = 20;
    public const int RESOLUTION = 512;

    private const float RADIUS_METRES = 3_390_000;

    /// <summary>True slopes of a few degrees would not show from orbit.</summary>
    private const float RELIEF_EXAGGERATION = 3.8f;

    private const float LOWEST_GREY = 2 / 256f;
    private const float HIGHEST_GREY = 249 / 256f;

    /// <summary>The 16-bit height tiles, one to a pack.</summary>
    public static IAssetPackSource Packs { get; } = new HeightPacks();

    /// <summary>The south-west corner of every tile.</summary>
    public static IEnumerable<(int South, int West)> Corners =>
        from row in Enumerable.Range(0, 180 / DEGREES)
        from column in Enumerable.Range(0, 360 / DEGREES)
        select (row * DEGREES - 90, column * DEGREES);

    /// <summary>The three shipped pictures of a tile.</summary>
    public static Picture[] Paint(int pSouth, int pWest)
    {
        var survey = new TileSurvey(pSouth, pWest);
        Painting colors = new(survey.Width, RESOLUTION), normals = new(survey.Width, RESOLUTION);
        var heights = new Painting(survey.Width, RESOLUTION);
        for (var row = 0; row < RESOLUTION; row++)
        {
            for (var x = 0; x < survey.Width; x++)
            {
                var ground = survey[x, row];
                var slope = survey.RiseAt(x, row) / RADIUS_METRES;
                var normal = Vector3.Normalize(new Vector3(-slope * RELIEF_EXAGGERATION, 1));
                var place = survey.PlaceAt(x, row);
                colors.Set(x, row, TarqPalette.ColorOf(ground, place, slope.Length(), survey.ReliefAt(x, row)));
                normals.Set(x, row, (normal + Vector3.One) / 2);
                heights.Set(x, row, new Vector3(float.Lerp(LOWEST_GREY, HIGHEST_GREY, ShareOf(ground.Height))));
            }
        }

        var name = NameOf(pSouth, pWest);
        return
        [
            colors.AsJpeg($"Tarq_12k/12k_{name}"),
            normals.AsJpeg($"Tarq_48k_8k_n/48k_8k_n_{name}"),
            heights.AsGreyPng($"Tarq_12k_t/12k_t_{name}"),
        ];
    }

    internal static string NameOf(int pSouth, int pWest) => $"{pSouth + 90:00}_{pWest:000}";

    /// <summary>Where a height lies between the planet's lowest and highest, from 0 to 1.</summary>
    internal static float ShareOf(float pHeight) =>
        (pHeight - TarqSurface.LOWEST) / (TarqSurface.HIGHEST - TarqSurface.LOWEST);
}
