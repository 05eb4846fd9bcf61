namespace Tarq.Client.ViewController.DetailsController;

/// <summary>What an enhancement adds to its buildings. It refreshes its lines once and stays on its own.</summary>
public sealed class EnhancementDefDC : ConstructionDefDC
{
    public EnhancementDef? EnhancementDef
    {
        get => Data as EnhancementDef;
        set => Data = value;
    }

    protected override string DescriptionKey =>
        ViewLib.GetEnhancementMLLKey(EnhancementDef!.TechName, MLLKeyType.Description);

    public static EnhancementDefDC Create() => Create(new EnhancementDefDC());

    public override void InitController()
    {
        FillFromDefinition();
        UpdateController();
    }
}
