namespace Tarq.Client;

/// <summary>Asks whether to send an expedition of one length, with what it needs and how much is left to find.</summary>
public sealed class ExplorePanelController : DialogBoxPanel
{
    public bool HasShortage { get; set; }

    public MLLText _DescriptionMLL = null!;

    public Stack _ExploreReqRoot = null!;

    public MLLText _QuestionMLL = null!;

    public static ExplorePanelController Create()
    {
        var panel = new ExplorePanelController();
        return panel.Hosting(DialogParts.Body(
            panel._DescriptionMLL = Paragraph("Dialog.Explore.Desc").Named("Description"),
            panel._ExploreReqRoot = DialogParts.BlocksRoot(),
            Separator(),
            panel._QuestionMLL = DialogParts.Question()));
    }

    public static void ShowDialog(Settlement pSettlement, ExplorationType pExplorationType, bool pHasShortage)
    {
        var panel = ActionDialog.Instantiate<ExplorePanelController>(ViewLib.instance!.ExplorePanelTemplate, "ExplorePanelTemplate");
        panel.HasShortage = pHasShortage;
        panel.InitPanel(pSettlement, pExplorationType, pHasShortage);
        var days = Def(pExplorationType).Days.ToString(MLL.CultureInfo);
        ActionDialog.Show(ViewLib.GetIconPath(TypeLib.GetActionType(pExplorationType)),
            MLLText.GetCompositeMLL("Dialog.Explore.Title", [days]), panel, pHasShortage,
            () => ExploreAction.Start(pExplorationType, pSettlement), DialogBoxWidthMode.Normal);
    }

    public void InitPanel(Settlement pSettlement, ExplorationType pExplorationType, bool pHasShortage)
    {
        HasShortage = pHasShortage;
        _DescriptionMLL.Params = [Def(pExplorationType).Days];
        ActionDialog.AddBlock(ActionDialog.Instantiate<ExploreReqDC>(ViewLib.instance!.ExploreReqDCTemplate, "ExploreReqDCTemplate"),
            _ExploreReqRoot, block => (block.Data, block.Settlement) = (pExplorationType, pSettlement));
        ActionDialog.AskQuestion(this, _QuestionMLL, ActionDialog.GetQuestionKey("Dialog.Explore.{0}Message", pHasShortage, false),
            pHasShortage);
    }

    public override bool IsInputValid() => true;

    private static ExplorationDef Def(ExplorationType pType) => GameDefs.ExplorationDefs.GetDef(pType)
        ?? throw new ArgumentOutOfRangeException(nameof(pType), $"ExplorationType '{pType}' not supported!");
}

/// <summary>What an expedition needs: its days, its crew and the supplies it takes along, and the share yet unexplored.</summary>
public sealed class ExploreReqDC : BaseDC
{
    public Settlement? Settlement { get; set; }

    public DurationEC _DaysController = null!;

    public IconLabelValueEC _YieldRate = null!;

    public Stack _CrewsRoot = null!;

    public Stack _MaterialsRoot = null!;

    public ExplorationType ExplorationType
    {
        get => Data is ExplorationType type ? type : default;
        set => Data = value;
    }

    public static ExploreReqDC Create()
    {
        var block = new ExploreReqDC();
        return block.Hosting(Column(
            block._DaysController = DialogParts.Duration("Dialog.Explore.Duration.Label"),
            block._YieldRate = DialogParts.Figure("Dialog.Explore.YieldRate.Label", "Dialog.Explore.YieldRate.Value", "Yield rate"),
            Separator(),
            DialogParts.Heading("GameElement.ExplorationCrews"),
            block._CrewsRoot = DialogParts.LinesRoot("Crews"),
            Separator(),
            DialogParts.Heading("GameElement.Supplies"),
            block._MaterialsRoot = DialogParts.LinesRoot("Materials")).Gap(0));
    }

    public override void InitController()
    {
        var settlement = Settlement!;
        var def = GameDefs.ExplorationDefs.GetDef(ExplorationType)!;
        _DaysController.Days = def.Days;
        _DaysController.InitController();
        _DaysController.UpdateController();
        _YieldRate.Value = 1 - settlement.Explorations.GetExploredArea();
        _YieldRate.InitController();
        _YieldRate.UpdateController();
        foreach (var crew in def.RequiredCrews)
        {
            var line = CreateSubController(crew, ActionDialog.SettlerLineTemplate, _CrewsRoot);
            (line.Assignments, line.IsShowingAvailableSettlers) = (settlement.LastAssignments, true);
        }

        foreach (var stack in settlement.Explorations.GetRequiredStocks(ExplorationType))
        {
            var line = CreateSubController(stack, ActionDialog.MaterialLineTemplate, _MaterialsRoot);
            (line.AvailableStacks, line.MakeAvailabilityCheck) = (settlement.MaterialStacks, true);
        }

        IsActive = true;
        base.InitController();
    }
}
