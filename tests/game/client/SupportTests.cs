/*
 * Goes through the ways a player can reach the makers and checks what is shown or opened when each
 * of them fails or works. Links are not followed but collected in OpenedLinks of the host, where
 * the tests read them. The build settings are static and hold no addresses by default, so a test
 * that needs some sets them through Addresses and restores them by disposing its result. The mail
 * text is checked by splitting it at its separator lines.
 */
using System.Text.Json;
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>
/// The log files for support, the feedback mail and the makers' pages, in a build that ships no addresses.
/// </summary>
public sealed class SupportTests
{
    /// <summary>
    /// Must match the line that the client writes between the parts to the character, or Split
    /// returns the whole mail as one part.
    /// </summary>
    private const string SEPARATOR = "\n\n-------------------------------------------------------------------------\n";

    [Fact]
    public void Sending_the_log_files_without_an_account_says_why_both_ways_failed_and_offers_the_forum()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);

        ClientEmbassy.SendLogFiles();
        game.Press("Send log files");

        Assert.True(game.Shows("The log files could not be sent"));
        Assert.True(game.Shows("This build has no account to send mail from / "));
        // With no address there must not even be an attempt at a mail link.
        Assert.Empty(game.Host.OpenedLinks);
        game.Press("Visit the forum");
        Assert.True(game.Shows("This build of the game has no address for this link."));
    }

    [Fact]
    public void A_long_mail_link_counts_as_failed_and_a_refused_one_too()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        // Declared after the game and so disposed before it; the settings are loaded anew while
        // the game still exists.
        using var _ =
            Addresses(settings => settings.SendLogToAddress = settings.SendFeedbackToAddress = "help@feldrun.invalid");

        ClientEmbassy.SendLogFiles();
        game.Press("Send log files");
        Assert.True(game.Shows("the files are too long for a mail link"));
        Assert.Empty(game.Host.OpenedLinks);

        ClientEmbassy.SendFeedbackEmail();
        // Single also proves that the log files opened no link, as theirs would still be in the
        // list.
        Assert.StartsWith("mailto:help@feldrun.invalid?subject=", Assert.Single(game.Host.OpenedLinks));
    }

    [Fact]
    public void The_mail_carries_the_save_file_and_then_the_log_each_whole()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        game.Client.SaveSettlement();

        // The separator follows each of the three parts, heading, save and log, so the split gives
        // a fourth, empty one at the end.
        var parts = game.Client.GetSaveFileTexts().Split(SEPARATOR);

        Assert.Equal(4, parts.Length);
        Assert.StartsWith("GameFiles at ", parts[0]);
        // Compared with the file as a whole, so a save that was shortened or altered on its way
        // into the mail fails.
        Assert.Equal(File.ReadAllText(game.SaveFile), parts[1]);
        Assert.Contains("SaveSettlementData to", parts[2]);
        Assert.Equal("", parts[3]);
    }

    [Fact]
    public void Without_a_save_file_its_part_of_the_mail_is_empty()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        File.Delete(game.SaveFile);

        var parts = game.Client.GetSaveFileTexts().Split(SEPARATOR);

        // The part is empty but still has its separator, so the log keeps index 2 whether or not
        // there is a save.
        Assert.Equal("", parts[1]);
        Assert.Contains("Loaded settlement", parts[2]);
    }

    [Fact]
    public void An_error_before_the_dialog_box_exists_is_written_and_shown_once_the_box_is_there()
    {
        // A translation whose pack the server lacks fails while the language is chosen, before the dialog box exists.
        using var server = new LoopbackWebServer();
        // Offers French in the list and, in the next line, its header. Nothing is served for the
        // pack itself, so the choice of language fails only when the pack is fetched.
        server.Serve("/_.ldir", "<Languages><Language name='fr' /></Languages>");
        server.Serve("/fr.lhdr", "<LanguageHeader version='1' languageCode='fr' countryCode='' name='fr' creator='Us' "
            + "keysTranslated='2' keysTotal='3' />");
        var saved = TestGame.SavedColony(SettlementPhase.Resource);
        // Stored before the start, because the language is chosen before a test could change a
        // setting in the running game.
        var preferences = new Dictionary<string, string> { ["DebugLanguageUrl"] = server.Address, ["Locale"] = "fr" };

        using var game = TestGame.Start(folder =>
        {
            TestGame.WriteSave(folder, saved);
            File.WriteAllText(Path.Join(folder, "Preferences.json"), JsonSerializer.Serialize(preferences));
        });
        game.Host.RunUntil(() => game.Shows("Something went wrong"), "the error dialog");

        Assert.Contains(game.TakeErrors(), entry => entry.Contains("'fr'"));
        // The error must not stop the start: once the dialog is closed, the colony still has to
        // reach play.
        game.Press("Cancel").RunUntilPlaying();
    }

    /// <summary>Sets addresses of the build for one test.</summary>
    private static Restorer Addresses(Action<BuildSettings> pChange)
    {
        // Changes the one object that the whole client reads, so the result has to be disposed or
        // later tests would see these addresses.
        pChange(BuildSettings.Current);
        return new Restorer();
    }

    private sealed class Restorer : IDisposable
    {
        /// <summary>
        /// Loads the settings afresh and does not put back remembered values, so every change made
        /// since the last load is dropped.
        /// </summary>
        public void Dispose() => BuildSettings.Load();
    }
}
