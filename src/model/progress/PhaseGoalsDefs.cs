namespace Tarq.Shared;

/// <summary>The goals of all phases, as defined in their file.</summary>
public class PhaseGoalsDefs : List<PhaseGoalsDef>, IDeserializeInit
{
    public PhaseGoalsDef? GetDef(SettlementPhase pPhase) => Find(def => def.Phase == pPhase);

    public void InitAfterDeserialization()
    {
    }
}
