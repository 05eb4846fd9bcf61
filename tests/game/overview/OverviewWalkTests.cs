/*
 * Walks through the game's overview and online dialogs, once on a wide and once on an upright
 * screen, and inspects each for faults of text and layout. The test prepares a settlement with a
 * membership and forty known neighbours, then takes name and opening action from Dialogs one by
 * one. After each action it waits for the ranking if that is showing, runs two frames, checks, and
 * hides the dialog before the next. OpenPage reaches pages inside the settings by pressing their
 * labels in turn.
 */
using System.Numerics;
using Lib.LowLevelNet;
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>
/// Opens the title bar's dialogs, every settings page and the online dialogs on a wide and on an upright screen, and
/// looks at each: no raw key, no missing icon, no text cut off or overlapping.
/// </summary>
public sealed class OverviewWalkTests
{
    public static TheoryData<int, int> Screens => new() { { 1920, 1080 }, { 1080, 1920 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_overview_and_online_dialog_shows_cleanly(int pWidth, int pHeight)
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        // Points the login at the machine itself, so that the online dialogs do not call on a real
        // login server.
        game.Client.LoginServerAddress = new ServerAddress("LoginServer", null, 0, "127.0.0.1", 9);
        game.Settlement.AddTQOGoldMembershipYears(1, pIsRegular: false);
        KnowOthers(game);
        game.Host.ScreenSize = new Vector2(pWidth, pHeight);
        game.Host.Step(2);
        Assert.Equal(pWidth > pHeight, game.Client.IsLandscape);

        var opened = new List<string>();
        foreach (var (name, open) in Dialogs(game))
        {
            open();
            // The condition holds at once for every panel but the ranking, which makes and sorts
            // its rows over several frames and would otherwise be inspected half filled.
            game.Host.RunUntil(() => DialogBox.CustomPanel is not RankingPanelController { IsCreatingEntries: true }
                and not RankingPanelController { IsSorting: true }, "the ranking's rows");
            game.Host.Step(2);
            game.Look();
            game.Host.AssertTidy(DialogBox.GetDialog());
            opened.Add(name);
            DialogBox.Hide();
            game.Host.Step();
        }

        // The settings, their five pages, the translators' tools and seven further dialogs make
        // 14. A dialog added to Dialogs must be counted here too.
        Assert.Equal(14, opened.Count);
    }

    /// <summary>
    /// The actions run only when the test's loop calls them, so each dialog opens after the one
    /// before has been hidden.
    /// </summary>
    private static IEnumerable<(string Name, System.Action Open)> Dialogs(TestGame pGame)
    {
        var client = pGame.Client;
        yield return ("Settings", client.ShowSettingsDialog);
        foreach (var page in new[] { "Globe and sound", "Display", "Language", "Colony", "Help and support" })
            yield return (page, () => OpenPage(pGame, page));
        yield return ("Translators", () => OpenPage(pGame, "Language", "Tools for translators"));
        yield return ("Dashboard", client.ShowDashboardDialog);
        yield return ("Game log", client.ShowGameLogDialog);
        yield return ("Ranking", client.ShowRankingDialog);
        yield return ("Restore", () => client.ShowRestoreSettlementDialog(null));
        yield return ("Password", client.ShowChangePasswordDialog);
        yield return ("Gifts", client.ShowCheckForGiftsDialog);
        yield return ("Credits", () => OpenPage(pGame, "Credits"));
    }

    /// <summary>
    /// Starts from the settings each time; several presses lead deeper, as "Language" and then
    /// "Tools for translators" do.
    /// </summary>
    private static void OpenPage(TestGame pGame, params string[] pPresses)
    {
        pGame.Client.ShowSettingsDialog();
        pGame.Host.Step();
        foreach (var press in pPresses)
            pGame.Press(press);
    }

    /// <summary>Neighbours with long names and figures of every size, some of them long out of touch.</summary>
    private static void KnowOthers(TestGame pGame)
    {
        string[] names = ["Ember Reach", "Quiet Vale of the Rim", "Ostrava Deep", "Hollow Crown", "Saltmarsh"];
        // Ids 2 to 41 give forty neighbours, and the remainders spread the figures without chance:
        // id 2 lies at longitude -162 and latitude -56 and was last heard of 26 days ago. Every
        // fourth id has NaN as its crime level, so the missing figure is shown as well. The
        // largest tech count, 41 * 3 = 123, fits into its byte.
        for (var id = 2; id < 42; id++)
        {
            pGame.Client.KnownTarqSettlements.AddOrReplaceTarqSettlement(new TarqSettlement(names[id % names.Length],
                new PlanetaryCoord(pLon: id * 9 % 360 - 180, pLat: id * 7 % 140 - 70))
            {
                Id = id,
                Timestamp = pGame.Settlement.GameTime.Time.AddDays(-(id * 13 % 800)),
                GamePhase = (SettlementPhase)(1 + id % 5),
                OrganizationId = (byte)(1 + id % 3),
                PopulationCount = id * 37 % 4000,
                Health = id % 10 / 10f,
                Happiness = id % 7 / 7f,
                CrimeLevel = id % 4 == 0 ? float.NaN : id % 9 / 9f,
                ResearchedTechCount = (byte)(id * 3),
                BuildingCount = id * 11,
                LandLicensed = id * 123.4f,
                Power = id * 93_000,
                GasLiquidFood = id * 21_000,
                Cargo = id * 5_500,
            });
        }
    }
}
