/*
 * Builds the row that tells what some settlers are busy with, taking everything from the
 * assignment held in Data. InitMain picks the icon and a label by assignment type; UpdateMain then
 * refreshes the settler count and, for actions, the time left. Action labels are templates whose
 * parameters SetActionLabel fills and UpdateMain later overwrites in place, so the parameter order
 * in the one and the index in the other must agree.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// What some settlers of one type are doing: operating buildings, working on an action, idling or lying sick.
/// </summary>
public class AssignmentEntryController : LabeledValueEntryController
{
    /// <summary>
    /// Null when Data holds anything else. The members below dereference it without a check, so
    /// Data must be set before the row is initialised.
    /// </summary>
    public Assignment? Assignment => Data as Assignment;

    public bool IsExploration => TypeLib.IsExploration(Assignment!.ActionType);

    public bool IsAnalysis => TypeLib.IsAnalysis(Assignment!.ActionType);

    public bool IsCourse => TypeLib.IsCourse(Assignment!.ActionType);

    private Settlement Settlement => Assignment!.Assignments.Settlement;

    public static AssignmentEntryController Create() =>
        EntryKit.DetailRow(new AssignmentEntryController { PreventClickHandling = true });

    public override string ToString() => $"{nameof(AssignmentEntryController)} - {Assignment}";

    public override void InitMain()
    {
        var assignment = Assignment!;
        Icon = EntryKit.LoadIcon(ViewLib.GetIconPath(assignment));
        ValueFormatString = "Settler.Count";
        switch (assignment.Type)
        {
            case AssignmentType.Operations:
                var count = assignment.GetOpsBuildingCount();
                // With no building counted, the row is switched off, but the label below is still
                // built from the same count.
                if (count <= 0)
                {
                    Client.Logger.Warning("{0}.InitController - assignment={1}, no building in status on/off!",
                        nameof(AssignmentEntryController), assignment);
                    IsActive = false;
                }

                SetLabel("Assignment.Operations.Template", ViewLib.GetMLLKey(assignment, MLLKeyType.Label), count,
                    ViewLib.GetBuildingMLLKey(assignment.AssignmentObject?.Id ?? "", MLLKeyType.Label));
                break;
            case AssignmentType.Action:
                SetActionLabel();
                break;
            default:
                Label = ViewLib.GetMLLKey(assignment, MLLKeyType.Label);
                break;
        }

        base.InitMain();
    }

    public override void UpdateMain()
    {
        var assignment = Assignment!;
        // Every branch of SetActionLabel passes three parameters with the time last, so index 2 is
        // the time. Operations labels have three as well, with the building's name at index 2, so
        // the type test keeps that name from being overwritten.
        if (assignment.Type == AssignmentType.Action && LabelMLLText is { Params: { Count: 3 } parameters } label)
        {
            parameters[2] = RemainingText();
            label.Localize();
        }

        Value = assignment.Count;
        base.UpdateMain();
    }

    private void SetActionLabel()
    {
        var assignment = Assignment!;
        var id = assignment.AssignmentObject;
        if (IsExploration)
            SetLabel("Assignment.Explore.Template", "",
                Settlement.Explorations.GetExploration(id)?.Number ?? 0, RemainingText());
        else if (IsAnalysis)
            SetLabel("Assignment.Analyze.Template", "",
                Settlement.Analyses.GetAnalysis(id)?.Number ?? 0, RemainingText());
        else if (IsCourse)
        {
            SetLabel("Assignment.Course.Template",
                TypeLib.IsTeaching(assignment.ActionType) ? "Assignment.Course.Teaching" : "Assignment.Course.Studying",
                Settlement.Courses.GetCourse(id)?.Number ?? 0, RemainingText());
        }
        else
        {
            SetLabel("Assignment.Action.Template", ViewLib.GetMLLKey(assignment.ActionType, MLLKeyType.Label),
                id is null ? "" : ViewLib.GetMLLKey(id, MLLKeyType.Label), RemainingText());
        }
    }

    /// <summary>The time left of the course, or of the running action the settlers work on.</summary>
    private string RemainingText()
    {
        var assignment = Assignment!;
        // A course supplies its own remaining days; other work is looked up among the last actions
        // by type and object. If the lookup finds nothing, the text is that for 0 days.
        var days = IsCourse
            ? Settlement.Courses.GetCourse(assignment.AssignmentObject)?.RemainingDays ?? 0
            : Settlement.LastActions.GetAction(assignment.ActionType, assignment.AssignmentObject)?.GetDaysLeftTotal()
                ?? 0;
        return EntryKit.DurationText(days);
    }

    private void SetLabel(string pKey, params object?[] pParams)
    {
        Label = pKey;
        // The parameters belong to the label's text object, so without one only the key is kept.
        if (LabelMLLText is { } label)
            (label.Params, label.ParamsAreKeys) = ([.. pParams], true);
    }
}
