/*
 * Tests how definitions are loaded and saved, how ids turn into text and back, and how throw
 * tables pick rows and amounts. The loading tests call UseCopyOfDefinitions first, which copies
 * the shipped files to the data folder and restarts the host on them, so that files can be damaged
 * without touching the shipped ones. They then call LoadGameDef and read the outcome from the log,
 * App or GameDefs.
 */
using System.Globalization;

namespace Tarq.Shared.Tests;

public class DefinitionsTests : ColonyTest
{
    [Fact]
    public void A_broken_file_is_reported_and_the_others_are_still_read()
    {
        var folder = UseCopyOfDefinitions();
        // Well-formed XML with the wrong root, so deserialising fails rather than parsing.
        File.WriteAllText(folder + GameDefs.MaterialsFilename, "<Misspelt />");

        GameDefs.LoadGameDef();

        Assert.StartsWith("Loaded '/GameDef/MaterialDefs.xml' - ", Assert.Single(Log.TakeErrors()));
        Assert.Empty(GameDefs.MaterialDefs);
        Assert.NotEmpty(GameDefs.NewSettlement.Buildings);
    }

    [Fact]
    public void Definitions_are_read_in_order_on_the_thread_that_loads_them_and_none_before()
    {
        var folder = UseCopyOfDefinitions();
        var log = new ThreadNotingLog();
        // Both loggers write to the same list, which keeps the order and thread of entries from
        // either.
        GameDefs.Logger = TypeLib.Logger = EngineFileLogger.WithoutFile(log);

        // Only the readers are made ahead; the files are read as they are when the start comes to them.
        GameDefs.PrepareLoading();
        File.WriteAllText(folder + GameDefs.MaterialsFilename, "<Misspelt />");
        // A template that is initialised as it is read logs while it is.
        var template = folder + GameDefs.NewSettlementFilename;
        File.WriteAllText(template, File.ReadAllText(template).Replace("SID=\"true\"", ""));
        Assert.False(App.IsQuitRequested);

        GameDefs.LoadGameDef();

        Assert.All(log.Entries, entry => Assert.Equal(Environment.CurrentManagedThreadId, entry.Thread));
        var reports = log.Entries.Select(entry => entry.Text).Where(text => text.StartsWith("Loaded")).ToList();
        // A report puts the path between quotes, so the part after the first quote is the file.
        // The damaged MaterialDefs.xml keeps its place in the order and counts among the 12
        // reports.
        Assert.Equal(
            ["/TechDefs.xml", "/BuildingDefs.xml", "/GameDef/MaterialDefs.xml", "/EventDefs.xml"],
            reports.Take(4).Select(text => text.Split('\'')[1]));
        Assert.Equal(12, reports.Count);
        Assert.Contains("Initializing loaded data...", log.Entries.Select(entry => entry.Text));
        Assert.True(App.IsQuitRequested);
        Assert.Equal(1, App.ExitCode);
        Assert.Matches("^Feldrun cannot start: its definition file '.*/GameDef/MaterialDefs.xml' is damaged. The log",
            App.FailureReason);
        Assert.Empty(GameDefs.MaterialDefs);
        Assert.NotEmpty(GameDefs.NewSettlement.Buildings);
    }

    [Fact]
    public void Saved_definitions_read_back_the_same()
    {
        UseCopyOfDefinitions();
        // The change makes the saved file differ from the shipped one; otherwise the comparison
        // would hold even if nothing had been saved.
        GameDefs.BuildingDefs.Defs[0].UsedLand = 12_345;
        var before = XmlUtils.GetXmlString(GameDefs.BuildingDefs);

        GameDefs.SaveDef(GameDefs.BuildingsFilename, GameDefs.BuildingsRoot, GameDefs.BuildingDefs);
        GameDefs.LoadGameDef();

        Assert.Equal(before, XmlUtils.GetXmlString(GameDefs.BuildingDefs));
    }

    [Theory]
    [InlineData(7, "7")]
    [InlineData(1023, "1023")]
    [InlineData(1024, "1024")]
    [InlineData(-3, "-3")]
    public void An_activity_is_named_by_a_new_reference_to_its_number(int pNumber, string pText)
    {
        var first = ActivityIds.Create(IdCategory.Course, pNumber);
        var again = ActivityIds.Create(IdCategory.Course, pNumber);

        Assert.Equal(new IdDef(IdCategory.Course, pText), first);
        Assert.Equal(first, again);
        Assert.NotSame(first, again);
        Assert.Equal(pNumber, ActivityIds.GetNumber(again, IdCategory.Course));
    }

    [Fact]
    public void Composite_ids_read_back_to_equal_ones()
    {
        var enhancement = GameDefs.GetBuildingDef("Lander").EnhancementDefs[0];
        var tech = GameDefs.TechDefs[0];
        (IdDef Id, string Text)[] cases =
        [
            (new(IdCategory.Building, "Lander"), "1|1"),
            (new(IdCategory.Enhancement, enhancement.TechName, "Lander"), $"2|{enhancement.Id}|1"),
            (new(IdCategory.Tech, tech.TechName), $"4|{tech.Id}"),
            (new(IdCategory.Analysis, "12"), "7|12"),
        ];

        // Each pair is checked in both directions. The text is the category's number, the id and,
        // for an enhancement, its building's id, so the name Lander turns into 1.
        Assert.All(cases, it => Assert.Equal((it.Text, it.Id), (it.Id.GetCompositeString(), new IdDef(it.Text))));
        // A category given by name must hash like its number.
        Assert.Equal(new IdDef("1|1").GetHashCode(), new IdDef("Building|1").GetHashCode());
        Assert.Equal("Category 'Action' not supported!",
            Assert.Throws<ArgumentException>(() => new IdDef("3|Research")).Message);
    }

    [Fact]
    public void A_row_is_thrown_as_often_as_its_share_of_the_table()
    {
        // Throw is the upper bound of a row's share, so out of 100 these rows take 1, 98 and 1.
        ThrowTable table = [new() { Throw = 1 }, new() { Throw = 99 }, new() { Throw = 100 }];

        var throws = Enumerable.Range(0, 10_000).Select(_ => table.GetRandomTableEntry()).ToList();

        // A share of 1 percent in 10,000 throws gives about 100, with a standard deviation near
        // 10; the range leaves four of them on either side, so chance seldom breaks the test.
        Assert.All([table[0], table[2]], row => Assert.InRange(throws.Count(row.Equals), 60, 140));
        Assert.Throws<ArgumentException>(() => new ThrowTable().GetRandomTableEntry());
    }

    /// <summary>
    /// With the factor 1.1 a material amount of 5 becomes 5.5 and comes out as 6, and 10 becomes
    /// 11. Settlers drawn from 1 to 5 end at the cap of 2, and a step of 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(ThrowTableElementCategory.Premium, 10, 30, 10, new[] { 10, 20, 30 })]
    [InlineData(ThrowTableElementCategory.Premium, 3, 7, 0, new[] { 0 })]
    [InlineData(ThrowTableElementCategory.Material, 5, 10, 5, new[] { 6, 11 })]
    [InlineData(ThrowTableElementCategory.Settler, 1, 5, 1, new[] { 1, 2 })]
    public void Amounts_come_in_steps_with_materials_scaled_and_settlers_capped(
        ThrowTableElementCategory pCategory, int pMin, int pMax, int pSteps, int[] pPossible)
    {
        var row =
            new ThrowTableEntry { Category = pCategory, AmountMin = pMin, AmountMax = pMax, AmountSteps = pSteps };

        var amounts = Enumerable.Range(0, 200)
            .Select(_ => row.GetEntryAmount(pMaterialAmountFactor: 1.1f, pSettlerCap: 2));

        Assert.Equal(pPossible, amounts.Distinct().Order());
    }

    private sealed class ThreadNotingLog : LoggerBase
    {
        public List<(int Thread, string Text)> Entries { get; } = [];

        public override void AddEntry(CultureInfo pCulture, LogEntryType pType, string pText, params object?[] pArgs) =>
            Entries.Add((Environment.CurrentManagedThreadId, string.Format(pCulture, pText, pArgs)));
    }

    private string UseCopyOfDefinitions()
    {
        var copy = Directory.CreateDirectory(Host.Folders.Data + GameDefs.Folder).FullName;
        foreach (var file in Directory.GetFiles(Device.ShippedPath(GameDefs.Folder)))
            File.Copy(file, Path.Join(copy, Path.GetFileName(file)));
        // Redirected after the copying, because ShippedPath has to find the real files until then.
        Host.Folders = Host.Folders with { Shipped = Host.Folders.Data };
        Host.Restart();
        return copy;
    }
}
