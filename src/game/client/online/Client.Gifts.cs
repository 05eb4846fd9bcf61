using Lib.LowLevelNet.Messages;
using Tarq.Shared.Network.Messages;
using static Tarq.Shared.Network.NetworkMessageId;

namespace Tarq.Client;

// Gifts that wait at the Tarq server: each one is checked, applied, saved, and only then confirmed.
public sealed partial class Client
{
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
        settlement.ApplyGift(gift);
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
    });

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
