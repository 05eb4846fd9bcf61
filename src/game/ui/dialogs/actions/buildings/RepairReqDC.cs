/*
 * Feeds the repair figures for one building id into the inherited crew-factor block. Days depend
 * on the current CrewFactor, while crews are asked for the factor given as a parameter.
 */
namespace Tarq.Client.ViewController.DetailsController;

/// <summary>What repairing the broken-down buildings of a type takes.</summary>
public sealed class RepairReqDC : BuildingCrewFactorReqDC
{
    protected override float ManagerFactor => GameDefs.ActionDefs.RepairManagerFactor;

    public static RepairReqDC Create() => Create(new RepairReqDC(), "Buildings.Repair.Duration.Label");

    protected override int GetBuildingCount() =>
        Settlement.Buildings.GetBuildingCountNeedingRepair(BuildingId, IsResume);

    protected override float GetDays() => Settlement.Buildings.GetRepairDaysTotal(BuildingId, CrewFactor);

    protected override SettlerGroups GetCrews(int pCrewFactor) => Building!.GetRepairCrews(pCrewFactor);

    /// <summary>
    /// Ignores pBuildingCount, because the total comes from the building id.
    /// </summary>
    protected override MaterialStacks GetMaterials(int pBuildingCount) =>
        Settlement.Buildings.GetTotalRepairMaterials(BuildingId);
}
