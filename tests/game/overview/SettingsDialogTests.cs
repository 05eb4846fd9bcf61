/*
 * Drives the settings dialog of a running test game by pressing the captions a player sees, then
 * checks the stored settings, the sound, the active language and the page's own widgets. Pages are
 * reached through OpenPage, which returns the open page so that a test can cast it to its type.
 * The language tests first publish a small language on a loopback web server with Publish, then
 * have LoadTranslatorsLanguages fetch it through the dialog. Settings, DialogBox, Audio and MLL
 * are reached statically, so the order of steps within a test matters.
 */
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

public sealed class SettingsDialogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts with its own
    /// game in the resource phase, and Dispose ends it.
    /// </summary>
    private readonly TestGame mGame = TestGame.InPhase(SettlementPhase.Resource);

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void A_display_option_is_stored_at_once_and_survives_a_restart()
    {
        OpenPage("Display");

        // The setting is checked before Back and OK are pressed, which shows that storing does not
        // wait for the dialog to close.
        mGame.Press("Show durations in real time");
        Assert.True(Settings.DurationsInRealtime);
        mGame.Press("Back").Press("OK");

        mGame.Restart().RunUntilPlaying();
        Assert.True(Settings.DurationsInRealtime);
    }

    [Fact]
    public void A_page_that_unfolds_beyond_a_small_window_scrolls_and_keeps_its_button_in_reach()
    {
        // The small window and the large scale are applied and stepped before the page opens. The
        // first AssertTidy covers the folded page, the second the same page after its tools have
        // unfolded.
        mGame.Host.ScreenSize = new System.Numerics.Vector2(1280, 720);
        mGame.Client.SetUiScale(1.75f);
        mGame.Host.Step(2);
        OpenPage("Language");
        mGame.Host.Step(2);
        mGame.Host.AssertTidy(DialogBox.GetDialog());

        mGame.Press("Tools for translators");
        mGame.Host.Step(3);

        mGame.Host.AssertTidy(DialogBox.GetDialog());
        mGame.Press("Back");
        // Having the main settings panel back shows that the press on Back took effect although
        // the content had grown.
        Assert.IsType<SettingsController>(DialogBox.CustomPanel);
    }

    /// <summary>
    /// A stored value that is not on offer selects -1. In the first case 1.3 lies between x1.25 and
    /// x1.5, and Grid is missing with 500 megabytes; in the second 1.5 is the third scale, hence
    /// index 2.
    /// </summary>
    [Theory]
    [InlineData(1.3f, ViewOnStart.Grid, false, -1, -1)]
    [InlineData(1.5f, ViewOnStart.Dashboard, true, 2, 2)]
    public void The_lists_choose_only_what_they_offer(float pScale, ViewOnStart pView, bool pHasGrid, int pScaleIndex,
        int pViewIndex)
    {
        // The settings and the memory are set before the page opens, because the test reads the
        // selection the page starts with and does not refresh it afterwards.
        Settings.UiScale = pScale;
        Settings.ViewOnStart = pView;
        mGame.Host.Facts = mGame.Host.Facts with { MemoryMegabytes = pHasGrid ? 16_000 : 500 };

        var page = OpenPage("Display");

        Assert.Equal(pScaleIndex, ((SettingsGuiController)page)._UiScaleDropdown.Value);
        Assert.Equal(pViewIndex, ((SettingsGuiController)page)._ViewOnStartDropdown.Value);
        Assert.Equal(["x1.0", "x1.25", "x1.5", "x1.75"], ((SettingsGuiController)page)._UiScaleDropdown.Options);
    }

    [Fact]
    public void Switching_the_sound_off_pauses_every_sound_and_stores_it()
    {
        OpenPage("Globe and sound");

        mGame.Press("Sound");

        Assert.True(Audio.IsPaused);
        Assert.False(Settings.Sound);
        // The fallback passed here is 1, so a 0 can come only from a value that was really
        // written.
        Assert.Equal(0, Preferences.GetInt("Sound", 1));
    }

    [Fact]
    public void The_colony_page_offers_a_restore_only_to_an_unregistered_colony()
    {
        var page = (SettingsSettlementController)OpenPage("Colony");
        Assert.Equal((true, false, false), (page._RestoreSettlementButton.IsActive, page._ChangePasswordButton.IsActive,
            page._BuddyCodeButton.IsActive));

        // The id, the buddy code and a membership that runs 30 days beyond the game time are set
        // together, and the page is opened again to show the other buttons.
        mGame.Settlement.Id = 4711;
        // This is 2147483649, two above the largest signed 32-bit integer, so a signed conversion
        // on the way to the screen would show a negative number.
        mGame.Settlement.BuddyCode = 0x8000_0001;
        mGame.Settlement.TQOGoldMembershipExpiryTime = mGame.Settlement.GameTime.Time.AddDays(30);
        mGame.Press("Back");
        page = (SettingsSettlementController)OpenPage("Colony");

        Assert.Equal((false, true, true), (page._RestoreSettlementButton.IsActive, page._ChangePasswordButton.IsActive,
            page._BuddyCodeButton.IsActive));
        mGame.Press("Show the buddy code");
        Assert.True(mGame.Shows("2147483649"));
    }

    [Fact]
    public void A_translators_language_loads_from_an_address_and_a_broken_one_gives_way_to_the_language_before()
    {
        using var server = new LoopbackWebServer();
        Publish(server, "el", "Ελληνικά", "<Text key='Dialog.Settings.Main.Title'>Ρυθμίσεις</Text>");
        var page = LoadTranslatorsLanguages(server);

        // Publish declares 2 of 3 keys translated, which is 66.7 percent; the caption cuts this to
        // 66 and does not round up. The text must match exactly for the entry to be found.
        mGame.Host.Choose(page._LanguageDropdown, "Ελληνικά (by Translator, 66%)");
        mGame.Host.RunUntil(() => MLL.ActiveLanguage?.IETFLanguageTag == "el", "the switch");
        Assert.Equal("el", Settings.Locale);
        Assert.Equal("Translator", page._LanguageCreatorValue.Label.Text);
        Assert.Equal("Ρυθμίσεις", MLL.GetText("Dialog.Settings.Main.Title"));
        Assert.Equal(server.Address, Settings.DebugLanguageUrl);

        // English is made active and stored again so that there is a language to fall back to.
        // Only the pack is taken off the server, so the list still offers Greek and the failure
        // comes when it is chosen.
        Host.Await(() => MLL.SetActiveLanguage("en"));
        Settings.Locale = "en";
        server.Files.TryRemove("/el.lpck", out _);
        page = (SettingsLanguageController)OpenPage("Language");
        mGame.Host.Choose(page._LanguageDropdown, "Ελληνικά (by Translator, 66%)");
        mGame.Host.RunUntil(() => mGame.Shows("Language not available"), "the failure");

        Assert.Equal("en", MLL.ActiveLanguage?.IETFLanguageTag);
        Assert.Equal("en", Settings.Locale);
        mGame.TakeErrors();
    }

    [Fact]
    public void A_translators_version_of_a_shipped_language_is_the_one_that_becomes_active()
    {
        using var server = new LoopbackWebServer();
        Publish(server, "en", "English", "<Text key='Dialog.Settings.Main.Title'>Preferences</Text>");
        var page = LoadTranslatorsLanguages(server);

        mGame.Host.Choose(page._LanguageDropdown, "English (by Translator, 66%)");
        // Both versions carry the tag "en", so the tag cannot tell when the switch is done. The
        // test waits for the title text to change instead.
        mGame.Host.RunUntil(() => MLL.GetText("Dialog.Settings.Main.Title") != "Settings", "the switch");

        Assert.Equal(LanguageCreatorType.CommunityDebug, MLL.ActiveLanguage?.CreatorType);
        Assert.Equal("Preferences", MLL.GetText("Dialog.Settings.Main.Title"));
        Assert.Equal(("Translator", "en"), (page._LanguageCreatorValue.Label.Text, Settings.Locale));
        Assert.False(mGame.Shows("Language not available"));
    }

    [Fact]
    public void A_translators_text_that_does_not_fit_its_figures_goes_to_the_log_file_only()
    {
        using var server = new LoopbackWebServer();
        // The published template asks for a third figure, {2}, which the page does not supply. The
        // raw template is then shown.
        Publish(server, "el", "Ελληνικά",
            "<Text key='Dialog.Settings.Language.CompletenessDebug.ValueTemplate'>{0} / {1} / {2}</Text>");
        var page = LoadTranslatorsLanguages(server);

        mGame.Host.Choose(page._LanguageDropdown, "Ελληνικά (by Translator, 66%)");
        mGame.Host.RunUntil(() => MLL.ActiveLanguage?.IETFLanguageTag == "el", "the switch");
        mGame.RunFor(1);
        // The further refreshes meet the same bad template again, yet the log must hold one line
        // about it and no error may be raised.
        page.UpdateLanguageInfo(MLL.ActiveLanguage!);
        page.UpdateLanguageInfo(MLL.ActiveLanguage!);

        Assert.Same(page, DialogBox.CustomPanel);
        Assert.Equal("{0} / {1} / {2}", page._LanguageCompletenessValue.Label.Text);
        Assert.Equal(1, mGame.LoggedCount("'Dialog.Settings.Language.CompletenessDebug.ValueTemplate' does not fit"));
        Assert.Empty(mGame.TakeErrors());
    }

    private TestHost Host => mGame.Host;

    /// <summary>Loads the languages that the server offers through the page's tools for translators.</summary>
    private SettingsLanguageController LoadTranslatorsLanguages(LoopbackWebServer pServer)
    {
        // The page is opened before the address is typed, as the input field and the list belong
        // to that page object. Publish names one language in the directory, so a count of two
        // means that it has joined one other entry.
        var page = (SettingsLanguageController)OpenPage("Language");
        mGame.Press("Tools for translators");
        mGame.Host.Type(page._LanguageURLInputField, pServer.Address);
        mGame.Press("Load languages");
        mGame.Host.RunUntil(() => page._LanguageDropdown.Options.Count == 2, "the languages to load");
        return page;
    }

    /// <summary>
    /// Shows the dialog, lets a frame pass so that its buttons exist, and presses the one with the
    /// page's caption. Callers cast the result, so a wrong caption or page type fails there.
    /// </summary>
    private DialogBoxPanel OpenPage(string pPage)
    {
        mGame.Client.ShowSettingsDialog();
        mGame.Host.Step();
        mGame.Press(pPage);
        return DialogBox.CustomPanel!;
    }

    /// <summary>
    /// Serves the three files a load needs: the directory with this one language, its header with
    /// the figures behind the 66 percent, and the pack. The texts go into the pack as they are, so
    /// they must be well-formed XML.
    /// </summary>
    private static void Publish(LoopbackWebServer pServer, string pCode, string pName, string pTexts)
    {
        pServer.Serve("/_.ldir", $"<Languages><Language name='{pCode}' /></Languages>");
        pServer.Serve($"/{pCode}.lhdr", $"<LanguageHeader version='1' languageCode='{pCode}' countryCode='' "
            + $"name='{pName}' creator='Translator' keysTranslated='2' keysTotal='3' />");
        pServer.Serve($"/{pCode}.lpck", $"<LanguagePack><Texts>{pTexts}</Texts></LanguagePack>");
    }
}
