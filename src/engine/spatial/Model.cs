namespace Lib.Engine;

/// <summary>A mesh drawn with a material. Something of several materials is several models under one parent.</summary>
public class Model(string pName = "", Mesh? pMesh = null, SurfaceMaterial? pMaterial = null) : Spatial(pName)
{
    public Mesh? Mesh { get; set; } = pMesh;

    public SurfaceMaterial Material { get; set; } = pMaterial ?? new SurfaceMaterial();

    /// <summary>Whether ray casts hit it.</summary>
    public bool IsSolid { get; set; }

    public bool CastsShadow { get; set; } = true;

    /// <summary>The ball around it in the world.</summary>
    public Ball Bounds => Mesh is { } mesh
        ? new(World.Point(mesh.Origin + mesh.Bounds.Centre), mesh.Bounds.Radius * World.LargestScale)
        : new(WorldPosition, 0);

    internal double? Cast(Ray pRay, double pMaxDistance)
    {
        if (Mesh is null || !pRay.Touches(Bounds, pMaxDistance))
            return null;

        var inner = new Ray(World.InnerPoint(pRay.Origin) - Mesh.Origin, World.InnerDirection(pRay.Direction));
        return Mesh.Tree.Cast(inner, pMaxDistance);
    }
}
