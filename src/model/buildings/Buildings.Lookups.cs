namespace Tarq.Shared.Data;

// Finding groups. The results are the listed objects themselves, in list order.
public partial class Buildings
{
    public const float ANY_COMPLETION = float.MinValue;
    public const int ANY_TYPE = -1;

    /// <param name="pState">Undefined stands for any state.</param>
    public Building? GetBuilding(int pId, BuildingState pState)
    {
        // Asked by the actions of every pass: a walk in place, without a predicate to allocate.
        foreach (var group in this)
        {
            if (group.Id == pId && (pState == BuildingState.Undefined || group.State == pState))
                return group;
        }
        return null;
    }

    public Building? GetBuilding(int pId, BuildingState pState, float pCompletion)
    {
        foreach (var group in this)
        {
            if (group.Id == pId && group.State == pState && group.Completion == pCompletion)
                return group;
        }
        return null;
    }

    /// <remarks>Asked for every course in every pass: a walk in place, without a predicate to allocate.</remarks>
    public Building? GetBuilding(string? pTechName)
    {
        foreach (var group in this)
        {
            if (group.TechName == pTechName)
                return group;
        }
        return null;
    }

    /// <remarks>Each change of a group's state looks for a group to merge with, walking without a predicate.</remarks>
    public Building? GetBuilding(
        string? pTechName, BuildingState pState, float pCompletion = ANY_COMPLETION, Building? pExclusion = null)
    {
        foreach (var group in this)
        {
            if (group != pExclusion
                && group.State == pState
                && group.TechName == pTechName
                && (pCompletion == ANY_COMPLETION || group.Completion == pCompletion))
                return group;
        }
        return null;
    }

    public Buildings GetBuildings(string? pTechName, Building? pExclusion = null) =>
        Filter(group => group != pExclusion && group.TechName == pTechName);

    public Buildings GetBuildings(string? pBuildingTN, BuildingState pState) =>
        Filter(group => group.State == pState && group.TechName == pBuildingTN);

    public Buildings GetBuildings(int pBuildingType) => Filter(group => group.Id == pBuildingType);

    public Buildings GetBuildings(BuildingState pState) => Filter(group => group.State == pState);

    /// <param name="pBuildingType">A definition id, or <see cref="ANY_TYPE"/>.</param>
    /// <param name="pBuildingState">Undefined stands for any state.</param>
    public Buildings GetBuildings(int pBuildingType, BuildingState pBuildingState) =>
        Filter(group => (pBuildingType == ANY_TYPE || group.Id == pBuildingType)
            && (pBuildingState == BuildingState.Undefined || group.State == pBuildingState));

    public Buildings GetBuildingsRequiringMaintenance(int pBuildingId) => Filter(group =>
        group.Id == pBuildingId && (group.RequiresMaintenance() || group.State == BuildingState.AbortedMaintenance));

    public Buildings GetBuildingsRequiringRepair(int pBuildingId) => Filter(group =>
        group.Id == pBuildingId && (group.RequiresRepair() || group.State == BuildingState.AbortedRepair));

    public Building? GetNextBuildingToBeCompleted(out float rDaysRemaining) => Settlement.LastActions.FindSoonest(
        this.Where(group => group.IsInProgress()), ActionType.Undefined, GetActionObject, out rDaysRemaining);

    private static IdDef GetActionObject(Building pGroup) =>
        pGroup.State == BuildingState.UnderEnhancement && pGroup.GetEnhancementInProgress() is { } enhancement
            ? new IdDef(IdCategory.Enhancement, enhancement.TechName, pGroup.TechName)
            : new IdDef(IdCategory.Building, pGroup.TechName);

    private Buildings Filter(Func<Building, bool> pMatches) => [.. this.Where(pMatches)];
}
