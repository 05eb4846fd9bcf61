/*
 * Builds a ring-shaped mesh from two edges, each shifted half the width to one side of the points.
 */
using System.Numerics;

namespace Lib.Engine;

/// <summary>A closed line of even width in its own x-y plane.</summary>
public sealed class Outline()
    : Model("Outline", pMaterial: new SurfaceMaterial { IsLit = false, IsTwoSided = true, Blend = Blend.Transparent })
{
    public IReadOnlyList<Vector2> Points { get; private set; } = [];

    public void Draw(IReadOnlyList<Vector2> pPoints, float pWidth)
    {
        // Edge and Point read Points, so it is set before the mesh is built.
        Points = pPoints;
        Mesh = pPoints.Count > 2
            ? new Mesh([.. Edge(pWidth / 2), .. Edge(-pWidth / 2)], Mesh.LatticeIndices(1, pPoints.Count))
            : null;
    }

    // The first point comes again at the end to close the ring: 4 points give 5 vertices an edge.
    private IEnumerable<Vector3> Edge(float pShift) => Enumerable.Range(0, Points.Count + 1).Select(index =>
    {
        var along = Vector2.Normalize(Point(index + 1) - Point(index - 1));
        return new Vector3(Point(index) + new Vector2(along.Y, -along.X) * pShift, 0);
    });

    private Vector2 Point(int pIndex) => Points[(pIndex + Points.Count) % Points.Count];
}
