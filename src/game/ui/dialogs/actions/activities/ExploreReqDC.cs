/*
 * Shows an expedition's requirements as a block inside a dialog. Create lays out the empty lines
 * and stacks; InitController looks up the definition of the type held in Data and fills them from
 * the settlement. Settlement and Data must therefore be set before InitController runs.
 */
namespace Tarq.Client.ViewController.DetailsController;

/// <summary>
/// What an expedition needs: its days, its crew and the supplies it takes along, and the share yet unexplored.
/// </summary>
public sealed class ExploreReqDC : RequirementDC
{
    public Settlement? Settlement { get; set; }

    public DurationEC _DaysController = null!;

    public IconLabelValueEC _YieldRate = null!;

    public Stack _CrewsRoot = null!;

    public Stack _MaterialsRoot = null!;

    public ExplorationType ExplorationType
    {
        // Data that is missing or of another type reads as the default ExplorationType, not as an
        // error.
        get => Data is ExplorationType type ? type : default;
        set => Data = value;
    }

    public static ExploreReqDC Create()
    {
        var block = new ExploreReqDC();
        return block.Hosting(Column(
            block._DaysController = DialogParts.Duration("Dialog.Explore.Duration.Label"),
            block._YieldRate =
                DialogParts.Figure("Dialog.Explore.YieldRate.Label", "Dialog.Explore.YieldRate.Value", "Yield rate"),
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
        ShowDays(_DaysController, def.Days);
        // The share still to be found is the rest of the explored share: 0.35 explored gives 0.65.
        _YieldRate.Value = 1 - settlement.Explorations.GetExploredArea();
        _YieldRate.InitController();
        _YieldRate.UpdateController();
        AddCrewLines(def.RequiredCrews, _CrewsRoot, settlement.LastAssignments);
        // The supplies are asked of the settlement's Explorations, while the days and crews come
        // from the definition.
        AddMaterialLines(settlement.Explorations.GetRequiredStocks(ExplorationType), _MaterialsRoot,
            settlement.MaterialStacks);

        IsActive = true;
        base.InitController();
    }
}
