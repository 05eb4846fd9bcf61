namespace Tarq.Client;

/// <summary>What repairing the broken-down buildings of a type takes.</summary>
public sealed class RepairReqDC : CrewFactorReqDC
{
    public override int CrewFactor { get; set; } = 1;

    public Building? Building
    {
        get => Data as Building;
        set => Data = value;
    }

    protected override Settlement Settlement => Building!.Buildings.Settlement;

    protected override float ManagerFactor => GameDefs.ActionDefs.RepairManagerFactor;

    public static RepairReqDC Create() => Create(new RepairReqDC(), "Buildings.Repair.Duration.Label");

    protected override int GetBuildingCount() => Settlement.Buildings.GetBuildingCountNeedingRepair(Building!.Id, IsResume);

    protected override float GetDays() => Settlement.Buildings.GetRepairDaysTotal(Building!.Id, CrewFactor);

    protected override SettlerGroups GetCrews(int pCrewFactor) => Building!.GetRepairCrews(pCrewFactor);

    protected override MaterialStacks GetMaterials(int pBuildingCount) => Settlement.Buildings.GetTotalRepairMaterials(Building!.Id);
}
