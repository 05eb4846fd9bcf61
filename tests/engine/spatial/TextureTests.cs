/*
 * Checks the chain of ever smaller copies of a texture and when its pixels may be dropped. Encode
 * turns a painted texture into PNG bytes, so that Texture.Decode yields one whose pixels can be
 * read again after a release. A painted texture has no such source and must keep its array.
 */
using SkiaSharp;

namespace Lib.Engine.Tests;

public sealed class TextureTests
{
    [Fact]
    public void Each_halving_is_the_mean_of_four_pixels_down_to_one_pixel()
    {
        // 5 × 2: the odd last column drops out of the first halving, as a graphics library's own halving does.
        var texture = Texture.Compute(5, 2, (x, y) => x < 2 ? Color.WHITE : Color.BLACK);

        var sizes = texture.Halvings.Select(level => (level.Width, level.Height)).ToList();

        Assert.Equal([(2, 1), (1, 1)], sizes);
        // Four bytes make a pixel: columns 0 and 1 average to white, 2 and 3 to opaque black.
        Assert.Equal([255, 255, 255, 255, 0, 0, 0, 255], texture.Halvings[0].Pixels);
        // 255 and 0 average to 127.5, which rounds up to 128.
        Assert.Equal([128, 128, 128, 255], texture.Halvings[1].Pixels);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 1)]
    public void A_side_of_one_pixel_stays_one_and_rounds_the_mean_of_its_pixels_up(int pWidth, int pHeight)
    {
        // The third pixel drops out with the odd side: the mean of 0 and 3 is 1.5.
        var texture = new Texture(pWidth, pHeight, [0, 0, 0, 0, 3, 3, 3, 3, 200, 200, 200, 200]);

        // A side of 3 halves to 1 and a side of 1 stays 1 instead of falling to 0, so one level
        // ends the chain.
        var halving = Assert.Single(texture.Halvings);

        Assert.Equal((1, 1), (halving.Width, halving.Height));
        Assert.Equal([2, 2, 2, 2], halving.Pixels);
    }

    [Fact]
    public void A_picture_from_a_file_lets_go_of_its_pixels_and_reads_them_again()
    {
        using var red = new SKPaint { Color = SKColors.Red };
        var painted = Texture.Paint(4, 4, canvas => canvas.DrawRect(0, 0, 2, 4, red));
        var file = Encode(painted);
        var decoded = Texture.Decode(file)!.ReadyToDraw();
        // The pixels are copied before the release, so the comparison below rests on an array that
        // the release cannot touch.
        var (pixels, halvings) = (decoded.Pixels.ToArray(), decoded.Halvings.Select(level => level.Pixels).ToList());

        decoded.ReleasePixels();

        Assert.Equal(pixels, decoded.Pixels);
        Assert.Equal(halvings, decoded.Halvings.Select(level => level.Pixels));
        Assert.Equal(Color.FromRgb(0xFF0000), decoded.GetPixel(0, 0));
    }

    [Fact]
    public void A_painted_picture_keeps_its_pixels_since_nothing_could_make_them_again()
    {
        var painted = Texture.Paint(2, 2, canvas => canvas.Clear(SKColors.Blue));
        var pixels = painted.Pixels;

        painted.ReleasePixels();

        Assert.Same(pixels, painted.Pixels);
    }

    private static byte[] Encode(Texture pTexture)
    {
        using var bitmap =
            new SKBitmap(new SKImageInfo(pTexture.Width, pTexture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // The bitmap needs the texture's size and four bytes a pixel, or the copy would throw or
        // leave pixels unset.
        pTexture.Pixels.CopyTo(bitmap.GetPixelSpan());
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
