namespace Tarq.Client.ViewController.DetailsController;

/// <summary>What analysing a number of samples needs: the days, the crew and the samples themselves.</summary>
public sealed class AnalysisReqDC : RequirementDC
{
    public MaterialType SampleType { get; set; }

    public float SampleAmount { get; set; }

    public Settlement? Settlement { get; set; }

    /// <summary>A resumed analysis has taken its samples already.</summary>
    public bool IsHidingMaterials { get; set; }

    public DurationEC _DaysController = null!;

    public Stack _CrewsRoot = null!;

    public Widget _MaterialsSeparator = null!;

    public MLLText _MaterialsTitle = null!;

    public Stack _MaterialsRoot = null!;

    public static AnalysisReqDC Create()
    {
        var block = new AnalysisReqDC();
        return block.Hosting(Column(
            block._DaysController = DialogParts.Duration("Dialog.Analyze.Duration.Label"),
            Separator(),
            DialogParts.Heading("GameElement.AnalysisCrews"),
            block._CrewsRoot = DialogParts.LinesRoot("Crews"),
            block._MaterialsSeparator = Separator(),
            block._MaterialsTitle = DialogParts.Heading("GameElement.Samples"),
            block._MaterialsRoot = DialogParts.LinesRoot("Samples")).Gap(0));
    }

    public override void InitController()
    {
        var settlement = Settlement!;
        var def = GameDefs.AnalysisDefs.GetActionDef(SampleType)
            ?? throw new ArgumentOutOfRangeException(null, $"MaterialType '{SampleType}' not supported!");
        // A resumed analysis shows the days of the whole analysis, as its amount is the whole amount.
        ShowDays(_DaysController, SampleAmount * def.DaysPerSample);
        AddCrewLines(def.RequiredCrews, _CrewsRoot, settlement.LastAssignments);

        _MaterialsSeparator.IsActive = _MaterialsTitle.IsActive = _MaterialsRoot.IsActive = !IsHidingMaterials;
        if (!IsHidingMaterials)
            AddMaterialLines([new MaterialStack(SampleType, SampleAmount)], _MaterialsRoot, settlement.MaterialStacks);

        IsActive = true;
        base.InitController();
    }
}
