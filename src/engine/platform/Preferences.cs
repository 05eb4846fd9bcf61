using System.Globalization;
using System.Text.Json;

namespace Lib.Engine;

/// <summary>Texts and numbers by key that outlive the process. Changes reach the disk with <see cref="Flush"/>.</summary>
public static class Preferences
{
    public const string FILE_NAME = "Preferences.json";

    private static readonly JsonSerializerOptions FILE_FORMAT = new() { WriteIndented = true };

    private static Dictionary<string, string>? sValues;
    private static bool sIsChanged;

    private static string FilePath => Path.Join(Device.Folders.Data, FILE_NAME);

    private static Dictionary<string, string> Values => sValues ??= Load();

    public static bool Has(string pKey) => Values.ContainsKey(pKey);

    public static string GetText(string pKey, string pDefault = "") => Values.GetValueOrDefault(pKey) ?? pDefault;

    public static int GetInt(string pKey, int pDefault = 0) =>
        int.TryParse(GetText(pKey), CultureInfo.InvariantCulture, out var value) ? value : pDefault;

    public static float GetFloat(string pKey, float pDefault = 0) =>
        float.TryParse(GetText(pKey), CultureInfo.InvariantCulture, out var value) ? value : pDefault;

    public static void Set(string pKey, string pValue)
    {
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
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Values, FILE_FORMAT), pOwnerOnly: true);
            sIsChanged = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The preferences could not be written: {failure.Message}");
        }
    }

    internal static void Forget() => (sValues, sIsChanged) = (null, false);

    private static Dictionary<string, string> Load()
    {
        if (!File.Exists(FilePath))
            return [];

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(FilePath)) ?? [];
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The preferences could not be read and start anew: {failure.Message}");
            EngineLog.Guard(() => File.Move(FilePath, FilePath + ".damaged", overwrite: true));
            return [];
        }
    }
}
