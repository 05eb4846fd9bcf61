namespace Tarq.Art;

/// <summary>Places on a sphere of radius 1.</summary>
public static class Sphere
{
    public static Vector3 At(float pLatitude, float pLongitude)
    {
        var (sinLat, cosLat) = float.SinCosPi(pLatitude / 180);
        var (sinLon, cosLon) = float.SinCosPi(pLongitude / 180);
        return new Vector3(-sinLon * cosLat, sinLat, cosLon * cosLat);
    }

    /// <summary>The distance from a point to the nearest point of a line between two others.</summary>
    internal static float DistanceToLine(Vector3 pPoint, Vector3 pFrom, Vector3 pTo)
    {
        var line = pTo - pFrom;
        var share = float.ClampNative(Vector3.Dot(pPoint - pFrom, line) / line.LengthSquared(), 0, 1);
        return Vector3.Distance(pPoint, Vector3.Normalize(pFrom + share * line));
    }
}
