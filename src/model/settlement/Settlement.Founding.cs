/*
 * Founds a colony from GameDefs.NewSettlement. The constructor sets id, name and place, then
 * PrepareAfterCreating copies population and belongings, starts the clock and opens the game log.
 * InitAfterDeserialization comes last, when all of these are in place.
 */
namespace Tarq.Shared;

// A new colony is a copy of the template and shares nothing with it.
public partial class Settlement
{
    /// <summary>Founds a colony with the name and at the place of <paramref name="pTarqSettlement"/>.</summary>
    public Settlement(TarqSettlement pTarqSettlement, byte pOrganizationId) : this()
    {
        Id = UNREGISTERED_ID;
        Name = pTarqSettlement.Name;
        Coord = pTarqSettlement.Coord;
        PrepareAfterCreating(pOrganizationId);
    }

    /// <summary>
    /// Leaves Id, Name and Coord alone, so a caller other than the constructor has to see to them
    /// itself.
    /// </summary>
    public void PrepareAfterCreating(byte pOrganizationId)
    {
        var template = GameDefs.NewSettlement;
        OrganizationId = pOrganizationId;
        FDVersionWhenStartingSettlement = CURRENT_VERSION;
        Population = CopyPopulation(template.Population);
        CopyBelongings(template);
        // Must follow the copying of the population: the landing entry logs GetSettlerCount, which
        // would be 0 without one.
        Land(template.GameTime);
        InitAfterDeserialization();
    }

    private static Population CopyPopulation(Population pTemplate)
    {
        // Health and happiness come from the template, but the starting ages come from SettlerDef.
        var population = new Population
        {
            Health = pTemplate.Health,
            Happiness = pTemplate.Happiness,
            AdultStartingAge = GameDefs.SettlerDef.AdultStartAge,
            ElderStartingAge = GameDefs.SettlerDef.ElderStartAge,
        };
        // New groups are made because adding the template's own objects would let changes in this
        // colony reach the template.
        foreach (var group in pTemplate.SettlerGroups)
            population.AddOrMerge(new SettlerGroup(group.Type, group.Count));
        foreach (var ages in pTemplate.AgeGroups)
            population.AgeGroups.AddOrMergeAgeGroup(ages.Age, ages.Count);
        return population;
    }

    private void CopyBelongings(Settlement pTemplate)
    {
        LandLicensed = pTemplate.LandLicensed;
        MaterialStacks = [.. pTemplate.MaterialStacks.Select(stack => new MaterialStack(stack.Type, stack.Amount))];

        Buildings = [];
        // The empty list is assigned first because each Building takes the list it belongs to as
        // an argument. The enhancements below work the same way.
        Buildings.AddRange(pTemplate.Buildings.Select(group => new Building(group.TechName, group.Amount, Buildings)));

        Enhancements = [];
        Enhancements.AddRange(pTemplate.Enhancements.Select(enhancement => new Enhancement(enhancement.Id, Enhancements)
        {
            State = enhancement.State,
            CrewFactor = enhancement.CrewFactor,
        }));
    }

    private void Land(GameTime pTemplateClock)
    {
        GameTime = pTemplateClock.StartCopy();
        // Starting level with the clock leaves the first pass no days to catch up.
        LastProcessingGT = GameTime.Time;
        SettlementPhase = SettlementPhase.Landing;
        GameLog = [];
        GameLog.AddEntry(GameLogEntry.ID_LANDED, null, GameTime.Time, pIsImportant: true, pNoMerge: true,
            GetSettlerCount(), TypeLib.TAG_OWN_SETTLEMENT_NAME);
    }
}
