/*
 * Reads and writes a file in one call, holding all of its content in memory. Failures that
 * IsFileFailure recognises become return values instead of exceptions: null from the readers,
 * false from Succeeds, which also wraps file operations elsewhere in FileUtils. SaveTextFile
 * differs, as it returns nothing and just prints an IOException.
 */
using System.Text;

namespace Lib.Utils;

// Reading and writing whole files.
public static partial class FileUtils
{
    /// <summary>None when the file cannot be read. A byte-order mark wins over the encoding.</summary>
    public static string? LoadTextFile(string pPath, Encoding? pEncoding = null)
    {
        if (!File.Exists(pPath))
        {
            Console.WriteLine($"File: '{pPath}' cannot be found");
            return null;
        }

        try
        {
            return File.ReadAllText(pPath, pEncoding ?? Encoding.UTF8);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Console.WriteLine($"{failure} in FileUtils.LoadTextFile()");
            return null;
        }
    }

    public static void SaveTextFile(string pText, string pPath, Encoding? pEncoding = null)
    {
        try
        {
            // GetBytes yields no byte-order mark, whereas File.WriteAllText would put one in front
            // for Encoding.UTF8.
            File.WriteAllBytes(pPath, (pEncoding ?? Encoding.UTF8).GetBytes(pText));
        }
        catch (IOException failure)
        {
            Console.WriteLine($"FileUtils.SaveTextFile() - {failure}");
        }
    }

    /// <summary>None when the file cannot be read.</summary>
    public static byte[]? ReadFileIntoBuffer(string pPath)
    {
        try
        {
            return File.ReadAllBytes(pPath);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Console.WriteLine($"FileUtils.ReadFileIntoBuffer() - {failure}");
            return null;
        }
    }

    public static bool WriteBufferToFile(byte[] pBuffer, string pPath) =>
        Succeeds(() => File.WriteAllBytes(pPath, pBuffer));

    private static bool Succeeds(Action pFileOperation)
    {
        try
        {
            pFileOperation();
            return true;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            return false;
        }
    }

    /// <summary>
    /// IOException covers its subclasses, such as the one for a missing folder; ArgumentException
    /// covers a null path too. Anything else, such as OutOfMemoryException, passes the filters and
    /// reaches the caller.
    /// </summary>
    private static bool IsFileFailure(Exception pFailure) =>
        pFailure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
