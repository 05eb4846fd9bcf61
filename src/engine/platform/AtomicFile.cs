using System.Runtime.InteropServices;

namespace Lib.Engine;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old content or the new, never a part.
/// </summary>
public static partial class AtomicFile
{
    private const string UNFINISHED_SUFFIX = ".tmp";

    private const int CURRENT_FOLDER = -100;
    private const uint EXCHANGE_NAMES = 2;
    private const int UNIX_NOT_SUPPORTED = 22;
    private const int UNIX_NO_SUCH_CALL = 38;

    /// <summary>False once the system has shown that it cannot exchange two names.</summary>
    private static volatile bool sCanExchange = OperatingSystem.IsLinux();

    /// <param name="pBeforeReplacing">Runs once the new content has been written, while the old file still
    /// stands.</param>
    /// <param name="pOwnerOnly">Keeps the file from the machine's other users.</param>
    /// <param name="pDurable">Waits until the new content has reached the disk before it replaces the old. Without
    /// it a crash of the game still leaves one whole file, but a crash of the machine may leave it empty or old:
    /// only for files that the next write renews anyway.</param>
    /// <param name="pKeepReplacedAs">Asked once the new content has been written, while the old file still stands:
    /// the name in the same folder under which the old file stays, as a copy of it would (a file of that name is
    /// replaced), or none.</param>
    public static void Write(string pPath, Action<Stream> pWrite, Action? pBeforeReplacing = null,
        bool pOwnerOnly = false, bool pDurable = true, Func<string?>? pKeepReplacedAs = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pPath))!);
        var unfinished = pPath + UNFINISHED_SUFFIX;
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (pOwnerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        File.Delete(unfinished);
        try
        {
            using (var stream = new FileStream(unfinished, options))
            {
                pWrite(stream);
                stream.Flush(flushToDisk: pDurable);
            }

            pBeforeReplacing?.Invoke();
            if (pKeepReplacedAs?.Invoke() is { } keptAs)
                ReplaceKeeping(unfinished, pPath, keptAs);
            else
                File.Move(unfinished, pPath, overwrite: true);
        }
        catch when (File.Exists(unfinished))
        {
            File.Delete(unfinished);
            throw;
        }
    }

    public static void Write(string pPath, byte[] pContent, bool pOwnerOnly = false) =>
        Write(pPath, stream => stream.Write(pContent), pOwnerOnly: pOwnerOnly);

    /// <summary>
    /// Where the system can, the two names trade their files in one step, and the old file then takes the name it is
    /// kept by. Nothing is copied, and the file system, which starts writing a file out at once when it is renamed
    /// over another, leaves the new one for later. Elsewhere, and for a link, whose own file stays where it is, the
    /// old content is copied.
    /// </summary>
    private static void ReplaceKeeping(string pNew, string pPath, string pKeptAs)
    {
        if (new FileInfo(pPath).LinkTarget is null && TryExchange(pNew, pPath))
        {
            File.Move(pNew, pKeptAs, overwrite: true);
            return;
        }

        File.Copy(pPath, pKeptAs, overwrite: true);
        File.Move(pNew, pPath, overwrite: true);
    }

    private static bool TryExchange(string pFirst, string pSecond)
    {
        if (!sCanExchange)
            return false;

        try
        {
            if (Rename(CURRENT_FOLDER, pFirst, CURRENT_FOLDER, pSecond, EXCHANGE_NAMES) == 0)
                return true;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the call: the copy does the same.
            sCanExchange = false;
            return false;
        }

        // A file system that cannot exchange names says so for good; any other failure the copy meets and reports.
        if (Marshal.GetLastPInvokeError() is UNIX_NOT_SUPPORTED or UNIX_NO_SUCH_CALL)
            sCanExchange = false;
        return false;
    }

    [LibraryImport("libc", EntryPoint = "renameat2", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Rename(int pFromFolder, string pFrom, int pToFolder, string pTo, uint pFlags);
}
