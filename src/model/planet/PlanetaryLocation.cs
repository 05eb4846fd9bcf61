/*
 * Ties a name and an id to a coordinate, as the base for more specific places. Size and licensed
 * land are 0 unless a derived class overrides them. TarqSettlement answers with its own figures,
 * and EarthLocation with a size of 1.
 */
namespace Tarq.Shared;

public delegate void TarqLocationCallback(PlanetaryLocation pLocation);

/// <summary>A named place on a planet.</summary>
public class PlanetaryLocation
{
    public PlanetaryLocation()
    {
    }

    public PlanetaryLocation(string pName, PlanetaryCoord pCoord) => (Name, Coord) = (pName, pCoord);

    public PlanetaryLocation(string pName, ushort pId, PlanetaryCoord pCoord) : this(pName, pCoord) => Id = pId;

    /// <summary>
    /// A coordinate can be changed in place, so the copy gets one of its own.
    /// </summary>
    public PlanetaryLocation(PlanetaryLocation pLocation)
        : this(pLocation.Name, new PlanetaryCoord(pLocation.Coord)) => Id = pLocation.Id;

    [XmlAttribute] public int Id { get; set; }
    [XmlAttribute] public string Name { get; set; } = "(not set)";
    public PlanetaryCoord Coord { get; set; } = new();

    /// <summary>How large the place appears on the globe, from 0 to 1.</summary>
    public virtual float GetRelativeSize() => 0;

    public virtual float GetLandLicensed() => 0;

    public override string ToString() => $"TarqLocation - Id={Id}, Name={Name}, {Coord}";
}
