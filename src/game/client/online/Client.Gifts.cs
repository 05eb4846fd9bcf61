using System.Collections.Immutable;
using System.Globalization;
using Lib.LowLevelNet.Messages;
using Tarq.Shared.Network.Messages;
using static Tarq.Shared.Network.NetworkMessageId;

namespace Tarq.Client;

// Gifts that wait at the Tarq server: each one is checked, applied, saved, and only then confirmed.
public sealed partial class Client
{
    // A server holds a handful of gifts for a colony; a longer note is damage.
    private const int MAX_GIFTS_AWAITING_CONFIRMATION = 256;
    private const int MAX_GIFT_NOTE_LENGTH = 16 * MAX_GIFTS_AWAITING_CONFIRMATION;

    /// <summary>The gifts that a settlement took while it could not be saved; the server still offers them.</summary>
    private (Settlement? Of, HashSet<int> Ids) mUnsavedGifts = (null, []);

    public void ShowCheckForGiftsDialog()
    {
        if (IsUnreachable(KnowsNoServer, null))
            return;

        DialogBox.Show(ViewLib.IconPathPrefix + "Gift", "Dialog.CheckForGifts.Title", "Dialog.CheckForGifts.Message",
            "Gui.Misc.Ok", () => ConnectTarqServer(Gft_CheckForGifts, null, false),
            DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
    }

    public void Gft_CheckForGifts(Delivery pMessage) => Gft_Guard(() =>
    {
        Logger.Info(nameof(Gft_CheckForGifts));
        pMessage.Connection.Send(C_G_Gft_CheckForGifts, new TextMessage(
            Settlement!.Id.ToString(Inv), Settings.PasswordHash, Settings.CryptoSeed));
    });

    public void Gft_OnNoRegistration(Delivery pMessage) => Gft_Guard(() =>
    {
        Logger.Info(nameof(Gft_OnNoRegistration));
        DisconnectTarqServer();
        RemoveRegistration();
        ShowRegistrationLostDialog(null);
    });

    public void Gft_OnSendGift(Delivery pMessage) => Gft_Guard(() =>
    {
        Logger.Info(nameof(Gft_OnSendGift));
        var gift = pMessage.Read<GiftMessage>().Gift;
        Logger.Info("...received {0}", gift);
        var calculated = gift.CalcChecksum();
        if (gift.Checksum != calculated)
        {
            Logger.Warning("...checksum incorrect. Received={0}, calculated={1}", gift.Checksum, calculated);
            return;
        }

        Logger.Info("...checksum correct: {0}", gift.Checksum);
        var settlement = Settlement!;
        // The server offers a gift until it hears of it, also one that the settlement took before its save failed.
        if (IsGiftTaken(settlement, gift.Id))
            Logger.Info("...gift {0} is in the settlement already and is only confirmed", gift.Id);
        else
            settlement.ApplyGift(gift);

        // A gift confirmed before it is saved would be lost with the game. One that could not be saved stays with
        // the server, which offers it again, and the exchange ends, since the gifts after it could not be saved either.
        var isSaved = TrySaveSettlement();
        LocationPane?.UpdateController();
        if (!isSaved)
        {
            NoteUnsavedGift(settlement, gift.Id);
            Logger.Warning("...gift {0} not confirmed, since the settlement could not be saved", gift.Id);
            DisconnectTarqServer();
            return;
        }

        pMessage.Connection.Send(C_G_Gft_ConfirmGiftReceived, new ConfirmGiftMessage(gift.Id, settlement.Id));
        StoreGiftsAwaitingConfirmation(settlement.Id, ReadGiftsAwaitingConfirmation(settlement.Id).Remove(gift.Id));
    });

    private bool IsGiftTaken(Settlement pSettlement, int pGiftId) =>
        (mUnsavedGifts.Of == pSettlement && mUnsavedGifts.Ids.Contains(pGiftId))
        || ReadGiftsAwaitingConfirmation(pSettlement.Id).Contains(pGiftId);

    private void NoteUnsavedGift(Settlement pSettlement, int pGiftId)
    {
        if (mUnsavedGifts.Of != pSettlement)
            mUnsavedGifts = (pSettlement, []);
        mUnsavedGifts.Ids.Add(pGiftId);
    }

    /// <summary>
    /// Called once the settlement is saved: the gifts that it took while its saves failed are now in its file, and
    /// that is kept with the preferences until the server hears of each, so that no restart takes one twice.
    /// </summary>
    private void KeepSavedGiftsAwaitingConfirmation(Settlement pSettlement)
    {
        if (mUnsavedGifts.Of != pSettlement || mUnsavedGifts.Ids.Count == 0)
            return;

        StoreGiftsAwaitingConfirmation(pSettlement.Id,
            ReadGiftsAwaitingConfirmation(pSettlement.Id).Union(mUnsavedGifts.Ids));
        mUnsavedGifts = (null, []);
    }

    /// <summary>The gift ids noted for this settlement; a note of another settlement, or damage, holds none.</summary>
    private static ImmutableSortedSet<int> ReadGiftsAwaitingConfirmation(int pSettlementId)
    {
        var note = Settings.GiftsAwaitingConfirmation ?? "";
        var colon = note.IndexOf(':');
        if (colon < 0 || note.Length > MAX_GIFT_NOTE_LENGTH
            || !int.TryParse(note.AsSpan(0, colon), NumberStyles.Integer, Inv, out var settlementId)
            || settlementId != pSettlementId)
            return [];

        return [.. note[(colon + 1)..].Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(id => int.TryParse(id, NumberStyles.Integer, Inv, out var giftId) ? giftId : (int?)null)
            .OfType<int>()];
    }

    private static void StoreGiftsAwaitingConfirmation(int pSettlementId, IEnumerable<int> pGiftIds)
    {
        var ids = pGiftIds.TakeLast(MAX_GIFTS_AWAITING_CONFIRMATION).ToList();
        var note = ids.Count == 0 ? ""
            : $"{pSettlementId.ToString(Inv)}:{string.Join(',', ids.Select(id => id.ToString(Inv)))}";
        if (note != Settings.GiftsAwaitingConfirmation)
            Settings.GiftsAwaitingConfirmation = note;
    }

    private static void Gft_Guard(System.Action pSteps)
    {
        try
        {
            pSteps();
        }
        catch (Exception failure)
        {
            Logger.Error("{0}", failure.Message);
        }
    }
}
