using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Tarq.Art;

/// <summary>Smooth chance in space. Sampled on a sphere, it has neither seams nor poles.</summary>
internal static class Noise
{
    private const uint MIX_X = 0x8DA6B343;
    private const uint MIX_Y = 0xD8163841;
    private const uint MIX_Z = 0xCB1AB31F;
    private const uint STIR = 0x2C1B3C6D;
    private const uint STIR_AGAIN = 0x297A2D39;

    /// <summary>
    /// Gradient noise, mostly within -1..1. The eight corners of a cell are the eight lanes of a vector.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float At(Vector3 pPoint, uint pSeed)
    {
        var cell = Vector3.Round(pPoint, MidpointRounding.ToNegativeInfinity);
        var inside = pPoint - cell;
        var hash = Vector256.Create(Combine(cell, pSeed))
            + Vector256.Create(0, MIX_X, MIX_Y, unchecked(MIX_X + MIX_Y), 0, MIX_X, MIX_Y, unchecked(MIX_X + MIX_Y))
            + Vector256.Create(0, 0, 0, 0, MIX_Z, MIX_Z, MIX_Z, MIX_Z);
        hash = (hash ^ (hash >> 15)) * STIR;
        hash = (hash ^ (hash >> 13)) * STIR_AGAIN;

        var x = Vector256.Create(inside.X) - Vector256.Create(0f, 1, 0, 1, 0, 1, 0, 1);
        var y = Vector256.Create(inside.Y) - Vector256.Create(0f, 0, 1, 1, 0, 0, 1, 1);
        var z = Vector256.Create(inside.Z) - Vector256.Create(0f, 0, 0, 0, 1, 1, 1, 1);
        var slopes = Signed(hash) * x + Signed(hash << 8) * y + Signed(hash << 16) * z;
        return Vector256.Dot(slopes, Weight(x) * Weight(y) * Weight(z)) * (2f / int.MaxValue);
    }

    /// <summary>Layers of noise, each twice as fine as the last and weaker by the given factor.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Layers(Vector3 pPoint, uint pSeed, int pLayers, float pFalloff = 0.5f)
    {
        float sum = 0, strength = 1;
        for (var layer = 0; layer < pLayers; layer++, pPoint = Finer(pPoint), strength *= pFalloff)
            sum += strength * At(pPoint, pSeed);
        return sum;
    }

    /// <summary>Branching crests, from 0 to about 1: finer crests grow only on the flanks of coarser ones.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Ridges(Vector3 pPoint, uint pSeed, int pLayers)
    {
        float sum = 0, strength = 0.55f, footing = 1;
        for (var layer = 0; layer < pLayers; layer++, pPoint = Finer(pPoint), strength *= 0.5f)
        {
            var crest = Math.Max(0, 1 - Math.Abs(At(pPoint, pSeed)));
            crest *= crest * footing;
            sum += strength * crest;
            footing = Math.Min(1, crest * 1.8f);
        }

        return sum;
    }

    /// <summary>A smoothly varying shift, which makes straight lines meander and circles ragged.</summary>
    public static Vector3 Drift(Vector3 pPoint, uint pSeed, int pLayers) =>
        new(Layers(pPoint, pSeed, pLayers), Layers(pPoint, pSeed + 1, pLayers), Layers(pPoint, pSeed + 2, pLayers));

    /// <summary>Thirty-two random bits that belong to a cell with whole coordinates.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Hash(Vector3 pCell, uint pSeed)
    {
        var hash = Combine(pCell, pSeed);
        hash = (hash ^ (hash >> 15)) * STIR;
        hash = (hash ^ (hash >> 13)) * STIR_AGAIN;
        return hash ^ (hash >> 16);
    }

    /// <summary>Turns a point away from the lattice, so that no two layers share their axes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 Turned(Vector3 pPoint) =>
        pPoint.X * new Vector3(0, -0.8f, -0.6f)
        + pPoint.Y * new Vector3(0.8f, 0.36f, -0.48f)
        + pPoint.Z * new Vector3(0.6f, -0.48f, 0.64f);

    /// <summary>0 up to the first edge, 1 from the second on, and an S between. The edges may descend.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Ramp(float pFrom, float pTo, float pValue)
    {
        var share = float.ClampNative((pValue - pFrom) / (pTo - pFrom), 0, 1);
        return share * share * (3 - 2 * share);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 Finer(Vector3 pPoint) => Turned(pPoint) * 2.03f + new Vector3(0.37f);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Combine(Vector3 pCell, uint pSeed)
    {
        var whole = Vector128.ConvertToInt32Native(pCell.AsVector128()).AsUInt32();
        return whole[0] * MIX_X + whole[1] * MIX_Y + whole[2] * MIX_Z + pSeed * STIR;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Signed(Vector256<uint> pBits) => Vector256.ConvertToSingle(pBits.AsInt32());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Weight(Vector256<float> pOffset)
    {
        var near = Vector256<float>.One - Vector256.Abs(pOffset);
        return near * near * near * (near * (near * 6 - Vector256.Create(15f)) + Vector256.Create(10f));
    }
}
