namespace Tarq.Client.ViewController.DetailsController;

/// <summary>
/// What a building type does once it stands. It registers with its parent, whose updates refresh its lines.
/// </summary>
public sealed class BuildingDefDC : ConstructionDefDC
{
    public BuildingDef? BuildingDef
    {
        get => Data as BuildingDef;
        set => Data = value;
    }

    protected override string DescriptionKey =>
        ViewLib.GetBuildingMLLKey(BuildingDef!.TechName, MLLKeyType.Description);

    public static BuildingDefDC Create() => Create(new BuildingDefDC());

    public override void InitController()
    {
        FillFromDefinition();
        base.InitController();
    }
}
