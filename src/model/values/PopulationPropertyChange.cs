namespace Tarq.Shared;

/// <summary>A building's effect on the population, which thins out over the settlers who share it.</summary>
public class PopulationPropertyChange(ChangeDef pChangeDef, Building pBuilding, int pSettlerCount)
    : BuildingChange(pChangeDef, pBuilding)
{
    public int SettlerCount { get; } = pSettlerCount;

    public override float GetChangeAmount(bool pConsiderShortage, bool pConsiderGroupShortage, bool pConsiderSubChanges)
    {
        var amount = base.GetChangeAmount(pConsiderShortage, pConsiderGroupShortage, pConsiderSubChanges);
        if (ChangeDef.ConstraintType == ChangeConstraintType.DontDistributeOverPopulation)
            return amount;
        return SettlerCount > 0 ? amount / SettlerCount : 0;
    }
}
