using System.Globalization;

namespace Tarq.Shared;

// The settlers' yearly life cycle, who is away or sick, and how the population fares.
public sealed partial class SettlementProcessor
{
    private static readonly PopulationPropertyType[] MOVING_PROPERTIES =
    [
        PopulationPropertyType.Health,
        PopulationPropertyType.Happiness,
        PopulationPropertyType.CrimeLevel,
        PopulationPropertyType.Independence,
        PopulationPropertyType.BirthRate,
    ];

    private void ProcessElderMortality() => Population.ProcessElderMortality();

    private void AgeSettlers()
    {
        Population.AlignAgeGroupsToSettlerGroups();
        Population.AgeSettlers();
    }

    private void ProcessChildBirth() => Population.ProcessBirths();

    private void LifeCycleSummary()
    {
        if (Population is { BirthsLastYear: 0, ComeOfAgeLastYear: 0, RetirementsLastYear: 0, ElderDeathsLastYear: 0 })
            return;

        Settlement.GameLog.AddEntry(GameLogEntry.ID_LIFE_CYCLE_SUMMARY, null, Now, pIsImportant: true, pNoMerge: true,
            Population.BirthsLastYear,
            Population.ComeOfAgeLastYear.ToString(CultureInfo.InvariantCulture),
            Population.RetirementsLastYear.ToString(CultureInfo.InvariantCulture),
            Population.ElderDeathsLastYear.ToString(CultureInfo.InvariantCulture));
    }

    private void UnmarkExplorers() => Population.SettlerGroups.ForEach(group => group.ExploreCount = 0);

    /// <summary>An expedition goes on short-handed when its settlers have fallen sick or died.</summary>
    private void MarkExplorers()
    {
        foreach (var crew in GetRunningExplorations().SelectMany(exploration => exploration.Def.RequiredCrews))
        {
            if (Population.GetSettlerGroup(crew.Type) is { } group)
                group.ExploreCount += Math.Min(crew.Count, group.GetHealthyInSettlementCount());
        }
    }

    private void ClearAssignments() => Assignments.Clear();

    private void AssignExplorers()
    {
        foreach (var action in Settlement.LastActions.Where(IsExploration))
            AssignCrews(action);
    }

    private void AssignSick()
    {
        foreach (var group in Population.SettlerGroups)
        {
            var sick = new SettlerGroup(group.Type, group.SickCount);
            Assignments.AssignSettlerGroup(sick, AssignmentType.Incapacitated, ActionType.Undefined, null);
        }
    }

    private void AssignIdle()
    {
        // An action that paused or completed has already entered idlers, some of whom have since found work.
        Assignments.RemoveIdleAssignments();
        Assignments.FillWithIdleAssignments();
    }

    private void ApplyPopulationPropertyChanges()
    {
        if (Population.IsDeadColony())
            return;

        var changes = Changes.FindAll(change => change.Category == ValueCategory.PopulationProperty);
        foreach (var property in MOVING_PROPERTIES.Where(IsMoving))
        {
            var rate = changes.Where(change => change.PopulationPropertyType == property).Sum(GetFullRate);
            Population.SetProperty(Population.GetProperty(property) + rate * DaysSinceLastProcessing, property);
        }
    }

    /// <summary>A shortage harms health and happiness even in the phase in which nothing else acts on them.</summary>
    private bool IsMoving(PopulationPropertyType pProperty) =>
        pProperty is PopulationPropertyType.Health or PopulationPropertyType.Happiness
        || Population.IsActive(pProperty);
}
