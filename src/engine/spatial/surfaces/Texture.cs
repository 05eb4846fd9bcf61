using System.Runtime.InteropServices;
using SkiaSharp;
using StbImageSharp;

namespace Lib.Engine;

/// <summary>
/// A picture for a material, or a map to read values from. It never changes, and lives as long as anything holds it.
/// A picture read from a file or from deep greys can let go of its pixels, and makes them again when asked.
/// </summary>
public sealed class Texture
{
    private const int CHANNELS = 4;
    private const int PNG_BIT_DEPTH_OFFSET = 24;

    private readonly ushort[]? mDeepGreys;

    /// <summary>The compressed file the pixels were read from; a small fraction of their size.</summary>
    private readonly byte[]? mFile;

    private byte[]? mPixels;
    private (int Width, int Height, byte[] Pixels)[]? mHalvings;

    /// <param name="pPixels">Red, green, blue and unmultiplied alpha, row by row from the top.</param>
    public Texture(int pWidth, int pHeight, byte[] pPixels) => (Width, Height, mPixels) = (pWidth, pHeight, pPixels);

    private Texture(int pWidth, int pHeight, byte[] pPixels, byte[] pFile) : this(pWidth, pHeight, pPixels) =>
        mFile = pFile;

    /// <param name="pDeepGreys">16-bit greys, row by row from the top.</param>
    public Texture(int pWidth, int pHeight, ushort[] pDeepGreys) =>
        (Width, Height, mDeepGreys) = (pWidth, pHeight, pDeepGreys);

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether the picture tiles the plane. Otherwise its border goes on for ever.</summary>
    public bool Repeats { get; set; }

    /// <summary>Red, green, blue and unmultiplied alpha, row by row from the top.</summary>
    public byte[] Pixels => mPixels ??= mFile is not null ? DecodePixels(mFile) : Fill(Width, Height, GetPixel);

    /// <summary>
    /// The picture halved again and again down to one pixel, as it is sampled from afar: each pixel the mean of four.
    /// </summary>
    public IReadOnlyList<(int Width, int Height, byte[] Pixels)> Halvings => mHalvings ??= Halve(Width, Height, Pixels);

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
        return result == SKCodecResult.Success ? new Texture(width, height, pixels, pFile) : null;
    }

    /// <summary>
    /// Makes the halvings on the calling thread, so that the thread that draws need not. Deep greys are left alone:
    /// they are read for their values, and seldom drawn.
    /// </summary>
    public Texture ReadyToDraw()
    {
        if (mDeepGreys is null)
            _ = Halvings;
        return this;
    }

    /// <summary>
    /// Lets go of the halvings, and of the pixels where they can be made again, once the graphics card holds its own
    /// copy.
    /// </summary>
    public void ReleasePixels()
    {
        mHalvings = null;
        if (mFile is not null || mDeepGreys is not null)
            mPixels = null;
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

    private static byte[] DecodePixels(byte[] pFile)
    {
        using var codec = SKCodec.Create(new MemoryStream(pFile));
        var result = codec.GetPixels(Layout(codec.Info.Width, codec.Info.Height), out var pixels);
        return result == SKCodecResult.Success ? pixels
            : throw new InvalidDataException("A picture read before is unreadable.");
    }

    private static (int, int, byte[])[] Halve(int pWidth, int pHeight, byte[] pPixels)
    {
        var halvings = new List<(int, int, byte[])>();
        var (width, height, pixels) = (pWidth, pHeight, pPixels);
        while (width > 1 || height > 1)
        {
            // An odd side loses its last column or row, as the graphics library's own halving does. A side of one
            // pixel stays one: that pixel is its own neighbour.
            var (halfWidth, halfHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var (nextRow, nextColumn) = (height > 1 ? width : 0, width > 1 ? 1 : 0);
            var half = GC.AllocateUninitializedArray<byte>(halfWidth * halfHeight * CHANNELS);
            var source = MemoryMarshal.Cast<byte, uint>(pixels);
            var target = MemoryMarshal.Cast<byte, uint>(half.AsSpan());
            for (var y = 0; y < halfHeight; y++)
            {
                var upper = source[(2 * y * width)..];
                HalveRow(upper, upper[nextRow..], nextColumn, target.Slice(y * halfWidth, halfWidth));
            }

            halvings.Add((halfWidth, halfHeight, half));
            (width, height, pixels) = (halfWidth, halfHeight, half);
        }

        return [.. halvings];
    }

    /// <summary>
    /// Each target pixel the rounded mean of two pixels side by side in each of the two rows. The four channels of a
    /// pixel are summed two at a time, each channel in 16 bits of its own.
    /// </summary>
    private static void HalveRow(
        ReadOnlySpan<uint> pUpper, ReadOnlySpan<uint> pLower, int pNextColumn, Span<uint> pTarget)
    {
        const uint ALTERNATE_CHANNELS = 0x00FF00FF;
        const uint HALF_OF_FOUR = 0x00020002;
        for (var x = 0; x < pTarget.Length; x++)
        {
            var (left, right) = (2 * x, 2 * x + pNextColumn);
            var (a, b, c, d) = (pUpper[left], pUpper[right], pLower[left], pLower[right]);
            var even = (a & ALTERNATE_CHANNELS) + (b & ALTERNATE_CHANNELS) + (c & ALTERNATE_CHANNELS)
                + (d & ALTERNATE_CHANNELS) + HALF_OF_FOUR;
            var odd = ((a >> 8) & ALTERNATE_CHANNELS) + ((b >> 8) & ALTERNATE_CHANNELS)
                + ((c >> 8) & ALTERNATE_CHANNELS) + ((d >> 8) & ALTERNATE_CHANNELS) + HALF_OF_FOUR;
            pTarget[x] = ((even >> 2) & ALTERNATE_CHANNELS) | (((odd >> 2) & ALTERNATE_CHANNELS) << 8);
        }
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
