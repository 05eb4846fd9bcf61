/*
 * Checks the lines, bars, buttons and sliders that sit in the details of an entry. The constructor
 * opens one entry, and most tests create their control in it through CreateSubEC, change its
 * properties and call UpdateController before reading texts, colours or widths. The last test
 * works on the static blinking state and icon paths instead.
 */
using static Lib.EngineComponents.Parts;

namespace Tarq.Client.Tests;

public sealed class LineTests : FrameworkTest
{
    private readonly TestHC mEntry;

    public LineTests()
    {
        mEntry = TopEntry(new TestHC(), Caption("Gui.Misc.Ok"));
        Canvas.Add(mEntry.Widget.Width(900).At(Anchor.TOP_LEFT));
        mEntry.InitControl();
        // The click comes after InitControl and opens the details, so that _DetailsArea exists
        // when a test adds a control to it.
        mEntry.HandleClick();
    }

    [Fact]
    public void A_line_hides_a_missing_value_and_label_and_shows_the_tendency_in_its_colour()
    {
        // An empty label and a value of NaN both count as missing, so no text is left on the line.
        var line = Line(pLine =>
        {
            (pLine.Label, pLine.Value, pLine.TendencyType) = ("", float.NaN, TendencyType.None);
        });
        Assert.Empty(Host.Texts(line));

        (line.Label, line.Value, line.TendencyType, line.MainColor) =
            ("Gui.Misc.Yes", 0, TendencyType.IsIncreasingFast, Theme.WARNING);
        line.UpdateController();
        // Zero is a real value and shows, unlike NaN. The label given after creation does not
        // appear, because a refresh does not write labels.
        Assert.Equal(["0"], Host.Texts(line));
        Assert.EndsWith("TcyGrowFast", line._TendencyIconImage!.Sprite!.Path);
        Assert.Equal(Theme.WARNING, line._TendencyIconImage.Color);
    }

    [Fact]
    public void Scaling_is_absolute_also_on_a_line_without_a_value()
    {
        var line = Line(_ => { });
        // Takes the value text away, so Scale has to cope with a line that lacks it.
        line._ValueMLL!.Node.Destroy();
        var icon = line._IconImage!.MinWidth;

        line.Scale(1.25f);
        // The repeated call must change nothing: factors that multiplied would give 1.5625 times
        // the width instead of 1.25.
        line.Scale(1.25f);
        Assert.Equal(icon * 1.25f, line._IconImage.MinWidth, 3);
        line.Scale(1);
        Assert.Equal(icon, line._IconImage.MinWidth, 3);
        Assert.Equal(Theme.TEXT_SIZE, line._LabelMLL!.Label.FontSize);
    }

    [Theory]
    [InlineData(0.999f, 1f, "99%")]
    [InlineData(1.2f, 1f, "120%")]
    [InlineData(0.5f, 0f, "0%")]
    public void A_percentage_bar_cuts_down_to_whole_percents(float pValue, float pMax, string pShown)
    {
        // 0.999 of 1 is 99.9 % and shows as 99%, so a bar does not claim to be full too early. A
        // maximum of 0 gives 0% rather than the result of a division by zero.
        var bar = mEntry.CreateSubEC(null, ProgressBarEC.Create);
        (bar.Mode, bar.Value, bar.Max) = (ProgressBarEC.ValueMode.Percentage, pValue, pMax);
        bar.UpdateController();
        Assert.Equal([pShown], Host.Texts(bar));
    }

    [Fact]
    public void A_remaining_time_bar_passes_only_the_first_further_parameter_and_keeps_its_first_width()
    {
        var bar = mEntry.CreateSubEC(null, ProgressBarEC.Create);
        (bar.Mode, bar.RemainingTime, bar.ValueFormatString) =
            (ProgressBarEC.ValueMode.ETA, TimeSpan.FromHours(3), "{0} / {1}");
        // The remaining time fills {0} and the first of these fills {1}. It is looked up as a key
        // and becomes "Yes"; the other two are dropped.
        bar.ValueParams = ["Gui.Misc.Yes", "Gui.Misc.No", "Gui.Misc.Ok"];
        bar.ValueParamsAreKeys = true;
        bar.UpdateController();
        Assert.Equal(["3 h / Yes"], Host.Texts(bar));

        var width = bar.BarWidthOriginal;
        bar.UiScale = 2;
        // Initialising again at a scale of 2 must halve the preferred width from the first width
        // and leave that one untouched, or repeated calls would shrink the bar further.
        bar.InitController();
        Assert.Equal((width, width / 2), (bar.BarWidthOriginal, bar.Widget.PreferredWidth));
    }

    [Fact]
    public void The_empty_part_of_a_bar_shows_on_a_plain_row_and_on_a_selected_one()
    {
        var (progress, entryBar) =
            (mEntry.CreateSubEC(null, ProgressBarEC.Create), mEntry.CreateSubEC(null, EntryBarEC.Create));
        // The parent of a bar's filled part is its track, the empty part whose background is
        // tested here.
        Widget[] tracks = [(Widget)progress._Bar!.Parent!, (Widget)entryBar._Bar!.Parent!,
            (Widget)StorageBarEC.Create().Bar!.Parent!];

        foreach (var row in new[] { Theme.PANEL, EEStatics.SelectedTint }.Select(tint => tint.WithAlpha(1)))
        {
            foreach (var track in tracks)
            {
                // Works out the colour that the eye sees: the translucent track laid over the
                // opaque row. A track with an alpha of 0.25 moves the row's colour a quarter of
                // the way to its own. The result must differ from the row by at least 0.08 in
                // grey.
                var shown = Color.Lerp(row, track.Background.WithAlpha(1), track.Background.A);
                Assert.True(Math.Abs(shown.Grey - row.Grey) >= 0.08f,
                    $"{track.Background.ToHex()} hardly shows on {row.ToHex()}.");
            }
        }
    }

    [Fact]
    public void A_shortage_button_hides_while_the_setting_asks_and_comes_back_in_the_accent_colour()
    {
        var button = IconButtonController.Create(ViewLib.IconPath("ArrowUp"), null);
        mEntry._DetailsArea!.Add(button.Widget);

        button.SetConstraint(pHasShortage: true, pHideContraintedButtons: true);
        Assert.False(button.IsActive);
        // The wish to hide still holds, but with the shortage gone the button has to return by
        // itself and drop the shortage colour.
        button.SetConstraint(pHasShortage: false, pHideContraintedButtons: true);
        Assert.Equal((true, Theme.ACCENT), (button.IsActive, button.ButtonIcon!.Color));
        button.SetConstraint(pHasShortage: true, pHideContraintedButtons: false);
        Assert.Equal(EEStatics.TextColorConstraint, button.ButtonIcon.Color);
    }

    [Fact]
    public void A_slider_line_follows_its_value_without_raising_its_event()
    {
        var moves = 0;
        // Counts how often the event is raised. Setting the value from code must move the slider
        // and leave the count at 0.
        var line =
            mEntry.CreateSubEC(null, () => IconSliderValueEC.Create().With(it => it.ValueWasChanged = () => moves++));
        line.Value = 0.5f;
        line.UpdateController();
        Assert.Equal((0.5f, 0), (line.GetSlider()!.Value, moves));
    }

    [Fact]
    public void The_blinking_phase_flips_at_its_interval_from_the_first_frame()
    {
        (EEStatics.BlinkingInterval, EEStatics.BlinkingCounter, EEStatics.BlinkingPhaseIsOn) = (0.5f, 0, false);
        var phases = new List<bool>();
        for (var frame = 0; frame < 40; frame++)
        {
            Host.Step();
            EEStatics.UpdateBlinking();
            phases.Add(EEStatics.BlinkingPhaseIsOn);
        }

        Assert.True(phases[0]);
        // Pairs each frame with the next and counts the changes. The phase is on from the first
        // frame, and 40 frames at thirty a second last about 1.33 s, so it changes near 0.5 s and
        // 1.0 s: twice.
        Assert.Equal(2, phases.Zip(phases.Skip(1)).Count(pair => pair.First != pair.Second));
        Assert.Null(EEStatics.GetIconPath((TendencyType)6));
        Assert.Equal("Icons/IconTcySteady", EEStatics.GetIconPath(TendencyType.Steady));
    }

    /// <summary>
    /// Runs pSetUp inside the factory, so the line already carries its values when CreateSubEC
    /// receives it.
    /// </summary>
    private IconLabelValueEC Line(Action<IconLabelValueEC> pSetUp) => mEntry.CreateSubEC(null, () =>
    {
        var line = IconLabelValueEC.Create();
        line.Icon = Sprites.Load(ViewLib.IconPath("Settlers"));
        pSetUp(line);
        return line;
    });

    private sealed class TestHC : ExpandableEntry;
}
