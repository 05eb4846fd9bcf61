/*
 * Checks the figures that building groups and the whole Buildings list derive from definitions,
 * enhancements, condition and completion: crews, production, storage, land, boni, and the cost and
 * time of services. MillTest supplies the mill with its Sieve enhancement, so each expected number
 * can be worked out from that definition. A test adds groups through AddMills, changes tuning or
 * enhancements where needed, and then asks a group or Mills. A group that is On with completion 0
 * counts as queued, which decides whether a running enhancement already applies to it.
 */
using static Tarq.Shared.Data.BuildingState;

namespace Tarq.Shared.Tests;

public class BuildingFiguresTests : MillTest
{
    private static ActionDefs Tuning => GameDefs.ActionDefs;

    [Fact]
    public void Definitions_are_the_origin_of_their_effects_whatever_the_file_says()
    {
        // The mill's XML names Settlers as the origin of its first change. Initialisation
        // overwrites that with the owning building, and the Sieve also gets the mill as its
        // parent.
        var (own, sieve) = (Def.ChangeDefs[0], GameDefs.GetEnhancementDef("Sieve").ChangeDefs[0]);

        Assert.Equal((ChangeOriginType.Building, "Mill", null), (own.OriginType, own.OriginId, own.OriginParent));
        Assert.Equal((ChangeOriginType.BuildingEnhancement, "Sieve", "Mill"),
            (sieve.OriginType, sieve.OriginId, sieve.OriginParent));
        Assert.Same(Def, GameDefs.GetBuildingDefByEnhancement(901));
        // Tech names are matched by case, and an unknown one throws instead of returning null.
        Assert.Throws<KeyNotFoundException>(() => GameDefs.GetBuildingDef("mill"));
    }

    [Fact]
    public void A_running_enhancement_counts_for_finished_batches_but_takes_its_land_at_once()
    {
        var (done, queued) = (AddMills(3, pCondition: 0.5f), AddMills(3, pCondition: 0.5f, pCompletion: 0));

        var sieve = Colony.Enhancements.AddEnhancement("Sieve");
        sieve.State = EnhancementState.UnderEnhancement;

        // Finished mills count the Sieve: 3 x (3 + 1) crew, 8 + 2 food, 3 x 150 x 0.5 storage and
        // 3 x (4 + 2) days. Food is not multiplied by the group's size.
        Assert.Equal((12, 10f, 225f, 18f, 33f), Figures(done));
        // Queued mills have the plain figures, 3 x 3 crew and 3 x 100 x 0.5 storage, yet their
        // land is already 3 x (10 + 1) = 33.
        Assert.Equal((9, 8f, 150f, 12f, 33f), Figures(queued));
        Assert.Equal((false, true, 3),
            (done.IsQueued(), queued.IsQueued(), Mills.GetBuildingCountWithoutEnhancement(sieve)));
        // Adding the Sieve's crew to the mill's must not write into the shared definition, which
        // keeps its 2 + 1.
        Assert.Equal(3, Def.OpsCrews.GetTotalSettlerCount());

        static (int Crew, float Food, float Store, float Days, float Land) Figures(Building pGroup) => (
            pGroup.GetOpsCrews().GetTotalSettlerCount(), pGroup.GetTotalProduction(MaterialType.Ess_Food),
            pGroup.GetStorageCapacity(StorageType.Food), pGroup.GetNetDaysTotal(), pGroup.GetUsedLand());
    }

    /// <summary>
    /// Each pair is a settler type and a count. The cases cover a trade shared by both lists,
    /// differing orders, negative counts that cancel, and an empty own list. No result is spelled
    /// out: the two ways of counting only have to agree in content and order.
    /// </summary>
    [Theory]
    [InlineData("1:2 3:1", "1:1")]
    [InlineData("3:1 1:1", "3:2")]
    [InlineData("2:1 1:1", "1:-1 4:3 2:1")]
    [InlineData("", "5:2 5:-2 3:0")]
    public void Staffing_counts_the_crews_of_one_building_in_the_order_of_their_list(string pOwn, string pSieve)
    {
        (Def.OpsCrews, GameDefs.GetEnhancementDef("Sieve").OpsCrews) = (Crews(pOwn), Crews(pSieve));
        var mills = AddMills(2);
        Colony.Enhancements.AddEnhancement("Sieve").State = EnhancementState.Applied;

        Span<CrewCount> counted = stackalloc CrewCount[Building.MOST_CREW_TRADES];
        // The method fills the buffer from the start and returns how many entries it wrote, so the
        // slice cuts off the unused rest.
        counted = counted[..mills.CountOpsCrewsForOneBuilding(counted)];
        var listed = mills.GetOpsCrewsForOneBuilding().Select(crew => new CrewCount(crew.Type, crew.Count));
        Assert.Equal(listed, counted.ToArray());

        static SettlerGroups Crews(string pText)
        {
            var crews = new SettlerGroups();
            foreach (var crew in pText.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(it => it.Split(':')))
                crews.Add(new SettlerGroup((SettlerType)int.Parse(crew[0]), int.Parse(crew[1])));
            return crews;
        }
    }

    [Fact]
    public void An_enhancement_counts_as_soon_as_it_joins_the_list_though_the_group_was_asked_before()
    {
        var mills = AddMills(3);
        // Asking before the enhancement exists matters: an answer remembered from here would still
        // read 8 below.
        Assert.Equal(8f, mills.GetTotalProduction(MaterialType.Ess_Food));

        Colony.Enhancements.AddEnhancement("Sieve").State = EnhancementState.Applied;

        Assert.Equal(10f, mills.GetTotalProduction(MaterialType.Ess_Food));
        Assert.Single(Colony.Enhancements.GetAppliedEnhancements(mills));
    }

    [Fact]
    public void Working_groups_add_up_their_boni_at_their_efficiency_whatever_the_sign()
    {
        AddMills(2);
        AddMills(2, pCondition: 0.4f, pCompletion: 0);
        AddMills(9, Off);
        Colony.Enhancements.AddEnhancement("Sieve").State = EnhancementState.Applied;

        Mills.AddSettlementBoni();

        // The sound pair counts in full and the worn, queued pair by half: Wear is -0.125 x (2 + 2
        // x 0.5) = -0.375 and Survey 0.25 x 3 = 0.75. The nine mills that are Off add nothing, and
        // the queued pair has the Sieve because it is Applied and not merely running.
        Assert.Equal([(SettlementBonusType.Wear, -0.375f), (SettlementBonusType.Survey, 0.75f)],
            Colony.LastBoni.GetBoniByBuilding("Mill").Select(bonus => (bonus.Type, bonus.Value)));
    }

    [Fact]
    public void The_boni_follow_the_definitions_changes_after_they_were_made_once()
    {
        AddMills(2);
        // This first call lets anything prepared from the definitions come into being before they
        // change, first in place and then by a new list.
        Mills.AddSettlementBoni();
        var survey = new ChangeDef(ValueCategory.SettlementBonus, nameof(SettlementBonusType.Survey), 0.5f,
            ChangeOriginType.Building, "Mill");

        Def.ChangeDefs.Insert(0, survey);
        // Two mills give 2 x 0.5 = 1 for Survey and 2 x -0.125 for Wear, in the order of
        // ChangeDefs.
        Assert.Equal([(SettlementBonusType.Survey, 1f), (SettlementBonusType.Wear, -0.25f)], BoniOfMills());
        Def.ChangeDefs = [survey];
        Assert.Equal([(SettlementBonusType.Survey, 1f)], BoniOfMills());

        (SettlementBonusType, float)[] BoniOfMills()
        {
            // Without clearing, the boni of the previous call would still be in the list.
            Colony.LastBoni.Clear();
            Mills.AddSettlementBoni();
            return [.. Colony.LastBoni.GetBoniByBuilding("Mill").Select(bonus => (bonus.Type, bonus.Value))];
        }
    }

    [Fact]
    public void Service_crews_are_at_least_two_and_get_the_managers_of_their_own_action()
    {
        var mills = AddMills(4);
        (Tuning.MaintenanceCrewFactor, Tuning.MaintenanceManagerFactor) = (0.5f, 0.5f);
        (Tuning.RepairCrewFactor, Tuning.RepairManagerFactor) = (1.5f, 1);

        // The definition has 2 technicians, so a factor of 0.5 would leave 1, and the minimum
        // lifts that to 2. It applies before multiplying, hence 3 x 2 = 6 below. Managers are
        // rounded down: 0.5 becomes 0 and 1.5 becomes 1.
        Assert.Equal((2, 0), Crew(mills.GetMaintenanceCrews(1)));
        Assert.Equal((6, 1), Crew(mills.GetMaintenanceCrews(3)));
        // Repair uses its own factors: 3 x (2 x 1.5) = 9 technicians and 3 x 1 managers.
        Assert.Equal((9, 3), Crew(mills.GetRepairCrews(3)));

        Def.ConstructionCrews.Clear();
        // With no construction crew to start from, the minimum of two does not create one.
        Assert.Empty(mills.GetRepairCrews(1));

        static (int Technicians, int Managers) Crew(SettlerGroups pCrew) =>
            (pCrew.GetSettlerCount(SettlerType.Technician), pCrew.GetSettlerCount(SettlerType.Manager));
    }

    [Theory]
    [InlineData(0.2f, 2f)]
    [InlineData(0.1f, 0f)]
    public void Maintenance_charges_worn_groups_by_its_factor_twice_and_drops_crumbs(float pFactor, float pExpected)
    {
        (Tuning.MaintenanceMaterialFactor, GameDefs.BuildingDefs.MaintainThreshold) = (pFactor, 0.6f);
        AddMills(1, pCondition: 0.5f);
        AddMills(50, Closed, pCondition: 0.7f);

        // The one mill below the threshold costs 100 x 0.5 x 0.2 x 0.2 = 2. With a factor of 0.1
        // the result would be 0.5, which is dropped to 0.
        Assert.Equal(pExpected, Mills.GetTotalMaintenanceMaterials(MILL).GetTotalMaterialAmount(), 1e-4f);
        // The count does not look at the threshold: the 50 closed mills at 0.7 are included though
        // they cost nothing above.
        Assert.Equal(51, Mills.GetBuildingCountNeedingMaintenance(MILL, pIsResume: false));
    }

    [Fact]
    public void The_days_of_a_service_count_what_is_left_and_shrink_with_more_crews()
    {
        (Tuning.RepairTimeFactor, Tuning.MaintenanceTimeFactor) = (0.5f, 0.25f);
        AddMills(2, BrokenDown, pCondition: 0.25f);
        AddMills(4, UnderRepair, pCondition: 0.5f, pCompletion: 0.75f);
        AddMills(7);

        // Broken mills count in full and those at 0.75 with the remaining quarter, which makes 2 x
        // 4 + 4 x 0.25 x 4 = 12 construction days before tuning and crews shorten them. Condition
        // plays no part.
        Assert.Equal(3f, Mills.GetRepairDaysTotal(MILL, pCrewFactor: 2));
        Assert.Equal(1.75f, Mills.GetMaintenanceDaysTotal(MILL, pCrewFactor: 2));
    }

    [Fact]
    public void Building_sites_and_closed_buildings_count_only_where_they_should()
    {
        AddMills(2, UnderConstruction, pCompletion: 0.5f);
        AddMills(3);
        AddMills(4, Closed);

        Assert.Equal(9, Mills.GetTotalBuildingCount());
        Assert.Equal(7, Mills.GetTotalBuildingCount(pIncludeUnfinishedBuildings: false));
        Assert.Equal(90, Mills.GetOccupiedArea(pOnlyActiveBuildings: false));
        // Building sites hold their land as active ones do, so (2 + 3) x 10 = 50, but they offer
        // no living space: 3 x 2 = 6 below.
        Assert.Equal(50, Mills.GetOccupiedArea(pOnlyActiveBuildings: true));
        Assert.Equal(18, Mills.GetTotalLivingSpace(pConsiderState: false));
        Assert.Equal(6, Mills.GetTotalLivingSpace(pConsiderState: true));
    }

    [Fact]
    public void A_unique_building_cannot_be_started_twice()
    {
        Def.UniqueBuilding = true;
        Assert.True(Mills.IsConstructionAllowed("Mill"));

        // An aborted site is enough to block a second start, though nothing was finished.
        AddMills(1, AbortedConstruction);

        Assert.False(Mills.IsConstructionAllowed("Mill"));
    }
}
