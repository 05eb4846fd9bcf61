using System.Globalization;
using System.Text;

namespace Lib.Logger;

/// <summary>
/// The text of the entry being logged, formatted once for all the loggers that it passes through in one culture: the
/// file and its network sink would otherwise format every entry twice. What is kept lasts only as long as the entry.
/// </summary>
/// <remarks>
/// The program logs from a few hundred fixed texts, so each is parsed once as a composite format and kept; the text is
/// filled into a buffer that the thread keeps, so that an entry costs no new string. Every logger takes what it needs
/// of the text before it logs anything itself.
/// </remarks>
internal static class EntryText
{
    /// <summary>Beyond this many parsed texts the kept ones are let go: texts made at run time would pile up.</summary>
    private const int MAX_KEPT_FORMATS = 1024;
    /// <summary>The buffer is kept for the next entry unless an unusually long one made it grow beyond this.</summary>
    private const int KEPT_BUFFER_LENGTH = 16 * 1024;

    [ThreadStatic] private static int tDepth;
    [ThreadStatic] private static string? tFormat;
    [ThreadStatic] private static object?[]? tArgs;
    [ThreadStatic] private static CultureInfo? tCulture;
    [ThreadStatic] private static int tLength;
    [ThreadStatic] private static char[]? tBuffer;
    [ThreadStatic] private static Dictionary<string, CompositeFormat>? tParsed;

    /// <summary>Marks the start of an entry's way through the loggers; <see cref="Leave"/> marks its end.</summary>
    public static void Enter() => tDepth++;

    public static void Leave()
    {
        if (--tDepth != 0)
            return;

        (tFormat, tArgs, tCulture) = (null, null, null);
        if (tBuffer is { Length: > KEPT_BUFFER_LENGTH })
            tBuffer = null;
    }

    /// <summary>
    /// The composite format filled with the arguments in the culture, made once for the entry. It is valid until the
    /// next entry on this thread is formatted.
    /// </summary>
    /// <exception cref="FormatException">The text is no composite format, or it asks for more arguments.</exception>
    public static ReadOnlySpan<char> Format(CultureInfo pCulture, string pFormat, object?[] pArgs)
    {
        var buffer = tBuffer ??= new char[256];
        if (tFormat is not null && ReferenceEquals(pFormat, tFormat) && ReferenceEquals(pArgs, tArgs)
            && ReferenceEquals(pCulture, tCulture))
            return buffer.AsSpan(0, tLength);

        // A nested entry, logged while another is on its way, must not write over the text that is kept.
        if (tDepth > 1)
            return string.Format(pCulture, Parsed(pFormat), pArgs);

        tFormat = null;
        int length;
        while (!buffer.AsSpan().TryWrite(pCulture, Parsed(pFormat), out length, pArgs))
            tBuffer = buffer = new char[2 * buffer.Length];
        if (tDepth > 0)
            (tFormat, tArgs, tCulture, tLength) = (pFormat, pArgs, pCulture, length);
        return buffer.AsSpan(0, length);
    }

    private static CompositeFormat Parsed(string pFormat)
    {
        var parsed = tParsed ??= new Dictionary<string, CompositeFormat>(ReferenceEqualityComparer.Instance);
        if (parsed.TryGetValue(pFormat, out var format))
            return format;

        format = CompositeFormat.Parse(pFormat);
        if (parsed.Count >= MAX_KEPT_FORMATS)
            parsed.Clear();
        parsed.Add(pFormat, format);
        return format;
    }
}
