using System.Diagnostics;
using Tarq.Client.Testing;
using Tarq.Shared;

namespace Tarq.Bench;

/// <summary>
/// The folders of the runs in real windows: a fresh data folder for each, and one cache folder for all, since a player
/// who has a save has started the game on this machine before, and the graphics driver keeps its compiled shaders
/// there.
/// </summary>
internal sealed class BenchFolders : IDisposable
{
    private readonly DirectoryInfo mCache = Directory.CreateTempSubdirectory("feldrun-bench-cache-");

    public string Cache => mCache.FullName;

    /// <summary>A data folder with the colony saved just now, so that it has no weeks to catch up.</summary>
    public static DirectoryInfo Home(string pSaved)
    {
        var colony = XmlUtils.GetObjectFromXml<Settlement>(pSaved)
            ?? throw new InvalidDataException("The save holds no colony.");
        colony.GameTime.LastRealTime = DateTime.UtcNow;
        colony.UpdateChecksum();
        var home = Directory.CreateTempSubdirectory("feldrun-bench-");
        TestGame.WriteSave(Path.Join(home.FullName, "Feldrun"), XmlUtils.GetXmlString(colony));
        return home;
    }

    /// <summary>A virtual display of that size, which keeps its screen in a file of the folder given.</summary>
    public static Process Display(int pWidth, int pHeight, string pScreenFolder, out string rName)
    {
        var server = Process.Start(new ProcessStartInfo("Xvfb",
            ["-displayfd", "1", "-screen", "0", $"{pWidth}x{pHeight}x24", "-noreset", "-fbdir", pScreenFolder])
        { RedirectStandardOutput = true, RedirectStandardError = true })!;
        _ = server.StandardError.ReadToEndAsync();
        rName = $":{server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")}";
        return server;
    }

    /// <summary>Points a program at the display and the folders, as the game finds them on a desktop.</summary>
    public void Prepare(ProcessStartInfo pStart, string pDisplay, DirectoryInfo pHome)
    {
        pStart.Environment["DISPLAY"] = pDisplay;
        pStart.Environment["WAYLAND_DISPLAY"] = pStart.Environment["XDG_RUNTIME_DIR"] = null;
        pStart.Environment["XDG_DATA_HOME"] = pHome.FullName;
        pStart.Environment["XDG_CACHE_HOME"] = Cache;
    }

    public void Dispose() => mCache.Delete(recursive: true);
}
