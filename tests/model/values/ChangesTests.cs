/*
 * Checks how a change gets its amount and how lists of changes merge, sort and search. An amount
 * starts as the rate in a ChangeDef times the origin amount, such as a number of settlers or
 * buildings; shortages, wear, state and sub changes then alter it. OfSettlers and Def build the
 * inputs, so that a test spells out only the figures it is about. Building groups come from
 * AddBuildings in the base class, which puts them into the colony founded for that test. Many
 * expected sums are compared exactly, so the order in which floats are added is part of what is
 * checked.
 */
using static Tarq.Shared.MaterialType;

namespace Tarq.Shared.Tests;

public class ChangesTests : ColonyTest
{
    /// <summary>
    /// The base amount is 3 settlers times the rate, and each flag lets one shortage count. At a
    /// rate of -2 that is -6; the own shortage of 4 makes it -2, and the group's shortage of 1
    /// makes it -1. A gain shrinks as well: 6 less the group's 1 is 5, so the shortage works
    /// against the sign and is not simply added.
    /// </summary>
    [Theory]
    [InlineData(-2f, false, false, -6f)]
    [InlineData(-2f, true, false, -2f)]
    [InlineData(-2f, true, true, -1f)]
    [InlineData(2f, false, true, 5f)]
    public void Shortages_move_a_change_toward_zero(float pRate, bool pOwn, bool pOfGroup, float pExpected)
    {
        // Both shortages are set in each case, so the arguments alone decide which of them counts.
        var change = OfSettlers(Ess_Water, pRate, pSettlers: 3);
        (change.IsShortage, change.ShortageAmount) = (true, 4);
        (change.IsGroupShortage, change.GroupShortageAmount) = (true, 1);

        Assert.Equal(pExpected, change.GetChangeAmount(pOwn, pOfGroup));
    }

    /// <summary>
    /// Whether two changes are of the same type depends on their shortage marks and their origin.
    /// The test sets each and takes it back, since a mark that left a trace would keep otherwise
    /// equal changes apart.
    /// </summary>
    [Fact]
    public void A_shortage_or_another_origin_set_and_taken_back_leaves_a_change_as_it_was()
    {
        var (plain, marked) = (OfSettlers(Ess_Water, -2), OfSettlers(Ess_Water, -2));
        (marked.IsShortage, marked.ShortageAmount) = (true, 1);
        (marked.IsGroupShortage, marked.GroupShortageAmount) = (true, 0.5f);
        Assert.Equal((true, 1f, true, 0.5f),
            (marked.IsShortage, marked.ShortageAmount, marked.IsGroupShortage, marked.GroupShortageAmount));
        Assert.False(plain.IsSameType(marked));

        (marked.IsShortage, marked.ShortageAmount) = (false, 0);
        (marked.IsGroupShortage, marked.GroupShortageAmount) = (false, 0);
        Assert.True(plain.IsSameType(marked));

        // Shares the definition of the plain change, so only the overriding origin id tells the
        // two apart. With the override set to null, OriginId falls back to the one that the plain
        // change shows.
        var children = new Change(plain.ChangeDef, 3, nameof(SettlerType.Child));
        Assert.Equal((nameof(SettlerType.Child), false), (children.OriginId, plain.IsSameType(children)));
        children.OriginIdOverride = null;
        Assert.Equal(plain.OriginId, children.OriginId);

        // A negative zero is a value of its own, also on a change that has carried nothing yet.
        plain.GroupShortageAmount = -0f;
        // The sign has to be asked for, because -0f == 0f holds and a comparison with zero would
        // not notice that it was lost.
        Assert.True(float.IsNegative(plain.GroupShortageAmount));
    }

    /// <summary>
    /// Half a day of power is (-4 - 6) * 24 * 0.5 = -120, while water over the same time is -10 *
    /// 0.5 = -5. Reading a single material and filling the array for all of them must agree on
    /// this.
    /// </summary>
    [Fact]
    public void Power_is_rated_by_the_hour_and_all_else_by_the_day()
    {
        Changes changes = [OfSettlers(Ess_Power, -4), OfSettlers(Ess_Power, -6), OfSettlers(Ess_Water, -10)];

        Assert.Equal((-120f, -5f),
            (changes.GetChange(Ess_Power, 0.5f, true, true), changes.GetChange(Ess_Water, 0.5f, true, true)));

        // The array is indexed by the number of the material type, so it needs room for the types
        // below Max. Food has no change in the list and its entry stays 0.
        var all = new float[(int)Max];
        changes.GetChanges(all, 0.5f, true, true);
        Assert.Equal((-120f, -5f, 0f), (all[(int)Ess_Power], all[(int)Ess_Water], all[(int)Ess_Food]));
    }

    /// <summary>
    /// Four buildings at 10 plus 2 from the enhancement give 48. With one building split off, three
    /// remain, and at a condition of 0.4 they yield half: 12 * 3 * 0.5 = 18.
    /// </summary>
    [Fact]
    public void A_buildings_change_and_its_enhancements_follow_the_groups_size_wear_and_state()
    {
        var group = AddBuildings("Habitat", 4);
        var change = new BuildingChange(Def(ValueCategory.SettlementMaterial, "Ess_Food", 10), group);
        change.AddSubChange(new BuildingChange(Def(ValueCategory.SettlementMaterial, "Ess_Food", 2), group));
        Assert.Equal(48, change.GetChangeAmount(true, true));

        group.Condition = 0.4f;
        // The building split off takes the new state, so the group that the change refers to keeps
        // the other three and goes on producing.
        group.ChangeStatePartially(BuildingState.Off, 1, pCloneIsNewState: true);
        // Brings the change and its sub change into line with the group after the split; the
        // amount is read only after this step.
        new Changes { change }.AlignBuildingChanges(group);
        Assert.Equal(18, change.GetChangeAmount(true, true));

        // No alignment follows here: the amount turns to 0 through the group's state alone, so the
        // state is looked up when the amount is asked for.
        group.State = BuildingState.Closed;
        Assert.Equal(0, change.GetChangeAmount(true, true));
    }

    /// <summary>
    /// Follows the sub changes through adding, clearing and adding again, with a reference to their
    /// list held all the while. Callers may keep that list, so it must remain the same object and
    /// show later additions and removals.
    /// </summary>
    [Fact]
    public void Sub_changes_add_their_plain_amounts_in_order_and_follow_the_origin_amount()
    {
        var change = OfSettlers(Ess_Water, 1f);
        Assert.Empty(change.SubChanges);
        change.AddSubChange(OfSettlers(Ess_Water, 0.1f));
        var first = change.SubChanges[0];
        Assert.Equal(1.1f, change.GetChangeAmount(true, true));

        // Each further one is listed after the first, and the list seen before is the one that holds them.
        var seen = change.GetSubChanges();
        change.AddSubChange(OfSettlers(Ess_Water, 0.2f));
        change.AddSubChange(OfSettlers(Ess_Water, 0.3f));
        Assert.Same(seen, change.SubChanges);
        Assert.Same(first, seen[0]);
        // Exact equality holds only if the amounts are added from left to right in the order of
        // the list, since float sums depend on their order.
        Assert.Equal(1f + 0.1f + 0.2f + 0.3f, change.GetChangeAmount(true, true));
        Assert.Equal(1f, change.GetChangeAmount(true, true, pConsiderSubChanges: false));

        // Setting the origin amount of the parent passes it on to the sub changes it holds at that
        // moment.
        change.OriginAmount = 2;
        Assert.All(seen, sub => Assert.Equal(2, sub.OriginAmount));

        change.ClearSubChanges();
        Assert.Empty(seen);
        // This sub change arrives after the origin amount was set to 2 and keeps its own of 1. It
        // therefore adds 0.5 and not 1, which makes the total 2 + 0.5.
        change.AddSubChange(OfSettlers(Ess_Water, 0.5f));
        Assert.Equal([0.5f], seen.Select(sub => sub.GetChangeAmount(true, true)));
        Assert.Equal(2f + 0.5f, change.GetChangeAmount(true, true));

        // A lone sub change whose list has not been asked for yet must be reached by the new
        // origin amount too: 3 * 1 + 3 * 0.5 = 4.5.
        var single = OfSettlers(Ess_Water, 1f);
        single.AddSubChange(OfSettlers(Ess_Water, 0.5f));
        single.OriginAmount = 3;
        Assert.Equal((3f, 4.5f), (single.SubChanges[0].OriginAmount, single.GetChangeAmount(true, true)));
        single.ClearSubChanges();
        Assert.Equal(3f, single.GetChangeAmount(true, true));
    }

    /// <summary>
    /// The list is first read after six sub changes were added and the origin amount was set.
    /// Neither step may depend on somebody having asked for the list before.
    /// </summary>
    [Fact]
    public void Sub_changes_held_before_their_list_is_asked_for_are_all_in_it_in_order()
    {
        var change = OfSettlers(Ess_Water, 1f);
        float[] rates = [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f];
        foreach (var rate in rates)
            change.AddSubChange(OfSettlers(Ess_Water, rate));
        change.OriginAmount = 2;

        // Adds up in the same order as the change does, so that the rounding is the same and the
        // sums can be compared exactly.
        var sum = 2f;
        foreach (var rate in rates)
            sum += rate * 2;
        Assert.Equal(sum, change.GetChangeAmount(true, true));
        // ChangeAmount is the bare rate, so it still equals the input although the origin amount
        // is now 2.
        Assert.Equal(rates, change.SubChanges.Select(sub => sub.ChangeAmount));
        Assert.All(change.SubChanges, sub => Assert.Equal(2, sub.OriginAmount));

        change.AddSubChange(OfSettlers(Ess_Water, 0.7f));
        Assert.Equal(7, change.GetSubChanges().Count);

        // Clears two sub changes before their list was ever read. Only the one added afterwards
        // may count: 1 + 0.125, which floats hold exactly.
        var pair = OfSettlers(Ess_Water, 1f);
        pair.AddSubChange(OfSettlers(Ess_Water, 0.5f));
        pair.AddSubChange(OfSettlers(Ess_Water, 0.25f));
        pair.ClearSubChanges();
        pair.AddSubChange(OfSettlers(Ess_Water, 0.125f));
        Assert.Equal((1.125f, 1), (pair.GetChangeAmount(true, true), pair.SubChanges.Count));
    }

    /// <summary>
    /// This constructor takes just the category and the type text from the other definition; amount
    /// and origin come from its arguments. Second and third type, group, parent and constraint must
    /// not slip over, or the new definition would be narrower than asked for.
    /// </summary>
    [Fact]
    public void A_definition_of_the_same_number_as_another_is_made_as_from_its_category_and_type_text()
    {
        var other = new ChangeDef(ValueCategory.SettlementMaterial, "Ess_Food", 3, ChangeOriginType.Building, "Farm")
        {
            TypeId2 = "Technician",
            TypeId3 = "On",
            ChangeGroup = "Eating",
            OriginParent = "Dome",
            ConstraintType = ChangeConstraintType.OnlyFromBuildings,
            ConstraintId = "Farm",
        };

        var made = new ChangeDef(other, 1.5f, ChangeOriginType.Analysis, "7");

        var expected = new ChangeDef(other.Category, other.TypeId, 1.5f, ChangeOriginType.Analysis, "7");
        Assert.True(made.IsSame(expected));
        Assert.Equal((Ess_Food, null, null, null), (made.MaterialType, made.TypeId2, made.TypeId3, made.ChangeGroup));
        // The source must still give its own types after it has served as the model for another
        // definition.
        Assert.Equal(("Technician", SettlerType.Technician, BuildingState.On),
            (other.TypeId2, other.SettlerType, other.BuildingState));
    }

    /// <summary>
    /// Unlike the constructor with an amount and an origin, the copying one takes over the group,
    /// parent and constraint as well. Afterwards each side can be changed without the other
    /// noticing.
    /// </summary>
    [Fact]
    public void A_copied_definition_equals_its_original_and_changes_alone()
    {
        var original = new ChangeDef(ValueCategory.SettlementMaterial, "Ess_Food", 3, ChangeOriginType.Building, "Farm")
        {
            TypeId2 = "Technician",
            ChangeGroup = "Eating",
            OriginParent = "Dome",
            ConstraintType = ChangeConstraintType.OnlyFromBuildings,
            ConstraintId = "Farm",
        };

        var copy = new ChangeDef(original);
        Assert.NotSame(original, copy);
        Assert.True(copy.IsSame(original));
        Assert.Equal((original.ChangeGroup, original.OriginParent, original.ConstraintId),
            (copy.ChangeGroup, copy.OriginParent, copy.ConstraintId));

        (copy.ChangeGroup, copy.OriginParent, copy.ConstraintId, copy.ChangeAmount) = ("Drinking", null, "Mill", 5);
        (copy.TypeId, copy.TypeId2) = ("Ess_Water", null);
        Assert.Equal(("Eating", "Dome", "Farm", 3f),
            (original.ChangeGroup, original.OriginParent, original.ConstraintId, original.ChangeAmount));
        Assert.Equal(("Ess_Food", Ess_Food, "Technician", SettlerType.Technician),
            (original.TypeId, original.MaterialType, original.TypeId2, original.SettlerType));
        Assert.Equal(("Drinking", null, "Mill"), (copy.ChangeGroup, copy.OriginParent, copy.ConstraintId));
        // The types follow the new texts of the copy: the changed TypeId gives water, and the null
        // TypeId2 gives Undefined instead of the Technician it was copied with.
        Assert.Equal((Ess_Water, SettlerType.Undefined), (copy.MaterialType, copy.SettlerType));
    }

    /// <summary>
    /// Five buildings at 0.01 make 0.05, which is divided by the 50 settlers to give 0.001. With no
    /// settlers the result is 0 and not a division by zero. The constraint against distribution
    /// leaves the 0.05 whole.
    /// </summary>
    [Theory]
    [InlineData(ChangeConstraintType.None, 50, 0.001f)]
    [InlineData(ChangeConstraintType.None, 0, 0f)]
    [InlineData(ChangeConstraintType.DontDistributeOverPopulation, 50, 0.05f)]
    public void An_effect_on_the_population_is_shared_out(
        ChangeConstraintType pConstraint, int pSettlers, float pExpected)
    {
        var def = Def(ValueCategory.PopulationProperty, "Health", 0.01f);
        def.ConstraintType = pConstraint;

        var change = new PopulationPropertyChange(def, AddBuildings("Habitat", 5), pSettlers);

        Assert.Equal(pExpected, change.GetChangeAmount(true, true), 1e-6f);
    }

    /// <summary>
    /// The water entries of -3 and -2 become one of -5. The oxygen gain of 2 * 2 = 4 stays apart
    /// from the loss of -1, so that both remain visible. Water was added first, so the expected
    /// order comes from Sort and not from the order of adding.
    /// </summary>
    [Fact]
    public void Changes_of_one_kind_merge_and_are_listed_by_material_with_gains_first()
    {
        var changes = new Changes();

        changes.AddOrMerge(OfSettlers(Ess_Water, -3));
        changes.AddOrMerge(OfSettlers(Ess_Oxygen, -1));
        changes.AddOrMerge(OfSettlers(Ess_Water, -2));
        changes.AddOrMerge(OfSettlers(Ess_Oxygen, 2, pSettlers: 2));
        changes.Sort();

        Assert.Equal([(Ess_Oxygen, 4), (Ess_Oxygen, -1), (Ess_Water, -5)],
            changes.Select(change => (change.MaterialType, change.GetChangeAmount(true, true))));
    }

    /// <summary>
    /// The list mixes origins, groups and materials so that each query has entries it must pass
    /// over. Where several entries fit, as water and drinking do for the first query, the earliest
    /// one is returned.
    /// </summary>
    [Fact]
    public void The_lists_queries_find_in_list_order()
    {
        var (first, second) = (AddBuildings("Habitat", 2), AddBuildings("Habitat", 3));
        var water = OfSettlers(Ess_Water, -1);
        var ownFood = new BuildingChange(Def(ValueCategory.SettlementMaterial, "Ess_Food", 4), first);
        var otherFood = new BuildingChange(Def(ValueCategory.SettlementMaterial, "Ess_Food", 1), second);
        var added = new ChangeDef(ValueCategory.SettlementMaterial, "Ess_Food", 2, ChangeOriginType.BuildingEnhancement,
            "Greenhouse");
        var enhancement = new BuildingChange(added, second);
        var (drinking, washing) = (OfSettlers(Ess_Water, -2), OfSettlers(Ess_Oxygen, -3));
        (drinking.ChangeDef.ChangeGroup, washing.ChangeDef.ChangeGroup, drinking.IsShortage) = ("Use", "Use", true);
        Changes changes = [water, ownFood, otherFood, enhancement, drinking, washing];

        Assert.Same(water, changes.GetChange(Ess_Water, ChangeOriginType.Settlers));
        Assert.Null(changes.GetChange(Ess_Power, ChangeOriginType.Settlers));
        Assert.Equal([drinking, washing], changes.GetChanges("Use"));
        // Null selects the changes that belong to no group; it does not mean that the group is
        // ignored.
        Assert.Equal([water, ownFood, otherFood, enhancement], changes.GetChanges(null));
        Assert.Equal([ownFood, otherFood, enhancement], changes.GetMaterialChanges(StorageType.Food));
        // Water with -1 and -2 and oxygen with -3 share this storage type. The shortage mark on
        // one of them has no amount, so it takes nothing off the total.
        Assert.Equal(-6f, changes.GetTotalChangeAmount(StorageType.GasLiquid));
        Assert.Equal([otherFood, enhancement], changes.GetBuildingChanges(second));
        // Both groups are of one type, in one state: the enhancement's change goes under the first one's.
        Assert.Same(ownFood, changes.GetMainChange(enhancement));
        // A building's plain change has no main change; only the one that stems from an
        // enhancement is placed under another.
        Assert.Null(changes.GetMainChange(otherFood));
        Assert.True(changes.HasShortages());
        Assert.False(new Changes { water }.HasShortages());
    }

    /// <summary>
    /// The 2.5 of water counts as 2, while the 0.004 of health is kept, since rounding would wipe
    /// out so small a property.
    /// </summary>
    [Fact]
    public void A_rounded_total_rounds_materials_but_not_properties()
    {
        Changes changes =
            [OfSettlers(Ess_Water, 2.5f), new(Def(ValueCategory.PopulationProperty, "Health", 0.004f), 1)];

        Assert.Equal(2.004f, changes.GetTotalChangeAmount(false, false, pSummarizeRoundedValues: true), 1e-6f);
    }

    /// <summary>
    /// The amount is the rate times pSettlers, so with the default of one settler the rate is also
    /// the expected amount.
    /// </summary>
    private static Change OfSettlers(MaterialType pMaterial, float pRate, int pSettlers = 1) =>
        new(pMaterial, pRate, ChangeOriginType.Settlers, pSettlers, pOriginId: null);

    /// <summary>
    /// The origin is the building type that the tests also hand to AddBuildings, so definition and
    /// group fit together.
    /// </summary>
    private static ChangeDef Def(ValueCategory pCategory, string pType, float pRate) =>
        new(pCategory, pType, pRate, ChangeOriginType.Building, "Habitat");
}
