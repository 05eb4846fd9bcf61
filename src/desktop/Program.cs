using System.Runtime.InteropServices;

namespace Tarq.Desktop;

internal static class Program
{
    private static int Main()
    {
        using var onTerminate = QuitOn(PosixSignal.SIGTERM);
        using var onInterrupt = QuitOn(PosixSignal.SIGINT);
        try
        {
            using var host = new DesktopHost("Feldrun");
            App.Start(host);
            Tarq.Client.ClientScene.Create(App.Root);
            host.Run([new SceneLayer(host.Gl), new GuiLayer(host.Gl)]);
            return 0;
        }
        catch (NoWindowException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <summary>A signal ends the game as the window's close button does, so that it saves first.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal pSignal) =>
        PosixSignalRegistration.Create(pSignal, signal =>
        {
            signal.Cancel = true;
            App.Quit();
        });
}
