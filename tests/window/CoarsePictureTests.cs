using System.Numerics;

namespace Tarq.Desktop.Tests;

/// <summary>
/// Which pictures the software renderer may keep without their finest pixels, as none of those would show.
/// </summary>
public sealed class CoarsePictureTests
{
    [Theory]
    [InlineData(512, 1, 150, true)] // a tile of the globe seen from afar
    [InlineData(512, 1, 256, true)]
    [InlineData(512, 1, 300, false)] // the same tile seen close
    [InlineData(512, 0.1, 100, false)] // a patch of the grid's ground shows a tenth of a tile
    [InlineData(512, 0.1, 20, true)]
    [InlineData(128, 1, 10, false)] // a marker's small picture is always kept whole
    public void A_picture_is_coarse_only_where_two_of_its_pixels_fall_on_one_of_the_screen(
        int pSide, float pUvSpan, double pPixels, bool pIsCoarse)
    {
        var picture = new Texture(pSide, pSide, new byte[pSide * pSide * 4]);

        Assert.Equal(pIsCoarse, ModelPass.IsSeenCoarsely(picture, new Vector2(pUvSpan, pUvSpan), pPixels));
    }
}
