using System.Runtime.InteropServices;

namespace Tarq.Desktop.Tests;

/// <summary>
/// The environment as native libraries read it. On Linux the runtime keeps a copy of its own, which they never see.
/// </summary>
internal static class NativeEnvironment
{
    public static void Set(string pName, string? pValue)
    {
        Environment.SetEnvironmentVariable(pName, pValue);
        _ = pValue is null ? UnsetEnv(pName) : SetEnv(pName, pValue, 1);
    }

    /// <summary>
    /// Sends the windows of this process to the display, and its data and cache into the home folder.
    /// </summary>
    public static void UseDisplayAndHome(VirtualDisplay pDisplay, string pHome)
    {
        Set("DISPLAY", pDisplay.Name);
        Set("WAYLAND_DISPLAY", null);
        Set("XDG_DATA_HOME", pHome);
        Set("XDG_CACHE_HOME", Path.Join(pHome, "cache"));
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(string pName, string pValue, int pOverwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetEnv(string pName);
}
