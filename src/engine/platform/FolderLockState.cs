namespace Lib.Engine;

/// <summary>What came of taking a folder's lock.</summary>
public enum FolderLockState
{
    /// <summary>This process holds the folder.</summary>
    Held,

    /// <summary>Another process holds it.</summary>
    HeldElsewhere,

    /// <summary>The folder takes no lock: it is read-only, or its file system has no locks.</summary>
    Unavailable,
}
