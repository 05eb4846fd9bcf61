namespace Tarq.Shared;

/// <summary>Something to research: what it takes, what it requires and what it unlocks.</summary>
public class TechDef
{
    [XmlAttribute]
    public int Id { get; set; }

    [XmlAttribute("TN")]
    public string TechName { get; set; } = "";

    /// <summary>The first phase in which the tech is offered.</summary>
    [XmlAttribute]
    public SettlementPhase GamePhase { get; set; }

    [XmlAttribute]
    public TechCategory Category { get; set; }

    [XmlAttribute("Days")]
    public float ResearchDays { get; set; }

    /// <summary>A building, an enhancement or an action; any other category unlocks nothing.</summary>
    public IdDef Unlocks { get; set; } = new();

    [XmlArray, XmlArrayItem("Tech")]
    public List<string> RequiredTechs { get; set; } = [];

    [XmlArray, XmlArrayItem("Milestone")]
    public Milestones RequiredMilestones { get; set; } = [];

    [XmlArray, XmlArrayItem("Crew")]
    public SettlerGroups ResearchCrews { get; set; } = [];

    public override string ToString() => $"[TechDef - {Category}/{TechName} - days={ResearchDays}]";
}
