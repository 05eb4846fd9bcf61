/*
 * Feeds the maintenance figures for one building id into the inherited crew-factor block. Building
 * count, days and materials are asked from the settlement's buildings, the crews from the building
 * group.
 */
namespace Tarq.Client.ViewController.DetailsController;

/// <summary>What maintaining the worn buildings of a type takes.</summary>
public sealed class MaintainReqDC : BuildingCrewFactorReqDC
{
    protected override float ManagerFactor => GameDefs.ActionDefs.MaintenanceManagerFactor;

    public static MaintainReqDC Create() => Create(new MaintainReqDC(), "Buildings.Maintain.Duration.Label");

    protected override int GetBuildingCount() =>
        Settlement.Buildings.GetBuildingCountNeedingMaintenance(BuildingId, IsResume);

    protected override float GetDays() => Settlement.Buildings.GetMaintenanceDaysTotal(BuildingId, CrewFactor);

    protected override SettlerGroups GetCrews(int pCrewFactor) => Building!.GetMaintenanceCrews(pCrewFactor);

    /// <summary>
    /// Ignores pBuildingCount: the total is looked up by building id alone.
    /// </summary>
    protected override MaterialStacks GetMaterials(int pBuildingCount) =>
        Settlement.Buildings.GetTotalMaintenanceMaterials(BuildingId);
}
