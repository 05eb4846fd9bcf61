using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Lib.Utils;

// Numbered copies of a file's earlier contents: Log_1.log, Log_2.log and so on, the highest number the newest.
public static partial class FileUtils
{
    /// <summary>
    /// Keeps a file that is about to be rewritten as the next copy, and drops one surplus copy. Only a file that could
    /// be read back is copied: an empty one, one beyond the read limit, or a pipe or device in its place is not.
    /// </summary>
    public static void MakeHistoryFile(string pFullFilename, string pFolder, int pMaxVersions)
    {
        var (copy, surplus) = PlanHistoryFile(pFullFilename, pFolder, pMaxVersions);
        if (copy is not null)
            File.Copy(pFullFilename, copy, overwrite: true);
        surplus?.Delete();
    }

    /// <summary>
    /// Writes a file anew as <see cref="AtomicFile"/> does, and keeps the file that it replaces as the next copy, as
    /// <see cref="MakeHistoryFile"/> would: the copies hold the same, but the replaced file itself is kept, where the
    /// system allows, rather than its content copied. A failure before the replacement leaves file and copies as they
    /// were.
    /// </summary>
    public static void WriteWithHistoryFile(
        string pFullFilename, string pFolder, int pMaxVersions, Action<Stream> pWrite, bool pDurable = true)
    {
        FileInfo? surplus = null;
        AtomicFile.Write(pFullFilename, pWrite, pDurable: pDurable, pKeepReplacedAs: () =>
        {
            (var copy, surplus) = PlanHistoryFile(pFullFilename, pFolder, pMaxVersions);
            return copy;
        });
        surplus?.Delete();
    }

    /// <summary>The name of the next copy, none when the file is not to be kept; and the copy that is then one too
    /// many.</summary>
    private static (string? Copy, FileInfo? Surplus) PlanHistoryFile(
        string pFullFilename, string pFolder, int pMaxVersions)
    {
        var (basename, extension) = (GetBasename(pFullFilename), GetExtension(pFullFilename));
        Directory.CreateDirectory(pFolder);
        var copies = ListHistoryFiles(pFolder, basename, extension);
        var count = copies.Count;

        string? copy = null;
        if (IsBoundedFile(pFullFilename))
        {
            var number = copies.Select(each => each.Number).Append(0).Max() + 1L;
            copy = Path.Join(pFolder, $"{basename}_{number}.{extension}");
            count++;
        }

        return (copy, count > pMaxVersions && copies is [.., var oldest] ? oldest.File : null);
    }

    /// <summary>Offers the copies, newest first, until the callback takes one.</summary>
    public static bool IterateHistoryFiles(
        string pFolder, string pBasename, string pExtension, FileInfoCallback? pCallback,
        [NotNullWhen(true)] out FileInfo? rFile)
    {
        rFile = ListHistoryFiles(pFolder, pBasename, pExtension)
            .DistinctBy(copy => copy.Number)
            .Select(copy => copy.File)
            .FirstOrDefault(file => pCallback?.Invoke(file) ?? false);
        return rFile is not null;
    }

    /// <summary>Newest first. A name that holds no number, such as Log_old.log, is not a copy.</summary>
    private static List<(int Number, FileInfo File)> ListHistoryFiles(
        string pFolder, string pBasename, string pExtension)
    {
        var copies = new List<(int Number, FileInfo File)>();
        foreach (var file in new DirectoryInfo(pFolder).EnumerateFiles($"{pBasename}_*.{pExtension}"))
        {
            var numberText = GetBasename(file.Name).Skip(pBasename.Length + 1).ToArray();
            if (int.TryParse(numberText, CultureInfo.InvariantCulture, out var number))
                copies.Add((number, file));
        }

        return [.. copies.OrderByDescending(copy => copy.Number)];
    }
}
