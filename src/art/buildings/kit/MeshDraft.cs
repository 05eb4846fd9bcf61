namespace Tarq.Art;

/// <summary>Collects coloured faces until they become one mesh.</summary>
internal sealed class MeshDraft
{
    private readonly List<Vector3> mPositions = [];
    private readonly List<Vector3> mNormals = [];
    private readonly List<Color> mColors = [];
    private readonly List<int> mIndices = [];

    /// <summary>The corners run around the face in either sense: the normals decide which side is its front.</summary>
    public void AddQuad(Placement pPlace, Color pColor, params ReadOnlySpan<(Vec3 Point, Vec3 Normal)> pCorners)
    {
        var first = mPositions.Count;
        foreach (var (point, normal) in pCorners)
        {
            mPositions.Add(pPlace.Point(point).ToFloats());
            mNormals.Add(pPlace.Direction(normal).Unit().ToFloats());
            mColors.Add(pColor);
        }

        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    public Mesh ToMesh(Mesh? pCoarse = null) =>
        new([.. mPositions], [.. mIndices]) { Normals = [.. mNormals], Colors = [.. mColors], Coarse = pCoarse };

    private void AddTriangle(int pA, int pB, int pC)
    {
        var front = Vector3.Cross(mPositions[pB] - mPositions[pA], mPositions[pC] - mPositions[pA]);
        if (front.LengthSquared() < 1e-10f)
            return;

        var isClockwise = Vector3.Dot(front, mNormals[pA] + mNormals[pB] + mNormals[pC]) > 0;
        mIndices.AddRange(isClockwise ? [pA, pB, pC] : [pA, pC, pB]);
    }
}
