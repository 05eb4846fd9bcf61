/*
 * Looks up loaded definitions by walking small lists, where the first match wins. GetDef returns
 * null for an unknown id or tech name, while Analysis.Def relies on the required lookup, which
 * throws instead.
 */
namespace Tarq.Shared;

/// <summary>The boni that soil samples hold, and the analysis of each grade.</summary>
public class AnalysisDefs : IDeserializeInit
{
    [XmlArray, XmlArrayItem("Def")]
    public List<AnalysisBonusDef> Defs { get; set; } = [];

    [XmlArray, XmlArrayItem("ActionDef")]
    public List<AnalyzeActionDef> ActionDefs { get; set; } = [];

    public void InitAfterDeserialization()
    {
    }

    public AnalyzeActionDef? GetActionDef(MaterialType pSampleType) =>
        ActionDefs.Find(def => def.SampleType == pSampleType);

    /// <summary>
    /// Callers get a definition or an exception that names the grade, so they need no null check.
    /// </summary>
    public AnalyzeActionDef GetRequiredActionDef(MaterialType pSampleType) =>
        GetActionDef(pSampleType) ?? throw new KeyNotFoundException($"No analysis for sample type '{pSampleType}'");

    public AnalysisBonusDef? GetDef(int pId) => Defs.Find(def => def.Id == pId);

    public AnalysisBonusDef? GetDef(string? pTechName) => Defs.Find(def => def.TechName == pTechName);
}
