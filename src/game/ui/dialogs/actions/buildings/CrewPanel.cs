/*
 * Carries the shared flow of a dialog that starts or resumes work on a building group with a crew
 * factor. A subclass supplies the name used in the text keys, the block template, the forbidden
 * states and the Confirm operation. Show sets the flags, runs InitPanel, which fills the panel and
 * stores the requirement block in ReqBlock, and then opens the dialog. The block holds the chosen
 * factor, and the confirm callback reads it from there.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// The repair and the maintain dialogs, which differ only in their keys, their model operations and the condition line
/// that maintenance adds: a body with a description, a requirement block with the crew factor and the question.
/// </summary>
public abstract class CrewPanel<TBlock> : DialogBoxPanel where TBlock : CrewFactorReqDC
{
    public Building? Building { get; set; }

    public bool HasShortage { get; set; }

    public bool IsResume { get; set; }

    public MLLText _DescriptionMLL = null!;

    public Stack _ReqRoot = null!;

    public MLLText _QuestionMLL = null!;

    /// <summary>
    /// Null until InitPanel has run. The callback in Show dereferences it, so InitPanel must come
    /// before the dialog opens.
    /// </summary>
    protected TBlock? ReqBlock { get; private set; }

    /// <summary>
    /// Part of the text keys and of the template name: "Repair" would give "Dialog.Repair.Title"
    /// and "RepairReqDCTemplate".
    /// </summary>
    protected abstract string Name { get; }

    protected abstract object DescriptionParam { get; }

    protected abstract Func<BaseDC>? BlockTemplate { get; }

    protected abstract BuildingState[] ForbiddenStates { get; }

    public override bool IsInputValid() => true;

    public void InitPanel(Building pBuilding, bool pHasShortage)
    {
        (Building, HasShortage) = (pBuilding, pHasShortage);
        (_DescriptionMLL.Params, _DescriptionMLL.ParamsAreKeys) = ([DescriptionParam], true);
        FillExtraLines(pBuilding);
        ReqBlock = ActionDialog.AddBlock(ActionDialog.Instantiate<TBlock>(BlockTemplate,
            $"{Name}ReqDCTemplate"), _ReqRoot, block =>
        {
            (block.Data, block.IsResume, block.HasShortage) = (pBuilding, IsResume, pHasShortage);
            block.IsSupportingMultipleCrews =
                pBuilding.Buildings.Settlement.ResearchedTechs.HasResearched("MultipleWorkcrews");
            // A resumed job proposes the whole group, say 5 for five buildings. The block's
            // InitController then lowers that to what the settlers and the building count allow,
            // but not below 1.
            block.CrewFactor = IsResume ? pBuilding.Amount : 1;
        });
        if (!IsResume)
            ActionDialog.AddStateCheck(pBuilding.Buildings.Settlement, pBuilding.TechName, ForbiddenStates, _ReqRoot);

        var nameKey = ViewLib.GetBuildingMLLKey(pBuilding.TechName, MLLKeyType.Name);
        // The doubled braces survive the interpolation as {0}, so the name is filled in here and
        // GetQuestionKey still receives a slot to fill.
        ActionDialog.AskQuestion(this, _QuestionMLL,
            MLLText.GetCompositeMLL(ActionDialog.GetQuestionKey($"Dialog.{Name}.{{0}}Message",
                HasShortage, IsResume), [nameKey]),
            HasShortage);
    }

    /// <summary>
    /// Called before the block is created, so an override cannot count on ReqBlock.
    /// </summary>
    protected virtual void FillExtraLines(Building pBuilding) { }

    /// <summary>Starts or resumes the action with the crew factor chosen at the moment of the click.</summary>
    protected abstract void Confirm(Building pBuilding, int pCrewFactor);

    protected static T Create<T>(T pPanel, string pDescriptionKey, IView? pExtraLine = null)
        where T : CrewPanel<TBlock> =>
        pPanel.Hosting(DialogParts.Body(
            pPanel._DescriptionMLL = Paragraph(pDescriptionKey).Named("Description"),
            pExtraLine,
            pPanel._ReqRoot = DialogParts.BlocksRoot(),
            Separator(),
            pPanel._QuestionMLL = DialogParts.Question()));

    protected static void Show(CrewPanel<TBlock> pPanel, Building pBuilding, bool pIsResume, bool pHasShortage)
    {
        // InitPanel takes no resume parameter, so this flag has to be set before the call.
        pPanel.IsResume = pIsResume;
        pPanel.HasShortage = pHasShortage;
        pPanel.InitPanel(pBuilding, pHasShortage);
        var nameKey = ViewLib.GetBuildingMLLKey(pBuilding.TechName, MLLKeyType.Name);
        ActionDialog.Show(ViewLib.GetBuildingIconPath(pBuilding.TechName),
            MLLText.GetCompositeMLL($"Dialog.{pPanel.Name}.Title", [nameKey]), pPanel, pHasShortage,
            () => pPanel.Confirm(pBuilding, pPanel.ReqBlock!.CrewFactor));
    }
}
