/*
 * Takes the client through each way into a colony and checks which dialogs come up, what is logged
 * or saved and when startup counts as complete. The usual path is a start, the intro played by
 * PlayIntro, then OK on the welcome, and StartupComplete turns true only after that last step.
 * Tests of damaged saves write the bad file before the client starts; tests of a dead colony empty
 * it with Kill and let the game run until it notices.
 */
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>The roads to a new colony: the first start, a dead colony, a restart, and damaged saves.</summary>
public sealed class NewColonyTests
{
    [Fact]
    public void Texts_name_the_sponsor_once_there_is_a_colony()
    {
        using var game = TestGame.Start();
        game.RunFor(1);
        // Without a colony there is no sponsor to name, so the token comes back as it went in.
        Assert.Equal("#org", MLL.GetText("{0}", "#org"));

        game.PlayIntro();

        Assert.Equal(MLL.GetText($"Organization.{game.Settlement.Organization.TechName}.Name"),
            MLL.GetText("{0}", "#org"));
    }

    [Fact]
    public void A_first_start_founds_a_colony_that_runs_once_the_player_is_welcomed()
    {
        using var game = TestGame.Start();
        game.RunFor(1);
        Assert.True(game.Client.IsShowingIntro);
        game.PlayIntro("Firstlight");
        // The two log lines show that the save and then the backups were looked for before a new
        // colony was founded.
        Assert.True(game.Logged("No settlement file"));
        Assert.True(game.Logged("No backup settlement files could be found!"));
        Assert.True(File.Exists(game.SaveFile));
        Assert.True(File.Exists(game.Client.KnownSettlementsFilePath));
        Assert.True(game.Shows("Welcome to Tarq"));
        Assert.False(game.Client.StartupComplete);

        game.Press("OK").RunFor(1);

        Assert.True(game.Client.StartupComplete);
        Assert.Equal(("Firstlight", SettlementPhase.Landing), (game.Settlement.Name, game.Settlement.SettlementPhase));
    }

    /// <summary>
    /// The first case stays under the field's limit and keeps the whole paste; the second goes over
    /// it and is cut to the limit.
    /// </summary>
    [Theory]
    [InlineData(1_000, 1_000)]
    [InlineData(1_500, TextField.DEFAULT_MAX_LENGTH)]
    public void A_long_pasted_name_is_one_change_and_its_marker_shows_how_it_begins(int pPasted, int pKept)
    {
        using var game = TestGame.Start();
        game.RunFor(1);
        var field = game.OpenLandingSite().SettlementNameInputField;
        // The field's own handler is kept and called from the counting one, since it carries the
        // name on to the marker.
        var (changes, onChange) = (0, field.Changed);
        field.Changed = () =>
        {
            changes++;
            onChange?.Invoke();
        };
        // The phrase is ten characters long, so 1,500 / 10 = 150 repeats give exactly the length
        // asked for.
        var name = string.Concat(Enumerable.Repeat("Nova Tarq ", pPasted / 10));

        game.Host.Clipboard = name;
        game.Host.Click(field);
        game.Host.Press(Key.A, pControl: true);
        game.Host.Press(Key.V, pControl: true);
        game.Host.Press(Key.Backspace);
        game.Host.Type("x");
        game.Host.Step();

        // Backspace takes the last kept character and the x fills its place: of 1,000 kept, 999
        // remain and the x follows. The three changes are the paste, the Backspace and the x.
        var kept = name[..(pKept - 1)] + "x";
        Assert.Equal((kept, 3), (field.Text, changes));
        var marker = game.Client.Intro!.LandingSiteVisual!;
        Assert.Equal(kept, marker.Location.Name);
        // The location keeps the full name, but the marker's texture must stay within 2,048
        // however long that name is.
        Assert.InRange(marker._LocationName.Material.Texture!.Width, 1, 2048);
    }

    [Fact]
    public void An_error_that_replaces_the_welcome_brings_it_back_when_it_closes()
    {
        using var game = TestGame.Start();
        game.RunFor(1).PlayIntro();

        Client.Logger.Error("A failure that nobody expected");
        Assert.True(game.Shows("Something went wrong"));
        game.Press("Cancel");
        Assert.Single(game.TakeErrors());

        Assert.True(game.Shows("Welcome to Tarq"));
        game.Press("OK").RunFor(1);
        Assert.True(game.Client.StartupComplete);
    }

    [Fact]
    public void When_every_copy_is_damaged_the_player_may_found_a_new_colony()
    {
        // An unclosed tag makes the save unreadable as XML, and no sound copy lies beside it.
        using var game = TestGame.Start(folder => TestGame.WriteSave(folder, "<Settlement"));
        game.RunFor(1);
        Assert.True(game.Shows("Your colony could not be opened"));

        game.Press("New colony").RunFor(1).PlayIntro().Press("OK").RunFor(1);

        Assert.True(game.Client.StartupComplete);
        Assert.Equal(SettlementPhase.Landing, game.Settlement.SettlementPhase);
    }

    [Fact]
    public void A_restore_without_a_server_says_so_and_returns_to_the_choice()
    {
        // An empty save counts as damaged too, and leads to the same choice.
        using var game = TestGame.Start(folder => TestGame.WriteSave(folder, ""));
        game.RunFor(1);

        game.Press("Restore");
        Assert.True(game.Shows("No server"));
        game.Press("OK");

        Assert.True(game.Shows("Your colony could not be opened"));
    }

    [Fact]
    public void A_colony_that_dies_in_its_landing_starts_anew()
    {
        using var game = TestGame.Start();
        game.RunFor(1).PlayIntro().Press("OK").RunFor(1);
        var dead = game.Settlement;

        Kill(dead);
        // Eleven seconds give the client time to notice that the colony is empty.
        game.RunFor(11);
        Assert.True(game.Shows("The colony has died"));
        game.RunFor(30);
        // The death is still unrecorded after half a minute with the question open and unanswered.
        Assert.False(dead.ColonyHasDied);

        game.Press("Start again").RunFor(1).PlayIntro().Press("OK").RunFor(1);

        Assert.NotSame(dead, game.Settlement);
        Assert.True(game.Client.StartupComplete);
    }

    [Fact]
    public void A_colony_that_dies_later_may_wait_for_its_next_shipment()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var dead = game.Settlement;
        Kill(dead);
        game.RunFor(11).Press("Wait").RunFor(30);

        // Once the player has chosen to wait, the question must not come up again in the next half
        // minute.
        Assert.False(DialogBox.IsShowing);
        Assert.Same(dead, game.Settlement);
    }

    [Fact]
    public void A_colony_that_dies_later_starts_anew_after_two_questions_with_the_whole_intro_at_the_devices_scale()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        game.Client.SetUiScale(1.5f);
        var dead = game.Settlement;
        Kill(dead);
        game.RunFor(11).Press("Start again").Press("Yes").Press("Start again").RunFor(1);

        Assert.True(game.Client.IsShowingIntro);
        List<float> scales = [];
        // The callback notes the canvas scale at each choice of the intro; two entries are
        // expected, both at the device's default and not at the player's 1.5.
        game.PlayIntro(pAtEachChoice: () => scales.Add(game.Client._UiCanvas!.UiScale));

        Assert.Equal([ViewLib.GetDefaultUiScale(), ViewLib.GetDefaultUiScale()], scales);
        Assert.True(game.Shows("Welcome to Tarq"));
        // After the intro the player's scale is back on the canvas, and the setting has kept it.
        Assert.Equal((1.5f, 1.5f), (game.Client._UiCanvas!.UiScale, Settings.UiScale));
        Assert.NotSame(dead, game.Settlement);
    }

    [Fact]
    public void The_next_colony_opens_at_the_players_own_ui_scale()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        game.Client.SetUiScale(1.5f);
        game.Client.ShowRestartSettlementDialog();
        game.Press("Yes").Press("Start again").RunFor(1).PlayIntro().Press("OK").RunFor(1);

        // Only a new start shows that the scale was stored with the settings and not just left on
        // the canvas.
        game.Restart().RunUntilPlaying();

        Assert.Equal(1.5f, game.Client._UiCanvas!.UiScale);
    }

    /// <summary>A sickness that no settler survives.</summary>
    private static void Kill(Settlement pSettlement)
    {
        // The list is copied first, so that removing settlers cannot disturb the loop over their
        // groups; empty groups are passed over.
        foreach (var group in pSettlement.Population.SettlerGroups.Where(group => group.Count > 0).ToList())
            pSettlement.Population.Remove(group.Count, group.Type, SelectionType.Prefer, SelectionType.Prefer);
    }
}
