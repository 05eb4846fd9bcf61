/*
 * Tests the ranking dialog, which lists the own settlement among the known ones: making rows in
 * batches, sorting, shown figures and column layout. Tests add settlements through Know or Other
 * before calling Open, which runs only one frame and may return while rows are still being made.
 * Finished then runs frames until creating and sorting are over and returns the rows in their
 * shown order. Rows gives the present state without waiting, which the tests of batches and of
 * sorting speed rely on.
 */
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

public sealed class RankingDialogTests : IDisposable
{
    private readonly TestGame mGame = TestGame.InPhase(SettlementPhase.Expansion);

    /// <summary>
    /// Gives the own settlement an id far above those the tests hand out, the highest being 2000,
    /// so that no known settlement shares it and its row can be told apart.
    /// </summary>
    public RankingDialogTests() => mGame.Settlement.Id = OWN_ID;

    private const int OWN_ID = 100_000;

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void Rows_come_a_hundred_a_frame_and_end_ranked_by_score_with_the_own_row_marked()
    {
        Know(249);

        var ranking = Open();
        // The 249 known settlements and the own one make 250 rows: 100 after the first frame, 200
        // after the second and the last 50 in the third. Hence the log has lines for 100 and 200
        // only.
        Assert.Equal(100, Rows(ranking).Count);
        Assert.True(ranking._WorkingScreen.IsActive);
        var rows = Finished(ranking);

        Assert.False(ranking._WorkingScreen.IsActive);
        Assert.Equal(250, rows.Count);
        Assert.Equal(Enumerable.Range(1, 250), rows.Select(row => row.Entry.Rank));
        // Pairs each row with the next; equal scores are allowed.
        Assert.True(rows.Zip(rows.Skip(1)).All(pair => pair.First.Entry.GetScore() >= pair.Second.Entry.GetScore()));
        var own = rows.Single(row => row.Entry.Id == mGame.Settlement.Id);
        Assert.Equal(ViewLib.Registered.SelectedTint, own.Widget.Background);
        Assert.Equal("", own._Days.Label.Text);
        Assert.True(mGame.Logged("...created  100 controllers") && mGame.Logged("...created  200 controllers"));
    }

    /// <summary>
    /// The name holds markup and a placeholder, and both must appear as plain characters. Data 901
    /// days old drops out of the table, while data of one day stays.
    /// </summary>
    [Fact]
    public void Another_players_name_shows_as_written_and_old_data_leaves_the_table()
    {
        var known = mGame.Client.KnownTarqSettlements;
        known.AddOrReplaceTarqSettlement(Other(2, "<b>Bold</b> & {0}", days: 1));
        known.AddOrReplaceTarqSettlement(Other(3, "Ancient", days: 901));

        var rows = Finished(Open());

        var other = rows.Single(row => row.Entry.Id == 2);
        Assert.Equal("<b>Bold</b> & {0}", other._Name.Label.Text);
        Assert.False(other._Name.Label.IsRich);
        Assert.Equal("A day ago", other._Days.Label.Text);
        Assert.DoesNotContain(rows, row => row.Entry.Id == 3);
    }

    [Fact]
    public void Sorting_by_power_reorders_and_renumbers_and_shows_thousands()
    {
        var known = mGame.Client.KnownTarqSettlements;
        // The powers lie at the edges of rounding to thousands: 12,499 gives 12, 12,500 gives 12
        // and 13,500 gives 14, so halves go to the even number. The order must still follow the
        // exact values, as Middle and Low show the same figure.
        known.AddOrReplaceTarqSettlement(Other(2, "Low", power: 12_499));
        known.AddOrReplaceTarqSettlement(Other(3, "Middle", power: 12_500));
        known.AddOrReplaceTarqSettlement(Other(4, "High", power: 13_500));
        var ranking = Open();
        Finished(ranking);
        var header = (RankingHeaderController)DialogBox.Instance!.Node.Find<RankingHeaderController>()!;

        mGame.Host.Click(header._SortByPower);

        // The own settlement is left out because its power comes from the simulated game and its
        // place is not known beforehand.
        var rows = Finished(ranking).Where(row => row.Entry.Id != OWN_ID).ToList();
        Assert.Equal(["High", "Middle", "Low"], rows.Select(row => row.Entry.Name));
        Assert.Equal(["14", "12", "12"], rows.Select(row => row._Power.Label.Text));
        Assert.Equal(RankingPanelController.SortMode.ByPower, ranking.mSortMode);
    }

    /// <summary>
    /// The test runs no frames of its own between the click and the checks, so a sort that was
    /// spread over later frames would fail. The sorts follow one another on the same rows, so each
    /// has to undo the order of the last.
    /// </summary>
    [Fact]
    public void Each_sort_of_two_thousand_settlements_ends_within_its_click()
    {
        Know(1999);
        var ranking = Open();
        Finished(ranking);
        var header = DialogBox.Instance!.Node.Find<RankingHeaderController>()!;

        (Toggle Heading, Func<TarqSettlement, float> Figure)[] sorts =
        [
            (header._SortByPopulation, it => it.PopulationCount), (header._SortByPower, it => it.Power),
            (header._SortByTechs, it => it.ResearchedTechCount),
        ];
        foreach (var (heading, figure) in sorts)
        {
            mGame.Host.Click(heading);

            Assert.False(ranking.IsSorting);
            var rows = Rows(ranking);
            Assert.Equal(2000, rows.Count);
            // Know repeats its figures, with 97 different populations and 53 tech counts, so ties
            // are common and only a rise from one row to the next is an error.
            Assert.True(rows.Zip(rows.Skip(1)).All(pair => figure(pair.First.Entry) >= figure(pair.Second.Entry)));
            Assert.Equal(Enumerable.Range(1, 2000), rows.Select(row => row.Entry.Rank));
            Assert.Equal(Enumerable.Range(1, 2000).Select(rank => $"{rank}."),
                rows.Select(row => row._Rank.Label.Text));
            Assert.False(ranking._WorkingScreen.IsActive);
        }
    }

    [Fact]
    public void A_sort_click_while_rows_are_made_is_not_taken_and_the_header_shows_the_sort_by_score()
    {
        // With the own one these are 301 rows, which takes four batches, so after the single frame
        // of Open the making is still under way when the click comes.
        Know(300);
        var ranking = Open();
        var header = DialogBox.Instance!.Node.Find<RankingHeaderController>()!;

        mGame.Host.Click(header._SortByTechs);

        Assert.True(ranking.IsCreatingEntries);
        // The refused click must not leave its toggle on, or the header would name another sort
        // than the one the rows have.
        Assert.True(header._SortByScore.IsOn && !header._SortByTechs.IsOn);
        var rows = Finished(ranking);
        Assert.Equal(RankingPanelController.SortMode.ByScore, ranking.mSortMode);
        Assert.True(rows.Zip(rows.Skip(1)).All(pair => pair.First.Entry.GetScore() >= pair.Second.Entry.GetScore()));

        mGame.Host.Click(header._SortByTechs);

        rows = Finished(ranking);
        Assert.Equal(RankingPanelController.SortMode.ByTechs, ranking.mSortMode);
        Assert.True(header._SortByTechs.IsOn && !header._SortByScore.IsOn);
        Assert.True(rows.Zip(rows.Skip(1)).All(pair =>
            pair.First.Entry.ResearchedTechCount >= pair.Second.Entry.ResearchedTechCount));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.25f)]
    [InlineData(1.75f)]
    public void Every_heading_stands_over_its_figures_at_the_right_edge_of_its_column(float pUiScale)
    {
        mGame.Client.SetUiScale(pUiScale);
        Know(30);
        var row = Finished(Open())[0];
        // The header follows the width of the rows that the last frame laid out.
        mGame.Host.Step();
        var header = DialogBox.Instance!.Node.Find<RankingHeaderController>()!;

        (Widget Heading, MLLText Figure)[] columns =
        [
            (header._RankTitle, row._Rank), (header._SortByPopulation, row._Settlers),
            (header._SortByHealth, row._Health),
            (header._SortByTechs, row._Techs), (header._SortByPower, row._Power), (header._SortByScore, row._Score),
        ];
        Assert.All(columns, column =>
        {
            var figure = column.Figure.Widget.ScreenRect;
            // A heading is either a label itself or a toggle with labels below it. The check for
            // an empty list matters because Assert.All passes when there is nothing to check.
            var labels = column.Heading is Label label ? [label] : column.Heading.FindAll<Label>().ToList();
            Assert.NotEmpty(labels);
            Assert.All(labels, each => Assert.Equal(figure.Right, each.ScreenRect.Right, 1));
        });
    }

    /// <summary>
    /// Three screens at four scales give twelve cases.
    /// </summary>
    public static TheoryData<int, int, float> ScreensAndScales()
    {
        var cases = new TheoryData<int, int, float>();
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080), (720, 1280) })
            foreach (var scale in new[] { 1f, 1.25f, 1.5f, 1.75f })
                cases.Add(width, height, scale);
        return cases;
    }

    [Theory]
    [MemberData(nameof(ScreensAndScales))]
    public void Long_names_and_large_figures_show_whole_on_every_screen_at_every_interface_size(int pWidth, int pHeight,
        float pUiScale)
    {
        mGame.Host.ScreenSize = new(pWidth, pHeight);
        mGame.Client.SetUiScale(pUiScale);
        var known = mGame.Client.KnownTarqSettlements;
        string[] names = ["Quiet Vale of the Rim", "Ember Reach", "Ostrava Deep"];
        // Twelve settlements with long names and power up to 12,090,000. The remainder keeps their
        // age below 800 days, so none drops out for old data.
        for (var id = 2; id < 14; id++)
        {
            var other = Other(id, names[id % names.Length], days: id * 67 % 800,
                population: 1517 + id * 211, power: id * 930_000);
            (other.ResearchedTechCount, other.BuildingCount, other.LandLicensed) =
                ((byte)(id * 9), id * 111, id * 1234.5f);
            (other.GasLiquidFood, other.Cargo, other.CrimeLevel) = (id * 210_000, id * 55_000, id % 9 / 9f);
            known.AddOrReplaceTarqSettlement(other);
        }

        Finished(Open());
        mGame.Host.Step(2);

        var faults = mGame.Host.LayoutFaults(DialogBox.GetDialog());
        // Only upright at the largest size do the figures leave too little room for a whole name.
        var shortenedNames = faults.Where(fault => fault.StartsWith("Label 'Name'")).ToList();
        // Faults in anything but a name fail on every screen; shortened names are then accepted
        // for the one combination checked below.
        Assert.True(faults.Count == shortenedNames.Count, string.Join('\n', faults));
        Assert.True(shortenedNames.Count == 0 || (pWidth < pHeight && pUiScale == 1.75f),
            string.Join('\n', shortenedNames));
    }

    [Fact]
    public void Ranks_in_the_thousands_show_whole_upright_at_the_largest_interface()
    {
        mGame.Host.ScreenSize = new(720, 1280);
        mGame.Client.SetUiScale(1.75f);
        Know(1099);
        Finished(Open());

        // The 1099 known settlements and the own one put rank 1100 in the last row. The oversized
        // offset asks for the very end of the list, and two frames follow before the texts are
        // read.
        DialogBox.Instance!.Node.Find<ScrollView>()!.Offset = float.MaxValue;
        mGame.Host.Step(2);

        Assert.Contains("1100.", mGame.Host.Texts(DialogBox.GetDialog()));
        Assert.DoesNotContain(mGame.Host.LayoutFaults(DialogBox.GetDialog()), fault =>
            fault.StartsWith("Label 'Rank'"));
    }

    private RankingPanelController Open()
    {
        mGame.Client.ShowRankingDialog();
        mGame.Host.Step();
        return (RankingPanelController)DialogBox.CustomPanel!;
    }

    /// <summary>
    /// Waits for both flags, since rows may be complete in number and not yet in order.
    /// </summary>
    private List<RankingEntryController> Finished(RankingPanelController pRanking)
    {
        mGame.Host.RunUntil(() => !pRanking.IsCreatingEntries && !pRanking.IsSorting, "the rows");
        return Rows(pRanking);
    }

    /// <summary>
    /// Returns a copy of the present order, so a list taken before a sort has to be fetched again
    /// after it.
    /// </summary>
    private static List<RankingEntryController> Rows(RankingPanelController pRanking) =>
        [.. pRanking._EntryRoot.Children.Select(row => row.Get<RankingEntryController>()!)];

    /// <summary>
    /// Ids start at 2 and run to pCount + 1. The figures repeat by remainder: ids 2 and 99 both
    /// have a population of 2, while their powers are 74 and 3663.
    /// </summary>
    private void Know(int pCount)
    {
        for (var id = 2; id < pCount + 2; id++)
        {
            var other = Other(id, $"Colony {id}", population: id % 97, power: id * 37 % 20_000);
            other.ResearchedTechCount = id % 53;
            mGame.Client.KnownTarqSettlements.AddOrReplaceTarqSettlement(other);
        }
    }

    /// <summary>
    /// The id also sets the place, kept within valid degrees: id 100 lies at longitude -80 and
    /// latitude 30. With no days given the data is as new as the game's clock, and the crime level
    /// is NaN unless the caller sets it.
    /// </summary>
    private TarqSettlement Other(int pId, string pName, int days = 0, int population = 10, float power = 0) =>
        new(pName, new PlanetaryCoord(pLon: pId % 360 - 180, pLat: pId % 140 - 70))
        {
            Id = pId,
            Timestamp = mGame.Settlement.GameTime.Time.AddDays(-days),
            GamePhase = SettlementPhase.Resource,
            OrganizationId = 1,
            PopulationCount = population,
            Health = 0.8f,
            Happiness = 0.5f,
            CrimeLevel = float.NaN,
            Power = power,
        };
}
