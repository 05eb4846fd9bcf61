/*
 * Refills or hides the row of figures whenever the bar refreshes. UpdateLocationStats picks the
 * summary for the current location, chooses the colours and hands each figure to Show. The lines
 * are made in Create, which must have run first, and are reused from one location to the next.
 */
namespace Tarq.Client;

// The key figures of a settlement in the title bar, from the summary that the ranking uses too.
public sealed partial class LocationBarController
{
    private const string PROPERTY_FORMAT = "PopulationProperty.Value";
    private const string NO_VALUE_FORMAT = "-";

    public void UpdateLocationStats()
    {
        // Null, which hides the whole row, outside the title bar modes or where the location is no
        // settlement.
        var summary = IsTitleBarOnly ? Location switch
        {
            Settlement own => own.GetOwnTarqSettlement(),
            TarqSettlement other => other,
            _ => null,
        } : null;
        _Stats.IsActive = summary is not null;
        if (summary is null)
            return;

        var library = ViewLib.instance;
        var (normal, warning, critical) = library is null
            ? (EEStatics.TextColorNormal, EEStatics.TextColorWarning, EEStatics.TextColorCritical)
            : (library.TextColorNormal, library.TextColorWarning, library.TextColorCritical);
        var hasPopulation = summary.PopulationCount > 0;

        Show(_StatsPopulation, summary.PopulationCount, hasPopulation ? normal : critical);
        // Critical is tested first, so it wins where a value is also damaging.
        ShowProperty(_StatsHealth, summary.Health, Population.HealthIsCritical(summary.Health) ? critical
            : Population.HealthIsDamaging(summary.Health) ? warning : normal);
        ShowProperty(_StatsHappiness, summary.Happiness, Population.HappinessIsCritical(summary.Happiness) ? critical
            : Population.HappinessIsDamaging(summary.Happiness) ? warning : normal);
        Show(_StatsTechs, summary.ResearchedTechCount, null);
        Show(_StatsBuildings, summary.BuildingCount, null);
        // Without a client the line stays hidden, and its value is not refreshed.
        _StatsLandLicensed.IsActive = Client.Instance?.AllowsLand() ?? false;
        if (_StatsLandLicensed.IsActive)
            Show(_StatsLandLicensed, summary.LandLicensed, null);

        void ShowProperty(IconLabelValueEC pLine, float pValue, Color pColor)
        {
            // Set on each call, because the line is reused: going from 0 settlers to 5 must
            // replace "-" again.
            pLine.ValueFormatString = hasPopulation ? PROPERTY_FORMAT : NO_VALUE_FORMAT;
            Show(pLine, pValue, hasPopulation ? pColor : normal);
        }
    }

    /// <summary>
    /// A null colour leaves the line's present one.
    /// </summary>
    private static void Show(IconLabelValueEC pLine, float pValue, Color? pColor)
    {
        pLine.Value = pValue;
        if (pColor is { } color)
            pLine.MainColor = color;
        pLine.UpdateController();
    }
}
