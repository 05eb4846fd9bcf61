using static Lib.EngineComponents.Parts;

namespace Tarq.Client.Tests;

/// <summary>The location pane on a canvas, with stand-in top entries that tell what the pane asked of them.</summary>
public abstract class PaneTest : LibraryTest
{
    protected PaneTest()
    {
        Canvas = App.Root.Add(new Canvas());
        Colony = new Settlement(new TarqSettlement("New Hope", new PlanetaryCoord(pLon: 40, pLat: -12.5f)), 1);
        Colony.SettlementPhase = SettlementPhase.Landing;
        Library.StatusHCTemplate = () => Entry(new StatusEntry(), "Status");
        Library.PopulationEntryTemplate = () => Entry(new FakeEntry(), "Population");
        Library.BuildigsEntryTemplate = () => Entry(new BuildingsEntry(), "Buildings");
        Library.MaterialStacksHCTemplate = () => Entry(new FakeEntry(), "Stores");
        Library.ResearchEntryTemplate = () => Entry(new ResearchEntry(), "Research");
        Library.ShipmentsHCTemplate = () => Entry(new FakeEntry(), "Shipments");
        Library.ExplorationsHCTemplate = () => Entry(new FakeEntry(), "Explorations");
        Library.AnalysesHCTemplate = () => Entry(new FakeEntry(), "Analyses");
        Library.CoursesHCTemplate = () => Entry(new FakeEntry(), "Courses");
        Pane = Canvas.AddView(LocationPaneController.Create());
    }

    protected Canvas Canvas { get; }

    protected Settlement Colony { get; }

    protected LocationPaneController Pane { get; }

    protected LocationBarController Bar => Pane._LocationBar;

    /// <summary>The captions of the top entries, in the order they show.</summary>
    protected List<string> Column() => [.. Pane.LeftFolder.Children.Select(child => child.Get<FakeEntry>()!.Caption)];

    protected void Research(string pTechName) =>
        Techs.CreateRuntimeList(Colony).GetTech(pTechName)!.State = TechState.Researched;

    private static T Entry<T>(T pEntry, string pCaption) where T : FakeEntry
    {
        pEntry.Caption = pCaption;
        return TopEntry(pEntry, Caption().With(text => text.Label.Text = pCaption));
    }

    public class FakeEntry : ExpandableEntry
    {
        public string Caption { get; set; } = "";

        public int Refreshes { get; private set; }

        public override void UpdateMain()
        {
            Refreshes++;
            base.UpdateMain();
        }
    }

    public sealed class StatusEntry : FakeEntry, IStatusEntry
    {
        public CoordReturnsFloatCallback? GetHeight { get; set; }

        public int ClockRenewals { get; private set; }

        public void UpdateGameTimeText() => ClockRenewals++;

        public bool SelectTQOEntry() => true;
    }

    public sealed class BuildingsEntry : FakeEntry, IBuildingsEntry
    {
        public List<Building> Known { get; } = [];

        public bool SelectBuildingEntry(Building pBuilding) => Known.Contains(pBuilding);
    }

    public sealed class ResearchEntry : FakeEntry, IResearchEntry
    {
        public bool TechsByCategory { get; set; }

        public bool SelectTechEntry(Tech pTech) => false;

        public bool SelectTechStateEntry(TechState pState) => false;
    }
}
