/*
 * Checks the rules by which ViewLib turns game values into what the player sees: rates and
 * durations, log visibility, icons within text, percentages, stored amounts and days past. A test
 * first sets the static state its rule reads, such as a Settings switch or GameTime.RTFactor, then
 * calls ViewLib directly or through the helpers at IsVisible and Entry. xUnit builds a new
 * instance for each case, so the LibraryTest constructor reloads definitions, texts and settings
 * every time and a test sets only the switches it needs. Log ages are measured from the fixed time
 * NOW, which keeps results independent of the real clock.
 */
namespace Tarq.Client.Tests;

public sealed class DisplayRuleTests : LibraryTest
{
    private static readonly DateTime NOW = new(2031, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// With the setting on and factor 30, 48 food becomes 48 / 24 * 30 = 60 and 100 power becomes
    /// 100 * 30 / 1000 = 3, while 60 days shrink to 60 / 30 = 2. A factor of 0 gives the plain game
    /// values even though the setting is on, so nothing is divided by zero.
    /// </summary>
    [Theory]
    [InlineData(false, 30, 48, 100, 0.024f, 30, 60)]
    [InlineData(true, 30, 60, 3, 0.03f, 1, 2)]
    [InlineData(true, 1000, 2000, 100, 1, 30.0 / 1000, 0.06f)]
    [InlineData(true, 0, 48, 100, 0.024f, 30, 60)]
    public void Rates_and_durations_show_in_real_time_when_the_player_asks(bool pInRealTime, float pFactor,
        float pFood, float pPower, float pHealth, double pMinutes, float pDays)
    {
        Settings.DurationsInRealtime = pInRealTime;
        GameTime.RTFactor = pFactor;

        Assert.Equal(pFood, ViewLib.GetDisplayedChangeValue(MaterialType.Ess_Food, 48), 4);
        Assert.Equal(pPower, ViewLib.GetDisplayedChangeValue(StorageType.Power, 100), 4);
        Assert.Equal(pHealth, ViewLib.GetDisplayedChangeValue(PopulationPropertyType.Health, 0.024f), 4);
        Assert.Equal(pMinutes, ViewLib.GetDisplayedDuration(TimeSpan.FromMinutes(30)).TotalMinutes, 4);
        Assert.Equal(pDays, ViewLib.GetDisplayedDays(60), 4);
    }

    /// <summary>
    /// The limit falls between 31 and 31.5 days before NOW: an entry aged exactly 31 days still
    /// shows, one half a day older does not.
    /// </summary>
    [Theory]
    [InlineData(31, true)]
    [InlineData(31.5, false)]
    public void The_last_month_shows_its_last_day_in_full(double pAgeInDays, bool pIsVisible)
    {
        Settings.LogLastMonthOnly = true;

        Assert.Equal(pIsVisible, IsVisible(Entry("CmplRnD", pAgeInDays)));
        // Holds in both cases, so the hidden entry above is hidden by its age and not by its id or
        // category.
        Assert.True(IsVisible(Entry("CmplRnD", 30)));
    }

    [Fact]
    public void The_last_year_hides_what_is_older_than_365_days()
    {
        Settings.LogLastYearOnly = true;

        Assert.True(IsVisible(Entry("CmplRnD", 365)));
        Assert.False(IsVisible(Entry("CmplRnD", 365.5)));
    }

    [Fact]
    public void Each_category_has_its_switch_and_an_unknown_id_never_shows()
    {
        // Both entries have age 0, so only the id decides. With the switches off below, CmplRpr
        // still shows, because repairs do not follow the LogMaintain switch.
        Assert.True(IsVisible(Entry("Lndd")));
        Assert.False(IsVisible(Entry("Unheard")));

        Settings.LogPhase = false;
        Settings.LogMaintain = false;

        Assert.False(IsVisible(Entry("Lndd")));
        Assert.False(IsVisible(Entry("CmplMnt")));
        Assert.True(IsVisible(Entry("CmplRpr")));
    }

    [Fact]
    public void Reading_the_log_clears_only_the_marks_the_player_could_see()
    {
        var colony = new Settlement(new TarqSettlement("Log", new PlanetaryCoord(pLon: 1, pLat: 2)), 1);
        // Emptied first so that the shipment entry lands at index 0, which the last assertion
        // relies on.
        colony.GameLog.Clear();
        colony.GameTime.Time = NOW;
        Settings.LogShipments = false;
        colony.GameLog.Add(Entry("ShpArv"));

        Assert.False(ViewLib.HasNewEntries(colony));
        // The return value counts the marks that were cleared. The hidden ShpArv entry is not
        // counted here, nor among the 2 further down.
        Assert.Equal(0, ViewLib.UnnewAllEntries(colony));

        colony.GameLog.Add(Entry("CmplCstr"));
        colony.GameLog.Add(Entry("CmplRnD"));

        Assert.True(ViewLib.HasNewEntries(colony));
        Assert.Equal(2, ViewLib.UnnewAllEntries(colony));
        Assert.False(ViewLib.HasNewEntries(colony));
        // The hidden entry keeps its mark, so it can still count as new once the player turns
        // shipments back on.
        Assert.True(colony.GameLog[0].IsNew);
    }

    [Fact]
    public void Text_icons_are_coloured_from_the_library_table()
    {
        Library.TextColorShortage = new Color(1, 0, 0.5f);
        // The base class has already run this with the earlier colour, so it runs again after the
        // change. Index 1 then gives the shortage colour, where 0.5 * 255 = 127.5 is written as 80
        // in hex, which is 128.
        ViewLib.InitFormatter();

        Assert.Equal(" <size=170%><voffset=-0.2em><sprite name=\"Ok\" color=#E8ECF1FF></voffset></size> ",
            ViewLib.GetTextIcon("Ok", 0));
        Assert.Equal(" <size=170%><voffset=-0.2em><sprite name=\"NotOk\" color=#FF0080FF></voffset></size> ",
            ViewLib.GetTextIcon("NotOk", 1));
        // Without an index the sprite tag carries no colour attribute at all.
        Assert.Equal(" <size=170%><voffset=-0.2em><sprite name=\"Ok\"></voffset></size> ", ViewLib.GetTextIcon("Ok"));
        Assert.Equal("Researched", MLL.GetText("Techs.State.Researched.Label"));
        Assert.Equal(ViewLib.GetTextIcon("Ok", 0),
            MLL.GetText(ViewLib.GetMLLKey(TechState.Researched, MLLKeyType.Value)));
    }

    /// <summary>
    /// A tie goes to the even neighbour: 12.5 gives 12 and 14.5 gives 14, but 13.5 rises to 14.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 12)]
    [InlineData(0.145f, 14)]
    [InlineData(0.135f, 14)]
    [InlineData(1, 100)]
    public void Shares_round_half_to_even(float pShare, int pPercent) =>
        Assert.Equal(pPercent, ViewLib.GetPercentageAsInt(pShare));

    [Fact]
    public void Autonomy_techs_ignore_the_compliance_of_the_organisation()
    {
        Assert.True(ViewLib.IsCompliancyIgnored("DeclarationOfAutonomy"));
        Assert.True(ViewLib.IsCompliancyIgnored("AutonomyAdministration"));
        Assert.False(ViewLib.IsCompliancyIgnored("Greenhouse"));
    }

    private static bool IsVisible(GameLogEntry pEntry) =>
        ViewLib.IsGameLogEntryVisible(new GameTime { Time = NOW }, pEntry);

    /// <summary>
    /// The age is taken off NOW, so age 0 is stamped with the very moment that IsVisible uses as
    /// the current time.
    /// </summary>
    private static GameLogEntry Entry(string pId, double pAgeInDays = 0) =>
        new(pId, NOW - TimeSpan.FromDays(pAgeInDays), pIsImportant: false, 1);

    /// <summary>
    /// The unit is chosen from the unrounded amount: 999.9 stays in kilograms although its text
    /// reads 1,000 kg, and 1000 moves to tonnes. Forcing thousands holds 2,500,000 at 2,500.0 t
    /// instead of 2.50 kt, and also takes a small amount down, so 12 becomes 0.012 and reads 0.0 t.
    /// </summary>
    [Theory]
    [InlineData(StorageType.Cargo, 999.9f, false, "Storage.Cargo.Template", 999.9f, "1,000 kg")]
    [InlineData(StorageType.Cargo, 1000, false, "Storage.Cargo.1k.Template", 1, "1.0 t")]
    [InlineData(StorageType.Cargo, 2_500_000, false, "Storage.Cargo.1m.Template", 2.5f, "2.50 kt")]
    [InlineData(StorageType.Cargo, 2_500_000, true, "Storage.Cargo.1k.Template", 2500, "2,500.0 t")]
    [InlineData(StorageType.Power, -5000, false, "Storage.Power.Template", -5000, "-5,000 kWh")]
    [InlineData(StorageType.Food, 12, true, "Storage.Food.1k.Template", 0.012f, "0.0 t")]
    public void Stored_amounts_show_in_thousands_and_millions_once_they_are_large(StorageType pType, float pAmount,
        bool pForceThousands, string pKey, float pShown, string pText)
    {
        var text = Parts.Text();

        ViewLib.FormatStorageMLL(text, pType, pAmount, pForceThousands);

        Assert.Equal(pKey, text.Key);
        // The cast unboxes, so it also demands that the parameter was stored as a float; a boxed
        // double or int would throw here.
        Assert.Equal(pShown, (float)text.Params![0]!, 3);
        Assert.Equal(pText, text.Label.Text);
    }

    [Fact]
    public void A_material_shows_in_the_unit_of_its_store_and_an_unknown_store_fails_before_the_text_changes()
    {
        var text = Parts.Text("Unchanged");

        ViewLib.FormatMaterialMLL(text, MaterialType.Ess_Water, 1500, false);
        Assert.Equal("Storage.GasLiquid.1k.Template", text.Key);

        // Put back after the successful call above, so that the last assertion can tell whether
        // the failing call touched the key before it threw.
        text.Key = "Unchanged";
        Assert.Equal("StorageType 'Undefined' not supported!", Assert.Throws<InvalidOperationException>(
            () => ViewLib.FormatStorageMLL(text, StorageType.Undefined, 1, false)).Message);
        Assert.Equal("Unchanged", text.Key);
    }

    /// <summary>
    /// Only 0 and 1 have wording of their own. Other counts, -1 included, use the plural template
    /// with the number as it is.
    /// </summary>
    [Theory]
    [InlineData(0, "Gametime.Uptodate", "Up to date")]
    [InlineData(1, "Gametime.DayAgo", "A day ago")]
    [InlineData(45, "Gametime.DaysAgo", "45 days ago")]
    [InlineData(-1, "Gametime.DaysAgo", "-1 days ago")]
    public void Days_past_are_told_in_words(int pDays, string pKey, string pText)
    {
        var text = Parts.Text();

        ViewLib.FillMLLTextWithDurationText(text, pDays);

        Assert.Equal((pKey, pText), (text.Key, text.Label.Text));
    }
}
