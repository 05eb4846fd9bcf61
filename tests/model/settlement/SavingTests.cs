/*
 * Checks that a save survives loading unchanged, which edits the checksum notices, and how loading
 * repairs a colony that does not add up. Some tests work on the stored XML, changed in memory by
 * Edit and handed to Load as text. The others change the founded Colony and send it through
 * Reload.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Tarq.Shared.Tests;

/// <summary>The stored colony was saved by another process. When it stops loading, so do the players' files.</summary>
public class SavingTests : ColonyTest
{
    /// <summary>
    /// Read anew for each case, as xUnit creates an instance per case, so an edit does not reach
    /// the next one.
    /// </summary>
    private readonly XElement mStored =
        XElement.Load(Path.Join(AppContext.BaseDirectory, "settlement/StoredColony.xml"));

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    public void A_stored_colony_is_saved_again_as_it_was_in_any_culture(string pCulture)
    {
        // German writes a decimal comma and ar-SA has another default calendar, so numbers or
        // dates formatted by culture would differ. The old culture must come back even on failure,
        // or later tests on this thread would run in the wrong one.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(pCulture);
        try
        {
            Colony = Load(mStored.ToString());

            // Both sides are written by XElement, so indentation does not count.
            Assert.Equal(mStored.ToString(), XElement.Parse(Save()).ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData("Settlement", "LndLic", "9000")]
    [InlineData("Settlement", "Phase", "5")]
    [InlineData("Settlement", "GldExprGT", "2100-01-01 00:00")]
    [InlineData("Pop", "Hlth", "1")]
    [InlineData("Grp", "Cnt", "99")]
    [InlineData("Bld", "A", "2")]
    [InlineData("Stck", "A", "990.5")]
    [InlineData("Ship", "Days", "1")]
    [InlineData("Mat", "A", "9000")]
    [InlineData("Expl", "Dys", "1")]
    [InlineData("MS", "Id", "DNARpr")]
    [InlineData("GameTime", "LstRT", "2020-01-01 00:00:00")]
    public void An_edited_value_fails_the_checksum(string pElement, string pAttribute, string pValue)
    {
        Edit(pElement, pAttribute, pValue);

        // The message is compared too, since another ArgumentException would not prove that the
        // checksum failed.
        Assert.Equal("Settlement corrupt!", Assert.Throws<ArgumentException>(() => Load(mStored.ToString())).Message);
    }

    [Fact]
    public void Name_place_and_log_are_not_covered()
    {
        Edit("Settlement", "Name", "Elsewhere");
        Edit("Coord", "Lat", "3");
        Edit("Entr", "A", "99");

        Assert.Equal("Elsewhere", Load(mStored.ToString()).Name);
    }

    [Fact]
    public void Loading_drops_the_younger_expedition_when_the_settlers_do_not_suffice_for_both()
    {
        var technicians = Colony.Population.GetTotalSettlerCount(SettlerType.Technician);
        // Each expedition needs all technicians but one, so two of them together ask for more than
        // there are.
        GameDefs.ExplorationDefs.GetRequiredDef(ExplorationType.Explore5d).RequiredCrews =
            [new(SettlerType.Technician, technicians - 1)];
        Colony.Explorations.AddExploration(ExplorationType.Explore5d).Phase = ExplorationPhase.Running;
        Colony.Explorations.AddExploration(ExplorationType.Explore5d).Phase = ExplorationPhase.Running;

        Reload();

        Assert.Equal(1, Assert.Single(Colony.Explorations.List).Number);
    }

    [Fact]
    public void A_file_from_before_versions_were_saved_is_completed()
    {
        // Zero marks a save without a version: loading replaces it with 110 and fills up the techs
        // to one per definition.
        Colony.FDVersionWhenStartingSettlement = 0;

        Reload();

        Assert.Equal(110, Colony.FDVersionWhenStartingSettlement);
        Assert.Equal(GameDefs.TechDefs.Count, Colony.Techs.Count);
    }

    /// <summary>
    /// The search includes the root and takes the first match in document order. A missing element
    /// or attribute throws, so a misspelt name cannot pass unnoticed.
    /// </summary>
    private void Edit(string pElement, string pAttribute, string pValue) =>
        mStored.DescendantsAndSelf(pElement).First().Attribute(pAttribute)!.Value = pValue;
}
