/*
 * Checks ValueDef, which names a number of the colony by a category and up to three texts, and
 * ChangeDef as far as it shares that behaviour. Reading and writing go through GetValue, SetValue
 * and ModifyValue, each of which is handed the colony. The typed properties and the text form are
 * derived from the texts, so several tests read them, change a text and read again to catch a
 * stale result. Others settle what happens to names that find nothing and to categories that
 * cannot be written.
 */
using static Tarq.Shared.ValueCategory;

namespace Tarq.Shared.Tests;

public class ValueDefTests : ColonyTest
{
    /// <summary>
    /// The changes are whole numbers or binary fractions such as 0.25, which floats hold exactly;
    /// that is why the sum can be compared without a tolerance.
    /// </summary>
    [Theory]
    [InlineData(SettlementProperty, "LandLicensed", null, null, 25f)]
    [InlineData(SettlementMaterial, "Ess_Water", null, null, -10f)]
    [InlineData(SettlerProperty, "SickCount", "Scientist", null, 2f)]
    [InlineData(PopulationProperty, "Happiness", null, null, -0.25f)]
    [InlineData(PopulationProperty, "BirthRate", null, null, 0.5f)]
    [InlineData(BuildingProperty, "Condition", "Lander", "On", -0.5f)]
    public void A_named_number_can_be_read_and_moved(
        ValueCategory pCategory, string pType, string? pType2, string? pType3, float pChange)
    {
        var value = new ValueDef(pCategory, pType, pType2, pType3);
        var before = value.GetValue(Colony);

        value.ModifyValue(pChange, Colony);
        // Replaces Colony with one read from the saved text. The second reading therefore sees
        // only what was saved, and loading also verifies the checksum over the modified state.
        Reload();

        Assert.Equal(before + pChange, value.GetValue(Colony));
    }

    /// <summary>
    /// Names are matched with their case, so "ess_water" does not find water. A group that is not
    /// there, such as a Lander that is off, has no value either. Modifying such a number is
    /// silently without effect: no exception, and still 0 afterwards.
    /// </summary>
    [Theory]
    [InlineData(SettlementMaterial, "Adv_Radioactives", null, null)]
    [InlineData(SettlementMaterial, "ess_water", null, null)]
    [InlineData(SettlerProperty, "Count", "Child", null)]
    [InlineData(BuildingProperty, "Condition", "Lander", "Off")]
    [InlineData(TarqProperty, "AverageTemperature", null, null)]
    [InlineData(TarqMaterial, "Ess_Oxygen", null, null)]
    public void What_does_not_exist_reads_as_zero_and_is_not_created(
        ValueCategory pCategory, string pType, string? pType2, string? pType3)
    {
        var value = new ValueDef(pCategory, pType, pType2, pType3);

        value.ModifyValue(5, Colony);

        Assert.Equal(0, value.GetValue(Colony));
    }

    [Fact]
    public void Boni_and_assignments_can_only_be_read()
    {
        // Assignments come from processing the colony, so one pass is needed before they can be
        // read. It covers no time, and the scientists are all still idle.
        PassDays(0);
        var idle = new ValueDef(SettlerAssignment, "Idle", "Scientist");

        Assert.Equal(Colony.Population.GetTotalSettlerCount(SettlerType.Scientist), idle.GetValue(Colony));
        // The two categories refuse a write with different exceptions, and callers that catch them
        // have to tell them apart.
        Assert.Throws<ArgumentOutOfRangeException>(() => idle.SetValue(1, Colony));
        Assert.Throws<InvalidOperationException>(
            () => new ValueDef(ValueCategory.SettlementBonus, "Wear").SetValue(1, Colony));
    }

    /// <summary>
    /// Compares with the message of an exception made without arguments, so adding a parameter name
    /// or a text at any of these places fails the test.
    /// </summary>
    [Fact]
    public void A_property_that_buildings_or_sponsors_do_not_have_is_refused_without_a_message()
    {
        var lander = Colony.Buildings.GetBuilding(BuildingDef.ID_LANDER, BuildingState.On)!;
        System.Action[] asking =
        [
            () => lander.GetProperty(BuildingPropertyType.Reliablity),
            () => lander.SetProperty(1, BuildingPropertyType.Undefined),
            () => new OrganizationDef().GetProperty(OrganizationPropertyType.Undefined),
        ];

        Assert.All(asking, ask => Assert.Equal(
            new ArgumentOutOfRangeException().Message, Assert.Throws<ArgumentOutOfRangeException>(ask).Message));
    }

    /// <summary>
    /// The sick are set to 5 before the head count falls to 2, so the loss meets a larger number of
    /// sick. Three days of processing must log no error, and both remaining technicians must turn
    /// up in the assignments.
    /// </summary>
    [Fact]
    public void The_colony_runs_on_after_losing_settlers_who_were_sick()
    {
        new ValueDef(SettlerProperty, "SickCount", "Technician").SetValue(5, Colony);

        new ValueDef(SettlerProperty, "Count", "Technician").SetValue(2, Colony);
        PassDays(3);

        Assert.Equal(2,
            Colony.LastAssignments.GetTotalAssignedSettlerCount(AssignmentType.Undefined, SettlerType.Technician));
    }

    /// <summary>
    /// A number that belongs to no material gives Undefined and does not throw. In the other
    /// direction, setting a typed property writes the name into TypeId, never the number.
    /// </summary>
    [Fact]
    public void Types_are_read_by_name_or_number_and_written_by_name()
    {
        Assert.Equal(MaterialType.Ess_Water, new ValueDef(SettlementMaterial, "3").MaterialType);
        Assert.Equal(MaterialType.Undefined, new ValueDef(SettlementMaterial, "300").MaterialType);
        Assert.Equal("Ess_Food", new ValueDef { MaterialType = MaterialType.Ess_Food }.TypeId);
        Assert.Equal("BirthRate", new ValueDef { PopulationPropertyType = PopulationPropertyType.BirthRate }.TypeId);
    }

    /// <summary>
    /// The types are read before each change of text, because only a type that was already worked
    /// out could go stale.
    /// </summary>
    [Fact]
    public void A_type_read_once_follows_its_text_when_the_text_changes()
    {
        var value = new ValueDef(SettlerProperty, "SickCount", "Scientist", "On");
        Assert.Equal((SettlerPropertyType.SickCount, SettlerType.Scientist, BuildingState.On),
            (value.SettlerPropertyType, value.SettlerType, value.BuildingState));
        // The same text read as another kind of type is Undefined; it must not return what was
        // found for the settler property.
        Assert.Equal(PopulationPropertyType.Undefined, value.PopulationPropertyType);

        (value.TypeId, value.TypeId2, value.TypeId3) = ("Count", "Child", null);
        Assert.Equal((SettlerPropertyType.Count, SettlerType.Child, BuildingState.Undefined),
            (value.SettlerPropertyType, value.SettlerType, value.BuildingState));

        value.SettlerType = SettlerType.Elder;
        Assert.Equal(("Elder", SettlerType.Elder), (value.TypeId2, value.SettlerType));

        // The type is read before copying, so the copy starts from a definition whose type is
        // already known. Its new texts must win on its own side and leave the source alone, while
        // the unchanged "Off" carries over.
        var change = new ChangeDef(SettlerProperty, "Count", 1, ChangeOriginType.Undefined, null) { TypeId3 = "Off" };
        Assert.Equal(SettlerPropertyType.Count, change.SettlerPropertyType);
        var copy = new ChangeDef(change) { TypeId = "SickCount", TypeId2 = "Child" };
        Assert.Equal((SettlerPropertyType.Count, SettlerType.Undefined, BuildingState.Off),
            (change.SettlerPropertyType, change.SettlerType, change.BuildingState));
        Assert.Equal((SettlerPropertyType.SickCount, SettlerType.Child, BuildingState.Off),
            (copy.SettlerPropertyType, copy.SettlerType, copy.BuildingState));
    }

    /// <summary>
    /// The comparison goes by the texts themselves, with case. "Health" and "Hunger" differ
    /// although they are used here in a material category, so the outcome must not rest on the
    /// material they are read as.
    /// </summary>
    [Theory]
    [InlineData("Ess_Food", null, "Ess_Food", "", true)]
    [InlineData("Ess_Food", "Child", "Ess_Food", "Elder", false)]
    [InlineData("ess_food", null, "Ess_Food", null, false)]
    [InlineData("Ess_Food", null, "Ess_Wood", null, false)]
    [InlineData("Health", null, "Health", null, true)]
    [InlineData("Health", null, "Hunger", null, false)]
    public void Numbers_are_the_same_by_their_category_and_texts(
        string pType, string? pType2, string pOtherType, string? pOtherType2, bool pIsSame)
    {
        var value = new ValueDef(SettlementMaterial, pType, pType2);
        var other = new ValueDef(SettlementMaterial, pOtherType, pOtherType2);

        // Asked from both sides, since the answer must not depend on which definition is the one
        // comparing.
        Assert.Equal((pIsSame, pIsSame), (value.IsSame(other), other.IsSame(value)));
        Assert.False(value.IsSame(new ValueDef(TarqMaterial, pType, pType2)));
    }

    /// <summary>
    /// The text is read after each single change, so a text kept from the reading before would show
    /// at once.
    /// </summary>
    [Fact]
    public void The_text_of_a_named_number_follows_every_part_that_changes()
    {
        var value = new ValueDef(SettlerProperty, "SickCount", "Scientist");
        Assert.Equal("[ValueDef: Scientist / SickCount]", value.ToString());

        value.TypeId2 = "Child";
        Assert.Equal("[ValueDef: Child / SickCount]", value.ToString());
        value.TypeId = "Count";
        Assert.Equal("[ValueDef: Child / Count]", value.ToString());
        value.SettlerType = SettlerType.Elder;
        Assert.Equal("[ValueDef: Elder / Count]", value.ToString());
        // "Count" names no building property, so the last part becomes Undefined while the second
        // and third texts are still shown.
        value.Category = BuildingProperty;
        value.TypeId3 = "On";
        Assert.Equal("[ValueDef: Elder / On / Undefined]", value.ToString());

        var change = new ChangeDef(SettlementMaterial, "Ess_Water", 2, ChangeOriginType.Undefined, null);
        Assert.StartsWith("[ChangeDef: ValueDef=[ValueDef: Ess_Water], ChangeAmount=2", change.ToString());
        Assert.Equal("[ValueDef: Ess_Water]", change.ValueText);

        // A copy shares the types, not the category.
        var copy = new ChangeDef(change) { Category = ValueCategory.SettlementBonus };
        // For this category the text shows the category itself. The type text is kept all the
        // same, as Ess_Water is back once the category is.
        Assert.Equal("[ValueDef: SettlementBonus]", copy.ValueText);
        Assert.Equal("[ValueDef: Ess_Water]", change.ValueText);
        copy.Category = SettlementMaterial;
        Assert.Equal("[ValueDef: Ess_Water]", copy.ValueText);
    }
}
