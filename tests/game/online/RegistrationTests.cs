/*
 * Plays whole registrations against the scripted peer, from the first wizard page to what the
 * player sees afterwards. The first test follows the data outwards: from the peer's list of others
 * and its answers into settlement, settings and save file, then on to the ranking and the name
 * plates on the globe. The second checks that moving the colony while registering does away with
 * the grid built at the old place.
 */
using static Tarq.Shared.Network.NetworkMessageId;

namespace Tarq.Client.Tests;

public sealed class RegistrationTests
{
    [Fact]
    public void A_player_registers_the_colony_and_sees_the_others_on_the_globe_and_in_the_ranking()
    {
        using var online = OnlineGame.Playing();
        var settlement = online.Settlement;
        // Only a gold member sees the others on the globe.
        settlement.AddTQOGoldMembershipYears(1, pIsRegular: false);
        // A quarter turn away, well clear of the distance at which the wizard refuses a place near
        // another colony.
        var far = new PlanetaryCoord(pLon: settlement.Coord.Lon + 90, pLat: 10);
        // Another player's name, with what would be markup to a rich text.
        const string OTHER = "<b>Ember</b> Reach {0}";
        online.Peer.Others.Add(new TarqSettlement(OTHER, far)
        { Id = 55, PopulationCount = 40, Timestamp = new DateTime(2031, 5, 30) });
        online.Peer.NewBuddyIds.Add(55);
        var name = settlement.Name;

        online.Client.ShowRegisterDialog();
        online.RunUntilShown("step 1 of 5").Press("Continue").RunUntilShown("step 2 of 5");
        online.Type(online.Client.RegisterPanel!._S2BudyCodeInputField, "77").Press("Continue");
        online.RunUntilShown("Tarq server 1 will keep your colony");
        // The others are already known on the server page, before the upload, as the next page
        // needs them to judge the colony's place.
        Assert.True(online.Client.KnownTarqSettlements.HasId(55));

        online.Press("Continue").RunUntilShown("Password again");
        var panel = online.Client.RegisterPanel!;
        online.Type(panel._S4PasswordInputField, OnlineGame.PASSWORD)
            .Type(panel._S4PasswordRetypeInputField, OnlineGame.PASSWORD);
        online.Press("Continue").RunUntilShown("Your colony is registered").Press("OK");

        var held = Assert.Single(online.Peer.Settlements);
        // Id and buddy code come from the peer and the name must have stayed as it was, so the
        // tuple checks both directions of the exchange at once.
        Assert.Equal((held.Id, name, 4711u), (settlement.Id, held.Name, settlement.BuddyCode));
        Assert.Equal((OnlineGame.PasswordHash, held.CryptoSeed), (Settings.PasswordHash, Settings.CryptoSeed));
        Assert.Contains(55, settlement.BuddySettlementIds);
        // The code typed on the second page, 77, travels as the last part of the request, after a
        // bar.
        Assert.EndsWith("|77", online.Peer.HeardOf(C_L_Reg_RequestRegistration).Single().Text);
        // The colony takes over the server's clock. Only date and hour are compared, as the game
        // has gone on running since.
        Assert.Equal((new DateTime(2031, 6, 1), 8), (settlement.GameTime.Time.Date, settlement.GameTime.Time.Hour));
        Assert.True(settlement.Milestones.HasReached("SReg"));
        Assert.Contains(held.Id.ToString(), File.ReadAllText(online.Game.SaveFile));
        Assert.True(online.Client.KnownTarqSettlements.HasId(55));
        Assert.True(online.Client.KnownTarqSettlements.HasId(held.Id));

        online.Client.ShowRankingDialog();
        online.Host.Step();
        var ranking = (RankingPanelController)DialogBox.CustomPanel!;
        // Rows are created and sorted over several frames; reading them earlier could find some
        // missing.
        online.RunUntil(() => !ranking.IsCreatingEntries && !ranking.IsSorting, "the ranking");
        var rows = ranking._EntryRoot.Children.Select(row => row.Get<RankingEntryController>()!).ToList();
        // Sorted by id because the rank order is not the point here. The expected order relies on
        // the peer giving out an id above 55.
        Assert.Equal([55, settlement.Id], rows.Select(row => row.Entry.Id).Order());
        var other = rows.Single(row => row.Entry.Id == 55);
        Assert.Equal(OTHER, other._Name.Label.ShownText);

        // Clicking a name closes the ranking and leaves the chosen colony in
        // ClickedTarqSettlement, which must be the very object from the known list.
        online.Host.Click(other._Name);
        Assert.False(DialogBox.IsShowing);
        Assert.Same(ranking.ClickedTarqSettlement,
            online.Client.KnownTarqSettlements.List.Single(known => known.Id == 55));
        online.Host.Step();

        var marker = online.Client.TarqVC!.Node.FindAll<GlobeLocationVC>().Single(each => each.Location.Id == 55);
        Assert.True(marker._LocationName.IsActive);
        var plate = marker._LocationName.Material.Texture!;
        var withoutTags = MarkerPictures.OfText("Ember Reach {0}");
        // The plate is a picture, so its text cannot be read back. If the tags were taken as
        // markup it would be no wider than the same name without them; being wider shows that they
        // were drawn as letters.
        Assert.True(plate.Width > withoutTags.Width,
            $"The name plate is {plate.Width} wide, as {withoutTags.Width} without tags.");
    }

    [Fact]
    public void A_colony_moved_by_its_registration_gets_a_new_grid_at_its_new_place()
    {
        using var online = OnlineGame.Playing();
        var client = online.Client;
        // Builds a grid at the old place first and returns to the globe, so that there is an
        // outdated one to get rid of.
        client.Show3DTarq();
        client.Toggle3DView();
        online.Press("OK").RunUntil(() => client.RenderMode == RenderMode.Grid, "the grid");
        client.Toggle3DView();

        client.ShowRegisterDialog();
        online.RunUntilShown("step 1 of 5").Press("Continue").RunUntilShown("step 2 of 5").Press("Continue");
        online.RunUntilShown("Tarq server 1 will keep your colony").Press("Continue").RunUntilShown("Password again");
        var panel = client.RegisterPanel!;
        online.Type(panel._S4LatitudeInputField, "-30").Type(panel._S4LongitudeInputField, "100");
        online.Type(panel._S4PasswordInputField, OnlineGame.PASSWORD)
            .Type(panel._S4PasswordRetypeInputField, OnlineGame.PASSWORD);
        online.Press("Continue").RunUntilShown("Your colony is registered").Press("OK");

        client.Show3DTarq();
        client.Toggle3DView();
        // Being asked for a layout again shows that the old grid was not simply reopened.
        Assert.IsType<GridLayoutController>(DialogBox.CustomPanel);
        online.Press("OK").RunUntil(() => client.RenderMode == RenderMode.Grid, "the new grid");
        var grid = (GridVC)client.TarqVC!.Grid!;
        // The new grid must be centred on the latitude and longitude typed in the wizard.
        Assert.Equal((-30f, 100f), (grid.CenterCoord.Lat, grid.CenterCoord.Lon));
    }
}
