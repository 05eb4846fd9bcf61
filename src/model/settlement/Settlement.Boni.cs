/*
 * Rebuilds LastBoni from five sources: the sponsoring organization, the buildings, AnalysisBoni,
 * low happiness and the DNA repair treatment. RecalcSettlementBoni empties the list and brackets
 * the work between StartCollection and StopCollection, while AddSettlementBoni runs the sources in
 * turn and merges into whatever the list already holds. Call the former for a fresh result,
 * because the latter clears nothing.
 */
using System.Globalization;

namespace Tarq.Shared;

// Collects the boni in force into LastBoni.
public partial class Settlement
{
    /// <summary>How far happiness may sink below a threshold before work slows down.</summary>
    private const float UNHAPPINESS_TOLERANCE = 0.015f;

    private const string DNA_REPAIR_BUILDING = "TarqianHospital";

    private static readonly (SettlementBonusType Type, float Value, float Bound)[] DNA_REPAIR_BONI =
    [
        (SettlementBonusType.ElderStartingAge, 10, 30),
        (SettlementBonusType.ElderMortalityRate, -0.15f, -0.25f),
    ];

    public void RecalcSettlementBoni()
    {
        LastBoni.Clear();
        LastBoni.StartCollection();
        // The finally block ends the collection even when a source throws; LastBoni then holds
        // what was merged up to that point.
        try
        {
            AddSettlementBoni();
        }
        finally
        {
            LastBoni.StopCollection();
        }
    }

    public void AddSettlementBoni()
    {
        AddOrganizationBoni();
        Buildings.AddSettlementBoni();
        foreach (var bonus in AnalysisBoni)
            LastBoni.AddOrMerge(bonus);
        AddUnhappinessPenalties();
        AddDNARepairBoni();
    }

    private void AddOrganizationBoni()
    {
        if (OrganizationDef is null)
            return;

        // An autark colony gets the boni of the autarky definition in place of its organization's,
        // and they carry that definition's name as their origin.
        var sponsor = IsAutark() ? GameDefs.OrganizationDefs.GetAutarkyDef() : OrganizationDef;
        foreach (var bonus in sponsor.Boni)
        {
            LastBoni.AddOrMerge(
                new SettlementBonus(bonus.Type, bonus.Value, ChangeOriginType.Organization, sponsor.TechName, null));
        }
    }

    private void AddUnhappinessPenalties()
    {
        var def = GameDefs.SettlerDef;
        AddUnhappinessPenalty(SettlementBonusType.ConstructionSpeed,
            def.UnhappinessThresholdConstruction, def.UnhappinessFactorConstruction);
        AddUnhappinessPenalty(SettlementBonusType.RnDSpeed,
            def.UnhappinessThresholdResearch, def.UnhappinessFactorResearch);
    }

    private void AddUnhappinessPenalty(SettlementBonusType pType, float pThreshold, float pFactor)
    {
        var happiness = Population.Happiness;
        // With a threshold of 0.5, a happiness of 0.49 costs nothing. At 0.45 the penalty is −0.05
        // × factor, measured from the threshold itself and not from the tolerated edge, so it sets
        // in with a step.
        if (happiness >= pThreshold - UNHAPPINESS_TOLERANCE)
            return;

        var penalty = -(pThreshold - happiness) * pFactor;
        var origin = happiness.ToString(CultureInfo.InvariantCulture);
        LastBoni.AddOrMerge(new SettlementBonus(pType, penalty, ChangeOriginType.Unhappiness, origin, null));
    }

    private void AddDNARepairBoni()
    {
        // HandleActionCompleted adds this milestone when the enhancement is completed.
        if (!Milestones.HasReached(Milestone.DNA_REPAIR_AVAILABLE))
            return;

        foreach (var (type, value, bound) in DNA_REPAIR_BONI)
        {
            var bonus = new SettlementBonus(
                type, value, ChangeOriginType.BuildingEnhancement, DNA_REPAIR_TREATMENT, DNA_REPAIR_BUILDING);
            LastBoni.AddOrMerge(bonus, bound);
        }
    }
}
