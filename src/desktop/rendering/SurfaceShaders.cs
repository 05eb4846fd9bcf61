/*
 * Turns a look and a view into a set of feature bits, which is both the key of a cache of programs
 * and the source of the switch names that a new program is compiled with. Looks with the same bits
 * share one program, compiled on first request and kept until disposal.
 */
using System.Text.Json;
using Silk.NET.OpenGL;

namespace Tarq.Desktop;

/// <summary>
/// The surface shader, compiled for just the features that a material needs: a software renderer pays for each.
/// </summary>
internal sealed class SurfaceShaders(GL pGl) : IDisposable
{
    private readonly Dictionary<Features, ShaderProgram> mPrograms = [];

    /// <summary>In capitals, each is a switch of the shader.</summary>
    [Flags]
    private enum Features
    {
        /// <summary>
        /// Renaming a member renames the switch passed to the shader.
        /// </summary>
        Texture = 1,
        NormalMap = 1 << 1,
        Detail = 1 << 2,
        Lit = 1 << 3,
        Gloss = 1 << 4,
        Shadow = 1 << 5,
        Haze = 1 << 6,
        TwoSided = 1 << 7,
        Cutout = 1 << 8,
        Transparent = 1 << 9,
        Additive = 1 << 10,
    }

    /// <summary>
    /// The cache keeps ownership of the program, so callers must not dispose it.
    /// </summary>
    public ShaderProgram For(Look pLook, View pView)
    {
        var features = FeaturesOf(pLook, pView);
        if (!mPrograms.TryGetValue(features, out var program))
            mPrograms[features] = program = new ShaderProgram(pGl, "surface", SwitchesOf(features));
        return program;
    }

    public void Dispose()
    {
        foreach (var program in mPrograms.Values)
            program.Dispose();
    }

    /// <summary>
    /// The view counts too: one lit look gets another program once the sun's shadow distance rises
    /// above 0. An opaque look sets none of the last three bits.
    /// </summary>
    private static Features FeaturesOf(Look pLook, View pView) =>
        When(pLook.Texture is not null, Features.Texture)
        | When(pLook.NormalMap is not null, Features.NormalMap)
        | When(pLook.Detail is not null, Features.Detail)
        | When(pLook.IsLit, Features.Lit)
        | When(pLook.Gloss > 0, Features.Gloss)
        | When(pLook.IsLit && pView.Sun.ShadowDistance > 0, Features.Shadow)
        | When(pView.Sky is not null && pLook.Blend != Blend.Additive, Features.Haze)
        | When(pLook.IsTwoSided, Features.TwoSided)
        | When(pLook.Blend == Blend.Cutout, Features.Cutout)
        | When(pLook.Blend == Blend.Transparent, Features.Transparent)
        | When(pLook.Blend == Blend.Additive, Features.Additive);

    private static Features When(bool pCondition, Features pFeature) => pCondition ? pFeature : 0;

    /// <summary>
    /// Texture and NormalMap, 1 + 2 = 3, give TEXTURE and NORMAL_MAP; no bits give no switches.
    /// </summary>
    private static IEnumerable<string> SwitchesOf(Features pFeatures) => Enum.GetValues<Features>()
        .Where(feature => pFeatures.HasFlag(feature))
        .Select(feature => JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString()));
}
