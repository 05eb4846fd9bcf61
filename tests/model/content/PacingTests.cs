/*
 * Plays whole games on the shipped definitions and checks that their pace stays within set limits.
 * A Playthrough owns a colony and moves it on: PlayTo and PlayOn with the scripted player at work,
 * LeaveAlone without him. The tests then look at the colony or at what the playthrough recorded,
 * such as days in a phase, actions taken and land used. Times are kept in game days, and
 * REAL_MINUTES_PER_DAY converts them to a player's minutes. A change of balance in the definitions
 * can therefore fail these tests without any change of code.
 */
using Tarq.Shared.Testing;
using Xunit.Abstractions;

namespace Tarq.Shared.Tests;

/// <summary>Whole games on the shipped definitions, played by the scripted player.</summary>
public sealed class PacingTests(ITestOutputHelper pOutput) : ShippedContentTest
{
    /// <summary>
    /// A real day has 1440 minutes, and the game runs faster by the factor, so a game day lasts
    /// 1440 / factor real minutes.
    /// </summary>
    private const float REAL_MINUTES_PER_DAY = 24 * 60 / GameTime.DEFAULT_FACTOR;

    /// <summary>
    /// The scripted player must have taken each of these at least once by the final phase. Further
    /// actions do no harm, since Except looks only for missing ones.
    /// </summary>
    private static readonly ActionType[] sOfflineActions =
    [
        ActionType.Research, ActionType.Construct, ActionType.Enhance, ActionType.Repair, ActionType.Maintain,
        ActionType.Dismantle, ActionType.ReportToTQO,
        ActionType.Explore5d, ActionType.Explore25d, ActionType.Explore125d,
        ActionType.AnalyzeUnusual, ActionType.AnalyzeFascinating, ActionType.AnalyzeSensational,
        ActionType.CourseTeachingTechnicians, ActionType.CourseTeachingScientists, ActionType.CourseTeachingManagers,
    ];

    [Fact]
    public void The_crew_starts_three_of_the_first_techs_and_has_a_result_within_five_minutes()
    {
        var game = new Playthrough();
        var techs = game.Colony.Techs;

        new ScriptedPlayer(game.Colony).Visit();
        Assert.Equal(3, techs.GetTechCount(TechState.UnderResearch, TechCategory.Undefined));
        // Something must still be on offer, so the three were not simply all there was.
        Assert.NotEqual(0, techs.GetTechCountOfferedForResearch(out _));

        // Five real minutes divided by the real minutes of a game day give the game days to pass.
        game.LeaveAlone(5 / REAL_MINUTES_PER_DAY);
        Assert.Contains(techs, tech => tech.IsResearched);
    }

    [Theory]
    [InlineData(1, 11)]
    [InlineData(2, 12)]
    [InlineData(3, 13)]
    [InlineData(4, 14)]
    [InlineData(5, 15)]
    [InlineData(6, 16)]
    [InlineData(7, 17)]
    public void Every_organization_lands_in_an_hour_and_is_free_in_six_to_fifteen_years(byte pOrganization, int pSeed)
    {
        var game = new Playthrough(pOrganization, pSeed).PlayTo(SettlementPhase.Final);
        pOutput.WriteLine($"{game}");

        // Comes first because the figures below mean little if the game stopped short of the final
        // phase.
        Assert.Equal(SettlementPhase.Final, game.Colony.SettlementPhase);
        // Landing is measured in the player's minutes, 20 to 60, while the way to freedom below is
        // measured in game years after landing.
        Assert.InRange(game.DaysInPhase[SettlementPhase.Landing] * REAL_MINUTES_PER_DAY, 20, 60);
        Assert.InRange(game.Colony.GetDaysAfterLanding() / Playthrough.DAYS_PER_YEAR, 6, 15);
        Assert.Empty(sOfflineActions.Except(game.ActionsTaken));
        Assert.True(game.Colony.Milestones.HasReached(Milestone.FIRST_DEACTIVATE), "Nothing was switched off.");
        Assert.True(game.Colony.Milestones.HasReached(Milestone.FIRST_REACTIVATE), "Nothing was switched on again.");

        // The colony goes on growing once it is free, and its land must stay on the scale of the settlement sizes.
        game.PlayOn(Playthrough.DAYS_PER_YEAR);
        pOutput.WriteLine($"{game.MostLandUsed:#,0} m² of land used at the most");
        Assert.InRange(game.MostLandUsed, Settlement.OCCUPIED_AREA_MIN, Settlement.OCCUPIED_AREA_MAX);
    }

    [Fact]
    public void A_player_with_a_logistics_contract_has_a_poor_shipment_drawn_anew()
    {
        var game = new Playthrough().PlayTo(SettlementPhase.Expansion);
        game.Colony.AddInfluenceLogisticsYears(1);

        game.PlayOn(Playthrough.DAYS_PER_YEAR);

        Assert.Contains(ActionType.InfluenceLogistics, game.ActionsTaken);
    }

    [Fact]
    public void A_colony_that_is_never_tended_lasts_ninety_days_and_dies_in_the_end()
    {
        var game = new Playthrough();
        var crew = game.Colony.GetSettlerCount();

        game.LeaveAlone(90);
        // An unchanged head count after 90 days shows that nobody died. The year that follows is
        // added to those days.
        Assert.Equal(crew, game.Colony.GetSettlerCount());

        game.LeaveAlone(Playthrough.DAYS_PER_YEAR);
        Assert.True(game.Colony.ColonyHasDied);
    }

    [Theory]
    [InlineData(SettlementPhase.Expansion)]
    [InlineData(SettlementPhase.Industry)]
    [InlineData(SettlementPhase.Autonomy)]
    public void A_well_run_colony_survives_a_real_week_alone(SettlementPhase pPhase)
    {
        var game = new Playthrough().PlayTo(pPhase);
        var settlers = game.Colony.GetSettlerCount();

        // 210 game days make a real week only at 30 game days to the real day. The number does not
        // follow DEFAULT_FACTOR, so a new factor needs a new number here.
        game.LeaveAlone(210);

        // Growth is welcome, so only the lower end matters.
        Assert.InRange(game.Colony.GetSettlerCount(), settlers, int.MaxValue);
    }

    [Fact]
    public void A_sample_colony_loads_as_it_was_saved()
    {
        var game = new Playthrough().PlayTo(SettlementPhase.Industry);

        var loaded = Load(File.ReadAllText(game.SaveTo(Host.Folders.Data)));

        // The loaded colony is processed once by force before the comparison, which reaches only
        // as far as what ToString shows.
        Assert.True(loaded.Process(pForceProcess: true));
        Assert.Equal(game.Colony.ToString(), loaded.ToString());
    }
}
