namespace Tarq.Client;

/// <summary>What maintaining the worn buildings of a type takes.</summary>
public sealed class MaintainReqDC : CrewFactorReqDC
{
    public override int CrewFactor { get; set; } = 1;

    public Building? Building
    {
        get => Data as Building;
        set => Data = value;
    }

    protected override Settlement Settlement => Building!.Buildings.Settlement;

    protected override float ManagerFactor => GameDefs.ActionDefs.MaintenanceManagerFactor;

    public static MaintainReqDC Create() => Create(new MaintainReqDC(), "Buildings.Maintain.Duration.Label");

    protected override int GetBuildingCount() => Settlement.Buildings.GetBuildingCountNeedingMaintenance(Building!.Id, IsResume);

    protected override float GetDays() => Settlement.Buildings.GetMaintenanceDaysTotal(Building!.Id, CrewFactor);

    protected override SettlerGroups GetCrews(int pCrewFactor) => Building!.GetMaintenanceCrews(pCrewFactor);

    protected override MaterialStacks GetMaterials(int pBuildingCount) =>
        Settlement.Buildings.GetTotalMaintenanceMaterials(Building!.Id);
}
