using System.Runtime.InteropServices;
using static System.Environment;
using static SDL.SDL3;

namespace Tarq.Desktop;

/// <summary>What the operating system tells about the player's folders and hardware.</summary>
internal static unsafe class Machine
{
    private const float DPI_AT_FULL_SCALE = 96;

    public static HostFolders FoldersOf(string pProduct)
    {
        var data = Path.Join(FolderOf(SpecialFolder.LocalApplicationData), pProduct);
        var cache = OperatingSystem.IsWindows() ? Path.Join(data, "Cache") : Path.Join(UnixCacheRoot(), pProduct);
        return new HostFolders(data, cache, Shipped: Path.Join(AppContext.BaseDirectory, "content"));
    }

    public static DeviceFacts FactsOf(GameWindow pWindow)
    {
        using var touchDevices = SDL_GetTouchDevices();
        return new DeviceFacts(
            RuntimeInformation.OSDescription,
            PreferredLanguage(),
            SDL_GetSystemRAM(),
            DPI_AT_FULL_SCALE * pWindow.DisplayScale,
            HasTouch: touchDevices?.Count > 0,
            GraphicsMemory.MegabytesOf(pWindow.Gl));
    }

    private static string FolderOf(SpecialFolder pFolder) => GetFolderPath(pFolder, SpecialFolderOption.DoNotVerify);

    private static string UnixCacheRoot()
    {
        var home = FolderOf(SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Join(home, "Library", "Caches");

        return GetEnvironmentVariable("XDG_CACHE_HOME") is ['/', ..] chosen ? chosen : Path.Join(home, ".cache");
    }

    private static string PreferredLanguage()
    {
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 })
            return "en";

        var language = PtrToStringUTF8(locales[0].language);
        return PtrToStringUTF8(locales[0].country) is { } country ? $"{language}-{country}" : $"{language}";
    }
}
