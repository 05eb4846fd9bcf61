using System.Numerics;

namespace Lib.Engine;

/// <summary>
/// Triangles whose fronts run clockwise. A mesh does not change once made, so any number of models may share it.
/// </summary>
public sealed class Mesh(Vector3[] pPositions, int[] pIndices)
{
    /// <summary>
    /// A square of side 1 around the origin of the x-y plane, which reads rightly when looking along z.
    /// </summary>
    public static Mesh Square { get; } =
        new([new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0)], [0, 2, 3, 0, 3, 1])
        { Uvs = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)] };

    /// <summary>Measured from <see cref="Origin"/>.</summary>
    public Vector3[] Positions { get; } = pPositions;

    public int[] Indices { get; } = pIndices;

    /// <summary>
    /// Keeps the floats small in a mesh that lies far from its model's origin. Meshes that join share one.
    /// </summary>
    public Vec3 Origin { get; init; }

    /// <summary>Texture coordinates, with v running upwards.</summary>
    public Vector2[]? Uvs { get; init; }

    /// <summary>Multiplied with the material's colour.</summary>
    public Color[]? Colors { get; init; }

    /// <summary>Unless given, each is the mean of the triangles that meet in the vertex.</summary>
    public Vector3[] Normals { get => field ??= SumOverTriangles(FaceNormal); init; }

    /// <summary>The direction in which u grows.</summary>
    public Vector3[] Tangents { get => field ??= SumOverTriangles(FaceTangent); init; }

    /// <summary>
    /// A simpler mesh with the same origin, drawn instead when the model is small on the screen, and for shadows.
    /// </summary>
    public Mesh? Coarse { get; init; }

    /// <summary>Around the positions.</summary>
    public Ball Bounds { get; } = Ball.Around(pPositions);

    /// <summary>The eight corners of the smallest box along the axes that holds the positions.</summary>
    public Vec3[] Corners => field ??= Box.Around(Positions).Corners;

    internal TriangleTree Tree => field ??= new TriangleTree(this);

    /// <summary>Joins a lattice of vertices, listed row by row from the bottom and in each row from the left.</summary>
    public static int[] LatticeIndices(int pRows, int pColumns)
    {
        // Meshes of thousands of cells are made at start, so this is a plain loop.
        var indices = new int[pRows * pColumns * 6];
        var next = 0;
        for (var row = 0; row < pRows; row++)
        {
            for (var column = 0; column < pColumns; column++)
            {
                var corner = row * (pColumns + 1) + column;
                var above = corner + pColumns + 1;
                (indices[next], indices[next + 1], indices[next + 2]) = (corner, above, above + 1);
                (indices[next + 3], indices[next + 4], indices[next + 5]) = (corner, above + 1, corner + 1);
                next += 6;
            }
        }

        return indices;
    }

    private Vector3 FaceNormal(int pA, int pB, int pC) =>
        Vector3.Cross(Positions[pB] - Positions[pA], Positions[pC] - Positions[pA]);

    private Vector3 FaceTangent(int pA, int pB, int pC)
    {
        if (Uvs is null)
            return Vector3.UnitX;

        var (toB, toC) = (Uvs[pB] - Uvs[pA], Uvs[pC] - Uvs[pA]);
        var tangent = (Positions[pB] - Positions[pA]) * toC.Y - (Positions[pC] - Positions[pA]) * toB.Y;
        return toB.X * toC.Y < toC.X * toB.Y ? -tangent : tangent;
    }

    private Vector3[] SumOverTriangles(Func<int, int, int, Vector3> pOfFace)
    {
        var sums = new Vector3[Positions.Length];
        for (var i = 0; i < Indices.Length; i += 3)
        {
            var share = pOfFace(Indices[i], Indices[i + 1], Indices[i + 2]);
            foreach (var index in Indices.AsSpan(i, 3))
                sums[index] += share;
        }

        return Array.ConvertAll(sums, sum => ((Vec3)sum).Unit().ToFloats());
    }
}
