namespace Tarq.Shared;

/// <summary>The least number of settlers of one type that Earth keeps a colony supplied with.</summary>
public class SettlerMinCount
{
    [XmlAttribute("Type")]
    public SettlerType SettlerType { get; set; }

    /// <summary>A share of the population, from 0 to 1.</summary>
    [XmlAttribute("Perc")]
    public float Percentage { get; set; }

    [XmlAttribute]
    public int Min { get; set; }

    public int GetWantedCount(int pPopulation) => Math.Max(Min, (int)MathF.Floor(Percentage * pPopulation));
}
