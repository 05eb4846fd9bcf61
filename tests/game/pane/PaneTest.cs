using static Lib.EngineComponents.Parts;

namespace Tarq.Client.Tests;

/// <summary>The location pane on a canvas, with stand-in top entries that tell what the pane asked of them.</summary>
public abstract class PaneTest : LibraryTest
{
    protected PaneTest()
    {
        Canvas = App.Root.Add(new Canvas());
        Colony = new Settlement(new TarqSettlement("New Hope", new PlanetaryCoord(pLon: 40, pLat: -12.5f)), 1);
        // Landing is the starting phase, in which the pane shows five entries; tests that need
        // shipments move on to the resource phase themselves.
        Colony.SettlementPhase = SettlementPhase.Landing;
        Library.StatusHCTemplate = () => Entry(new StatusEntry(), "Status");
        Library.PopulationEntryTemplate = () => Entry(new FakeEntry(), "Population");
        Library.BuildigsEntryTemplate = () => Entry(new BuildingsEntry(), "Buildings");
        Library.MaterialStacksHCTemplate = () => Entry(new FakeEntry(), "Stores");
        Library.ResearchEntryTemplate = () => Entry(new ResearchEntry(), "Research");
        Library.ShipmentsHCTemplate = () => Entry(new ShipmentsEntry(), "Shipments");
        Library.ExplorationsHCTemplate = () => Entry(new ExplorationsEntry(), "Explorations");
        Library.AnalysesHCTemplate = () => Entry(new AnalysesEntry(), "Analyses");
        Library.CoursesHCTemplate = () => Entry(new CoursesEntry(), "Courses");
        Pane = Canvas.AddView(LocationPaneController.Create());
    }

    protected Canvas Canvas { get; }

    protected Settlement Colony { get; }

    protected LocationPaneController Pane { get; }

    protected LocationBarController Bar => Pane._LocationBar;

    /// <summary>The captions of the top entries, in the order they show.</summary>
    protected List<string> Column() =>
        [.. Pane.LeftFolder.Children.Select(child => ((IFakeEntry)child.Get<ExpandableEntry>()!).Caption)];

    /// <summary>The stand-ins of the top entries.</summary>
    protected IEnumerable<IFakeEntry> Entries() =>
        Pane.LeftFolder.Children.Select(child => (IFakeEntry)child.Get<ExpandableEntry>()!);

    /// <summary>
    /// An unknown name would end in a null reference here, so it must be one that Techs lists.
    /// </summary>
    protected void Research(string pTechName) =>
        Techs.CreateRuntimeList(Colony).GetTech(pTechName)!.State = TechState.Researched;

    /// <summary>
    /// The type constraint lets one helper serve entries with different base classes. The caption
    /// is kept twice: as a plain string for the assertions, and as a text widget for the screen.
    /// </summary>
    private static T Entry<T>(T pEntry, string pCaption) where T : ExpandableEntry, IFakeEntry
    {
        pEntry.Caption = pCaption;
        var caption = Caption().With(text => text.Label.Text = pCaption);
        // Entries built on a labelled line also hold a reference to their label, so they get the
        // same caption widget.
        if (pEntry is LabeledValueEntryController line)
            line.LabelMLLText = caption;
        return TopEntry(pEntry, caption);
    }

    /// <summary>A top entry that shows its caption and counts its refreshes, and has nothing below it.</summary>
    public interface IFakeEntry
    {
        string Caption { get; set; }

        int Refreshes { get; }
    }

    /// <summary>Runs the entry's own refresh, and counts it.</summary>
    private static int Counted(System.Action pUpdateMain)
    {
        // The refresh runs first and 1 is returned after it, so a refresh that throws is not
        // counted.
        pUpdateMain();
        return 1;
    }

    /// <summary>
    /// Serves directly for entries that the tests only list and select, and as the base for those
    /// that need a further interface.
    /// </summary>
    public class FakeEntry : ExpandableEntry, IFakeEntry
    {
        public string Caption { get; set; } = "";

        public int Refreshes { get; private set; }

        public override void UpdateMain() => Refreshes += Counted(base.UpdateMain);
    }

    /// <summary>
    /// Derives from the real StatusHC, so the pane treats it as one, but the building and renewal
    /// of its details are left empty. A clock renewal is counted and not passed to the base class.
    /// </summary>
    public sealed class StatusEntry : StatusHC, IFakeEntry
    {
        public string Caption { get; set; } = "";

        public int Refreshes { get; private set; }

        public int ClockRenewals { get; private set; }

        public override void UpdateMain() => Refreshes += Counted(base.UpdateMain);

        public override void InitHierarchical() { }

        public override void InitDetails() { }

        public override void UpdateDetails() { }

        public override void UpdateGameTimeText() => ClockRenewals++;

        public override bool SelectTQOEntry() => true;
    }

    public sealed class ShipmentsEntry : ShipmentsHC, IFakeEntry
    {
        public string Caption { get; set; } = "";

        public int Refreshes { get; private set; }

        public override void UpdateMain() => Refreshes += Counted(base.UpdateMain);
    }

    public sealed class ExplorationsEntry : ExplorationsHC, IFakeEntry
    {
        public string Caption { get; set; } = "";

        public int Refreshes { get; private set; }

        public override void UpdateMain() => Refreshes += Counted(base.UpdateMain);
    }

    public sealed class AnalysesEntry : AnalysesHC, IFakeEntry
    {
        public string Caption { get; set; } = "";

        public int Refreshes { get; private set; }

        public override void UpdateMain() => Refreshes += Counted(base.UpdateMain);
    }

    public sealed class CoursesEntry : CoursesHC, IFakeEntry
    {
        public string Caption { get; set; } = "";

        public int Refreshes { get; private set; }

        public override void UpdateMain() => Refreshes += Counted(base.UpdateMain);
    }

    /// <summary>
    /// Known decides the answer: while a building is not in it, selection returns false and the
    /// pane falls back to this entry.
    /// </summary>
    public sealed class BuildingsEntry : FakeEntry, IBuildingsEntry
    {
        public List<Building> Known { get; } = [];

        public bool SelectBuildingEntry(Building pBuilding) => Known.Contains(pBuilding);
    }

    /// <summary>
    /// Records the grouping setting it was given. Both selections answer false, as there are no
    /// entries below it.
    /// </summary>
    public sealed class ResearchEntry : FakeEntry, IResearchEntry
    {
        public bool TechsByCategory { get; set; }

        public bool SelectTechEntry(Tech pTech) => false;

        public bool SelectTechStateEntry(TechState pState) => false;
    }
}
