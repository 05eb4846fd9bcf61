namespace Tarq.Shared;

// The guard against damaged or edited save files. Stored files rely on exactly these values being covered.
public partial class Settlement
{
    private const long OPTIONAL_RECORD_ADDEND = 7_340_033;
    private const long FINAL_ADDEND = 4_611_686_027_391_854_209;

    public long CalcChecksum() => CalcOwnChecksum() + CalcRecordsChecksum() + FINAL_ADDEND;

    /// <summary>To be called right before the settlement is written.</summary>
    public void UpdateChecksum() => Checksum = CalcChecksum();

    /// <summary>To be called on a settlement as it was read, before it is initialised.</summary>
    public void VerifyChecksum()
    {
        if (Checksum != CalcChecksum())
            throw new ArgumentException("Settlement corrupt!");
    }

    private long CalcOwnChecksum() =>
        SaveHash.Of(LandLicensed) + OrganizationId + GamePhaseByte + BuddyCode
        + SaveHash.Of(TQOGoldMembershipExpiryTimeString) + SaveHash.Of(LastTQOGoldMembershipWasBonus)
        + SaveHash.Of(InfluenceSponsorsExpiryTimeString) + SaveHash.Of(InfluenceLogisticsExpiryTimeString)
        + SaveHash.Of(LastProcessingGTString)
        + AdInterval + AdsToday + AdsDailyMax + AdLastDayRT + FDVersionWhenStartingSettlement;

    private long CalcRecordsChecksum() =>
        Population.CalcChecksum() + DesertedSettlers.CalcChecksum()
        + Buildings.CalcChecksum() + Enhancements.CalcChecksum()
        + MaterialStacks.CalcChecksum() + VentedStacks.CalcChecksum()
        + ResearchedTechs.CalcChecksum() + Analyses.CalcChecksum() + AnalysisBoni.CalcChecksum()
        + Shipments.CalcChecksum() + Explorations.CalcChecksum()
        + Milestones.CalcChecksum() + GameTime.CalcChecksum()
        + (Report?.CalcChecksum() ?? 0) + OPTIONAL_RECORD_ADDEND
        + (Influence?.CalcChecksum() ?? 0) + OPTIONAL_RECORD_ADDEND;
}
