using static Lib.Engine.Ui;
using static Lib.EngineComponents.Parts;

namespace Tarq.Client.Testing;

/// <summary>
/// A pane of entries, in one column or with the details in a second, and a dialog with every control: what the look
/// of the framework is judged by, on the headless host and in the real window alike.
/// </summary>
public sealed class LookScene
{
    /// <summary>The top entries with their number of children.</summary>
    private static readonly (string Name, int Children)[] TOP_ENTRIES =
        [("Status", 0), ("Population", 3), ("Buildings", 12), ("Stores", 2)];

    private LookScene(Canvas pCanvas, bool pHasTwoColumns)
    {
        Details = Column().Filled(Theme.PANEL, Theme.PANEL_CORNER).Padded(Theme.GAP).Named("Right");
        var left = Column(Pane).Filled(Theme.PANEL, Theme.PANEL_CORNER).Padded(Theme.GAP);
        View = pCanvas.Add(Row(pHasTwoColumns ? left.Share(1) : left.Flexible(),
            pHasTwoColumns ? Details.Share(1) : null)
            .Items(Align.Stretch).Padded(Theme.WIDE_GAP));
        Root.DetailsRoot = pHasTwoColumns ? Details : null;
        foreach (var (name, children) in TOP_ENTRIES)
        {
            var entry = Pane.Content.AddView(PaneHC.CreateTop());
            (entry.Data, entry.Parent, entry.ChildCount) = (name, Root, children);
            entry.InitControl();
        }
    }

    public TopParentEntry Root { get; } = new();

    /// <summary>The whole scene but the dialog, which lies on the same canvas.</summary>
    public Widget View { get; }

    /// <summary>The column of entries.</summary>
    public ScrollView Pane { get; } = Scroll();

    /// <summary>The second column, which holds the selected entry's details when there are two.</summary>
    public Widget Details { get; }

    /// <summary>The entry of "Buildings" is opened and its second building selected, so that details show.</summary>
    public static readonly string[] OPENED = ["Buildings", "Buildings 2"];

    public static LookScene Build(Canvas pCanvas, bool pHasTwoColumns) => new(pCanvas, pHasTwoColumns);

    /// <summary>A dialog over the pane with a text field, a dropdown, a slider, toggles and a progress bar.</summary>
    public static void ShowDialog()
    {
        var panel = new EveryControlPanel().Build();
        DialogBox.ShowCustom(ViewLib.IconPath("ActConstruct3"), "Gui.Misc.Confirm", panel, "Gui.Misc.Yes", null,
            "Gui.Misc.No", null, DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
    }

    /// <summary>A broad dialog of the full height: a table that scrolls beneath a header of column headings.</summary>
    public static void ShowTableDialog()
    {
        DialogBox.ShowCustom(ViewLib.IconPath("ActConstruct3"), "Storage.Cargo", TableHeader.Create(), true,
            new TablePanel().Build(), null, false, "Gui.Misc.Ok", null, "", null, DialogBoxWidthMode.Broad,
            DialogBoxHeightMode.FixedMax);
    }

    /// <summary>The columns of the table, alike in its header and its rows: a rank, a name and three figures.</summary>
    private static Stack TableRow(IView pRank, IView pName, params IView[] pFigures) =>
        Row([pRank.Width(56), pName.Share(3), .. pFigures.Select(figure => figure.Share(2))])
            .MinHeight(Theme.LINE_HEIGHT);

    private sealed class TableHeader : DialogBoxHeader
    {
        public static TableHeader Create()
        {
            var (header, group) = (new TableHeader(), new ToggleGroup());
            return header.Hosting(TableRow(Label("#").Secondary(), Label(),
                [.. new[] { "Storage.Power", "Storage.Food", "Storage.Cargo" }.Select(key =>
                    Choice(null, Text(key).Bold().OneLine().ShrinkToFit().RightAligned().Flexible()).In(group))]));
        }
    }

    private sealed class TablePanel : DialogBoxPanel
    {
        private static readonly string[] FIRST = ["New", "Red", "Cold", "Far", "Deep", "High"];
        private static readonly string[] LAST =
            ["Hope", "Ridge", "Hollow", "Crossing", "Basin", "Springs", "Reach", "Landing", "Mesa", "Rest"];

        public TablePanel Build()
        {
            var rows = Enumerable.Range(0, FIRST.Length * LAST.Length).Select(place => TableRow(
                Label($"{place + 1}").Secondary(),
                Label($"{FIRST[place % FIRST.Length]} {LAST[place / FIRST.Length]}").OneLine().ShrinkToFit(),
                [.. new[] { 9_800 - 97 * place, 4_200 - 31 * place, 700 + 13 * place }.Select(figure =>
                    Label($"{figure:#,0}").OneLine().RightAligned())]));
            return this.Hosting(Column([.. rows]).Gap(0));
        }
    }

    private sealed class PaneHC : LabeledValueEntryController
    {
        public int ChildCount { get; set; }

        public static PaneHC CreateTop()
        {
            var entry = new PaneHC { ValueFormatString = "{0}" };
            return TopEntry(entry,
                entry.IconImage = LineIcon(ViewLib.IconPath("Settlers")).Colored(Theme.ACCENT),
                entry.LabelMLLText = Caption().Bold(),
                entry.ValueMLLText = Figure().Secondary());
        }

        public static PaneHC Create()
        {
            var entry = new PaneHC { ValueFormatString = "{0}" };
            return Entry(entry,
                entry.IconImage = LineIcon(ViewLib.IconPath("Settlers")),
                entry.LabelMLLText = Caption(),
                entry.ValueMLLText = Figure(),
                IconButtonController.Create(ViewLib.IconPath("ArrowUp"), null));
        }

        public override void InitMain()
        {
            Label = $"{Data}";
            base.InitMain();
        }

        public override void UpdateMain()
        {
            Value = ChildCount;
            base.UpdateMain();
        }

        public override void InitHierarchical()
        {
            for (var child = 1; child <= ChildCount; child++)
                CreateSubController($"{Data} {child}", Create);
        }

        public override void InitDetails()
        {
            CreateSubEC("Gametime.Diff.Year", LabelEC.Create);
            var line = IconLabelValueEC.Create();
            (line.Icon, line.Label, line.Value, line.TendencyType) =
                (Sprites.Load(ViewLib.IconPath("Settlers")), "Gui.Misc.Ok", 204, TendencyType.IsIncreasing);
            CreateSubEC(null, () => line);
            AddSeparatorController();
            CreateSubEC(null, () =>
                ProgressBarEC.Create()
                    .With(bar => (bar.Mode, bar.Value) = (ProgressBarEC.ValueMode.Percentage, 0.58f)));
        }
    }

    private sealed class EveryControlPanel : DialogBoxPanel
    {
        public EveryControlPanel Build()
        {
            var group = new ToggleGroup();
            var dropdown = Dropdown();
            dropdown.Options = ["Habitat", "Solar field", "Water extractor"];
            var crew = IconSliderValueEC.Create();
            (crew.Icon, crew.Value) = (Sprites.Load(ViewLib.IconPath("Settlers")), 0.4f);
            var progress = ProgressBarEC.Create();
            (progress.Mode, progress.Value) = (ProgressBarEC.ValueMode.Percentage, 0.3f);
            this.Hosting(Column(
                Paragraph("Dialog.ChooseLandingSite.Message"),
                Row(Caption("Dialog.ChooseLandingSite.Name"), TextField().With(field => field.Text = "New Hope")),
                Row(Caption("Dialog.ChooseOrganization.LaunchSite"), dropdown),
                crew,
                Row(Toggle(null, Text("Gui.Misc.Yes")).In(group), Toggle(null, Text("Gui.Misc.No")).In(group),
                    Toggle(null, Text("Dialog.ChooseLandingSite.ShowElevationMap"))),
                progress));
            foreach (var line in new BaseEC[] { crew, progress })
            {
                line.InitController();
                line.UpdateController();
            }

            return this;
        }
    }
}
