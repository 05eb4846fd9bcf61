/*
 * Serves the planet's heights as one PNG per tile, computed from TarqSurface on request. A table
 * of names, built with the object, decides which packs exist: GetSize answers null for other
 * names, and Make throws. Make samples the surface row by row through ValueAt, then has Encode
 * turn the samples into an image.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using static Tarq.Art.TarqTiles;

namespace Tarq.Art;

/// <summary>
/// Makes the 16-bit height tiles. Their first column and bottom row lie on the tile's west and south edges.
/// </summary>
internal sealed class HeightPacks : IAssetPackSource
{
    private const float HIGHEST_RED = 0.976f;
    private const float STEP = DEGREES / (float)RESOLUTION;
    private const int ROW_BYTES = RESOLUTION * sizeof(ushort);
    private const int ROWS_PER_REPORT = RESOLUTION / 4;

    /// <summary>
    /// The tile at south -90, west 0 is HM_00_000. Corners needs only constants, so it works even
    /// while TarqTiles is still initialising Packs.
    /// </summary>
    private readonly Dictionary<string, (int South, int West)> mCorners =
        Corners.ToDictionary(corner => $"HM_{NameOf(corner.South, corner.West)}");

    /// <summary>A fingerprint of the heights themselves, so that nobody has to remember to raise it.</summary>
    public string Version =>
        field ??= $"{Corners.Sum(corner => (long)ValueAt(corner.South + 7, corner.West + 7) * (corner.West + 1)):x}";

    /// <summary>
    /// Counts raw samples, 512 * 1024 = 524288 bytes, the measure in which Make reports; the PNG's
    /// length differs.
    /// </summary>
    public long? GetSize(string pPack) => mCorners.ContainsKey(pPack) ? RESOLUTION * ROW_BYTES : null;

    public string GetFileName(string pPack) => pPack + ".png";

    public byte[] Make(string pPack, Action<long> pReport)
    {
        var (south, west) = mCorners[pPack];
        var values = new ushort[RESOLUTION * RESOLUTION];
        for (var row = 0; row < RESOLUTION; row++)
        {
            if (row % ROWS_PER_REPORT == 0)
                pReport(row * ROW_BYTES);

            var latitude = south + (RESOLUTION - 1 - row) * STEP;
            for (var column = 0; column < RESOLUTION; column++)
                values[row * RESOLUTION + column] = ValueAt(latitude, west + column * STEP);
        }

        return Encode(values);
    }

    private static byte[] Encode(ushort[] pGreys)
    {
        using var bitmap = new SKBitmap(RESOLUTION, RESOLUTION, SKColorType.Rgba16161616, SKAlphaType.Opaque);
        var channels = MemoryMarshal.Cast<byte, ushort>(bitmap.GetPixelSpan());
        // Red, green and blue share one grey, and each fourth channel is full alpha: i = 5 takes
        // pGreys[1].
        for (var i = 0; i < channels.Length; i++)
            channels[i] = i % 4 == 3 ? ushort.MaxValue : pGreys[i / 4];

        using var pixels = bitmap.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1));
        return data?.ToArray() ?? throw new InvalidOperationException("Cannot encode a height tile.");
    }

    /// <summary>
    /// TarqSurface.At clamps the height, so the share stays within 0..1 and the cast cannot
    /// overflow: the highest ground gives 63962.
    /// </summary>
    private static ushort ValueAt(float pLatitude, float pLongitude) => (ushort)MathF.Round(
        ShareOf(TarqSurface.At(Sphere.At(pLatitude, pLongitude)).Height) * HIGHEST_RED * ushort.MaxValue);
}
