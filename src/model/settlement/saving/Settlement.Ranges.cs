namespace Tarq.Shared;

// The ranges of what a settlement file holds. The checksum leaves parts of a save out, and a copied or hand-edited
// file can carry a checksum that matches, so nothing read reaches the colony before it has passed these.
public partial class Settlement
{
    /// <summary>Older than any settler lives.</summary>
    public const int MAX_SAVED_AGE = 200;

    /// <summary>Far more of anything than a colony holds; a larger count would keep a pass busy for ever.</summary>
    public const int MAX_SAVED_COUNT = 1_000_000;

    /// <summary>
    /// To be called on a settlement as it was read or downloaded, with the definitions loaded and before it is
    /// initialised. A value out of range, or a definition that it names and the game lacks, fails the settlement as a
    /// wrong checksum does.
    /// </summary>
    public void VerifyValues() => SavedValues.Verify(this, nameof(Settlement), VerifyRecord);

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
            case PlanetaryCoord coord:
                VerifyCoord(coord, pPath);
                break;
            case Population people:
                foreach (var (name, count) in new[]
                {
                    ("BirthsLastYear", people.BirthsLastYear), ("ComeOfAgeLastYear", people.ComeOfAgeLastYear),
                    ("RetirementsLastYear", people.RetirementsLastYear),
                    ("ElderDeathsLastYear", people.ElderDeathsLastYear),
                })
                    RequireCount(count, $"{pPath}.{name}");
                RequireAge(people.AdultStartingAge, pPath + ".AdultStartingAge");
                RequireAge(people.ElderStartingAge, pPath + ".ElderStartingAge");
                // Ages are kept one group each, so there cannot be more groups than ages.
                Require(people.AgeGroups.Count <= MAX_SAVED_AGE + 1,
                    pPath + ".AgeGroups.Count", people.AgeGroups.Count);
                break;
            case AgeGroup ages:
                RequireAge(ages.Age, pPath + ".Age");
                RequireCount(ages.Count, pPath + ".Count");
                break;
            case SettlerGroup group:
                RequireCount(group.Count, pPath + ".Count");
                RequireCount(group.SickCount, pPath + ".SickCount");
                RequireCount(group.ExploreCount, pPath + ".ExploreCount");
                break;
            case Building building:
                RequireKnown(GameDefs.BuildingDefs.GetBuildingTechName(building.Id), pPath + ".Id", building.Id);
                RequireCount(building.Amount, pPath + ".Amount");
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
            case Tech tech:
                RequireFraction(tech.Completion, pPath + ".Completion");
                break;
            case Course course:
                RequireKnown(GameDefs.CourseDefs.GetDef(course.CourseType), pPath + ".CourseType", course.CourseType);
                break;
            case Shipment shipment:
                Require(float.IsFinite(shipment.RemainingDays), pPath + ".RemainingDays", shipment.RemainingDays);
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

    private static void RequireAge(int pAge, string pPath) =>
        Require(pAge is >= 0 and <= MAX_SAVED_AGE, pPath, pAge);

    /// <summary>Also refuses NaN, which no comparison lets through.</summary>
    private static void RequireFraction(float pValue, string pPath) => Require(pValue is >= 0 and <= 1, pPath, pValue);

    private static void Require(bool pIsInRange, string pPath, object pValue)
    {
        if (!pIsInRange)
            throw SavedValues.OutOfRange(pPath, pValue);
    }
}
