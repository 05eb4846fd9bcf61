using System.Globalization;

namespace Lib.Logger;

/// <summary>
/// The text of the entry being logged, formatted once for all the loggers that it passes through in one culture: the
/// file and its network sink would otherwise format every entry twice. What is kept lasts only as long as the entry.
/// </summary>
internal static class EntryText
{
    [ThreadStatic] private static int tDepth;
    [ThreadStatic] private static string? tFormat;
    [ThreadStatic] private static object?[]? tArgs;
    [ThreadStatic] private static CultureInfo? tCulture;
    [ThreadStatic] private static string? tText;

    /// <summary>Marks the start of an entry's way through the loggers; <see cref="Leave"/> marks its end.</summary>
    public static void Enter() => tDepth++;

    public static void Leave()
    {
        if (--tDepth == 0)
            (tFormat, tArgs, tCulture, tText) = (null, null, null, null);
    }

    /// <summary>The composite format filled with the arguments in the culture, made once for the entry.</summary>
    public static string Format(CultureInfo pCulture, string pFormat, object?[] pArgs)
    {
        if (tText is not null && ReferenceEquals(pFormat, tFormat) && ReferenceEquals(pArgs, tArgs)
            && ReferenceEquals(pCulture, tCulture))
            return tText;

        var text = string.Format(pCulture, pFormat, pArgs);
        if (tDepth > 0)
            (tFormat, tArgs, tCulture, tText) = (pFormat, pArgs, pCulture, text);
        return text;
    }
}
