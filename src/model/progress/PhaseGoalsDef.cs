namespace Tarq.Shared;

/// <summary>The goals of one phase.</summary>
public class PhaseGoalsDef
{
    [XmlAttribute]
    public SettlementPhase Phase { get; set; }

    public List<PhaseGoal> PhaseGoals { get; set; } = [];
}
