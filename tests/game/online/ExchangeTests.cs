/*
 * Plays whole exchanges between a running game and a peer that takes the server's part. A test
 * first arranges what the peer holds or offers, then works the dialogs as a player would, and lets
 * RunUntil advance the game until an expected state is reached. The outcome is checked on several
 * sides: the peer's record of the colony, the settlement in memory, the settings and the files on
 * disk. The tests about failing saves share CheckForGiftsWhileSavesFail, which blocks the save
 * file, and GiftsInLog, which shows how much was really taken.
 */
using Tarq.Client.Testing;
using static Tarq.Shared.Network.NetworkMessageId;

namespace Tarq.Client.Tests;

/// <summary>The roads of a registered colony: reports, the password, gifts, and restoring it elsewhere.</summary>
public sealed class ExchangeTests
{
    /// <summary>
    /// The place of "Ember Reach", Id 55, wherever a test uses it. The named arguments guard
    /// against swapping longitude and latitude.
    /// </summary>
    private static readonly PlanetaryCoord FAR = new(pLon: 150, pLat: 40);

    /// <summary>
    /// Covers two stages. When the exchange ends, the downloaded settlement waits in ReceivedList;
    /// only when the report itself is over does it join the known ones and does the deleted one
    /// leave.
    /// </summary>
    [Fact]
    public void A_report_brings_the_other_settlements_when_it_completes_and_drops_the_deleted_ones()
    {
        using var online = OnlineGame.Playing();
        var held = online.Registered();
        var settlement = online.Settlement;
        online.Peer.Others.Add(new TarqSettlement("Ember Reach", FAR) { Id = 55 });
        online.Peer.DeletedIds.Add(66);
        held.NewBuddyIds.Add(55);
        var known = online.Client.KnownTarqSettlements;
        // Id 66 has to be known beforehand, or its absence at the end would prove nothing.
        known.AddOrReplaceTarqSettlement(new TarqSettlement("Gone", new PlanetaryCoord(-150, -40)) { Id = 66 });
        var speed = GameTime.RTFactor;
        var clock = settlement.GameTime.GetCombinedString().Split('|');
        var serverTime = settlement.GameTime.Time.AddMinutes(1);
        // Only the first field of the clock text, the date and time, is replaced; the other fields
        // stay as the game wrote them. The peer's clock is thus one game minute ahead.
        online.Peer.ClockText = string.Join('|', [serverTime.ToString("yyyy-MM-dd HH:mm"), .. clock[1..]]);

        ReportAction.Start(settlement);
        // Waits for both directions: two uploads have arrived at the peer and one settlement has
        // come back.
        online.RunUntil(() => held.Uploads == 2 && known.ReceivedList.Count == 1, "the report's upload and download");

        // Received but not yet known, as the report is still running. The buddy id, in contrast,
        // is already in the settlement.
        Assert.False(known.HasId(55));
        Assert.Contains(55, settlement.BuddySettlementIds);
        Assert.Equal(speed, GameTime.RTFactor);
        // The game takes over the peer's later time but must not run far past it; the speed stays
        // as it was.
        Assert.InRange(settlement.GameTime.Time, serverTime, serverTime.AddHours(1));
        Assert.Equal(settlement.Name, held.Name);
        // The connection object remains after the exchange, but it must be closed.
        Assert.False(online.Client.TarqServerConnection!.IsConnected);

        // Speeds up game time to let the report finish. The limit of 400 rounds keeps a report
        // that never ends from hanging the test.
        GameTime.RTFactor = 10_000;
        for (var days = 0; settlement.Report is not null && days < 400; days++)
            online.Host.Skip(TimeSpan.FromSeconds(10));
        // Puts the old speed back before the checks, so the remaining frames run at the normal
        // pace.
        GameTime.RTFactor = speed;
        online.Host.Step();
        // Tells a finished report from a loop that merely ran out of rounds.
        Assert.Null(settlement.Report);

        Assert.True(known.HasId(55));
        Assert.False(known.HasId(66));
        // The file is written beside the frames, and is on disk a frame or a few later.
        var path = online.Client.KnownSettlementsFilePath;
        online.RunUntil(() => File.Exists(path) && File.ReadAllText(path).Contains("Ember Reach"), "the file saved");
        // The new settlement must also have its marker on the globe, not just an entry in the
        // list.
        Assert.Contains(online.Client.TarqVC!.Node.FindAll<GlobeLocationVC>(), marker => marker.Location.Id == 55);
        Assert.False(online.Game.Shows("not reachable"));
    }

    [Fact]
    public void A_new_password_is_kept_once_the_server_accepts_it()
    {
        using var online = OnlineGame.Playing();
        var held = online.Registered();

        online.Client.ShowChangePasswordDialog();
        var panel = online.Client.ChangePasswordPanel!;
        online.Type(panel._OldPasswordInputField, OnlineGame.PASSWORD)
            .Type(panel._NewPasswordInputField, "blue ice 7")
            .Type(panel._NewPasswordRetypeInputField, "blue ice 7");
        // What the field holds afterwards is not what was sent.
        online.Press("OK");
        // Typed after OK but before the reply is awaited. If the panel's content were read again
        // on success, the hash of this text would be stored.
        online.Type(panel._NewPasswordInputField, "typed later");
        online.RunUntilShown("Password changed").Press("OK");

        var sent = CryptoUtils.GetHashAsString(HashType.SHA512, "blue ice 7");
        // The peer and the device must hold the same hash, that of the password sent; otherwise
        // the next login would fail.
        Assert.Equal((sent, sent), (held.PasswordHash, Settings.PasswordHash));
        Assert.True(online.Settlement.IsRegisteredWithTarqServer);
        // Changing the password leaves the seed shared with the server as it was.
        Assert.Equal(held.CryptoSeed, Settings.CryptoSeed);
    }

    [Fact]
    public void A_refused_password_removes_the_registration_on_this_device()
    {
        using var online = OnlineGame.Playing();
        online.Registered();
        // Gives the list an entry, so that finding it empty later shows it was cleared.
        online.Client.KnownTarqSettlements.AddOrReplaceTarqSettlement(
            new TarqSettlement("Ember Reach", FAR) { Id = 55 });

        online.Client.ShowChangePasswordDialog();
        var panel = online.Client.ChangePasswordPanel!;
        // The two new passwords match, so the panel lets the request go out and the refusal comes
        // from the peer because of the old one.
        online.Type(panel._OldPasswordInputField, "wrong").Type(panel._NewPasswordInputField, "x")
            .Type(panel._NewPasswordRetypeInputField, "x").Press("OK");
        online.RunUntilShown("Registration removed").Press("OK");

        Assert.Equal(Settlement.UNREGISTERED_ID, online.Settlement.Id);
        // The registration goes, but the stored password hash stays that of the password used
        // before, not of the one tried here.
        Assert.Equal(("", "", OnlineGame.PasswordHash), (Settings.CryptoSeed, Settings.TarqServerAddress,
            Settings.PasswordHash));
        Assert.Empty(online.Client.KnownTarqSettlements.List);
        Assert.Contains("OldPasswordWrong", File.ReadAllText(online.Game.LogFile));
    }

    [Fact]
    public void Each_kind_of_gift_is_applied_saved_and_confirmed_and_a_forged_one_is_not()
    {
        using var online = OnlineGame.Playing();
        var held = online.Registered(pIsGoldMember: false);
        var settlement = online.Settlement;
        // Counts are taken before the gifts are offered, as the checks below measure the
        // difference.
        var settlers = settlement.GetSettlerCount();
        var water = settlement.MaterialStacks.GetTotalMaterialAmount(MaterialType.Ess_Water);
        var contract = online.Peer.Give(held, GiftCategory.Contract, (int)ContractType.SponsorsContract, 1);
        var people = online.Peer.Give(held, GiftCategory.Settler, (int)SettlerType.Technician, 3);
        var goods = online.Peer.Give(held, GiftCategory.Material, (int)MaterialType.Ess_Water, 500);
        // Its amount of 100 differs from the real gift's 3, so a forged gift taken by mistake
        // would show as 103 more settlers.
        var forged = online.Peer.Give(held, GiftCategory.Settler, (int)SettlerType.Technician, 100, pIsForged: true);

        online.Client.ShowCheckForGiftsDialog();
        online.Press("OK").RunUntil(() => held.ConfirmedGiftIds.Count == 3, "three confirmations");
        // Runs on after the third confirmation, to give a wrong fourth one time to arrive.
        online.Host.RunFor(1);

        // The confirmations come in the order in which the gifts were offered, and the forged one
        // stays pending at the peer.
        Assert.Equal([contract.Id, people.Id, goods.Id], held.ConfirmedGiftIds);
        Assert.Equal([forged], held.PendingGifts);
        Assert.True(settlement.HasInfluenceSponsors());
        Assert.Equal(settlers + 3, settlement.GetSettlerCount());
        // The last argument is a number of decimal places, not a tolerance of one unit.
        Assert.Equal(water + 500, settlement.MaterialStacks.GetTotalMaterialAmount(MaterialType.Ess_Water), 1);
        // Reads the save back, because a confirmed gift that exists only in memory would be lost
        // when the game closes.
        var saved = XmlUtils.GetObjectFromXml<Settlement>(File.ReadAllText(online.Game.SaveFile))!;
        Assert.Equal(settlers + 3, saved.GetSettlerCount());
        Assert.True(online.Game.Logged("checksum incorrect"));
        Assert.False(online.Game.Shows("not reachable"));
    }

    [Theory]
    [MemberData(nameof(GiftKinds))]
    public void A_gift_that_could_not_be_saved_is_not_confirmed_and_ends_the_exchange(
        GiftCategory pCategory, int pType, float pAmount)
    {
        using var online = OnlineGame.Playing();
        var held = online.Registered(pIsGoldMember: false);
        // Two gifts of the same kind are offered so that it shows whether the exchange goes on
        // after the first one fails.
        var gifts = new[]
        {
            online.Peer.Give(held, pCategory, pType, pAmount), online.Peer.Give(held, pCategory, pType, pAmount),
        };
        CheckForGiftsWhileSavesFail(online);
        // Leaves time for a late confirmation or for the second gift before the peer is checked.
        online.Host.RunFor(2);

        Assert.Contains(online.Game.TakeErrors(), error => error.Contains("SaveSettlementData"));
        Assert.Empty(online.Peer.HeardOf(C_G_Gft_ConfirmGiftReceived));
        // Both gifts remain at the peer in their order, so a later check can offer them again.
        Assert.Equal(gifts, held.PendingGifts);
        // A missing connection counts as closed, so either way of ending the exchange passes.
        Assert.False(online.Client.TarqServerConnection?.IsConnected ?? false);
    }

    [Theory]
    [MemberData(nameof(GiftKinds))]
    public void A_gift_taken_while_saves_failed_is_confirmed_after_a_later_save_but_not_taken_again(
        GiftCategory pCategory, int pType, float pAmount)
    {
        using var online = OnlineGame.Playing();
        var held = online.Registered(pIsGoldMember: false);
        var gift = online.Peer.Give(held, pCategory, pType, pAmount);
        // From here on the gift is in the settlement but not on disk, and the peer still has it
        // pending.
        var blocker = CheckForGiftsWhileSavesFail(online);
        // The failed save is expected here; the test before this one checks its error.
        online.Game.TakeErrors();

        // The disk takes saves again: the regular save writes the gift, and the preferences on disk note it at once,
        // for the game may be closed before the next check.
        blocker.Delete();
        online.Client.SaveSettlement();
        // The note pairs the colony's id with the gift's id, joined by a colon. It's written by an
        // ordinary save, with no exchange running.
        Assert.Equal($"{held.Id}:{gift.Id}", Settings.GiftsAwaitingConfirmation);
        Assert.Contains($"{held.Id}:{gift.Id}",
            File.ReadAllText(Path.Join(online.Game.DataFolder, Preferences.FILE_NAME)));

        // The peer offers the gift again because it was never confirmed. The note makes the game
        // confirm it without applying it once more.
        online.Client.ShowCheckForGiftsDialog();
        online.Press("OK").RunUntil(() => held.ConfirmedGiftIds.Count == 1, "the confirmation");
        online.Host.RunFor(1);

        Assert.Equal([gift.Id], held.ConfirmedGiftIds);
        // A material gift taken twice would give 1000 here instead of 500.
        Assert.Equal(pAmount, GiftsInLog(online.Settlement));
        Assert.Equal(pAmount,
            GiftsInLog(XmlUtils.GetObjectFromXml<Settlement>(File.ReadAllText(online.Game.SaveFile))!));
        Assert.Equal("", Settings.GiftsAwaitingConfirmation);

        // Once the server has heard of it, a new gift of the same kind is taken as any other.
        online.Peer.Give(held, pCategory, pType, pAmount);
        online.Client.ShowCheckForGiftsDialog();
        online.Press("OK").RunUntil(() => held.ConfirmedGiftIds.Count == 2, "the second confirmation");
        // The sum doubles, for settlers from 3 to 6, so the memory of the first gift must not
        // block another of the same kind.
        Assert.Equal(2 * pAmount, GiftsInLog(online.Settlement));
    }

    /// <summary>
    /// Unlike the test before, the second check comes while saves still fail, so the game has to
    /// recognise a gift that it has taken but not yet written.
    /// </summary>
    [Fact]
    public void A_gift_offered_again_while_it_waits_to_be_saved_is_taken_once_and_confirmed_once_it_is_saved()
    {
        using var online = OnlineGame.Playing();
        var held = online.Registered(pIsGoldMember: false);
        var settlers = online.Settlement.GetSettlerCount();
        var gift = online.Peer.Give(held, GiftCategory.Settler, (int)SettlerType.Technician, 3);
        var blocker = CheckForGiftsWhileSavesFail(online);
        online.Client.ShowCheckForGiftsDialog();
        // Counts the log lines, since the first check has already written one and a plain search
        // for the text would succeed at once.
        online.Press("OK").RunUntil(() => online.Game.LoggedCount("not confirmed") == 2,
            "the gift to be offered again");
        online.Host.RunFor(1);

        // Three more and not six: the repeated offer was recognised.
        Assert.Equal(settlers + 3, online.Settlement.GetSettlerCount());
        Assert.Empty(online.Peer.HeardOf(C_G_Gft_ConfirmGiftReceived));

        blocker.Delete();
        // SaveSettlement isn't called here, in contrast to the test before; the check for gifts
        // has to be enough to get the gift saved and then confirmed.
        online.Client.ShowCheckForGiftsDialog();
        online.Press("OK").RunUntil(() => held.ConfirmedGiftIds.Count == 1, "the confirmation");
        online.Host.RunFor(1);

        Assert.Equal([gift.Id], held.ConfirmedGiftIds);
        Assert.Equal(settlers + 3, online.Settlement.GetSettlerCount());
        var saved = XmlUtils.GetObjectFromXml<Settlement>(File.ReadAllText(online.Game.SaveFile))!;
        Assert.Equal(settlers + 3, saved.GetSettlerCount());
        Assert.Contains(online.Game.TakeErrors(), error => error.Contains("SaveSettlementData"));
    }

    [Fact]
    public void A_colony_is_restored_onto_a_device_whose_saves_are_gone()
    {
        var origin = OnlineGame.Playing();
        // The colony is kept as text, because the first game is disposed before the second one
        // starts.
        var xml = XmlUtils.GetXmlString(origin.Settlement);
        var name = origin.Settlement.Name;
        origin.Dispose();

        // The callback prepares the data folder before the game starts; the save written there
        // can't be opened, which leads to the dialog with "Restore".
        using var online = OnlineGame.Starting(folder => TestGame.WriteSave(folder, ""));
        // A note that makes the settlement travel in three fragments.
        var held = online.Peer.Hold(xml + $"<!--{new string('~', 25_000)}-->", OnlineGame.PasswordHash);
        online.Peer.Others.Add(new TarqSettlement("Ember Reach", FAR) { Id = 55 });
        // The fragments arrive out of order, and one of them twice.
        online.Peer.ShapeDownload = fragments => [.. fragments.Reverse(), fragments[0]];
        // The texts on screen go into the failure message, to show what came up instead.
        Assert.True(online.Game.Shows("Your colony could not be opened"), string.Join(" / ", online.Host.Texts()));

        online.Press("Restore");
        var panel = online.Client.RestorePanel!;
        online.Type(panel._SettlementNameInputField, name)
            .Type(panel._PasswordInputField, OnlineGame.PASSWORD).Press("OK");
        online.RunUntilShown("Your colony is back").Press("OK");
        // The restored colony has to be loaded and running before its values are read.
        online.Game.RunUntilPlaying();

        var restored = online.Settlement;
        // The id comes from the peer's record; the name shows that the content is the old
        // colony's.
        Assert.Equal((held.Id, name), (restored.Id, restored.Name));
        Assert.Equal((held.CryptoSeed, OnlineGame.PasswordHash), (Settings.CryptoSeed, Settings.PasswordHash));
        Assert.True(online.Client.KnownTarqSettlements.HasId(55));
        Assert.Contains($"Id=\"{held.Id}\"", File.ReadAllText(online.Game.SaveFile));
        // Fragments out of order or repeated must not make the game ask for the data a second
        // time.
        Assert.Single(online.Peer.HeardOf(C_G_Rst_RequestSettlementData));
        // Confirms that the download really came in three fragments; with a single one, the
        // shuffled order would have tested nothing.
        Assert.True(online.Game.Logged("frag=1/3"));
    }

    [Fact]
    public void A_colony_is_restored_from_the_settings_onto_a_device_that_held_no_data()
    {
        var origin = OnlineGame.Playing();
        var xml = XmlUtils.GetXmlString(origin.Settlement);
        var name = origin.Settlement.Name;
        origin.Dispose();

        // The callback changes nothing and only asserts that the folder is empty, so the game
        // starts as on a new device.
        using var online = OnlineGame.Starting(folder => Assert.Empty(Directory.EnumerateFileSystemEntries(folder)));
        var held = online.Peer.Hold(xml, OnlineGame.PasswordHash);
        online.Peer.Others.Add(new TarqSettlement("Ember Reach", FAR) { Id = 55 });
        // The intro founds a colony of its own, which the restore below has to replace.
        online.Game.PlayIntro("Fresh Start").Press("OK").RunUntilPlaying();
        Assert.Equal(Settlement.UNREGISTERED_ID, online.Settlement.Id);

        // The cast gives access to the settings button, from where the restore is reached when
        // there is no broken save to offer it.
        online.Host.Click(((LocationPaneController)online.Client.LocationPane!)._LocationBar._SettingsButton);
        online.Press("Colony").Press("Restore a colony from the server");
        var panel = online.Client.RestorePanel!;
        online.Type(panel._SettlementNameInputField, name)
            .Type(panel._PasswordInputField, OnlineGame.PASSWORD).Press("OK");
        online.RunUntilShown("Your colony is back").Press("OK");
        online.Game.RunUntilPlaying();

        Assert.Equal((held.Id, name), (online.Settlement.Id, online.Settlement.Name));
        Assert.Contains($"Id=\"{held.Id}\"", File.ReadAllText(online.Game.SaveFile));
        Assert.Equal(held.CryptoSeed, Settings.CryptoSeed);
        // Starting again from disk shows that the restored colony was saved and is the one loaded,
        // not "Fresh Start".
        online.Game.Restart().RunUntilPlaying();
        Assert.Equal((held.Id, name), (online.Settlement.Id, online.Settlement.Name));
        Assert.True(online.Client.KnownTarqSettlements.HasId(55));
        // The replaced colony must not live on as a foreign settlement in the list.
        Assert.DoesNotContain(online.Client.KnownTarqSettlements.List, known => known.Name == "Fresh Start");
    }

    /// <summary>One gift of each kind: a contract, settlers and a material.</summary>
    public static TheoryData<GiftCategory, int, float> GiftKinds => new()
    {
        { GiftCategory.Contract, (int)ContractType.SponsorsContract, 1 },
        { GiftCategory.Settler, (int)SettlerType.Technician, 3 },
        { GiftCategory.Material, (int)MaterialType.Ess_Water, 500 },
    };

    /// <summary>
    /// Checks for gifts while a folder stands where the new save file should go, which fails every save as a full disk
    /// does, and waits until the first gift stays unconfirmed. Deleting the folder lets saves work again.
    /// </summary>
    private static DirectoryInfo CheckForGiftsWhileSavesFail(OnlineGame pOnline)
    {
        // The folder has to be there before the check begins, since the gift is saved during the
        // exchange.
        var blocker = Directory.CreateDirectory(pOnline.Game.SaveFile + ".tmp");
        pOnline.Client.ShowCheckForGiftsDialog();
        // Succeeds as soon as the text has been logged once, so this helper suits only the first
        // such check in a game.
        pOnline.Press("OK").RunUntil(() => pOnline.Game.Logged("not confirmed"), "the gift to stay unconfirmed");
        return blocker;
    }

    /// <summary>
    /// Adds up the amounts of the log entries for received gifts, which works alike for contracts,
    /// settlers and materials and isn't disturbed by water being used up. Without such entries the
    /// sum is 0.
    /// </summary>
    private static float GiftsInLog(Settlement pSettlement) =>
        pSettlement.GameLog.Where(entry => entry.LogId.StartsWith(GameLogEntry.ID_GIFT_RECEIVED,
            StringComparison.Ordinal))
            .Sum(entry => entry.Amount);
}
