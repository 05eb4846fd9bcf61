namespace Tarq.Client.ViewController;

/// <summary>
/// Points on a sphere in doubles: a float near the grid's radius of 1000 would resolve only a fifth of a metre.
/// </summary>
public static class SpherePoint
{
    /// <summary>The north pole lies on +y and longitude 0 on +z, as on the globe.</summary>
    public static Vec3 At(double pLat, double pLon, double pRadius)
    {
        var (sinLat, cosLat) = Math.SinCos(double.DegreesToRadians(pLat));
        var (sinLon, cosLon) = Math.SinCos(double.DegreesToRadians(pLon));
        return new Vec3(-sinLon * cosLat, sinLat, cosLon * cosLat) * pRadius;
    }
}
