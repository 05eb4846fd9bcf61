/*
 * Answers questions about the groups by walking the list and adding up `Amount`, so one group of
 * five buildings counts as five. The public counts hand a predicate to `CountBuildings`, whose
 * second overload also returns the first matching group. Counts by tech name or id filter the list
 * first and then ask the filtered list. The yes-or-no questions stop at the first group that
 * decides them.
 */
namespace Tarq.Shared.Data;

// Counts, always of buildings and never of groups, and yes-or-no questions about the list.
public partial class Buildings
{
    /// <remarks>The pane asks for it after every pass; neither question captures anything, so none allocates.</remarks>
    public int GetTotalBuildingCount(bool pIncludeUnfinishedBuildings = true) => pIncludeUnfinishedBuildings
        ? CountBuildings(static _ => true)
        : CountBuildings(static group => group.IsFull());

    /// <summary>
    /// Goes through a temporary list of the matching groups, so a name without buildings gives 0.
    /// Finished here means `IsFull()`, as in the total count.
    /// </summary>
    public int GetBuildingCount(string pTechName, bool pIncludeUnfinishedBuildings) =>
        GetBuildings(pTechName).GetTotalBuildingCount(pIncludeUnfinishedBuildings);

    public int GetBuildingCount(int pBuildingId, bool pIncludeUnfinishedBuildings) =>
        GetBuildings(pBuildingId).GetTotalBuildingCount(pIncludeUnfinishedBuildings);

    /// <summary>
    /// Compares the state of each group with the given ones, so an empty collection gives 0.
    /// </summary>
    public int GetBuildingCount(int pBuildingId, IReadOnlyCollection<BuildingState> pStates) =>
        CountBuildings(group => group.Id == pBuildingId && pStates.Contains(group.State));

    /// <summary>The buildings that a resumed action still has to do.</summary>
    public int GetBuildingCountNotCompleted(int pId) =>
        CountBuildings(group => group.Id == pId && (group.IsInProgress() || group.IsAborted() || group.Completion < 1));

    /// <summary>A maintenance covers every operating building of the type, worn or not.</summary>
    public int GetBuildingCountNeedingMaintenance(int pBuildingId, bool pIsResume) => pIsResume
        ? GetBuildingCountNotCompleted(pBuildingId)
        : CountBuildings(group => group.Id == pBuildingId && group.StateAllowsMaintenance());

    /// <summary>
    /// A fresh repair counts the groups that require one now. A resumed one counts what is still
    /// unfinished, because a group whose repair has begun is no longer in the state `BrokenDown`.
    /// </summary>
    public int GetBuildingCountNeedingRepair(int pBuildingId, bool pIsResume) => pIsResume
        ? GetBuildingCountNotCompleted(pBuildingId)
        : CountBuildings(group => group.Id == pBuildingId && group.RequiresRepair());

    /// <summary>
    /// The out value is the first match in list order, and null when nothing matches. The count
    /// covers all matches, not just that group.
    /// </summary>
    public int GetBuildingCountNeedingMaintenance(bool pIgnoreQueued, out Building? rFirstBuilding) =>
        CountBuildings(group => group.RequiresMaintenance(pIgnoreQueued), out rFirstBuilding);

    public int GetBuildingCountNeedingRepair(bool pIgnoreQueued, out Building? rFirstBuilding) =>
        CountBuildings(group => group.RequiresRepair(pIgnoreQueued), out rFirstBuilding);

    public int GetBuildingCountAborted(out Building? rFirstPausedBuilding) =>
        CountBuildings(group => group.IsAborted(), out rFirstPausedBuilding);

    public int GetBuildingCountWithNonStartedEnhancements(out Building? rFirstBuilding) =>
        CountBuildings(group => group.HasNonStartedEnhancements(), out rFirstBuilding);

    /// <summary>
    /// A group counts with its whole amount or not at all, and groups of other types are left out.
    /// </summary>
    public int GetBuildingCountWithoutEnhancement(Enhancement pEnhancement) =>
        CountBuildings(group => group.Id == pEnhancement.BuildingId && !group.HasAppliedEnhancement(pEnhancement));

    public bool IsMaintenanceDue() => Exists(group => group.RequiresMaintenance());

    /// <summary>
    /// The comparison is strict: a group exactly at the threshold is not breakable yet. A condition
    /// that is NaN compares as false and is passed over too.
    /// </summary>
    public bool HasBreakable() =>
        Exists(group => group.IsOperatable() && group.Condition < GameDefs.BuildingDefs.BreakdownThreshold);

    public bool HasBroken() => Exists(group => group.RequiresRepair());

    public bool HasEnhancable() => Exists(group => group.HasNonStartedEnhancements());

    // The checks of an action's type run for every action in every pass: they walk in place.

    public bool HasNoForbiddenState(BuildingState pForbiddenState, Building? pSelf) =>
        HasNoForbiddenStates([pForbiddenState], pSelf);

    /// <summary>
    /// `pSelf` is skipped so that a building does not block its own action; with null no group is
    /// skipped. An empty list of forbidden states, or an empty list of groups, gives true.
    /// </summary>
    public bool HasNoForbiddenStates(ReadOnlySpan<BuildingState> pForbiddenStates, Building? pSelf)
    {
        foreach (var group in this)
        {
            if (group != pSelf && pForbiddenStates.Contains(group.State))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Also true when the list has no groups at all.
    /// </summary>
    public bool AreAllBuildingsOfRequiredState(BuildingState pRequiredState) =>
        TrueForAll(group => group.State == pRequiredState);

    public bool IsConstructionAllowed(string pTechName)
    {
        var def = GameDefs.GetBuildingDef(pTechName);
        // For a unique type, one group in any state blocks a further construction, even one still
        // under construction, since this lookup does not ask for the state.
        return !def.NotConstructable && !(def.UniqueBuilding && GetBuilding(pTechName) is not null);
    }

    /// <summary>The buildings of the groups that match, counted in place.</summary>
    private int CountBuildings(Func<Building, bool> pMatches)
    {
        var total = 0;
        foreach (var group in this)
        {
            // Two matching groups of 3 and 4 buildings give 7. A sum beyond the range of int
            // throws an `OverflowException` instead of turning negative.
            if (pMatches(group))
                total = checked(total + group.Amount);
        }
        return total;
    }

    private int CountBuildings(Func<Building, bool> pMatches, out Building? rFirst)
    {
        // The search for the first match and the count are two separate walks, so the predicate
        // must give the same answer both times.
        rFirst = this.FirstOrDefault(pMatches);
        return CountBuildings(pMatches);
    }
}
