using Tarq.Art;

namespace Tarq.Client.ViewController;

/// <summary>Finds the model of a building, and the animator that works it, by their resource names.</summary>
public sealed class GridTemplates : Component
{
    private const string OPERATION_SUFFIX = "_OpsAnim";

    public static GridTemplates? instance { get; private set; }

    /// <summary>The folder of the building models.</summary>
    public string BasePath { get; set; } = "Buildings";

    /// <summary>Stands in for a building that has neither a model nor a block of its size.</summary>
    /// <remarks>Made when first needed: the grid opens long after the game has started, if at all.</remarks>
    public BuildingTemplate g_missing => field ??= BuildingModels.Find("g_missing")!;

    /// <summary>A square of side 1 that lines the ground up against a building; nothing shows it.</summary>
    public BuildingTemplate? g_calibration => Load($"{BasePath}/g_1x1");

    /// <summary>The plate under the ground, which the terrain places.</summary>
    public Func<Model> _SurfaceUnderside { get; set; } = GridGround.CreateUnderside;

    /// <summary>The building's own model, else a plain block of its size, else the missing building.</summary>
    public BuildingTemplate GetTemplate(GridBuilding pBuilding)
    {
        var definition = GameDefs.BuildingDefs.GetBuildingDef(pBuilding.Type);
        return Load($"{BasePath}/t_{pBuilding.Type}_{definition.TechName}")
            ?? Load($"{BasePath}/g_{pBuilding.Width}x{pBuilding.Height}")
            ?? g_missing;
    }

    public void AddOpsAnimator(Spatial pModel, GridBuilding pBuilding)
    {
        var definition = GameDefs.BuildingDefs.GetBuildingDef(pBuilding.Type);
        if (LoadAnimator($"{BasePath}/t_{pBuilding.Type}_{definition.TechName}{OPERATION_SUFFIX}") is { } controller)
            pModel.Attach(new Animator(controller));
    }

    protected override void OnAttached()
    {
        if (instance is { IsDestroyed: false, Node.IsDestroyed: false } && instance != this)
            Node.Destroy();
        else
            instance = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>A model's animator bears the model's name and the suffix.</summary>
    private AnimatorController? LoadAnimator(string pResource) =>
        pResource.EndsWith(OPERATION_SUFFIX, StringComparison.Ordinal)
            ? Load(pResource[..^OPERATION_SUFFIX.Length])?.Operation
            : null;

    private BuildingTemplate? Load(string pResource) =>
        pResource.StartsWith(BasePath + "/", StringComparison.Ordinal)
            ? BuildingModels.Find(pResource[(BasePath.Length + 1)..])
            : null;
}
