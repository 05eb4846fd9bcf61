namespace Tarq.Client.ViewController.DetailsController;

/// <summary>
/// What a researched tech brought in full: the building it unlocked with what one of them takes to build, the
/// enhancement it unlocked, or else its description.
/// </summary>
public sealed class TechDetailDescDC : BaseDC
{
    public Tech? Tech
    {
        get => Data as Tech;
        set => Data = value;
    }

    public static TechDetailDescDC Create() => new TechDetailDescDC().Hosting(Column().Gap(Theme.GAP));

    public override void InitController()
    {
        var tech = Tech!;
        var unlocks = tech.Def.Unlocks;
        var library = ViewLib.Registered;
        switch (unlocks?.Category)
        {
            case null or IdCategory.Undefined or IdCategory.Action:
                Add(ActionDialog.Instantiate<TechDescDC>(library.TechDescDCTemplate, "TechDescDCTemplate"), tech,
                    block => block.HideUnlock = true);
                break;
            case IdCategory.Building:
                // One building of the type stands for the requirements; it never enters the colony.
                var group = new Building(unlocks.Id, 1, tech.GetSettlement().Buildings) { Completion = 0 };
                Add(ActionDialog.Instantiate<BuildingDefDC>(library.BuildingDefDCTemplate, "BuildingDefDCTemplate"),
                    group.Def);
                Add(ActionDialog.Instantiate<ConstructReqDC>(library.ConstructReqDCTemplate, "ConstructReqDCTemplate"),
                    group,
                    block => (block.MakeAvailabilityCheck, block.IsHidingMaterials) = (false, false));
                break;
            case IdCategory.Enhancement:
                var def = GameDefs.BuildingDefs.GetBuildingDef(unlocks.Id2).GetEnhancementDef(unlocks.Id);
                Add(ActionDialog.Instantiate<EnhancementDefDC>(library.EnhancementDefDCTemplate,
                    "EnhancementDefDCTemplate"), def);
                break;
        }

        base.InitController();
    }

    private void Add<T>(T pBlock, object? pData, Action<T>? pSetUp = null) where T : BaseDC
    {
        Widget.Add(pBlock.Node);
        (pBlock.Data, pBlock.Parent) = (pData, this);
        pSetUp?.Invoke(pBlock);
        pBlock.InitController();
    }
}
