using System.Runtime.InteropServices;
using SkiaSharp;
using StbImageSharp;

namespace Lib.Engine;

/// <summary>
/// A picture for a material, or a map to read values from. It never changes, and lives as long as anything holds it.
/// </summary>
public sealed class Texture
{
    private const int CHANNELS = 4;
    private const int PNG_BIT_DEPTH_OFFSET = 24;

    private readonly ushort[]? mDeepGreys;
    private byte[]? mPixels;

    /// <param name="pPixels">Red, green, blue and unmultiplied alpha, row by row from the top.</param>
    public Texture(int pWidth, int pHeight, byte[] pPixels) => (Width, Height, mPixels) = (pWidth, pHeight, pPixels);

    /// <param name="pDeepGreys">16-bit greys, row by row from the top.</param>
    public Texture(int pWidth, int pHeight, ushort[] pDeepGreys) =>
        (Width, Height, mDeepGreys) = (pWidth, pHeight, pDeepGreys);

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether the picture tiles the plane. Otherwise its border goes on for ever.</summary>
    public bool Repeats { get; set; }

    /// <summary>Red, green, blue and unmultiplied alpha, row by row from the top.</summary>
    public byte[] Pixels => mPixels ??= Fill(Width, Height, GetPixel);

    /// <summary>
    /// Reads a picture file, keeping all 16 bits of a deep grey PNG; none when the data is no picture.
    /// </summary>
    public static Texture? Decode(byte[] pFile)
    {
        using var codec = SKCodec.Create(new MemoryStream(pFile));
        if (codec is null)
            return null;
        if (codec.EncodedFormat == SKEncodedImageFormat.Png && pFile[PNG_BIT_DEPTH_OFFSET] == 16)
            return DecodeDeep(pFile);

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        var result = codec.GetPixels(Layout(width, height), out var pixels);
        return result == SKCodecResult.Success ? new Texture(width, height, pixels) : null;
    }

    public static unsafe Texture From(SKBitmap pBitmap)
    {
        var layout = Layout(pBitmap.Width, pBitmap.Height);
        var pixels = new byte[layout.BytesSize];
        using var source = pBitmap.PeekPixels();
        fixed (byte* target = pixels)
            source.ReadPixels(layout, (nint)target, layout.RowBytes);
        return new Texture(pBitmap.Width, pBitmap.Height, pixels);
    }

    /// <summary>Paints on a clear canvas, whose origin is the top left corner.</summary>
    public static Texture Paint(int pWidth, int pHeight, Action<SKCanvas> pPaint)
    {
        using var bitmap = new SKBitmap(pWidth, pHeight);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        pPaint(canvas);
        return From(bitmap);
    }

    /// <summary>Asks for the colour of every column and row; row 0 is at the bottom.</summary>
    public static Texture Compute(int pWidth, int pHeight, Func<int, int, Color> pColorAt) =>
        new(pWidth, pHeight, Fill(pWidth, pHeight, pColorAt));

    /// <summary>Row 0 is at the bottom. Beyond the border lies the border's colour.</summary>
    public Color GetPixel(int pColumn, int pRow)
    {
        var index = (Height - 1 - Math.Clamp(pRow, 0, Height - 1)) * Width + Math.Clamp(pColumn, 0, Width - 1);
        if (mDeepGreys is not null)
            return Color.WHITE * (mDeepGreys[index] / (float)ushort.MaxValue);

        var pixel = Pixels.AsSpan(index * CHANNELS, CHANNELS);
        return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
    }

    private static SKImageInfo Layout(int pWidth, int pHeight) =>
        new(pWidth, pHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static byte[] Fill(int pWidth, int pHeight, Func<int, int, Color> pColorAt)
    {
        var pixels = new byte[pWidth * pHeight * CHANNELS];
        for (var i = 0; i < pWidth * pHeight; i++)
        {
            SKColor color = pColorAt(i % pWidth, pHeight - 1 - i / pWidth);
            ReadOnlySpan<byte> channels = [color.Red, color.Green, color.Blue, color.Alpha];
            channels.CopyTo(pixels.AsSpan(i * CHANNELS));
        }

        return pixels;
    }

    private static unsafe Texture? DecodeDeep(byte[] pFile)
    {
        int width, height, channels;
        var source = new StbImage.stbi__context(new MemoryStream(pFile));
        var greys = StbImage.stbi__load_and_postprocess_16bit(source, &width, &height, &channels, 1);
        if (greys is null)
            return null;

        var texture = new Texture(width, height, new Span<ushort>(greys, width * height).ToArray());
        Marshal.FreeHGlobal((nint)greys);
        return texture;
    }
}
