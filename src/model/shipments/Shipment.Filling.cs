/*
 * Draws what a shipment carries. FillStandardShipmentContent draws from the tables of the
 * settlement's phase, FillSponsorsShipmentContent makes a given number of single draws, and
 * FillTQOShipmentContent turns the samples in another shipment's Return part into rewards. The
 * results go through AddElement or AddElements, which merge them into the matching part and set
 * ContentHasChanged. Sponsor and TQO draws reach the settlement through Shipments, so InitData
 * must have run first. ClearAndRefillShipmentContent empties these three parts and then fills them
 * again.
 */
namespace Tarq.Shared;

// How the parts of a shipment are drawn from the tables of the colony's phase.
public partial class Shipment
{
    private const int SETTLERS_PER_SINGLE_DRAW = 1;

    private Settlement Settlement => Shipments.Settlement;

    /// <summary>A colony in the Final phase gets settlers only.</summary>
    public void FillStandardShipmentContent(Shipments pShipments)
    {
        var settlement = pShipments.Settlement;
        var def = GameDefs.OrganizationDefs.RequireShipmentDef(settlement.SettlementPhase);
        Fill(def.SettlerShipmentTable, def.SettlerThrows);
        // Settler draws come first and are made in either case; an autark settlement only goes
        // without the material draws. Its settlers still bring supplies, because AddElement adds
        // those itself.
        if (!settlement.IsAutark())
            Fill(def.MaterialShipmentTable, def.MaterialThrows);

        void Fill(ThrowTable pTable, int pThrows)
        {
            for (var i = 0; i < pThrows; i++)
            {
                var row = pTable.GetRandomTableEntry();
                // The boni are applied before the element is added, so that the supplies are
                // reckoned for the raised number of settlers.
                var amount = ApplyShipmentBoni(row, row.GetEntryAmount(), settlement);
                AddElement(ShipmentContentCategory.Standard, row.Category, row.Id, amount);
            }
        }
    }

    public void FillSponsorsShipmentContent(int pThrows)
    {
        var defs = GameDefs.OrganizationDefs;
        var materialFactor = defs.GetBonusMaterialFactor(Settlement.SettlementPhase);
        for (var i = 0; i < pThrows; i++)
        {
            // With no empty or premium chance, each draw comes down to one row of the settler or
            // the material table.
            var draw = CreateShipmentContentWithOneElement(materialFactor, defs.BonusSettlerChance,
                pPremiumChance: 0, pPremiumYears: 0, pEmptyChance: 0, Settlement);
            AddElements(ShipmentContentCategory.Sponsor, draw);
        }
    }

    /// <summary>
    /// Draws only what is missing: with a maximum of 5 and 2 draws already counted, 3 are made. At
    /// zero or below the loop does not run, yet an empty Sponsor part has been created, which the
    /// next InitData drops.
    /// </summary>
    public void FillUpSponsorsShipmentContent() => FillSponsorsShipmentContent(
        Shipments.GetSponsorsThrowsMax() - GetOrCreateContent(ShipmentContentCategory.Sponsor).GetTotalThrows());

    /// <summary>Draws the rewards for all samples that go back to Earth with the other shipment.</summary>
    public void FillTQOShipmentContent(Shipment pShipmentEnRoute)
    {
        // Only sample materials may lie in the Return part, as SoilSampleReward.For throws for any
        // other type.
        foreach (var samples in pShipmentEnRoute.GetOrCreateContent(ShipmentContentCategory.Return).MaterialStacks)
            AddTQORewardForSoilSamples(samples.Type, samples.Amount);
    }

    /// <summary>True when the samples have earned anything.</summary>
    public bool AddTQORewardForSoilSamples(MaterialType pSoilSampleType, float pSoilSampleAmount)
    {
        var reward = SoilSampleReward.For(pSoilSampleType).Draw(pSoilSampleAmount, Settlement);
        // Leaving here keeps an empty TQO part from being created and ContentHasChanged from being
        // set.
        if (reward.IsEmpty())
            return false;

        AddElements(ShipmentContentCategory.TQO, reward);
        return true;
    }

    /// <summary>Packs the shipment anew, with as many sponsor draws as it had.</summary>
    public void ClearAndRefillShipmentContent(Shipment? pShipmentEnRoute)
    {
        // Must be read before the parts are cleared, since Clear also sets the throw counts to 0.
        var sponsorThrows = SponsorContent?.GetTotalThrows() ?? 0;
        GetOrCreateContent(ShipmentContentCategory.Standard).Clear();
        GetOrCreateContent(ShipmentContentCategory.Sponsor).Clear();
        GetOrCreateContent(ShipmentContentCategory.TQO).Clear();

        FillStandardShipmentContent(Shipments);
        FillSponsorsShipmentContent(sponsorThrows);
        if (pShipmentEnRoute is not null)
            FillTQOShipmentContent(pShipmentEnRoute);
        // Clear does not report a change, so the flag is set here even if nothing new was drawn.
        ContentHasChanged = true;
    }

    /// <summary>One draw: nothing, years of gold membership, a settler or some material.</summary>
    public static ShipmentContent CreateShipmentContentWithOneElement(float pMaterialAmountFactor, float pSettlerChance,
        float pPremiumChance, int pPremiumYears, float pEmptyChance, Settlement pSettlement)
    {
        var content = new ShipmentContent();
        // The chances apply one after the other, each only if the one before has failed. With
        // evenly spread fractions, an empty chance of 0.2, a premium chance of 0.1 and a settler
        // chance of 0.5 give 0.08 for premium and 0.36 for the settler table.
        if (pEmptyChance > 0 && Chance.Fraction() < pEmptyChance)
            return content;

        if (Chance.Fraction() < pPremiumChance)
        {
            // Years are set without AddElement and raise no throw count.
            content.TQOGoldMembershipYears = pPremiumYears;
            return content;
        }

        var def = GameDefs.OrganizationDefs.RequireShipmentDef(pSettlement.SettlementPhase);
        var table = Chance.Fraction() < pSettlerChance ? def.SettlerShipmentTable : def.MaterialShipmentTable;
        var row = table.GetRandomTableEntry();
        var amount = row.GetEntryAmount(pMaterialAmountFactor, SETTLERS_PER_SINGLE_DRAW);
        content.AddElement(row.Category, row.Id, ApplyShipmentBoni(row, amount, pSettlement));
        return content;
    }

    /// <summary>Boni scale the amount of modules, and add to the number of specialists.</summary>
    public static int ApplyShipmentBoni(ThrowTableEntry pEntry, int pAmount, Settlement pSettlement)
    {
        // Ids are compared by exact spelling with the enum names; an entry that matches none keeps
        // its amount.
        return pEntry.Id switch
        {
            nameof(MaterialType.Mod_Construction) or nameof(MaterialType.Mod_Transparent) =>
                Scaled(SettlementBonusType.ShipmentAmountBuilding),
            nameof(MaterialType.Mod_TD) or nameof(MaterialType.Mod_Electric) =>
                Scaled(SettlementBonusType.ShipmentAmountFunction),
            nameof(MaterialType.Mod_Robotic) or nameof(MaterialType.Mod_Computer) =>
                Scaled(SettlementBonusType.ShipmentAmountCyber),
            nameof(SettlerType.Technician) => Raised(SettlementBonusType.ShipmentAmountTechnician),
            nameof(SettlerType.Scientist) => Raised(SettlementBonusType.ShipmentAmountScientist),
            nameof(SettlerType.Manager) => Raised(SettlementBonusType.ShipmentAmountManager),
            _ => pAmount,
        };

        // The cast cuts off the fraction: 5 modules with a bonus of 0.25 make 6.25 and give 6,
        // while 3 make 3.75 and stay 3.
        int Scaled(SettlementBonusType pType) => (int)((1 + pSettlement.LastBoni.GetTotalValue(pType)) * pAmount);
        // Added once per draw, whatever its size: with a bonus of 2, a draw of 1 gives 3, and a
        // draw of 4 gives 6.
        int Raised(SettlementBonusType pType) => pAmount + (int)pSettlement.LastBoni.GetTotalValue(pType);
    }
}
