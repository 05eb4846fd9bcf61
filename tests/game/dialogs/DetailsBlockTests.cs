/*
 * Builds the blocks that show details of techs, buildings, phases, bonuses and offers, and reads
 * their lines and texts without opening a dialog. Most tests go through Fill, which sets the data,
 * initialises the block and updates it once. Some then change the data behind the block and call
 * UpdateController or InitController again, to see what is refreshed, replaced or kept. The game
 * is created first in every test, as the blocks draw on its settlement and definitions.
 */
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

public sealed class DetailsBlockTests
{
    [Fact]
    public void The_days_of_a_running_research_move_on_at_every_update()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var tech =
            game.Settlement.Techs.First(each => each.State == TechState.NotResearched && ResearchAction.CanStart(each));
        ResearchAction.Start(tech);
        var block = Fill(TechReqDC.Create(), tech);
        var total = tech.GetTotalResearchDays();
        // A research just started still has all its days ahead; the comparison is to three
        // decimals.
        Assert.Equal(total, block._DaysController.Days, 3);

        // Only the completion is changed, without passing time. With 0.75 done, a quarter of the
        // total must remain once the block is updated.
        tech.Completion = 0.75f;
        block.UpdateController();

        Assert.Equal(total * 0.25f, block._DaysController.Days, 3);
        Assert.All(block.Children.OfType<SettlerGroupEC>(), crew => Assert.Null(crew.Assignments));
    }

    [Fact]
    public void A_researched_building_tech_details_show_the_building_and_one_new_building_s_needs_unchecked()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        // Unlocks may be null, in which case the comparison is false and the tech is passed over.
        var tech =
            game.Settlement.Techs.First(each => each.IsResearched && each.Def.Unlocks?.Category == IdCategory.Building);
        var block = Fill(TechDetailDescDC.Create(), tech);

        Assert.IsType<BuildingDefDC>(block.Children[0]);
        var needs = Assert.IsType<ConstructReqDC>(block.Children[1]);
        // The needs are for information only, so they are not checked against what the colony has.
        Assert.False(needs.MakeAvailabilityCheck);
        Assert.Equal(0, needs.Building!.Completion);
        // The building shown is a sample made for the block; showing the details must not add it
        // to the settlement.
        Assert.DoesNotContain(needs.Building, game.Settlement.Buildings);
    }

    [Fact]
    public void A_tech_that_unlocks_an_action_shows_only_its_description()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        var tech = game.Settlement.Techs.First(each => each.Def.Unlocks?.Category == IdCategory.Action);
        var block = Fill(TechDetailDescDC.Create(), tech);

        // Single also proves that no building or needs block stands beside the description.
        var description = Assert.IsType<TechDescDC>(Assert.Single(block.Children));
        Assert.True(description.HideUnlock);
        Assert.False(description._UnlocksRoot.IsActive);
    }

    [Fact]
    public void A_building_definition_block_built_twice_keeps_one_line_per_effect_and_hides_what_the_type_lacks()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        // A type with effects but no storage lets one block show both cases: a section that is
        // filled and one that must be hidden.
        var def =
            GameDefs.BuildingDefs.Defs.First(each => each.ChangeDefs.Count > 0 && each.StorageCapacityDefs.Count == 0);
        var block = Fill(BuildingDefDC.Create(), def);
        // Fill has already initialised the block once. A second run must replace the effect lines;
        // if it appended them, the count below would double.
        block.InitController();

        Assert.Equal(def.ChangeDefs.Count, block._EffectsRoot.Children.Count);
        Assert.True(block._EffectsTitleMLL.IsActive);
        // Separator, title and list are tested together, since any one left visible would leave a
        // piece of an empty section.
        Assert.False(block._StorageSeparator.IsActive || block._StorageTitleMLL.IsActive
            || block._StorageRoot.IsActive);
        Assert.Equal(def.OpsCrews.Count > 0, block._OpsCrewRoot.IsActive);
    }

    [Fact]
    public void An_advert_offer_lists_its_settlers_enlarged_and_not_the_supplies_that_come_with_them()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var panel = OfferAdPanelController.Create();
        // Number and reward are set before InitPanel, which builds the message and the lines from
        // them.
        panel.ShipmentNumber = 7;
        panel.Reward = new ShipmentContent
        {
            SettlerGroups = [new SettlerGroup(SettlerType.Scientist, 2)],
            EssentialStacks = [new MaterialStack(MaterialType.Ess_Food, 50)],
        };
        panel.InitPanel();

        // The reward holds settlers and food, yet just one line may appear, and it must be the one
        // for the settlers.
        var line = Assert.IsType<SettlerGroupEC>(Assert.Single(panel._RewardsRoot.Children).Components.Single());
        Assert.Equal(1.5f, line.CurrentScaling);
        Assert.Contains("7", panel._MessageMLL.Label.Text);
    }

    [Fact]
    public void The_final_phase_counts_the_days_to_it_and_without_its_log_entry_the_days_since_landing()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var s = game.Settlement;
        // Half a day is added to show that days are cut off and not rounded: 900.5 gives 900.
        s.GameTime.Time = s.GameTime.FoundationTime.AddDays(900.5);
        Assert.Equal(900, PhaseGoalsDC.GetDaysToFinal(s));

        // Once the log has the entry for the phase change, its time counts and not the clock,
        // which still stands at 900.5 days. 812.7 is cut to 812.
        s.GameLog.Add(new GameLogEntry("NxtPhs", s.GameTime.FoundationTime.AddDays(812.7), true, 0, "#OSN", "6"));
        Assert.Equal(812, PhaseGoalsDC.GetDaysToFinal(s));

        s.SettlementPhase = SettlementPhase.Final;
        var block = Fill(PhaseGoalsDC.Create(), s);
        Assert.Contains("812", block._DescriptionMLL.Label.Text);
        // The placeholder must be gone from the text, replaced by the number.
        Assert.DoesNotContain("#days", block._DescriptionMLL.Label.Text);
        Assert.False(block._GoalsRoot.IsActive);

        // A change of language localises every text again; the next refresh puts the days back.
        MLLText.LocalizeChildren(block.Node);
        block.UpdateController();
        Assert.Contains("812", block._DescriptionMLL.Label.Text);
    }

    [Fact]
    public void A_phase_change_replaces_the_goal_lines_and_an_update_in_the_same_phase_keeps_them()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var s = game.Settlement;
        var block = Fill(PhaseGoalsDC.Create(), s);
        // ToList keeps the present lines; without it the block's list would be compared with
        // itself and any replacement would go unnoticed.
        var lines = block._GoalsRoot.Children.ToList();
        block.UpdateController();
        Assert.Equal(lines, block._GoalsRoot.Children);

        s.SettlementPhase = SettlementPhase.Expansion;
        block.UpdateController();
        Assert.Equal(GameDefs.PhaseGoalsDefs.GetDef(SettlementPhase.Expansion)!.PhaseGoals.Count,
            block._GoalsRoot.Children.Count);
        // The count alone could not tell new lines from old ones, so a line of the former phase is
        // looked for as well.
        Assert.DoesNotContain(lines[0], block._GoalsRoot.Children);
        // The block's own children must match the lines shown, so no line of the former phase may
        // stay behind in the block.
        Assert.Equal(block._GoalsRoot.Children.Count, block.Children.Count);
    }

    /// <summary>
    /// Each further id that is set selects a more specific template: building, then enhancement,
    /// then second building.
    /// </summary>
    [Theory]
    [InlineData(SettlementBonusType.Material, "", "", "", "SettlementBonus.Material.Desc")]
    [InlineData(SettlementBonusType.Material, "Greenhouse", "", "", "SettlementBonus.Material.OnlyBuilding.Desc")]
    [InlineData(SettlementBonusType.Material, "Greenhouse", "HydroponicBeds", "",
        "SettlementBonus.Material.OnlyEnhancement.Desc")]
    [InlineData(SettlementBonusType.Material, "Greenhouse", "HydroponicBeds", "Farm",
        "SettlementBonus.Material.OnlyEnhancementAndSuccessor.Desc")]
    [InlineData(SettlementBonusType.Storage, "", "", "", "SettlementBonus.Storage.Desc")]
    [InlineData(SettlementBonusType.Storage, "Greenhouse", "", "", "SettlementBonus.Storage.OnlyBuilding.Desc")]
    public void A_bonus_block_describes_its_key_and_lists_no_line_for_no_bonus(
        SettlementBonusType pType, string pBuilding, string pEnhancement, string pBuilding2, string pTemplate)
    {
        using var game = TestGame.InPhase(SettlementPhase.Landing);
        var block = SettlementBonusDC.Create();
        (block.BonusType, block.MaterialType, block.StorageType) = (pType, MaterialType.Ess_Food, StorageType.Food);
        (block.BuildingId, block.EnhancementId, block.BuildingId2) = (pBuilding, pEnhancement, pBuilding2);
        // Holds no bonus, so the description stands alone and the list stays empty. Type and ids
        // are set before InitController, which chooses the template from them.
        block.Data = new SettlementBoni();
        block.InitController();

        // The closing bar makes the template match as a whole and not just by its beginning.
        Assert.StartsWith($"CMLL|{pTemplate}|", block._DescriptionMLL.Key);
        Assert.Empty(block._BonusRoot.Children);
    }

    /// <summary>
    /// Runs the steps in the order a block needs: data first, as InitController builds from it,
    /// then one update. Returns the same block so that a test can go on with it.
    /// </summary>
    private static T Fill<T>(T pBlock, object pData) where T : BaseDC
    {
        pBlock.Data = pData;
        pBlock.InitController();
        pBlock.UpdateController();
        return pBlock;
    }
}
