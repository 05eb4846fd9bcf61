/*
 * Pins down which icon path ViewLib picks for a game concept, and checks that the pictures behind
 * those paths exist and can be told apart. The first tests compare single paths with expected
 * names, including fallbacks, null results and exceptions. The last two take their paths from
 * IconVocabulary, which runs the same builders over the shipped definitions, and look the pictures
 * up through Sprites and IconSet. The definitions those lists need are loaded by the LibraryTest
 * constructor.
 */
using Tarq.Art;

namespace Tarq.Client.Tests;

public sealed class IconPathTests : LibraryTest
{
    /// <summary>
    /// Shared start of the expected paths. Its length is also used to cut a path back to the bare
    /// icon name that IconSet.PictureOf is given.
    /// </summary>
    private const string P = "Icons/Icon";

    [Fact]
    public void A_concept_takes_the_icon_of_the_one_it_stands_for()
    {
        (string Path, string Expected)[] cases =
        [
            (ViewLib.GetIconPath(ActionType.CourseTeachingScientists), P + "ActCourseScientist"),
            (ViewLib.GetIconPath(ActionType.CourseScientist), P + "ActCourseScientist"),
            (ViewLib.GetIconPath(ActionType.Undefined), P + "ActUndefined"),
            (ViewLib.GetCourseIconPath(SettlerType.Manager), P + "ActCourseManager"),
            (ViewLib.GetIconPath(MaterialType.Adv_Radioactives), P + "MatRadioactive"),
            (ViewLib.GetIconPath(MaterialType.Adv_Metals), P + "MatMetals"),
            (ViewLib.GetIconPath(MaterialType.Mod_Robotic), P + "TchConstructionRobots"),
            (ViewLib.GetIconPath(MaterialType.Res_CarbonDioxide), P + "MatCarbonDioxide"),
            (ViewLib.GetIconPath(StorageType.GasLiquid), P + "GasLiquid"),
            (ViewLib.GetIconPath(StorageType.Food), P + "MatFood"),
            (ViewLib.GetBuildingIconPath("Storehouse"), P + "Cargo"),
            (ViewLib.GetBuildingIconPath("Lander"), P + "BldLander"),
            (ViewLib.GetIconPath(PopulationPropertyType.BirthRate), P + "Baby"),
            (ViewLib.GetIconPath(SettlementPropertyType.PopulationCount), P + "Settlers"),
            (ViewLib.GetIconPath(SettlementBonusType.Survey), P + "ActExplore"),
            (ViewLib.GetIconPath(SettlementBonusType.ShipmentFrequency), P + "Shipment2"),
            (ViewLib.GetIconPath(SettlementBonusType.ShipmentAmountCyber), P + "MatComputer"),
            (ViewLib.GetIconPath(SettlementBonusType.ElderStartingAge), P + "SttElder"),
            (ViewLib.GetIconPath(TechCategory.Communal), P + "Settlers"),
            (ViewLib.GetAnalysisBonusIconPath(0), P + "AlyComposition"),
            (ViewLib.GetAnalysisBonusIconPath(28), P + "AlyComposition"),
            (ViewLib.GetAnalysisBonusIconPath(24), P + "AlyIsotopes"),
            (ViewLib.GetIconPath(new Milestone(Milestone.GetFirstBuildingTypeCompletedMilestoneId("Greenhouse"))),
                P + "BldGreenhouse"),
            (ViewLib.GetIconPath(new Milestone("FstBrth")), P + "MstFstBrth"),
        ];

        // Compares the mismatches with an empty list, so one failure reports the wrong pairs
        // together instead of stopping at the first.
        Assert.Equal([], cases.Where(each => each.Path != each.Expected));
    }

    /// <summary>
    /// Columns are id, first parameter, second parameter and expected path. CmplCss reads the
    /// second parameter and shows the academy when it is absent or, like 4, has no course icon.
    /// CmplExpl reads the first, where 124 shares the picture of 125 and 7 falls back to plain
    /// ActExplore. An id without a rule is appended to Log exactly as written, so cmplrnd keeps its
    /// lower case and an empty id leaves just Log.
    /// </summary>
    public static TheoryData<string, string?, string?, string> LogEntries => new()
    {
        { "CmplCss", null, "2", P + "ActCourseScientist" },
        { "CmplCss", null, "4", P + "BldAcademy" },
        { "CmplCss", null, null, P + "BldAcademy" },
        { "CmplExpl", "25", null, P + "ActExplore25d" },
        { "CmplExpl", "124", null, P + "ActExplore125d" },
        { "CmplExpl", "125", null, P + "ActExplore125d" },
        { "CmplExpl", "7", null, P + "ActExplore" },
        { "AysBns", null, "23", P + "ActAnalyzeSensational" },
        { "AysRes", null, "21", P + "ActAnalyzeUnusual" },
        { "BldBrk", null, null, P + "ActRepair" },
        { "GftRcvd.M", null, null, P + "ActReportToTQO" },
        { "CmplRprt", null, null, P + "LogCmplRprt" },
        { "cmplrnd", null, null, P + "Logcmplrnd" },
        { "DdClny", null, null, P + "LogDieSck" },
        { "", null, null, P + "Log" },
    };

    [Theory]
    [MemberData(nameof(LogEntries))]
    public void A_game_log_entry_is_pictured_by_its_id_and_parameters(string pId, string? pParam1, string? pParam2,
        string pExpected) =>
        Assert.Equal(pExpected, ViewLib.GetIconPath(new GameLogEntry(pId, default, false, 1, pParam1, pParam2)));

    [Fact]
    public void Operations_show_the_building_worked_in_and_a_manager_where_there_is_none()
    {
        var colony = new Settlement(new TarqSettlement("Icons", new PlanetaryCoord(pLon: 10, pLat: 20)), 1);
        var assignments = new Assignments(colony);
        string? Operating(string pBuilding)
        {
            var assignment = new Assignment(new SettlerGroup(SettlerType.Technician, 1), AssignmentType.Operations,
                new IdDef(IdCategory.Building, pBuilding));
            // Joined to the colony's assignments before the icon is asked for, so the lookup works
            // on an assignment that belongs to a settlement. The new colony has a Lander to show
            // but no ChipFoundry, which is why the second call ends at the manager.
            assignments.AddOrMerge(assignment);
            return ViewLib.GetIconPath(assignment);
        }

        Assert.Equal(P + "BldLander", Operating("Lander"));
        Assert.Equal(P + "SttManager", Operating("ChipFoundry"));
    }

    [Fact]
    public void A_tech_that_unlocks_an_action_shows_the_action_even_when_its_name_has_an_icon_of_its_own()
    {
        // The tech name alone would lead to ActExplore, as the second step shows, so getting
        // ActExplore5d proves that the unlocked action is looked at first.
        var def = new TechDef { TechName = "ExplorationRovers", Unlocks = new IdDef(IdCategory.Action, "Explore5d") };
        Assert.Equal(P + "ActExplore5d", ViewLib.GetIconPath(def));

        def.Unlocks = new IdDef(IdCategory.Undefined, "");
        Assert.Equal(P + "ActExplore", ViewLib.GetIconPath(def));

        // A category that cannot be pictured throws instead of falling back to the tech name; only
        // Undefined does that.
        def.Unlocks = new IdDef(IdCategory.Course, "1");
        Assert.Equal("IdCategory 'Course' not supported!", Assert.Throws<ArgumentOutOfRangeException>(
            () => ViewLib.GetIconPath(def)).Message);
    }

    /// <summary>
    /// Two outcomes must be kept apart: a missing icon for a bonus or a state throws, while an
    /// empty assignment or no tendency returns null, meaning that nothing is drawn. Assert.Throws
    /// accepts only the exact exception type, so changing the type breaks these checks too.
    /// </summary>
    [Fact]
    public void Concepts_without_an_icon_fail_with_their_name()
    {
        Assert.Equal("SettlementBonusType 'Material' not supported!",
            Assert.Throws<InvalidOperationException>(() => ViewLib.GetIconPath(SettlementBonusType.Material)).Message);
        Assert.Equal("Shipment.State 'Undefined' not supported!",
            Assert.Throws<ArgumentOutOfRangeException>(() => ViewLib.GetIconPath(ShipmentState.Undefined)).Message);
        Assert.Equal("TechState 'Undefined' not supported!",
            Assert.Throws<ArgumentOutOfRangeException>(() => ViewLib.GetIconPath(TechState.Undefined)).Message);
        Assert.Null(ViewLib.GetIconPath(new Assignment()));
        Assert.Null(ViewLib.GetIconPath(TendencyType.None));
    }

    [Fact]
    public void Every_icon_of_the_shipped_game_has_a_picture()
    {
        // The query is lazy and runs once for the check and once for the message, which names the
        // paths that have no picture.
        var missing = IconVocabulary.All.Distinct().Where(path => Sprites.Load(path) is null);
        Assert.True(!missing.Any(), string.Join(", ", missing));
    }

    [Fact]
    public void Buildings_materials_settlers_and_actions_each_look_different()
    {
        // ActUndefined and Dashboard are taken out of the actions, so those two may share a
        // picture with something else.
        string[] families = [.. IconVocabulary.Buildings, .. IconVocabulary.Materials, .. IconVocabulary.Settlers,
            .. IconVocabulary.Actions.Except([P + "ActUndefined", P + "Dashboard"])];
        // Repeated paths are dropped first because concepts may share an icon on purpose, as both
        // scientist courses do. What remains in a group are different paths, such as
        // Icons/IconBldLander cut to BldLander, that lead to an equal picture.
        var alike = families.Distinct()
            .GroupBy(path => IconSet.PictureOf(path[P.Length..]))
            .Where(group => group.Count() > 1)
            .Select(group => string.Join(" = ", group));
        Assert.True(!alike.Any(), string.Join(", ", alike));
    }
}
