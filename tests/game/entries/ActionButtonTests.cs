/*
 * Checks by reflection that the button fields of pane entries and their controller fields belong
 * together. Entries supplies a top entry, the wanted entry type and the button names; the test
 * walks down to such an entry, and Field reads both fields by name.
 */
using System.Reflection;
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>The action buttons that entries hold by name, each with the controller that colours and hides it.</summary>
public sealed class ActionButtonTests
{
    /// <summary>
    /// A name is the middle part of two field names: "Repair" stands for _RepairButton and
    /// _RepairButtonController.
    /// </summary>
    public static TheoryData<string, Type, string[]> Entries() => new()
    {
        { "Buildings", typeof(BuildingHC), ["OnOff", "Construct", "Dismantle", "Enhance", "Maintain",
            "Repair", "AbortResume"] },
        { "Research", typeof(TechHC), ["StartResume", "Construct", "Enhance"] },
        { "Explorations", typeof(ExplorationsHC), ["Explore5d", "Explore25d", "Explore125d"] },
        { "Analyses", typeof(AnalysesHC), ["AnalyzeUnusual", "AnalyzeFascinating", "AnalyzeSensational"] },
        { "Courses", typeof(CoursesHC), ["TechnicianCourse", "ScientistCourse", "ManagerCourse"] },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Each_named_button_of_an_entry_carries_the_controller_the_entry_drives(string pTop,
        Type pEntry, string[] pButtons)
    {
        using var game = TestGame.InPhase(SettlementPhase.Final);
        var entry = game.Open(pTop);
        // Descends through first children until the type fits; a top entry that already fits is
        // used directly.
        while (!pEntry.IsInstanceOfType(entry))
        {
            entry = PaneWalk.Children(entry).First();
            game.Click(entry);
        }

        foreach (var name in pButtons)
        {
            var button = Assert.IsType<Button>(Field(entry, $"_{name}Button"));
            var controller = Field(entry, $"_{name}ButtonController");
            Assert.NotNull(controller);
            Assert.Same(button.Get<IconButtonController>(), controller);
        }
    }

    /// <summary>
    /// A renamed or non-public field throws with its name instead of passing as a null value.
    /// </summary>
    private static object? Field(ExpandableEntry pEntry, string pName) =>
        (pEntry.GetType().GetField(pName, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new InvalidOperationException($"{pEntry.GetType().Name} has no field {pName}.")).GetValue(pEntry);
}
