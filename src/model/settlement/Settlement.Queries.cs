/*
 * Computes figures on demand from the population, buildings, shipments and enhancements, and from
 * the lists that the last pass left behind. Nothing is cached here, so an answer is as current as
 * the data it reads. Usages are settlers divided by capacity, and the static checks grade such a
 * ratio as damaging or critical. SetProperty is the one method here that changes the colony.
 */
namespace Tarq.Shared;

// The figures that views, actions and definitions ask of the colony.
public partial class Settlement
{
    public const int OCCUPIED_AREA_MIN = 100;
    public const int OCCUPIED_AREA_MAX = 35000;

    private const float FULL_USAGE = 1;
    private const float CRITICAL_LIVING_SPACE_USAGE = 1.2f;
    private const float CRITICAL_CHILD_CARE_USAGE = 2;
    private const int GRID_VIEW_MEGABYTES = 4000;
    private const float GRID_VIEW_MAX_LATITUDE = 75;

    /// <summary>
    /// One applied enhancement of these four is enough for HasAppliedFuelCells.
    /// </summary>
    private static readonly string[] FUEL_CELL_ENHANCEMENTS =
        ["FueledWaterRovers", "FueledIceRovers", "FueledRegolithRovers", "FueledNitrogenRovers"];

    /// <summary>
    /// Usage is damaging as soon as the space is exactly full. With room for 100, damage starts at
    /// 100 settlers and the critical range at 120; child care turns critical only at twice its
    /// capacity.
    /// </summary>
    public static bool IsLivingSpaceUsageDamaging(float pLivingSpaceUsage) => pLivingSpaceUsage >= FULL_USAGE;

    public static bool IsLivingSpaceUsageCritical(float pLivingSpaceUsage) =>
        pLivingSpaceUsage >= CRITICAL_LIVING_SPACE_USAGE;

    public static bool IsChildCareUsageDamaging(float pChildCareUsage) => pChildCareUsage >= FULL_USAGE;

    public static bool IsChildCareUsageCritical(float pChildCareUsage) => pChildCareUsage >= CRITICAL_CHILD_CARE_USAGE;

    /// <summary>
    /// Reads the field and not the Population property, which throws while there is no population.
    /// That way ToString and the founding code get 0 instead of an exception.
    /// </summary>
    public int GetSettlerCount() => mPopulation?.GetTotalSettlerCount() ?? 0;

    /// <summary>Everybody who is not away exploring.</summary>
    public int GetSettlerCountInSettlement() =>
        mPopulation?.GetTotalSettlerCount(pIncludeSick: true, pIncludeExplorers: false) ?? 0;

    /// <summary>The settlers of a type once all shipments have arrived.</summary>
    public int GetSettlerForecast(SettlerType pSettlerType) =>
        Population.GetTotalSettlerCount(pSettlerType) + Shipments.GetPendingSettlerCount(pSettlerType);

    /// <summary>
    /// Explorers who are away take up no living space, so they are left out.
    /// </summary>
    public float GetLivingSpaceUsage() => GetUsage(GetSettlerCountInSettlement(), Buildings.GetTotalLivingSpace(true));

    public float GetChildCareUsage() =>
        GetUsage(Population.GetTotalSettlerCount(SettlerType.Child), Buildings.GetChildCareCapacity(true));

    public int GetBuildingCount() => Buildings.GetTotalBuildingCount();

    public float GetStorageCapacity(StorageType pStorageType) =>
        Buildings.Sum(group => group.GetStorageCapacity(pStorageType));

    public int GetOccupiedArea() => Buildings.GetOccupiedArea(true);

    /// <summary>
    /// Maps the occupied area linearly onto 0 to 1: 100 or less gives 0, 17550 gives 0.5, and 35000
    /// or more gives 1. The cast to float prevents an integer division, which would yield only 0 or
    /// 1.
    /// </summary>
    public override float GetRelativeSize() =>
        (Math.Clamp(GetOccupiedArea(), OCCUPIED_AREA_MIN, OCCUPIED_AREA_MAX) - OCCUPIED_AREA_MIN)
        / (float)(OCCUPIED_AREA_MAX - OCCUPIED_AREA_MIN);

    public override float GetLandLicensed() => LandLicensed;

    public float GetDaysAfterLanding() => (float)GameTime.UpGameTime.TotalDays;

    /// <summary>The active changes of one material in the last pass.</summary>
    public Changes GetChanges(MaterialType pMaterialType) =>
    [
        .. LastChanges.Where(change =>
            change is { Category: ValueCategory.SettlementMaterial, IsActive: true }
            && change.MaterialType == pMaterialType),
    ];

    /// <summary>
    /// The organization's bans do not bind an autark colony.
    /// </summary>
    public bool IsTechForbidden(string pTechName) => Organization.ForbiddenTechs.Contains(pTechName) && !IsAutark();

    public bool HasAppliedFuelCells() => FUEL_CELL_ENHANCEMENTS.Any(IsApplied);

    /// <summary>
    /// A report alone is not enough; LastActions must also hold the action that delivers it.
    /// </summary>
    public bool IsReporting() =>
        Report is not null && LastActions.Any(action => action.GetActionType() == ActionType.ReportToTQO);

    /// <summary>
    /// The memory must exceed the limit, while a latitude of exactly 75 is still allowed, north or
    /// south.
    /// </summary>
    public bool SupportsGridView() =>
        Device.Facts.MemoryMegabytes > GRID_VIEW_MEGABYTES && Coord.LatitudeAbs <= GRID_VIEW_MAX_LATITUDE;

    public float GetProperty(SettlementPropertyType pPropertyType) => pPropertyType switch
    {
        SettlementPropertyType.PopulationCount => GetSettlerCount(),
        SettlementPropertyType.LandLicensed => LandLicensed,
        SettlementPropertyType.LandUsed => Buildings.GetUsedLand(),
        SettlementPropertyType.Longitude => Coord.Lon,
        SettlementPropertyType.Latitude => Coord.Lat,
        _ => throw new ArgumentOutOfRangeException(nameof(pPropertyType)),
    };

    /// <summary>
    /// Only the licensed land can be set, and a fraction is cut off: 12.9 becomes 12. The other
    /// properties that GetProperty knows are refused with an exception.
    /// </summary>
    public void SetProperty(float pValue, SettlementPropertyType pPropertyType)
    {
        if (pPropertyType != SettlementPropertyType.LandLicensed)
            throw new ArgumentOutOfRangeException($"Cannot set settlement property '{pPropertyType}'!");

        LandLicensed = MathF.Truncate(pValue);
    }

    /// <summary>
    /// Without capacity the usage is 0 and not infinite, so it counts as neither damaging nor
    /// critical.
    /// </summary>
    private static float GetUsage(int pSettlers, float pCapacity) => pCapacity > 0 ? pSettlers / pCapacity : 0;

    /// <summary>
    /// An enhancement that is not in the list yields null, which fails the pattern and gives false.
    /// </summary>
    private bool IsApplied(string pEnhancement) =>
        Enhancements.GetEnhancement(pEnhancement) is { State: EnhancementState.Applied };
}
