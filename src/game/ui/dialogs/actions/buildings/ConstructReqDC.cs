namespace Tarq.Client.ViewController.DetailsController;

/// <summary>What building one more building of a type takes: the days, the crews and the materials.</summary>
public sealed class ConstructReqDC : RequirementDC
{
    /// <summary>A resumed construction has its materials already.</summary>
    public bool IsHidingMaterials { get; set; }

    /// <summary>Crews and materials are held against what the colony has now.</summary>
    public bool MakeAvailabilityCheck { get; set; }

    public DurationEC _DaysController = null!;

    public Stack _CrewsRoot = null!;

    public Widget _MaterialsSeparator = null!;

    public MLLText _MaterialsTitle = null!;

    public Stack _MaterialsRoot = null!;

    public Building? Building
    {
        get => Data as Building;
        set => Data = value;
    }

    public static ConstructReqDC Create()
    {
        var block = new ConstructReqDC();
        return block.Hosting(Column(
            block._DaysController = DialogParts.Duration("Buildings.Construction.Duration.Label"),
            DialogParts.Heading("GameElement.ConstructionCrews"),
            block._CrewsRoot = DialogParts.LinesRoot("Crews"),
            block._MaterialsSeparator = Separator(),
            block._MaterialsTitle = DialogParts.Heading("GameElement.ConstructionMaterials"),
            block._MaterialsRoot = DialogParts.LinesRoot("Materials")).Gap(0));
    }

    public override void InitController()
    {
        var group = Building!;
        var settlement = group.Buildings.Settlement;
        // The copy stands for the one building that the construction works on.
        var one = new Building(group) { Amount = 1 };
        if (group.State is not (BuildingState.AbortedConstruction or BuildingState.AbortedDismantling))
            one.Completion = 0;

        var action = new ConstructAction(one);
        ShowDays(_DaysController, action.GetDaysLeftTotal());
        AddCrewLines(action.GetActionCrews().GetCombinedGroups(), _CrewsRoot,
            settlement.LastAssignments, MakeAvailabilityCheck);

        _MaterialsSeparator.IsActive = _MaterialsTitle.IsActive = !IsHidingMaterials;
        if (!IsHidingMaterials)
            AddMaterialLines(one.GetTotalConstructionMaterials(), _MaterialsRoot,
                settlement.MaterialStacks, MakeAvailabilityCheck);

        IsActive = true;
        base.InitController();
    }
}
