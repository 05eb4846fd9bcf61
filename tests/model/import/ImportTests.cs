/*
 * Tests the import of a drawn tech tree, from export file to written definition files. Tech,
 * Fragment, Arrow and Nodes put EXPORT together as XML with the content and a hierarchy that says
 * what belongs to the tree. Import writes it to disk and runs the importer, after which the tests
 * load the written files into new objects or look for the logged error. The constructor first
 * points the shipped folder at the data folder, so the import writes there.
 */
namespace Tarq.Shared.Tests;

public class ImportTests : ColonyTest
{
    /// <summary>An enhancement before its building, a ship, two milestones, and a tech outside the tree.</summary>
    private static readonly string EXPORT = $"""
        <Export xmlns="urn:designers">
          <Content>
            {Tech(1, "Vanes",
                "Prio=2 ChangeTypeBonus1=RnDSpeed ChangeAmountBonus1=10 ChangeTypeProperty1=5 ChangeAmountProperty1=1",
                "Id=21 UnlockCategory=Enhancement UnlocksId=Vanes UnlocksId2=Mill Remark=")}
            {Tech(2, "Mill",
                "BuildingCategory=WindPowerProducer Width=6 CanBreak=1 UniqueBuilding=yes ConstructionDays=2.5 "
                + "Colour=red ConstructionMaterialType1=Mod_TD ConstructionMaterialType2=Mod_Electric "
                + "ConstructionMaterialAmount2=40 ConstructionCrewType1=Technician ConstructionCrewCount1=2 "
                + "OpsCrewCount3=1 StorageType4=Power StorageAmount4=50 "
                + "ChangeTypeMaterial8=Ess_Power ChangeAmountMaterial8=-1.5 "
                + "ChangeTypeProperty1=8 ChangeAmountProperty1=5 ChangeTypeProperty2=1 ChangeAmountProperty2=5",
                "Id=20 GamePhase=Resource TechCategory=Basic Days=1.5 "
                + "UnlockCategory=Building UnlocksId=Mill Scientist=3")}
            {Tech(3, "Ship", "NotConstructable=1", "Id=1 UnlockCategory=Building UnlocksId=Ship")}
            {Fragment(4, "Milestone", "M_GameStarted")}
            {Fragment(5, "Milestone", "M_FstRes")}
            {Tech(6, "Draft", "", "Id=99")}
            {Arrow(2, 1)} {Arrow(3, 1)} {Arrow(4, 1)} {Arrow(5, 1)}
          </Content>
          <Hierarchy><Node><Node>
            <Node IdRef="0x7" />
            <Node IdRef="0x0100000000000268">
              {Nodes("FlowFragment", 1, 2, 3, 4, 5)} {Nodes("Connection", 21, 31, 41, 51)}
            </Node>
          </Node></Node></Hierarchy>
        </Export>
        """;

    public ImportTests()
    {
        Host.Folders = Host.Folders with { Shipped = Host.Folders.Data };
        Host.Restart();
        Directory.CreateDirectory(Device.ShippedPath(GameDefs.Folder));
    }

    [Fact]
    public void The_drawn_tree_becomes_techs_with_their_requirements()
    {
        Import(EXPORT);

        var techs = new TechDefs();
        GameDefs.LoadDef(GameDefs.TechsFilename, GameDefs.TechsRoot, ref techs);
        // Ship, marked NotConstructable, becomes a building but no tech; Draft has no node in the
        // hierarchy and is left out.
        Assert.Equal(["Mill", "Vanes"], techs.Select(tech => tech.TechName));
        Assert.True(techs[0] is
        {
            Id: 20, GamePhase: SettlementPhase.Resource, Category: TechCategory.Basic, ResearchDays: 1.5f,
            ResearchCrews: [{ Type: SettlerType.Scientist, Count: 3 }],
        });
        // Of the four arrows into Vanes two count: Ship and M_GameStarted add no requirement, and
        // a milestone loses its M_ prefix.
        Assert.True(techs[1] is { RequiredTechs: ["Mill"], RequiredMilestones: [{ Id: "FstRes" }] });
    }

    [Fact]
    public void Filled_slots_become_the_costs_crews_and_effects_of_buildings_and_enhancements()
    {
        Import(EXPORT);

        var buildings = new BuildingDefs();
        GameDefs.LoadDef(GameDefs.BuildingsFilename, GameDefs.BuildingsRoot, ref buildings);
        var mill = buildings.GetBuildingDef("Mill");
        // The export has no such threshold, so the import must carry over the one already loaded.
        Assert.Equal(GameDefs.BuildingDefs.MaintainThreshold, buildings.MaintainThreshold);
        Assert.True(buildings.GetBuildingDef("Ship").NotConstructable);
        // Slots count by their amount: material slot 1 names Mod_TD without one and is dropped,
        // whereas crew slot 3 has a count but no type and stays as Undefined. For flags 1 is true
        // and yes is false, and a missing Prio becomes int.MaxValue.
        Assert.True(mill is
        {
            Id: 20, Prio: int.MaxValue, Width: 6, CanBreak: true, UniqueBuilding: false, ConstructionDays: 2.5f,
            ConstructionMaterials: [{ Type: MaterialType.Mod_Electric, Amount: 40 }],
            ConstructionCrews: [{ Type: SettlerType.Technician, Count: 2 }],
            OpsCrews: [{ Type: SettlerType.Undefined, Count: 1 }],
            StorageCapacityDefs: [{ Type: StorageType.Power, Amount: 50 }],
        });
        // Materials keep their amount, while properties and bonuses are scaled: 5 becomes 0.05 for
        // Health but 0.005 for CrimeLevel, and 10 becomes 0.1 for RnDSpeed. The flag is true where
        // the effect has no constraint.
        Assert.Equal(
            [("Ess_Power", -1.5f, true), ("CrimeLevel", 0.005f, false), ("Health", 0.05f, true)], Effects(mill));
        Assert.Equal([("BirthRate", 0.01f, true), ("RnDSpeed", 0.1f, true)], Effects(mill.GetEnhancementDef("Vanes")));

        static IEnumerable<(string, float, bool IsShared)> Effects(ConstructionDef pDef) => pDef.ChangeDefs
            .Select(change => (change.TypeId, change.ChangeAmount, change.ConstraintType == ChangeConstraintType.None));
    }

    [Theory]
    [InlineData("0x0100000000000268", "0x8", "no tech tree")]
    [InlineData("0x7", "777", "'777' is no id")]
    [InlineData("\"Days\"", "\"Weeks\"", "Invalid tech property 'Weeks'!")]
    [InlineData("\"Prio\"", "\"Width\"", "property of buildings")]
    [InlineData("Id2\">Mill", "Id2\">Pump", "No definition for building tech name 'Pump'")]
    [InlineData("Mod_TD", "mod_td", "mod_td")]
    public void A_faulty_export_is_logged_and_writes_no_file(string pSound, string pFaulty, string pError)
    {
        // Replace changes each occurrence, so the quotes around Days keep ConstructionDays whole.
        // Prio belongs to the enhancement Vanes, which can't take a Width, and Mod_TD is checked
        // by its exact case even though its slot is dropped.
        Import(EXPORT.Replace(pSound, pFaulty));

        Assert.Contains(pError, Assert.Single(Log.TakeErrors()));
        // Holds only if faults come to light before the first file is written.
        Assert.Empty(Directory.GetFiles(Device.ShippedPath(GameDefs.Folder)));
    }

    private static void Import(string pExport)
    {
        // Lies beside the definitions folder, not in it, so it doesn't count as a written file.
        File.WriteAllText(Device.ShippedPath("/Articy.xml"), pExport);
        GameDefs.ImportFromArticy();
    }

    private static string Tech(int pId, string pName, string pUnlocked, string pOwn) =>
        Fragment(pId, "Tech", "T_" + pName, $"<Features>{Feature(pUnlocked)}{Feature(pOwn)}</Features>");

    private static string Feature(string pProperties)
    {
        // Values can't contain spaces. The index ^1 also copes with an empty list, where Split
        // leaves a single part and index 1 would throw.
        var properties = pProperties.Split(' ').Select(property => property.Split('='))
            .Select(pair => $"""<Value Name="{pair[0]}">{pair[^1]}</Value>""");
        return $"<Feature><Properties>{string.Concat(properties)}</Properties></Feature>";
    }

    private static string Fragment(int pId, string pTemplate, string pName, string pFeatures = "") => $"""
        <FlowFragment Id="0x{pId}" ObjectTemplateReferenceName="{pTemplate}">
          <TechnicalName>{pName}</TechnicalName>{pFeatures}
          <Pins><Pin Id="0xA{pId}" Semantic="Input" /><Pin Id="0xB{pId}" Semantic="Output" /></Pins>
        </FlowFragment>
        """;

    /// <summary>
    /// The id joins both ends, as 0x21 for 2 to 1, and must also be listed among the Connection
    /// nodes of the hierarchy.
    /// </summary>
    private static string Arrow(int pFrom, int pTo) =>
        $"""<Connection Id="0x{pFrom}{pTo}"><Source PinRef="0xB{pFrom}" /><Target PinRef="0xA{pTo}" /></Connection>""";

    private static string Nodes(string pType, params int[] pIds) =>
        string.Concat(pIds.Select(id => $"""<Node Type="{pType}" IdRef="0x{id}" />"""));
}
