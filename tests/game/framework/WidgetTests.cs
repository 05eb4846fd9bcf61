/*
 * Checks separate widgets and components: logs on screen, the safe area, screen changes, the
 * fader, the frame meter, the error view and the rated bar. A test attaches the component, lets
 * the host step or run for some seconds, and compares the text, size or colour that results. Host
 * and canvas come new with the base class, but the frame rate and the events of DeviceChange are
 * static, so tests that touch them put them back.
 */
using System.Globalization;
using static Lib.Engine.Ui;

namespace Tarq.Client.Tests;

public sealed class WidgetTests : FrameworkTest
{
    [Fact]
    public void The_on_screen_log_prefixes_its_entries_and_indents_their_further_lines()
    {
        var log = Canvas.AddView(LoggerComponent.Create()).Widget.Get<LoggerComponent>()!;
        Host.Step();
        // Drops what the log may already hold, so the text starts with the entries below.
        log.ClearLog();

        // The prefix "[E]: " has five characters, so the second line is indented by five spaces.
        // The Windows line break comes out as a plain one.
        log.Error("First\r\nSecond");
        log.IsShowingLogEntryTypeChar = false;
        log.Info("{0} left", 3);
        // Without arguments the text is not treated as a template, so its braces stay.
        log.Info("Braces {0} stay");
        log.Exception(new InvalidOperationException("Broken"));

        var text = ((Label)log.Node).Text;
        Assert.StartsWith("[E]: First\n     Second\n3 left\nBraces {0} stay\nBroken\n", text);
        Assert.EndsWith("Inner exception: (none)\n", text);
    }

    [Fact]
    public void A_log_on_screen_can_take_over_each_form_with_a_culture()
    {
        var log = new ShoutingLog();
        Canvas.Add(Label().Plain()).Attach(log);
        Host.Step();
        log.ClearLog();
        ILogger asLogger = log;

        asLogger.Warning(CultureInfo.InvariantCulture, "careful");
        asLogger.Info(CultureInfo.InvariantCulture, "{0} told", 1);

        // The capitals prove that the call through the interface reaches the override. The missing
        // "never " proves that forms with a culture do not run through AddEntry.
        Assert.Equal("[W]: CAREFUL\n[I]: 1 told\n", ((Label)log.Node).Text);
    }

    [Fact]
    public void A_rich_log_colours_the_letter_and_the_time_and_indents_by_the_visible_prefix()
    {
        var log = new LoggerComponent { IsShowingTimeStamp = true, IsShowingLogEntryTypeChar = true };
        Canvas.Add(Label()).Attach(log);
        Host.Step();

        log.AddEntry(LogEntryType.None, "One\r\nTwo");

        var text = ((Label)log.Node).Text;
        var time = Clock.LocalNow.ToString("T");
        // The indent is the length of the time plus six, for the space, "[-]", the colon and the
        // space after it. The colour tags are not counted, since they take no room on screen.
        Assert.Equal(
            $"<color =#A0A0A0>{time}</color> <color=#FFFFFF>[-]</color>: One\n{new string(' ', time.Length + 6)}Two\n",
            text);
        Assert.Equal([$"{time} [-]: One", "Two"], ((Label)log.Node).ShownText.Split('\n',
            StringSplitOptions.RemoveEmptyEntries).Select(line => line.Trim()));
    }

    [Fact]
    public void The_safe_area_keeps_inside_the_screen_s_safe_part_and_the_margins()
    {
        Host.ScreenSize = new(1000, 2000);
        Host.SafeArea = new Rect(0, 0, 900, 2000);
        var safe = Canvas.Attach(new CanvasSafeArea { MarginLeft = 50 });
        var area = Canvas.Add(new Widget("SafeArea"));
        Host.Step();

        // The left margin of 50 cuts the safe width of 900 down to 850. As shares of the 1000 wide
        // screen, the edges at 50 and 900 give the anchors 0.05 and 0.9.
        Assert.Equal(new Rect(50, 0, 850, 2000), safe.GetSafeArea());
        Assert.Equal((0.05f, 0.9f), (area.AnchorMin.X, area.AnchorMax.X));
        (safe.IsMarginScaled, safe.MarginLeft, safe.MarginBottom) = (true, 0, 40);
        // A scaled margin is divided by the canvas factor, so the 40 comes out in other units than
        // the plain margin above.
        Assert.Equal(40 / Canvas.ScaleFactor, safe.GetSafeArea().Y, 3);
    }

    [Fact]
    public void A_turn_of_the_screen_is_told_once_also_to_a_listener_that_came_later()
    {
        var told = new List<string>();
        App.Root.Attach<DeviceChange>();
        Host.Step();
        // The screen turns before anyone listens. The handlers are added later and must still hear
        // of it.
        Host.ScreenSize = new(1080, 1920);
        Host.RunFor(1);

        DeviceChange.ScreenOrientationWasChanged += Rotated;
        DeviceChange.ResolutionWasChanged += Resized;
        Host.RunFor(1);
        // A second run in which nothing changes; a repeated message would add further items to the
        // list.
        Host.RunFor(1);
        // The events are static and would otherwise keep calling the handlers after this test.
        DeviceChange.ScreenOrientationWasChanged -= Rotated;
        DeviceChange.ResolutionWasChanged -= Resized;

        // Sorted, because the test does not depend on which of the two events comes first.
        Assert.Equal(["<1080, 1920>", "Portrait"], told.Order());

        void Rotated(ScreenOrientation pOrientation) => told.Add($"{pOrientation}");
        void Resized(System.Numerics.Vector2 pSize) => told.Add($"{pSize}");
    }

    [Fact]
    public void A_fade_at_thirty_frames_a_second_ends_after_227_frames()
    {
        var fader = Canvas.AddView(FaderController.Create()).Widget.Get<FaderController>()!;
        fader.StartFader(Color.BLACK, Color.BLACK.WithAlpha(0), 0.03f);
        var frames = 0;
        // The cap of 1000 frames turns a fade that never ends into a failed test instead of an
        // endless loop.
        while (fader.IsFading && frames < 1000)
        {
            Host.Step();
            frames++;
        }

        Assert.InRange(frames, 226, 228);
    }

    [Fact]
    public void The_frame_meter_converges_on_the_frame_time()
    {
        var meter = new FPSIndicator();
        var label = Canvas.Add(Label()).Attach(meter).Widget;
        App.TargetFrameRate = 50;
        // Runs for 20 seconds because the meter approaches the frame time gradually; at 50 frames
        // a second that time is 20 ms.
        Host.RunFor(20);
        // Restored before the assertion, so a failure here does not leave the other rate to later
        // tests.
        App.TargetFrameRate = 30;

        Assert.Equal("20 ms (50 fps)", ((Label)label).Text);
    }

    [Fact]
    public void The_error_view_keeps_a_thousand_characters_and_the_version_three_parts()
    {
        var view = Canvas.Add(Label()).Attach(new ErrorView());
        view.Log("Broken", "at Somewhere", EngineLogLevel.Exception);
        view.Log("Only a note", "", EngineLogLevel.Info);
        // The note of level Info leaves no trace, unlike the exception before it.
        Assert.Equal("Broken\nat Somewhere\n", ((Label)view.Node).Text);

        view.Log(new string('x', 2000), "", EngineLogLevel.Error);
        // The 2000 new characters alone exceed the limit, so the text is cut to exactly 1000.
        Assert.Equal(1000, ((Label)view.Node).Text.Length);
        Assert.Equal(3, VersionIndicator.GetUnifiedVersionString().Split('.').Length);
    }

    [Theory]
    [InlineData(0.5f, "OK")]
    [InlineData(0.2f, "OK")]
    [InlineData(0.15f, "Damaging")]
    [InlineData(0.1f, "Damaging")]
    [InlineData(0.09f, "Lethal")]
    [InlineData(1.5f, "Lethal")]
    public void A_rated_bar_takes_the_colour_of_its_band(float pValue, string pBand)
    {
        var rated = RatedLabelValueController.Create();
        (rated.IsRated, rated.Min, rated.DamagingLow, rated.OKLow, rated.OKHigh, rated.DamagingHigh, rated.Max) =
            (true, 0, 0.1f, 0.2f, 0.8f, 0.9f, 1);
        (rated.Value, rated.ValueFormatStringMax) = (pValue, "Gui.Misc.Yes");
        Canvas.Add(rated.Widget.Width(800).At(Anchor.TOP_LEFT));
        // Gives the widget its width of 800 before the controller is initialised and the bar is
        // sized from it.
        Host.Step();
        rated.InitController();
        rated.UpdateController();
        Host.Step();

        var bar = rated.Node.Find<Image>("ValueBar")!;
        var expected =
            pBand switch { "OK" => rated.OKColor, "Damaging" => rated.DamagingColor, _ => rated.LethalColor };
        // The limits belong to the milder band: 0.2 is still OK and 0.1 still damaging, while 0.09
        // is lethal. So is 1.5, which lies above the maximum.
        Assert.Equal(expected, bar.Background);
        // The bar fills its share of 800, so 0.15 gives 120. A value of 1.5 is held at the maximum
        // and fills all 800, and the text for values above the maximum, "Yes", takes the place of
        // the figure.
        Assert.Equal(800 * Math.Min(pValue, rated.Max), bar.PreferredWidth!.Value, 0.01);
        Assert.Equal(800, (bar.Parent as Widget)!.Width);
        Assert.Contains(pValue > rated.Max ? "Yes" : $"{pValue}", Host.Texts(rated));
    }

    private sealed class ShoutingLog : LoggerComponent
    {
        public ShoutingLog() => IsShowingLogEntryTypeChar = true;

        /// <summary>
        /// Changes the text and passes on to the base class, which still adds the prefix and fills
        /// in the arguments.
        /// </summary>
        public override void Warning(CultureInfo pCulture, string pText, params object?[] pArgs) =>
            base.Warning(pCulture, pText.ToUpperInvariant(), pArgs);

        // The forms with a culture do not pass through here.
        public override void AddEntry(LogEntryType pType, string pText, params object?[] pArgs) =>
            base.AddEntry(pType, "never " + pText, pArgs);
    }
}
