namespace Lib.Engine;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old content or the new, never a part.
/// </summary>
public static class AtomicFile
{
    private const string UNFINISHED_SUFFIX = ".tmp";

    /// <param name="pBeforeReplacing">Runs once the new content has been written, while the old file still
    /// stands.</param>
    /// <param name="pOwnerOnly">Keeps the file from the machine's other users.</param>
    /// <param name="pDurable">Waits until the new content has reached the disk before it replaces the old. Without
    /// it a crash of the game still leaves one whole file, but a crash of the machine may leave it empty or old:
    /// only for files that the next write renews anyway.</param>
    public static void Write(string pPath, Action<Stream> pWrite, Action? pBeforeReplacing = null,
        bool pOwnerOnly = false, bool pDurable = true)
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
}
