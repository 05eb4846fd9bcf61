namespace Tarq.Client.ViewController.DetailsController;

/// <summary>
/// The requirements of an action that works on several buildings of a type, with the crew factor: how many of them
/// are worked on at once. Once the colony knows how to run several work crews, a slider chooses it; the dialog's Yes
/// button passes it to the action. Nothing reaches the model before that.
/// </summary>
public abstract class CrewFactorReqDC : RequirementDC
{
    public bool IsResume { get; set; }

    public bool HasShortage { get; set; }

    /// <summary>The colony has researched how to run several work crews at once.</summary>
    public bool IsSupportingMultipleCrews { get; set; }

    /// <summary>How many buildings are worked on at once.</summary>
    public abstract int CrewFactor { get; set; }

    public IconLabelValueEC _BuildingCount = null!;

    public DurationEC _Days = null!;

    public IconLabelValueEC _CrewTitle = null!;

    public Stack _CrewsRoot = null!;

    public Slider _CrewFactorSlider = null!;

    public Widget _MaterialsSeparator = null!;

    public MLLText _MaterialsTitle = null!;

    public Stack _MaterialsRoot = null!;

    /// <summary>The slider has been set up; the events that setting it up raises are ignored.</summary>
    public bool CrewFactorInitialized { get; set; }

    protected abstract Settlement Settlement { get; }

    /// <summary>The buildings that the action concerns.</summary>
    protected abstract int GetBuildingCount();

    protected abstract float GetDays();

    /// <summary>The crews that work on that many buildings at once.</summary>
    protected abstract SettlerGroups GetCrews(int pCrewFactor);

    /// <summary>The managers that a further crew brings along, per crew.</summary>
    protected abstract float ManagerFactor { get; }

    protected abstract MaterialStacks GetMaterials(int pBuildingCount);

    protected static T Create<T>(T pBlock, string pDurationLabel) where T : CrewFactorReqDC => pBlock.Hosting(Column(
        pBlock._BuildingCount = DialogParts.Figure("", "", "Count"),
        pBlock._Days = DialogParts.Duration(pDurationLabel),
        Separator(),
        pBlock._CrewTitle = DialogParts.HeadingFigure("", "Crew factor"),
        Row(pBlock._CrewFactorSlider = DialogParts.WholeSlider(pBlock.ValueChanged_CrewFactorSlider))
            .Named("Slider row"),
        pBlock._CrewsRoot = DialogParts.LinesRoot("Crews"),
        pBlock._MaterialsSeparator = Separator(),
        pBlock._MaterialsTitle = DialogParts.Heading("GameElement.ConstructionMaterials"),
        pBlock._MaterialsRoot = DialogParts.LinesRoot("Materials")).Gap(0));

    public override void InitController()
    {
        var count = GetBuildingCount();
        (_BuildingCount.Label, _BuildingCount.ValueFormatString, _BuildingCount.Value) =
            ("Buildings.Action.BuildingCount.Total", "Buildings.Count.Template", count);
        _BuildingCount.InitController();
        _BuildingCount.UpdateController();

        _Days.IsActive = !HasShortage;
        if (!HasShortage)
            _Days.InitController();

        var max = Math.Min(GetCrewFactorMax(Settlement.LastAssignments), count);
        // Never 0: the action is told of at least one crew.
        CrewFactor = Math.Max(1, Math.Min(CrewFactor, max));
        var offersChoice = max >= 2 && IsSupportingMultipleCrews;
        (_CrewTitle.Label, _CrewTitle.Value) = ("Buildings.CrewFactor.Label", CrewFactor);
        _CrewTitle.ValueFormatString = offersChoice && !HasShortage ? "Buildings.CrewFactor.ValueTemplate" : "";
        _CrewTitle.InitController();
        _CrewTitle.UpdateController();

        _CrewFactorSlider.Parent!.IsActive = offersChoice;
        if (offersChoice)
        {
            (_CrewFactorSlider.Min, _CrewFactorSlider.Max) = (1, max);
            _CrewFactorSlider.Value = Math.Min(CrewFactor, max);
            CrewFactorInitialized = true;
        }

        _MaterialsSeparator.IsActive = _MaterialsTitle.IsActive = !IsResume;
        if (!IsResume)
            AddMaterialLines(GetMaterials(count), _MaterialsRoot, Settlement.MaterialStacks);

        IsActive = true;
        base.InitController();
    }

    public override void UpdateController()
    {
        if (!HasShortage)
        {
            _Days.Days = GetDays();
            _Days.UpdateController();
        }

        if (IsSupportingMultipleCrews)
        {
            _CrewTitle.Value = CrewFactor;
            _CrewTitle.UpdateController();
        }

        RecreateCrewControllers(Settlement.LastAssignments);
        base.UpdateController();
    }

    /// <summary>
    /// The most crews that may work at once: each crew needs its settlers, and every crew beyond the first brings extra
    /// managers. The result is then lowered until the colony can staff that many crews in full, so that the slider
    /// offers no factor that the action would refuse for want of settlers.
    /// </summary>
    public int GetCrewFactorMax(Assignments pCurrentAssignments)
    {
        var crews = GetCrews(1);
        var max = int.MaxValue;
        foreach (var group in crews.Where(group => group.Count > 0))
            max = Math.Min(max, pCurrentAssignments.GetAvailableSettlerCount(group.Type) / group.Count);

        var divisor = (float)crews.GetSettlerCount(SettlerType.Manager) + ManagerFactor;
        if (divisor > 0)
            max = Math.Min(max,
                (int)MathF.Floor(pCurrentAssignments.GetAvailableSettlerCount(SettlerType.Manager) / divisor) + 1);

        // Beyond the buildings concerned no factor is ever offered, so the staffing test need not look further.
        max = Math.Min(max, Math.Max(1, GetBuildingCount()));
        while (max > 1 && pCurrentAssignments.GetAvailableCrewFactor(GetCrews(max)) < 1)
            max--;

        return max;
    }

    public void RecreateCrewControllers(Assignments pCurrentAssignments)
    {
        ActionDialog.DestroyLines(this, _CrewsRoot);
        AddCrewLines(GetCrews(CrewFactor), _CrewsRoot, pCurrentAssignments);
    }

    public void ValueChanged_CrewFactorSlider()
    {
        if (!CrewFactorInitialized)
            return;

        CrewFactor = (int)MathF.Round(_CrewFactorSlider.Value);
        UpdateController();
    }
}
