namespace Lib.Engine;

/// <summary>
/// A folder that one process at a time works in: a file in it held open with an exclusive lock of the system. The
/// system lets go of the lock when the process ends, however it ends, so a killed program leaves none behind.
/// </summary>
public sealed class FolderLock : IDisposable
{
    private readonly FileStream? mFile;

    private FolderLock(FolderLockState pState, FileStream? pFile = null, string? pProblem = null) =>
        (State, mFile, Problem) = (pState, pFile, pProblem);

    public FolderLockState State { get; }

    /// <summary>Why the lock could not be had, when it could not for another reason than its holder.</summary>
    public string? Problem { get; }

    /// <summary>
    /// Takes the folder's lock in the file of that name, making both if need be. A lock that another process holds is
    /// not waited for.
    /// </summary>
    public static FolderLock Take(string pFolder, string pFileName)
    {
        var path = Path.Join(pFolder, pFileName);
        var existed = File.Exists(path);
        try
        {
            Directory.CreateDirectory(pFolder);
            return new(FolderLockState.Held,
                new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException failure) when (existed && failure.GetType() == typeof(IOException))
        {
            // A file that exists and cannot be had alone is one that another process holds.
            return new(FolderLockState.HeldElsewhere);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return new(FolderLockState.Unavailable, pProblem: failure.Message);
        }
    }

    public void Dispose() => mFile?.Dispose();
}
