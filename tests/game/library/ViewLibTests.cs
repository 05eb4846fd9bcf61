/*
 * Checks the parts of ViewLib and ViewLibComponents that other code reaches through static
 * members: the single registered instance, interface scales, severity colours, effect templates,
 * life-cycle exceptions and the values handed to MLLFormatter and EEStatics. The tests work on the
 * Library that LibraryTest provides, and add nodes to App.Root or change Host where a case needs
 * it. The blinking test also steps the host frame by frame to measure timing.
 */
namespace Tarq.Client.Tests;

public sealed class ViewLibTests : LibraryTest
{
    [Fact]
    public void A_second_library_takes_itself_away_and_the_first_stays()
    {
        // Attaching is enough to trigger the check: the newcomer finds Library registered and
        // destroys its own node, not the one already there.
        var second = App.Root.Add(new Node("Second")).Attach(new ViewLib());

        Assert.Same(Library, ViewLib.instance);
        Assert.True(second.Node.IsDestroyed);

        // Destroying the holder frees the place without a frame step in between. From then on
        // instance gives null, while Registered throws, so callers choose between testing for a
        // library and requiring one.
        Library.Node.Destroy();
        Assert.Null(ViewLib.instance);
        var missing = Assert.Throws<InvalidOperationException>(() => ViewLib.Registered);
        Assert.Contains("not set up", missing.Message);
        // With the place free, a newly attached library registers itself, so the rule is one at a
        // time and not one per run.
        var third = App.Root.Add(new Node("Third")).Attach(new ViewLib());
        Assert.Same(third, ViewLib.instance);
        Assert.Same(third, ViewLib.Registered);
    }

    /// <summary>
    /// The values 399 and 400 pin the threshold: 400 dpi is the first to get 1.25.
    /// </summary>
    [Theory]
    [InlineData(96, 1)]
    [InlineData(399, 1)]
    [InlineData(400, 1.25f)]
    [InlineData(640, 1.25f)]
    public void Dense_screens_start_with_a_larger_interface(int pDpi, float pScale)
    {
        // The with expression replaces only the dpi and keeps the host's other facts.
        Host.Facts = Host.Facts with { Dpi = pDpi };

        Assert.Equal(pScale, ViewLib.GetDefaultUiScale());
        Assert.Equal([1, 1.25f, 1.5f, 1.75f], ViewLib.UiScales);
    }

    [Fact]
    public void Severities_take_the_warning_and_critical_colours()
    {
        Assert.Equal(Library.TextColorNormal, ViewLib.GetSeverityColor(Severity.None));
        Assert.Equal(Library.TextColorWarning, ViewLib.GetSeverityColor(Severity.Warning));
        Assert.Equal(Library.TextColorCritical, ViewLib.GetSeverityColor(Severity.Critical));
        // Guards the assertions above, which could not tell a swapped warning and critical colour
        // apart if both were equal.
        Assert.NotEqual(Library.TextColorWarning, Library.TextColorCritical);
    }

    [Fact]
    public void An_effect_is_found_by_its_exact_name_and_the_first_of_two_wins()
    {
        // Inserted at index 0 so that it precedes any other template named "Steam"; the search
        // must return this very object.
        var first = new Particles("Steam", new ParticleStyle());
        Library.ParticleEffectTemplates.Insert(0, first);

        Assert.Same(first, Library.GetParticleEffectTemplate("Steam"));
        Assert.NotNull(Library.GetParticleEffectTemplate("Sparks"));
        // The lookup is case-sensitive, and an unknown name gives null instead of an exception.
        Assert.Null(Library.GetParticleEffectTemplate("steam"));
    }

    [Fact]
    public void Life_cycle_failures_name_the_class()
    {
        // These helpers throw by themselves, so the message holds the short type name, without its
        // namespace.
        Assert.Equal("GlobeCam already initialized!", Assert.Throws<InvalidOperationException>(
            () => ViewLib.ThrowAlreadyInitializedException(typeof(GlobeCam))).Message);
        Assert.Equal("ViewLib used without being initialized!", Assert.Throws<InvalidOperationException>(
            () => ViewLib.ThrowNotYetInitializedException(typeof(ViewLib))).Message);
        Assert.Equal("ViewLib used without being created!", Assert.Throws<InvalidOperationException>(
            () => ViewLib.ThrowNotYetCreatedException(typeof(ViewLib))).Message);
    }

    [Fact]
    public void The_formatter_learns_the_four_text_colours_in_order()
    {
        // The comparison goes by position, so exchanging two colours fails even if the set is the
        // same.
        Assert.Equal(["E8ECF1FF", "F29A4EFF", "F2C14EFF", "F2605CFF"], MLLFormatter.HexColors);
        // The LBL format adds a space on both sides as well as the tags.
        Assert.Equal(" <nobr><u>Dome</u></nobr> ", string.Format(MLL.MLLFormatter, "{0:LBL}", "Dome"));
    }

    [Fact]
    public void The_entry_trees_take_the_library_colours_and_blink_at_its_pace()
    {
        Library.TextColorShortage = new Color(0.9f, 0.5f, 0.1f);
        Library.BlinkingInterval = 0.5f;
        // Called after the two assignments above so that it hands over the changed colour and
        // interval.
        ViewLib.FillEntryStatics();

        Assert.Equal(Library.TextColorShortage, EEStatics.TextColorConstraint);
        Assert.Equal(Library.SelectedTint, EEStatics.SelectedTint);
        Assert.Equal("Icons/Icon", EEStatics.IconPathPrefix);

        var flips = new List<long>();
        // Starts from the current phase, whichever it is, so that only real changes count as
        // flips.
        var phase = EEStatics.BlinkingPhaseIsOn;
        for (var frame = 0; frame < 90; frame++)
        {
            Host.Step();
            if (EEStatics.BlinkingPhaseIsOn != phase)
                (flips, phase) = ([.. flips, frame], EEStatics.BlinkingPhaseIsOn);
        }

        // Pairs each flip with the next one: flips at frames 15, 30 and 46 give gaps of 15 and 16.
        // The time before the first flip is left out, as the phase may already have been running.
        var gaps = flips.Zip(flips.Skip(1), (first, second) => second - first).ToList();
        // Without a minimum, a phase that never flips would pass the range check on an empty list.
        // Flips 16 frames apart still give five in 90 frames, hence four gaps.
        Assert.True(gaps.Count >= 4);
        Assert.All(gaps, gap => Assert.InRange(gap, 15, 16));
    }

    [Fact]
    public void The_first_holder_of_the_dialog_box_template_stays()
    {
        // Same rule as for ViewLib: the later component gives way and takes its node with it.
        var holder = App.Root.Add(new Node("Components")).Attach<ViewLibComponents>();
        var second = App.Root.Add(new Node("More")).Attach<ViewLibComponents>();

        Assert.Same(holder, ViewLibComponents.instance);
        Assert.True(second.Node.IsDestroyed);
    }
}
