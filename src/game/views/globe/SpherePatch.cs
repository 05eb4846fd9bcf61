using System.Numerics;

namespace Tarq.Client.ViewController;

/// <summary>The part of a sphere between two latitudes and two longitudes, in degrees.</summary>
public readonly record struct SpherePatch(int LatBegin, int LatEnd, int LonBegin, int LonEnd)
{
    public static SpherePatch Whole => new(-90, 90, 0, 360);

    /// <summary>Normals and tangents are the sphere's own, so that no seam shows between neighbours.</summary>
    public Mesh CreateMesh(int pLatFaces, int pLonFaces, float pRadius)
    {
        var uvs = new Vector2[(pLatFaces + 1) * (pLonFaces + 1)];
        for (var row = 0; row <= pLatFaces; row++)
        {
            for (var column = 0; column <= pLonFaces; column++)
                uvs[row * (pLonFaces + 1) + column] = new Vector2(column / (float)pLonFaces, row / (float)pLatFaces);
        }

        var normals = Array.ConvertAll(uvs, Outwards);
        return new Mesh(
            Array.ConvertAll(normals, normal => normal * pRadius), Mesh.LatticeIndices(pLatFaces, pLonFaces))
        {
            Uvs = uvs,
            Normals = normals,
            Tangents = Array.ConvertAll(uvs, Eastwards),
        };
    }

    private Vector3 Outwards(Vector2 pUv) =>
        Planet.GetPlanetaryPosition(float.Lerp(LatBegin, LatEnd, pUv.Y), LonAt(pUv), 1);

    private Vector3 Eastwards(Vector2 pUv) => PlanetVC.EastAt(LonAt(pUv)).ToFloats();

    private float LonAt(Vector2 pUv) => float.Lerp(LonBegin, LonEnd, pUv.X);
}
