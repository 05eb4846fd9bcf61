namespace Tarq.Client.ViewController.DetailsController;

/// <summary>
/// What the requirement blocks of the action dialogs share: the days line, and the lines of the crews and materials
/// that an action needs, held against what the colony has now.
/// </summary>
public abstract class RequirementDC : BaseDC
{
    protected static void ShowDays(DurationEC pLine, float pDays)
    {
        pLine.Days = pDays;
        pLine.InitController();
        pLine.UpdateController();
    }

    /// <summary>
    /// One line per crew; with the availability shown, a crew that the colony cannot staff shows as short.
    /// </summary>
    protected void AddCrewLines(IEnumerable<SettlerGroup> pCrews, Widget pRoot, Assignments pAssignments,
        bool pShowsAvailable = true)
    {
        foreach (var crew in pCrews)
        {
            var line = CreateSubController(crew, ActionDialog.SettlerLineTemplate, pRoot);
            (line.Assignments, line.IsShowingAvailableSettlers) = (pAssignments, pShowsAvailable);
        }
    }

    /// <summary>One line per material; with the check, a material that the stores lack shows as short.</summary>
    protected void AddMaterialLines(IEnumerable<MaterialStack> pStacks, Widget pRoot,
        MaterialStacks pStock, bool pChecks = true)
    {
        foreach (var stack in pStacks)
        {
            var line = CreateSubController(stack, ActionDialog.MaterialLineTemplate, pRoot);
            (line.AvailableStacks, line.MakeAvailabilityCheck) = (pStock, pChecks);
        }
    }
}
