/*
 * Checks how the game log merges entries, lets opposite ones cancel out, survives a reload and
 * finds the text and category of an entry. The tests write entries at hours counted from one fixed
 * morning and compare the whole log, in the order it was written, with a short string of ids and
 * amounts.
 */
namespace Tarq.Shared.Tests;

public class GameLogTests : ColonyTest
{
    private static readonly DateTime MORNING = new(2071, 5, 1, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// A new colony's log may already hold entries, which would appear in the chronicle.
    /// </summary>
    public GameLogTests() => Colony.GameLog.Clear();

    private string Chronicle => string.Join(' ', Colony.GameLog.Select(entry => $"{entry.LogId}={entry.Amount}"));

    [Fact]
    public void Entries_add_up_only_on_one_day_and_with_the_same_parameters()
    {
        Write("BldBrk", 1, pParam: "7");
        Write("BldBrk", 2, pParam: "7", pHours: 15);
        // From 08:00, 15 hours later is still the same date and 16 hours later is midnight, so the
        // first two entries add up to 3, this one stands apart by its parameter, and the next by
        // its day.
        Write("BldBrk", 4, pParam: "9", pHours: 15);
        Write("BldBrk", 8, pParam: "7", pHours: 16);
        Colony.GameLog.AddEntry("BldBrk", MORNING.AddDays(1), pIsImportant: false, pNoMerge: true, 16);

        Assert.Equal("BldBrk=3 BldBrk=4 BldBrk=8 BldBrk=16", Chronicle);
    }

    /// <summary>
    /// Three fall sick. Two recoveries leave one sickness, three leave nothing at all, and five use
    /// up the entry and leave the other 2 as a recovery.
    /// </summary>
    [Theory]
    [InlineData(2, "FllSck=1")]
    [InlineData(3, "")]
    [InlineData(5, "RcvSck=2")]
    public void A_recovery_cancels_out_a_sickness_of_the_same_day(int pRecovered, string pChronicle)
    {
        Write("FllSck", 3);

        Colony.GameLog.AddEntry("RcvSck", "FllSck", MORNING, pIsImportant: false, pNoMerge: false, pRecovered);

        Assert.Equal(pChronicle, Chronicle);
    }

    [Fact]
    public void Entries_of_a_kind_and_day_stay_found_when_the_first_of_them_cancels_out()
    {
        Write("FllSck", 3, pParam: "a");
        Write("FllSck", 2, pParam: "b");
        Write("FllSck", 2, pParam: "c");
        // These two recoveries remove the entries for "a" and "b" from the front, which moves "c"
        // to the first place.
        Colony.GameLog.AddEntry("RcvSck", "FllSck", MORNING, pIsImportant: false, pNoMerge: false, 3, "a");
        Colony.GameLog.AddEntry("RcvSck", "FllSck", MORNING, pIsImportant: false, pNoMerge: false, 2, "b");

        // The one for "c" must still be found and grow to 3, while "a" starts anew and then adds
        // up to 5 in one entry.
        Write("FllSck", 1, pParam: "c");
        Write("FllSck", 1, pParam: "a");
        Write("FllSck", 4, pParam: "a");

        Assert.Equal("FllSck=3 FllSck=5", Chronicle);
    }

    [Fact]
    public void An_entry_finds_its_day_after_the_clock_was_set_back_and_forward_again()
    {
        Write("Sff", 1);
        Write("FllSck", 3);
        // An entry three days earlier now stands last in the log, so the last entry no longer
        // tells which day the next one belongs to.
        Write("Sff", 1, pHours: -72);

        // Back on the first day, this must add to the first entry, and the recovery must find the
        // sickness of 3 and leave 1.
        Write("Sff", 1, pHours: 2);
        Colony.GameLog.AddEntry("RcvSck", "FllSck", MORNING, pIsImportant: false, pNoMerge: false, 2);

        Assert.Equal("Sff=2 FllSck=1 Sff=1", Chronicle);
    }

    [Fact]
    public void A_reload_keeps_the_day_of_an_entry_and_drops_maintenance()
    {
        Write("Sff", 1);
        Write("CmplMnt", 1);

        Reload();

        // Only the date comes back from the saved form, not the hour.
        Assert.Equal(MORNING.Date, Assert.Single(Colony.GameLog).Timestamp);
        Assert.Equal(["REMOVED 1 maintenance log entries!"], Log.Warnings);
    }

    /// <summary>
    /// An amount of 2 leads to the plural text, but 1.5 does not, and the id with a suffix keeps
    /// its plain key even at 2.
    /// </summary>
    [Theory]
    [InlineData("BldBrk", 2, "GameLog.BldBrk.P", GameLogEntry.Category.Repair)]
    [InlineData("BldBrk", 1.5f, "GameLog.BldBrk", GameLogEntry.Category.Repair)]
    [InlineData("GftRcvd.X", 2, "GameLog.GftRcvd.X", GameLogEntry.Category.ReportCompleted)]
    public void An_entry_finds_its_text_and_category(string pId, float pAmount, string pKey,
        GameLogEntry.Category pKind)
    {
        LoadEnglish();

        var entry = Write(pId, pAmount);

        Assert.Equal((pKey, pKind), (entry.GetEntryMLLKey(), entry.GetCategory()));
    }

    [Fact]
    public void An_entry_whose_id_changes_takes_the_category_of_the_new_id()
    {
        var entry = new GameLogEntry(GameLogEntry.ID_FALLEN_SICK, MORNING, pIsImportant: false, pAmount: 1);
        // Asking once before the id changes matters: a category remembered from the first call
        // would show up in the second.
        Assert.Equal(GameLogEntry.Category.Sickness, entry.GetCategory());

        entry.LogId = GameLogEntry.ID_SHIPMENT_ARRIVED + ".X";

        Assert.Equal(GameLogEntry.Category.Shipments, entry.GetCategory());
    }

    /// <summary>
    /// Passes null for the opposite id, so nothing is cancelled, and returns the entry that the log
    /// hands back.
    /// </summary>
    private GameLogEntry Write(string pId, float pAmount, string? pParam = null, int pHours = 0) =>
        Colony.GameLog.AddEntry(pId, null, MORNING.AddHours(pHours), pIsImportant: false,
            pNoMerge: false, pAmount, pParam);
}
