/*
 * Loads the shipped definitions once ColonyTest has set itself up, and hands them to derived tests
 * as flat sequences. These are read from GameDefs at each access, so they follow later changes.
 */
namespace Tarq.Shared.Tests;

/// <summary>A test of the shipped definitions as they are, random events included.</summary>
public abstract class ShippedContentTest : ColonyTest
{
    protected ShippedContentTest() => GameDefs.LoadGameDef();

    protected static List<BuildingDef> BuildingDefs => GameDefs.BuildingDefs.Defs;

    protected static IEnumerable<EnhancementDef> EnhancementDefs => BuildingDefs.SelectMany(def => def.EnhancementDefs);

    protected static IEnumerable<ConstructionDef> ConstructionDefs =>
        BuildingDefs.Concat<ConstructionDef>(EnhancementDefs);

    protected static IEnumerable<PhaseGoal> Goals => GameDefs.PhaseGoalsDefs.SelectMany(def => def.PhaseGoals);
}
