/*
 * Photographs colonies in the grid view of the real window and judges them by the logged errors
 * and the brightness of the pictures. Each test queues its scenes on a GridStage before calling
 * Run, which plays them in that order and returns once the last is done. Only then do the
 * assertions read the log, the PNG files and the measurements left on the stage.
 */
using System.Globalization;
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

    /// <summary>
    /// xunit builds a new instance for each test case, so each has its own display and home folder,
    /// and the environment must point at them before a window opens.
    /// </summary>
    public GridWindowTests()
    {
        NativeEnvironment.UseDisplayAndHome(mDisplay, mHome.Path);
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
        var stage = new GridStage(mDisplay) { DialogPictures = (Picture("layout"), Picture("progress")) };
        stage.AddScene(Picture("day-near"), 0.05f, 35, 30, 10);
        stage.AddScene(Picture("day-far"), 0.2f, 20, 200, -25);
        // Same camera as day-near, so the two pictures can be compared by light alone: the sun is
        // turned 150 degrees from noon, 30 short of midnight.
        stage.AddScene(Picture("night-near"), 0.05f, 35, 30, 150);

        stage.Run(() => new Playthrough().PlayTo(SettlementPhase.Industry).Colony, 1280, 720, _ => { });

        Assert.Empty(((ErrorLog)stage.Logger).Errors);
        Assert.True(Brightness("day-near") > 2 * Brightness("night-near"));
    }

    [Theory]
    [InlineData(74, 20, "north")]
    [InlineData(-8, 179.99f, "date-line")]
    public void The_colony_stands_on_its_ground_far_north_and_across_longitude_180(float pLat, float pLon, string pName)
    {
        var stage = new GridStage(mDisplay);
        stage.AddScene(Picture($"{pName}-near"), 0.05f, 30, 120, 20);
        stage.AddScene(Picture($"{pName}-far"), 0.2f, 20, 300, 20);

        stage.Run(() =>
        {
            var colony = new Playthrough().PlayTo(SettlementPhase.Expansion).Colony;
            // The constructor takes longitude first, the test data latitude first.
            colony.Coord = new PlanetaryCoord(pLon, pLat);
            return colony;
        }, 1280, 720, _ => { });

        Assert.Empty(((ErrorLog)stage.Logger).Errors);
        Assert.True(Brightness($"{pName}-near") > 100);
    }

    /// <summary>
    /// The frame rate is the machine's as much as the game's, so it is written out rather than judged.
    /// </summary>
    [Fact]
    public void Five_hundred_buildings_are_drawn_at_1280_by_720()
    {
        var stage = new GridStage(mDisplay);
        stage.AddScene(Picture("500-far"), 0.2f, 35, 30, 10);
        stage.AddTimedScene(150, 0.2f, 35, 30, 10);

        stage.Run(() => new Playthrough().PlayTo(SettlementPhase.Industry).Colony, 1280, 720, grid =>
        {
            // The list is fixed before buildings are added, and the loop cycles through it: with
            // three types, additions 0 to 3 take types 0, 1, 2, 0.
            var types = grid.GridData!.GetBuildings().Select(building => building.Type).ToList();
            for (var i = 0; grid.GridData.GetBuildings().Count < 500; i++)
                grid.GridData.AddBuilding(types[i % types.Count], BuildingState.On);
        });

        Assert.Empty(((ErrorLog)stage.Logger).Errors);
        Assert.Equal((500, 1280, 720), stage.TimedSetting);
        File.WriteAllText(Path.Join(mPictures, "500-frames.txt"), string.Create(CultureInfo.InvariantCulture,
            $"{stage.FramesPerSecond:0.0} frames per second, "
            + $"{stage.ProcessorMillisecondsPerFrame:0.0} ms of processor time per frame\n"));
    }

    private string Picture(string pName) => Path.Join(mPictures, pName + ".png");

    /// <summary>
    /// Mean over the pixels of red, green and blue added up, so from 0 for black to 765 for white.
    /// </summary>
    private double Brightness(string pName)
    {
        using var picture = SKBitmap.Decode(Picture(pName));
        return picture.Pixels.Average(pixel => pixel.Red + pixel.Green + pixel.Blue);
    }
}
