/*
 * Drives the registration wizard, whose current step lives in the panel and is read through
 * Reg_Step. Reg_Continue advances it on the player's button and opens the connections, and the
 * message handlers then carry each exchange on and update the panel. What the servers hand out
 * waits in the Reg_ properties until FinalizeRegistration2 writes it to the settlement and the
 * settings. ShowRegisterDialog must run first, because it notes the name, place and map setting
 * that AbortRegistration puts back. Exceptions in the guarded handlers end in that same abort.
 */
using Lib.LowLevelNet.Messages;
using Tarq.Shared.Network.Messages;
using static Tarq.Shared.Network.NetworkMessageId;

namespace Tarq.Client;

// Registration: the login server assigns a Tarq server and a temporary id, the Tarq server sends the other
// settlements, and after the player has adapted the colony it takes the upload and hands out the seed.
public sealed partial class Client
{
    private const float REGISTER_CAMERA_SPEED = 0.1f;

    /// <summary>The wizard of the open registration dialog; none once its dialog has gone.</summary>
    public RegisterPanelController? RegisterPanel { get; private set; }

    /// <summary>
    /// The player's own map setting from before the wizard, put back both after success and after
    /// an abort.
    /// </summary>
    public bool Reg_ShowElevationMap { get; private set; }

    public string Reg_BuddyCode { get; private set; } = "";

    public string Reg_OrigSettlementName { get; private set; } = "";

    public PlanetaryCoord Reg_OrigCoord { get; private set; } = new();

    /// <summary>
    /// The server's clock from the announcement of the settlements. The settlement is warped to it
    /// only at the very end, so an abort leaves its time alone.
    /// </summary>
    public GameTime? Reg_GameTime { get; private set; }

    /// <summary>
    /// Identifies the colony to the Tarq server during the exchange, and becomes the settlement's
    /// real id in FinalizeRegistration2.
    /// </summary>
    public int Reg_TempSettlementId { get; private set; }

    public int Reg_TarqSettlementsReceived { get; set; }

    public int Reg_TarqSettlementsExpected { get; set; }

    /// <summary>
    /// Held here until the player confirms the last dialog; only then does it reach the settings.
    /// </summary>
    public string Reg_CryptoSeed { get; private set; } = "";

    public uint Reg_BuddyCodeReceived { get; private set; }

    /// <summary>The wizard's step while its dialog shows; a panel that has been destroyed counts as none.</summary>
    public RegisterStep Reg_Step
    {
        // With no live panel the getter gives Undefined and the setter does nothing, so code that
        // runs after the dialog has gone can use both without a check.
        get => LiveRegisterPanel?.Step ?? RegisterStep.Undefined;
        set
        {
            if (LiveRegisterPanel is { } panel)
                panel.Step = value;
        }
    }

    public bool IsRegistering => Reg_Step != RegisterStep.Undefined;

    public float Reg_DialogWidth => DialogBox.GetDialogWidthNormal() + 200;

    private RegisterPanelController? LiveRegisterPanel => RegisterPanel is { IsDestroyed: false } panel ? panel : null;

    public void ShowRegisterDialog()
    {
        if (Settlement is not { } settlement)
            return;

        // Noted before the check for a server, because the offline dialog already runs
        // AbortRegistration, which writes these values back. Without them the colony would lose
        // its name and place.
        Reg_OrigSettlementName = settlement.Name;
        Reg_OrigCoord = new PlanetaryCoord(settlement.Coord);
        Reg_ShowElevationMap = Settings.ShowElevationMap;
        if (IsUnreachable(KnowsNoLoginServer, AbortRegistration))
            return;

        // The panel is stored and given its step before the dialog opens, since the title reads
        // the step number through RegisterPanel.
        var panel = RegisterPanel = Library.RegisterPanelTemplate();
        (panel.TarqCamera, panel.TarqController, panel.KnownSettlements) = (TarqCam, TarqVC, KnownTarqSettlements);
        panel.Step = RegisterStep.S1_Tutorial;
        panel.InitPanel(settlement);

        TarqCam?.StartAnimation(settlement.Coord, TarqCam.ZoomRadius, REGISTER_CAMERA_SPEED);
        SetGuiMode(GuiMode.None);
        // The dialog may close once the settlement counts as registered, so Continue leaves it
        // open from step to step.
        DialogBox.ShowCustom(null, GetRegisterTitleMLLText(), panel, () => settlement.IsRegisteredWithTarqServer,
            false, "Gui.Misc.Continue", Reg_Continue, "Gui.Misc.Cancel", AbortRegistration,
            IsLandscape ? DialogBoxWidthMode.Broad : DialogBoxWidthMode.Max,
            IsLandscape ? DialogBoxHeightMode.FixedMax : DialogBoxHeightMode.FlexCenter);
    }

    /// <summary>"Step n of 5".</summary>
    public string GetRegisterTitleMLLText() =>
        MLLText.GetCompositeMLL("Dialog.Register.Title", [((int)Reg_Step).ToString(Inv), "5"]);

    /// <summary>
    /// Fits dialog and camera to the current step and orientation, so the step must be set before
    /// the call. While adapting, the dialog takes the left half in landscape or the top half in
    /// portrait, and the camera view is shifted to go with it. Other steps go back to the default
    /// view and the larger dialog.
    /// </summary>
    public void AlignRegisterDialogAndTarqCameraToScreenOrientation()
    {
        var isAdapting = Reg_Step == RegisterStep.S4_AdaptSettlement;
        TarqCam?.StartAnimation(isAdapting ? (IsLandscape ? new(-1, 0) : new(0, 0.7f)) : default,
            REGISTER_CAMERA_SPEED);
        // IsCameraMovementAllowedByUser reads this, which lets the player pan the globe behind the
        // dialog while adapting. It is set before the return below, so that it is also cleared
        // when no panel is left.
        DialogBox.AllowBackgroundClicks = isAdapting;
        if (!DialogBox.IsShowing || LiveRegisterPanel is null)
            return;

        if (isAdapting)
            DialogBox.SetSizeModes(IsLandscape ? DialogBoxWidthMode.HalfLeft : DialogBoxWidthMode.Max,
                IsLandscape ? DialogBoxHeightMode.FixedMax : DialogBoxHeightMode.FixedHalfTop);
        else
            DialogBox.SetSizeModes(IsLandscape ? DialogBoxWidthMode.Broad : DialogBoxWidthMode.Max,
                IsLandscape ? DialogBoxHeightMode.FixedMax : DialogBoxHeightMode.FlexCenter);
    }

    /// <summary>The wizard's Continue button.</summary>
    private void Reg_Continue()
    {
        if (LiveRegisterPanel is not { } panel)
            return;

        switch (panel.Step)
        {
            case RegisterStep.S1_Tutorial:
                panel.Step++;
                panel.UpdatePanel();
                DialogBox.RenameTitle(GetRegisterTitleMLLText());
                break;
            case RegisterStep.S2_AskingForBuddyCode:
                Reg_BuddyCode = panel.GetBuddyCode();
                // The step moves on before the connection is made, so the waiting and any refusal
                // by the login server show in S3_ServerStats.
                panel.Step++;
                (panel.IsWaitingForServer, panel.SettlementCount) = (true, 0);
                panel.UpdatePanel();
                DialogBox.RenameTitle(GetRegisterTitleMLLText());
                ConnectLoginServer(Reg_RequestRegistration, AbortRegistration);
                break;
            case RegisterStep.S3_ServerStats:
                EnterAdaptingStep(panel);
                break;
            case RegisterStep.S4_AdaptSettlement:
                // Stored before connecting, because Reg_SendGameData takes the hash from the
                // settings once the server has accepted the introduction.
                Settings.PasswordHash = panel.GetPasswordHash();
                (panel.IsWaitingForServer, panel.DenialReason) = (true, null);
                panel.UpdatePanel();
                DialogBox.RenameTitle(GetRegisterTitleMLLText());
                // The step stays at S4 during the upload, so after a refusal Continue comes back
                // here and sends again. The false means that a failed connection runs the abort
                // instead of asking the login server for another address.
                ConnectTarqServer(Reg_SendGameData, AbortRegistration, false);
                break;
            default:
                throw new InvalidOperationException($"Register step '{panel.Step}' not supported!");
        }
    }

    private void EnterAdaptingStep(RegisterPanelController pPanel)
    {
        if (TarqCam is { } camera)
            camera.CameraWasPanned += TarqCameraWasPanned;
        // Must precede the alignment and the title below, which both read the step.
        pPanel.Step++;
        pPanel.DenialReason = null;
        // Shows the current setting without raising the toggle's event, as the player has changed
        // nothing.
        pPanel._S4ShowElevationMapToggle?.SetWithoutEvent(Settings.ShowElevationMap);
        pPanel.UpdatePanel();
        AlignRegisterDialogAndTarqCameraToScreenOrientation();
        DialogBox.RenameTitle(GetRegisterTitleMLLText());
        pPanel.SettlementMarker = TarqVC?.GetSettlementMarker();
        SetLocationDetails(LocationDetails.Relocating);
        TarqVC?.UpdateGlobeLocations();
        // Overrides the player's preference for this step only; ReleaseTarqCamera restores it from
        // the settings.
        if (TarqCam is { } rotating)
            rotating.IsRotatingWithPlanet = true;
    }

    /// <summary>
    /// The settlement's marker stands where the camera looks; the coordinate handed over plays no part.
    /// </summary>
    private void TarqCameraWasPanned(PlanetaryCoord pCoord)
    {
        // A pan does nothing while the marker is not yet fetched or is already destroyed.
        if (LiveRegisterPanel?.SettlementMarker is { IsDestroyed: false } marker && TarqCam is { } camera
            && TarqVC is { } planet)
            PlanetVC.SetPolarPositionOnPlanet(marker.Spatial, camera.PanLat, camera.PanLon, planet.Radius3D, false);
    }

    /// <summary>
    /// Runs when the login server accepts the introduction. The text carries two clock strings and
    /// the buddy code, in that order, separated by bars. A missing settlement throws here, and the
    /// guard turns that into an abort.
    /// </summary>
    public void Reg_RequestRegistration(Delivery pMessage) => Reg_Guard(null, () =>
    {
        Logger.Info(nameof(Reg_RequestRegistration));
        var clock = Settlement!.GameTime;
        LoginServerConnection?.Send(C_L_Reg_RequestRegistration,
            new TextMessage($"{clock.TimeString}|{clock.LastRealTimeString}|{Reg_BuddyCode}"));
    });

    /// <summary>
    /// This refusal does not abort: the wizard stays open, stops waiting and shows the reason.
    /// </summary>
    public void Reg_OnNoTarqServer(Delivery pMessage) => Reg_Guard(null, () =>
    {
        DisconnectLoginServer();
        if (LiveRegisterPanel is not { } panel)
            return;

        (panel.IsWaitingForServer, panel.DenialReason) = (false, "NoTarqServer");
        panel.UpdatePanel();
    });

    public void Reg_OnConfirmRegistration(Delivery pMessage) => Reg_Guard(null, () =>
    {
        var confirmed = pMessage.Read<RegistrationConfirmedMessage>();
        Logger.Info("Reg_OnConfirmRegistration - tempSettId={0}, address={1}",
            confirmed.TempSettlementId, confirmed.TarqServerAddress);
        Reg_TempSettlementId = confirmed.TempSettlementId;
        // Must be stored before ConnectTarqServer, which takes its address from the settings and
        // would start a lookup at the login server if it were empty.
        Settings.TarqServerAddress = confirmed.TarqServerAddress;
        DisconnectLoginServer();
        ConnectTarqServer(Reg_RequestTarqSettlements, AbortRegistration, false);
    });

    public void Reg_RequestTarqSettlements(Delivery pMessage) => Reg_Guard(null, () =>
    {
        Logger.Info("Reg_RequestTarqSettlements - tempSettId={0}", Reg_TempSettlementId);
        pMessage.Connection.Send(C_G_Reg_RequestTarqSettlements, new Int32Message(Reg_TempSettlementId));
    });

    /// <summary>
    /// The abort, which also closes the connections, runs only from this dialog's button.
    /// </summary>
    public void Reg_OnDenyTempSettlementId(Delivery pMessage) =>
        ShowCritical("Dialog.InvalidRequest.Title", "Dialog.InvalidRequest.Message", AbortRegistration);

    public void Reg_OnAnnounceTarqSettlements(Delivery pMessage) =>
        Reg_Guard(nameof(Reg_OnAnnounceTarqSettlements) + " - ", () =>
        {
            var announced = pMessage.Read<AnnounceTarqSettlementsMessage>();
            Logger.Info("Reg_OnAnnounceTarqSettlements - settlements={0}, newbuddyIds={1}, serverTime={2}",
                announced.TarqSettlementCount, announced.NewBuddySettlementIds.Length, announced.GameTime);
            Reg_GameTime = ServerClock(announced.GameTime);
            AddBuddies(Settlement!, announced.GetBuddySettlementIds());
            (Reg_TarqSettlementsReceived, Reg_TarqSettlementsExpected) = (0, announced.TarqSettlementCount);
            // The clock, the buddies and the counters are already noted at this point; without a
            // panel the settlements are not requested.
            if (LiveRegisterPanel is not { } panel)
                return;

            panel.ServerGameTime = Reg_GameTime;
            // With a count of zero no settlement message would follow to end the waiting, so the
            // connection is closed and the panel released at once.
            if (announced.TarqSettlementCount > 0)
            {
                (panel.SettlementsReceived, panel.SettlementCount) = (0, announced.TarqSettlementCount);
                panel.UpdateProgressS3();
                pMessage.Connection.Send(C_G_Reg_ReadyForTarqSettlements, new Int32Message(Reg_TempSettlementId));
            }
            else
            {
                DisconnectTarqServer();
                panel.IsWaitingForServer = false;
                panel.UpdatePanel();
            }
        });

    public void Reg_OnSendTarqSettlement(Delivery pMessage) => Reg_Guard(null, () =>
    {
        var summary = ReadSummary(pMessage);
        Logger.Info("Reg_OnSendTarqSettlement - ID={0}, name={1}", summary.Id, summary.Name);
        KnownTarqSettlements.AddOrReplaceTarqSettlement(summary);
        // With three expected, the first two messages only move the progress display. The third
        // makes the count 3, which is no longer below 3, so the connection closes, the globe's
        // locations are built once for the whole set, and the panel stops waiting.
        Reg_TarqSettlementsReceived++;
        if (LiveRegisterPanel is not { } panel)
            return;

        panel.SettlementsReceived = Reg_TarqSettlementsReceived;
        if (Reg_TarqSettlementsReceived < Reg_TarqSettlementsExpected)
        {
            panel.UpdateProgressS3();
            return;
        }

        DisconnectTarqServer();
        TarqVC?.CreateGlobeLocations(Settlement, KnownTarqSettlements, GuiMode, LocationDetails);
        panel.IsWaitingForServer = false;
        panel.UpdatePanel();
    });

    public void Reg_SendGameData(Delivery pMessage) => Reg_Guard(null, () =>
    {
        Logger.Info("Reg_SendGameData - tempSettId={0}", Reg_TempSettlementId);
        // The temporary id is passed separately because the settlement does not take it as its own
        // until FinalizeRegistration2.
        var fragments = GameDataMessage.CreateGameDataMessageFragments(
            Settlement!, Reg_TempSettlementId, Settings.PasswordHash ?? "", null);
        SendFragments(pMessage, C_G_Reg_SendGameData, fragments);
    });

    public void Reg_OnDenyGameData(Delivery pMessage) => Reg_Guard(null, () =>
    {
        var reason = pMessage.Reader.ReadText();
        Logger.Info("Reg_OnDenyGameData - denyReason={0}", reason);
        DisconnectTarqServer();
        if (LiveRegisterPanel is not { } panel)
            return;

        (panel.IsWaitingForServer, panel.DenialReason) = (false, KnownDenialReason(reason));
        // The step is still S4, so the player can change something and press Continue again.
        panel.UpdatePanel();
    });

    public void Reg_OnAcceptGameData(Delivery pMessage) => Reg_Guard(null, () =>
    {
        var accepted = pMessage.Read<AcceptGameDataMessage>();
        (Reg_CryptoSeed, Reg_BuddyCodeReceived) = (accepted.CryptoSeed, accepted.BuddyCode);
        Logger.Info("Reg_OnAcceptGameData - buddyCode={0}", Reg_BuddyCodeReceived);
        DisconnectTarqServer();
        FinalizeRegistration();
    });

    public void FinalizeRegistration()
    {
        // Goes from S4 to the fifth step, which makes the title read step 5 of 5 and the alignment
        // below leave the adapting layout.
        Reg_Step++;
        AlignRegisterDialogAndTarqCameraToScreenOrientation();
        DialogBox.Show(GetRegisterTitleMLLText(), "Dialog.Register.Step5.Message",
            "Gui.Misc.Ok", FinalizeRegistration2);
    }

    public void FinalizeRegistration2()
    {
        var settlement = Settlement!;
        AdHandler.ResetAdTimer();
        RestoreElevationMap();
        // Detaches the marker from the camera before the normal view returns. A running animation
        // may finish here, whereas an abort halts it.
        ReleaseTarqCamera(pIsHalting: false);
        ShowSettlementDetails();
        Settings.CryptoSeed = Reg_CryptoSeed;
        Settings.Save();

        settlement.BuddyCode = Reg_BuddyCodeReceived;
        // Id, buddy code and clock are all set before SaveSettlement, so that one save holds the
        // whole registration.
        settlement.Id = Reg_TempSettlementId;
        Logger.Info("...Old gametime={0}", settlement.GameTime.GetCombinedString());
        if (Reg_GameTime is { } serverClock)
            settlement.WarpToGameTime(serverClock);
        Logger.Info("...New gametime={0}", settlement.GameTime.GetCombinedString());
        // The grid is laid out anew for the new place, and that belongs in the same save. One built before shows the
        // old place, and is built again when next asked for.
        if (settlement.GridData is { } grid)
            grid.ToBeReset = true;
        SaveSettlement();
        ForgetGrid();

        // Taken after the changes above, so the colony's own entry among the known settlements is
        // built from its new id and clock.
        KnownTarqSettlements.AddOrReplaceTarqSettlement(settlement.GetOwnTarqSettlement());
        SaveKnownTarqSettlements();
        // Turns Reg_Step to Undefined and IsRegistering to false.
        RegisterPanel = null;
        SetMilestoneAndUpdateHintMarker("SReg");
        ShowOwnSettlementAgain(settlement);
    }

    /// <summary>Cancel, and every failure of the registration: the colony gets back its name and place.</summary>
    public void AbortRegistration()
    {
        // Closed first, so that no connection goes on with the exchange while the state is being
        // put back. Callers outside the wizard check Reg_Step beforehand, since this overwrites
        // the name and place with the noted ones.
        CloseAllServerConnections();
        // Set before the alignment, which then drops the adapting layout and the background
        // clicks.
        Reg_Step = RegisterStep.Undefined;
        AlignRegisterDialogAndTarqCameraToScreenOrientation();

        if (Settlement is { } settlement)
        {
            settlement.Name = Reg_OrigSettlementName;
            // Builds a new coordinate, as ShowRegisterDialog did when it noted the old one.
            settlement.Coord = new PlanetaryCoord(Reg_OrigCoord);
        }

        // Drops the settlements received so far along with the rest, and saves the emptied list.
        KnownTarqSettlements.RemoveAllTarqSettlements();
        SaveKnownTarqSettlements();
        RestoreElevationMap();
        ReleaseTarqCamera(pIsHalting: true);
        if (LiveRegisterPanel is { } panel)
            panel.Node.Destroy();
        RegisterPanel = null;

        ShowSettlementDetails();
        if (Settlement is { } own)
            ShowOwnSettlementAgain(own);
        // Staying offline is a choice too, and the hints go on after it.
        SetMilestoneAndUpdateHintMarker("SReg");
        AdHandler.ResetAdTimer();
    }

    /// <summary>A reason that this version does not know, from a newer server say, shows as a plain refusal.</summary>
    private static string KnownDenialReason(string pReason) =>
        Enum.GetNames<RegDenialReason>().Contains(pReason) ? pReason : nameof(RegDenialReason.Undefined);

    private void RestoreElevationMap()
    {
        Settings.ShowElevationMap = Reg_ShowElevationMap;
        // Storing the setting is not enough; it is also activated, so that the display follows.
        ActivateSetting(nameof(Settings.ShowElevationMap), Reg_ShowElevationMap);
    }

    private void ReleaseTarqCamera(bool pIsHalting)
    {
        if (TarqCam is not { } camera)
            return;

        // Removing a handler that was never attached has no effect in C#, so an abort before the
        // adapting step can come through here too.
        camera.CameraWasPanned -= TarqCameraWasPanned;
        if (pIsHalting)
            camera.HaltAnimation();
        camera.IsRotatingWithPlanet = Settings.CameraRotatesWithPlanet;
    }

    private void ShowOwnSettlementAgain(Settlement pSettlement)
    {
        TarqVC?.CreateGlobeLocations(pSettlement, KnownTarqSettlements, GuiMode, LocationDetails);
        SelectLocation(pSettlement);
        // Called explicitly because SelectLocation returns early when the settlement is already
        // selected, and otherwise centres it only in certain modes.
        CenterSelectedLocation();
    }

    /// <summary>A registration handler that fails ends the registration.</summary>
    private void Reg_Guard(string? pFailurePrefix, System.Action pSteps)
    {
        try
        {
            // Only exceptions thrown while the steps themselves run are caught, not those from
            // callbacks that run later, such as a dialog's button.
            pSteps();
        }
        catch (Exception failure)
        {
            Logger.Error("{0}{1}", pFailurePrefix ?? "", failure.Message);
            AbortRegistration();
        }
    }
}
