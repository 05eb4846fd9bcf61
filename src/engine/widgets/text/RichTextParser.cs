/*
 * Turns a tagged string into a flat list of spans, each carrying the formatting in force where it
 * stood. Parse walks the tag matches from left to right: the text before a tag is stored under the
 * current state, then Apply changes that state or refuses the tag. The state lies in three stacks
 * for size, rise and colour and in one depth counter for each switch-like tag; Span reads them
 * all. Neither the state nor the span list is reset, so a second Parse on the same instance would
 * append to the first result and inherit its open tags.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Lib.Engine;

/// <summary>
/// Reads the tags size, voffset, color, sprite, nobr, u, b and i. Each kind nests on its own, so tags may close in
/// any order. Whatever is no such tag stays text.
/// </summary>
internal sealed partial class RichTextParser(float pSize, FontStyle pFontStyle)
{
    /// <summary>Sizes and offsets beyond this many times the text's size are taken for mistakes.</summary>
    private const float MAX_EMS = 20;

    private readonly List<TextSpan> mSpans = [];
    private readonly Stack<float> mSizes = [];
    private readonly Stack<float> mRises = [];
    private readonly Stack<Color> mColors = [];
    private readonly Dictionary<string, int> mDepths = new() { ["nobr"] = 0, ["u"] = 0, ["b"] = 0, ["i"] = 0 };

    [GeneratedRegex("""<(?<closing>/)?(?<name>[a-zA-Z]+) *(?:= *"?(?<value>[^<>" ]+)"? *| (?<attributes>[^<>]*))?>""")]
    private static partial Regex Tag { get; }

    [GeneratedRegex("""^ *name="(?<name>[^"]+)"(?: +color *= *(?<color>\S+))? *$""")]
    private static partial Regex SpriteAttributes { get; }

    [GeneratedRegex("^#(?<rgb>[0-9a-fA-F]{6})(?<alpha>[0-9a-fA-F]{2})?$")]
    private static partial Regex HexColor { get; }

    public List<TextSpan> Parse(string pText)
    {
        var textStart = 0;
        foreach (Match tag in Tag.Matches(pText))
        {
            AddText(pText[textStart..tag.Index]);
            // A refused tag is not skipped: the next stretch starts at the tag itself, so "a<x>b"
            // gives the spans "a" and "<x>b".
            textStart = Apply(tag) ? tag.Index + tag.Length : tag.Index;
        }

        AddText(pText[textStart..]);
        return mSpans;
    }

    private static Color? ParseColor(string pValue)
    {
        if (HexColor.Match(pValue) is not { Success: true, Groups: var parts })
            return null;

        // Two further digits give the opacity, so 80 becomes 128 / 255, about 0.5; without them
        // the colour is opaque.
        var alpha = parts["alpha"].Success ? Convert.ToByte(parts["alpha"].Value, 16) / 255f : 1;
        return Color.FromRgb(Convert.ToUInt32(parts["rgb"].Value, 16), alpha);
    }

    /// <summary>
    /// A null value leaves the stack alone and returns false, which makes Parse keep the faulty tag
    /// as text.
    /// </summary>
    private static bool Push<T>(Stack<T> pStack, T? pValue) where T : struct
    {
        if (pValue is { } value)
            pStack.Push(value);
        return pValue is not null;
    }

    /// <summary>
    /// Returns true even on an empty stack, so a surplus closing tag vanishes from the text and
    /// changes nothing.
    /// </summary>
    private static bool Pop<T>(Stack<T> pStack)
    {
        pStack.TryPop(out _);
        return true;
    }

    private bool Apply(Match pTag)
    {
        var name = pTag.Groups["name"].Value.ToLowerInvariant();
        var value = pTag.Groups["value"].Value;
        var isClosing = pTag.Groups["closing"].Success;
        // A size must be above zero, while an offset may be zero or negative. The last arm takes
        // only bare names: "<b=1>" stays text.
        return name switch
        {
            "size" => isClosing ? Pop(mSizes) : Push(mSizes, ParseLength(value) is > 0 and var size ? size : null),
            "voffset" => isClosing ? Pop(mRises) : Push(mRises, ParseLength(value)),
            "color" => isClosing ? Pop(mColors) : Push(mColors, ParseColor(value)),
            "sprite" => !isClosing && AddSprite(pTag.Groups["attributes"].Value),
            _ => pTag.Groups["attributes"].Length + value.Length == 0 && Nest(name, isClosing ? -1 : 1),
        };
    }

    private bool Nest(string pName, int pStep)
    {
        if (!mDepths.TryGetValue(pName, out var depth))
            return false;

        // Held at zero, so that a stray closing tag does not cancel the next opening one.
        mDepths[pName] = Math.Max(0, depth + pStep);
        return true;
    }

    private float? ParseLength(string pValue)
    {
        // Both relative units refer to the size of the whole text, not to an enclosing size tag.
        // With a size of 20, "150%", "1.5em" and "30" all come to 30.
        var (digits, unit) = pValue switch
        {
            [.. var number, '%'] => (number, pSize / 100),
            [.. var number, 'e', 'm'] => (number, pSize),
            _ => (pValue, 1),
        };
        var isNumber = float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount);
        // The limit counts in both directions: with a size of 20, anything beyond 400 or -400 is
        // refused. NaN fails the comparison and is refused too.
        return isNumber && Math.Abs(amount * unit) <= MAX_EMS * pSize ? amount * unit : null;
    }

    private bool AddSprite(string pAttributes)
    {
        if (SpriteAttributes.Match(pAttributes) is not { Success: true, Groups: var parts })
            return false;

        // A sprite is a span without text that takes size and rise from the open tags. Its own
        // colour wins; a missing or unreadable one falls back to the open colour tag.
        var span = Span("");
        mSpans.Add(span with
        {
            SpriteName = parts["name"].Value,
            Color = ParseColor(parts["color"].Value) ?? span.Color
        });
        return true;
    }

    private void AddText(string pText)
    {
        if (pText.Length > 0)
            mSpans.Add(Span(pText));
    }

    private TextSpan Span(string pText) => new(
        pText,
        mSizes.TryPeek(out var size) ? size : pSize,
        pFontStyle | (mDepths["b"] > 0 ? FontStyle.Bold : 0) | (mDepths["i"] > 0 ? FontStyle.Italic : 0),
        mRises.TryPeek(out var rise) ? rise : 0,
        mColors.TryPeek(out var color) ? color : null,
        IsUnderlined: mDepths["u"] > 0,
        IsUnbreakable: mDepths["nobr"] > 0);
}
