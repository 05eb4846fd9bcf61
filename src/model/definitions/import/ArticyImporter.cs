using System.Xml.Linq;

namespace Tarq.Shared;

/// <summary>
/// For those who maintain the definition files: turns the tech tree that the designers have drawn into tech, building
/// and enhancement definitions. The game never runs it.
/// </summary>
public sealed class ArticyImporter(TechDefs pTechDefs, BuildingDefs pBuildingDefs, ILogger pLogger)
{
    /// <summary>The node of the export's hierarchy that the tech tree lies under.</summary>
    public const long PARENT_TECH_ID = 0x100000000000268;

    private const string EXPORT_FILENAME = "/Articy.xml";
    private const string TECH_PREFIX = "T_";
    private const string MILESTONE_PREFIX = "M_";

    /// <summary>Drawn only to order the tree: a tech names its phase itself.</summary>
    private static readonly string[] PHASE_STARTS =
    [
        "GameStarted", "ResourcePhaseStarted", "ExpansionPhaseStarted", "IndustryPhaseStarted", "AutonomyPhaseStarted",
    ];

    private XElement ExportElement { get; set; } = new("Export");

    private List<long> TechAndMilestoneIds { get; } = [];

    private List<long> ConnectionIds { get; } = [];

    /// <summary>The source pins by target pin.</summary>
    private Dictionary<long, List<long>> Connections { get; } = [];

    /// <summary>By name without prefix.</summary>
    private Dictionary<string, long> InputPins { get; } = [];

    /// <summary>The names with prefix, by pin.</summary>
    private Dictionary<long, string> OutputPins { get; } = [];

    private IEnumerable<XElement> FlowFragmentElements => GetContent("FlowFragment", TechAndMilestoneIds);

    /// <summary>False when it failed: the failure is logged, and the definitions are incomplete.</summary>
    public bool Import()
    {
        try
        {
            ReadExport();
            RetrieveTechTreeIds();
            RetrieveConnectionInfo();
            pLogger.Info("Connections found: {0}", Connections.Count);

            // An enhancement needs its building, wherever in the document that stands.
            ExtractTechsAndBuildings(pOnlyBuildings: true);
            pLogger.Info("Building unlocking techs imported! Total techDefs: {0}", pTechDefs.Count);
            ExtractTechsAndBuildings(pOnlyBuildings: false);
            pLogger.Info("Other techs imported! Total techDefs: {0}", pTechDefs.Count);

            SetPredecessors();
            pLogger.Info("Predecessors set!");
            return true;
        }
        catch (Exception failure)
        {
            pLogger.Error("{0}", failure);
            return false;
        }
    }

    private static string WithoutPrefix(string pFullName) => pFullName[TECH_PREFIX.Length..];

    private static void Require(TechDef pTech, string pFullName)
    {
        var name = WithoutPrefix(pFullName);
        if (pFullName == TECH_PREFIX + name)
            pTech.RequiredTechs.Add(name);
        else if (pFullName == MILESTONE_PREFIX + name && !PHASE_STARTS.Contains(name))
            pTech.RequiredMilestones.Add(new Milestone(name));
    }

    private static T ReadConstruction<T>(TechDef pTech, XElement pFeature) where T : ConstructionDef, new()
    {
        var def = new T { Id = pTech.Id, TechName = pTech.Unlocks.Id };
        new ConstructionReader(def).Read(pFeature);
        return def;
    }

    private void ReadExport()
    {
        using var reader = EngineUtils.GetShippedFileStream(EXPORT_FILENAME)
            ?? throw new FileNotFoundException($"'{EXPORT_FILENAME}' is missing!");
        ExportElement = XElement.Load(reader);
    }

    private void RetrieveTechTreeIds()
    {
        var tree = ExportElement.Child("Hierarchy").Child("Node").Child("Node").Children("Node")
            .FirstOrDefault(node => node.Id("IdRef") == PARENT_TECH_ID)
            ?? throw new InvalidDataException("The export has no tech tree!");
        pLogger.Info("parentTechHierarchyNode with id=0x{0:x} found!", PARENT_TECH_ID);

        TechAndMilestoneIds.AddRange(IdsOf("FlowFragment"));
        ConnectionIds.AddRange(IdsOf("Connection"));
        pLogger.Info("Tech/MilestoneIds found: {0}", TechAndMilestoneIds.Count);
        pLogger.Info("ConnectionIds found: {0}", ConnectionIds.Count);

        IEnumerable<long> IdsOf(string pType) =>
            tree.Elements().Where(node => node.Text("Type") == pType).Select(node => node.Id("IdRef"));
    }

    private IEnumerable<XElement> GetContent(string pName, List<long> pIds) =>
        ExportElement.Child("Content").Children(pName).Where(element => pIds.Contains(element.Id("Id")));

    /// <summary>Gathers the source pins of the tech tree's connections by their target pin.</summary>
    public void RetrieveConnectionInfo()
    {
        var drawn = GetContent("Connection", ConnectionIds);
        foreach (var arrows in drawn.GroupBy(arrow => arrow.Child("Target").Id("PinRef")))
            Connections[arrows.Key] = [.. arrows.Select(arrow => arrow.Child("Source").Id("PinRef"))];
    }

    /// <summary>Reads either the techs that unlock a building, with their buildings, or all other techs.</summary>
    public void ExtractTechsAndBuildings(bool pOnlyBuildings)
    {
        foreach (var fragment in FlowFragmentElements)
        {
            var template = fragment.Text("ObjectTemplateReferenceName");
            if (template == "Milestone")
            {
                var fullName = fragment.Child("TechnicalName").Value;
                RetrievePinTechNameMatchingInfo(fragment, fullName, WithoutPrefix(fullName));
            }
            else if (template == "Tech")
                ExtractTech(fragment, pOnlyBuildings);
        }
    }

    /// <summary>Notes the fragment's first input pin by its name and its output pins with its full name.</summary>
    public void RetrievePinTechNameMatchingInfo(XElement pFragment, string pFullName, string pName)
    {
        foreach (var pin in pFragment.Child("Pins").Children("Pin"))
        {
            if (pin.Text("Semantic") == "Input")
                InputPins.TryAdd(pName, pin.Id("Id"));
            else if (pin.Text("Semantic") == "Output")
                OutputPins.TryAdd(pin.Id("Id"), pFullName);
        }
    }

    /// <summary>Turns the connections into required techs and milestones.</summary>
    public void SetPredecessors()
    {
        foreach (var tech in pTechDefs)
        {
            var input = InputPins.GetValueOrDefault(tech.TechName);
            if (input == 0 || !Connections.TryGetValue(input, out var sources))
                continue;

            foreach (var source in sources.Where(OutputPins.ContainsKey))
                Require(tech, OutputPins[source]);
        }
    }

    private void ExtractTech(XElement pFragment, bool pOnlyBuildings)
    {
        var fullName = pFragment.Child("TechnicalName").Value;
        var name = WithoutPrefix(fullName);
        if (pFragment.Child("Features").Children("Feature").ToList() is not [var unlocked, var own, ..])
            throw new InvalidDataException($"Tech '{name}' needs two features!");

        var tech = TechReader.Read(name, own);
        var unlocksBuilding = tech.Unlocks.Category == IdCategory.Building;
        if (unlocksBuilding != pOnlyBuildings)
            return;

        if (unlocksBuilding)
        {
            var building = ReadConstruction<BuildingDef>(tech, unlocked);
            pBuildingDefs.Defs.Add(building);

            // Such a tech is drawn only to carry its building.
            if (building.NotConstructable)
                return;
        }
        else if (tech.Unlocks.Category == IdCategory.Enhancement)
        {
            var enhancement = ReadConstruction<EnhancementDef>(tech, unlocked);
            pBuildingDefs.GetBuildingDef(tech.Unlocks.Id2).EnhancementDefs.Add(enhancement);
        }

        RetrievePinTechNameMatchingInfo(pFragment, fullName, tech.TechName);
        pTechDefs.Add(tech);
    }
}
