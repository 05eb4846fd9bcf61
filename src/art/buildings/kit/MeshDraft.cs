namespace Tarq.Art;

/// <summary>Collects coloured faces until they become one mesh.</summary>
/// <param name="pIsUpright">Whether its y is the building's up, so that it can tell the faces that look down.</param>
internal sealed class MeshDraft(bool pIsUpright = true)
{
    /// <summary>A face that points further down than this is seen only from below the ground.</summary>
    private const float UNDERSIDE = -0.7f;

    private readonly List<Face> mFaces = [];

    /// <summary>The corners run around the face in either sense: the normals decide which side is its front.</summary>
    /// <param name="pShapeSize">The largest measure of the shape that the face belongs to, in metres.</param>
    /// <param name="pIsWhole">Whether the face may only be left out with all of its shape.</param>
    public void AddQuad(
        Placement pPlace, Color pColor, double pShapeSize, bool pIsWhole,
        params ReadOnlySpan<(Vec3 Point, Vec3 Normal)> pCorners)
    {
        var corners = new (Vector3, Vector3)[pCorners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var (point, normal) = pCorners[i];
            corners[i] = (pPlace.Point(point).ToFloats(), pPlace.Direction(normal).Unit().ToFloats());
        }

        mFaces.Add(new Face(corners, pColor, pShapeSize, pIsWhole));
    }

    /// <summary>Across all the faces, in metres; 0 for a draft without any.</summary>
    public double Size =>
        2 * Ball.Around(mFaces.SelectMany(face => face.Corners.Select(corner => corner.Point))).Radius;

    /// <summary>
    /// Joins the faces, sharing the corners that they have in common. Shapes smaller than the given size in metres are
    /// left out, and so are faces of less than its square that may go alone, and undersides unless they are kept.
    /// </summary>
    public Mesh ToMesh(Mesh? pCoarse = null, double pSmallest = 0, bool pKeepUndersides = true)
    {
        var corners = new Dictionary<(Vector3, Vector3, Color), int>();
        var (positions, normals, colors) = (new List<Vector3>(), new List<Vector3>(), new List<Color>());
        var indices = new List<int>();
        foreach (var face in mFaces.Where(face => IsSeen(face, pSmallest) && (pKeepUndersides || !IsUnderside(face))))
        {
            var at = Array.ConvertAll(face.Corners, corner => Index(corner.Point, corner.Normal, face.Color));
            AddTriangle(at[0], at[1], at[2]);
            AddTriangle(at[0], at[2], at[3]);
        }

        return new Mesh([.. positions], [.. indices])
        {
            Normals = [.. normals],
            Colors = [.. colors],
            Coarse = pCoarse,
        };

        int Index(Vector3 pPoint, Vector3 pNormal, Color pColor)
        {
            if (corners.TryGetValue((pPoint, pNormal, pColor), out var index))
                return index;

            positions.Add(pPoint);
            normals.Add(pNormal);
            colors.Add(pColor);
            return corners[(pPoint, pNormal, pColor)] = positions.Count - 1;
        }

        void AddTriangle(int pA, int pB, int pC)
        {
            var front = Vector3.Cross(positions[pB] - positions[pA], positions[pC] - positions[pA]);
            if (pA == pB || pB == pC || pA == pC || front.LengthSquared() < 1e-10f)
                return;

            var isClockwise = Vector3.Dot(front, normals[pA] + normals[pB] + normals[pC]) > 0;
            indices.AddRange(isClockwise ? [pA, pB, pC] : [pA, pC, pB]);
        }
    }

    private static bool IsSeen(Face pFace, double pSmallest) =>
        pFace.ShapeSize >= pSmallest && (pFace.IsWhole || pFace.Area >= pSmallest * pSmallest);

    private bool IsUnderside(Face pFace) =>
        pIsUpright && pFace.Corners.Sum(corner => corner.Normal.Y) / pFace.Corners.Length < UNDERSIDE;

    private sealed record Face((Vector3 Point, Vector3 Normal)[] Corners, Color Color, double ShapeSize, bool IsWhole)
    {
        public double Area { get; } =
            (Vector3.Cross(Corners[1].Point - Corners[0].Point, Corners[2].Point - Corners[0].Point).Length()
             + Vector3.Cross(Corners[2].Point - Corners[0].Point, Corners[3].Point - Corners[0].Point).Length()) / 2;
    }
}
