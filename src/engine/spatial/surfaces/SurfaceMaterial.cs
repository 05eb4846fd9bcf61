using System.Numerics;

namespace Lib.Engine;

/// <summary>
/// How a surface looks. Models that share a mesh are drawn together when their materials differ only in name,
/// colour and emission.
/// </summary>
public sealed class SurfaceMaterial(string pName = "")
{
    public string Name { get; } = pName;

    public Color Color { get; set; } = Color.WHITE;

    /// <summary>Light of its own, added to what the surface reflects.</summary>
    public Color Emission { get; set; } = Color.BLACK;

    public Texture? Texture { get; set; }

    /// <summary>Red leans towards growing u, green towards growing v, and blue points out of the surface.</summary>
    public Texture? NormalMap { get; set; }

    /// <summary>How often the textures fit into the mesh's texture coordinates.</summary>
    public Vector2 Repeat { get; set; } = Vector2.One;

    public GroundDetail? Detail { get; set; }

    public Blend Blend { get; set; }

    /// <summary>An unlit surface shows its colour whatever the sun does.</summary>
    public bool IsLit { get; set; } = true;

    public bool IsTwoSided { get; set; }

    /// <summary>The strength of the sun's highlight, from 0 to 1.</summary>
    public float Gloss { get; set; }

    public SurfaceMaterial Copy() => (SurfaceMaterial)MemberwiseClone();
}

public enum Blend
{
    Opaque,

    /// <summary>Opaque, with holes where the texture is more than half clear.</summary>
    Cutout,
    Transparent,

    /// <summary>Adds light to what lies behind it.</summary>
    Additive,
}

/// <summary>
/// A repeating picture laid over the world's x-z plane at two sizes, given in world units. Mid-grey changes nothing,
/// and other colours darken or brighten the surface.
/// </summary>
public sealed record GroundDetail(Texture Texture, float FineSize, float CoarseSize);
