using System.Diagnostics;

namespace Tarq.Desktop.Tests;

internal static class Signals
{
    /// <summary>Sends the signal of that name, such as "TERM", to the process.</summary>
    public static void Send(string pName, Process pProcess)
    {
        using var shell = Process.Start("sh", ["-c", $"kill -s {pName} {pProcess.Id}"]);
        shell.WaitForExit();
    }
}
