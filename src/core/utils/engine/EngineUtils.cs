using SkiaSharp;

namespace Lib.EngineComponents;

/// <summary>Small operations over the engine and the device.</summary>
public static partial class EngineUtils
{
    /// <summary>A missing preference is written with its default, which sets the flag; nothing clears it.</summary>
    public static string ReadOrInitPreference(string pKey, string pDefaultValue, ref bool rInitialized) =>
        ReadOrInit(pKey, pDefaultValue, ref rInitialized, Preferences.GetText, Preferences.Set);

    /// <inheritdoc cref="ReadOrInitPreference(string, string, ref bool)"/>
    public static int ReadOrInitPreference(string pKey, int pDefaultValue, ref bool rInitialized) =>
        ReadOrInit(pKey, pDefaultValue, ref rInitialized, Preferences.GetInt, Preferences.Set);

    /// <inheritdoc cref="ReadOrInitPreference(string, string, ref bool)"/>
    public static float ReadOrInitPreference(string pKey, float pDefaultValue, ref bool rInitialized) =>
        ReadOrInit(pKey, pDefaultValue, ref rInitialized, Preferences.GetFloat, Preferences.Set);

    /// <summary>A reader of a shipped file such as "/Texts/_.ldir"; none when there is no such file.</summary>
    public static TextReader? GetShippedFileStream(string pResourcePath) =>
        Device.ShippedPath(pResourcePath) is var path && File.Exists(path) ? File.OpenText(path) : null;

    /// <summary>A shipped picture; none when it is missing or is no picture. Blocks until it is read.</summary>
    public static SKBitmap? GetShippedFileTexture(string pResourcePath) =>
        Web.Get(Path.GetFullPath(Device.ShippedPath(pResourcePath))).Result.AsImage();

    /// <summary>Fetches a picture in the background. The callback is not called when none arrives.</summary>
    public static void LoadTextureAsync(string pUrl, Component pCallingScript, TextureCallback pCallback) =>
        pCallingScript.StartRoutine(LoadTexture(pUrl, pCallback));

    /// <summary>Only Android has this setting, and none of the engine's hosts runs there.</summary>
    public static bool DeviceAutoRotationIsOnOrRespected() =>
        throw new PlatformNotSupportedException("The setting 'accelerometer_rotation' exists only on Android.");

    private static T ReadOrInit<T>(
        string pKey, T pDefaultValue, ref bool rInitialized, Func<string, T, T> pRead, Action<string, T> pWrite)
    {
        if (Preferences.Has(pKey))
            return pRead(pKey, pDefaultValue);

        pWrite(pKey, pDefaultValue);
        rInitialized = true;
        return pDefaultValue;
    }

    /// <summary>Decoded as the engine draws it, so that a deep grey picture keeps its 16 bits.</summary>
    private static IEnumerable<Wait> LoadTexture(string pUrl, TextureCallback pCallback)
    {
        var loading = Task.Run(async () => await Web.Get(pUrl) is { Succeeded: true } reply
            ? Texture.Decode(reply.Data)?.ReadyToDraw()
            : null);
        yield return Wait.For(loading);
        if (loading.Result is { } texture)
            pCallback(texture);
    }
}
