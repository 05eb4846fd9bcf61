using SkiaSharp;

namespace Tarq.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly TemporaryFolder mHome = new();
    private readonly VirtualDisplay mDisplay = new();

    public void Dispose()
    {
        mDisplay.Dispose();
        mHome.Dispose();
    }

    [Fact]
    public void The_window_opens_resizes_and_closes()
    {
        using var game = new RunningGame(mDisplay, mHome.Path);
        Assert.Equal(new SKSizeI(1600, 900), game.Size);

        game.Resize(720, 1100);
        using var picture = game.Screenshot();
        Assert.Equal(new SKSizeI(720, 1100), picture.Info.Size);

        game.Close();
    }

    [Fact]
    public void Without_a_sound_device_the_game_runs_silent_and_says_so_once_in_its_log()
    {
        // The audio's own library, looking for a card that no machine has.
        var noSound = new Dictionary<string, string?> { ["SDL_AUDIO_DRIVER"] = "alsa", ["ALSA_CARD"] = "NoSuchCard" };
        using var game = new RunningGame(mDisplay, mHome.Path, noSound);
        game.WaitUntil(() => game.LogText.Contains("the game runs silent"), "the speakers to be given up");

        game.Close();

        Assert.Equal("", game.ErrorOutput);
        Assert.Single(game.LogText.Split('\n'), line => line.Contains("the game runs silent"));
    }

    [Fact]
    public void A_request_to_terminate_ends_the_game_in_order()
    {
        using var game = new RunningGame(mDisplay, mHome.Path);

        game.EndBy("TERM");
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line()
    {
        using var game = RunningGame.Launch(pDisplay: null, mHome.Path);

        var lines = game.StandardError.ReadToEnd().Split('\n');
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        Assert.Single(lines, line => line.StartsWith("Feldrun needs a display"));
        Assert.DoesNotContain(lines, line => line.Contains("Exception"));
    }
}
