/*
 * Answers the exchanges of registration, report, password change, restore and gifts, each driven
 * by the client step by step. PeerServer reads a request and applies the script before a handler
 * here runs; what a handler throws lands in Peer.Failures and in the reply. Settlements, temporary
 * ids and the clock live in the shared TestPeer, where LoginPeer adds the ids that a registration
 * uses up. Uploads come in fragments, which Collect joins for each connection.
 */
using static Tarq.Shared.Network.NetworkMessageId;

namespace Tarq.Shared.Testing;

/// <summary>The Tarq server: it keeps the registered settlements and tells each player of the others.</summary>
public sealed class TarqPeer : PeerServer
{
    /// <summary>
    /// One slot for each fragment of the upload in progress, null until it arrives. Connections are
    /// told apart by object identity, so parallel uploads do not mix.
    /// </summary>
    private readonly Dictionary<Connection, string?[]> mUploads = new(ReferenceEqualityComparer.Instance);

    protected override void Serve()
    {
        Serve<Int32Message>(C_G_Introduce, (message, version) => Peer.Introduce(message, version, G_C_IntroduceOk));

        Serve<Int32Message>(C_G_Reg_RequestTarqSettlements, G_C_Reg_DenyTempSettlementId, AnnounceToNewcomer);
        Serve<Int32Message>(C_G_Reg_ReadyForTarqSettlements, (message, id) =>
            SendSummaries(message, G_C_Reg_SendTarqSettlement, id.Integer));
        // The script applies to each fragment, not to the whole upload: with Deny, Answer set and
        // three fragments sent, the first is refused and not collected, so the other two do not
        // complete it.
        Serve<GameDataMessage>(C_G_Reg_SendGameData, TakeRegistration);

        Serve<TextMessage>(C_G_Rep_AnnounceGameData, G_C_Rep_DenyGameData, AwaitReport);
        Serve<GameDataMessage>(C_G_Rep_SendGameData, G_C_Rep_DenySettlementId, TakeReport);
        Serve<Int32Message>(C_G_Rep_ReadyForTarqSettlements, (message, id) =>
            SendSummaries(message, G_C_Rep_SendTarqSettlement, id.Integer));

        Serve<ChangePasswordMessage>(C_G_Pwd_SendNewPassword, ChangePassword);

        Serve<TextMessage>(C_G_Rst_RequestSettlementData, G_C_Rst_DenySettlementData, SendSettlement);
        Serve<TextMessage>(C_G_Rst_SettlementReceived, AnnounceToRestorer);
        // An unknown name becomes id 0. Ids are handed out from 101, so 0 leaves no settlement
        // out.
        Serve<TextMessage>(C_G_Rst_ReadyForTarqSettlements, (message, request) =>
            SendSummaries(message, G_C_Rst_SendTarqSettlement, Peer.FindByName(request.GetParameters())?.Id ?? 0));

        Serve<TextMessage>(C_G_Gft_CheckForGifts, G_C_Gft_NoRegistration, SendGifts);
        Serve<ConfirmGiftMessage>(C_G_Gft_ConfirmGiftReceived, TakeConfirmation);
    }

    /// <summary>
    /// Both types are registered without a refusal id because their refusal carries a reason. Any
    /// further type without one needs a branch here before Deny can be scripted for it, or the base
    /// lookup throws.
    /// </summary>
    protected override void Refuse(Delivery pMessage, short pType)
    {
        if (pType == C_G_Reg_SendGameData)
            ReplySimple(pMessage, G_C_Reg_DenyGameData, Peer.DenialReason);
        else if (pType == C_G_Pwd_SendNewPassword)
            ReplySimple(pMessage, G_C_Pwd_DenyNewPassword, Peer.DenialReason);
        else
            base.Refuse(pMessage, pType);
    }

    private void AnnounceToNewcomer(Delivery pMessage, Int32Message pTempId)
    {
        if (Peer.TempIds.Contains(pTempId.Integer))
            Announce(pMessage, G_C_Reg_AnnounceTarqSettlements, pTempId.Integer, Peer.NewBuddyIds);
        else
            Refuse(pMessage, C_G_Reg_RequestTarqSettlements);
    }

    private void TakeRegistration(Delivery pMessage, GameDataMessage pFragment)
    {
        if (Collect(pMessage, pFragment) is not { } xml)
            return;

        var held = PeerSettlement.FromUpload(pFragment.SettlementId, pFragment.PasswordHash, Peer.NewSeed(), xml);
        if (!Peer.TempIds.Contains(pFragment.SettlementId))
            ReplySimple(pMessage, G_C_Reg_DenyGameData, nameof(RegDenialReason.Undefined));
        else if (Peer.Summaries(pFragment.SettlementId).Any(known => known.Name == held.Name))
            ReplySimple(pMessage, G_C_Reg_DenyGameData, nameof(RegDenialReason.SettlementNameExists));
        else
        {
            // Only acceptance uses up the temporary id: after a taken name the client can upload
            // again under it, but after acceptance a second upload is denied as Undefined.
            Peer.TempIds.Remove(held.Id);
            Peer.Settlements.Add(held);
            ReplyWithMessage(pMessage, G_C_Reg_AcceptGameData,
                new AcceptGameDataMessage(held.CryptoSeed, Peer.BuddyCode));
        }
    }

    private void AwaitReport(Delivery pMessage, TextMessage pAnnouncement)
    {
        var fields = pAnnouncement.GetParameters();
        if (Peer.FindById(fields[0], fields[1], fields[2]) is not null)
            ReplySimple(pMessage, G_C_Rep_ReadyForGameData);
        else
            Refuse(pMessage, C_G_Rep_AnnounceGameData);
    }

    private void TakeReport(Delivery pMessage, GameDataMessage pFragment)
    {
        var held = Peer.Settlements.Find(each => each.Id == pFragment.SettlementId);
        if (held is null || !held.IsOwnedBy(pFragment.PasswordHash, pFragment.CryptoSeed))
            Refuse(pMessage, C_G_Rep_SendGameData);
        else if (Collect(pMessage, pFragment) is { } xml)
        {
            held.Store(xml);
            // The message gets its own copy of the buddy ids, so clearing the list next does not
            // empty it.
            Announce(pMessage, G_C_Rep_AnnounceTarqSettlements, held.Id, held.NewBuddyIds);
            held.NewBuddyIds.Clear();
        }
    }

    private void ChangePassword(Delivery pMessage, ChangePasswordMessage pChange)
    {
        var held = Peer.Settlements.Find(each => each.Id == pChange.SettlementId);
        if (held is null)
            ReplySimple(pMessage, G_C_Pwd_DenyNewPassword, nameof(PwdDenialReason.SettlementUnknown));
        else if (!held.IsOwnedBy(pChange.OldHash))
            ReplySimple(pMessage, G_C_Pwd_DenyNewPassword, nameof(PwdDenialReason.OldPasswordWrong));
        else
        {
            held.PasswordHash = pChange.NewHash;
            ReplySimple(pMessage, G_C_Pwd_AcceptNewPassword);
        }
    }

    private void SendSettlement(Delivery pMessage, TextMessage pRequest)
    {
        var fields = pRequest.GetParameters();
        if (Peer.FindById(fields[0], fields[1]) is not { } held)
        {
            Refuse(pMessage, C_G_Rst_RequestSettlementData);
            return;
        }

        var fragments = GameDataMessage.CreateGameDataMessageFragments(held.Xml, held.Id, "", held.CryptoSeed);
        foreach (var fragment in Peer.ShapeDownload(fragments))
            pMessage.Connection.Send(G_C_Rst_SendSettlementData, fragment, NetworkConfig.FRAGMENT_CHANNEL);
    }

    private void AnnounceToRestorer(Delivery pMessage, TextMessage pRequest)
    {
        var held = Peer.FindByName(pRequest.GetParameters())
            ?? throw new InvalidDataException("No such settlement has been restored.");
        Announce(pMessage, G_C_Rst_AnnounceTarqSettlements, held.Id, Peer.NewBuddyIds);
    }

    private void SendGifts(Delivery pMessage, TextMessage pRequest)
    {
        var fields = pRequest.GetParameters();
        if (Peer.FindById(fields[0], fields[1], fields[2]) is not { } held)
        {
            Refuse(pMessage, C_G_Gft_CheckForGifts);
            return;
        }

        // Sent gifts stay pending and go out again at each check until confirmed. With none
        // pending the client gets no reply.
        foreach (var gift in held.PendingGifts)
            ReplyWithMessage(pMessage, G_C_Gft_SendGift, new GiftMessage(gift));
    }

    private void TakeConfirmation(Delivery pMessage, ConfirmGiftMessage pConfirmation)
    {
        var held = Peer.Settlements.Find(each => each.Id == pConfirmation.SettlementId)
            ?? throw new InvalidDataException($"Settlement {pConfirmation.SettlementId} is unknown.");
        // A repeated confirmation removes nothing and is not recorded twice. Moving an id between
        // the lists keeps their total, from which TestPeer.Give numbers gifts: after 900 and 901,
        // with 900 confirmed, comes 902.
        if (held.PendingGifts.RemoveAll(gift => gift.Id == pConfirmation.GiftId) > 0)
            held.ConfirmedGiftIds.Add(pConfirmation.GiftId);
    }

    /// <summary>
    /// SendSummaries later walks the same Peer.Summaries, so the count matches what follows if
    /// nothing changes in between: two others and three registered, the asker among them, make
    /// four.
    /// </summary>
    private void Announce(Delivery pMessage, short pType, int pSettlementId, IEnumerable<int> pBuddyIds) =>
        ReplyWithMessage(pMessage, pType, new AnnounceTarqSettlementsMessage
        {
            TarqSettlementCount = Peer.Summaries(pSettlementId).Count(),
            DeletedSettlementIds = [.. Peer.DeletedIds],
            NewBuddySettlementIds = [.. pBuddyIds],
            GameTime = Peer.ClockText,
        });

    private void SendSummaries(Delivery pMessage, short pType, int pSettlementId)
    {
        foreach (var summary in Peer.Summaries(pSettlementId))
            ReplySimple(pMessage, pType, XmlUtils.GetXmlString(summary));
    }

    /// <summary>The whole upload once its last fragment is in, taking each index once.</summary>
    private string? Collect(Delivery pMessage, GameDataMessage pFragment)
    {
        if (pFragment.FragCount is < 1 or > TestPeer.MAX_FRAGMENTS || pFragment.FragIndex >= pFragment.FragCount)
            throw new InvalidDataException($"Fragment {pFragment.FragIndex} of {pFragment.FragCount} makes no sense.");

        // A different fragment count marks a new upload and discards the parts gathered so far.
        if (!mUploads.TryGetValue(pMessage.Connection, out var parts) || parts.Length != pFragment.FragCount)
            mUploads[pMessage.Connection] = parts = new string?[pFragment.FragCount];
        // Order does not matter and a repeat overwrites its own slot: indexes 2, 0, 2, 1 of three
        // are complete at the fourth message and joined as 0, 1, 2.
        parts[pFragment.FragIndex] = pFragment.SettlementFragment;
        if (parts.Any(part => part is null))
            return null;

        // Otherwise the next upload of equal length would find each slot filled and return at its
        // first fragment, mixed with old parts.
        mUploads.Remove(pMessage.Connection);
        return string.Concat(parts);
    }
}
