/*
 * Plays the game client's side of the protocol by hand against TestPeer and checks both what the
 * peer answers and what it then holds. A test sets the peer up through Hold, Give, React or its
 * lists, then opens lines to the login port or the Tarq port and talks over them. xUnit builds a
 * new instance for each test case, so each has its own host and peer, and Dispose ends it by
 * checking the peer's failures.
 */
using static Tarq.Shared.Network.NetworkMessageId;

namespace Tarq.Shared.Network.Tests;

public sealed class PeerTests : IDisposable
{
    private const string HASH = "5EC2E7";

    private readonly TestHost mHost = new();
    private readonly TestPeer mPeer = new();

    public void Dispose()
    {
        // A failure the peer recorded fails the test here even when its own assertions passed, so
        // a test that provokes one on purpose must clear the list first.
        Assert.Empty(mPeer.Failures);
        mPeer.Dispose();
        mHost.Dispose();
    }

    [Fact]
    public void A_newcomer_gets_an_id_a_server_the_other_settlements_and_its_seed()
    {
        mPeer.Others.Add(new TarqSettlement("Elsewhere", new PlanetaryCoord(10, 20)) { Id = 55 });
        mPeer.NewBuddyIds.Add(55);

        var login = Introduced(mPeer.LoginPort, C_L_Introduce, L_C_IntroduceOk);
        var confirmed = login.AskOne(C_L_Reg_RequestRegistration, "2030-05-01 00:00", "2026-03-01 12:00:00", "77")
            .Read<RegistrationConfirmedMessage>();
        // The id comes from the login server but is used on the Tarq server, and the settlement is
        // expected to keep it once its data is accepted.
        var tempId = new Int32Message(confirmed.TempSettlementId);
        // The port is taken from the login answer, not from mPeer, so the address sent must really
        // lead to the second server.
        var tarq = Introduced(confirmed.GetTarqServerAddress().Port, C_G_Introduce, G_C_IntroduceOk);
        var announced = tarq.Ask(C_G_Reg_RequestTarqSettlements, tempId).Single()
            .Read<AnnounceTarqSettlementsMessage>();
        var summary = tarq.Ask(C_G_Reg_ReadyForTarqSettlements, tempId).Single().Reader.ReadText();
        var accepted = Upload(tarq, C_G_Reg_SendGameData, Xml("Hope"), confirmed.TempSettlementId, HASH, null)
            .Read<AcceptGameDataMessage>();

        Assert.Equal(mPeer.TarqAddress.GetCombinedString(), confirmed.TarqServerAddress);
        Assert.Equal((1, 55, mPeer.ClockText), (announced.TarqSettlementCount, announced.NewBuddySettlementIds.Single(),
            announced.GameTime));
        Assert.Equal("Elsewhere", XmlUtils.GetObjectFromXml<TarqSettlement>(summary)!.Name);
        var held = Assert.Single(mPeer.Settlements);
        Assert.Equal((confirmed.TempSettlementId, "Hope", HASH), (held.Id, held.Name, held.PasswordHash));
        Assert.Equal((held.CryptoSeed, 4711u), (accepted.CryptoSeed, accepted.BuddyCode));
        Assert.EndsWith("|77", mPeer.HeardOf(C_L_Reg_RequestRegistration).Single().Text);
    }

    [Fact]
    public void A_second_settlement_of_the_same_name_and_an_unknown_id_are_refused()
    {
        mPeer.Hold(Xml("Hope"), HASH);
        var login = Introduced(mPeer.LoginPort, C_L_Introduce, L_C_IntroduceOk);
        var tempId = login.AskOne(C_L_Reg_RequestRegistration, "", "", "").Read<RegistrationConfirmedMessage>()
            .TempSettlementId;
        var tarq = Introduced(mPeer.TarqAddress.Port, C_G_Introduce, G_C_IntroduceOk);

        var unknown = tarq.Ask(C_G_Reg_RequestTarqSettlements, new Int32Message(tempId + 1)).Single();
        // The id is valid this time, so the refusal comes from the name, which the held settlement
        // already has.
        var taken = Upload(tarq, C_G_Reg_SendGameData, Xml("Hope"), tempId, HASH, null);

        Assert.Equal(G_C_Reg_DenyTempSettlementId, unknown.Type);
        Assert.Equal((G_C_Reg_DenyGameData, "SettlementNameExists"), (taken.Type, taken.Reader.ReadText()));
        Assert.Single(mPeer.Settlements);
    }

    [Fact]
    public void A_held_settlement_is_looked_up_reported_and_restored_by_its_owner_only()
    {
        var held = mPeer.Hold(Xml("Hope"), HASH);
        var id = $"{held.Id}";
        mPeer.Others.Add(new TarqSettlement("Elsewhere", new PlanetaryCoord(10, 20)) { Id = 55 });
        mPeer.DeletedIds.Add(66);
        var login = Introduced(mPeer.LoginPort, C_L_Introduce, L_C_IntroduceOk);
        var tarq = Introduced(mPeer.TarqAddress.Port, C_G_Introduce, G_C_IntroduceOk);

        Assert.Equal(mPeer.TarqAddress.GetCombinedString(), login.AskOne(C_L_Gad_RequestAddress, "0", "Hope", HASH)
            .Reader.ReadText());
        Assert.Equal(L_C_Gad_DenyAddress, login.AskOne(C_L_Gad_RequestAddress, "0", "Hope", "0BAD").Type);
        Assert.Equal(held.Id, login.AskOne(C_L_Rst_RequestTarqServerAddress, "Hope", HASH)
            .Read<TarqServerAddressMessage>().SettlementId);
        Assert.Equal(L_C_Rst_DenyTarqServerAddress, login.AskOne(C_L_Rst_RequestTarqServerAddress, "Hope", "").Type);

        // Id and hash are right in both announcements and only the seed differs: an empty one is
        // denied, the held one is let through.
        Assert.Equal(G_C_Rep_DenyGameData, tarq.AskOne(C_G_Rep_AnnounceGameData, id, HASH, "", "1", "os").Type);
        Assert.Equal(G_C_Rep_ReadyForGameData,
            tarq.AskOne(C_G_Rep_AnnounceGameData, id, HASH, held.CryptoSeed, "1", "os").Type);
        // The latitude goes from 1 to 5, so the later check on held.Coord shows that the upload
        // replaced the data. Uploads is then expected to be 2 after this single upload, so Hold
        // counts as one too.
        var announced = Upload(tarq, C_G_Rep_SendGameData, Xml("Hope", 5), held.Id, HASH, held.CryptoSeed)
            .Read<AnnounceTarqSettlementsMessage>();
        Assert.Equal((1, 66), (announced.TarqSettlementCount, announced.DeletedSettlementIds.Single()));
        Assert.Equal(G_C_Rep_SendTarqSettlement, tarq.Ask(C_G_Rep_ReadyForTarqSettlements, new Int32Message(held.Id))
            .Single().Type);
        Assert.Equal((2, 5f), (held.Uploads, held.Coord.Lat));

        // The restore gets the fragments backwards, and the first one twice.
        mPeer.ShapeDownload = fragments => [.. fragments.Reverse(), fragments[0]];
        // Four answers are awaited for three fragments, as they come with the indexes 2, 1, 0 and
        // 0 again. Waiting for three would leave the repeat to be taken for the answer to the next
        // request.
        var fragments = tarq.Ask(C_G_Rst_RequestSettlementData, new TextMessage(id, HASH), 4)
            .Select(message => message.Read<GameDataMessage>()).ToList();
        // DistinctBy drops the repeat and OrderBy puts the indexes back to 0, 1, 2; without both,
        // the joined text would differ from held.Xml.
        Assert.Equal(held.Xml,
            string.Concat(fragments.DistinctBy(each => each.FragIndex).OrderBy(each => each.FragIndex)
            .Select(each => each.SettlementFragment)));
        Assert.All(fragments, each => Assert.Equal((held.Id, held.CryptoSeed, 3), (each.SettlementId, each.CryptoSeed,
            each.FragCount)));
        Assert.Equal(G_C_Rst_DenySettlementData, tarq.AskOne(C_G_Rst_RequestSettlementData, id, "0BAD").Type);
        Assert.Equal(G_C_Rst_AnnounceTarqSettlements, tarq.AskOne(C_G_Rst_SettlementReceived, "Hope", HASH).Type);
        Assert.Equal(G_C_Rst_SendTarqSettlement, tarq.AskOne(C_G_Rst_ReadyForTarqSettlements, "Hope", HASH).Type);
    }

    [Fact]
    public void Gifts_come_until_they_are_confirmed_and_a_password_changes_only_with_the_old_one()
    {
        var held = mPeer.Hold(Xml("Hope"), HASH);
        var id = $"{held.Id}";
        mPeer.Give(held, GiftCategory.Settler, 1, 3);
        // The forged gift's checksum does not match its content, hence the false in second place
        // below.
        mPeer.Give(held, GiftCategory.Material, 2, 50, pIsForged: true);
        var tarq = Introduced(mPeer.TarqAddress.Port, C_G_Introduce, G_C_IntroduceOk);

        Assert.Equal(G_C_Gft_NoRegistration, tarq.AskOne(C_G_Gft_CheckForGifts, id, HASH, "").Type);
        var gifts = tarq.Ask(C_G_Gft_CheckForGifts, new TextMessage(id, HASH, held.CryptoSeed), 2)
            .Select(message => message.Read<GiftMessage>().Gift).ToList();
        // The confirmation itself is not waited for; the password request below runs the host
        // before ConfirmedGiftIds is checked.
        tarq.Send(C_G_Gft_ConfirmGiftReceived, new ConfirmGiftMessage(gifts[0].Id, held.Id));
        // Select is lazy, so these two requests go out only when the assertion on refusals
        // enumerates them, after the password has become NEW. Both are refused all the same: the
        // first has an id one above the held one, the second a hash that is neither the old nor
        // the new. The last assertion thus also shows that the refusals left the password alone.
        var refusals = new[] { (held.Id + 1, HASH), (held.Id, "0BAD") }.Select(change =>
            tarq.Ask(C_G_Pwd_SendNewPassword, new ChangePasswordMessage(change.Item1, change.Item2, "NEW")).Single()
                .Reader.ReadText());
        var accepted = tarq.Ask(C_G_Pwd_SendNewPassword, new ChangePasswordMessage(held.Id, HASH, "NEW")).Single();

        Assert.Equal([true, false], gifts.Select(gift => gift.Checksum == gift.CalcChecksum()));
        Assert.Equal((GiftCategory.Settler, 1, 3f), (gifts[0].Category, gifts[0].Type, gifts[0].Amount));
        Assert.Equal([gifts[0].Id], held.ConfirmedGiftIds);
        Assert.Equal([gifts[1].Id], held.PendingGifts.Select(gift => gift.Id));
        Assert.Equal(["SettlementUnknown", "OldPasswordWrong"], refusals);
        Assert.Equal((G_C_Pwd_AcceptNewPassword, "NEW"), (accepted.Type, held.PasswordHash));
    }

    [Theory]
    [InlineData(PeerReaction.Answer, new[] { G_C_IntroduceOk }, false)]
    [InlineData(PeerReaction.AnswerThenDrop, new[] { G_C_IntroduceOk }, true)]
    [InlineData(PeerReaction.Drop, new short[0], true)]
    [InlineData(PeerReaction.Silence, new short[0], false)]
    [InlineData(PeerReaction.TooOld, new[] { NetworkMessageIds.Network_ClientApiTooOld }, false)]
    [InlineData(PeerReaction.InternalError, new[] { NetworkMessageIds.Network_InternalServerError }, false)]
    [InlineData(PeerReaction.ShuttingDown, new[] { G_C_ShuttingDown }, false)]
    public void A_scripted_reaction_replaces_the_answer(PeerReaction pReaction, short[] pHeard, bool pIsDropped)
    {
        mPeer.React(C_G_Introduce, pReaction);
        var tarq = new PeerLine(mHost, mPeer.TarqAddress.Port).Send(C_G_Introduce, new Int32Message(API_VERSION));

        // The fixed run comes first because a line that should stay open meets the condition below
        // at once; without it an unwanted drop or a late answer would go unseen.
        mHost.RunFor(1);
        mHost.RunUntil(() => tarq.IsDropped == pIsDropped, "the drop");

        Assert.Equal(pHeard, tarq.Types);
    }

    [Fact]
    public void Scripted_reactions_apply_in_turn_and_the_last_one_stays()
    {
        // The script belongs to the message type and outlasts a connection: the first line uses up
        // Drop, then the second line's three introductions get TooOld, Answer and, since the last
        // entry stays, Answer again.
        mPeer.React(C_L_Introduce, PeerReaction.Drop, PeerReaction.TooOld, PeerReaction.Answer);
        mPeer.React(C_L_Reg_RequestRegistration, PeerReaction.Deny);
        mPeer.React(C_L_Gad_RequestAddress, PeerReaction.ServerDown);

        var dropped = new PeerLine(mHost, mPeer.LoginPort).Send(C_L_Introduce, new Int32Message(API_VERSION));
        mHost.RunUntil(() => dropped.IsDropped, "the drop");
        var line = new PeerLine(mHost, mPeer.LoginPort);
        var answers = Enumerable.Range(0, 3).Select(_ => line.Ask(C_L_Introduce, new Int32Message(API_VERSION))
            .Single().Type).ToList();

        Assert.Equal([NetworkMessageIds.Network_ClientApiTooOld, L_C_IntroduceOk, L_C_IntroduceOk], answers);
        Assert.Equal(L_C_Reg_NoTarqServer, line.AskOne(C_L_Reg_RequestRegistration, "", "", "").Type);
        Assert.Equal(L_C_Gad_ServerDown, line.AskOne(C_L_Gad_RequestAddress, "0", "Hope", HASH).Type);
    }

    /// <summary>
    /// Index 0 of 0 is in a set without fragments, 1 of 1 lies past the only valid index 0, and the
    /// last row has a valid index but a count one above the peer's limit.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(0, TestPeer.MAX_FRAGMENTS + 1)]
    public void A_fragment_that_cannot_belong_to_an_upload_is_an_internal_error(int pIndex, int pCount)
    {
        var tarq = new PeerLine(mHost, mPeer.TarqAddress.Port);
        var fragment = new GameDataMessage { SettlementId = 101, FragIndex = pIndex, FragCount = pCount };

        var answer = tarq.Ask(C_G_Reg_SendGameData, fragment, pChannel: NetworkConfig.FRAGMENT_CHANNEL).Single();

        Assert.Equal(NetworkMessageIds.Network_InternalServerError, answer.Type);
        Assert.IsType<InvalidDataException>(Assert.Single(mPeer.Failures));
        // Dispose would otherwise fail the test on the very failure just checked.
        mPeer.Failures.Clear();
    }

    /// <summary>Long enough for three fragments.</summary>
    private static string Xml(string pName, float pLat = 1) =>
        $"""<Settlement Id="1" Name="{pName}"><Coord Lat="{pLat}" Lon="2" /><GameTime GT="2031-02-03 04:05" />"""
        + $"<Padding>{new string('x', 25_000)}</Padding></Settlement>";

    private PeerLine Introduced(int pPort, short pIntroduction, short pWelcome)
    {
        var line = new PeerLine(mHost, pPort);
        Assert.Equal(pWelcome, line.Ask(pIntroduction, new Int32Message(API_VERSION)).Single().Type);
        return line;
    }

    /// <summary>
    /// Sends the fragments last to first, for three of them 2, 1 and then 0, so the peer has to
    /// order them by index. Only fragment 0 goes through Ask, since the one answer is due when the
    /// set is complete; a text of a single fragment skips the loop.
    /// </summary>
    private static Delivery Upload(PeerLine pLine, short pType, string pXml, int pId, string pHash, string? pSeed)
    {
        var fragments = GameDataMessage.CreateGameDataMessageFragments(pXml, pId, pHash, pSeed);
        foreach (var fragment in fragments.Skip(1).Reverse())
            pLine.Send(pType, fragment, NetworkConfig.FRAGMENT_CHANNEL);
        return pLine.Ask(pType, fragments[0], pChannel: NetworkConfig.FRAGMENT_CHANNEL).Single();
    }
}
