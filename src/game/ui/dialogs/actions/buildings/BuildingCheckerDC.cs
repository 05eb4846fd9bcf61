/*
 * Explains through a list of building states why an action cannot start. InitController turns the
 * required and forbidden states into lines by way of AddCheck, then shows the block only if a line
 * was added. Buildings, kept in Data, and the state lists must be set first.
 */
namespace Tarq.Client.ViewController.DetailsController;

/// <summary>
/// Lists the states of the other groups of a type that keep an action from starting; hidden when none does.
/// </summary>
public sealed class BuildingCheckerDC : BaseDC
{
    /// <summary>States that every group must be in. No dialog asks for one.</summary>
    public BuildingState[]? RequiredStates { get; set; }

    /// <summary>
    /// Null counts as an empty list, so it adds no lines.
    /// </summary>
    public BuildingState[]? ForbiddenStates { get; set; }

    public Widget _StatesSeparator = null!;

    public MLLText _StatesTitleMLL = null!;

    public Stack _StatesRoot = null!;

    public Buildings? Buildings
    {
        get => Data as Buildings;
        set => Data = value;
    }

    public static BuildingCheckerDC Create()
    {
        var block = new BuildingCheckerDC();
        return block.Hosting(Column(
            block._StatesSeparator = Separator(),
            block._StatesTitleMLL = DialogParts.Heading(),
            block._StatesRoot = DialogParts.LinesRoot("States")).Gap(0));
    }

    public override void InitController()
    {
        _StatesTitleMLL.Key = "Buildings.StateCheck.Title";
        _StatesTitleMLL.Localize();
        var groups = Buildings!;
        foreach (var state in RequiredStates ?? [])
            AddCheck(groups, state, true);
        foreach (var state in ForbiddenStates ?? [])
        {
            // A forbidden state gets a line only when the check fails, whereas a required state is
            // listed in either case.
            if (!groups.HasNoForbiddenState(state, null))
                AddCheck(groups, state, false);
        }

        // Must follow both loops, as the visibility depends on the lines they added.
        IsActive = _StatesRoot.Children.Count > 0;
        base.InitController();
    }

    private void AddCheck(Buildings pGroups, BuildingState pState, bool pIsRequired)
    {
        // The line needs its groups and state before UpdateController is called on it.
        var line = CreateSubController(pIsRequired, StateCheckTemplate, _StatesRoot);
        (line.Buildings, line.State) = (pGroups, pState);
        line.UpdateController();
    }

    private static BuildingStateCheckEC StateCheckTemplate() =>
        (BuildingStateCheckEC)ViewLib.Registered.BuildingStateCheckECTemplate();
}
