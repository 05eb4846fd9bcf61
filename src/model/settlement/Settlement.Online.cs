/*
 * Builds the summary of the colony that others see, and applies gifts to it. GetOwnTarqSettlement
 * takes a snapshot of current figures, most of them rounded, and changes nothing. ApplyGift picks
 * a receiver by category; the receiver checks the type, changes the colony through the same
 * methods and lists as the rest of the game, and only then is the gift logged.
 */
using System.Globalization;

namespace Tarq.Shared;

// What the colony exchanges with the server: its public summary, and gifts.
public partial class Settlement
{
    /// <summary>
    /// Ids up to and including UNREGISTERED_ID, which is 1, count as not registered.
    /// </summary>
    public bool IsRegisteredWithTarqServer => Id > UNREGISTERED_ID;

    /// <summary>
    /// An inactive crime level is sent as NaN, which sets it apart from a real level of 0. Gas,
    /// liquid and food are added before rounding, so 0.4 and 0.4 give 1 and not 0.
    /// </summary>
    public TarqSettlement GetOwnTarqSettlement() => new(Name, GetRoundedCoord())
    {
        Id = Id,
        GamePhase = SettlementPhase,
        OrganizationId = Organization.Id,
        PopulationCount = GetSettlerCount(),
        Health = Round(Population.Health, 2),
        Happiness = Round(Population.Happiness, 2),
        CrimeLevel = Population.IsCrimeLevelActive() ? Round(Population.CrimeLevel, 2) : float.NaN,
        Power = MathF.Round(GetStock(StorageType.Power)),
        GasLiquidFood = MathF.Round(GetStock(StorageType.GasLiquid) + GetStock(StorageType.Food)),
        Cargo = MathF.Round(GetStock(StorageType.Cargo)),
        BuildingCount = Buildings.GetTotalBuildingCount(false),
        LandOccupied = MathF.Round(Buildings.GetUsedLand()),
        LandLicensed = Round(LandLicensed, 1),
        RelativeSize = GetRelativeSize(),
        ResearchedTechCount = ResearchedTechs.GetTechCount(TechState.Researched, TechCategory.Undefined),
        Timestamp = GameTime.Time,
    };

    /// <summary>Takes a gift and notes it in the game log. An unsupported gift throws and changes nothing.</summary>
    public void ApplyGift(Gift pGift)
    {
        // Each case receives before it logs, so a receiver that throws leaves no log entry behind.
        // Contracts and settlers come in whole numbers, and the cast cuts off a fraction; material
        // keeps its fraction.
        switch (pGift.Category)
        {
            case GiftCategory.Contract:
                ReceiveContract((ContractType)pGift.Type, (int)pGift.Amount);
                LogGift(pGift, "C");
                break;
            case GiftCategory.Settler:
                ReceiveSettlers((SettlerType)pGift.Type, (int)pGift.Amount);
                LogGift(pGift, "S");
                break;
            case GiftCategory.Material:
                ReceiveMaterial((MaterialType)pGift.Type, pGift.Amount);
                LogGift(pGift, "M");
                break;
            default:
                throw new ArgumentException($"Gift category '{pGift.Category}' not supported!");
        }
    }

    private void ReceiveContract(ContractType pType, int pYears)
    {
        switch (pType)
        {
            case ContractType.TQOGoldMembership:
                // Counting as a bonus, the gift makes IsTQOGoldMembershipBonusBlocked true even
                // after it expires, until regular years are added.
                AddTQOGoldMembershipYears(pYears, pIsRegular: false);
                break;
            case ContractType.SponsorsContract:
                AddInfluenceSponsorsYears(pYears);
                break;
            case ContractType.LogisticsContract:
                AddInfluenceLogisticsYears(pYears);
                break;
            default:
                throw new ArgumentException($"Contract type '{pType}' not supported!");
        }
    }

    private void ReceiveSettlers(SettlerType pType, int pCount)
    {
        // The type was cast from a plain number, which succeeds for undefined values too, so the
        // range is checked here. The check relies on the order of the enum: a new settler type is
        // accepted only if it lies between Technician and Elder.
        if (pType is < SettlerType.Technician or > SettlerType.Elder)
            throw new ArgumentException($"Settler type '{pType}' not supported!");

        Population.AddOrMerge(new SettlerGroup(pType, pCount));
    }

    private void ReceiveMaterial(MaterialType pType, float pAmount)
    {
        // Max is an upper limit and no material, so it is refused as well.
        if (pType is MaterialType.Undefined or >= MaterialType.Max)
            throw new ArgumentException($"Material type '{pType}' not supported!");

        MaterialStacks.AddMaterial(pType, pAmount);
    }

    /// <summary>
    /// The suffix gives each category its own entry id. Category and type are logged as numbers,
    /// independent of the device's language.
    /// </summary>
    private void LogGift(Gift pGift, string pSuffix) => GameLog.AddEntry(
        $"{GameLogEntry.ID_GIFT_RECEIVED}.{pSuffix}", null, GameTime.Time, pIsImportant: true, pNoMerge: false,
        pGift.Amount, pGift.Category.ToString("D"), pGift.Type.ToString(CultureInfo.InvariantCulture));

    private PlanetaryCoord GetRoundedCoord() => new(Round(Coord.Lon, 2), Round(Coord.Lat, 2));

    private float GetStock(StorageType pType) => MaterialStacks.GetTotalMaterialAmount(pType);

    /// <summary>
    /// A value exactly halfway goes to the even neighbour: with two decimals 0.125 becomes 0.12 and
    /// 0.375 becomes 0.38.
    /// </summary>
    private static float Round(float pValue, int pDecimals) => MathF.Round(pValue, pDecimals, MidpointRounding.ToEven);
}
