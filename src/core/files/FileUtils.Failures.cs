namespace Lib.Utils;

// What a failed write says about its folder, so that a player can be told what to do about it.
public static partial class FileUtils
{
    // On Unix systems an I/O failure carries the system's error number; on Windows the error code in its low bits.
    private const int UNIX_NO_SPACE = 28;
    private const int UNIX_READ_ONLY_FILE_SYSTEM = 30;
    private const int LINUX_QUOTA_EXCEEDED = 122;
    private const int MAC_QUOTA_EXCEEDED = 69;
    private const int WINDOWS_WRITE_PROTECTED = 19;
    private const int WINDOWS_HANDLE_DISK_FULL = 39;
    private const int WINDOWS_DISK_FULL = 112;

    /// <summary>The disk has no room left, or the user's share of it is used up.</summary>
    public static bool IsDiskFull(Exception pFailure) => pFailure is IOException io && ErrorCode(io) switch
    {
        UNIX_NO_SPACE => !OperatingSystem.IsWindows(),
        LINUX_QUOTA_EXCEEDED => OperatingSystem.IsLinux(),
        MAC_QUOTA_EXCEEDED => OperatingSystem.IsMacOS(),
        WINDOWS_DISK_FULL or WINDOWS_HANDLE_DISK_FULL => OperatingSystem.IsWindows(),
        _ => false,
    };

    /// <summary>The folder or its disk may not be written to.</summary>
    public static bool IsWriteProtected(Exception pFailure) => pFailure switch
    {
        UnauthorizedAccessException => true,
        IOException io => ErrorCode(io) switch
        {
            UNIX_READ_ONLY_FILE_SYSTEM => !OperatingSystem.IsWindows(),
            WINDOWS_WRITE_PROTECTED => OperatingSystem.IsWindows(),
            _ => false,
        },
        _ => false,
    };

    private static int ErrorCode(IOException pFailure) =>
        OperatingSystem.IsWindows() ? pFailure.HResult & 0xFFFF : pFailure.HResult;
}
