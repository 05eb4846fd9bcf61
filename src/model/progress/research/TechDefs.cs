namespace Tarq.Shared;

/// <summary>The tech tree.</summary>
public class TechDefs : List<TechDef>, IDeserializeInit
{
    public void InitAfterDeserialization()
    {
    }

    public TechDef? GetDef(int pId) => Find(def => def.Id == pId);

    public TechDef? GetDef(string? pTechName) => Find(def => def.TechName == pTechName);

    /// <summary>The techs that the given one opens the way to.</summary>
    public List<TechDef> GetUnlockedTechDefs(TechDef pTechDef, bool pOnlySamePhase) => FindAll(def =>
        def.RequiredTechs.Contains(pTechDef.TechName)
        && (pOnlySamePhase ? def.GamePhase == pTechDef.GamePhase : def.GamePhase >= pTechDef.GamePhase));
}
