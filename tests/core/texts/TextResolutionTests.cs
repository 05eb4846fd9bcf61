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
        MLL.AddParameterReplacer("#org", () => "Agency");
        MLL.AddParameterReplacer("#absent", () => throw new InvalidOperationException());
        MLL.AddParameterReplacer("#loop", () => "Loop.Dynamic");
        MLL.AddReplacer("²", "^2");
        Ship(new Language("en", string.Concat(
            Text("Agency", "The Agency"),
            Text("Area", "{0} m² {{net}}"),
            Text("Hint", "Ask {0} for {1:ICNLBL}", "#org|Map~Agency"),
            Text("Loop.Wide", "{0}", string.Join('|', Enumerable.Repeat("Loop.Back", 20))),
            Text("Loop.Back", "{0}", "Loop.Wide"),
            Text("Loop.Dynamic", "{0}", "#loop"))));
        Activate("en");
    }

    [Theory]
    [InlineData("Area", "3 m^2 {net}", 3)]
    [InlineData("Area", "{0} m^2 {{net}}")]
    [InlineData("No.Such.Key", "No.Such.Key")]
    [InlineData("Hint", "Ask The Agency for [Map] The Agency", "ignored")]
    [InlineData("{0}, {1}", "The Agency, #absent", "#org", "#absent")]
    [InlineData("{0:LC} {1:LC} {2:LC}", "iron ore TQO A", "Iron Ore", "TQO", "A")]
    [InlineData("{0:LBL} {0:ICN} {0:ICNCOL} {0,4}", "_Air_ [Air] Air  Air", "Air")]
    [InlineData("{0:ICNCOL} {1:ICNCOL}", "[Air red] [Air white]", "Air~1", "Air~x")]
    public void A_key_resolves_to_its_finished_text(string pKey, string pExpected, params object[] pArgs) =>
        Assert.Equal(pExpected, MLL.GetText(pKey, pArgs));

    [Theory]
    [InlineData("Loop.Wide")]
    [InlineData("Loop.Dynamic")]
    public void A_text_that_leads_back_to_itself_shows_as_its_key(string pKey)
    {
        Assert.Equal(pKey, MLL.GetText(pKey));
        Assert.Equal("The Agency", MLL.GetText("Agency"));
    }

    [Fact]
    public void The_callers_arguments_stay_as_they_are()
    {
        object[] args = ["#org"];
        MLL.GetText("Area", args);
        Assert.Equal(["#org"], args);
    }

    [Fact]
    public void A_template_that_lacks_an_argument_fails() =>
        Assert.Throws<FormatException>(() => MLL.GetText("{1}", "only one"));
}
