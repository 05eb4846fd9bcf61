using SkiaSharp;

namespace Lib.Engine.Testing;

/// <summary>Pictures of the interface made without a window, to hold beside what a window shows.</summary>
public static class Pictures
{
    /// <summary>Everything the canvases show, painted anew over a black ground, one pixel per screen pixel.</summary>
    /// <remarks>It paints beside the window's own surface and takes none of the changes that the window will
    /// paint.</remarks>
    public static SKBitmap PaintAll()
    {
        Gui.Layout();
        var picture =
            new SKBitmap((int)Device.ScreenSize.X, (int)Device.ScreenSize.Y, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var painter = new SKCanvas(picture);
        painter.Clear(SKColors.Black);
        foreach (var canvas in Gui.Canvases)
        {
            painter.SetMatrix(SKMatrix.CreateScale(canvas.ScaleFactor, canvas.ScaleFactor));
            canvas.PaintTree(painter);
        }

        return picture;
    }

    /// <summary>
    /// The share of pixels in which any colour channel of the two pictures differs by more than the tolerance.
    /// </summary>
    public static double ShareDiffering(SKBitmap pOne, SKBitmap pOther, int pTolerance)
    {
        Assert.Equal(pOne.Info.Size, pOther.Info.Size);
        Assert.Equal((pOne.ColorType, pOther.ColorType), (SKColorType.Bgra8888, SKColorType.Bgra8888));
        ReadOnlySpan<byte> one = pOne.GetPixelSpan(), other = pOther.GetPixelSpan();
        var differing = 0;
        for (var pixel = 0; pixel < one.Length; pixel += 4)
        {
            for (var channel = pixel; channel < pixel + 3; channel++)
            {
                if (Math.Abs(one[channel] - other[channel]) > pTolerance)
                {
                    differing++;
                    break;
                }
            }
        }

        return differing / (one.Length / 4.0);
    }

    public static void Save(SKBitmap pPicture, string pPath)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pPath)) ?? ".");
        using var file = File.Create(pPath);
        pPicture.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
