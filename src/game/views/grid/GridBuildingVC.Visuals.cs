namespace Tarq.Client.ViewController;

// What a model shows of its building's state. The marked parts of a model say what changes: "GBE_" materials glow in
// their own colour, "GBEB_" ones in the colour that the first model of the name had and go black when off, "PS_"
// parts give off the effect that they name, and "CS_" parts stand only while work goes on.
public sealed partial class GridBuildingVC
{
    private const string GLOWING = "GBE_";
    private const string GLOWING_OR_BLACK = "GBEB_";
    private const string SCAFFOLD = "GB_Scaffold";
    private const string EFFECT = "PS_";
    private const string CONSTRUCTION = "CS_";
    private const string OPERATION_ANIMATOR = "_OpsAnim";

    public static List<int>? BuildingTypesInitialized { get; private set; }

    public static Dictionary<string, Color>? OnColors { get; private set; }

    public static Dictionary<int, int>? ScaffoldScaling { get; private set; }

    /// <summary>Takes the lit colours and the scaffolding's size from the first model of each type.</summary>
    public static void InitBuildingType(GridBuildingVC pModel)
    {
        (BuildingTypesInitialized, OnColors, ScaffoldScaling) =
            (BuildingTypesInitialized ?? [], OnColors ?? [], ScaffoldScaling ?? []);
        var type = pModel.Building!.Type;
        if (BuildingTypesInitialized.Contains(type))
            return;

        foreach (var material in pModel.Materials().Where(material => IsMarked(material, GLOWING_OR_BLACK)))
            OnColors.TryAdd(material.Name, material.Emission);

        var definition = GameDefs.BuildingDefs.GetBuildingDef(type);
        ScaffoldScaling[type] = Math.Min(definition.Width, definition.Length) / 4;
        BuildingTypesInitialized.Add(type);
    }

    public static Color GetOnColor(string pMaterialName) =>
        OnColors?.GetValueOrDefault(pMaterialName, Color.MAGENTA) ?? Color.MAGENTA;

    public void SetOperationsVisuals(bool pIsOn)
    {
        foreach (var material in Materials())
        {
            if (IsMarked(material, GLOWING))
                material.Emission = pIsOn ? material.Color : Color.BLACK;
            else if (IsMarked(material, GLOWING_OR_BLACK))
                material.Color = material.Emission = pIsOn ? GetOnColor(material.Name) : Color.BLACK;
        }

        Node.Subtree(pIncludeInactive: true)
            .SelectMany(node => node.Components.OfType<Animator>())
            .FirstOrDefault(animator => animator.Controller.Name.EndsWith(OPERATION_ANIMATOR, StringComparison.Ordinal))
            ?.Play(pIsOn ? "OpsOn" : "OpsOff");

        foreach (var part in Node.Children.Where(child => IsMarked(child, EFFECT)))
            SwitchEffect(part, pIsOn);

        IsShowingOperation = pIsOn;
    }

    public void SetConstructionVisuals(bool pIsOn)
    {
        foreach (var part in Node.Children.Where(child => IsMarked(child, CONSTRUCTION)))
            part.IsActive = pIsOn;

        var repeat = ScaffoldScaling?.GetValueOrDefault(Building?.Type ?? 0) ?? 0;
        foreach (var material in Materials().Where(material => IsMarked(material, SCAFFOLD)))
            material.Repeat = new(repeat, repeat);

        IsShowingConstruction = pIsOn;
    }

    private static bool IsMarked(SurfaceMaterial pMaterial, string pMark) =>
        pMaterial.Name.StartsWith(pMark, StringComparison.Ordinal);

    private static bool IsMarked(Node pPart, string pMark) => pPart.Name.StartsWith(pMark, StringComparison.Ordinal);

    /// <summary>A part without an effect of its own gets a copy of the one it names, when there is one.</summary>
    private static void SwitchEffect(Node pPart, bool pIsOn)
    {
        var effect = pPart.Find<Particles>(pIncludeInactive: true);
        if (effect is null && pPart.Name.Split('_') is [_, var name, ..]
            && ViewLib.instance?.GetParticleEffectTemplate(name) is { } template)
            effect = pPart.Add(new Particles(template.Name, template.Style));

        if (effect is null)
            return;

        if (pIsOn)
        {
            effect.Play();
            return;
        }

        foreach (var each in effect.Subtree(pIncludeInactive: true).OfType<Particles>())
            each.Stop();
    }

    private IEnumerable<SurfaceMaterial> Materials() =>
        Node.Subtree(pIncludeInactive: true).OfType<Model>().Select(model => model.Material);
}
