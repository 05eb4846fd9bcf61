using Tarq.Shared.Testing;

namespace Tarq.Shared.Tests;

/// <summary>A test on the shipped definitions, which fails on any error that the model logs.</summary>
public abstract class ShippedContentTest : IDisposable
{
    private readonly ErrorCollector mLog;

    protected ShippedContentTest() => mLog = ErrorCollector.LoadGameDef();

    protected TestHost Host { get; } = new();

    protected static List<BuildingDef> BuildingDefs => GameDefs.BuildingDefs.Defs;

    protected static IEnumerable<EnhancementDef> EnhancementDefs => BuildingDefs.SelectMany(def => def.EnhancementDefs);

    protected static IEnumerable<ConstructionDef> ConstructionDefs => BuildingDefs.Concat<ConstructionDef>(EnhancementDefs);

    protected static IEnumerable<PhaseGoal> Goals => GameDefs.PhaseGoalsDefs.SelectMany(def => def.PhaseGoals);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.True(mLog.Errors.Count == 0, string.Join('\n', mLog.Errors));
    }
}
