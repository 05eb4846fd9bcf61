namespace Tarq.Shared;

/// <summary>A change that a building group causes while it is on, at the group's efficiency.</summary>
public class BuildingChange(ChangeDef pChangeDef, Building pBuilding) : Change(pChangeDef, pBuilding.Amount)
{
    public Building Building { get; } = pBuilding;

    public override bool IsActive => Building.State == BuildingState.On;

    public override float GetChangeAmount(
        bool pConsiderShortage, bool pConsiderGroupShortage, bool pConsiderSubChanges) =>
        base.GetChangeAmount(pConsiderShortage, pConsiderGroupShortage, pConsiderSubChanges) * Building.GetEfficiency();
}
