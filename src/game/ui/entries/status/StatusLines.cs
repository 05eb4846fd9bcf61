/*
 * Provides the lines for phase goals and for milestones, in the normal colour when met and the
 * shortage colour when not. InitController sets icon and label, while UpdateController sets value,
 * format and colour. Neither InitController calls the update itself, so the creator has to, after
 * setting Settlement or IsReached.
 */
namespace Tarq.Client.ViewController.ElementController;

/// <summary>One goal of the phase: a stock or property against its target, or a tick for a milestone or tech.</summary>
public class PhaseGoalEC : IconLabelValueEC
{
    public PhaseGoal? PhaseGoal => Data as PhaseGoal;

    public Settlement? Settlement { get; set; }

    public static new PhaseGoalEC Create() => Create(new PhaseGoalEC());

    public override void InitController()
    {
        var goal = PhaseGoal!;
        Icon = EntryKit.LoadIcon(ViewLib.GetIconPath(goal));
        Label = ViewLib.GetMLLKey(goal, MLLKeyType.Label);
        base.InitController();
    }

    public override void UpdateController()
    {
        var goal = PhaseGoal!;
        var settlement = Settlement!;
        // The settlement alone decides whether the goal is met; the colour follows this answer and
        // not a comparison of the two figures shown.
        var isMet = settlement.PhaseGoalMet(goal);
        if (!goal.IsMilestone && !goal.IsTech)
        {
            var type = goal.Property!.PropertyType;
            // The current amount becomes the value and the target its parameter: 30 in stock
            // against a goal of 50 gives Value 30 with parameter 50. A goal of any other category
            // leaves value and format as they were.
            if (goal.PropertyCategory == ValueCategory.SettlementMaterial)
            {
                ValueFormatString =
                    ViewLib.GetMLLKey(TypeLib.GetStorageType(type.MaterialType), MLLKeyType.StorageValueRequired);
                (Value, ValueParams) =
                    (settlement.MaterialStacks.GetTotalMaterialAmount(type.MaterialType), [goal.PropertyValue]);
            }
            else if (goal.PropertyCategory == ValueCategory.SettlementProperty)
            {
                ValueFormatString = ViewLib.GetMLLKey(type.SettlementPropertyType, MLLKeyType.StorageValueRequired);
                (Value, ValueParams) = (type.GetValue(settlement), [goal.PropertyValue]);
            }
        }
        else
        {
            (Value, ValueFormatString) = (0, isMet ? ViewLib.GetTextIcon("Ok", 0) : ViewLib.GetTextIcon("NotOk", 1));
        }

        MainColor = isMet ? ViewLib.Registered.TextColorNormal : ViewLib.Registered.TextColorShortage;
        base.UpdateController();
    }
}

/// <summary>A milestone that a tech asks for, with a tick once it is reached.</summary>
public class MilestoneEC : IconLabelValueEC
{
    public Milestone? Milestone => Data as Milestone;

    /// <summary>Set by the creator before each update.</summary>
    public bool IsReached { get; set; }

    public static new MilestoneEC Create() => Create(new MilestoneEC());

    public override void InitController()
    {
        Icon = EntryKit.LoadIcon(ViewLib.GetIconPath(Milestone!));
        Label = ViewLib.GetMLLKey(Milestone!, MLLKeyType.Label);
        base.InitController();
    }

    /// <summary>
    /// The state is carried by the format string, which is the text icon itself, so the value is a
    /// constant 0.
    /// </summary>
    public override void UpdateController()
    {
        (Value, ValueFormatString) = (0, IsReached ? ViewLib.GetTextIcon("Ok", 0) : ViewLib.GetTextIcon("NotOk", 1));
        MainColor = IsReached ? ViewLib.Registered.TextColorNormal : ViewLib.Registered.TextColorShortage;
        base.UpdateController();
    }
}
