using System.Runtime.InteropServices;

namespace Tarq.Desktop;

internal static class Program
{
    private static int Main() => Run(_ => { });

    /// <summary>The game until it quits; what is given joins the scene after the game's own nodes.</summary>
    internal static int Run(Action<Node> pAlso)
    {
        NativeHeap.KeepFewArenas();
        using var onTerminate = QuitOn(PosixSignal.SIGTERM);
        using var onInterrupt = QuitOn(PosixSignal.SIGINT);
        try
        {
            using var host = new DesktopHost("Feldrun");
            App.Start(host);
            Tarq.Client.ClientScene.Create(App.Root);
            pAlso(App.Root);
            host.Run([new SceneLayer(host.Gl), new GuiLayer(host.Gl)]);
            // A start that cannot go on says why on the terminal, for those who started it there, and in a box.
            if (App.FailureReason is { } reason)
            {
                Console.Error.WriteLine(reason);
                host.ShowFailure(reason);
            }

            return App.ExitCode;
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
