using static Lib.Engine.Ui;

namespace Tarq.Client.Tests;

public sealed class MLLTextTests : FrameworkTest
{
    [Fact]
    public void A_composite_key_carries_its_template_and_looks_its_parameters_up()
    {
        var text = Parts.Text(MLLText.GetCompositeMLL("Gametime.Diff.YearsAndDays", ["Gui.Misc.Yes", 12]));

        Assert.Equal("Yes y 12 d", text.Label.Text);
        Assert.Equal(["Gui.Misc.Yes", "12"], text.Params!);
        Assert.True(text.ParamsAreKeys);

        text.Show("Gametime.Diff.Year");
        Assert.Equal("1 year", text.Label.Text);
    }

    [Fact]
    public void Parameters_are_formatted_by_the_text_library_and_a_missing_one_keeps_the_template()
    {
        var text = Parts.Text("Gametime.Diff.Seconds", 3.5f);
        Assert.Equal("3.5 s", text.Label.Text);

        text.Show("Gametime.Diff.YearsAndDays", 4);
        Assert.Equal("{0} y {1} d", text.Label.Text);
        Assert.Contains("Key='Gametime.Diff.YearsAndDays'", Assert.Single(Host.TakeErrors()).Text);

        text.Show("{0,5000}", 4);
        Assert.Equal("{0,5000}", text.Label.Text);
        Assert.Contains("Key='{0,5000}'", Assert.Single(Host.TakeErrors()).Text);
    }

    [Fact]
    public void A_text_shown_again_unchanged_costs_no_new_layout()
    {
        var text = Parts.Text("Gametime.Diff.Seconds", 3.5f);
        Canvas.Add(Column(text));
        Host.Step();
        var laidOut = Gui.LayoutCount;

        text.Show("Gametime.Diff.Seconds", 3.5f);
        Host.Step();

        Assert.Equal(laidOut, Gui.LayoutCount);
    }

    [Fact]
    public void Rich_and_plain_texts_take_their_own_line_spacing_and_hidden_ones_are_left_alone()
    {
        var (rich, plain, hidden) = (Parts.Text("Gui.Misc.Ok"), Parts.Text("Gui.Misc.Ok").Plain(), Parts.Text());
        hidden.Key = "Gui.Misc.No";
        var panel = Canvas.Add(Column(rich, plain, Column(hidden).Hidden()));
        MLLText.LocalizeChildren(panel);

        Assert.Equal((-20f, 1.2f), (rich.Label.LineSpacing, plain.Label.LineSpacing));
        Assert.Equal("", hidden.Label.Text);
    }
}
