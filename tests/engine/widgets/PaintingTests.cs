/*
 * Checks what is painted and how text becomes lines. The first tests compare partial painting with
 * none and with a complete repaint, using the areas that Host.Paint returns and the bytes of
 * Host.Picture. The others follow a text on its way: tags are read, Fragmenter.Cut splits it into
 * fragments, and TextBlock wraps these to a width. Labels add shrinking and balancing on top.
 */
using CsCheck;
using static Lib.Engine.Ui;

namespace Lib.Engine.Tests;

public sealed class PaintingTests : WidgetTest
{
    [Fact]
    public void A_still_frame_lays_out_and_paints_nothing_and_a_change_only_its_own_area()
    {
        var label = Label("58%");
        Show(Card(label, TextField(), Slider(), Scroll(Space(900)).Height(300)));
        // Does the work that Show left pending, so that the frames after it have nothing of their
        // own to paint.
        Host.Paint();
        var layouts = Gui.LayoutCount;

        (label.Text, label.Color) = ("58%", label.Color);
        // The text and colour assigned just before equal the old ones, so neither layout nor
        // painting may follow.
        Host.Step(3);
        Assert.Empty(Host.Paint());
        Assert.Equal(layouts, Gui.LayoutCount);

        label.Color = Theme.WARNING;
        Assert.InRange(Assert.Single(Host.Paint()).Height, label.Height, 2 * label.Height);
    }

    [Fact]
    public void Painting_only_what_changed_gives_the_picture_of_painting_everything()
    {
        Host.ScreenSize = new(960, 540);
        var labels = Enumerable.Range(0, 24).Select(number => Label($"Row {number}").Filled(Theme.RAISED)).ToArray();
        var (list, side) = (Scroll(labels), Column().Width(300));
        Canvas.Add(Row(list, side).Height(500).Filled(Theme.PANEL).Across(0.5f).Items(Align.Stretch));
        // The entries alter visibility, text size, order, removal, addition and scrolling. The
        // length check makes a text alternate: "Row 7" has 5 characters and gets the long text,
        // which has 17 and next turns into "Short".
        Action<Label>[] changes =
        [
            label => label.IsActive = !label.IsActive,
            label => label.Text = label.Text.Length > 8 ? "Short" : "Two\nlines of text",
            label => label.Index = 0,
            label => side.DestroyChildren(),
            label => side.Add(Label(label.Text)),
            label => list.Offset = 20 * label.Index,
        ];

        var dice = new Dice(7);
        for (var round = 0; round < 60; round++)
        {
            changes[dice.Below(0, changes.Length)](labels[dice.Below(0, labels.Length)]);
            Host.Paint();
            var patched = Host.Picture.Bytes;
            Canvas.Repaint();
            Host.Paint();

            // A clip through a rounded corner shades its edge a little differently.
            Assert.DoesNotContain(patched.Zip(Host.Picture.Bytes), pair => Math.Abs(pair.First - pair.Second) > 48);
        }
    }

    /// <summary>
    /// Sprites add no text, and a tag may stay open. In the last case unknown names and malformed
    /// values remain as text, while the &lt;u&gt; right after a lone &lt; is still obeyed and
    /// leaves that &lt; behind.
    /// </summary>
    [Theory]
    [InlineData("<color =#A0A0A0>12:00</color> <u>up</u>", "12:00 up")]
    [InlineData(
        """<nobr><u><size=150%><voffset=-0.15em><sprite name="Air"></size>"""
        + """<voffset=0.03em> Air</voffset></u></voffset></nobr>""",
        " Air")]
    [InlineData("""<voffset=4><size=1.5em><sprite name="Air" color=#FF000080>a""", "a")]
    [InlineData("1 < 2 <blink> <size=big> <color=#12> <<u>x", "1 < 2 <blink> <size=big> <color=#12> <x")]
    public void Tags_are_obeyed_and_all_else_is_shown(string pText, string pShown) =>
        Assert.Equal(pShown, Label(pText).ShownText);

    [Fact]
    public void A_line_breaks_at_blanks_but_not_within_nobr()
    {
        var style = new TextStyle(24, Theme.TEXT);
        var line = TextBlock.Create("aaa bbb", style);

        // The width is that of one "aaa bbb", so four words take two lines. With nobr the middle
        // pair must stay together, which pushes the outer words onto lines of their own and makes
        // three.
        Assert.Equal(2 * line.Height, Wrapped("aaa bbb aaa bbb").Height, 0.01f);
        Assert.Equal(3 * line.Height, Wrapped("aaa <nobr>bbb aaa</nobr> bbb").Height, 0.01f);

        TextBlock Wrapped(string pText) =>
            new(Fragmenter.Cut(pText, style, pIsRich: true), style, line.Width, pWraps: true, TextBlock.LINE_HEIGHT);
    }

    /// <summary>Each fragment as its text, marked "^" where a line may break after it.</summary>
    [Theory]
    [InlineData("March 14, 2031 6:00 AM", "March| ^|14,| ^|2031| ^|6:00| ^|AM")]
    [InlineData("well-known a-b", "well-^|known| ^|a-b")]
    [InlineData("two\nlines\tand tabs", "two|\n^|lines| ^|and| ^|tabs")]
    [InlineData("Cafe\u0301 \u65E5\u672C", "Cafe\u0301| ^|\u65E5^|\u672C^")]
    [InlineData("a <nobr>b c</nobr>", "a| ^|b| |c")]
    [InlineData("ab\u0007cd\r\ne", "abcd|\n^|e")]
    [InlineData("go \U0001F680 now", "go| ^|\U0001F680| ^|now")]
    public void A_text_is_cut_into_words_at_its_blanks_hyphens_and_line_ends(string pText, string pFragments)
    {
        var fragments = Fragmenter.Cut(pText, new TextStyle(24, Theme.TEXT), pIsRich: true);
        // Blanks are fragments of their own and carry the break. A hyphen allows one in
        // "well-known" but not in "a-b", both ideographs allow one, and the combining accent stays
        // with its letter. The control character disappears, and a carriage return with its line
        // feed is one line end.
        Assert.Equal(pFragments, string.Join("|", fragments.Select(each => each.Text + (each.AllowsBreak ? "^" : ""))));
    }

    [Fact]
    public void A_half_of_a_surrogate_pair_is_cut_as_the_replacement_character()
    {
        var style = new TextStyle(24, Theme.TEXT);
        string Words(string pText) => string.Join("|", Fragmenter.Cut(pText, style, pIsRich: false).Select(
            each => each.Text));

        // The expected words are cut from a text that already holds the replacement character, so
        // only the substitution is tested. An escape takes four hex digits, which makes the b
        // after it a letter of the text.
        Assert.Equal(Words("a\uFFFDb c\uFFFD"), Words("a\uD800b c\uDC00"));
    }

    [Theory]
    [InlineData("Inter")]
    [InlineData("DejaVu Sans")]
    public void Figures_of_as_many_digits_are_as_wide_so_that_a_column_lines_up(string pFamily)
    {
        var family = Fonts.Family;
        // Fails here if the font is not installed, before a substitute can be measured.
        Assert.Equal(pFamily, SkiaSharp.SKFontManager.Default.MatchFamily(pFamily)?.FamilyName);
        Fonts.Family = pFamily;
        try
        {
            var face = Fonts.FaceFor(new System.Text.Rune('0'), FontStyle.Normal);
            var widths = new[] { "1,111", "4,200", "8,888" }.Select(figure =>
                MathF.Round(face.Measure(figure, Theme.TEXT_SIZE), 1));
            Assert.Single(widths.Distinct());
            // Letters must still differ in width; a monospaced face would pass the check on
            // figures alone.
            Assert.True(face.Measure("Ill", Theme.TEXT_SIZE) < face.Measure("WWW", Theme.TEXT_SIZE));
        }
        finally
        {
            // The family is static and would otherwise carry over into other tests.
            Fonts.Family = family;
        }
    }

    [Fact]
    public void A_text_shrinks_to_fit_only_when_it_may()
    {
        var (rigid, shrinking) =
            (Label("Construction modules").OneLine(), Label("Construction modules").OneLine().ShrinkToFit());
        Show(Column(rigid, shrinking), rigid.NaturalSize.Width * 0.8f);

        Assert.Equal((true, false), (rigid.IsCutOff, shrinking.IsCutOff));
    }

    [Theory]
    [InlineData(0.9f)] // one word would stand alone on a second line
    [InlineData(0.4f)]
    public void A_balanced_text_breaks_into_lines_of_like_length_and_no_more_of_them(float pShare)
    {
        const string CAPTION = "December 8, 2079. The engines light at the Ondara Equatorial Range.";
        var (plain, balanced) = (Label(CAPTION).Centered(), Label(CAPTION).Centered().Balanced());
        var width = plain.NaturalSize.Width;
        Show(Column(plain, balanced).Gap(0), width * pShare);

        Assert.Equal(plain.Height, balanced.Height);
        Assert.False(balanced.IsCutOff);
        var lines = MathF.Round(plain.Height / plain.NaturalSize.Height);
        // Perfectly even lines would each be about width / lines wide. On two lines the widest may
        // take 0.5 to 0.6 of the full width, where the plain text could fill up to 0.9.
        Assert.InRange(balanced.TextBounds.Width, width / lines, 1.2f * width / lines);
        Host.AssertTidy();
    }

    [Fact]
    public void Random_rich_text_never_throws()
    {
        var label = Show(Label(), 120);
        string[] scraps =
        [
            "<", ">", "</", "=", "\"", " ", "\n", "#", "%", "em", "-", "0", "1e30", "NaN",
            "size", "<size=", "<voffset=",
            "<color=#", "FF0000", "<sprite name=\"", "<nobr>", "<u>", "</size>", "<size=900%>",
            "שלום", "火星", "🚀", "\ud83d",
        ];
        var pieces = Gen.OneOf(Gen.String[0, 2], Gen.Int[0, scraps.Length - 1].Select(index => scraps[index]));

        // One thread, since the samples share one label and one host. The number of parts also
        // switches wrapping, so both modes are met.
        pieces.Array[0, 24].Sample(parts =>
        {
            label.Text = string.Concat(parts);
            label.Wraps = parts.Length % 2 == 0;
            Host.Paint();
        }, iter: 400, threads: 1);
    }
}
