namespace Tarq.Shared;

// What actions ask of the settlement: how fast it works, and whether it can pay.
public partial class Settlement
{
    /// <summary>However heavy the penalties, work never stops or runs backwards.</summary>
    private const float SLOWEST_WORK_SPEED = 0.01f;

    internal float GetConstructionSpeed() => GetWorkSpeed(SettlementBonusType.ConstructionSpeed);

    internal float GetResearchSpeed() => GetWorkSpeed(SettlementBonusType.RnDSpeed);

    internal bool CanAfford(MaterialStacks pCosts) =>
        pCosts.TrueForAll(cost => MaterialStacks.GetStack(cost.Type)?.Amount >= cost.Amount);

    internal void Pay(MaterialStacks pCosts)
    {
        foreach (var cost in pCosts)
            MaterialStacks.AddMaterial(cost.Type, -cost.Amount);
    }

    private float GetWorkSpeed(SettlementBonusType pBonusType) =>
        Math.Max(1 + LastBoni.GetTotalValue(pBonusType), SLOWEST_WORK_SPEED);
}
