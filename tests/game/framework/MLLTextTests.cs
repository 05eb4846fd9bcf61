/*
 * Checks how a text turns a key and its parameters into what is shown, including templates that
 * cannot be formatted and texts that did not change. The English texts loaded by the base class
 * supply the templates, and TextLog collects the warnings of the text library.
 */
using static Lib.Engine.Ui;

namespace Tarq.Client.Tests;

public sealed class MLLTextTests : FrameworkTest
{
    [Fact]
    public void A_composite_key_carries_its_template_and_looks_its_parameters_up()
    {
        // The template is "{0} y {1} d". The first parameter is a key and turns into "Yes", while
        // 12 is no key and stays as it is.
        var text = Parts.Text(MLLText.GetCompositeMLL("Gametime.Diff.YearsAndDays", ["Gui.Misc.Yes", 12]));

        Assert.Equal("Yes y 12 d", text.Label.Text);
        Assert.Equal(["Gui.Misc.Yes", "12"], text.Params!);
        Assert.True(text.ParamsAreKeys);

        // Showing a simple key afterwards must leave nothing of the composite one behind.
        text.Show("Gametime.Diff.Year");
        Assert.Equal("1 year", text.Label.Text);
    }

    [Fact]
    public void Parameters_are_formatted_by_the_text_library()
    {
        var text = Parts.Text("Gametime.Diff.Seconds", 3.5f);
        Assert.Equal("3.5 s", text.Label.Text);

        text.Show(MLLText.GetCompositeMLL("Gametime.Diff.YearsAndDays", ["Gui.Misc.Yes", 12]));
        Assert.Equal("Yes y 12 d", text.Label.Text);
    }

    /// <summary>
    /// A damaged language pack: each text shows unformatted and is told of once, however often it shows.
    /// </summary>
    [Theory]
    [InlineData("{9}")]
    [InlineData("{0")]
    [InlineData("}")]
    [InlineData("{-1}")]
    [InlineData("{2147483647}")]
    [InlineData("{0,-99999999}")]
    [InlineData("{0:D999999999}")]
    [InlineData("{0:N999999}")]
    public void A_text_that_does_not_fit_its_figures_shows_unformatted_and_is_logged_once(string pTemplate)
    {
        // The first text uses the template itself as its key, which is shown as it stands. The
        // second has a sound template for two figures but gets one, so it fails as well.
        var (text, other) = (Parts.Text(pTemplate, 4), Parts.Text("Gametime.Diff.YearsAndDays", 4));
        for (var refresh = 0; refresh < 50; refresh++)
        {
            text.Localize();
            other.Show("Gametime.Diff.YearsAndDays", 4);
        }

        Assert.Equal((pTemplate, "{0} y {1} d"), (text.Label.Text, other.Label.Text));
        var warnings = TextLog[LogEntryType.Warning];
        // Fifty rounds show two faulty texts again and again, yet there is one warning for each
        // text. None of it may reach the host's errors, as checked below.
        Assert.Equal(2, warnings.Count);
        Assert.Contains($"'{pTemplate}' does not fit", warnings[0]);
        Assert.Contains("'Gametime.Diff.YearsAndDays' does not fit its parameters and shows unformatted: '{0} y {1} d'",
            warnings[1]);
        Assert.Empty(Host.TakeErrors());
    }

    [Fact]
    public void A_text_shown_again_unchanged_costs_no_new_layout()
    {
        var text = Parts.Text("Gametime.Diff.Seconds", 3.5f);
        Canvas.Add(Column(text));
        Host.Step();
        // Read after the first layout, so a rise can come only from showing the same text and
        // figure again.
        var laidOut = Gui.LayoutCount;

        text.Show("Gametime.Diff.Seconds", 3.5f);
        Host.Step();

        Assert.Equal(laidOut, Gui.LayoutCount);
    }

    [Fact]
    public void Rich_and_plain_texts_take_their_own_line_spacing_and_hidden_ones_are_left_alone()
    {
        var (rich, plain, hidden) = (Parts.Text("Gui.Misc.Ok"), Parts.Text("Gui.Misc.Ok").Plain(), Parts.Text());
        // The key is set but not yet shown. LocalizeChildren has to pass over the hidden column,
        // so the label stays empty.
        hidden.Key = "Gui.Misc.No";
        var panel = Canvas.Add(Column(rich, plain, Column(hidden).Hidden()));
        MLLText.LocalizeChildren(panel);

        // The two kinds of text use different measures, hence a negative figure for the rich one
        // and a factor above one for the plain one.
        Assert.Equal((-20f, 1.2f), (rich.Label.LineSpacing, plain.Label.LineSpacing));
        Assert.Equal("", hidden.Label.Text);
    }
}
