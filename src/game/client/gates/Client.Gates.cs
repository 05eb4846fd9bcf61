/*
 * The gates store nothing: they work out their answer at each call from the settlement, the
 * settings and the viewed location, so it holds only for that moment. Most lean on Phase and
 * HasResearched, which turn a missing settlement into Undefined and false. The phase checks
 * compare enum values, so the order of SettlementPhase matters.
 */
namespace Tarq.Client;

// The feature gates: the interface asks here which features the colony has unlocked and may show now.
public sealed partial class Client
{
    /// <summary>
    /// Open from Resource itself onwards, one phase before AllowsLand and AllowsCrimeLevel, and
    /// closed again once the settlement is registered.
    /// </summary>
    public bool AllowsRegistration() =>
        Phase >= SettlementPhase.Resource && Settlement is { IsRegisteredWithTarqServer: false }
            && IsViewingOwnSettlement;

    public bool AllowsRanking() =>
        Settlement is { IsRegisteredWithTarqServer: true } settlement && settlement.HasTQOGoldMembership()
        && HasResearched("ReportToTQO") && IsViewingOwnSettlement;

    public bool AllowsGameLog() => IsViewingOwnSettlement;

    public bool AllowsSettings() => IsViewingOwnSettlement;

    public bool AllowsHints() => IsViewingOwnSettlement && !Settings.HideHints;

    public bool AllowsDashboard() => IsViewingOwnSettlement && HasResearchedDashboard() && !Settings.HideDashboard;

    public bool HasResearchedDashboard() => HasResearched("Dashboard");

    /// <summary>
    /// Looks at the research alone, so unlike AllowsReportToTQO it stays true during a report and
    /// while another location is viewed.
    /// </summary>
    public bool AllowsTQOEntry() => HasResearched("ReportToTQO");

    public bool AllowsReportToTQO() =>
        HasResearched("ReportToTQO") && Settlement is { } settlement && !settlement.IsReporting()
            && IsViewingOwnSettlement;

    public bool AllowsLand() => Phase > SettlementPhase.Resource;

    public bool AllowsDeactivate() => HasResearched("Deactivate");

    public bool AllowsDismantle() => HasResearched("Dismantle");

    /// <summary>
    /// Each of the three sample types has a technology of its own; any other material gives false.
    /// </summary>
    public bool AllowsAnalyze(MaterialType pSoilSampleType) => pSoilSampleType switch
    {
        MaterialType.Spl_Unusual => HasResearched("AnalyzeUnusual"),
        MaterialType.Spl_Fascinating => HasResearched("AnalyzeFascinating"),
        MaterialType.Spl_Sensational => HasResearched("AnalyzeSensational"),
        _ => false,
    };

    public bool AllowsCrimeLevel() => Phase > SettlementPhase.Resource;

    public bool AllowsAds() => Phase > SettlementPhase.Landing;

    private SettlementPhase Phase => Settlement?.SettlementPhase ?? SettlementPhase.Undefined;

    private bool HasResearched(string pTechName) => Settlement?.ResearchedTechs.HasResearched(pTechName) ?? false;
}
