using System.Numerics;

namespace Tarq.Shared;

/// <summary>Geometry on a sphere. Angles are in degrees; lengths have the unit of the radius given.</summary>
public static class Planet
{
    private const float MAX_LATITUDE = 89.9f;
    private const int METRES_PER_KM = 1000;

    public static double Rad2Deg => 180 / Math.PI;
    public static double Deg2Rad => Math.PI / 180;

    public static float ToRadians(float pDegrees) => pDegrees * (float)Deg2Rad;

    /// <summary>The north pole lies on +y and longitude 0 on +z.</summary>
    public static Vector3 GetPlanetaryPosition(float pLat, float pLon, float pRadius)
    {
        var (sinLat, cosLat) = MathF.SinCos(ToRadians(pLat));
        var (sinLon, cosLon) = MathF.SinCos(ToRadians(pLon));
        return new Vector3(-sinLon * cosLat, sinLat, cosLon * cosLat) * pRadius;
    }

    /// <summary>The scene radius of the terrain, from a real radius in kilometres and elevations in metres.</summary>
    public static float GetElevatedRadius3D(PlanetaryCoord pCoord, float pRadius3D, float pRadiusReal,
        CoordReturnsFloatCallback pGetElevation, float pElevationScaling) =>
        pRadius3D / (pRadiusReal * METRES_PER_KM) * pElevationScaling * pGetElevation(pCoord) + pRadius3D;

    /// <summary>Fast, and good for short distances away from the poles.</summary>
    public static float GetGreatCircleDistance(PlanetaryCoord pFrom, PlanetaryCoord pTo, float pRadius)
    {
        var meanLatitude = (pFrom.LatitudeRad + pTo.LatitudeRad) / 2;
        var east = ToRadians(NormalizeLongitude(pTo.Lon - pFrom.Lon)) * MathF.Cos(meanLatitude);
        var north = pTo.LatitudeRad - pFrom.LatitudeRad;
        return MathF.Sqrt(north * north + east * east) * pRadius;
    }

    public static float GetGreatCircleDistanceHaversine(PlanetaryCoord pFrom, PlanetaryCoord pTo, float pRadius)
    {
        var north = Haversine(pTo.LatitudeRad - pFrom.LatitudeRad);
        var east = Haversine(pTo.LongitudeRad - pFrom.LongitudeRad);
        var total = north + MathF.Cos(pFrom.LatitudeRad) * MathF.Cos(pTo.LatitudeRad) * east;

        // Rounding can lift the sum for opposite points just above 1.
        return 2 * pRadius * MathF.Asin(MathF.Sqrt(Math.Min(total, 1)));
    }

    public static bool IsWithinRange(
        PlanetaryCoord pFrom, PlanetaryCoord pTo, float pRadius, float pRange, bool pHighPrecision) =>
        pRange >= (pHighPrecision
            ? GetGreatCircleDistanceHaversine(pFrom, pTo, pRadius)
            : GetGreatCircleDistance(pFrom, pTo, pRadius));

    /// <summary>Moves a coordinate by metres (x east, y north) on a sphere whose radius is in kilometres.</summary>
    public static PlanetaryCoord GetTranslatedCoordDouble(
        PlanetaryCoord pCoord, Vector2 pTranslation, float pRadiusReal)
    {
        var diameter = 2.0 * pRadiusReal * METRES_PER_KM;
        var lat = pCoord.Lat + 2 * Math.Asin(pTranslation.Y / diameter) * Rad2Deg;
        var lon = pCoord.Lon + 2 * Math.Asin(pTranslation.X / (diameter * Math.Cos(lat * Deg2Rad))) * (float)Rad2Deg;
        return new PlanetaryCoord((float)lon, (float)lat);
    }

    public static float ClampLatitude(float pLat) => Math.Clamp(pLat, -MAX_LATITUDE, MAX_LATITUDE);

    /// <summary>Wraps once towards the range from -180 to 180.</summary>
    public static float NormalizeLongitude(float pLon) => pLon switch
    {
        < -180 => pLon + 360,
        > 180 => pLon - 360,
        _ => pLon,
    };

    public static float EarthToTarqPlanetoCentricLongitude(float pLon) => pLon switch
    {
        >= -360 and < 0 => pLon + 360,
        >= 0 and < 360 => pLon,
        >= 360 and < 720 => pLon - 360,
        _ => throw new ArgumentOutOfRangeException(null, "Longitude out of range!"),
    };

    /// <summary>The latitude counted from the south pole.</summary>
    public static float GetBottomedLatitude(float pLat) => pLat + 90;

    public static float GetCenteredLatitude(float pLat) => pLat - 90;

    private static float Haversine(float pRadians)
    {
        var sine = MathF.Sin(pRadians / 2);
        return sine * sine;
    }
}
