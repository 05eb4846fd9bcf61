using System.Numerics;

namespace Lib.Engine;

/// <summary>What the game runs on: the desktop window, or the headless host of the tests.</summary>
public interface IHost
{
    TimeProvider Time { get; }

    HostFolders Folders { get; }

    DeviceFacts Facts { get; }

    /// <summary>The size of the drawing surface in pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>The part of the surface that no notch or rounded corner hides.</summary>
    Rect SafeArea => new(0, 0, ScreenSize.X, ScreenSize.Y);

    /// <summary>The text on the system's clipboard.</summary>
    string Clipboard { get; set; }

    /// <summary>Starts a sound over those that are playing. Without an audio device nothing happens.</summary>
    void PlaySound(SoundClip pClip, float pPitch);

    /// <summary>Hands an address to the system's handler for it, and throws when the system does not take it.</summary>
    void OpenLink(string pAddress);
}

/// <summary>Where the player's data, the files that can be made again, and the read-only shipped files lie.</summary>
public sealed record HostFolders(string Data, string Cache, string Shipped);

/// <summary>What the host knows about the machine.</summary>
/// <param name="LanguageTag">The user's preferred language, such as "de-AT".</param>
/// <param name="Dpi">Dots per inch of the display; 96 at a display scale of 100 %.</param>
/// <param name="GraphicsMemoryMegabytes">The graphics card's own memory; 0 where its driver does not tell.</param>
public sealed record DeviceFacts(
    string OperatingSystem, string LanguageTag, int MemoryMegabytes, float Dpi, bool HasTouch,
    int GraphicsMemoryMegabytes = 0);
