using System.Numerics;

namespace Tarq.Desktop;

/// <summary>All that models must share to be drawn in one call.</summary>
/// <param name="IsCoarse">The picture is drawn from its first halving on, as it is seen too small to show more.</param>
internal readonly record struct Look(
    Mesh Mesh, Texture? Texture, Texture? NormalMap, GroundDetail? Detail, Vector2 Repeat, Blend Blend, bool IsLit,
    bool IsTwoSided, float Gloss, bool IsCoarse = false)
{
    public bool IsSeeThrough => Blend is Blend.Transparent or Blend.Additive;

    public static Look Of(Mesh pMesh, SurfaceMaterial pMaterial) => new(
        pMesh, pMaterial.Texture, pMaterial.NormalMap, pMaterial.Detail, pMaterial.Repeat, pMaterial.Blend,
        pMaterial.IsLit, pMaterial.IsTwoSided, pMaterial.Gloss);
}

/// <summary>
/// A frame's models, grouped by what they share. The lists are reused, so that a frame makes little garbage.
/// </summary>
internal sealed class Batches<TKey> where TKey : notnull
{
    private readonly Dictionary<TKey, List<MeshInstance>> mGroups = [];
    private readonly Stack<List<MeshInstance>> mSpare = [];

    public IReadOnlyDictionary<TKey, List<MeshInstance>> Groups => mGroups;

    public void Add(TKey pKey, MeshInstance pInstance)
    {
        if (!mGroups.TryGetValue(pKey, out var group))
            mGroups[pKey] = group = mSpare.TryPop(out var spare) ? spare : [];
        group.Add(pInstance);
    }

    public void Clear()
    {
        foreach (var group in mGroups.Values)
        {
            group.Clear();
            mSpare.Push(group);
        }

        mGroups.Clear();
    }
}
