namespace Tarq.Client.ViewController.ElementController;

/// <summary>A group of settlers, optionally with how many of them are free to work now.</summary>
public class SettlerGroupEC : IconLabelValueEC
{
    public SettlerGroup? Crew => Data as SettlerGroup;

    public Assignments? Assignments { get; set; }

    public bool IsShowingAvailableSettlers { get; set; }

    public static new SettlerGroupEC Create() => Create(new SettlerGroupEC());

    public override void InitController()
    {
        Icon = EntryKit.LoadIcon(ViewLib.GetIconPath(Crew!.Type));
        Label = ViewLib.GetMLLKey(Crew.Type, MLLKeyType.Label);
        base.InitController();
    }

    public override void UpdateController()
    {
        var crew = Crew!;
        Value = crew.Count;
        if (Assignments is { } assignments && IsShowingAvailableSettlers)
        {
            var available = assignments.GetAvailableSettlerCount(crew.Type);
            (ValueFormatString, ValueParams) = ("Settler.Count.WithAvailable", [available]);
            MainColor =
                available < crew.Count ? ViewLib.Registered.TextColorShortage : ViewLib.Registered.TextColorNormal;
        }
        else
        {
            (ValueFormatString, ValueParams, MainColor) = ("Settler.Count", null, ViewLib.Registered.TextColorNormal);
        }

        base.UpdateController();
    }
}

/// <summary>How many settlers of one age there are.</summary>
public class AgeGroupEC : IconLabelValueEC
{
    public AgeGroup? AgeGroup => Data as AgeGroup;

    public static new AgeGroupEC Create() => Create(new AgeGroupEC());

    public override void InitController()
    {
        var group = AgeGroup!;
        (Icon, Label) = (null, ViewLib.GetMLLKey(group, MLLKeyType.Label));
        (ValueFormatString, Value) = (ViewLib.GetMLLKey(group, MLLKeyType.Value), group.Count);
        base.InitController();
        _IconImage?.IsActive = false;
    }
}

/// <summary>A line whose label and value come from its type, for the blinking lines of this folder.</summary>
public abstract class PropertyLineEC : BlinkingEC
{
    /// <summary>
    /// The icon of the line, or none; the room for it stays, so that the line aligns with its neighbours.
    /// </summary>
    protected Image? _IconImage;

    protected static T Create<T>(T pLine) where T : PropertyLineEC
    {
        pLine._IconImage = LineIcon();
        return pLine.Hosting(Row(pLine._IconImage, pLine._LabelMLL = Caption(), pLine._ValueMLL = Figure())
            .Gap(Theme.GAP + 4).MinHeight(Theme.LINE_HEIGHT));
    }
}

/// <summary>Health, happiness, crime or birth rate, blinking while it harms the settlers.</summary>
public class PopulationPropertyEC : PropertyLineEC
{
    public PopulationPropertyType Type { get; set; }

    public Population? Population { get; set; }

    public static PopulationPropertyEC Create() => Create(new PopulationPropertyEC());

    public override string GetLabelMLL() => ViewLib.GetMLLKey(Type, MLLKeyType.Label);

    public override void InitController()
    {
        _IconImage?.Sprite = EntryKit.LoadIcon(ViewLib.GetIconPath(Type));
        base.InitController();
    }

    public override string GetValueMLL() => ViewLib.GetMLLKey(Type, MLLKeyType.Value);

    public override float GetValue() => Population!.GetProperty(Type);

    public override bool NeedsBlinking() => Type switch
    {
        PopulationPropertyType.Health => Value < 0.4f,
        PopulationPropertyType.Happiness => Value < 0.2f,
        PopulationPropertyType.CrimeLevel => Value > 0.1f,
        _ => false,
    };

    public override Color GetBlinkingColor() => (Type switch
    {
        PopulationPropertyType.Health => Value < 0.1f,
        PopulationPropertyType.Happiness => Value < 0.05f,
        PopulationPropertyType.CrimeLevel => Value > 0.5f,
        _ => throw new ArgumentException($"Type '{Type}' not supported!"),
    })
        ? ViewLib.Registered.TextColorCritical
        : ViewLib.Registered.TextColorWarning;
}

/// <summary>How much of the living space is used; blinks when it is used up.</summary>
public class LivingSpaceUsageEC : PropertyLineEC
{
    public Settlement? Settlement { get; set; }

    public static LivingSpaceUsageEC Create() => Create(new LivingSpaceUsageEC());

    public override string GetLabelMLL() => "Buildings.LivingSpace.Curr.Label";

    public override string GetValueMLL() => "Buildings.LivingSpace.Curr.ValueTemplate";

    public override float GetValue() => Settlement!.GetLivingSpaceUsage();

    public override bool NeedsBlinking() => Settlement.IsLivingSpaceUsageDamaging(Value);

    public override Color GetBlinkingColor() => Settlement.IsLivingSpaceUsageCritical(Value)
        ? ViewLib.Registered.TextColorCritical
        : ViewLib.Registered.TextColorWarning;
}

/// <summary>How much of the child care is used; blinks when it is used up.</summary>
public class ChildCareUsageEC : PropertyLineEC
{
    public Settlement? Settlement { get; set; }

    public static ChildCareUsageEC Create() => Create(new ChildCareUsageEC());

    public override string GetLabelMLL() => "Buildings.ChildCare.Curr.Label";

    public override string GetValueMLL() => "Buildings.ChildCare.Curr.ValueTemplate";

    public override float GetValue() => Settlement!.GetChildCareUsage();

    public override bool NeedsBlinking() => Settlement.IsChildCareUsageDamaging(Value);

    public override Color GetBlinkingColor() => Settlement.IsChildCareUsageCritical(Value)
        ? ViewLib.Registered.TextColorCritical
        : ViewLib.Registered.TextColorWarning;
}
