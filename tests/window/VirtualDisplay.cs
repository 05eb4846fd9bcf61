using System.Buffers.Binary;
using System.Diagnostics;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Tarq.Desktop.Tests;

/// <summary>An X display of its own, without a screen and without a window manager.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly TemporaryFolder mFolder = new();
    private readonly Process mServer;

    /// <param name="pWidth">Wide and high enough for every window that the tests open.</param>
    public VirtualDisplay(int pWidth = 1920, int pHeight = 1200)
    {
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", $"{pWidth}x{pHeight}x24", "-noreset", "-fbdir", mFolder.Path];
        mServer = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        Name = $":{mServer.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")}";
    }

    public string Name { get; }

    /// <summary>Runs an xdotool command, such as "mousemove 10 20 click 1", and gives its output.</summary>
    public string Do(params object[] pCommand)
    {
        var start =
            new ProcessStartInfo("xdotool", pCommand.Select(word => $"{word}")) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>
    /// The area of the top-level window of that title, if one shows. The system's message boxes name themselves in a
    /// form that the hand's own search does not read, so the server's window tree is asked.
    /// </summary>
    public (long Id, SKRectI Area)? FindWindow(string pTitle)
    {
        var start = new ProcessStartInfo("xwininfo", ["-root", "-children"]) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start)!;
        var tree = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        var line = Regex.Match(tree,
            $@"^\s*0x(?<id>[0-9a-f]+) ""{Regex.Escape(pTitle)}"".*?(?<w>\d+)x(?<h>\d+)\+(?<x>-?\d+)\+(?<y>-?\d+)",
            RegexOptions.Multiline);
        if (!line.Success)
            return null;
        return (Convert.ToInt64(line.Groups["id"].Value, 16),
            SKRectI.Create(Number("x"), Number("y"), Number("w"), Number("h")));

        int Number(string pGroup) => int.Parse(line.Groups[pGroup].Value);
    }

    /// <summary>What the area shows now, read from the file in which the server keeps its screen.</summary>
    public SKBitmap Capture(SKRectI pArea)
    {
        const int HEADER_SIZE = 0, BYTES_PER_ROW = 12, COLOUR_COUNT = 19, BYTES_PER_COLOUR = 12;
        var dump = File.ReadAllBytes(mFolder["Xvfb_screen0"]);
        var firstPixel = Field(HEADER_SIZE) + Field(COLOUR_COUNT) * BYTES_PER_COLOUR;

        var picture = new SKBitmap(pArea.Width, pArea.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = picture.GetPixelSpan();
        for (var y = 0; y < pArea.Height; y++)
        {
            var start = firstPixel + (pArea.Top + y) * Field(BYTES_PER_ROW) + pArea.Left * picture.BytesPerPixel;
            dump.AsSpan(start, picture.RowBytes).CopyTo(pixels[(y * picture.RowBytes)..]);
        }

        for (var alpha = 3; alpha < pixels.Length; alpha += picture.BytesPerPixel)
            pixels[alpha] = byte.MaxValue;
        return picture;

        int Field(int pIndex) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(pIndex * sizeof(int)));
    }

    public void Dispose()
    {
        Signals.Send("TERM", mServer);
        mServer.WaitForExit();
        mServer.Dispose();
        mFolder.Dispose();
    }
}
