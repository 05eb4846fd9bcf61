/*
 * Runs the four map providers against a loopback web server and compares the address each one
 * builds and the picture it keeps. Services points all hosts at that server, and Render drives a
 * provider's RenderMap routine on the test host until it is done. The first test renders once with
 * a picture on offer and once without, the second asks for a map mode that does not exist.
 * Failures inside a routine are collected by the host and do not reach the caller.
 */
using System.Globalization;
using Lib.EngineComponents.MapController;
using SkiaSharp;

namespace Lib.Tests;

public sealed class MapProviderTests : IDisposable
{
    private readonly TestHost mHost = new();
    private readonly LoopbackWebServer mServer = new();
    /// <summary>
    /// Taken before a test switches to a culture with a decimal comma, so that Dispose can restore
    /// it.
    /// </summary>
    private readonly CultureInfo mCulture = CultureInfo.CurrentCulture;

    /// <summary>
    /// HERE gets "/{0}" behind the address because its provider fills in a part of the host. In map
    /// mode 3 that is "Traffic", which therefore leads the expected path.
    /// </summary>
    private MapServices Services => new()
    {
        BingHost = mServer.Address,
        BingKey = "b",
        GoogleHost = mServer.Address,
        GoogleKey = "g",
        HereHost = mServer.Address + "/{0}",
        HereAppId = "i",
        HereAppCode = "c",
        OpenStreetMapHost = mServer.Address,
    };

    public void Dispose()
    {
        CultureInfo.CurrentCulture = mCulture;
        mServer.Dispose();
        mHost.Dispose();
    }

    [Theory]
    [InlineData(typeof(BingMapsProvider), "/REST/v1/Imagery/Map/CanvasLight/1.5,-2.25/7?mapSize=40,30&key=b")]
    [InlineData(typeof(GoogleMapsProvider),
        "/maps/api/staticmap?center=1.5,-2.25&zoom=7&size=40x30&maptype=terrain&key=g")]
    [InlineData(typeof(HereMapsProvider),
        "/Traffic/maptile/2.1/maptile/newest/normal.day/7/4400/2686/[40,30]/png8?app_id=i&app_code=c")]
    [InlineData(typeof(OpenStreetMapProvider), "/#map=7/1.5/-2.25&layers=T")]
    public void A_provider_shows_what_it_asked_for_and_keeps_it_when_the_service_fails(Type pProvider, string pRequest)
    {
        // With a comma as the decimal separator, an address formatted by the current culture would
        // contain "1,5" and miss the expected "1.5".
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var provider = (BaseMapProvider)Activator.CreateInstance(pProvider, Services)!;
        (provider.Latitude, provider.Longitude, provider.Zoom, provider.MapWidth, provider.MapHeight) =
            (1.5f, -2.25f, 7, 40, 30);
        provider.MapImage = new Image();
        provider.SetMapMode(3);
        using var picture = new SKBitmap(40, 30);
        // Files are found by path alone, so the query and the fragment are cut off. For the web
        // map "/#map=7/1.5/-2.25&layers=T" leaves "/".
        mServer.Files[pRequest.Split('?', '#')[0]] = picture.Encode(SKEncodedImageFormat.Png, 100).ToArray();

        Render(provider);
        // From here on the server has nothing to give, so the second rendering fails and must
        // leave the sprite of the first in place.
        mServer.Files.Clear();
        Render(provider);

        Assert.Equal(mServer.Address + pRequest, provider.Address);
        Assert.Equal(new SKSize(40, 30), provider.MapImage.Sprite?.Size);
    }

    [Theory]
    [InlineData(typeof(BingMapsProvider))]
    [InlineData(typeof(GoogleMapsProvider))]
    [InlineData(typeof(HereMapsProvider))]
    [InlineData(typeof(OpenStreetMapProvider))]
    public void A_map_mode_beyond_the_list_ends_the_routine_before_any_request_except_on_the_web_map(Type pProvider)
    {
        var provider = (BaseMapProvider)Activator.CreateInstance(pProvider, Services)!;
        provider.SetMapMode(6);

        var routine = provider.RenderMap();
        Render(provider, routine);

        // The web map simply drops the unknown layer and still sends its request. The others index
        // a list with the mode, and the exception ends the routine before anything is sent.
        if (provider is OpenStreetMapProvider)
        {
            Assert.EndsWith("/#map=0/0/0", provider.Address, StringComparison.Ordinal);
            Assert.Single(mServer.Requests);
            Assert.Empty(mHost.TakeErrors());
        }
        else
        {
            Assert.Empty(mServer.Requests);
            Assert.Contains(nameof(IndexOutOfRangeException), Assert.Single(mHost.TakeErrors()).Text);
        }
    }

    /// <summary>
    /// Attaches a fresh owner for each run. Without a routine of the caller's it starts a new
    /// RenderMap, and it returns after success and failure alike, so callers must check the outcome
    /// themselves.
    /// </summary>
    private void Render(BaseMapProvider pProvider, IEnumerable<Wait>? pRoutine = null)
    {
        var routine = App.Root.Attach<Owner>().StartRoutine(pRoutine ?? pProvider.RenderMap());
        mHost.RunUntil(() => routine.IsDone);
    }

    private sealed class Owner : Component;
}
