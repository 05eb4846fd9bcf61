/*
 * Turns an amount of soil samples into a reward: For picks the terms by grade, and Draw makes the
 * single draws and gathers them in a new content, which the caller adds to a shipment.
 */
namespace Tarq.Shared;

/// <summary>The terms on which the agency rewards one grade of soil samples.</summary>
internal readonly record struct SoilSampleReward(float ThrowsPerUnit, float PremiumChance, float SettlerChance)
{
    public static SoilSampleReward For(MaterialType pSampleType)
    {
        var defs = GameDefs.ActionDefs;
        return pSampleType switch
        {
            MaterialType.Spl_Unusual => new(defs.TQOBonusThrowsUnusal,
                defs.TQOBonusPremiumChanceUnusual, defs.TQOBonusSettlerChanceUnusual),
            MaterialType.Spl_Fascinating => new(defs.TQOBonusThrowsFascinating,
                defs.TQOBonusPremiumChanceFascinating, defs.TQOBonusSettlerChanceFascinating),
            MaterialType.Spl_Sensational => new(defs.TQOBonusThrowsSensational,
                defs.TQOBonusPremiumChanceSensational, defs.TQOBonusSettlerChanceSensational),
            _ => throw new ArgumentException($"MaterialType '{pSampleType}' not supported!"),
        };
    }

    /// <summary>A fraction of a draw is the chance of a whole one. At most one draw wins a membership.</summary>
    public ShipmentContent Draw(float pSampleAmount, Settlement pSettlement)
    {
        var throws = ThrowsPerUnit * pSampleAmount;
        // The loop runs once per started throw, and only its first draw can be empty. With 0.5
        // throws per unit and 2.5 units, 1.25 throws make 2 draws, the first empty with a chance
        // of 0.75. An amount of 0 makes none.
        var emptyChance = MathF.Ceiling(throws) - throws;
        var isPremiumBlocked = pSettlement.IsTQOGoldMembershipBonusBlocked();

        var reward = new ShipmentContent();
        for (var i = 0; i < throws; i++)
        {
            // Looks at the years won so far, so the chance falls to 0 after the first win.
            var premiumChance = isPremiumBlocked || reward.TQOGoldMembershipYears > 0 ? 0 : PremiumChance;
            reward.AddElements(Shipment.CreateShipmentContentWithOneElement(pMaterialAmountFactor: 1, SettlerChance,
                premiumChance, GameDefs.ActionDefs.TQOBonusPremiumYears, i == 0 ? emptyChance : 0, pSettlement));
        }
        return reward;
    }
}
