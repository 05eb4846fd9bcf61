namespace Tarq.Shared;

/// <summary>One condition for leaving a phase: a milestone, or else a tech, or else a value with its target.</summary>
public class PhaseGoal
{
    private readonly ValueDef mValueDef = new();

    [XmlAttribute("Milestone")]
    public string MilestoneId { get; set; } = "";

    [XmlAttribute]
    public ValueCategory PropertyCategory
    {
        get => mValueDef.Category;
        set => mValueDef.Category = value;
    }

    [XmlAttribute]
    public string PropertyType
    {
        get => mValueDef.TypeId;
        set => mValueDef.TypeId = value;
    }

    [XmlAttribute]
    public float PropertyValue { get; set; }

    [XmlAttribute("Tech")]
    public string TechId { get; set; } = "";

    public bool IsMilestone => !string.IsNullOrEmpty(MilestoneId);

    public bool IsTech => !string.IsNullOrEmpty(TechId);

    public bool IsProperty => PropertyCategory != ValueCategory.Undefined;

    public Milestone? Milestone => IsMilestone ? new Milestone(MilestoneId) : null;

    public Value? Property => IsProperty ? new(new ValueDef(PropertyCategory, PropertyType), PropertyValue) : null;

    /// <summary>Where the value of a property goal stands now.</summary>
    public float GetCurrentValue(Settlement pSettlement) => mValueDef.GetValue(pSettlement);
}
