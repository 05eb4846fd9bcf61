using System.Numerics;
using Silk.NET.OpenGL;

namespace Tarq.Desktop;

/// <summary>
/// What the shaders learn about one model: its axes, its place as seen from the eye, and its colours.
/// </summary>
internal readonly record struct MeshInstance(Vector3 X, Vector3 Y, Vector3 Z, Vector3 Origin,
    Color Tint, Color Emission)
{
    /// <summary>
    /// The eye is subtracted in doubles, so what is near it stays exact however far it is from the world's origin.
    /// </summary>
    public static MeshInstance Of(Model pModel, Mesh pMesh, Vec3 pEye)
    {
        var world = pModel.World;
        return new(
            world.X.ToFloats(), world.Y.ToFloats(), world.Z.ToFloats(), (world.Point(pMesh.Origin) - pEye).ToFloats(),
            pModel.Material.Color, pModel.Material.Emission);
    }

    /// <summary>Puts a mesh on the graphics card, ready to be drawn with instances of this kind.</summary>
    public static VertexArray Upload(GL pGl, Mesh pMesh)
    {
        var count = pMesh.Positions.Length;
        var array = new VertexArray(pGl, pFirstLocation: 5, 3, 3, 3, 3, 4, 4);
        array.AddVertices(0, pMesh.Positions);
        array.AddVertices(1, pMesh.Normals);
        array.AddVertices(2, pMesh.Tangents);
        array.AddVertices(3, pMesh.Uvs ?? new Vector2[count]);
        array.AddVertices(4, pMesh.Colors ?? [.. Enumerable.Repeat(Color.WHITE, count)]);
        array.SetIndices(pMesh.Indices);
        return array;
    }
}
