/*
 * Carries a position, with radians, absolute values and compass letters derived on each read. As a
 * record it equals another by value, yet its properties can be set, so one used as a dictionary
 * key must not change. The constructor from two numbers takes the longitude first.
 */
namespace Tarq.Shared;

public delegate void CoordCallback(PlanetaryCoord pCoord);

public delegate float CoordReturnsFloatCallback(PlanetaryCoord pCoord);

/// <summary>A latitude and a longitude in degrees; north and east are positive.</summary>
public sealed record PlanetaryCoord
{
    public PlanetaryCoord()
    {
    }

    public PlanetaryCoord(float pLon, float pLat) => (Lon, Lat) = (pLon, pLat);

    /// <summary>
    /// A with expression also copies through this constructor, so a new property must be added
    /// here.
    /// </summary>
    public PlanetaryCoord(PlanetaryCoord pCoord) => (Lon, Lat) = (pCoord.Lon, pCoord.Lat);

    [XmlAttribute] public float Lat { get; set; }
    [XmlAttribute] public float Lon { get; set; }

    public float LatitudeRad => Planet.ToRadians(Lat);
    public float LongitudeRad => Planet.ToRadians(Lon);
    public float LatitudeAbs => Math.Abs(Lat);
    public float LongitudeAbs => Math.Abs(Lon);
    public string LatitudeChar => Lat < 0 ? "S" : "N";
    public string LongitudeChar => Lon < 0 ? "W" : "E";

    /// <summary>
    /// The sum is not wrapped: longitudes 170 and 20 give 190.
    /// </summary>
    public static PlanetaryCoord operator +(PlanetaryCoord pLeft, PlanetaryCoord pRight) =>
        new(pLeft.Lon + pRight.Lon, pLeft.Lat + pRight.Lat);

    public override string ToString() => $"[Coord lat={Lat}, lon={Lon}]";
}
