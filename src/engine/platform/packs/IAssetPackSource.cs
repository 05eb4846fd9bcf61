namespace Lib.Engine;

/// <summary>Where the content of asset packs comes from. Each pack holds one file.</summary>
public interface IAssetPackSource
{
    /// <summary>Differs whenever the content does, so that packs of an older version are not taken for these.</summary>
    string Version { get; }

    /// <summary>The size of a pack's content; none when there is no such pack.</summary>
    long? GetSize(string pPack);

    string GetFileName(string pPack);

    /// <summary>Makes a pack's file, telling how many bytes of the content are done. Runs on a worker.</summary>
    byte[] Make(string pPack, Action<long> pReport);
}
