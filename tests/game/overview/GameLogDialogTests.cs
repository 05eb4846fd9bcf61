/*
 * Tests the game log dialog: the order and wording of its entries, its filters, its jumps to
 * buildings, and its layout and speed with long logs. Most tests clear the settlement's log, fill
 * it through Log with entries dated relative to Today, and call Open, which shows the dialog, runs
 * a frame and returns the row controllers from top to bottom. Screen size and interface scale are
 * set before opening. Rows reads the list again without opening it, as is needed after a filter
 * has changed it.
 */
using System.Diagnostics;
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

public sealed class GameLogDialogTests : IDisposable
{
    private readonly TestGame mGame = TestGame.InPhase(SettlementPhase.Resource);

    private Settlement Colony => mGame.Settlement;

    /// <summary>
    /// Midnight of the game's current day, so entries made with it share one date, and subtracting
    /// an hour already lands on the day before.
    /// </summary>
    private DateTime Today => Colony.GameTime.Time.Date;

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// A date is dimmed when the row above has the same one. Of the two entries of today the upper
    /// keeps the full colour and the lower is tinted, while the entry from three days earlier
    /// starts a new date and is full again. The entries are added oldest first, so the expected
    /// order is the reverse.
    /// </summary>
    [Fact]
    public void The_log_shows_the_newest_entry_first_and_dims_a_date_that_repeats()
    {
        Colony.GameLog.Clear();
        Log("Lndd", Today.AddDays(-3));
        Log("RcvSck", Today, 2);
        Log("FllSck", Today, 1);

        var rows = Open();

        Assert.Equal(["FllSck", "RcvSck", "Lndd"], rows.Select(row => row.Entry.LogId));
        Assert.Equal(Theme.TEXT, rows[0]._DateMLLText.Label.Color);
        Assert.Equal(ViewLib.Registered.UnselectedTint, rows[1]._DateMLLText.Label.Color);
        Assert.Equal(Theme.TEXT, rows[2]._DateMLLText.Label.Color);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.25f)]
    [InlineData(1.75f)]
    public void The_dates_keep_their_column_and_show_whole_at_every_scale(float pUiScale)
    {
        mGame.Client.SetUiScale(pUiScale);
        Colony.GameLog.Clear();
        Log("Lndd", new DateTime(2088, 12, 28));

        var row = Open()[0];

        Assert.Equal("2088-12-28", row._DateMLLText.Label.ShownText);
        Assert.False(row._DateMLLText.Label.IsCutOff);
        // The preferred width shrinks as the scale grows: 150 at 1, 120 at 1.25 and about 85.7 at
        // 1.75, so width times scale stays at 150.
        Assert.Equal(150 / pUiScale, row.DateLE!.PreferredWidth);
    }

    /// <summary>
    /// Each case gives the entry's id, amount and two parameters, then a part of the text it must
    /// show. The cases cover singular and plural, a parameter that stands for no name and shows as
    /// it is ("2 0 have had enough"), amounts that must not turn into exponents such as 2E+10, and
    /// an unknown id, which shows itself.
    /// </summary>
    public static TheoryData<string, float, string?, string?, string> Texts => new()
    {
        { "SttDst", 1, null, "1", "One technician " },
        { "SttDst", 2, null, "1", "2 technicians " },
        { "SttDst", 2, null, "0", "2 0 have had enough" },
        { "NxtPhs", 1, null, "2", "day 10" },
        { "AysRes", 3, null, "999", "999" },
        { "FllSck.Blight", 1500, null, null, "Mould has spoilt 1500 kg of food." },
        { "FllSck.Blight", 2e10f, null, null, "Mould has spoilt 20000000000 kg of food." },
        { "FllSck.Blight", 0.00001f, null, null, "Mould has spoilt 0.00001 kg of food." },
        { "FllSck.Blight", 2.5f, null, null, "Mould has spoilt 2.5 kg of food." },
        { "AysNoRes", 3, "1200.5", "1", "Analysis 3 of 1200.5 kg of" },
        { "CmplExpl", 2, "25", "1,234", "after 25 days with 1,234 GB" },
        { "GftRcvd.Q", 1, "a", "b", "id=GftRcvd.Q" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Stored_parameters_show_as_the_words_they_stand_for(string pId, float pAmount, string? pParam1,
        string? pParam2, string pShown)
    {
        Colony.GameLog.Clear();
        // The tested entry is logged an hour before Today, and the foundation lies 10.7 days
        // before that same hour. The entry therefore falls 10.7 days after the foundation, and
        // "day 10" shows that the part of a day is dropped, not rounded up.
        Colony.GameTime.FoundationTime = Today.AddDays(-10.7).AddHours(-1);
        // This entry is older than the foundation and lands in the second row, where it must still
        // show words and not a raw "GameLog." key.
        Log("Lndd", Today.AddDays(-20));
        Log(pId, Today.AddHours(-1), pAmount, pParam1, pParam2);

        var rows = Open();

        Assert.Equal(2, rows.Count);
        Assert.Contains(pShown, rows[0]._EntryMLLText.Label.Text);
        Assert.DoesNotContain("GameLog.", rows[1]._EntryMLLText.Label.Text);
        mGame.TakeErrors();
    }

    [Fact]
    public void A_filter_hides_its_entries_at_once_and_stays_after_a_restart()
    {
        Colony.GameLog.Clear();
        Log("FllSck", Today);
        Log("ShpArv", Today, 1);
        Open();

        // The rows are read again right after the press, without opening the dialog anew, so the
        // filter has to act on the open list. The setting is checked once more after a restart to
        // show that it was stored.
        mGame.Press("Shipments");

        Assert.Equal(["FllSck"], Rows().Select(row => row.Entry.LogId));
        Assert.False(Settings.LogShipments);
        mGame.Press("OK").Restart().RunUntilPlaying();
        Assert.False(Settings.LogShipments);
    }

    [Fact]
    public void With_jumping_on_only_entries_whose_object_still_exists_offer_a_jump()
    {
        Settings.JumpToAffectedEntry = true;
        Colony.GameLog.Clear();
        var group = Colony.Buildings[0];
        // Picks a building type of which the settlement has none, so its entry points at nothing.
        // It is logged last and therefore stands in the first row, which is why the expected pair
        // is false, then true.
        var gone = GameDefs.BuildingDefs.Defs.First(def => Colony.Buildings.GetBuilding(def.TechName) is null);
        Log("CmplCstr", Today, 1, new IdDef(IdCategory.Building, group.TechName).GetCompositeString());
        Log("CmplCstr", Today, 1, new IdDef(IdCategory.Building, gone.TechName).GetCompositeString());

        var rows = Open();

        Assert.Equal([false, true], rows.Select(row => row._Button.IsActive));
        mGame.Host.Click(rows[1]._Button);
        Assert.False(DialogBox.IsShowing);
    }

    [Fact]
    public void Five_thousand_entries_open_and_scroll_without_a_long_frame()
    {
        Colony.GameLog.Clear();
        // Three entries share each day, so the 5000 entries reach back 1666 days, with amounts
        // running from 1 to 4.
        for (var day = 0; day < 5000; day++)
            Log(day % 2 == 0 ? "FllSck" : "RcvSck", Today.AddDays(-day / 3), 1 + day % 4);

        var opening = Stopwatch.StartNew();
        var rows = Open();
        opening.Stop();

        Assert.Equal(5000, rows.Count);
        var scroll = rows[0].Widget.FindAbove<ScrollView>()!;
        var slowest = 0.0;
        for (var notch = 0; notch < 30; notch++)
        {
            // Each notch is timed together with the frame that follows it, and the slowest pair
            // counts. Only scrolling has a limit; the time for opening is merely reported in the
            // message. The check of the offset ensures that the list did move.
            var frame = Stopwatch.StartNew();
            mGame.Host.Wheel(scroll, -3);
            mGame.Host.Step();
            slowest = Math.Max(slowest, frame.Elapsed.TotalMilliseconds);
        }

        Assert.True(scroll.Offset > 0);
        Assert.True(slowest < 100,
            $"The slowest scrolled frame took {slowest:0} ms; opening took {opening.ElapsedMilliseconds} ms.");
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void At_the_largest_interface_the_filters_leave_room_for_the_entries_and_the_button(int pWidth, int pHeight)
    {
        mGame.Host.ScreenSize = new(pWidth, pHeight);
        mGame.Client.SetUiScale(1.75f);
        Colony.GameLog.Clear();
        for (var day = 0; day < 40; day++)
            Log("FllSck", Today.AddDays(-day));

        var rows = Open();
        mGame.Host.Step(2);

        var dialog = DialogBox.GetDialog()!.ScreenRect;
        var button = DialogBox.Instance!.Button1MLLText.Widget.FindAbove<Button>()!.ScreenRect;
        // Y is a rectangle's lower edge and Top its upper one, so the button must lie between both
        // edges of the dialog.
        Assert.True(button.Y >= dialog.Y && button.Top <= dialog.Top,
            $"The button {button} lies outside the dialog {dialog}.");
        // The visible part may fall short of the full height by one unit, which allows for
        // rounding.
        Assert.True(rows[0].Widget.VisibleRect.Height >= rows[0].Widget.ScreenRect.Height - 1,
            "The newest entry is hidden.");
        mGame.Host.AssertTidy(DialogBox.GetDialog());
    }

    [Fact]
    public void A_log_opened_again_after_scrolling_starts_at_its_newest_entry_and_its_first_filters()
    {
        mGame.Host.ScreenSize = new(1280, 720);
        mGame.Client.SetUiScale(1.75f);
        Colony.GameLog.Clear();
        for (var day = 0; day < 40; day++)
            Log("FllSck", Today.AddDays(-day));
        var list = Open()[0].Widget.FindAbove<ScrollView>()!;
        var filters = DialogBox.Instance!._HeaderFix.FindAbove<ScrollView>()!;
        mGame.Host.Step();
        mGame.Host.Wheel(list, -10);
        mGame.Host.Wheel(filters, -10);
        mGame.Host.Step();
        // Guards the test: if either view had not moved, finding it at its start after reopening
        // would prove nothing.
        Assert.True(list.Offset > 0 && filters.Offset > 0, "The list and its filters do not scroll.");
        mGame.Press("OK");

        var newest = Open()[0];
        mGame.Host.Step(2);

        Assert.True(newest.Widget.VisibleRect.Height >= newest.Widget.ScreenRect.Height - 1,
            "The newest entry is hidden.");
        // This is the scroll view found in the first opening, so the header's view outlives the
        // dialog's closing and its offset has to be reset.
        Assert.Equal(0, filters.Offset);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(720, 1280)]
    public void A_short_log_starts_right_below_the_filters_and_its_marks_are_explained_there(int pWidth, int pHeight)
    {
        mGame.Host.ScreenSize = new(pWidth, pHeight);
        Colony.GameLog.Clear();
        // Built directly because Log passes false for the third argument, and the important mark
        // is wanted here.
        Colony.GameLog.Add(new GameLogEntry("Lndd", Today, true, 16, "#OSN", null, null));

        var row = Open().Single();
        mGame.Host.Step(2);

        var header = DialogBox.Instance!._HeaderFix;
        // The distance from the header's lower edge down to the row's upper edge; a negative value
        // would mean that they overlap.
        var gap = header.ScreenRect.Y - row.Widget.ScreenRect.Top;
        Assert.InRange(gap, 0, 2 * Theme.WIDE_GAP);
        Assert.True(row._ImportantMarker.IsShown && row._NewMarker.IsShown);
        var legend = mGame.Host.Texts(header);
        Assert.Contains("Important", legend);
        Assert.Contains("New since you last looked", legend);
        mGame.Host.AssertTidy(DialogBox.GetDialog());
    }

    private List<GameLogEntryController> Open()
    {
        mGame.Client.ShowGameLogDialog();
        mGame.Host.Step();
        return Rows();
    }

    private static List<GameLogEntryController> Rows() =>
        [.. ((GameLogPanelController)DialogBox.CustomPanel!)._EntryRoot.Children.Select(row =>
            row.Get<GameLogEntryController>()!)];

    private void Log(string pId, DateTime pWhen, float pAmount = 1, string? pParam1 = null, string? pParam2 = null) =>
        Colony.GameLog.Add(new GameLogEntry(pId, pWhen, false, pAmount, pParam1, pParam2));
}
