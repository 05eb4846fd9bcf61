/*
 * Exercises how languages reach the text library from shipped files, the data folder and the web,
 * and what remains usable when a directory, header or pack is damaged. A test places files with
 * Ship, Store, Publish or ShipDamaged, loads them, activates a language and then looks at Answers,
 * Names and the log. Loading reads directories and headers, while packs are read on activation or
 * when a fetch is told to check them. The expected counts of warnings and errors matter as much as
 * the texts, since they show that one fault is reported once.
 */
namespace Lib.Tests;

public class LanguageLoadingTests : TextLibraryFixture
{
    /// <summary>
    /// The texts end in "!" so that an answer shows whether it came from a pack or is just the key.
    /// </summary>
    private static readonly Language ENGLISH = new("en", Text("Yes", "Yes!") + Text("No", "No!"));
    /// <summary>
    /// Has no "No", which must therefore come from the fallback language.
    /// </summary>
    private static readonly Language GERMAN = new("de", Text("Yes", "Ja!"), Creator: "Ada");

    /// <summary>
    /// Shows three things at once: a text of the active language, one that may need the fallback,
    /// and the decimal separator of the active culture. The third is no key and is formatted as a
    /// template.
    /// </summary>
    private static string Answers => $"{MLL.GetText("Yes")} {MLL.GetText("No")} {MLL.GetText("{0:0.0}", 1.5)}";

    private static IEnumerable<string> Names => MLL.GetLanguageInfos().Select(language => language.GetDisplayName());

    [Fact]
    public void A_shipped_language_is_laid_over_the_fallback_and_brings_its_culture()
    {
        // The creator named in the header wins over the type that Ship passes along, as the check
        // for GoogleTranslated below shows.
        Ship(ENGLISH, GERMAN with { Creator = "Google" });

        Activate("de");
        Assert.Equal("Ja! No! 1,5", Answers);
        Assert.Equal(1, MLL.ActiveLanguageIndex);
        Assert.Equal(LanguageCreatorType.GoogleTranslated, MLL.ActiveLanguage?.CreatorType);

        Activate("fr");
        Assert.Equal("Yes! No! 1.5", Answers);
        Assert.Equal(["...NO language 'fr' loaded => setting fallback language 'en'!"], Log[LogEntryType.Warning]);
    }

    [Fact]
    public void A_language_loads_from_the_web()
    {
        Ship(ENGLISH);
        Publish(GERMAN);

        Fetch();
        Activate("de");

        // The header claims 2 of 3 keys, and 66.67 is cut down to 66%.
        Assert.Equal(["en", "de (by Ada, 66%)"], Names);
        Assert.Equal("Ja! No! 1,5", Answers);
    }

    [Fact]
    public void A_language_loads_from_the_data_folder()
    {
        Ship(ENGLISH);
        Store(Host.Folders.Data, GERMAN);

        MLL.AddLanguagesFromPersistantData();
        Activate("de");

        Assert.Equal("Ja! No! 1,5", Answers);
    }

    /// <summary>
    /// Both packs have the code "en". The shipped one has version 1, so an equal version leaves it
    /// alone and version 2 replaces it, without a second entry in the list.
    /// </summary>
    [Theory]
    [InlineData("1", "Yes!")]
    [InlineData("2", "Aye!")]
    public void Only_a_newer_version_on_the_web_replaces_a_shipped_language(string pVersion, string pExpected)
    {
        Ship(ENGLISH);
        Publish(ENGLISH with { Version = pVersion, Texts = Text("Yes", "Aye!") });

        Fetch();
        Activate("en");

        Assert.Equal(["en"], Names);
        Assert.Equal(pExpected, MLL.GetText("Yes"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("<html />")]
    [InlineData("<!DOCTYPE LanguagePack []><LanguagePack />")]
    [InlineData("<LanguagePack><Texts><Text key='Yes'>Ja</Text><Text key='Yes'>Jo</Text></Texts></LanguagePack>")]
    public void A_pack_that_does_not_load_fails_the_check_and_leaves_the_fallback_active(string? pPack)
    {
        Ship(ENGLISH);
        // Publishes the directory and the header but no pack, which is the whole case for null.
        // The other cases put a pack there that has the wrong root, a document type or a key
        // twice.
        Publish(GERMAN with { Texts = null });
        if (pPack is not null)
            Server.Serve("/de.lpck", pPack);

        // The check reads the pack during the fetch and keeps the language out of the list. The
        // fetch below goes without it, so the language is listed and the fault comes up at
        // activation.
        Fetch(pCheckPacks: true);
        Assert.Equal(["en"], Names);
        Fetch();
        Activate("de");

        // A failed activation must not leave half a change behind: texts, culture and index are
        // still those of the fallback.
        Assert.Equal(("Yes! No! 1.5", 0), (Answers, MLL.ActiveLanguageIndex));
        Assert.StartsWith("...FAILED setting 'de' as active language:", Assert.Single(Log[LogEntryType.Error]));
        Assert.DoesNotContain(Log[LogEntryType.Info], line => line.Contains("SUCCESS") && line.Contains("'de'"));
    }

    [Fact]
    public void A_missing_fallback_pack_is_an_error_and_no_success()
    {
        Ship(ENGLISH with { Texts = null });

        Activate("en");

        // With no pack read, the keys themselves show, without the "!" of the texts.
        Assert.Equal("Yes No 1.5", Answers);
        Assert.StartsWith("...FAILED setting 'en' as active language:", Assert.Single(Log[LogEntryType.Error]));
        Assert.DoesNotContain(Log[LogEntryType.Info], line => line.Contains("SUCCESS"));
    }

    [Fact]
    public void A_broken_entry_or_header_costs_only_its_own_language()
    {
        Ship(new("fr", Version: "one"), ENGLISH);
        Publish(GERMAN);
        Server.Serve("/it.lhdr", "no XML");
        Server.Serve("/_.ldir", "<Languages><Language /><Language name='es' /><Language name='it' />"
            + "<Language name='de' /></Languages>");

        Fetch();

        Assert.Equal(["en", "de (by Ada, 66%)"], Names);
        // One each for the shipped "fr" with a version that is no number, the entry without a
        // name, "es" without a header and "it" with a header that is no XML.
        Assert.Equal(4, Log[LogEntryType.Warning].Count);
    }

    /// <summary>
    /// Damages the directory or the one header, with null standing for a missing file. The header
    /// spelled out here has no version, which is enough to reject it.
    /// </summary>
    [Theory]
    [InlineData("_.ldir", "")]
    [InlineData("_.ldir", "<Languages />")]
    [InlineData("_.ldir", "\u0000\u00FF garbage")]
    [InlineData("_.ldir", null)]
    [InlineData("en.lhdr", "")]
    [InlineData("en.lhdr", "<LanguageHeader languageCode='en' countryCode='' name='en' creator='Us' "
        + "keysTranslated='2' keysTotal='3' />")]
    [InlineData("en.lhdr", null)]
    public void Without_any_language_the_keys_show_and_one_error_says_why(string pFile, string? pContent)
    {
        ShipDamaged(pFile, pContent, ENGLISH);

        Activate("en");

        Assert.Equal("Yes", MLL.GetText("Yes"));
        Assert.Contains("No language is known", Assert.Single(Log[LogEntryType.Error]));
    }

    [Fact]
    public void When_the_shipped_languages_fail_those_from_the_web_serve()
    {
        ShipDamaged("_.ldir", "", ENGLISH);
        Publish(GERMAN);
        Fetch();

        Activate("en");

        // "en" is unknown here, so German is taken as the one language there is. "No" shows as its
        // key because there is no English pack to fall back on.
        Assert.Equal("Ja! No 1,5", Answers);
        Assert.Empty(Log[LogEntryType.Error]);
    }

    [Fact]
    public void A_nameless_entry_of_the_shipped_directory_costs_only_itself()
    {
        // The files of both languages are in place, so the nameless entry is the sole fault and
        // must not stop the entries behind it.
        ShipDamaged("_.ldir", "<Languages><Language /><Language name='en' /><Language name='de' /></Languages>",
            ENGLISH, GERMAN);

        Assert.Equal(["en", "de"], Names);
        Assert.Single(Log[LogEntryType.Warning]);
    }

    [Fact]
    public void A_pack_beyond_any_language_is_left_unread()
    {
        // More characters than the XML reader accepts. The reader's own message, which names the
        // limit, ends up in the warning.
        Ship(ENGLISH with { Texts = Text("Yes", new string('!', 4_100_000)) });

        Activate("en");

        Assert.Equal("Yes", MLL.GetText("Yes"));
        Assert.Contains("MaxCharactersInDocument", Assert.Single(Log[LogEntryType.Warning]));
    }

    [Theory]
    [InlineData("/_.ldir", "FAILED loading language directory", "larger than")]
    [InlineData("/de.lhdr", "FAILED loading language header", "larger than")]
    [InlineData("/de.lpck", "FAILED loading language pack", "larger than")]
    public void A_download_without_end_is_given_up_once_it_is_larger_than_any_file(
        string pPath, string pWarning, string pError)
    {
        Ship(ENGLISH);
        Publish(GERMAN);
        Server.Endless[pPath] = true;

        // The check is needed for the pack case, as the pack would otherwise not be downloaded
        // before activation.
        Fetch(pCheckPacks: true);

        Assert.Equal(["en"], Names);
        var warning = Assert.Single(Log[LogEntryType.Warning]);
        Assert.Contains(pWarning, warning);
        Assert.Contains(pError, warning);
    }

    [Fact]
    public void Servers_that_never_answer_cost_the_start_no_more_than_its_patience()
    {
        Ship(ENGLISH);
        Publish(GERMAN);
        // Sixty headers that stall, far more than could be waited for one after the other.
        var entries = string.Concat(Enumerable.Range(0, 60).Select(index => $"<Language name='s{index}' />"));
        Server.Serve("/_.ldir", $"<Languages><Language name='de' />{entries}</Languages>");
        foreach (var index in Enumerable.Range(0, 60))
            Server.Stalling[$"/s{index}.lhdr"] = true;
        // Started before the half second begins to run, so the time measured covers the whole
        // wait.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(0.5));

        Host.Await(() => MLL.AddLanguagesFromUrl(
            Server.Address, LanguageCreatorType.CommunityPublic, false, patience.Token));

        // It waited out its patience, give or take the timer's grain, and not a server's whole timeout.
        Assert.InRange(watch.Elapsed.TotalSeconds, 0.4, Web.DEFAULT_TIMEOUT.TotalSeconds);
        // What had arrived before the patience ran out is kept: "de" answers and is listed despite
        // the stalled rest.
        Assert.Equal(["en", "de (by Ada, 66%)"], Names);
        Assert.Contains("GAVE UP", Log[LogEntryType.Warning][^1]);
    }

    [Fact]
    public void A_header_that_breaks_off_is_shown_as_far_as_it_was_read()
    {
        const string BROKEN = "<LanguageHeader version='1' languageCode='de' <";
        Store(Host.Folders.Data, GERMAN);
        // Overwrites the good header just stored, while the directory still names "de". The
        // warning must quote the damaged text in full.
        File.WriteAllText($"{Host.Folders.Data}/Texts/de.lhdr", BROKEN);

        MLL.AddLanguagesFromPersistantData();

        Assert.Empty(Names);
        Assert.StartsWith($"...FAILED parsing language header XML '{BROKEN}':",
            Assert.Single(Log[LogEntryType.Warning]));
    }

    [Fact]
    public void A_place_without_a_directory_is_only_warned_of()
    {
        MLL.AddLanguagesFromShippedFiles("/Nowhere", LanguageCreatorType.OstrelGames);
        Fetch();

        Assert.Empty(Names);
        // One warning for the folder that does not exist and one for the server, on which nothing
        // was published.
        Assert.Equal(2, Log[LogEntryType.Warning].Count);
    }

    /// <summary>Ships the languages with one of their files replaced, or removed when there is no content.</summary>
    private void ShipDamaged(string pFile, string? pContent, params Language[] pLanguages)
    {
        // The damage has to be done between storing and loading, which is why Ship, which does
        // both in one go, cannot be used.
        Store(Host.Folders.Shipped, pLanguages);
        var path = Path.Join(Host.Folders.Shipped, "Texts", pFile);
        if (pContent is null)
            File.Delete(path);
        else
            File.WriteAllText(path, pContent);
        MLL.AddLanguagesFromShippedFiles("/Texts", LanguageCreatorType.OstrelGames);
    }

    /// <summary>
    /// A region is dropped when just the language is known, Japanese is listed as "jp" and not by
    /// its tag "ja", and traditional Chinese leads to "zh-TW". The answer is "en" for an unknown or
    /// empty tag, even though no English is shipped here.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "de")]
    [InlineData("ja-JP", "jp")]
    [InlineData("zh-Hant-HK", "zh-TW")]
    [InlineData("fr-FR", "en")]
    [InlineData("", "en")]
    public void The_best_language_is_the_devices_when_it_is_known(string pDeviceTag, string pExpected)
    {
        Ship(GERMAN, new("jp"), new("zh-TW"));
        Host.Facts = Host.Facts with { LanguageTag = pDeviceTag };

        Assert.Equal(pExpected, MLL.GetBestSupportedLanguage());
    }

    [Fact]
    public void A_second_start_finds_the_library_as_new()
    {
        MLL.AddReplacer("a", "b");
        Ship(ENGLISH);
        Activate("en");

        // The library keeps its state in statics, so the restart has to clear replacers and
        // languages. Adding the same replacer again must work, and Init alone does not make texts
        // available.
        Host.Restart();

        MLL.Init(Log, "/Texts");
        MLL.AddReplacer("a", "b");
        Assert.Equal("[Error: MLL not initialized!]", Assert.ThrowsAny<Exception>(() => MLL.GetText("Yes")).Message);
    }
}
