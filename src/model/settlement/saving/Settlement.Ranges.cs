using System.Collections.Frozen;
using System.Numerics;
using System.Reflection;

namespace Tarq.Shared;

// The ranges of what a settlement file holds. The checksum leaves parts of a save out, and a copied or hand-edited
// file can carry a checksum that matches, so nothing read reaches the colony before it has passed these.
public partial class Settlement
{
    /// <summary>Older than any settler lives.</summary>
    public const int MAX_SAVED_AGE = 200;

    /// <summary>Far more of anything than a colony holds; a larger count would keep a pass busy for ever.</summary>
    public const int MAX_SAVED_COUNT = 1_000_000;

    /// <summary>Far more of a material, of data or of land than a colony holds, or owes.</summary>
    public const float MAX_SAVED_AMOUNT = 1e9f;

    /// <summary>Far longer than anything in a colony takes, in game days.</summary>
    public const float MAX_SAVED_DAYS = 1e6f;

    private static readonly SavedRange COUNT = new(0, MAX_SAVED_COUNT);
    private static readonly SavedRange SIGNED_COUNT = new(-MAX_SAVED_COUNT, MAX_SAVED_COUNT);
    private static readonly SavedRange AGE = new(0, MAX_SAVED_AGE);
    private static readonly SavedRange AMOUNT = new(0, MAX_SAVED_AMOUNT);
    private static readonly SavedRange SIGNED_AMOUNT = new(-MAX_SAVED_AMOUNT, MAX_SAVED_AMOUNT);
    private static readonly SavedRange DAYS = new(-MAX_SAVED_DAYS, MAX_SAVED_DAYS);
    private static readonly SavedRange FRACTION = new(0, 1);

    /// <summary>An identifier. The checks of its record also look up those that name a definition.</summary>
    private static readonly SavedRange ID = new(0, int.MaxValue);

    /// <summary>Any value of its kind: a code, or the checksum, which the file must match.</summary>
    private static SavedRange Any<T>() where T : INumber<T>, IMinMaxValue<T> =>
        new(double.CreateChecked(T.MinValue), double.CreateChecked(T.MaxValue));

    /// <summary>The range of every number that the settlement file holds, by the record that declares it.</summary>
    private static readonly FrozenDictionary<(Type, string), SavedRange> SAVED_RANGES =
        new Dictionary<(Type, string), SavedRange>
        {
            [(typeof(Settlement), nameof(OrganizationId))] = ID,
            [(typeof(Settlement), nameof(LandLicensed))] = SIGNED_AMOUNT,
            [(typeof(Settlement), nameof(BuddyCode))] = Any<uint>(),
            [(typeof(Settlement), nameof(AdInterval))] = COUNT,
            [(typeof(Settlement), nameof(AdsToday))] = COUNT,
            [(typeof(Settlement), nameof(AdsDailyMax))] = COUNT,
            [(typeof(Settlement), nameof(AdLastDayRT))] = ID,
            [(typeof(Settlement), nameof(Checksum))] = Any<long>(),
            [(typeof(Settlement), nameof(GamePhaseByte))] = SavedRange.Named<SettlementPhase>(),
            [(typeof(Settlement), nameof(FDVersionWhenStartingSettlement))] = ID,
            [(typeof(PlanetaryLocation), nameof(PlanetaryLocation.Id))] = ID,
            [(typeof(PlanetaryCoord), nameof(PlanetaryCoord.Lat))] = new(-90, 90),
            [(typeof(PlanetaryCoord), nameof(PlanetaryCoord.Lon))] = new(-180, 180),
            [(typeof(GameTime), nameof(GameTime.Factor))] = new(0, MAX_SAVED_AMOUNT),
            [(typeof(Population), nameof(Population.Health))] = FRACTION,
            [(typeof(Population), nameof(Population.Happiness))] = FRACTION,
            [(typeof(Population), nameof(Population.CrimeLevel))] = FRACTION,
            [(typeof(Population), nameof(Population.Independence))] = FRACTION,
            [(typeof(Population), nameof(Population.BirthRate))] = FRACTION,
            [(typeof(Population), nameof(Population.BirthsLastYear))] = COUNT,
            [(typeof(Population), nameof(Population.ComeOfAgeLastYear))] = COUNT,
            [(typeof(Population), nameof(Population.RetirementsLastYear))] = COUNT,
            [(typeof(Population), nameof(Population.ElderDeathsLastYear))] = COUNT,
            [(typeof(Population), nameof(Population.AdultStartingAge))] = AGE,
            [(typeof(Population), nameof(Population.ElderStartingAge))] = AGE,
            [(typeof(SettlerGroup), nameof(SettlerGroup.TypeByte))] = SavedRange.Named<SettlerType>(),
            [(typeof(SettlerGroup), nameof(SettlerGroup.Count))] = COUNT,
            [(typeof(AgeGroup), nameof(AgeGroup.Age))] = AGE,
            [(typeof(AgeGroup), nameof(AgeGroup.Count))] = COUNT,
            [(typeof(Building), nameof(Building.Id))] = ID,
            [(typeof(Building), nameof(Building.Amount))] = COUNT,
            [(typeof(Building), nameof(Building.StateByte))] = SavedRange.Named<BuildingState>(),
            [(typeof(Building), nameof(Building.StateBeforeActionByte))] = SavedRange.Named<BuildingState>(),
            [(typeof(Enhancement), nameof(Enhancement.Id))] = ID,
            [(typeof(Enhancement), nameof(Enhancement.StateByte))] = SavedRange.Named<EnhancementState>(),
            [(typeof(MaterialStack), nameof(MaterialStack.TypeId))] = SavedRange.Named<MaterialType>(),
            [(typeof(MaterialStack), nameof(MaterialStack.Amount))] = AMOUNT,
            [(typeof(Tech), nameof(Tech.Id))] = ID,
            [(typeof(Tech), nameof(Tech.StateByte))] = SavedRange.Named<TechState>(),
            [(typeof(Tech), nameof(Tech.Completion))] = FRACTION,
            [(typeof(GridLayout), nameof(GridLayout.DistrictPadding))] = COUNT,
            [(typeof(GridLayout), nameof(GridLayout.BuildingPadding))] = COUNT,
            [(typeof(GridLayout), nameof(GridLayout.DistrictShapeByte))] = SavedRange.Named<DistrictShape>(),
            [(typeof(GridLayout), nameof(GridLayout.DistrictMixByte))] = SavedRange.Named<DistrictMix>(),
            [(typeof(GridDistrict), nameof(GridDistrict.Id))] = COUNT,
            [(typeof(GridDistrict), nameof(GridDistrict.Type))] = COUNT,
            [(typeof(GridBuilding), nameof(GridBuilding.Type))] = COUNT,
            [(typeof(GridBuilding), nameof(GridBuilding.StateByte))] = SavedRange.Named<BuildingState>(),
            [(typeof(GridArea), nameof(GridArea.X))] = SIGNED_COUNT,
            [(typeof(GridArea), nameof(GridArea.Y))] = SIGNED_COUNT,
            [(typeof(GridArea), nameof(GridArea.Width))] = COUNT,
            [(typeof(GridArea), nameof(GridArea.Height))] = COUNT,
            [(typeof(Analysis), nameof(Analysis.Number))] = COUNT,
            [(typeof(Analysis), nameof(Analysis.PhaseByte))] = SavedRange.Named<AnalysisPhase>(),
            [(typeof(Analysis), nameof(Analysis.SampleTypeByte))] = SavedRange.Named<MaterialType>(),
            [(typeof(Analysis), nameof(Analysis.SampleAmount))] = AMOUNT,
            [(typeof(Analysis), nameof(Analysis.SamplesLeft))] = SIGNED_AMOUNT,
            [(typeof(Analysis), nameof(Analysis.RemainingDays))] = DAYS,
            [(typeof(SettlementBonus), nameof(SettlementBonus.Value))] = SIGNED_AMOUNT,
            [(typeof(SettlementBonus), nameof(SettlementBonus.TypeByte))] = SavedRange.Named<SettlementBonusType>(),
            [(typeof(SettlementBonus), nameof(SettlementBonus.OriginTypeByte))] = SavedRange.Named<ChangeOriginType>(),
            [(typeof(SettlementBonus), nameof(SettlementBonus.MaterialTypeByte))] = SavedRange.Named<MaterialType>(),
            [(typeof(SettlementBonus), nameof(SettlementBonus.StorageTypeByte))] = SavedRange.Named<StorageType>(),
            [(typeof(Course), nameof(Course.Number))] = COUNT,
            [(typeof(Course), nameof(Course.PhaseByte))] = SavedRange.Named<CoursePhase>(),
            [(typeof(Course), nameof(Course.CourseTypeByte))] = SavedRange.Named<SettlerType>(),
            [(typeof(Course), nameof(Course.RemainingDays))] = DAYS,
            [(typeof(Shipment), nameof(Shipment.Number))] = COUNT,
            [(typeof(Shipment), nameof(Shipment.StateByte))] = SavedRange.Named<ShipmentState>(),
            [(typeof(ShipmentContent), nameof(ShipmentContent.TQOGoldMembershipYears))] = COUNT,
            [(typeof(Explorations), nameof(Explorations.UnsentData))] = AMOUNT,
            [(typeof(Exploration), nameof(Exploration.Number))] = COUNT,
            [(typeof(Exploration), nameof(Exploration.PhaseByte))] = SavedRange.Named<ExplorationPhase>(),
            [(typeof(Exploration), nameof(Exploration.RemainingDays))] = DAYS,
            [(typeof(Exploration), nameof(Exploration.YieldRate))] = AMOUNT,
            [(typeof(Exploration), nameof(Exploration.CollectedData))] = AMOUNT,
            [(typeof(Report), nameof(Report.PhaseByte))] = SavedRange.Named<ReportPhase>(),
            [(typeof(Report), nameof(Report.Days))] = DAYS,
            [(typeof(Report), nameof(Report.TotalExplorationData))] = AMOUNT,
            [(typeof(Report), nameof(Report.SentExplorationData))] = AMOUNT,
            [(typeof(Report), nameof(Report.LandLicenseEarned))] = AMOUNT,
            [(typeof(Influence), nameof(Influence.RemainingDays))] = DAYS,
            [(typeof(GameLogEntry), nameof(GameLogEntry.Amount))] = SIGNED_AMOUNT,
        }.ToFrozenDictionary();

    /// <summary>The range of a number that a record of the settlement file holds; none for any other member.</summary>
    public static SavedRange? SavedRangeOf(PropertyInfo pMember) =>
        pMember.DeclaringType is { } record && SAVED_RANGES.TryGetValue((record, pMember.Name), out var range)
            ? range
            : null;

    /// <summary>
    /// To be called on a settlement as it was read or downloaded, with the definitions loaded and before it is
    /// initialised. A value out of range, or a definition that it names and the game lacks, fails the settlement as a
    /// wrong checksum does.
    /// </summary>
    public void VerifyValues() => SavedValues.Verify(this, nameof(Settlement), VerifyRecord, SavedRangeOf);

    private static void VerifyRecord(object pRecord, string pPath)
    {
        switch (pRecord)
        {
            case Settlement settlement:
                RequireKnown(GameDefs.OrganizationDefs.GetOrgDef(settlement.OrganizationId), pPath + ".OrganizationId",
                    settlement.OrganizationId);
                break;
            case GameTime clock:
                Require(GameTime.IsPreset(clock.Factor), pPath + ".Factor", clock.Factor);
                break;
            case Population people:
                // Ages are kept one group each, so there cannot be more groups than ages.
                Require(people.AgeGroups.Count <= MAX_SAVED_AGE + 1,
                    pPath + ".AgeGroups.Count", people.AgeGroups.Count);
                break;
            case SettlerGroup group:
                RequireCount(group.SickCount, pPath + ".SickCount");
                RequireCount(group.ExploreCount, pPath + ".ExploreCount");
                break;
            case Building building:
                RequireKnown(GameDefs.BuildingDefs.GetBuildingTechName(building.Id), pPath + ".Id", building.Id);
                RequireFraction(building.Completion, pPath + ".Completion");
                break;
            case Enhancement enhancement:
                RequireKnown(GameDefs.BuildingDefs.GetEnhancementTechName(enhancement.Id),
                    pPath + ".Id", enhancement.Id);
                break;
            case MaterialStack stack:
                RequireKnown(GameDefs.MaterialDefs.GetMaterialDef(stack.Type), pPath + ".Type", stack.Type);
                break;
            case Exploration exploration:
                RequireKnown(GameDefs.ExplorationDefs.GetDef(exploration.Type), pPath + ".Type", exploration.Type);
                break;
            case Analysis analysis:
                RequireKnown(GameDefs.AnalysisDefs.GetActionDef(analysis.SampleType), pPath + ".SampleType",
                    analysis.SampleType);
                break;
            case Course course:
                RequireKnown(GameDefs.CourseDefs.GetDef(course.CourseType), pPath + ".CourseType", course.CourseType);
                break;
            case Shipment shipment:
                Require(DAYS.Holds(shipment.RemainingDays), pPath + ".RemainingDays", shipment.RemainingDays);
                break;
            case ShipmentContent content:
                RequireCount(content.ThrowsSettler, pPath + ".ThrowsSettler");
                RequireCount(content.ThrowsMaterial, pPath + ".ThrowsMaterial");
                break;
        }
    }

    /// <summary>A summary of another settlement from the server: numbers finite, a place on the planet.</summary>
    public static void VerifyValues(TarqSettlement pSummary) => SavedValues.Verify(pSummary, nameof(TarqSettlement),
        static (record, path) =>
        {
            if (record is PlanetaryCoord coord)
                VerifyCoord(coord, path);
        });

    private static void VerifyCoord(PlanetaryCoord pCoord, string pPath)
    {
        Require(pCoord.Lat is >= -90 and <= 90, pPath + ".Lat", pCoord.Lat);
        Require(pCoord.Lon is >= -180 and <= 180, pPath + ".Lon", pCoord.Lon);
    }

    /// <summary>What the file names by its id must have a definition in the game.</summary>
    private static void RequireKnown(object? pDefinition, string pPath, object pId) =>
        Require(pDefinition is not null, pPath, pId);

    private static void RequireCount(int pCount, string pPath) =>
        Require(pCount is >= 0 and <= MAX_SAVED_COUNT, pPath, pCount);

    /// <summary>Also refuses NaN, which no comparison lets through.</summary>
    private static void RequireFraction(float pValue, string pPath) => Require(pValue is >= 0 and <= 1, pPath, pValue);

    private static void Require(bool pIsInRange, string pPath, object pValue)
    {
        if (!pIsInRange)
            throw SavedValues.OutOfRange(pPath, pValue);
    }
}
