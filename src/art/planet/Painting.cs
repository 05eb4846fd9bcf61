/*
 * Collects a tile's pixels in a plain RGBA byte array and turns them into picture files held in
 * memory. Callers fill it through Set, then call AsJpeg or AsGreyPng, which pass their format to
 * the shared Encode. Nothing is written to disk here.
 */
using SkiaSharp;

namespace Tarq.Art;

/// <summary>An opaque picture that is painted pixel by pixel, with channels from 0 to 1.</summary>
internal sealed class Painting(int pWidth, int pHeight)
{
    private const int JPEG_QUALITY = 92;

    private readonly byte[] mPixels = new byte[pWidth * pHeight * 4];

    /// <summary>
    /// Takes 0xRRGGBB: the red of 0xC98554 is 201 / 255, about 0.79.
    /// </summary>
    public static Vector3 Color(uint pRgb) => new Vector3(pRgb >> 16, (pRgb >> 8) & 255, pRgb & 255) / 255;

    /// <summary>Paints a pixel; rows count from the top.</summary>
    public void Set(int pColumn, int pRow, Vector3 pColor)
    {
        // Adding 0.5 makes the byte casts round instead of cutting off: 0.5 becomes 128. The clamp
        // keeps them within 0..255.
        var bytes = Vector3.Clamp(pColor, Vector3.Zero, Vector3.One) * 255 + new Vector3(0.5f);
        // pColumn must stay below pWidth, as a larger one lands in the next row.
        var pixel = mPixels.AsSpan((pRow * pWidth + pColumn) * 4, 4);
        (pixel[0], pixel[1], pixel[2], pixel[3]) = ((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, 255);
    }

    public Picture AsJpeg(string pName) => Encode(pName + ".jpg", SKColorType.Rgba8888, pixels => pixels.Encode(
        new SKJpegEncoderOptions(
            JPEG_QUALITY, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore)));

    /// <summary>
    /// The grey is derived from all three channels, so paint them equal, as TarqTiles does for
    /// heights.
    /// </summary>
    public Picture AsGreyPng(string pName) => Encode(pName + ".png", SKColorType.Gray8, pixels => pixels.Encode(
        new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3)));

    private Picture Encode(string pFileName, SKColorType pType, Func<SKPixmap, SKData?> pEncode)
    {
        using var painted = new SKBitmap(pWidth, pHeight, SKColorType.Rgba8888, SKAlphaType.Opaque);
        mPixels.CopyTo(painted.GetPixelSpan());
        using var converted = painted.Copy(pType);
        // This is a view into the converted bitmap's memory, so that bitmap must outlive the
        // encoding.
        using var pixels = converted.PeekPixels();
        using var data = pEncode(pixels) ?? throw new InvalidOperationException($"Cannot encode {pFileName}.");
        return new Picture(pFileName, data.ToArray());
    }
}

/// <summary>A picture file, named by its path among the shipped pictures.</summary>
public sealed record Picture(string FileName, byte[] Content);
