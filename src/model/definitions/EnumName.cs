using System.Collections.Frozen;

namespace Tarq.Shared;

/// <summary>The text form of enumeration values in definitions, cheap enough for the daily pass.</summary>
public static class EnumName
{
    /// <summary>The value of that exact name or number; anything else reads as Undefined.</summary>
    public static T Parse<T>(string? pText) where T : struct, Enum
    {
        if (string.IsNullOrEmpty(pText))
            return default;
        if (Table<T>.Values.TryGetValue(pText, out var value))
            return value;
        return char.IsAsciiDigit(pText[0]) && Enum.TryParse(pText, out value) ? value : default;
    }

    public static string Of<T>(T pValue) where T : struct, Enum =>
        Table<T>.Names.GetValueOrDefault(pValue) ?? pValue.ToString();

    /// <summary>The value as an object, shared for every named value, so that keeping one allocates nothing.</summary>
    public static object Box<T>(T pValue) where T : struct, Enum =>
        Table<T>.Boxes.GetValueOrDefault(pValue) ?? pValue;

    private static class Table<T> where T : struct, Enum
    {
        public static readonly FrozenDictionary<string, T> Values =
            Enum.GetNames<T>().ToFrozenDictionary(name => name, Enum.Parse<T>);

        // The end marker may share its number with a real value, whose name is the one wanted.
        public static readonly FrozenDictionary<T, string> Names =
            Values.Where(entry => entry.Key != "Max").ToFrozenDictionary(entry => entry.Value, entry => entry.Key);

        public static readonly FrozenDictionary<T, object> Boxes =
            Values.Values.Distinct().ToFrozenDictionary(value => value, value => (object)value);
    }
}
