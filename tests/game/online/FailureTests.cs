/*
 * Puts a client against a scripted peer that refuses, drops, floods, garbles or falls silent at a
 * chosen request, and checks the dialog the player sees and the state left behind. The usual
 * course is to set the peer's reaction, open the exchange through its dialogs (Walk does this for
 * the account roads), run the game until an expected text shows, leave by a button and then
 * compare. The reaction has to be in place before the dialogs are walked, because the game already
 * runs during the walk. GameTime.RTFactor and Settings are static, so tests that touch them
 * compare with values taken beforehand or with what OnlineGame stored.
 */
using Lib.LowLevelNet;
using Tarq.Client.Testing;
using Tarq.Shared.Network.Messages;
using Tarq.Shared.Testing;
using static Tarq.Shared.Network.NetworkMessageId;
using static Tarq.Shared.Testing.PeerReaction;

namespace Tarq.Client.Tests;

/// <summary>
/// Whatever a server does, the player ends in a dialog that can be left, and the colony is as it was: refused, dropped,
/// silent, too old, failing, going down.
/// </summary>
public sealed class FailureTests
{
    /// <summary>
    /// The way Walk takes through the dialogs. Register stops once the search for a server has been
    /// started, while RegisterUpload goes on through the password page and submits the colony.
    /// </summary>
    public enum Road { Register, RegisterUpload, Report, Password, Gifts }

    /// <summary>
    /// Each row gives the road, the request whose answer is spoiled, how it is spoiled, the text to
    /// wait for and the button that leaves. The request has to be one that the road sends, or the
    /// reaction would never come into play.
    /// </summary>
    [Theory]
    [InlineData(Road.Register, C_L_Introduce, Drop, "No server reachable", "OK")]
    [InlineData(Road.Register, C_L_Reg_RequestRegistration, Deny, "No Tarq server can take", "Cancel")]
    [InlineData(Road.Register, C_L_Reg_RequestRegistration, TooOld, "Update needed", "OK")]
    [InlineData(Road.Register, C_L_Reg_RequestRegistration, InternalError, "Server error", "OK")]
    [InlineData(Road.Register, C_G_Reg_RequestTarqSettlements, Deny, "Request refused", "OK")]
    [InlineData(Road.Register, C_G_Reg_RequestTarqSettlements, ShuttingDown, "Tarq server not reachable", "OK")]
    [InlineData(Road.Register, C_G_Reg_RequestTarqSettlements, Silence, "Looking for a Tarq server", "Cancel")]
    [InlineData(Road.RegisterUpload, C_G_Reg_SendGameData, Deny, "This name is not allowed", "Cancel")]
    [InlineData(Road.RegisterUpload, C_G_Reg_SendGameData, Drop, "Tarq server not reachable", "OK")]
    [InlineData(Road.Report, C_G_Rep_AnnounceGameData, Deny, "Registration removed", "OK")]
    [InlineData(Road.Report, C_G_Rep_AnnounceGameData, InternalError, "Server error", "OK")]
    [InlineData(Road.Report, C_G_Rep_SendGameData, Deny, "Request refused", "OK")]
    [InlineData(Road.Password, C_G_Pwd_SendNewPassword, Drop, "Tarq server not reachable", "OK")]
    [InlineData(Road.Password, C_G_Introduce, TooOld, "Update needed", "OK")]
    [InlineData(Road.Password, C_G_Pwd_SendNewPassword, Silence, "Talking to the server", "Cancel")]
    [InlineData(Road.Gifts, C_G_Gft_CheckForGifts, Deny, "Registration removed", "OK")]
    [InlineData(Road.Gifts, C_G_Gft_CheckForGifts, ShuttingDown, "Tarq server not reachable", "OK")]
    public void A_server_that_fails_a_colony_leaves_it_whole(
        Road pRoad, short pRequest, PeerReaction pReaction, string pShown, string pLeaveWith)
    {
        using var online = OnlineGame.Playing();
        var settlement = online.Settlement;
        // Name and place are noted before the exchange, so the comparison at the end is with the
        // earlier values and not of the settlement with itself.
        var (name, coord) = (settlement.Name, new PlanetaryCoord(settlement.Coord));
        // Set ahead of the walk, since typing and waiting in Walk step the game and the request
        // can go out before Walk returns.
        online.Peer.React(pRequest, pReaction);

        Walk(online, pRoad);
        online.RunUntilShown(pShown);
        // The failure is provoked, so the errors it logged are expected and are taken off the game
        // here.
        online.Game.TakeErrors();
        online.Press(pLeaveWith);
        // Play runs on after the dialog is left, so that a late dialog or a renewed connection
        // would still be caught by the checks below.
        online.Host.RunFor(2);

        Assert.False(DialogBox.IsShowing, string.Join(" / ", online.Host.Texts()));
        // Compares the reference: a colony that was reloaded or replaced by an equal one would
        // fail here.
        Assert.Same(settlement, online.Client.Settlement);
        Assert.Equal((name, coord.Lat, coord.Lon), (settlement.Name, settlement.Coord.Lat, settlement.Coord.Lon));
        Assert.Null(online.Client.LoginServerConnection?.Client);
        // A denial on the report, password or gifts road says nothing about the connection, so it
        // is not checked there. The "or" belongs to the pattern: Report with Deny skips the check,
        // Report with InternalError makes it, and RegisterUpload with Deny makes it too.
        if (pReaction != Deny || pRoad is Road.Register or Road.RegisterUpload)
            Assert.Null(online.Client.TarqServerConnection?.Client);
        Assert.True(online.Client.StartupComplete);
    }

    [Theory]
    [InlineData("0500D0070100")] // runs past its end
    [InlineData("05")] // half a header
    [InlineData("0500D0")]
    [InlineData("00002000")] // the events of the client's own end
    [InlineData("00002100")]
    [InlineData("00002200")]
    [InlineData("0000D1070300")] // a frame, and a cut one after it
    public void A_login_answer_that_cannot_be_read_ends_the_exchange_at_once(string pPacket)
    {
        using var online = OnlineGame.Playing();
        // Two hex digits make one byte, so "05" is a packet of one byte and "0500D0" one of three.
        // A row with an odd number of digits would throw here, before anything is sent.
        online.Peer.GarbledPacket = Convert.FromHexString(pPacket);
        online.Peer.React(C_L_Reg_RequestRegistration, Garbled);

        Walk(online, Road.Register);
        online.RunUntilShown("No server reachable");
        online.Game.TakeErrors();
        online.Press("OK");
        online.Host.RunFor(2);

        Assert.False(DialogBox.IsShowing, string.Join(" / ", online.Host.Texts()));
        Assert.Null(online.Client.LoginServerConnection?.Client);
        // A registration that went through would have given the colony the id the peer holds it
        // under, so an unchanged 1 shows that nothing was taken over.
        Assert.Equal(1, online.Settlement.Id);
    }

    [Fact]
    public void A_flood_of_frames_from_the_login_server_stalls_no_frame_and_the_exchange_goes_on()
    {
        using var online = OnlineGame.Playing();
        online.Peer.React(C_L_Introduce, Flood);

        Walk(online, Road.Register);
        // A frame's share of the messages bounds its time; the time itself is left to the benchmark.
        var mostHandled = 0;
        online.RunUntil(() =>
        {
            // RemoveAll returns how many it removed, so each check counts only the flood messages
            // that came since the last one, and Max keeps the largest share. Shares of 5, 8 and 3
            // give 8; without the removal the count would climb to 16 and the limit would mean
            // nothing.
            mostHandled = Math.Max(mostHandled, online.Host.Messages.RemoveAll(IsFlood));
            return online.Host.Shows("Tarq server 1 will keep");
        }, "the registration to go on");

        // The lower bound of 1 matters as well: with no flood message seen at all, the upper bound
        // alone would pass.
        Assert.InRange(mostHandled, 1, MessageEndpoint.MAX_DELIVERIES_PER_FRAME);
        // The total comes from the game's log count, as the host's messages were emptied above. It
        // shows that frames held back by the limit were delivered later and not lost.
        Assert.Equal(PeerServer.FLOOD_FRAMES, online.Game.LoggedCount("has no handler"));

        static bool IsFlood(EngineMessage pMessage) => pMessage.Text.Contains("has no handler");
    }

    [Fact]
    public void A_failing_server_is_quoted_in_the_log_and_not_to_the_player()
    {
        using var online = OnlineGame.Playing();
        online.Peer.React(C_L_Reg_RequestRegistration, InternalError);

        Walk(online, Road.Register);
        online.RunUntilShown("Server error");

        // Both checks run while the error dialog is still open; after OK its texts would be gone
        // and the second one would prove nothing.
        Assert.True(online.Game.Logged("The peer was told to fail."));
        Assert.DoesNotContain(online.Host.Texts(), text => text.Contains("The peer was told to fail."));
        online.Press("OK");
    }

    [Fact]
    public void A_refusal_for_a_reason_this_version_does_not_know_shows_as_a_plain_refusal()
    {
        using var online = OnlineGame.Playing();
        // A reason such as "SettlementNameExists" has a text of its own. This one has none, so the
        // general refusal is expected, and the reason itself is not looked for on screen.
        online.Peer.DenialReason = "<b>ClosedForWinter</b>";
        online.Peer.React(C_G_Reg_SendGameData, Deny);

        Walk(online, Road.RegisterUpload);

        online.RunUntilShown("The server refused the registration");
        online.Press("Cancel");
    }

    [Theory]
    [InlineData(Road.Password, C_G_Pwd_SendNewPassword)]
    [InlineData(Road.RegisterUpload, C_G_Reg_SendGameData)]
    public void An_exchange_cancelled_while_a_dropped_connection_waits_to_redial_sends_nothing_more(
        Road pRoad, short pRequest)
    {
        using var online = OnlineGame.Playing();
        online.Peer.React(pRequest, Drop);
        var client = online.Client;

        Walk(online, pRoad);
        // Both halves are needed to hit the pause before the redial: the peer has heard the
        // request, and the connection object exists but has lost its Client. The pattern is false
        // when there is no connection object at all, so the wait does not end before one is made.
        online.RunUntil(() => online.Peer.Heard.Any(heard => heard.Type == pRequest)
            && client.TarqServerConnection is { Client: null }, "the server to drop the connection");
        online.Press("Cancel");
        // Leaves time for the redial to happen if cancelling did not stop it.
        online.Host.RunFor(3);

        // An upload may arrive as several fragments of the same type, so only the one with index 0
        // is counted. Fragments 0, 1 and 2 count as one upload, while a second sending would bring
        // another index 0 and fail. A password message is no GameDataMessage and counts each time.
        Assert.Single(online.Peer.Heard,
            heard => heard.Type == pRequest && heard.Message is not GameDataMessage { FragIndex: > 0 });
        Assert.False(DialogBox.IsShowing, string.Join(" / ", online.Host.Texts()));
    }

    [Fact]
    public void A_password_change_cancelled_while_the_login_server_looks_up_its_server_is_not_made()
    {
        using var online = OnlineGame.Playing();
        online.Registered();
        // Overwrites the address that Registered has just stored, so it must come after that call.
        // With nothing answering at the stored port, the client has to ask the login server where
        // the colony's server is, and that lookup is the moment to cancel in.
        Settings.TarqServerAddress = new ServerAddress("TarqServer", "Test", 1, TestPeer.HOST, UnusedPort())
            .GetCombinedString();
        var client = online.Client;

        client.ShowChangePasswordDialog();
        var password = client.ChangePasswordPanel!;
        online.Type(password._OldPasswordInputField, OnlineGame.PASSWORD)
            .Type(password._NewPasswordInputField, "x").Type(password._NewPasswordRetypeInputField, "x").Press("OK");
        // A login connection exists only once the lookup has begun; cancelling earlier would test
        // the direct attempt instead.
        online.RunUntil(() => client.LoginServerConnection is not null, "the lookup of the colony's Tarq server");
        online.Press("Cancel");
        online.Host.RunFor(3);

        Assert.DoesNotContain(online.Peer.Heard, heard => heard.Type == C_G_Pwd_SendNewPassword);
        // Registered stored this hash, and a completed change would have put the hash of the new
        // password in its place.
        Assert.Equal(OnlineGame.PasswordHash, Settings.PasswordHash);
        Assert.False(DialogBox.IsShowing, string.Join(" / ", online.Host.Texts()));
    }

    /// <summary>
    /// Where the restore breaks. Unknown fails at the login server's lookup, Refused and Dropped at
    /// the request for the data, and the last three let the download come but spoil its fragments.
    /// </summary>
    public enum Download { Refused, Unknown, Dropped, Oversized, Misnumbered, Unreadable }

    [Theory]
    [InlineData(Download.Unknown, "No colony of this name", "Cancel")]
    [InlineData(Download.Refused, "No colony of this name", "Cancel")]
    [InlineData(Download.Dropped, "Tarq server not reachable", "OK")]
    [InlineData(Download.Oversized, "Something went wrong", "Cancel")]
    [InlineData(Download.Misnumbered, "Something went wrong", "Cancel")]
    [InlineData(Download.Unreadable, "Something went wrong", "Cancel")]
    public void A_restore_that_fails_returns_to_the_choice_it_came_from(Download pFault,
        string pShown, string pLeaveWith)
    {
        // The prepared save leads to the choice headed "Your colony could not be opened", with no
        // settlement loaded. The test has to end at that same choice.
        using var online = OnlineGame.Starting(folder => TestGame.WriteSave(folder, ""));
        // Reading a colony from XML can change this static speed, so a restore that fails halfway
        // could leave it altered.
        var speed = GameTime.RTFactor;
        online.Peer.Hold(TestGame.SavedColony(SettlementPhase.Resource), OnlineGame.PasswordHash);
        var held = online.Peer.Settlements[0];
        switch (pFault)
        {
            case Download.Unknown:
                online.Peer.React(C_L_Rst_RequestTarqServerAddress, Deny);
                break;
            case Download.Refused:
                online.Peer.React(C_G_Rst_RequestSettlementData, Deny);
                break;
            case Download.Dropped:
                online.Peer.React(C_G_Rst_RequestSettlementData, Drop);
                break;
            case Download.Oversized:
                // The texts stay as they are, but each fragment claims to be the first of a
                // million.
                online.Peer.ShapeDownload = fragments => fragments.Select(each => Renumbered(each, 0, 1_000_000));
                break;
            case Download.Misnumbered:
                // Indexes count from 0, so with a count of 2 only 0 and 1 are possible and 2 lies
                // just past the end.
                online.Peer.ShapeDownload = fragments => [Renumbered(fragments[0], 2, 2)];
                break;
            case Download.Unreadable:
                // Numbered as a complete download, first of one, so the fault is met only when the
                // text is read: it breaks off inside the opening tag.
                online.Peer.ShapeDownload = fragments => [Renumbered(fragments[0], 0, 1, "<Settlement Bns=")];
                break;
        }

        online.Press("Restore");
        var panel = online.Client.RestorePanel!;
        online.Type(panel._SettlementNameInputField, held.Name).Type(panel._PasswordInputField, OnlineGame.PASSWORD);
        online.Press("OK").RunUntilShown(pShown);
        online.Game.TakeErrors();
        online.Press(pLeaveWith);
        online.Host.RunFor(1);

        Assert.True(online.Game.Shows("Your colony could not be opened"), string.Join(" / ", online.Host.Texts()));
        Assert.Null(online.Client.Settlement);
        Assert.Equal(speed, GameTime.RTFactor);
        Assert.Equal("", Settings.CryptoSeed);
    }

    /// <summary>
    /// The names are the case labels in Impossible; one without a case there throws an
    /// ArgumentException.
    /// </summary>
    public static TheoryData<string> ImpossibleColonies =>
        ["speed NaN", "speed infinite", "stock NaN", "stock infinite", "unknown organisation", "unknown building"];

    [Theory]
    [MemberData(nameof(ImpossibleColonies))]
    public void A_restored_colony_out_of_range_ends_the_restore_and_leaves_the_colony_here_as_it_was(string pDamage)
    {
        using var online = OnlineGame.Playing();
        var (local, speed) = (online.Settlement, GameTime.RTFactor);
        // Saving first gives one text with two uses: the peer's damaged colony is made from it,
        // and at the end the file on disk must still equal it.
        online.Client.SaveSettlement();
        var saved = File.ReadAllText(online.Game.SaveFile);
        var held = online.Peer.Hold(Impossible(saved, pDamage), OnlineGame.PasswordHash);

        online.Client.ShowRestoreSettlementDialog(null);
        var panel = online.Client.RestorePanel!;
        online.Type(panel._SettlementNameInputField, held.Name).Type(panel._PasswordInputField, OnlineGame.PASSWORD);
        online.Press("OK").RunUntilShown("Something went wrong");
        // "Something went wrong" is also shown for a broken download, so the logged error is what
        // proves that the range check ended the restore.
        Assert.Contains(online.Game.TakeErrors(), error => error.Contains("Settlement value out of range"));
        online.Press("Cancel").Host.RunFor(1);

        Assert.Same(local, online.Client.Settlement);
        Assert.Equal(speed, GameTime.RTFactor);
        Assert.Equal("", Settings.CryptoSeed);
        Assert.True(online.Client.StartupComplete);
        Assert.False(online.Game.Shows("Your colony is back"));
        Assert.Equal(saved, File.ReadAllText(online.Game.SaveFile));
    }

    /// <summary>
    /// Each row spoils one value, latitude, longitude or health, and keeps the other two sound, so
    /// a check missing for one of them cannot hide behind another.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 10f, 0f)]
    [InlineData(40f, float.PositiveInfinity, 0f)]
    [InlineData(40f, 10f, float.NaN)]
    public void A_summary_of_another_colony_out_of_range_is_not_taken_in(float pLat, float pLon, float pHealth)
    {
        using var online = OnlineGame.Playing();
        online.Registered();
        // A sound colony travels with the broken one, to show that refusing a summary does not
        // cost the others.
        online.Peer.Others.Add(new TarqSettlement("Ember Reach", new PlanetaryCoord(pLon: 150, pLat: 40)) { Id = 55 });
        var nowhere = new TarqSettlement("Nowhere", new PlanetaryCoord(pLon, pLat)) { Id = 56, Health = pHealth };
        online.Peer.Others.Add(nowhere);
        var known = online.Client.KnownTarqSettlements;

        ReportAction.Start(online.Settlement);
        online.RunUntil(() => online.Game.Logged("Settlement value out of range"), "the summary to be refused");
        online.Game.TakeErrors();
        online.RunUntil(() => known.ReceivedList.Count == 1, "the sound summary");
        // Time for a second summary to turn up, which Assert.Single would then catch.
        online.Host.RunFor(1);

        Assert.Equal(55, Assert.Single(known.ReceivedList).Id);
    }

    /// <summary>A colony as the server might hold it after a fault, with one value that cannot be.</summary>
    private static string Impossible(string pSave, string pDamage)
    {
        // The speed is not part of the Settlement object: it is kept in the static
        // GameTime.RTFactor, which reading the XML sets and writing it uses. The running game's
        // speed is therefore put aside here and put back once the text is made.
        var speed = GameTime.RTFactor;
        var colony = XmlUtils.GetObjectFromXml<Settlement>(pSave)!;
        var savedSpeed = GameTime.RTFactor;
        switch (pDamage)
        {
            case "speed NaN":
                savedSpeed = float.NaN;
                break;
            case "speed infinite":
                savedSpeed = float.PositiveInfinity;
                break;
            case "stock NaN":
                colony.MaterialStacks[0].Amount = float.NaN;
                break;
            case "stock infinite":
                // The last stack and the negative infinity complement the NaN case, which spoils
                // the first stack, so a check that looks at one end or one sign only would be
                // found out.
                colony.MaterialStacks[^1].Amount = float.NegativeInfinity;
                break;
            case "unknown organisation":
                colony.OrganizationId = 99;
                break;
            case "unknown building":
                colony.Buildings[0].Id = 9_999;
                break;
            default:
                throw new ArgumentException(pDamage);
        }

        // The speed has to be set before the text is written, and the checksum made after the
        // damage. With a stale checksum the colony could be turned away for that and the range
        // check would go untested.
        GameTime.RTFactor = savedSpeed;
        colony.UpdateChecksum();
        var text = XmlUtils.GetXmlString(colony);
        GameTime.RTFactor = speed;
        return text;
    }

    /// <summary>
    /// Changes the fragment it is given and returns the same object, so that it fits into a lambda.
    /// Without pText the fragment keeps its own text.
    /// </summary>
    private static GameDataMessage Renumbered(GameDataMessage pFragment, int pIndex, int pCount, string? pText = null)
    {
        (pFragment.FragIndex, pFragment.FragCount) = (pIndex, pCount);
        pFragment.SettlementFragment = pText ?? pFragment.SettlementFragment;
        return pFragment;
    }

    private static int UnusedPort()
    {
        // Port 0 lets the system pick a free UDP port. The number is read while the socket is
        // open; the socket closes on return, and the test then has nothing listening there.
        using var socket = new System.Net.Sockets.UdpClient(0);
        return ((System.Net.IPEndPoint)socket.Client.LocalEndPoint!).Port;
    }

    private static void Walk(OnlineGame pOnline, Road pRoad)
    {
        // Goes as far as sending the request the road is about and does not wait for its answer;
        // that is left to the caller. Report, Password and Gifts begin with Registered, as they
        // need a colony the peer already holds.
        var client = pOnline.Client;
        switch (pRoad)
        {
            case Road.Register:
                client.ShowRegisterDialog();
                pOnline.Press("Continue").Press("Continue");
                break;
            case Road.RegisterUpload:
                client.ShowRegisterDialog();
                pOnline.Press("Continue").Press("Continue");
                // The password page lies behind the server page, so the walk waits for a server to
                // be found before it continues.
                pOnline.RunUntilShown("Tarq server 1 will keep").Press("Continue");
                var panel = client.RegisterPanel!;
                pOnline.Type(panel._S4PasswordInputField, OnlineGame.PASSWORD)
                    .Type(panel._S4PasswordRetypeInputField, OnlineGame.PASSWORD).Press("Continue");
                break;
            case Road.Report:
                pOnline.Registered();
                ReportAction.Start(pOnline.Settlement);
                break;
            case Road.Password:
                pOnline.Registered();
                client.ShowChangePasswordDialog();
                var password = client.ChangePasswordPanel!;
                pOnline.Type(password._OldPasswordInputField, OnlineGame.PASSWORD)
                    .Type(password._NewPasswordInputField, "x").Type(password._NewPasswordRetypeInputField, "x")
                    .Press("OK");
                break;
            case Road.Gifts:
                pOnline.Registered();
                client.ShowCheckForGiftsDialog();
                pOnline.Press("OK");
                break;
        }
    }
}
