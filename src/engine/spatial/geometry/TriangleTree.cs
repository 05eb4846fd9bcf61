/*
 * Finds the nearest triangle a ray hits by skipping groups whose bounding ball it misses. A cast
 * descends from the root, splitting large nodes on first entry and testing triangles one by one in
 * small ones. All nodes share one array of triangle numbers, each holding a segment of it.
 */
using System.Numerics;

namespace Lib.Engine;

/// <summary>A mesh's triangles in nested balls, so that a ray looks at only a few of them.</summary>
internal sealed class TriangleTree
{
    private const int LEAF_SIZE = 32;

    private readonly Mesh mMesh;
    private readonly ArraySegment<int> mTriangles;
    private readonly Ball mBounds;
    private TriangleTree[]? mHalves;

    public TriangleTree(Mesh pMesh) : this(pMesh, Enumerable.Range(0, pMesh.Indices.Length / 3).ToArray()) { }

    private TriangleTree(Mesh pMesh, ArraySegment<int> pTriangles)
    {
        (mMesh, mTriangles) = (pMesh, pTriangles);
        mBounds = Ball.Around(Corners());
    }

    /// <summary>How far it is to the nearest triangle within the limit.</summary>
    public double? Cast(Ray pRay, double pMaxDistance)
    {
        if (!pRay.Touches(mBounds, pMaxDistance))
            return null;

        var distances = mTriangles.Count > LEAF_SIZE
            ? (mHalves ??= Split()).Select(half => half.Cast(pRay, pMaxDistance))
            : mTriangles.Select(each => pRay.DistanceTo(Corner(each, 0), Corner(each, 1), Corner(each, 2)));
        // Misses are null and fail the comparison. Min of no nullable values is null, not an
        // exception.
        return distances.Where(distance => distance <= pMaxDistance).Min();
    }

    /// <summary>Only the branches that rays enter are ever split.</summary>
    private TriangleTree[] Split()
    {
        // Picks the axis along which the triangles' first corners spread widest.
        var axis = Enumerable.Range(0, 3).MaxBy(each => Along(each).Max() - Along(each).Min());
        // Reorders only this node's segment, so its ball still fits. Halving by count leaves
        // neither side empty: 33 triangles become 16 and 17.
        Along(axis).ToArray().AsSpan().Sort(mTriangles.AsSpan());
        var half = mTriangles.Count / 2;
        return [new(mMesh, mTriangles[..half]), new(mMesh, mTriangles[half..])];
    }

    private IEnumerable<float> Along(int pAxis) => mTriangles.Select(each => Corner(each, 0)[pAxis]);

    private IEnumerable<Vector3> Corners()
    {
        foreach (var triangle in mTriangles)
        {
            for (var corner = 0; corner < 3; corner++)
                yield return Corner(triangle, corner);
        }
    }

    private Vector3 Corner(int pTriangle, int pCorner) => mMesh.Positions[mMesh.Indices[3 * pTriangle + pCorner]];
}
