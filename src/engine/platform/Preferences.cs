/*
 * Keeps a dictionary of texts in memory, loaded from a JSON file on first access and written back
 * whole by Flush. Numbers are stored as culture-independent text and parsed on reading. A changed
 * flag spares needless writes and is cleared only after a successful one. A file that cannot be
 * read is moved aside and the values start empty, so damage does not stop the program.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Lib.Engine;

/// <summary>
/// Texts and numbers by key that outlive the process. Changes reach the disk with <see cref="Flush"/>.
/// </summary>
public static class Preferences
{
    public const string FILE_NAME = "Preferences.json";

    // The file is written and read by hand: the serializer would take tens of milliseconds to ready itself at start.
    private static readonly JsonWriterOptions FILE_FORMAT = new() { Indented = true };

    /// <summary>
    /// Null means not loaded yet, which differs from loaded and empty.
    /// </summary>
    private static Dictionary<string, string>? sValues;
    private static bool sIsChanged;

    private static string FilePath => Path.Join(Device.Folders.Data, FILE_NAME);

    private static Dictionary<string, string> Values => sValues ??= Load();

    public static bool Has(string pKey) => Values.ContainsKey(pKey);

    /// <summary>
    /// The default stands in for a missing key and also for a stored null, although Has reports the
    /// latter as present.
    /// </summary>
    public static string GetText(string pKey, string pDefault = "") => Values.GetValueOrDefault(pKey) ?? pDefault;

    /// <summary>
    /// Text that is no whole number gives the default: "1.5" is not rounded.
    /// </summary>
    public static int GetInt(string pKey, int pDefault = 0) =>
        int.TryParse(GetText(pKey), CultureInfo.InvariantCulture, out var value) ? value : pDefault;

    public static float GetFloat(string pKey, float pDefault = 0) =>
        float.TryParse(GetText(pKey), CultureInfo.InvariantCulture, out var value) ? value : pDefault;

    public static void Set(string pKey, string pValue)
    {
        // Compared before the value is stored, and combined with the flag so that an unchanged
        // value cannot hide an earlier change.
        sIsChanged |= Values.GetValueOrDefault(pKey) != pValue;
        Values[pKey] = pValue;
    }

    public static void Set(string pKey, int pValue) => Set(pKey, pValue.ToString(CultureInfo.InvariantCulture));

    public static void Set(string pKey, float pValue) => Set(pKey, pValue.ToString(CultureInfo.InvariantCulture));

    /// <summary>Writes the changes. A failure is logged, and the next flush tries again.</summary>
    public static void Flush()
    {
        if (!sIsChanged)
            return;

        try
        {
            AtomicFile.Write(FilePath, Write(Values), pOwnerOnly: true);
            // Reached only if the write succeeded; after a failure the flag stays set, which is
            // what makes the next flush try again.
            sIsChanged = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The preferences could not be written: {failure.Message}");
        }
    }

    /// <summary>
    /// Drops changes that were not flushed; the next access loads the file again.
    /// </summary>
    internal static void Forget() => (sValues, sIsChanged) = (null, false);

    private static Dictionary<string, string> Load()
    {
        if (!File.Exists(FilePath))
            return [];

        try
        {
            return Read(File.ReadAllBytes(FilePath));
        }
        // Half a character or bytes that are no UTF-8 fail when a text is taken out: damage too.
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or IOException
                                           or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The preferences could not be read and start anew: {failure.Message}");
            // Moved away so that the next flush does not overwrite the unreadable content. An
            // earlier damaged file is replaced, and a failed move is only logged.
            EngineLog.Guard(() => File.Move(FilePath, FilePath + ".damaged", overwrite: true));
            return [];
        }
    }

    private static byte[] Write(Dictionary<string, string> pValues)
    {
        var file = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the buffer is read, as disposing flushes its last
        // bytes.
        using (var json = new Utf8JsonWriter(file, FILE_FORMAT))
        {
            json.WriteStartObject();
            foreach (var (key, value) in pValues)
                json.WriteString(key, value);
            json.WriteEndObject();
        }

        return file.WrittenSpan.ToArray();
    }

    /// <summary>One object of texts, or null for none; anything else is damage.</summary>
    private static Dictionary<string, string> Read(byte[] pFile)
    {
        // The JSON reader does not accept a byte order mark, so its three bytes are skipped if an
        // editor has put them there.
        var json = new Utf8JsonReader(pFile.AsSpan(pFile.AsSpan().StartsWith(UTF8_MARK) ? UTF8_MARK.Length : 0));
        var values = new Dictionary<string, string>();
        if (!json.Read() || json.TokenType == JsonTokenType.Null)
            return NothingElse(ref json, values);
        if (json.TokenType != JsonTokenType.StartObject)
            throw new JsonException("The preferences are not an object.");

        while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
        {
            var key = json.GetString()!;
            json.Read();
            // Numbers must be quoted: "5" is accepted, a bare 5 counts as damage.
            var value = json.TokenType switch
            {
                JsonTokenType.String => json.GetString()!,
                JsonTokenType.Null => null!,
                _ => throw new JsonException($"The preference '{key}' is not a text."),
            };
            // The reader does not notice repeated keys itself, and assigning by index would
            // silently keep the last.
            if (!values.TryAdd(key, value))
                throw new JsonException($"The preference '{key}' is stored twice.");
        }

        // The loop has stopped at the closing brace, so one more read shows whether anything
        // follows.
        return NothingElse(ref json, values);
    }

    private static Dictionary<string, string> NothingElse(
        ref Utf8JsonReader pJson, Dictionary<string, string> pValues) =>
        pJson.Read() ? throw new JsonException("The preferences go on after their end.") : pValues;

    private static ReadOnlySpan<byte> UTF8_MARK => [0xEF, 0xBB, 0xBF];
}
