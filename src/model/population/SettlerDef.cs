/*
 * Holds the tuning values for settlers, which Population's yearly steps read through GameDefs.
 * InitAfterDeserialization must follow loading, since it marks the loaded changes as caused by
 * settlers and does not reach entries added later. GetChange and GetShortageDef return the first
 * match in their lists, or null when there is none.
 */
namespace Tarq.Shared;

/// <summary>What settlers consume, how they are born, age and die, and what makes them unhappy.</summary>
public class SettlerDef : IDeserializeInit
{
    /// <summary>The daily changes that one settler causes.</summary>
    [XmlArray("Changes"), XmlArrayItem("Change")] public List<ChangeDef> ChangeDefs { get; set; } = [];

    /// <summary>
    /// Only base values: the yearly step adds the settlement's bonus, and Population keeps the ages
    /// in force.
    /// </summary>
    public int AdultStartAge { get; set; }
    public int ElderStartAge { get; set; }
    public float BirthsPerYearAndThousand { get; set; }
    public float ElderMortalityFactorLinear { get; set; }
    public float ElderMortalityFactorExp { get; set; }
    /// <summary>
    /// The age at which the chance of dying equals ElderMortalityFactorLinear, before any bonus.
    /// </summary>
    public float ElderMortalityOffsetExp { get; set; }

    public float ChildConsumptionFactor { get; set; }
    public float ElderConsumptionFactor { get; set; }

    public float OverPopulationUnhappiness { get; set; }
    public float UnhappinessThresholdResearch { get; set; }
    public float UnhappinessThresholdConstruction { get; set; }
    public float UnhappinessFactorResearch { get; set; }
    public float UnhappinessFactorConstruction { get; set; }
    public float LackOfChildCareUnhappiness { get; set; }

    public int CrimeLevelSettlerThreshold { get; set; }
    public float CrimeLevelUnhappiness { get; set; }
    public float CrimeLevelUnhappinessThreshold { get; set; }

    public float SuffocationThreshold { get; set; }
    public float SuffocationChance { get; set; }
    public float SuffocationChanceCap { get; set; }

    [XmlArray("ShortageEffects"), XmlArrayItem("ShortageEffect")]
    public List<ShortageDef> ShortageDefs { get; set; } = [];

    public void InitAfterDeserialization() => ChangeDefs.ForEach(def => def.OriginType = ChangeOriginType.Settlers);

    /// <summary>
    /// A change of the same material under another category is passed over.
    /// </summary>
    public ChangeDef? GetChange(MaterialType pMaterialType) =>
        ChangeDefs.Find(def => def.Category == ValueCategory.SettlementMaterial && def.MaterialType == pMaterialType);

    public ShortageDef? GetShortageDef(string? pId) => ShortageDefs.Find(def => def.Id == pId);
}
