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
/// of the text before it logs anything itself. All that a thread keeps lies in one object, which an entry looks up
/// once at each step rather than once for every field.
/// </remarks>
internal static class EntryText
{
    /// <summary>Beyond this many parsed texts the kept ones are let go: texts made at run time would pile up.</summary>
    private const int MAX_KEPT_FORMATS = 1024;
    /// <summary>The buffer is kept for the next entry unless an unusually long one made it grow beyond this.</summary>
    private const int KEPT_BUFFER_LENGTH = 16 * 1024;

    [ThreadStatic] private static State? tState;

    private static State Kept => tState ??= new State();

    /// <summary>Marks the start of an entry's way through the loggers; <see cref="Leave"/> marks its end.</summary>
    public static void Enter() => Kept.Depth++;

    public static void Leave()
    {
        var state = Kept;
        if (--state.Depth != 0)
            return;

        (state.Format, state.Args, state.Culture) = (null, null, null);
        if (state.Buffer.Length > KEPT_BUFFER_LENGTH)
            state.Buffer = new char[State.FIRST_BUFFER_LENGTH];
    }

    /// <summary>
    /// The composite format filled with the arguments in the culture, made once for the entry. It is valid until the
    /// next entry on this thread is formatted.
    /// </summary>
    /// <exception cref="FormatException">The text is no composite format, or it asks for more arguments.</exception>
    public static ReadOnlySpan<char> Format(CultureInfo pCulture, string pFormat, object?[] pArgs)
    {
        var state = Kept;
        var buffer = state.Buffer;
        if (state.Format is not null && ReferenceEquals(pFormat, state.Format) && ReferenceEquals(pArgs, state.Args)
            && ReferenceEquals(pCulture, state.Culture))
            return buffer.AsSpan(0, state.Length);

        // A nested entry, logged while another is on its way, must not write over the text that is kept.
        if (state.Depth > 1)
            return string.Format(pCulture, state.Parsed(pFormat), pArgs);

        state.Format = null;
        var parsed = state.Parsed(pFormat);
        int length;
        while (!buffer.AsSpan().TryWrite(pCulture, parsed, out length, pArgs))
            state.Buffer = buffer = new char[2 * buffer.Length];
        if (state.Depth > 0)
            (state.Format, state.Args, state.Culture, state.Length) = (pFormat, pArgs, pCulture, length);
        return buffer.AsSpan(0, length);
    }

    /// <summary>What one thread keeps: the entry on its way, its text, and the texts parsed so far.</summary>
    private sealed class State
    {
        public const int FIRST_BUFFER_LENGTH = 256;

        private readonly Dictionary<string, CompositeFormat> mParsed = new(ReferenceEqualityComparer.Instance);

        public int Depth;
        public string? Format;
        public object?[]? Args;
        public CultureInfo? Culture;
        public int Length;
        public char[] Buffer = new char[FIRST_BUFFER_LENGTH];

        public CompositeFormat Parsed(string pFormat)
        {
            if (mParsed.TryGetValue(pFormat, out var format))
                return format;

            format = CompositeFormat.Parse(pFormat);
            if (mParsed.Count >= MAX_KEPT_FORMATS)
                mParsed.Clear();
            mParsed.Add(pFormat, format);
            return format;
        }
    }
}
