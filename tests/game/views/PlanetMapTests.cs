/*
 * Checks the planet's height maps, the cache that loads its map tiles, and the switching of the
 * globe between maps. Tiles load over several frames: a direct read gives NaN or null at first,
 * while an asynchronous request answers through a callback. The tests therefore gather answers in
 * lists and run the Host until enough have come, or for a set time where none may come.
 */
using Tarq.Art;

namespace Tarq.Client.Tests;

public sealed class PlanetMapTests : ViewTest
{
    /// <summary>
    /// A new instance is made for each test, so each starts with an empty log.
    /// </summary>
    public PlanetMapTests() => Logger = Log;

    private RecordingLogger Log { get; } = new();

    [Theory]
    [InlineData(12.5f, 47.5f)]
    [InlineData(-61.3f, -0.5f)]
    public void Both_height_maps_tell_the_height_of_the_ground(float pLat, float pLon)
    {
        // PlanetaryCoord takes the longitude first, the reverse of the test's own parameters.
        var coord = new PlanetaryCoord(pLon, pLat);
        var height = TarqSurface.At(Sphere.At(pLat, pLon)).Height;
        Assert.InRange(Tarq.GetElevationLowRes(coord), height - 400, height + 400);
        // The detailed map has no tile loaded yet, so a direct read gives NaN.
        Assert.Equal(float.NaN, Tarq.GetElevation(coord));

        var answers = new List<float>();
        Tarq.GetElevationAsync(coord, answers.Add);
        // The second request comes while the first is still loading, and must be answered as well.
        Tarq.GetElevationAsync(coord, answers.Add);
        Host.RunUntil(() => answers.Count == 2);

        Assert.InRange(answers[1], height - 150, height + 150);
        // Once the tile is there, the direct read gives the very value that the callbacks got.
        Assert.Equal(answers[0], Tarq.GetElevation(coord));
    }

    [Fact]
    public void The_north_pole_lies_beyond_the_maps()
    {
        // At the pole the two maps differ: the detailed one answers 0, the coarse one NaN for
        // unknown.
        Assert.Equal(0, Tarq.GetElevation(new(0, 90)));
        Assert.Equal(float.NaN, Tarq.GetElevationLowRes(new(0, 90)));
    }

    [Theory]
    [InlineData("Nowhere/")]
    [InlineData("file:///nowhere/")]
    public void A_tile_that_cannot_be_had_is_answered_with_none_every_time(string pFolder)
    {
        var cache = new TiledPlanetTextureCache(pFolder, "{0}_{1}", null, 2, 20, 20, 1, 1);
        var answers = new List<Texture?>();

        cache.GetTextureAsync(10, 20, Tarq, answers.Add);
        Host.RunUntil(() => answers.Count == 1);
        // No frame runs after this request, so a tile known to have failed must be answered within
        // the call itself.
        cache.GetTextureAsync(10, 20, Tarq, answers.Add);

        Assert.Equal([null, null], answers);
    }

    [Fact]
    public void A_tile_that_its_pack_does_not_hold_is_never_answered_nor_tried_again()
    {
        // The function in third place, null in the other tests, makes the cache look for the tile
        // in a pack.
        var cache = new TiledPlanetTextureCache("", "{0}_{1}", name => name, 2, 20, 20, 1, 1);
        var answers = new List<Texture?>();

        cache.GetTextureAsync(10, 20, Tarq, answers.Add);
        Host.RunFor(2);
        Assert.Null(cache.GetTexture(10, 20, Tarq));
        Host.RunFor(2);

        Assert.Empty(answers);
        // The name counts latitude from the south pole: 10 + 90 gives 100. The tile stays listed
        // as loading, which keeps the second request from starting another try; the single log
        // entry below shows that.
        Assert.Equal(["100_20"], cache.TexturesLoading);
        Assert.Single(Log[LogEntryType.Info], entry =>
            entry.StartsWith("......assetPackState", StringComparison.Ordinal));
        Assert.DoesNotContain(Log.Entries, entry => entry.Text.Contains("start loading texture from"));
    }

    [Fact]
    public void Every_one_of_many_tiles_asked_for_at_once_is_answered()
    {
        var cache = new TiledPlanetTextureCache("Nowhere/", "{0}_{1}", null, 2, 20, 20, 1, 1);
        var answered = new List<int>();

        for (var lon = 0; lon < 360; lon += 20)
        {
            // A for loop's variable is shared by all its callbacks, so each needs its own copy to
            // report the longitude it asked for.
            var asked = lon;
            cache.GetTextureAsync(10, lon, Tarq, _ => answered.Add(asked));
        }

        Host.RunUntil(() => answered.Count == 18);
        // Longitudes 0 to 340 in steps of 20 make 18 tiles. Failed ones stay in the list even
        // after they were answered.
        Assert.Equal(18, cache.TexturesLoading.Count);
    }

    /// <summary>A load that started and has not succeeded, a failed one too, is none to a request at once.</summary>
    [Fact]
    public void A_tile_asked_for_at_once_while_it_loads_or_after_it_failed_is_none_until_it_has_come()
    {
        var cache = new TiledPlanetTextureCache(
            Tarq.ColorMapResourceFolder, Tarq.ColorMapFormatString, null, 2, 20, 20, 1, 1);
        var answers = new List<Texture?>();

        cache.GetTextureAsync(-90, 0, Tarq, answers.Add);
        Assert.Null(cache.GetTexture(-90, 0, Tarq));
        // Only the end of the name is compared, as the map's format string may put more in front.
        // Latitude -90 counts as 0.
        Assert.Equal(["00_000"], [.. cache.TexturesLoading.Select(name => name[^6..])]);
        Host.RunUntil(() => answers.Count == 1);

        Assert.NotNull(answers[0]);
        Assert.Same(answers[0], cache.GetTexture(-90, 0, Tarq));
        Assert.Empty(cache.TexturesLoading);

        var missing = new TiledPlanetTextureCache("Nowhere/", "{0}_{1}", null, 2, 20, 20, 1, 1);
        // A direct read also starts the load, though it answers null; the second read adds no
        // second entry.
        Assert.Null(missing.GetTexture(10, 20, Tarq));
        Assert.Null(missing.GetTexture(10, 20, Tarq));
        Assert.Equal(["100_20"], missing.TexturesLoading);
    }

    [Fact]
    public void Quick_switching_ends_on_the_map_that_was_asked_for_last()
    {
        Tarq.CreateGlobe(false);
        Tarq.CreateGlobe(false);
        // The switches follow each other with no frame between, so loads for both maps may be
        // under way together.
        foreach (var isOn in (bool[])[true, false, true])
            Tarq.ShowGlobeHeightMap(isOn);

        var tiles = Tarq.Globe._Tiles.Node.FindAll<Model>().ToList();
        Host.RunUntil(() => tiles.TrueForAll(IsGrey));
        // Gives a late tile of the other map time to arrive and wrongly replace the grey one.
        Host.RunFor(2);

        // A globe has 162 tiles; if the second CreateGlobe had added its own, there would be 324.
        Assert.Equal(162, tiles.Count);
        Assert.All(tiles, tile => Assert.True(IsGrey(tile) && tile.Get<GlobeTileVC>()!.HasLoadingTexturesCompleted));
    }

    [Fact]
    public void The_view_is_initialised_once_and_before_its_use()
    {
        var fresh = TiledPlanetVC.Create(App.Root);

        Assert.Equal(
            "TiledPlanetVC used without being initialized!",
            Assert.Throws<InvalidOperationException>(fresh.HideGlobe).Message);
        Assert.Equal(
            "TiledPlanetVC already initialized!",
            Assert.Throws<InvalidOperationException>(() => Tarq.InitVC(null, null, () => true)).Message);
    }

    /// <summary>
    /// Judges by one pixel whose red equals its blue, as on the height map. A tile without a
    /// texture is not grey.
    /// </summary>
    private static bool IsGrey(Model pTile) =>
        pTile.Material.Texture?.GetPixel(9, 9) is { } pixel && pixel.R == pixel.B;
}
