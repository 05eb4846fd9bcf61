/*
 * Describes a box by its least and greatest latitude and longitude in degrees, and tests whether a
 * coordinate lies in it. Corners, spans and radians are worked out from the four saved edges on
 * each read. Nothing here orders the edges, so callers must give each minimum below its maximum.
 */
namespace Tarq.Shared;

/// <summary>A rectangle in latitude and longitude. It does not wrap around the date line.</summary>
public class PlanetaryArea
{
    public PlanetaryArea()
    {
    }

    public PlanetaryArea(float pLonMin, float pLonMax, float pLatMin, float pLatMax) =>
        (LonMin, LonMax, LatMin, LatMax) = (pLonMin, pLonMax, pLatMin, pLatMax);

    public PlanetaryArea(PlanetaryCoord pLowerLeft, PlanetaryCoord pUpperRight)
        : this(pLowerLeft.Lon, pUpperRight.Lon, pLowerLeft.Lat, pUpperRight.Lat)
    {
    }

    [XmlAttribute] public float LatMin { get; set; }
    [XmlAttribute] public float LatMax { get; set; }
    [XmlAttribute] public float LonMin { get; set; }
    [XmlAttribute] public float LonMax { get; set; }

    public PlanetaryCoord LatMinLonMin => new(LonMin, LatMin);
    public PlanetaryCoord LatMaxLonMax => new(LonMax, LatMax);
    public float LatSpan => LatMax - LatMin;
    public float LonSpan => LonMax - LonMin;
    public float LatMinRad => Planet.ToRadians(LatMin);
    public float LatMaxRad => Planet.ToRadians(LatMax);
    public float LonMinRad => Planet.ToRadians(LonMin);
    public float LonMaxRad => Planet.ToRadians(LonMax);

    /// <summary>
    /// The edges count as inside. Longitudes are compared as they stand, so an area from 170 to
    /// -170 contains nothing.
    /// </summary>
    public bool IsWithin(PlanetaryCoord pCoord) =>
        LatMin <= pCoord.Lat && pCoord.Lat <= LatMax && LonMin <= pCoord.Lon && pCoord.Lon <= LonMax;

    public override string ToString() => $"[Area lat/lonMin={LatMin}/{LonMin}, lat/lonMax={LatMax}/{LonMax}]";
}
