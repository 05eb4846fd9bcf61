using System.ComponentModel;
using System.Runtime.InteropServices;

namespace Tarq.Client.Tests;

/// <summary>
/// A small disk of its own, in memory, put over a folder with the folder's files on it: it can be filled to the last
/// byte or made read-only, as a player's disk can be. Linux only, and it needs the right to mount, which the test
/// machines have. Disposing it lets the folder show its own files again.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private const nuint READ_ONLY = 1;
    private const nuint REMOUNT = 32;
    private const int DETACH = 2;
    private const string SIZE = "size=4m";

    private readonly string mFolder;
    private bool mIsMounted;

    private SmallDisk(string pFolder) => mFolder = pFolder;

    private string Filler => Path.Join(mFolder, "filler");

    /// <summary>The disk over the folder, holding copies of the folder's files.</summary>
    public static SmallDisk Over(string pFolder)
    {
        var files = Directory.GetFiles(pFolder).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
        var disk = new SmallDisk(pFolder);
        Check(Mount("tmpfs", pFolder, "tmpfs", 0, SIZE), "mount a small disk");
        disk.mIsMounted = true;
        foreach (var (name, content) in files)
            File.WriteAllBytes(Path.Join(pFolder, name), content);
        return disk;
    }

    /// <summary>Fills what room is left with a file of its own.</summary>
    public void Fill()
    {
        // Unbuffered, so that closing it has nothing left to write.
        using var filler = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException failure) when (FileUtils.IsDiskFull(failure))
        {
        }
    }

    public void Empty() => File.Delete(Filler);

    public void MakeReadOnly() => Check(Mount("", mFolder, "", REMOUNT | READ_ONLY, SIZE), "make the disk read-only");

    public void MakeWritable() => Check(Mount("", mFolder, "", REMOUNT, SIZE), "make the disk writable");

    public void Dispose()
    {
        if (mIsMounted)
            Check(Unmount(mFolder, DETACH), "unmount the small disk");
        mIsMounted = false;
    }

    private static void Check(int pResult, string pWhat)
    {
        if (pResult != 0)
            throw new Win32Exception(Marshal.GetLastPInvokeError(), $"Could not {pWhat}");
    }

    [DllImport("libc", EntryPoint = "mount", SetLastError = true)]
    private static extern int Mount(string pSource, string pTarget, string pType, nuint pFlags, string pData);

    [DllImport("libc", EntryPoint = "umount2", SetLastError = true)]
    private static extern int Unmount(string pTarget, int pFlags);
}
