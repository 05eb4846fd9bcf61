/*
 * Streams large files through a buffer, so that memory use depends on the chunk size and not on
 * the file size. CopyWithProgress works alone and reports after each chunk. CreateFile and
 * ProlongFile open a stream and pass it to Fill, which either just sets the length or hands over
 * to WriteBytesChunked. A true result travels back up that path as cancelled, and the method that
 * opened the file then undoes the change: one deletes, the other truncates.
 */
namespace Lib.Utils;

// Copying and filling large files piece by piece, with progress reports.
public static partial class FileUtils
{
    public const int FILL_NOTHING = 0;
    public const int FILL_ZEROS = 1;
    public const int FILL_RANDOM = 2;

    private const uint FILL_CHUNK_SIZE = 2048;
    /// <summary>
    /// The callback runs once more than this has been written since the last report: with chunks of
    /// 2048 bytes, 4000 chunks make exactly 8,192,000 and stay silent, so the first report comes at
    /// 8,194,048. A smaller fill ends without a call and cannot be cancelled.
    /// </summary>
    private const long BYTES_PER_REPORT = 8_192_000;

    public static void CopyWithProgress(
        string pSource, string pDestination, int pChunkSize, CopyProgressCallback? pCallback, object? pUserData)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pChunkSize);
        using (var source = File.OpenRead(pSource))
        using (var destination = File.Create(pDestination))
        {
            var buffer = new byte[pChunkSize];
            for (var length = source.Length; destination.Position < length;)
            {
                // A length of 2500 with chunks of 1000 gives 1000, 1000 and 500.
                var chunk = buffer.AsSpan(0, (int)Math.Min(pChunkSize, length - destination.Position));
                if (source.ReadAtLeast(chunk, chunk.Length, throwOnEndOfStream: false) < chunk.Length)
                    throw new IOException($"Unexpected end of file while copying '{pSource}' to '{pDestination}'");

                destination.Write(chunk);
                pCallback?.Invoke(destination.Position, pUserData);
            }
        }

        // Stamps go on after both streams are closed, because a later write would move the copy's
        // write time.
        CopyStamps(new FileInfo(pSource), new FileInfo(pDestination));
    }

    /// <summary>Makes a file of filler bytes. Cancelling leaves no file.</summary>
    public static void CreateFile(
        string pPath, uint pLength, int pFillMode, WriteBytesChunkedCallback? pCallback, object? pUserData)
    {
        bool isCancelled;
        using (var file = File.Create(pPath))
            isCancelled = Fill(file, pLength, pFillMode, pCallback, pUserData);

        // Deleting waits until the stream is closed, as Windows would refuse it before.
        if (isCancelled)
            Succeeds(() => File.Delete(pPath));
    }

    /// <summary>Appends filler bytes to a file. Cancelling leaves it as it was.</summary>
    public static void ProlongFile(
        string pPath, uint pLength, int pFillMode, WriteBytesChunkedCallback? pCallback, object? pUserData)
    {
        using var file = new FileStream(pPath, FileMode.Append, FileAccess.Write, FileShare.None);
        var oldLength = file.Length;
        if (Fill(file, pLength, pFillMode, pCallback, pUserData))
            file.SetLength(oldLength);
    }

    /// <summary>Writes one value, or random ones, that many times. Returns whether the callback cancelled it.</summary>
    public static bool WriteBytesChunked(
        Stream pStream, uint pCount, byte pValue, bool pRandom, uint pChunkSize,
        WriteBytesChunkedCallback? pCallback, object? pUserData)
    {
        ArgumentOutOfRangeException.ThrowIfZero(pChunkSize);
        var chunkSize = checked((int)pChunkSize);
        var dice = TimeSeeded.NewDice();

        // Chunks taken at random offsets of one buffer differ enough, and cost far less than fresh random bytes.
        var buffer = Enumerable.Range(0, 2 * chunkSize)
            .Select(_ => pRandom ? (byte)dice.Below(byte.MaxValue) : pValue)
            .ToArray();

        for (long written = 0, reported = 0; written < pCount;)
        {
            var length = (int)Math.Min(pCount - written, chunkSize);
            // The buffer holds two chunks, so a start in its first half still leaves a whole chunk
            // to write.
            pStream.Write(buffer, dice.Below(chunkSize), length);
            written += length;
            if (written - reported <= BYTES_PER_REPORT)
                continue;

            reported = written;
            if (pCallback?.Invoke(written, pUserData) == true)
                return true;
        }

        return false;
    }

    /// <summary>Returns whether the callback cancelled the fill.</summary>
    private static bool Fill(
        FileStream pFile, uint pLength, int pFillMode, WriteBytesChunkedCallback? pCallback, object? pUserData)
    {
        if (pFillMode == FILL_NOTHING)
            pFile.SetLength(pFile.Length + pLength);

        // A mode other than the three constants writes nothing and counts as not cancelled.
        return pFillMode is FILL_ZEROS or FILL_RANDOM
            && WriteBytesChunked(pFile, pLength, 0, pFillMode == FILL_RANDOM, FILL_CHUNK_SIZE, pCallback, pUserData);
    }
}
