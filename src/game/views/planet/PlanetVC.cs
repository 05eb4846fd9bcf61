/*
 * Turns latitude and longitude in degrees into places and rotations on a sphere around the
 * parent's origin, with y towards the north pole. The static methods take the angles as they are;
 * the instance overloads first add LatOffset and LonOffset, then hand over to the static ones with
 * this planet's correction factor. SnapToPlanetSurface works on an object already placed and moves
 * it to the ground found below.
 */
using System.Numerics;

namespace Tarq.Client.ViewController;

/// <summary>A planet's measures, and the placing of objects on a sphere.</summary>
public class PlanetVC : SpatialVC
{
    public const float GLOBE_RADIUS = 0.5f;

    public float LatOffset { get; set; }

    public float LonOffset { get; set; }

    public float Radius3D { get; set; } = GLOBE_RADIUS;

    /// <summary>In kilometres.</summary>
    public float RadiusReal { get; set; } = TarqData.PlanetRadiusReal;

    public float OffsetZoomCorrectionFactor { get; set; } = GlobeCam.ANIMATION_CORRECTION_FACTOR;

    /// <param name="pOffset">Shifts the object east and north, in units of the radius times the correction
    /// factor.</param>
    public static void SetPolarPositionOnPlanet(
        Spatial pObject, float pLat, float pLon, float pRadius, bool pIsLookingInwards, Vector2 pOffset,
        float pCorrectionFactor)
    {
        var point = GetPolarPositionOnPlanet(pLat, pLon, pRadius);
        // East depends on the longitude alone, so it keeps its length of 1 even at the poles. At
        // latitude 0 and longitude 0 the point lies on +z, east is -x and north is +y.
        var east = EastAt(pLon);
        var north = east.Cross(point.Unit());
        // The shift follows the flat tangent plane, so a large one lifts the object off the
        // sphere.
        pObject.Position = point + (east * pOffset.X + north * pOffset.Y) * (pRadius * pCorrectionFactor);
        pObject.Rotation = GetPolarRotationOnPlanet(point, pIsLookingInwards);
    }

    public static void SetPolarPositionOnPlanet(
        Spatial pObject, float pLat, float pLon, float pRadius, bool pIsLookingInwards) =>
        SetPolarPositionOnPlanet(pObject, pLat, pLon, pRadius, pIsLookingInwards, Vector2.Zero, 0);

    public static Vec3 GetPolarPositionOnPlanet(float pLat, float pLon, float pRadius)
    {
        // Counting in half turns keeps quarter turns exact: longitude 90 on the equator gives (-1,
        // 0, 0) times the radius.
        var (sinLat, cosLat) = double.SinCosPi(pLat / 180.0);
        var (sinLon, cosLon) = double.SinCosPi(pLon / 180.0);
        return new Vec3(-sinLon * cosLat, sinLat, cosLon * cosLat) * pRadius;
    }

    public static Rotation GetPolarRotationOnPlanet(Vec3 pPoint, bool pIsLookingInwards) =>
        Rotation.LookingAlong(pIsLookingInwards ? -pPoint : pPoint);

    public static Vec3 EastAt(float pLon) => GetPolarPositionOnPlanet(0, pLon + 90, 1);

    /// <summary>
    /// Drops the object onto the ground. Its parent lies at the planet's centre, and so shows the way down.
    /// </summary>
    public static void SnapToPlanetSurface(Spatial pObject, Vec3 pOffset)
    {
        // The ray starts at the object, which must therefore stand above the ground. On a miss the
        // object stays where it was.
        if (pObject.Parent is Spatial parent
            && Stage.Cast(pObject.WorldPosition, parent.WorldPosition, pIgnored: pObject) is { } hit)
            pObject.WorldPosition = hit.Point + pOffset;
        else
            Views.Logger.Warning("No surface found for {0}", pObject.Name);
    }

    public void SetPolarPositionOnPlanet(
        Spatial pObject, float pLat, float pLon, bool pIsLookingInwards, Vector2 pOffset) =>
        SetPolarPositionOnPlanet(pObject, pLat, pLon, Radius3D, pIsLookingInwards, pOffset);

    public void SetPolarPositionOnPlanet(
        Spatial pObject, float pLat, float pLon, float pRadius, bool pIsLookingInwards, Vector2 pOffset) =>
        SetPolarPositionOnPlanet(
            pObject, pLat + LatOffset, pLon + LonOffset, pRadius, pIsLookingInwards, pOffset,
            OffsetZoomCorrectionFactor);

    public float GetGreatCircleDistance(PlanetaryCoord pFrom, PlanetaryCoord pTo) =>
        Planet.GetGreatCircleDistance(pFrom, pTo, RadiusReal);

    public void Rotate(float pYAngle) => Spatial.Turn(Vec3.Up, pYAngle);
}
