using static Lib.Engine.Ui;
using static Tarq.Client.Parts;

namespace Tarq.Client.Tests;

/// <summary>A pane of entries and a dialog with every control, on the screens and at the scales that players have.</summary>
public sealed class LookTests : FrameworkTest
{
    private readonly TopParentEntry mRoot = new();
    private readonly Widget mRight = Column().Filled(Theme.PANEL, Theme.PANEL_CORNER).Padded(Theme.GAP).Named("Right");
    private readonly ScrollView mLeft = Scroll();

    public static TheoryData<int, int, float, bool> Screens => new()
    {
        { 1280, 720, 1, true }, { 1920, 1080, 1, true }, { 720, 1280, 1, false },
        { 1280, 720, 1.75f, false }, { 1920, 1080, 1.75f, true }, { 720, 1280, 1.75f, false },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Entries_and_a_dialog_with_every_control_fit_the_screen(int pWidth, int pHeight, float pUiScale, bool pHasTwoColumns)
    {
        Show(pWidth, pHeight, pUiScale, pHasTwoColumns);

        Host.AssertTidy(mLeft);
        Host.AssertTidy(DialogBox.GetDialog());
        Assert.True(DialogBox.GetDialog()!.VisibleRect.Width <= pWidth);
        Assert.Empty(Sprites.Missing);
    }

    [Fact]
    public void A_frame_in_which_nothing_changed_lays_out_and_paints_nothing()
    {
        Show(1920, 1080, 1, pHasTwoColumns: true);
        Host.Paint();
        var laidOut = Gui.LayoutCount;

        Host.Step(3);

        Assert.Empty(Host.Paint());
        Assert.Equal(laidOut, Gui.LayoutCount);
    }

    private void Show(int pWidth, int pHeight, float pUiScale, bool pHasTwoColumns)
    {
        (Host.ScreenSize, Canvas.UiScale) = (new(pWidth, pHeight), pUiScale);
        var left = Column(mLeft).Filled(Theme.PANEL, Theme.PANEL_CORNER).Padded(Theme.GAP);
        Canvas.Add(Row(pHasTwoColumns ? left.Share(1) : left.Flexible(), pHasTwoColumns ? mRight.Share(1) : null)
            .Items(Align.Stretch).Padded(Theme.WIDE_GAP));
        mRoot.DetailsRoot = pHasTwoColumns ? mRight : null;
        foreach (var (name, kids) in new[] { ("Status", 0), ("Population", 3), ("Buildings", 12), ("Stores", 2) })
        {
            var entry = mLeft.Content.AddView(PaneHC.CreateTop());
            (entry.Data, entry.Parent, entry.Kids) = (name, mRoot, kids);
            entry.InitControl();
        }

        Host.Step();
        Host.Click("Buildings");
        Host.Click("Buildings 2");
        ShowDialog();
        Host.Step(3);
    }

    private static void ShowDialog()
    {
        var panel = new EveryControlPanel();
        DialogBox.ShowCustom(ViewLib.IconPath("ActConstruct3"), "Gui.Misc.Confirm", panel.Build(), "Gui.Misc.Yes", null,
            "Gui.Misc.No", null, DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
    }

    private sealed class PaneHC : LabeledValueEntryController
    {
        public int Kids { get; set; }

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
            Value = Kids;
            base.UpdateMain();
        }

        public override void InitHierarchical()
        {
            for (var kid = 1; kid <= Kids; kid++)
                CreateSubController($"{Data} {kid}", Create);
        }

        public override void InitDetails()
        {
            CreateSubEC("Gametime.Diff.Year", LabelEC.Create);
            var line = IconLabelValueEC.Create();
            (line.Icon, line.Label, line.Value, line.TendencyType) = (Sprites.Load(ViewLib.IconPath("Settlers")), "Gui.Misc.Ok", 204, TendencyType.IsIncreasing);
            CreateSubEC(null, () => line);
            AddSeparatorController();
            CreateSubEC(null, () => ProgressBarEC.Create().With(bar => (bar.Mode, bar.Value) = (ProgressBarEC.ValueMode.Percentage, 0.58f)));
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
