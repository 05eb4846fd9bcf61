namespace Lib.Engine;

public enum AssetPackStatus
{
    NotInstalled,
    Downloading,
    Completed,
    Failed,
}

public enum AssetPackError
{
    NoError,
    PackUnavailable,
    StorageFailed,
}

/// <summary>How far a pack has come. Sizes count the bytes of its content before compression.</summary>
public sealed record AssetPackState(
    string Name, AssetPackStatus Status, AssetPackError Error, long BytesDownloaded, long Size);
