namespace Tarq.Client.ViewController.DetailsController;

/// <summary>What tearing down one building takes: the days and the crews. A dismantling needs no materials.</summary>
public sealed class DismantleReqDC : RequirementDC
{
    public DurationEC _DaysController = null!;

    public Stack _ConstructionCrewsRoot = null!;

    public Building? Building
    {
        get => Data as Building;
        set => Data = value;
    }

    public static DismantleReqDC Create()
    {
        var block = new DismantleReqDC();
        return block.Hosting(Column(
            block._DaysController = DialogParts.Duration("Buildings.Dismantle.Duration.Label"),
            DialogParts.Heading("GameElement.DismantlingCrews"),
            block._ConstructionCrewsRoot = DialogParts.LinesRoot("Crews")).Gap(0));
    }

    public override void InitController()
    {
        var group = Building!;
        // A finished building is torn down from full; an interrupted one from where it stands.
        var one = new Building(group) { Amount = 1 };
        if (group.State is not (BuildingState.AbortedConstruction or BuildingState.AbortedDismantling))
            one.Completion = 1;

        var action = new DismantleAction(one);
        ShowDays(_DaysController, action.GetDaysLeftTotal());
        AddCrewLines(action.GetActionCrews().GetCombinedGroups(), _ConstructionCrewsRoot,
            group.Buildings.Settlement.LastAssignments);

        IsActive = true;
        base.InitController();
    }
}
