using Lib.LowLevelNet.Messages;
using Tarq.Shared.Network.Messages;
using static Tarq.Shared.Network.NetworkMessageId;

namespace Tarq.Client;

// Restore: the login server tells where the settlement lives, its Tarq server sends it in fragments and then the
// summaries of the others, and the restored settlement replaces the current one.
public sealed partial class Client
{
    /// <summary>
    /// More fragments than any settlement makes; a count beyond it is a fault, and must not size what we keep.
    /// </summary>
    public const int MAX_SETTLEMENT_FRAGMENTS = 10_000;

    public RestorePanel? RestorePanel { get; private set; }

    public int Rst_SettlementId { get; private set; }

    /// <summary>By fragment index; none before the first fragment has arrived.</summary>
    public string?[]? Rst_Frags { get; private set; }

    public int Rst_FragsReceived { get; private set; }

    public Settlement? Rst_Settlement { get; private set; }

    public string Rst_CryptoSeed { get; private set; } = "";

    public int Rst_TarqSettlementsReceived { get; private set; }

    public int Rst_TarqSettlementsExpected { get; private set; }

    /// <summary>Where a player goes when the restore ends without a colony: back to the start-up choice, say.</summary>
    private SimpleCallback? mRst_AbortMethod;

    /// <summary>The speed saved with the restored settlement.</summary>
    private float mRst_Speed = GameTime.DEFAULT_FACTOR;

    public void ShowRestoreSettlementDialog(SimpleCallback? pAbortMethod)
    {
        mRst_AbortMethod = pAbortMethod;
        if (IsUnreachable(KnowsNoLoginServer, Rst_Failed))
            return;

        var panel = RestorePanel = Library.RestorePanelTemplate();
        panel.Step = RestoreStep.S1_EnteringNamePassword;
        panel.InitPanel();
        DialogBox.ShowCustom(null, "Dialog.Restore.Title", panel,
            () => panel.Step > RestoreStep.S5_DownloadingTarqSettlements,
            false, "Gui.Misc.Ok", Rst_Confirm, "Gui.Misc.Cancel", Rst_Cancel,
            DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
    }

    public void AbortRestore()
    {
        DisconnectLoginServer();
        DisconnectTarqServer();
        AdHandler.ResetAdTimer();
    }

    public void FinalizeRestore()
    {
        var restored = Rst_Settlement ?? throw new InvalidOperationException("No settlement has been restored.");
        var (local, speed) = (Settlement, GameTime.RTFactor);
        (Settlement, GameTime.RTFactor) = (restored, mRst_Speed);
        try
        {
            LoadSettlementAfterwork();
        }
        catch
        {
            // A download that cannot be prepared leaves the colony of this device as it was.
            (Settlement, GameTime.RTFactor) = (local, speed);
            throw;
        }

        Settings.CryptoSeed = Rst_CryptoSeed;
        Settings.Save();
        KnownTarqSettlements.ActivateReceivedList();
        SaveSettlement();
        SaveKnownTarqSettlements();

        // The grid and the markers still show the colony that was replaced.
        ForgetGrid();
        SelectLocation(restored);
        TarqVC?.CreateGlobeLocations(restored, KnownTarqSettlements, GuiMode, LocationDetails);
        (Rst_Settlement, Rst_Frags, Rst_CryptoSeed, Rst_FragsReceived) = (null, null, "", 0);
    }

    public void Rst_RequestTarqServerAddress(Delivery pMessage) => Rst_LoginGuard(() =>
    {
        Logger.Info(nameof(Rst_RequestTarqServerAddress));
        var panel = OpenRestorePanel;
        Settings.PasswordHash = panel.GetPasswordHash();
        pMessage.Connection.Send(C_L_Rst_RequestTarqServerAddress,
            new TextMessage(panel.SettlementName, Settings.PasswordHash));
    });

    public void Rst_OnDenyTarqServerAddress(Delivery pMessage) => Rst_LoginGuard(() =>
    {
        Logger.Info(nameof(Rst_OnDenyTarqServerAddress));
        DisconnectLoginServer();
        ShowRestoreStep(RestoreStep.S3_NoSettlementFound);
    });

    public void Rst_OnSendTarqServerAddress(Delivery pMessage) => Rst_LoginGuard(() =>
    {
        var sent = pMessage.Read<TarqServerAddressMessage>();
        Logger.Info("Rst_OnSendTarqServerAddress - address={0}, settlementId={1}",
            sent.CombinedTarqServerAddress, sent.SettlementId);
        DisconnectLoginServer();
        Settings.TarqServerAddress = sent.CombinedTarqServerAddress;
        Rst_SettlementId = sent.SettlementId;
        ConnectTarqServer(Rst_RequestSettlementData, Rst_Failed, false);
    });

    public void Rst_RequestSettlementData(Delivery pMessage) => Rst_TarqGuard(() =>
    {
        Logger.Info(nameof(Rst_RequestSettlementData));
        (Rst_Frags, Rst_FragsReceived) = (null, 0);
        ShowRestoreStep(RestoreStep.S4_DownloadingSettlementFragments);
        pMessage.Connection.Send(C_G_Rst_RequestSettlementData,
            new TextMessage(Rst_SettlementId.ToString(Inv), Settings.PasswordHash));
        Logger.Info("...sent!");
    });

    public void Rst_OnDenySettlementData(Delivery pMessage) => Rst_TarqGuard(() =>
    {
        Logger.Info(nameof(Rst_OnDenySettlementData));
        DisconnectTarqServer();
        ShowRestoreStep(RestoreStep.S3_NoSettlementFound);
    });

    public void Rst_OnSendSettlementData(Delivery pMessage) => Rst_TarqGuard(() =>
    {
        var fragment = pMessage.Read<GameDataMessage>();
        Logger.Info("Rst_OnSendSettlementData - settlmId={0}, frag={1}/{2}",
            fragment.SettlementId, fragment.FragIndex + 1, fragment.FragCount);
        var panel = OpenRestorePanel;
        var parts = Rst_Frags ??= NewFragmentBuffer(fragment.FragCount);
        if (fragment.FragCount != parts.Length || fragment.FragIndex < 0 || fragment.FragIndex >= parts.Length)
            throw new InvalidDataException($"Fragment {fragment.FragIndex} of {fragment.FragCount} does not fit.");

        // A fragment sent twice counts once.
        if (parts[fragment.FragIndex] is null)
            Rst_FragsReceived++;
        parts[fragment.FragIndex] = fragment.SettlementFragment;
        panel.DownloadProgress = (fragment.FragIndex + 1) / (float)fragment.FragCount;
        panel.UpdatePanel();
        if (Rst_FragsReceived < parts.Length)
            return;

        Rst_Settlement = ReadRestoredSettlement(parts);
        Rst_CryptoSeed = fragment.CryptoSeed;
        pMessage.Connection.Send(C_G_Rst_SettlementReceived,
            new TextMessage(panel.SettlementName, panel.GetPasswordHash()));
    });

    public void Rst_OnAnnounceTarqSettlements(Delivery pMessage) => Rst_TarqGuard(() =>
    {
        var announced = pMessage.Read<AnnounceTarqSettlementsMessage>();
        Logger.Info("Rst_OnAnnounceTarqSettlements - settlements={0}, buddyIds={1}",
            announced.TarqSettlementCount, announced.NewBuddySettlementIds.Length);
        var restored = Rst_Settlement ?? throw new InvalidOperationException("The settlement has not arrived yet.");
        var panel = OpenRestorePanel;
        AddBuddies(restored, announced.GetBuddySettlementIds());
        (Rst_TarqSettlementsReceived, Rst_TarqSettlementsExpected) = (0, announced.TarqSettlementCount);
        (panel.TarqSettlements_Received, panel.TarqSettlements_Expected) = (0, announced.TarqSettlementCount);
        ShowRestoreStep(RestoreStep.S5_DownloadingTarqSettlements);
        if (announced.TarqSettlementCount > 0)
            pMessage.Connection.Send(C_G_Rst_ReadyForTarqSettlements,
                new TextMessage(panel.SettlementName, panel.GetPasswordHash()));
        else
            CompleteRestore();
    });

    public void Rst_OnSendTarqSettlement(Delivery pMessage) => Rst_TarqGuard(() =>
    {
        var summary = ReadSummary(pMessage);
        Logger.Info("Rst_OnSendTarqSettlement - ID={0}, name={1}", summary.Id, summary.Name);
        var panel = OpenRestorePanel;
        KnownTarqSettlements.ReceivedList.Add(summary);
        panel.TarqSettlements_Received = ++Rst_TarqSettlementsReceived;
        panel.UpdatePanel();
        if (Rst_TarqSettlementsReceived >= Rst_TarqSettlementsExpected)
            CompleteRestore();
    });

    private RestorePanel OpenRestorePanel =>
        RestorePanel is { IsDestroyed: false } panel ? panel
            : throw new InvalidOperationException("The restore dialog has been closed.");

    private void Rst_Confirm()
    {
        ShowRestoreStep(RestoreStep.S2_SearchingServer);
        ConnectLoginServer(Rst_RequestTarqServerAddress, Rst_Failed);
    }

    private void Rst_Cancel()
    {
        AbortRestore();
        mRst_AbortMethod?.Invoke();
    }

    /// <summary>A restore that has failed for good, after the dialog that said so.</summary>
    private void Rst_Failed()
    {
        AbortRestore();
        mRst_AbortMethod?.Invoke();
    }

    private void ShowRestoreStep(RestoreStep pStep)
    {
        var panel = OpenRestorePanel;
        panel.Step = pStep;
        panel.UpdatePanel();
    }

    private static string?[] NewFragmentBuffer(int pCount) =>
        pCount is > 0 and <= MAX_SETTLEMENT_FRAGMENTS ? new string?[pCount]
            : throw new InvalidDataException($"A settlement in {pCount} fragments cannot be right.");

    /// <summary>
    /// Reading a settlement sets the speed of the game to the one saved with it. The current colony keeps its own
    /// speed until the restored one takes its place; its after-load work is done then, once.
    /// </summary>
    private Settlement ReadRestoredSettlement(string?[] pParts)
    {
        var speed = GameTime.RTFactor;
        try
        {
            var restored = XmlUtils.GetObjectFromXml<Settlement>(string.Concat(pParts))
                ?? throw new InvalidDataException("The download holds no settlement.");
            // Checked as a loaded file is, before it can take the place of the colony on this device.
            restored.VerifyValues();
            mRst_Speed = GameTime.RTFactor;
            return restored;
        }
        finally
        {
            GameTime.RTFactor = speed;
        }
    }

    private void CompleteRestore()
    {
        DisconnectTarqServer();
        KnownTarqSettlements.ActivateReceivedList();
        SaveKnownTarqSettlements();
        OpenRestorePanel.Step = RestoreStep.S6_DownloadComplete;
        FinalizeRestore();
        DialogBox.Show("Gui.Misc.Success", "Dialog.Restore.Complete", "Gui.Misc.Ok", RestartAfterRestore);
    }

    private void RestartAfterRestore()
    {
        StartupComplete = false;
        SetGuiMode(GuiMode.None);
        SetRenderMode(RenderMode.Tarq);
        ShowTitleScreen(StartSimulation);
    }

    /// <summary>The login server's part: a failure counts as a login server that cannot be reached.</summary>
    private void Rst_LoginGuard(System.Action pSteps)
    {
        try
        {
            pSteps();
        }
        catch (Exception failure)
        {
            Logger.Error("{0}", failure.Message);
            LoginServerConnection?.FireAbortCallback();
        }
    }

    /// <summary>
    /// The Tarq server's part: the restore ends, and the critical error dialog leads back to where the player came
    /// from.
    /// </summary>
    private void Rst_TarqGuard(System.Action pSteps)
    {
        try
        {
            pSteps();
        }
        catch (Exception failure)
        {
            if (mRst_AbortMethod is { } wayBack)
                KeepWayOn(wayBack);
            Logger.Error("{0}", failure.Message);
            AbortRestore();
        }
    }
}
