using Lib.LowLevelNet.Messages;
using Tarq.Shared.Network;
using Tarq.Shared.Network.Messages;
using static Tarq.Shared.Network.NetworkMessageId;

namespace Tarq.Client;

// The report to TQO: the colony goes up to its Tarq server, and the summaries of the others come down. They are
// taken in only when the report action completes.
public sealed partial class Client
{
    public void Rep_AnnounceGameData(Delivery pMessage) => Rep_Guard(null, () =>
    {
        var id = Settlement!.Id;
        Logger.Info("Rep_AnnounceGameData - settlementId={0}", id);
        pMessage.Connection.Send(C_G_Rep_AnnounceGameData, new TextMessage(id.ToString(Inv), Settings.PasswordHash,
            Settings.CryptoSeed, App.Version, Device.Facts.OperatingSystem));
    });

    public void Rep_OnDenyGameData(Delivery pMessage) => Rep_Guard(null, () =>
    {
        DisconnectTarqServer();
        RemoveRegistration();
        ShowRegistrationLostDialog(null);
    });

    public void Rep_OnReadyForGameData(Delivery pMessage) => Rep_Guard(nameof(Rep_OnReadyForGameData) + " - ", () =>
    {
        Logger.Info(nameof(Rep_OnReadyForGameData));
        Rep_SendGameData(pMessage);
    });

    public void Rep_SendGameData(Delivery pMessage)
    {
        var settlement = Settlement!;
        Logger.Info("Rep_SendGameData - settlementId={0}", settlement.Id);
        var fragments = GameDataMessage.CreateGameDataMessageFragments(
            settlement, settlement.Id, Settings.PasswordHash ?? "", Settings.CryptoSeed);
        SendFragments(pMessage, C_G_Rep_SendGameData, fragments);
    }

    public void Rep_OnAnnounceTarqSettlements(Delivery pMessage) =>
        Rep_Guard(nameof(Rep_OnAnnounceTarqSettlements) + " - ", () =>
        {
            var announced = pMessage.Read<AnnounceTarqSettlementsMessage>();
            Logger.Info("Rep_OnAnnounceTarqSettlements - settlements={0}, newBuddyIds={1}",
                announced.TarqSettlementCount, announced.NewBuddySettlementIds.Length);
            var settlement = Settlement!;

            // Only the clock moves: a clock set forward is caught up by the passes that follow.
            settlement.GameTime.WarpToGameTime(ServerClock(announced.GameTime));
            if (AddBuddies(settlement, announced.GetBuddySettlementIds()))
                SaveSettlement();

            (Reg_TarqSettlementsReceived, Reg_TarqSettlementsExpected) = (0, announced.TarqSettlementCount);
            KnownTarqSettlements.AddToBeDeletedSettlements(announced.DeletedSettlementIds);
            if (announced.TarqSettlementCount > 0)
                pMessage.Connection.Send(C_G_Rep_ReadyForTarqSettlements, new Int32Message(settlement.Id));
            else
                DisconnectTarqServer();
        });

    public void Rep_OnDenySettlementId(Delivery pMessage) =>
        ShowCritical("Dialog.InvalidRequest.Title", "Dialog.InvalidRequest.Message", null);

    public void Rep_OnSendTarqSettlement(Delivery pMessage) => Rep_Guard(null, () =>
    {
        var summary = ReadSummary(pMessage);
        Logger.Info("Rep_OnSendTarqSettlement - ID={0}, name={1}", summary.Id, summary.Name);
        KnownTarqSettlements.ReceivedList.Add(summary);
        if (++Reg_TarqSettlementsReceived >= Reg_TarqSettlementsExpected)
            DisconnectTarqServer();
    });

    /// <summary>A report handler that fails only says so; the report action goes on either way.</summary>
    private static void Rep_Guard(string? pFailurePrefix, System.Action pSteps)
    {
        try
        {
            pSteps();
        }
        catch (Exception failure)
        {
            Logger.Error("{0}{1}", pFailurePrefix ?? "", failure.Message);
        }
    }

    /// <summary>
    /// The server's clock, read from its combined text. Reading a clock sets the speed of the game, which stays the
    /// player's.
    /// </summary>
    private static GameTime ServerClock(string pCombined)
    {
        var speed = GameTime.RTFactor;
        try
        {
            return new GameTime(pCombined);
        }
        finally
        {
            GameTime.RTFactor = speed;
        }
    }

    /// <summary>Whether any of the ids was new.</summary>
    private static bool AddBuddies(Settlement pSettlement, IEnumerable<int> pIds)
    {
        var known = pSettlement.BuddySettlementIds;
        var before = known.Count;
        foreach (var id in pIds.Where(id => !known.Contains(id)))
            known.Add(id);
        return known.Count > before;
    }

    private static TarqSettlement ReadSummary(Delivery pMessage)
    {
        var summary = XmlUtils.GetObjectFromXml<TarqSettlement>(pMessage.Reader.ReadText())
            ?? throw new InvalidDataException("The summary holds no settlement.");
        Settlement.VerifyValues(summary);
        return summary;
    }

    /// <summary>Queues every fragment at once on the fragmenting channel; nothing waits for acknowledgements.</summary>
    private static void SendFragments(Delivery pMessage, short pType, GameDataMessage[] pFragments)
    {
        for (var i = 0; i < pFragments.Length; i++)
        {
            Logger.Info("...sending fragment {0} / {1}", i + 1, pFragments.Length);
            pMessage.Connection.SetChannelBuffersMax(NetworkConfig.FRAGMENT_CHANNEL, NetworkConfig.ChannelBuffersMax);
            pMessage.Connection.Send(pType, pFragments[i], NetworkConfig.FRAGMENT_CHANNEL);
        }
    }
}
