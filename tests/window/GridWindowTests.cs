using SkiaSharp;
using Tarq.Shared;
using Tarq.Shared.Testing;

namespace Tarq.Desktop.Tests;

public sealed class GridWindowTests : IDisposable
{
    private readonly TemporaryFolder mHome = new();
    private readonly VirtualDisplay mDisplay = new();

    /// <summary>Where the pictures go: a folder of one's choice to look at them, else the test's own.</summary>
    private readonly string mPictures = Environment.GetEnvironmentVariable("FELDRUN_GRID_PICTURES") ?? string.Empty;

    public GridWindowTests()
    {
        NativeEnvironment.Set("DISPLAY", mDisplay.Name);
        NativeEnvironment.Set("WAYLAND_DISPLAY", null);
        NativeEnvironment.Set("XDG_DATA_HOME", mHome.Path);
        NativeEnvironment.Set("XDG_CACHE_HOME", Path.Join(mHome.Path, "cache"));
        if (mPictures == "")
            mPictures = mHome["pictures"];
        Directory.CreateDirectory(mPictures);
    }

    public void Dispose()
    {
        mDisplay.Dispose();
        mHome.Dispose();
    }

    [Fact]
    public void The_colony_stands_on_its_ground_by_day_and_glows_at_night()
    {
        var stage = new GridStage(mDisplay);
        stage.AddScene(Picture("day-near"), 0.05f, 35, 30, 10);
        stage.AddScene(Picture("day-far"), 0.2f, 20, 200, -25);
        stage.AddScene(Picture("night-near"), 0.05f, 35, 30, 150);

        stage.Run(() => new Playthrough().PlayTo(SettlementPhase.Industry).Colony, 1280, 720, _ => { });

        Assert.Empty(((ErrorLog)stage.Logger).Errors);
        Assert.True(Brightness("day-near") > 2 * Brightness("night-near"));
    }

    private string Picture(string pName) => Path.Join(mPictures, pName + ".png");

    private double Brightness(string pName)
    {
        using var picture = SKBitmap.Decode(Picture(pName));
        return picture.Pixels.Average(pixel => pixel.Red + pixel.Green + pixel.Blue);
    }
}
