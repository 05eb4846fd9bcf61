/*
 * Turns a settlement's figures into one score and supplies comparers that rank settlements by a
 * chosen figure. Each comparer hands its figure to SortByFigure, which compares figure and score
 * as a pair. Nothing is cached, so each comparison works out the scores anew.
 * TarqSettlements.SortTarqSettlements takes such a comparer to reorder the directory.
 */
namespace Tarq.Shared;

// The score, and the orders of the ranking.
public partial class TarqSettlement
{
    public const int SCORE_RESOURCE_PHASE = 10_000;
    public const int SCORE_EXPANSION_PHASE = 30_000;
    public const int SCORE_INDUSTRY_PHASE = 100_000;
    public const int SCORE_AUTONOMY_PHASE = 300_000;
    public const int SCORE_FINAL_PHASE = 500_000;
    public const int SCORE_PER_SETTLER = 1_000;
    public const int SCORE_PER_BUILDING = 200;
    public const int SCORE_PER_TECH = 200;
    public const float SCORE_PER_ENERGY = 0.1f;
    public const float SCORE_PER_GAS_LIQUIDS_FOOD = 0.15f;
    public const float SCORE_PER_CARGO = 0.2f;
    public const int SCORE_PER_LAND_OCCUPIED = 1;
    public const int SCORE_PER_LAND_LICENSED = 10;

    /// <summary>
    /// A phase without a case here, such as Landing, adds nothing.
    /// </summary>
    private int PhaseScore => GamePhase switch
    {
        SettlementPhase.Resource => SCORE_RESOURCE_PHASE,
        SettlementPhase.Expansion => SCORE_EXPANSION_PHASE,
        SettlementPhase.Industry => SCORE_INDUSTRY_PHASE,
        SettlementPhase.Autonomy => SCORE_AUTONOMY_PHASE,
        SettlementPhase.Final => SCORE_FINAL_PHASE,
        _ => 0,
    };

    /// <summary>
    /// Each cast drops the fraction of its own term, so power 25 and food 10 add 2 and 1. Land is
    /// cut before it is multiplied: 2.9 licensed gives 20. Techs and buildings are weighted by the
    /// phase's number: at 2, 10 techs and 5 buildings give 6,000.
    /// </summary>
    public int GetScore() =>
        PhaseScore
        + (int)(Happiness * PopulationCount * Health * SCORE_PER_SETTLER)
        + (int)GamePhase * (ResearchedTechCount * SCORE_PER_TECH + BuildingCount * SCORE_PER_BUILDING)
        + (int)LandOccupied * SCORE_PER_LAND_OCCUPIED
        + (int)LandLicensed * SCORE_PER_LAND_LICENSED
        + (int)(Power * SCORE_PER_ENERGY)
        + (int)(GasLiquidFood * SCORE_PER_GAS_LIQUIDS_FOOD)
        + (int)(Cargo * SCORE_PER_CARGO);

    /// <summary>
    /// NaN sends an empty settlement to the end, where its stored health or happiness could
    /// otherwise rank it above inhabited ones.
    /// </summary>
    private float WhileInhabited(float pFigure) => PopulationCount == 0 ? float.NaN : pFigure;

    /// <summary>The higher figure first, those without a figure (NaN) last, and ties by score.</summary>
    public abstract class SortByFigure(Func<TarqSettlement, double> pFigure) : IComparer<TarqSettlement>
    {
        /// <summary>
        /// The arguments are swapped to put the higher standing first.
        /// </summary>
        public int Compare(TarqSettlement? pX, TarqSettlement? pY) => Standing(pY).CompareTo(Standing(pX));

        // CompareTo, unlike the operators, puts NaN below every number and equal to itself.
        private (double Figure, int Score) Standing(TarqSettlement? pSettlement) =>
            pSettlement is null ? (double.NaN, int.MinValue) : (pFigure(pSettlement), pSettlement.GetScore());
    }

    public sealed class SortByScore() : SortByFigure(it => it.GetScore());

    public sealed class SortByPopulation() : SortByFigure(it => it.PopulationCount);

    public sealed class SortByHealth() : SortByFigure(it => it.WhileInhabited(it.Health));

    public sealed class SortByHappiness() : SortByFigure(it => it.WhileInhabited(it.Happiness));

    /// <summary>
    /// The sign is turned so that the lowest crime comes first: -0.1 stands above -0.3. NaN stays
    /// NaN, so settlements without a crime level still come last.
    /// </summary>
    public sealed class SortByCrimeLevel() : SortByFigure(it => -it.CrimeLevel);

    public sealed class SortByTechs() : SortByFigure(it => it.ResearchedTechCount);

    public sealed class SortByBuildings() : SortByFigure(it => it.BuildingCount);

    public sealed class SortByLandLicensed() : SortByFigure(it => it.LandLicensed);

    public sealed class SortByPower() : SortByFigure(it => it.Power);

    public sealed class SortByGasLiquidFood() : SortByFigure(it => it.GasLiquidFood);

    public sealed class SortByCargo() : SortByFigure(it => it.Cargo);
}
