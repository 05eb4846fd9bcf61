using System.Reflection;

namespace Lib.Engine;

/// <summary>The running application: its host, the root of its scene, and the frame that the host calls.</summary>
public static class App
{
    private static IHost? sHost;
    private static MainLoopContext sContext = new();

    /// <summary>Raised in every frame after the input and before the components' steps.</summary>
    public static event Action? FrameStarting;

    /// <summary>Raised in every frame after the late step, before the host draws.</summary>
    public static event Action? FrameEnding;

    /// <summary>
    /// Raised when the scene is gone: the moment to drop static state that must not reach the next start.
    /// </summary>
    public static event Action? Stopped;

    public static IHost Host => sHost ?? throw new InvalidOperationException("The application has not been started.");

    public static bool IsRunning => sHost is not null;

    /// <summary>Components run only while their node hangs below this one.</summary>
    public static Node Root { get; private set; } = Node.CreateRoot();

    public static int TargetFrameRate { get; set; } = 30;

    public static bool IsQuitRequested { get; private set; }

    /// <summary>
    /// What the process ends with: 0 unless the application quit because it could not go on. It and the reason outlast
    /// the stop.
    /// </summary>
    public static int ExitCode { get; private set; }

    /// <summary>Why the application could not go on, in one line for the player; none while it can.</summary>
    public static string? FailureReason { get; private set; }

    public static string Version { get; } =
        typeof(App).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    internal static Scheduler Scheduler { get; private set; } = new();

    public static void Start(IHost pHost)
    {
        if (IsRunning)
            throw new InvalidOperationException("The application is already running.");

        (sHost, ExitCode, FailureReason) = (pHost, 0, null);
        Clock.Start(pHost.Time);
    }

    /// <summary>Asks the host to stop after this frame. Any thread may call it.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>
    /// Asks the host to stop after this frame because the application cannot go on, which its exit code says. The
    /// first reason given is the one that the host tells the player.
    /// </summary>
    public static void QuitFailing(string pReason)
    {
        (ExitCode, FailureReason) = (1, FailureReason ?? pReason);
        Quit();
    }

    public static void RunFrame() => OnMainLoop(static () =>
    {
        Clock.BeginFrame();
        PlayerInput.BeginFrame();
        Raise(FrameStarting);
        sContext.RunWaiting();
        Scheduler.RunFrame();
        Raise(FrameEnding);
    });

    /// <summary>Runs code so that its awaits resume on the main loop, as they do within a frame.</summary>
    public static void OnMainLoop(Action pCode)
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(sContext);
        try
        {
            pCode();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    /// <summary>Lets every component know that the application quits, then takes the scene down.</summary>
    public static void Stop()
    {
        foreach (var component in Root.FindAll<Component>(pIncludeInactive: true).ToList())
            EngineLog.Guard(component, static each => each.NotifyQuit());
        TearDown();
    }

    internal static void TearDown()
    {
        Root.Destroy();
        Raise(Stopped);

        FrameStarting = FrameEnding = Stopped = null;
        Root = Node.CreateRoot();
        Scheduler = new Scheduler();
        sContext = new MainLoopContext();
        sHost = null;
        IsQuitRequested = false;
        Clock.Source = TimeProvider.System;
        PlayerInput.Reset();
        Preferences.Forget();
        EngineLog.DropListeners();
    }

    private static void Raise(Action? pListeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(pListeners))
            EngineLog.Guard(listener);
    }
}
