using System.Numerics;

namespace Lib.EngineComponents;

/// <summary>
/// Watches the screen size and orientation and announces changes through static events, checking twice a second
/// and only what somebody listens to.
/// </summary>
public sealed class DeviceChange : Component
{
    /// <summary>Seconds between two checks.</summary>
    public static float CheckDelay { get; } = 0.5f;

    /// <summary>The scene of the run in which a watcher was destroyed: that run watches no more.</summary>
    private static Node? sEndedScene;

    public static event Action<Vector2>? ResolutionWasChanged;

    /// <summary>A window has no sensor, so the device turns as its screen does.</summary>
    public static event Action<ScreenOrientation>? DeviceOrientationWasChange;

    public static event Action<ScreenOrientation>? ScreenOrientationWasChanged;

    public static Vector2 Resolution { get; private set; }

    public static ScreenOrientation DeviceOrientation { get; private set; }

    public static ScreenOrientation ScreenOrientation { get; private set; }

    /// <summary>Cleared for the rest of the run when a watcher is destroyed.</summary>
    public static bool isAlive => sEndedScene != App.Root;

    protected override void OnStart() => StartRoutine(Watch());

    protected override void OnDestroyed() => sEndedScene = App.Root;

    private static IEnumerable<Wait> Watch()
    {
        (Resolution, DeviceOrientation, ScreenOrientation) =
            (Device.ScreenSize, Device.Orientation, Device.Orientation);
        while (isAlive)
        {
            yield return Wait.Seconds(CheckDelay);
            if (isAlive)
                Check();
        }
    }

    private static void Check()
    {
        if (ResolutionWasChanged is { } resized && Device.ScreenSize != Resolution)
            resized(Resolution = Device.ScreenSize);
        if (DeviceOrientationWasChange is { } turned && Device.Orientation != DeviceOrientation)
            turned(DeviceOrientation = Device.Orientation);
        if (ScreenOrientationWasChanged is { } rotated && Device.Orientation != ScreenOrientation)
            rotated(ScreenOrientation = Device.Orientation);
    }
}
