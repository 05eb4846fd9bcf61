/*
 * Checks the shipped definition files for slips that load silently: names that resolve to nothing,
 * tables out of order, techs out of reach, materials without source or use. The first test
 * deserialises the files itself and lists what the serializer did not know; the others work on the
 * definitions loaded into GameDefs. Changes and Tables gather effects and throw tables for several
 * checks. Resolves looks for the default value that an unread name leaves behind, while
 * IsReachable walks the required techs recursively.
 */
using System.Xml;
using System.Xml.Serialization;

namespace Tarq.Shared.Tests;

/// <summary>A misspelt name loads without complaint, so these tests look for what it leaves behind.</summary>
public sealed class ShippedDefinitionsTests : ShippedContentTest
{
    /// <summary>
    /// Feeds both the check of names and the search for sources and uses, so a kind of effect left
    /// out here escapes both.
    /// </summary>
    private static IEnumerable<ChangeDef> Changes => ConstructionDefs.SelectMany(def => def.ChangeDefs)
        .Concat(GameDefs.SettlerDef.ChangeDefs)
        .Concat(GameDefs.EventDefs.SelectMany(def => def.EffectDefs));

    /// <summary>
    /// Analysis bonus tables stay out, since their rows name a bonus by Id instead of a settler or
    /// material type.
    /// </summary>
    private static IEnumerable<ThrowTable> Tables => GameDefs.OrganizationDefs.ShipmentDefs
        .SelectMany(def => new[] { def.MaterialShipmentTable, def.SettlerShipmentTable })
        .Concat(GameDefs.ExplorationDefs.Defs.Select(def => def.FindingsTable));

    [Theory]
    [InlineData("TechDefs", typeof(TechDefs))]
    [InlineData("BuildingDefs", typeof(BuildingDefs))]
    [InlineData("MaterialDefs", typeof(MaterialDefs))]
    [InlineData("EventDefs", typeof(EventDefs))]
    [InlineData("ExplorationDefs", typeof(ExplorationDefs))]
    [InlineData("SettlerDefs", typeof(SettlerDef))]
    [InlineData("OrganizationDefs", typeof(OrganizationDefs))]
    [InlineData("PhaseGoalsDefs", typeof(PhaseGoalsDefs))]
    [InlineData("ActionDefs", typeof(ActionDefs))]
    [InlineData("AnalysisDefs", typeof(AnalysisDefs))]
    [InlineData("CourseDefs", typeof(CourseDefs))]
    [InlineData("NewSettlement", typeof(Settlement))]
    public void Every_element_and_attribute_of_a_file_is_read(string pFile, Type pType)
    {
        var unread = new List<string>();
        var serializer = new XmlSerializer(pType, new XmlRootAttribute(pType.Name));
        // XmlSerializer skips what it doesn't know and merely raises these events, so without the
        // handlers a misspelt element would pass unseen.
        serializer.UnknownElement += (_, found) => unread.Add($"{found.Element.Name} in line {found.LineNumber}");
        serializer.UnknownAttribute += (_, found) => unread.Add($"{found.Attr.Name} in line {found.LineNumber}");
        using var reader = XmlReader.Create(Device.ShippedPath($"{GameDefs.Folder}/{pFile}.xml"));

        serializer.Deserialize(reader);

        Assert.Empty(unread);
    }

    [Fact]
    public void Ids_names_and_priorities_are_unique()
    {
        // Appending 0 turns an id of 0, the value of a missing one, into a duplicate.
        Assert.Distinct(ConstructionDefs.Select(def => def.Id).Append(0));
        Assert.Distinct(ConstructionDefs.Select(def => def.TechName));
        Assert.Distinct(BuildingDefs.Select(def => def.Prio));
        Assert.Distinct(GameDefs.TechDefs.Select(def => def.Id).Append(0));
        Assert.Distinct(GameDefs.TechDefs.Select(def => def.TechName));
        // The sorted ids must run from 1 to 27 without gap or repetition, so a new analysis needs
        // the next id and a higher count here.
        Assert.Equal(Enumerable.Range(1, 27), GameDefs.AnalysisDefs.Defs.Select(def => def.Id).Order());
    }

    [Fact]
    public void Every_change_names_something_that_exists()
    {
        Assert.DoesNotContain(Changes, change => !Resolves(change));
        Assert.DoesNotContain(ConstructionDefs.SelectMany(def => def.StorageCapacityDefs), def => def.Type == default);
        Assert.DoesNotContain(GameDefs.SettlerDef.ShortageDefs, def => !TypeLib.IsEssential(def.ShortageMaterialType));
        Assert.DoesNotContain(
            GameDefs.OrganizationDefs.OrgDefs.SelectMany(def => def.Boni), def => def.Type == default);
    }

    [Fact]
    public void Every_table_rises_to_100_and_names_what_it_gives()
    {
        var bonusTables = GameDefs.AnalysisDefs.ActionDefs.ConvertAll(def => def.BonusTable);

        Assert.All(Tables.Concat(bonusTables), table =>
        {
            // Distinct and sorted must equal the column as it stands, which catches repeated and
            // falling throws alike: 5, 5, 100 would shrink to 5, 100 and differ.
            Assert.Equal(table.Select(row => row.Throw).Distinct().Order(), table.Select(row => row.Throw));
            Assert.Equal(100, table[^1].Throw);
        });
        Assert.DoesNotContain(Tables.SelectMany(table => table), row =>
            row.Category == ThrowTableElementCategory.Settler ? row.SettlerType == 0 : row.MaterialType == 0);
        // Works both ways: a bonus that no table gives fails, and so does a row whose Id is no
        // bonus. Distinct lets several rows give the same bonus.
        Assert.Equal(
            GameDefs.AnalysisDefs.Defs.Select(def => def.TechName).Order(),
            bonusTables.SelectMany(table => table).Select(row => row.Id).Distinct().Order());
    }

    [Fact]
    public void Every_analysis_bonus_finds_what_it_improves() => Assert.All(GameDefs.AnalysisDefs.Defs, def =>
    {
        Assert.Equal(Math.Sign(def.Value), Math.Sign(def.Max));
        // Comparing two truths makes this hold in both directions: a material bonus needs a
        // material, and any other bonus must not name one.
        Assert.Equal(def.Type == SettlementBonusType.Material, def.MaterialType != default);
        Assert.Equal(def.Type == SettlementBonusType.Storage, def.StorageType != default);
        // OfType drops the names left null, so just those given are looked up. Building2Id holds a
        // tech name as well.
        Assert.All(
            new[] { def.BuildingTechName, def.EnhancementTechName, def.Building2Id }.OfType<string>(),
            name => Assert.Contains(name, ConstructionDefs.Select(target => target.TechName)));
    });

    [Fact]
    public void Whatever_can_be_built_has_a_crew_and_a_tech_of_its_name()
    {
        var buildable = ConstructionDefs.Where(def => def is not BuildingDef { NotConstructable: true }).ToList();
        var unlocks = GameDefs.TechDefs
            .FindAll(def => def.Unlocks.Category is IdCategory.Building or IdCategory.Enhancement);

        Assert.Equal(buildable.Select(def => def.TechName).Order(), unlocks.Select(def => def.Unlocks.Id).Order());
        Assert.DoesNotContain(unlocks, def => def.TechName != def.Unlocks.Id);
        Assert.DoesNotContain(
            EnhancementDefs, def => GameDefs.TechDefs.GetDef(def.TechName)?.Unlocks.Id2 != def.BuildingTechName);
        Assert.DoesNotContain(buildable, def => def.ConstructionCrews.Count == 0 || def.ConstructionDays <= 0);
        Assert.DoesNotContain(BuildingDefs, def => def.Width is < 4 or > 100 || def.Length is < 4 or > 100);
        Assert.DoesNotContain(
            GameDefs.TechDefs,
            def => def.Unlocks.Category == IdCategory.Action && def.Unlocks.GetActionType() == default);
    }

    /// <summary>
    /// A tech needs research days and crews, and the techs it requires must qualify in its phase or
    /// an earlier one. If A requires B and B requires A, the test fails, because A is barred by the
    /// time B asks for it.
    /// </summary>
    [Fact]
    public void Every_tech_can_be_researched_in_its_phase() =>
        Assert.DoesNotContain(GameDefs.TechDefs, def => !IsReachable(def.TechName, def.GamePhase, pBarred: []));

    [Fact]
    public void No_organization_bars_the_way_to_a_goal()
    {
        // A building's TechName can serve as the tech to reach, because a tech bears the name of
        // the building it unlocks.
        var awaited = Goals.Where(goal => goal.IsTech).Select(goal => goal.TechId)
            .Concat(BuildingDefs.Where(IsGoal).Select(def => def.TechName));

        Assert.All(GameDefs.OrganizationDefs.OrgDefs, def =>
        {
            // A misspelt entry would forbid nothing and leave the next check without effect.
            Assert.DoesNotContain(def.ForbiddenTechs, tech => GameDefs.TechDefs.GetDef(tech) is null);
            Assert.DoesNotContain(awaited, tech => !IsReachable(tech, SettlementPhase.Autonomy, def.ForbiddenTechs));
        });
    }

    [Fact]
    public void Every_material_has_a_source_and_a_use()
    {
        // Findings that are settlers add a default type, which does no harm, as Except looks just
        // for members of TypeLib.Materials.
        var produced = Changes.Where(change => change.ChangeAmount > 0).Select(change => change.MaterialType)
            .Concat(GameDefs.ExplorationDefs.Defs.SelectMany(def => def.FindingsTable).Select(row => row.MaterialType));
        var used = Changes.Where(change => change.ChangeAmount < 0).Select(change => change.MaterialType)
            .Concat(ConstructionDefs.SelectMany(def => def.ConstructionMaterials).Select(cost => cost.Type))
            .Concat(GameDefs.AnalysisDefs.ActionDefs.Select(def => def.SampleType));

        Assert.Empty(TypeLib.Materials.Except(produced));
        Assert.Empty(TypeLib.Materials.Except(used));
        Assert.Equal(TypeLib.Materials.Order(), GameDefs.MaterialDefs.Select(def => def.Type).Order());
    }

    private static bool IsGoal(BuildingDef pDef) =>
        Goals.Any(goal => goal.MilestoneId == Milestone.GetFirstBuildingTypeCompletedMilestoneId(pDef.Id));

    /// <summary>A tech is barred to its own prerequisites, which exposes a circle.</summary>
    private static bool IsReachable(string pTech, SettlementPhase pPhase, string[] pBarred) =>
        !pBarred.Contains(pTech)
        && GameDefs.TechDefs.GetDef(pTech) is { ResearchDays: > 0, ResearchCrews.Count: > 0 } def
        && def.GamePhase <= pPhase
        && def.RequiredTechs.TrueForAll(required => IsReachable(required, pPhase, [.. pBarred, pTech]));

    /// <summary>
    /// A category without an arm gives false, so a new ValueCategory fails until it gets one here.
    /// A building is looked up too, since its id can be set and still match nothing.
    /// </summary>
    private static bool Resolves(ValueDef pValue) => pValue.Category switch
    {
        ValueCategory.SettlementMaterial => pValue.MaterialType != default,
        ValueCategory.SettlementBonus => pValue.SettlementBonusType != default,
        ValueCategory.PopulationProperty => pValue.PopulationPropertyType != default,
        ValueCategory.SettlerProperty => pValue.SettlerPropertyType != default && pValue.SettlerType != default,
        ValueCategory.BuildingProperty => pValue.BuildingPropertyType != default
            && pValue.BuildingState != default
            && GameDefs.BuildingDefs.HasBuildingDef(pValue.TypeId2),
        _ => false,
    };
}
