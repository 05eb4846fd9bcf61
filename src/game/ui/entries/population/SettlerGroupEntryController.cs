/*
 * Shows one settler type with its head count and, in the details, a list that depends on the type.
 * UpdateDetails rewrites the description and then rebuilds the rows under the shared assignment
 * root: age groups for children and elders, current assignments for everyone else. Both lists
 * clear that root first, so rows never carry over between updates. The creator must supply Data
 * and Settlement before the details are updated.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// The settlers of one type: what they are doing, or for children and elders, how many there are of each age.
/// </summary>
public class SettlerGroupEntryController : LabeledValueEntryController, IComparable<SettlerGroupEntryController>
{
    public MLLText? _DescriptionMLL;
    public MLLText? _AssignmentTitleMLL;
    public Widget? _AssignmentSeparator;
    public Widget? _AssignmentRoot;

    public SettlerGroup? SettlerGroup => Data as SettlerGroup;

    public Settlement? Settlement { get; set; }

    /// <summary>
    /// False while there is no group, because null matches neither type.
    /// </summary>
    private bool IsAgeList => SettlerGroup?.Type is SettlerType.Child or SettlerType.Elder;

    public static SettlerGroupEntryController Create()
    {
        var entry = EntryKit.Line(new SettlerGroupEntryController { ValueFormatString = "Settler.Count" });
        return entry.Details(
            entry._DescriptionMLL = Paragraph(),
            entry._AssignmentSeparator = Separator(),
            entry._AssignmentTitleMLL = GroupHeading(),
            entry._AssignmentRoot = EntryKit.Root());
    }

    public override string ToString() => $"SettlerGroupEntryController: {SettlerGroup}";

    public override void InitMain()
    {
        var type = SettlerGroup!.Type;
        Icon = EntryKit.LoadIcon(ViewLib.GetIconPath(type));
        Label = ViewLib.GetMLLKey(type, MLLKeyType.Label);
        base.InitMain();
    }

    public override void UpdateMain()
    {
        Value = SettlerGroup!.Count;
        base.UpdateMain();
    }

    public override void InitDetails()
    {
        _AssignmentTitleMLL?.Show(IsAgeList ? "Settler.AgeGroups.Header" : "Settler.Assignments");
        base.InitDetails();
    }

    public override void UpdateDetails()
    {
        var type = SettlerGroup!.Type;
        _DescriptionMLL?.Show(ViewLib.GetMLLKey(type, MLLKeyType.Description));
        if (IsAgeList)
        {
            var population = Settlement!.Population;
            // Takes the age limit valid now and the one for next year, for adulthood or old age
            // depending on the type.
            var (current, next) = type == SettlerType.Child
                ? (population.AdultStartingAge, population.GetNextYearAdultStartingAge())
                : (population.ElderStartingAge, population.GetNextYearElderStartingAge());
            if (_DescriptionMLL?.Label is { } text)
            {
                // The extra fragment appears only when the limit is about to change. With 16 now
                // and 16 next year it is empty; with 16 and 15, the fragment's # becomes 15.
                var fragment = next == current
                    ? ""
                    : MLL.GetText(ViewLib.GetMLLKey(type, MLLKeyType.Fragment)).Replace("#", next.ToString());
                // Replacing uses up the #1 and #2 markers, so Show has to put the template back at
                // the start of each update.
                text.Text = text.Text.Replace("#1", current.ToString()).Replace("#2", fragment);
            }

            RecreateAgeGroupControllers();
        }
        else
        {
            RecreateAssignmentControllers();
        }

        base.UpdateDetails();
    }

    public void RecreateAgeGroupControllers()
    {
        EntryKit.Clear(this, _AssignmentRoot);
        if (_AssignmentRoot is null)
            return;

        var population = Settlement!.Population;
        // Children are queried from age 0 to the adult starting age, elders from their starting
        // age with int.MaxValue as an open upper end.
        var (min, max) = SettlerGroup!.Type == SettlerType.Child
            ? (0, population.AdultStartingAge)
            : (population.ElderStartingAge, int.MaxValue);
        foreach (var group in population.AgeGroups.GetAgeGroups(min, max))
        {
            var line = EntryKit.Make<AgeGroupEC>(ViewLib.Registered.AgeGroupECTemplate);
            _AssignmentRoot.Add(line.Node);
            (line.Data, line.Parent) = (group, this);
            // These lines are initialised and updated by hand here, after Data is set, since
            // AgeGroupEC reads its group in InitController.
            line.InitController();
            line.UpdateController();
        }

        MLLText.Localize(_AssignmentRoot.FindAll<MLLText>(pIncludeInactive: true).ToList());
    }

    public void RecreateAssignmentControllers()
    {
        EntryKit.Clear(this, _AssignmentRoot);
        if (_AssignmentRoot is null)
            return;

        // Only the settler type is specified; assignment type and action are passed as Undefined
        // and the object as null.
        var assignments = Settlement!.LastAssignments.GetAssignments(AssignmentType.Undefined, ActionType.Undefined,
            SettlerGroup!.Type, null);
        foreach (var assignment in assignments)
            CreateSubController(assignment,
                EntryKit.Typed<AssignmentEntryController>(ViewLib.Registered.AssignmentEntryTemplate), _AssignmentRoot);

        // Without assignments the separator and the empty list are hidden together.
        EntryKit.Show(assignments.Count > 0, _AssignmentSeparator, _AssignmentRoot);
        // Inactive texts are included, so rows that are hidden at this moment are localised too.
        MLLText.Localize(_AssignmentRoot.FindAll<MLLText>(pIncludeInactive: true).ToList());
    }

    /// <summary>
    /// An entry with a group sorts before one without; two with groups follow the enum order of
    /// their types, as in the population entry's own comparison.
    /// </summary>
    public int CompareTo(SettlerGroupEntryController? pOther) => (SettlerGroup, pOther?.SettlerGroup) switch
    {
        (_, null) => -1,
        (null, _) => 1,
        var (own, other) => own.Type.CompareTo(other.Type),
    };
}
