/*
 * Follows a key through lookup, replacers, parameters and formatting to the text shown, including
 * the cases that must be stopped. The constructor gives the formatter templates whose output is
 * easy to recognise, registers replacers and ships one English pack for all tests. Part of that
 * pack is built to loop or to grow enormously. Such a text, or a template that does not fit its
 * arguments, must show in its raw form and be logged a single time.
 */
namespace Lib.Tests;

public class TextResolutionTests : TextLibraryFixture
{
    public TextResolutionTests()
    {
        MLLFormatter.LabelTemplate = "_{0}_";
        MLLFormatter.IconTemplate = "[{0}]";
        MLLFormatter.IconColoredTemplate = "[{0} {1}]";
        MLLFormatter.IconLabelTemplate = "[{0}] {1}";
        MLLFormatter.HexColors = ["white", "red"];
        // Replacers may return a key: "#org" gives "Agency", which is then resolved to "The
        // Agency". One that throws leaves its own name in the text, as "#absent" shows.
        MLL.AddParameterReplacer("#org", () => "Agency");
        MLL.AddParameterReplacer("#absent", () => throw new InvalidOperationException());
        // Leads back to the text that has "#loop" as its parameter, so this circle closes through
        // a replacer and not through the pack alone.
        MLL.AddParameterReplacer("#loop", () => "Loop.Dynamic");
        MLL.AddReplacer("²", "^2");
        // Loop.Wide names Loop.Back twenty times, so each round would multiply the work by twenty.
        // Fan and Echo have no circle, but ten places on each of seven levels would make
        // 10,000,000 copies of "Tarq". Echo gets there with a single parameter, so counting
        // parameters would not catch it.
        Ship(new Language("en", string.Concat(
            Text("Agency", "The Agency"),
            Text("Area", "{0} m² {{net}}"),
            Text("Hint", "Ask {0} for {1:ICNLBL}", "#org|Map~Agency"),
            Text("Loop.Wide", "{0}", string.Join('|', Enumerable.Repeat("Loop.Back", 20))),
            Text("Loop.Back", "{0}", "Loop.Wide"),
            Text("Loop.Dynamic", "{0}", "#loop"),
            Fanning("Fan", "{0}{1}{2}{3}{4}{5}{6}{7}{8}{9}", 10),
            Fanning("Echo", "{0}{0}{0}{0}{0}{0}{0}{0}{0}{0}", 1))));
        Activate("en");
    }

    /// <summary>
    /// Without arguments a template is not formatted and keeps its double braces. Parameters from
    /// the pack win over the caller's, as "ignored" shows. LC leaves "TQO" and "A" in capitals, and
    /// "~" separates an icon from its colour index or label, where an unusable index such as x, 99
    /// or -1 falls back to colour 0.
    /// </summary>
    [Theory]
    [InlineData("Area", "3 m^2 {net}", 3)]
    [InlineData("Area", "{0} m^2 {{net}}")]
    [InlineData("No.Such.Key", "No.Such.Key")]
    [InlineData("Hint", "Ask The Agency for [Map] The Agency", "ignored")]
    [InlineData("{0}, {1}", "The Agency, #absent", "#org", "#absent")]
    [InlineData("{0:LC} {1:LC} {2:LC}", "iron ore TQO A", "Iron Ore", "TQO", "A")]
    [InlineData("{0:LBL} {0:ICN} {0:ICNCOL} {0,4}", "_Air_ [Air] Air  Air", "Air")]
    [InlineData("{0:ICNCOL} {1:ICNCOL}", "[Air red] [Air white]", "Air~1", "Air~x")]
    [InlineData("{0:ICNCOL} {1:ICNCOL}", "[Air white] [Air white]", "Air~99", "Air~-1")]
    public void A_key_resolves_to_its_finished_text(string pKey, string pExpected, params object[] pArgs) =>
        Assert.Equal(pExpected, MLL.GetText(pKey, pArgs));

    [Theory]
    [InlineData("Loop.Wide")]
    [InlineData("Loop.Dynamic")]
    [InlineData("Fan.0")]
    [InlineData("Echo.0")]
    public void A_text_that_leads_back_to_itself_or_grows_without_measure_shows_as_its_key(string pKey)
    {
        Assert.Equal(pKey, MLL.GetText(pKey));
        // The second request must give the same result without a second warning.
        Assert.Equal(pKey, MLL.GetText(pKey));
        Assert.Equal("The Agency", MLL.GetText("Agency"));
        Assert.Contains($"'{pKey}'", Assert.Single(Log[LogEntryType.Warning]));
    }

    [Fact]
    public void The_callers_arguments_stay_as_they_are()
    {
        object[] args = ["#org"];
        // Resolving "#org" must happen in a copy, not in the caller's array.
        MLL.GetText("Area", args);
        Assert.Equal(["#org"], args);
    }

    /// <summary>
    /// Some of these are malformed or ask for arguments beyond the single 7. Others, such as
    /// {0,-5000} and {0:F5000}, are valid formats that would produce thousands of characters, and
    /// they are refused as well.
    /// </summary>
    [Theory]
    [InlineData("{1} and {0}")]
    [InlineData("{0")]
    [InlineData("}")]
    [InlineData("{-1}")]
    [InlineData("{9}")]
    [InlineData("{2147483647}")]
    [InlineData("{0,99999999}")]
    [InlineData("{0,-99999999}")]
    [InlineData("{0,-5000}")]
    [InlineData("{0:D999999999}")]
    [InlineData("{0:F5000}")]
    [InlineData("{0:N999999}")]
    [InlineData("Area {0} m²{0:ICNCOL")]
    public void A_template_that_does_not_fit_its_arguments_shows_unformatted(string pTemplate)
    {
        // Repeats the call as a display that refreshes would, and still one warning is expected.
        // Replacers apply to the unformatted text too, while the warning quotes the template
        // unchanged.
        for (var refresh = 0; refresh < 50; refresh++)
            Assert.Equal(pTemplate.Replace("²", "^2"), MLL.GetText(pTemplate, 7));

        Assert.Contains($"'{pTemplate}' does not fit its parameters and shows unformatted: '{pTemplate}'",
            Assert.Single(Log[LogEntryType.Warning]));
    }

    /// <summary>Texts "Name.0" to "Name.6", each of which names the next as each of its parameters.</summary>
    private static string Fanning(string pName, string pTemplate, int pParameterCount) => string.Concat(
        Enumerable.Range(0, 7).Select(level => Text(
            $"{pName}.{level}",
            pTemplate,
            string.Join('|', Enumerable.Repeat($"{pName}.{level + 1}", pParameterCount)))))
        + Text($"{pName}.7", "Tarq");
}
