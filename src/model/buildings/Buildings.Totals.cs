/*
 * Adds up work days, materials, land, capacities and averages over the groups. The costs of
 * maintenance and repair look at one building type: the days are summed over its groups and
 * divided by the crew factor, while the materials are scaled for each group and then collected in
 * one list by `Merged`. The sums of an empty list are zero or empty.
 */
namespace Tarq.Shared.Data;

// Sums and averages over the groups.
public partial class Buildings
{
    /// <summary>
    /// Work grows with the condition that is missing: a group at 0.75 adds a quarter of its net
    /// days times the time factor, and one at 1 adds nothing. The division is one of floats, so a
    /// crew factor of 0 gives infinity or NaN and no exception.
    /// </summary>
    public float GetMaintenanceDaysTotal(int pBuildingId, int pCrewFactor) => GetBuildings(pBuildingId)
        .Sum(group => GameDefs.ActionDefs.MaintenanceTimeFactor * group.GetNetDaysTotal() * (1 - group.Condition))
        / pCrewFactor;

    /// <summary>
    /// All groups of the type are walked, but `GetShareToRepair` gives 0 for those that are neither
    /// broken down nor in a started repair.
    /// </summary>
    public float GetRepairDaysTotal(int pBuildingId, int pCrewFactor) => GetBuildings(pBuildingId)
        .Sum(group => group.GetNetDaysTotal() * GameDefs.ActionDefs.RepairTimeFactor * GetShareToRepair(group))
        / pCrewFactor;

    public MaterialStacks GetTotalMaintenanceMaterials(int pBuildingId) =>
        GetTotalMaintenanceMaterials(GetBuildingsRequiringMaintenance(pBuildingId));

    /// <summary>The material factor applies twice, and each scaling drops what falls below one unit.</summary>
    public MaterialStacks GetTotalMaintenanceMaterials(Buildings pBuildings)
    {
        var factor = GameDefs.ActionDefs.MaintenanceMaterialFactor;
        // With a factor of 0.5 and a condition of 0.5, 200 units become 50 in the first scaling
        // and 25 in the second.
        return Merged(pBuildings.Select(group => group.GetTotalConstructionMaterials()
            .GetModifiedStacks(factor * (1 - group.Condition))
            .GetModifiedStacks(factor)));
    }

    public MaterialStacks GetTotalRepairMaterials(int pBuildingId) =>
        GetTotalRepairMaterials(GetBuildingsRequiringRepair(pBuildingId));

    /// <summary>
    /// The factor applies once here, and neither condition nor completion lowers the amount,
    /// whereas the repair days do shrink with completion.
    /// </summary>
    public MaterialStacks GetTotalRepairMaterials(Buildings pBuildings) => Merged(pBuildings.Select(group =>
        group.GetTotalConstructionMaterials().GetModifiedStacks(GameDefs.ActionDefs.RepairMaterialFactor)));

    /// <summary>The land under the buildings themselves, without their enhancements.</summary>
    public int GetOccupiedArea(bool pOnlyActiveBuildings) => this
        .Where(group => !pOnlyActiveBuildings || group.State == BuildingState.On || group.IsInProgress())
        .Sum(group => group.Def.UsedLand * group.Amount);

    public float GetUsedLand() => this.Sum(group => group.GetUsedLand());

    /// <remarks>Collected in every pass, so the groups are walked in place.</remarks>
    public int GetTotalLivingSpace(bool pConsiderState)
    {
        // The `checked` sum throws on overflow, so a wrapped, negative capacity cannot reach the
        // caller.
        var total = 0;
        foreach (var group in this)
            total = checked(total + group.GetLivingSpaceMax(pConsiderState));
        return total;
    }

    public int GetChildCareCapacity(bool pConsiderState)
    {
        var total = 0;
        foreach (var group in this)
            total = checked(total + group.GetChildCareMax(pConsiderState));
        return total;
    }

    /// <summary>
    /// Compares phases by their number, so the order of the members of `SettlementPhase` matters.
    /// </summary>
    public bool IsLivingSpaceActive() => Settlement.SettlementPhase > SettlementPhase.Resource;

    /// <summary>NaN when there are no buildings.</summary>
    public float GetAverageCondition() => this.Sum(group => group.Condition * group.Amount) / GetTotalBuildingCount();

    /// <inheritdoc cref="GetAverageCondition()"/>
    public float GetAverageCondition(int pBuildingId) => GetBuildings(pBuildingId).GetAverageCondition();

    /// <inheritdoc cref="GetAverageCondition()"/>
    public float GetAverageCompletion() => this.Sum(group => group.Completion * group.Amount) / GetTotalBuildingCount();

    /// <summary>
    /// The part of a full repair still to be done: 1 for a broken group whatever its completion
    /// says, and 0.25 for a repair under way or aborted at a completion of 0.75.
    /// </summary>
    private static float GetShareToRepair(Building pGroup) => pGroup.State switch
    {
        BuildingState.BrokenDown => 1,
        BuildingState.UnderRepair or BuildingState.AbortedRepair => 1 - pGroup.Completion,
        _ => 0,
    };

    private static MaterialStacks Merged(IEnumerable<MaterialStacks> pLists)
    {
        // Starts from a list of its own that takes up all the others, and stays empty when there
        // are none. The sources are evaluated lazily, one group at a time, during this loop.
        var total = new MaterialStacks();
        foreach (var stacks in pLists)
            total.AddOrMerge(stacks);
        return total;
    }
}
