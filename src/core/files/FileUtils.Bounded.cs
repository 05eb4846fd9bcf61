using System.Text;

namespace Lib.Utils;

// Files that the game reads whole, such as saves, may have been replaced by anything: a pipe that never ends, a link
// to a device that never stops giving, or something far too large to hold. Only plain files of a sane size are read.
public static partial class FileUtils
{
    /// <summary>The most that a file read whole may hold: many times the largest colony's save.</summary>
    public const long READ_LIMIT_BYTES = 32 * MEGABYTE;

    private const long MEGABYTE = 1024 * 1024;
    private const int READ_BLOCK_BYTES = 81_920;

    /// <summary>
    /// Whether the path leads to a file with content that is no larger than the limit. Pipes, devices and sockets
    /// report no length, so they never pass, whereas a link counts as the file that it leads to.
    /// </summary>
    public static bool IsBoundedFile(string pPath, long pLimit = READ_LIMIT_BYTES)
    {
        try
        {
            // A link's own length is that of the path it holds, so the file that it leads to is asked.
            var named = new FileInfo(pPath);
            var file = named.LinkTarget is null ? named : named.ResolveLinkTarget(returnFinalTarget: true);
            return file is FileInfo { Exists: true, Length: > 0 and var length } && length <= pLimit;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            // A loop of links, say.
            return false;
        }
    }

    /// <summary>
    /// The file's text, read whole into memory. It fails when the path leads to no bounded file, and also when the
    /// file grows beyond the limit while it is read. A byte-order mark wins over the encoding.
    /// </summary>
    public static TextReader OpenBoundedText(string pPath, Encoding pEncoding, long pLimit = READ_LIMIT_BYTES)
    {
        if (!IsBoundedFile(pPath, pLimit))
            throw new InvalidDataException($"'{pPath}' is not a file of at most {pLimit / MEGABYTE} MB.");

        var content = new MemoryStream();
        using (var stream = new FileStream(pPath, FileMode.Open, FileAccess.Read, FileShare.Read))
        {
            var block = new byte[READ_BLOCK_BYTES];
            for (var read = stream.Read(block); read > 0; read = stream.Read(block))
            {
                if (content.Length + read > pLimit)
                    throw new InvalidDataException($"'{pPath}' grew beyond {pLimit / MEGABYTE} MB as it was read.");
                content.Write(block, 0, read);
            }
        }

        content.Position = 0;
        return new StreamReader(content, pEncoding, detectEncodingFromByteOrderMarks: true);
    }
}
