namespace Tarq.Shared;

/// <summary>A launch site on Earth.</summary>
public sealed class EarthLocation(string pName, ushort pId, PlanetaryCoord pCoord)
    : PlanetaryLocation(pName, pId, pCoord)
{
    public override float GetRelativeSize() => 1;
}
