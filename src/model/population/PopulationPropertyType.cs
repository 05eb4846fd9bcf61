namespace Tarq.Shared;

/// <summary>Max shares its number with BirthRate: take names from <see cref="EnumName.Of"/>.</summary>
public enum PopulationPropertyType : byte
{
    Undefined,
    Health,
    Happiness,
    CrimeLevel,
    Independence,
    BirthRate,
    Max = BirthRate,
    TotalPopulation,
}
