using SkiaSharp;

namespace Tarq.Desktop.Tests;

/// <summary>
/// What a picture of the window shows, found as a player finds it by eye: by the colours of the theme and the shapes
/// they make. Points count from the top left.
/// </summary>
public sealed class Sight
{
    /// <summary>Painted colours come out of the renderer a shade apart.</summary>
    private const int TOLERANCE = 6;

    /// <summary>Blue, green, red and alpha, row after row.</summary>
    private readonly byte[] mPixels;
    private readonly int mRowBytes;

    public Sight(SKBitmap pPicture)
    {
        Assert.Equal(SKColorType.Bgra8888, pPicture.ColorType);
        (mPixels, mRowBytes, Size) = (pPicture.Bytes, pPicture.RowBytes, pPicture.Info.Size);
    }

    public SKSizeI Size { get; }

    /// <summary>The places where that colour lies, each a run of touching pixels, the largest first.</summary>
    public List<Patch> Patches(Color pColor, SKRectI? pWithin = null)
    {
        SKColor wanted = pColor;
        var area = pWithin ?? SKRectI.Create(Size);
        area.Intersect(SKRectI.Create(Size));
        var seen = new bool[area.Width * area.Height];
        var patches = new List<Patch>();
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                if (!seen[Index(x, y)] && Matches(x, y))
                    patches.Add(Fill(x, y));
            }
        }

        return [.. patches.OrderByDescending(patch => patch.Count)];

        int Index(int pX, int pY) => (pY - area.Top) * area.Width + pX - area.Left;

        bool Matches(int pX, int pY)
        {
            var pixel = Pixel(pX, pY);
            return Math.Abs(pixel.Red - wanted.Red) <= TOLERANCE && Math.Abs(pixel.Green - wanted.Green) <= TOLERANCE
                && Math.Abs(pixel.Blue - wanted.Blue) <= TOLERANCE;
        }

        Patch Fill(int pX, int pY)
        {
            var (bounds, count) = (new SKRectI(pX, pY, pX + 1, pY + 1), 0);
            var open = new Stack<SKPointI>([new SKPointI(pX, pY)]);
            seen[Index(pX, pY)] = true;
            while (open.TryPop(out var point))
            {
                count++;
                bounds.Union(new SKRectI(point.X, point.Y, point.X + 1, point.Y + 1));
                foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
                {
                    var next = new SKPointI(point.X + dx, point.Y + dy);
                    if (area.Contains(next) && !seen[Index(next.X, next.Y)] && Matches(next.X, next.Y))
                    {
                        seen[Index(next.X, next.Y)] = true;
                        open.Push(next);
                    }
                }
            }

            return new Patch(bounds, count);
        }
    }

    /// <summary>A button that is ready to be pressed, the largest if several are.</summary>
    public Patch? Button => First(Patches(Theme.ACCENT),
        patch => patch.Bounds.Height >= RowHeight / 2 && patch.Bounds.Width >= 2 * patch.Bounds.Height);

    /// <summary>A panel of the dialog box, the largest raised surface on the screen.</summary>
    public Patch? Dialog => First(Patches(Theme.RAISED), patch => patch.Count > Size.Width * Size.Height / 50);

    /// <summary>Rows of the interface are this many pixels high, at the window's scale.</summary>
    public float RowHeight => Theme.ROW_HEIGHT * Math.Min(Size.Width / 1920f, Size.Height / 1080f);

    /// <summary>Whether nearly the whole picture is a single colour, as an empty or failed view would be.</summary>
    public bool IsFlat
    {
        get
        {
            // Coarse shades, so that noise and gradients of one colour count as one.
            var shades = new Dictionary<int, int>();
            for (var y = 0; y < Size.Height; y += 4)
            {
                for (var x = 0; x < Size.Width; x += 4)
                {
                    var pixel = Pixel(x, y);
                    var shade = (pixel.Red >> 4 << 8) | (pixel.Green >> 4 << 4) | (pixel.Blue >> 4);
                    shades[shade] = shades.GetValueOrDefault(shade) + 1;
                }
            }

            return shades.Values.Max() > 0.95 * shades.Values.Sum();
        }
    }

    /// <summary>The first patch that passes the test, if any does.</summary>
    public static Patch? First(IEnumerable<Patch> pPatches, Func<Patch, bool> pTest)
    {
        foreach (var patch in pPatches.Where(pTest))
            return patch;
        return null;
    }

    public SKColor Pixel(int pX, int pY)
    {
        var at = pY * mRowBytes + pX * 4;
        return new SKColor(mPixels[at + 2], mPixels[at + 1], mPixels[at]);
    }

    /// <summary>A run of touching pixels of one colour.</summary>
    public readonly record struct Patch(SKRectI Bounds, int Count)
    {
        public SKPointI Center => new(Bounds.MidX, Bounds.MidY);

        /// <summary>The share of its bounds that it covers: near 0.8 for a disc, less for a letter.</summary>
        public float Fill => Count / (float)(Bounds.Width * Bounds.Height);

        public bool IsRound => Math.Abs(Bounds.Width - Bounds.Height) <= 2 && Fill > 0.7f;
    }
}
