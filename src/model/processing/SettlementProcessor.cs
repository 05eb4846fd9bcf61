namespace Tarq.Shared;

/// <summary>
/// One pass of the simulation. Rates are scaled by the days that it covers; what happens once a day or once a year
/// happens in the pass that crosses into that day.
/// </summary>
public sealed partial class SettlementProcessor
{
    public SettlementProcessor(Settlement pSettlement, float pDaysSinceLastProcessing)
    {
        Settlement = pSettlement;
        DaysSinceLastProcessing = pDaysSinceLastProcessing;

        IsNewDay = Now.AddDays(-pDaysSinceLastProcessing).Day != Now.Day;
        if (IsNewDay)
            TypeLib.Logger.Info("...#### CROSSED DAY BORDER ! ####");

        IsLandingDay = IsNewDay && Now.DayOfYear == pSettlement.GameTime.FoundationTime.DayOfYear;
        if (IsLandingDay)
            TypeLib.Logger.Info("...#### REACHED LANDING DAY! ####");
    }

    public float DaysSinceLastProcessing { get; }

    public bool IsNewDay { get; }

    /// <summary>The pass enters the anniversary of the landing.</summary>
    public bool IsLandingDay { get; }

    private Settlement Settlement { get; }

    private DateTime Now => Settlement.GameTime.Time;

    private Population Population => Settlement.Population;

    private Buildings Buildings => Settlement.Buildings;

    private MaterialStacks Stocks => Settlement.MaterialStacks;

    private Changes Changes => Settlement.LastChanges;

    private Assignments Assignments => Settlement.LastAssignments;

    public void DoAll()
    {
        ProcessShipments();

        // Start from a colony in which everything works. The boni are still those of the pass before.
        AutoSwitchOnBuildings();
        CollectChangesAndCapacities();
        CollectActions();
        ClearAssignments();
        ClearBuildingShortages();
        SwitchOffBuildingsDueToMaterialShortage(pAlignAssignments: false);

        // Elders die at last year's age, and the newborn do not age in the year of their birth.
        if (IsLandingDay)
        {
            ProcessElderMortality();
            AgeSettlers();
            ProcessChildBirth();
            LifeCycleSummary();
        }

        // Explorers and the sick cannot work; of the rest, buildings get their crews before actions do.
        UnmarkExplorers();
        MarkExplorers();
        ProcessExplorations();
        AssignExplorers();
        AssignSick();
        AssignOperationsOrSwitchOffBuildings();
        Settlement.RecalcSettlementBoni();

        // A producer without a crew may have left its consumers short.
        SwitchOffBuildingsDueToMaterialShortage(pAlignAssignments: true);
        ApplyProductionAndConsumption();
        ProcessSpoilageAndOverflow();
        ApplyEffectsOnActiveBuildings();

        AssignCrewsOrAbortActions();
        ProcessActionsWithoutExplorations();
        CheckForNewEvents();
        ApplyPopulationPropertyChanges();
        AssignIdle();
    }

    public void UpdateSettlementBoni() => Settlement.RecalcSettlementBoni();

    private void CollectChangesAndCapacities() => new ChangeCollector(Settlement).Collect();

    /// <summary>Power changes by the hour, everything else by the day.</summary>
    private static int GetRatePeriodsPerDay(MaterialType pMaterial) =>
        pMaterial == MaterialType.Ess_Power ? GameTime.HOURS_PER_DAY : 1;

    /// <summary>The rate at which an amount of a material goes within this pass.</summary>
    private float ToRate(MaterialType pMaterial, float pAmount) =>
        DaysSinceLastProcessing > 0 ? pAmount / DaysSinceLastProcessing / GetRatePeriodsPerDay(pMaterial) : 0;

    private float GetNetChange(MaterialType pMaterial) =>
        Changes.GetChange(pMaterial, DaysSinceLastProcessing, pConsiderShortage: false, pConsiderGroupShortage: false);

    private static float GetFullRate(Change pChange) =>
        pChange.GetChangeAmount(pConsiderShortage: false, pConsiderGroupShortage: false);
}
