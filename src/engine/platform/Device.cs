using System.Numerics;

namespace Lib.Engine;

/// <summary>The machine that the game runs on, as its host reports it.</summary>
public static class Device
{
    public static DeviceFacts Facts => App.Host.Facts;

    public static HostFolders Folders => App.Host.Folders;

    /// <inheritdoc cref="IHost.ScreenSize"/>
    public static Vector2 ScreenSize => App.Host.ScreenSize;

    /// <inheritdoc cref="IHost.SafeArea"/>
    public static Rect SafeArea => App.Host.SafeArea;

    /// <summary>A window has no sensor: it lies or stands by its shape.</summary>
    public static ScreenOrientation Orientation =>
        ScreenSize.X > ScreenSize.Y ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    /// <inheritdoc cref="IHost.OpenLink"/>
    public static void OpenLink(string pAddress) => App.Host.OpenLink(pAddress);

    /// <summary>The full path of a shipped file. A leading slash is allowed: "/Texts/_.ldir".</summary>
    public static string ShippedPath(string pPath) => Path.Join(Folders.Shipped, pPath.TrimStart('/'));
}
