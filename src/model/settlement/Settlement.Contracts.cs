/*
 * Keeps three expiry times in game time and answers from them whether a contract runs and for how
 * long. Nothing is switched off at expiry: IsRunning compares with GameTime.Time on each call, so
 * a contract ends simply because the clock passes it. The Add methods lengthen contracts through
 * Extend, and WarpToGameTime calls ShiftContracts when the colony changes its clock.
 */
namespace Tarq.Shared;

// The gold membership and the contracts with sponsors and logistics. Each is active until its expiry time.
public partial class Settlement
{
    private const int DAYS_PER_CONTRACT_YEAR = 365;

    [XmlIgnore]
    public DateTime TQOGoldMembershipExpiryTime { get; set; }

    [XmlIgnore]
    public DateTime InfluenceSponsorsExpiryTime { get; set; }

    [XmlIgnore]
    public DateTime InfluenceLogisticsExpiryTime { get; set; }

    public bool HasTQOGoldMembership() => IsRunning(TQOGoldMembershipExpiryTime);

    public bool HasInfluenceSponsors() => IsRunning(InfluenceSponsorsExpiryTime);

    public bool HasInfluenceLogistics() => IsRunning(InfluenceLogisticsExpiryTime);

    public TimeSpan GetRemainingTQOGoldMembershipTime() => GetRemainingTime(TQOGoldMembershipExpiryTime);

    public TimeSpan GetRemainingInfluenceSponsorsTime() => GetRemainingTime(InfluenceSponsorsExpiryTime);

    public TimeSpan GetRemainingInfluenceLogisticsTime() => GetRemainingTime(InfluenceLogisticsExpiryTime);

    /// <summary>Any but regular years count as a bonus, which the agency does not grant twice in a row.</summary>
    public void AddTQOGoldMembershipYears(int pYears, bool pIsRegular)
    {
        TQOGoldMembershipExpiryTime = Extend(TQOGoldMembershipExpiryTime, pYears);
        LastTQOGoldMembershipWasBonus = !pIsRegular;
    }

    public void AddInfluenceSponsorsYears(int pYears)
    {
        InfluenceSponsorsExpiryTime = Extend(InfluenceSponsorsExpiryTime, pYears);
        // The next shipment is filled up at once, after the new expiry is set, so
        // HasInfluenceSponsors already answers for the extended contract. Without such a shipment
        // nothing more happens.
        Shipments.GetNextShipmentLeavingEarth()?.FillUpSponsorsShipmentContent();
    }

    public void AddInfluenceLogisticsYears(int pYears) =>
        InfluenceLogisticsExpiryTime = Extend(InfluenceLogisticsExpiryTime, pYears);

    /// <summary>
    /// A membership still on its way in the next shipment blocks the bonus too. A missing shipment
    /// or content compares as null &gt; 0, which is false.
    /// </summary>
    public bool IsTQOGoldMembershipBonusBlocked() =>
        HasTQOGoldMembership()
        || LastTQOGoldMembershipWasBonus
        || Shipments.GetNextShipmentLeavingEarth()?.TQOContent?.TQOGoldMembershipYears > 0;

    private bool IsRunning(DateTime pExpiry) => pExpiry > GameTime.Time;

    private TimeSpan GetRemainingTime(DateTime pExpiry) => IsRunning(pExpiry) ? pExpiry - GameTime.Time : TimeSpan.Zero;

    /// <summary>
    /// A running contract grows from its end, an expired one from now: with 100 days left, one year
    /// gives 465 days, otherwise 365.
    /// </summary>
    private DateTime Extend(DateTime pExpiry, int pYears) =>
        (IsRunning(pExpiry) ? pExpiry : GameTime.Time).AddDays(pYears * DAYS_PER_CONTRACT_YEAR);

    private void ShiftContracts(float pSeconds)
    {
        TQOGoldMembershipExpiryTime = Shift(TQOGoldMembershipExpiryTime);
        InfluenceSponsorsExpiryTime = Shift(InfluenceSponsorsExpiryTime);
        InfluenceLogisticsExpiryTime = Shift(InfluenceLogisticsExpiryTime);

        // MinValue marks a contract that was never made. It stays put, since a negative shift
        // would push it out of the range of DateTime and throw.
        DateTime Shift(DateTime pExpiry) => pExpiry == DateTime.MinValue ? pExpiry : pExpiry.AddSeconds(pSeconds);
    }
}
