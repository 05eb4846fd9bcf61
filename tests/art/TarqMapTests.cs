/*
 * Checks the generated planet by its range of heights, the seams between neighbouring tiles and
 * the height stored in a pack, and separately the land mask of Earth. TarqSurface.At gives the
 * heights that the first and third tests rely on, while the seam test compares the red channel of
 * images that Heights decodes.
 */
using SkiaSharp;

namespace Tarq.Art.Tests;

public class TarqMapTests
{
    [Fact]
    public void The_planet_spans_nearly_its_whole_range_of_heights()
    {
        // Half-degree steps from pole to pole and once round the planet; longitude stops at 359.5
        // because 360 would repeat 0.
        var heights = (
            from latitude in Enumerable.Range(-180, 361)
            from longitude in Enumerable.Range(0, 720)
            select TarqSurface.At(Sphere.At(latitude / 2f, longitude / 2f)).Height).ToList();

        Assert.InRange(heights.Min(), -8200, -7500);
        Assert.InRange(heights.Max(), 19000, 21229);
    }

    [Fact]
    public void Neighbouring_tiles_agree_on_their_common_edge_also_across_longitude_zero()
    {
        using SKBitmap west = Heights(-10, 340), east = Heights(-10, 0), north = Heights(10, 0);
        var last = TarqTiles.RESOLUTION - 1;

        Assert.All(Enumerable.Range(0, TarqTiles.RESOLUTION), i =>
        {
            // The last column of the tile at 340 and the first of the tile at 0 show the same
            // meridian, so they may differ by no more than one step of red.
            Assert.InRange(west.GetPixel(last, i).Red - east.GetPixel(0, i).Red, -1, 1);
            Assert.InRange(north.GetPixel(i, last).Red - east.GetPixel(i, 0).Red, -1, 1);
        });
    }

    [Fact]
    public void A_height_pack_holds_the_surface_to_within_a_metre()
    {
        var tile = Texture.Decode(TarqTiles.Packs.Make("HM_60_100", _ => { }));

        Assert.NotNull(tile);
        var red = tile.GetPixel(448, 384).R;
        // Red maps linearly to height: 0 gives -8200 and 0.976 gives 21229.
        Assert.Equal(TarqSurface.At(Sphere.At(-15, 117.5f)).Height, red * (21229 + 8200) / 0.976f - 8200, 1f);
    }

    [Theory]
    [InlineData(48.9f, 2.3f, true)]
    [InlineData(17, -8, true)]
    [InlineData(-10, -55, true)]
    [InlineData(-25, 135, true)]
    [InlineData(67, -178, true)]
    [InlineData(-85, 20, true)]
    [InlineData(30, -40, false)]
    [InlineData(0, 180, false)]
    [InlineData(42, 51, false)]
    public void Earth_has_its_land_where_it_belongs(float pLatitude, float pLongitude, bool pIsLand) =>
        Assert.Equal(pIsLand, new LandMask(0.05f).At(pLatitude, pLongitude) > 0.5f);

    private static SKBitmap Heights(int pSouth, int pWest) =>
        SKBitmap.Decode(TarqTiles.Paint(pSouth, pWest)[2].Content);
}
