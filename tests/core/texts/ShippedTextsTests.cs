/*
 * Checks the text files that ship with the library, not made-up ones. One test loads English
 * through the library and formats durations with it, the other reads the pack as plain XML and
 * examines each text as a template.
 */
using System.Text;
using System.Xml.Linq;

namespace Lib.Tests;

public sealed class ShippedTextsTests : IDisposable
{
    private readonly TestHost mHost = new();

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void English_loads_whole()
    {
        var log = new RecordingLogger();
        MLL.Init(log, "/Texts");

        MLL.AddLanguagesFromShippedFiles("/Texts", LanguageCreatorType.OstrelGames);
        mHost.Await(() => MLL.SetActiveLanguage("en"));

        // Fails with the warning itself as the message.
        Assert.All(log[LogEntryType.Warning], Assert.Fail);
        Assert.Equal("2 h 5 min", TimeUtils.GetDurationString(TimeSpan.FromMinutes(125)));
        // A unit that comes to nothing is left out.
        Assert.Equal(["12 h", "16 d", "1 min", "59 d 18 h"], new[] { 12 * 60, 16 * 24 * 60, 1, (59 * 24 + 18) * 60 }
            .Select(minutes => TimeUtils.GetDurationString(TimeSpan.FromMinutes(minutes))));
    }

    [Fact]
    public void Every_text_is_a_sound_template_and_a_composite_one_names_all_its_parameters() =>
        Assert.All(XElement.Load(Device.ShippedPath("/Texts/English.lpck")).Descendants("Text"), text =>
        {
            // Throws on malformed braces, so even a text without parameters is checked this far.
            var template = CompositeFormat.Parse(text.Value);
            if (text.Attribute("params")?.Value is not [_, ..] parameters)
                return;

            Assert.DoesNotContain('|', text.Value);
            // The minimum count is the highest index plus one: with the parameters "a|b" a text
            // may use {0} and {1}, but {2} would need three.
            Assert.InRange(template.MinimumArgumentCount, 0, parameters.Split('|').Length);
        });
}
