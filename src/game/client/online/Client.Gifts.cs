using Lib.LowLevelNet.Messages;
using Tarq.Shared.Network.Messages;
using static Tarq.Shared.Network.NetworkMessageId;

namespace Tarq.Client;

// Gifts that wait at the Tarq server: each one is checked, applied, saved, and only then confirmed.
public sealed partial class Client
{
    /// <summary>The gifts that a colony took in this run and has not confirmed yet, since it could not save them.</summary>
    private (Settlement? Colony, HashSet<int> Ids) mUnconfirmedGifts = (null, []);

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
        if (IsHeldUnconfirmed(settlement, gift))
            Logger.Info("...gift {0} is held already and waits to be saved", gift.Id);
        else
        {
            settlement.ApplyGift(gift);
            mUnconfirmedGifts.Ids.Add(gift.Id);
        }

        // A gift confirmed before it is saved would be lost with the game. One that could not be saved stays with
        // the server, which offers it again, and the exchange ends, since the gifts after it could not be saved either.
        var isSaved = TrySaveSettlement();
        LocationPane?.UpdateController();
        if (!isSaved)
        {
            Logger.Warning("...gift {0} not confirmed, since the settlement could not be saved", gift.Id);
            DisconnectTarqServer();
            return;
        }

        pMessage.Connection.Send(C_G_Gft_ConfirmGiftReceived, new ConfirmGiftMessage(gift.Id, settlement.Id));
        mUnconfirmedGifts.Ids.Remove(gift.Id);
    });

    /// <summary>
    /// Whether the colony holds the gift already: applied in this run but not confirmed, so that the server offers it
    /// again. The gifts belong to one colony object; a colony loaded or restored since holds none of them.
    /// </summary>
    private bool IsHeldUnconfirmed(Settlement pSettlement, Gift pGift)
    {
        if (mUnconfirmedGifts.Colony != pSettlement)
            mUnconfirmedGifts = (pSettlement, []);
        return mUnconfirmedGifts.Ids.Contains(pGift.Id);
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
