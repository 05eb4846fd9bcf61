using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tarq.Shared;

// The settlers' yearly life cycle, who is away or sick, and how the population fares.
public sealed partial class SettlementProcessor
{
    private const int MOVING_COUNT = 5;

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
        // Marking changes no expedition, so the running ones need no copy; read by index, they need no enumerator.
        var explorations = Settlement.Explorations.PeekRunningExplorations();
        for (var i = 0; i < explorations.Count; i++)
        {
            foreach (var crew in explorations[i].Def.RequiredCrews)
            {
                if (Population.GetSettlerGroup(crew.Type) is { } group)
                    group.ExploreCount += Math.Min(crew.Count, group.GetHealthyInSettlementCount());
            }
        }
    }

    private void ClearAssignments() => Assignments.Clear();

    private void AssignExplorers()
    {
        var actions = Settlement.LastActions;
        for (var i = 0; i < actions.Count; i++)
        {
            if (IsExploration(actions[i]))
                actions[i].EnterCrews(Assignments);
        }
    }

    private void AssignSick()
    {
        foreach (var group in Population.SettlerGroups)
        {
            if (group.SickCount > 0)
                Assignments.AddOrMerge(group.Type, group.SickCount, AssignmentType.Incapacitated, null);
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

        // Whether a property moves does not depend on the properties, so all rates can be summed in one walk first.
        // Each sums its changes in the order of the list, and in double precision, as a sum of floats does.
        // Held in the frame without stackalloc, which would keep the method from being compiled anew once it is hot.
        var isMoving = new PerMovingProperty<bool>();
        var rates = new PerMovingProperty<double>();
        for (var i = 0; i < MOVING_PROPERTIES.Length; i++)
            isMoving[i] = IsMoving(MOVING_PROPERTIES[i]);
        foreach (var change in Changes)
        {
            if (change.Category != ValueCategory.PopulationProperty)
                continue;
            var index = Array.IndexOf(MOVING_PROPERTIES, change.PopulationPropertyType);
            if (index >= 0 && isMoving[index])
                rates[index] += GetFullRate(change);
        }

        for (var i = 0; i < MOVING_PROPERTIES.Length; i++)
        {
            if (!isMoving[i])
                continue;
            var property = MOVING_PROPERTIES[i];
            var rate = (float)rates[i];
            Population.SetProperty(Population.GetProperty(property) + rate * DaysSinceLastProcessing, property);
        }
    }

    /// <summary>A shortage harms health and happiness even in the phase in which nothing else acts on them.</summary>
    private bool IsMoving(PopulationPropertyType pProperty) =>
        pProperty is PopulationPropertyType.Health or PopulationPropertyType.Happiness
        || Population.IsActive(pProperty);

    /// <summary>One value for each of the <see cref="MOVING_PROPERTIES"/>, in their order.</summary>
    [InlineArray(MOVING_COUNT)]
    private struct PerMovingProperty<T>
    {
        private T mFirst;
    }
}
