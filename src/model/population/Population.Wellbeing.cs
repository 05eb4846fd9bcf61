/*
 * Tells whether a population property is in play yet, what its value is and how serious that value
 * is. The activity checks look at the settlement's phase or milestones, GetProperty and
 * SetProperty map the enum to the stored properties, and the severity methods turn two limits into
 * a grade through Rate. Reading, writing and grading do not check activity, so a caller that cares
 * has to ask IsActive itself.
 */
namespace Tarq.Shared;

// The population's properties: when they count, and when they are cause for alarm.
public partial class Population
{
    /// <summary>
    /// Phases are compared by their order in the enum, so reordering SettlementPhase would shift
    /// when this starts.
    /// </summary>
    public bool IsHealthActive() => Settlement.SettlementPhase > SettlementPhase.Landing;

    public bool IsHappinessActive() => Settlement.SettlementPhase > SettlementPhase.Landing;

    public bool IsCrimeLevelActive() => Settlement.SettlementPhase > SettlementPhase.Resource;

    public bool IsIndependenceActive() => false;

    /// <summary>
    /// Hangs on a milestone rather than a phase, and also gates ProcessBirths.
    /// </summary>
    public bool IsBirthingActive() => Settlement.Milestones.HasReached(Milestone.FIRST_NATAL_UNIT_BUILT);

    public bool IsActive(PopulationPropertyType pPropertyType) => pPropertyType switch
    {
        PopulationPropertyType.Health => IsHealthActive(),
        PopulationPropertyType.Happiness => IsHappinessActive(),
        PopulationPropertyType.CrimeLevel => IsCrimeLevelActive(),
        PopulationPropertyType.Independence => IsIndependenceActive(),
        PopulationPropertyType.BirthRate => IsBirthingActive(),
        _ => false,
    };

    /// <summary>
    /// The head count comes back as a float here and has no counterpart in SetProperty, which
    /// throws for it.
    /// </summary>
    public float GetProperty(PopulationPropertyType pPropertyType) => pPropertyType switch
    {
        PopulationPropertyType.Health => Health,
        PopulationPropertyType.Happiness => Happiness,
        PopulationPropertyType.CrimeLevel => CrimeLevel,
        PopulationPropertyType.Independence => Independence,
        PopulationPropertyType.BirthRate => BirthRate,
        PopulationPropertyType.TotalPopulation => GetTotalSettlerCount(),
        _ => throw new ArgumentOutOfRangeException(nameof(pPropertyType)),
    };

    /// <summary>
    /// The discard is needed because a switch expression cannot stand alone as a statement. The
    /// property setters clamp, so 1.3 is stored as 1.
    /// </summary>
    public void SetProperty(float pValue, PopulationPropertyType pPropertyType) => _ = pPropertyType switch
    {
        PopulationPropertyType.Health => Health = pValue,
        PopulationPropertyType.Happiness => Happiness = pValue,
        PopulationPropertyType.CrimeLevel => CrimeLevel = pValue,
        PopulationPropertyType.Independence => Independence = pValue,
        PopulationPropertyType.BirthRate => BirthRate = pValue,
        _ => throw new ArgumentOutOfRangeException(nameof(pPropertyType)),
    };

    public bool HealthIsDamaging() => HealthIsDamaging(Health);
    public bool HealthIsCritical() => HealthIsCritical(Health);
    public bool HappinessIsDamaging() => HappinessIsDamaging(Happiness);
    public bool HappinessIsCritical() => HappinessIsCritical(Happiness);
    public bool CrimeLevelIsDamaging() => CrimeLevelIsDamaging(CrimeLevel);
    public bool CrimeLevelIsCritical() => CrimeLevelIsCritical(CrimeLevel);

    /// <summary>
    /// The comparisons are strict: health of exactly 0.4 is not damaging yet. Each critical limit
    /// lies beyond the damaging one, so a critical value is damaging too.
    /// </summary>
    public static bool HealthIsDamaging(float pValue) => pValue < 0.4f;
    public static bool HealthIsCritical(float pValue) => pValue < 0.1f;
    public static bool HappinessIsDamaging(float pValue) => pValue < 0.2f;
    public static bool HappinessIsCritical(float pValue) => pValue < 0.05f;
    /// <summary>
    /// Crime is bad when high, so its limits are upper ones.
    /// </summary>
    public static bool CrimeLevelIsDamaging(float pValue) => pValue > 0.1f;
    public static bool CrimeLevelIsCritical(float pValue) => pValue > 0.5f;

    public static Severity GetHealthSeverity(float pValue) => Rate(HealthIsDamaging(pValue), HealthIsCritical(pValue));

    public static Severity GetHappinessSeverity(float pValue) =>
        Rate(HappinessIsDamaging(pValue), HappinessIsCritical(pValue));

    public static Severity GetCrimeLevelSeverity(float pValue) =>
        Rate(CrimeLevelIsDamaging(pValue), CrimeLevelIsCritical(pValue));

    public static Severity GetSeverity(PopulationPropertyType pPopulationPropertyType, float pValue) =>
        pPopulationPropertyType switch
        {
            PopulationPropertyType.Health => GetHealthSeverity(pValue),
            PopulationPropertyType.Happiness => GetHappinessSeverity(pValue),
            PopulationPropertyType.CrimeLevel => GetCrimeLevelSeverity(pValue),
            _ => Severity.None,
        };

    /// <summary>
    /// Critical has to be tested first: health of 0.05 passes both tests and must grade as
    /// Critical, while 0.3 is only a Warning.
    /// </summary>
    private static Severity Rate(bool pIsDamaging, bool pIsCritical) =>
        pIsCritical ? Severity.Critical : pIsDamaging ? Severity.Warning : Severity.None;
}
