/*
 * Drives the registration wizard from Step, IsWaitingForServer and DenialReason, which code
 * outside the panel sets before it calls UpdatePanel. InitPanel comes first and hands over the
 * settlement, which the panel then edits in place as the player types or moves the globe. Place
 * and camera work both ways: a pan arrives in SetSettlementCoord and rewrites the fields, while a
 * typed value goes through CoordChangedByInputField, which flies the camera there and ends in
 * CameraAnimationFinished. OnFrame runs the server's clock, the timed texts and the recovery from
 * an interrupted flight. OnDestroyed releases the camera's events.
 */
using System.Globalization;
using Tarq.Shared.Network;
using static Tarq.Client.ViewController.DialogBoxController.OnlineInputs;

namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// The body of the registration dialog: a wizard of five pages. It shows the page of the current step, checks what
/// the player enters and moves the settlement with the globe; the registration exchange moves the steps on and tells
/// it what the servers answered.
/// </summary>
public sealed partial class RegisterPanelController : DialogBoxPanel
{
    /// <summary>
    /// These names double as endings of text keys, as in "Dialog.Register.Step4." followed by the
    /// reason, so renaming the enum's member also changes the text that is looked up.
    /// </summary>
    public const string OTHER_SETTLEMENT_TOO_CLOSE = nameof(NetworkMessageId.RegDenialReason.OtherSettlementTooClose);
    public const string PASSWORD_MISMATCH = nameof(NetworkMessageId.RegDenialReason.PasswordMismatch);

    /// <summary>Typed latitudes stay clear of the poles, where the globe has no room for a settlement.</summary>
    public const float LATITUDE_INPUT_LIMIT = 75;

    public const float LATITUDE_LIMIT = 90;
    public const float LONGITUDE_LIMIT = 180;

    /// <summary>
    /// Multiplied by the interface scale to divide the field width: at scale 1 a width of 520
    /// becomes 520 / 1.3 = 400, and at scale 2 it becomes 200.
    /// </summary>
    private const float ROW_WIDTH_DIVISOR = 1.3f;
    private const float CAMERA_SPEED = 0.2f;

    public MLLText? _S1Message;
    public MLLText? _S2Message;
    public Widget? _S2Spacer;
    public TextField? _S2BudyCodeInputField;
    public MLLText? _S3Message;
    public Stack? _S3ServerSettlements;
    public Stack? _S3ServerGameTime;
    public MLLText? _S3ServerSettlementsValue;
    public MLLText? _S3ServerGameTimeValue;
    public MLLText? _S3ProgressMLL;
    public Stack? _S4SettlementName;
    public TextField? _S4SettlementNameInputField;
    public Stack? _S4Password;
    public TextField? _S4PasswordInputField;
    public Stack? _S4PasswordRetype;
    public TextField? _S4PasswordRetypeInputField;
    public Stack? _S4Latitude;
    public TextField? _S4LatitudeInputField;
    public Stack? _S4Longitude;
    public TextField? _S4LongitudeInputField;
    public Stack? _S4Elevation;
    public MLLText? _S4ElevationValue;
    public Stack? _S4ShowElevation;
    public Toggle? _S4ShowElevationMapToggle;
    public MLLText? _S4ProgressMLL;

    public GlobeCam? TarqCamera { get; set; }

    public TiledPlanetVC? TarqController { get; set; }

    public GlobeLocationVC? SettlementMarker { get; set; }

    /// <summary>
    /// The client's known settlements, against which the place is checked; set before the panel starts.
    /// </summary>
    public TarqSettlements? KnownSettlements { get; set; }

    /// <summary>Seconds for which a progress or denial text on the fourth page takes the place of the inputs.</summary>
    public float S4DisplayTime { get; set; } = 4;

    public RegisterStep Step { get; set; }

    public bool IsWaitingForServer { get; set; }

    /// <summary>The name of a refusal's reason, or of a check that failed here; none when there is none.</summary>
    public string? DenialReason { get; set; }

    /// <summary>The Tarq server's clock while the third page shows it.</summary>
    public GameTime? ServerGameTime { get; set; }

    public int SettlementsReceived { get; set; }

    public int SettlementCount { get; set; }

    /// <summary>
    /// The caller's own object and not a draft: name and coordinates change in it while the player
    /// edits, before anything is accepted.
    /// </summary>
    public Settlement? Settlement { get; private set; }

    /// <summary>Metres, of the settlement's place.</summary>
    public float Altitude { get; private set; }

    /// <summary>
    /// True only while WriteCoordFields runs, so that the change events it causes are told apart
    /// from typing.
    /// </summary>
    public bool IsBlockingUpdateOfCoordInputFields { get; private set; }

    public bool IsSuppressingValidationOfCoordInputFields { get; private set; }

    /// <summary>
    /// Mirrors whether SetSettlementCoord is subscribed to the camera. On the fourth step, false
    /// also means that a typed flight is under way or was cut short.
    /// </summary>
    public bool HasRegisteredCameraWasPanned { get; private set; }

    public bool HasRegisteredCameraAnimationFinished { get; private set; }

    public Label? _S3ProgressText { get; private set; }

    public Label? _S4ProgressText { get; private set; }

    public Label? _S4PasswordText { get; private set; }

    public Label? _S4PasswordRetypeText { get; private set; }

    public bool IsShowingS4Progress { get; private set; }

    /// <summary>
    /// Seconds left for the progress text; OnFrame counts it down, but not while the server is
    /// awaited.
    /// </summary>
    public float S4ProgressCounter { get; private set; }

    public bool HasDenialReason => !string.IsNullOrEmpty(DenialReason);

    /// <summary>
    /// Read from the field at each call, so it carries the rounding of the shown text and gives 0
    /// for text that is no number.
    /// </summary>
    public float Latitude => ParseOrZero(_S4LatitudeInputField);

    public float Longitude => ParseOrZero(_S4LongitudeInputField);

    private IEnumerable<Widget?> S4Rows =>
        [_S4SettlementName, _S4Password, _S4PasswordRetype, _S4Latitude, _S4Longitude, _S4Elevation, _S4ShowElevation];

    /// <summary>
    /// Call it once for each panel. A second call would add the filters and the hide handler again,
    /// and KeepWidth would divide the minimum widths a second time.
    /// </summary>
    public void InitPanel(Settlement pSettlement)
    {
        Settlement = pSettlement;
        (_S3ProgressText, _S4ProgressText) = (_S3ProgressMLL?.Label, _S4ProgressMLL?.Label);
        (_S4PasswordText, _S4PasswordRetypeText) =
            (_S4PasswordInputField?.Display, _S4PasswordRetypeInputField?.Display);
        // Set without the event, so that filling in the present name does not count as an edit and
        // run NameChanged.
        _S4SettlementNameInputField?.SetWithoutEvent(pSettlement.Name);
        SetSettlementCoord(pSettlement.Coord);

        _S4SettlementNameInputField?.Filters.Add(NameFilter);
        _S4LatitudeInputField?.Filters.Add((text, index, added) =>
            FilterCoord(_S4LatitudeInputField, text, index, added,
            LATITUDE_INPUT_LIMIT));
        _S4LongitudeInputField?.Filters.Add((text, index, added) => FilterCoord(_S4LongitudeInputField, text, index,
            added, LONGITUDE_LIMIT));
        _S4ShowElevationMapToggle?.SetWithoutEvent(false);
        IsShowingS4Progress = false;

        foreach (var field in new Widget?[]
        {
            _S4SettlementNameInputField, _S4PasswordInputField, _S4PasswordRetypeInputField, _S4LatitudeInputField,
            _S4LongitudeInputField, _S4ElevationValue?.Widget, _S4ShowElevationMapToggle,
        })
            KeepWidth(field, Settings.UiScale * ROW_WIDTH_DIVISOR);

        DialogBoxIsAboutToHide += () => DialogBox.AllowBackgroundClicks = false;
        MLLText.LocalizeChildren(Node);
        // The first step is set just before the refresh, because UpdatePanel works out the visible
        // page from it.
        Step = RegisterStep.S1_Tutorial;
        UpdatePanel();
    }

    public override void UpdatePanel()
    {
        _S1Message?.IsActive = Step == RegisterStep.S1_Tutorial;
        var isAskingForBuddyCode = Step == RegisterStep.S2_AskingForBuddyCode;
        _S2Message?.IsActive = isAskingForBuddyCode;
        _S2Spacer?.IsActive = isAskingForBuddyCode;
        _S2BudyCodeInputField?.IsActive = isAskingForBuddyCode;
        // The third page shows either the figures or the progress text: the figures need an answer
        // that has arrived without a refusal.
        var isShowingStats = Step == RegisterStep.S3_ServerStats && !IsWaitingForServer && !HasDenialReason;
        _S3ProgressMLL?.IsActive = Step == RegisterStep.S3_ServerStats && !isShowingStats;
        foreach (var part in new IView?[] { _S3Message, _S3ServerGameTime, _S3ServerSettlements })
            part?.Widget.IsActive = isShowingStats;

        if (Step == RegisterStep.S3_ServerStats)
            UpdateProgressS3();
        if (Step == RegisterStep.S4_AdaptSettlement)
        {
            // Leaving the third page stops the clock, since OnFrame advances it only while it is
            // set.
            ServerGameTime = null;
            // The place is checked first because UpdateProgressS4 shows the reason and then
            // empties it. The rows follow further down, once it is known whether a text takes
            // their place.
            CheckTooClose();
            UpdateProgressS4();
            FollowCamera();
        }

        ShowS4Rows();
        UpdateAcceptButton();
    }

    public void UpdateProgressS3()
    {
        // Until the server has told a count, the text says that it is searching. With 40 of 120
        // settlements in, it becomes the receiving text with "40" and "120".
        if (IsWaitingForServer && SettlementCount <= 0)
            ShowProgress(_S3ProgressMLL, "Dialog.Register.Step3.Searching", NormalColor);
        else if (IsWaitingForServer)
            ShowProgress(_S3ProgressMLL, "Dialog.Register.Step3.Receiving", NormalColor, Decimal(SettlementsReceived),
                Decimal(SettlementCount));
        else if (!HasDenialReason)
            ShowServerStats();
        else
            ShowProgress(_S3ProgressMLL, "Dialog.Register.Step3." + DenialReason, CriticalColor);
    }

    public string GetBuddyCode() => _S2BudyCodeInputField?.Text ?? "";

    public string GetPasswordHash() => HashOf(_S4PasswordInputField);

    /// <summary>The settlement moves to where the camera looks.</summary>
    public void SetSettlementCoord(PlanetaryCoord pCoord)
    {
        Settlement?.Coord = new PlanetaryCoord(pCoord);
        WriteCoordFields(pCoord);
        CheckTooClose();
        UpdateElevation();
        UpdateProgressS4();
        ShowS4Rows();
        UpdateAcceptButton();
    }

    public void NameChanged()
    {
        var name = _S4SettlementNameInputField?.Text ?? "";
        // The marker may have been destroyed with the globe while the panel still refers to it;
        // the settlement takes the name either way.
        if (SettlementMarker is { IsDestroyed: false } marker)
        {
            marker.Location.Name = name;
            marker.UpdateVC();
        }

        Settlement?.Name = name;
        // A refusal of the old name says nothing about the new one. Other reasons stay and are
        // shown by the next call.
        if (DenialReason is nameof(NetworkMessageId.RegDenialReason.SettlementNameRude)
            or nameof(NetworkMessageId.RegDenialReason.SettlementNameExists))
            DenialReason = null;
        UpdateProgressS4();
        ShowS4Rows();
        UpdateAcceptButton();
    }

    public void PasswordChanged()
    {
        // The mismatch stays in DenialReason, since no progress text is shown here: the inputs
        // remain visible, the labels turn critical and IsSettlementComplete refuses.
        CheckPasswords();
        ColorPasswords();
        UpdateAcceptButton();
    }

    /// <summary>The camera flies to the typed place; meanwhile its own pans must not overwrite the fields.</summary>
    public void CoordChangedByInputField()
    {
        if (IsBlockingUpdateOfCoordInputFields)
            return;

        var (lat, lon) = (Latitude, Longitude);
        EngineLog.Info(string.Format(CultureInfo.InvariantCulture,
            "CoordChangedByInputField - lat={0}, lon={1}", lat, lon));
        try
        {
            // Has to come before the flight starts, otherwise the pans along the way would reach
            // SetSettlementCoord and replace the typed value with places in between.
            StopFollowingPans();
            TarqCamera?.StartAnimation(new PlanetaryCoord(lon, lat), TarqCamera.ZoomRadius, CAMERA_SPEED);
            // The settlement takes the typed place at once, without waiting for the camera, so
            // that the elevation and the distance check below already apply to it.
            Settlement?.Coord = new PlanetaryCoord(lon, lat);
            UpdateElevation();
            CheckTooClose();
        }
        catch (Exception failure)
        {
            // A failure is only logged, and the refresh below still runs, so the page keeps
            // reacting to input.
            EngineLog.Warning($"CoordChangedByInputField - {failure}");
        }

        UpdateProgressS4();
        ShowS4Rows();
        UpdateAcceptButton();
    }

    /// <summary>
    /// The flight to typed coordinates has ended: the fields show them with one decimal, and everyone who follows
    /// the camera hears of the place, the client's marker among them.
    /// </summary>
    public void CameraAnimationFinished()
    {
        // Read before the fields are rewritten, so a typed 12.34 is announced as such although the
        // field then shows 12.3.
        var coord = new PlanetaryCoord(Longitude, Latitude);
        WriteCoordFields(coord);
        // Announced before FollowPans subscribes again, so that the panel does not handle its own
        // announcement and repeat the work of SetSettlementCoord.
        TarqCamera?.AnnouncePan(coord);
        FollowPans();
    }

    public void ShowElevationMapClicked() =>
        TarqController?.ShowGlobeHeightMap(_S4ShowElevationMapToggle?.IsOn ?? false);

    public void CheckOtherSettlements()
    {
        // Only the fourth page deals with the place. On the third page, UpdateProgressS4 would
        // wipe a reason that is still being shown there.
        if (Step != RegisterStep.S4_AdaptSettlement)
            return;

        CheckTooClose();
        UpdateProgressS4();
        ShowS4Rows();
        UpdateAcceptButton();
    }

    public void EnableLatLonInput(bool pIsEnabled)
    {
        _S4LatitudeInputField?.IsInteractable = pIsEnabled;
        _S4LongitudeInputField?.IsInteractable = pIsEnabled;
    }

    /// <summary>
    /// Nothing can be accepted while the server is awaited, and a step not named here refuses as
    /// well.
    /// </summary>
    public override bool IsInputValid() => !IsWaitingForServer && Step switch
    {
        RegisterStep.S1_Tutorial or RegisterStep.S2_AskingForBuddyCode => true,
        RegisterStep.S3_ServerStats => !HasDenialReason,
        RegisterStep.S4_AdaptSettlement => IsSettlementComplete(),
        _ => false,
    };

    protected override void OnFrame()
    {
        if (ServerGameTime is { } clock)
        {
            clock.AdvanceGameTime();
            ShowServerGameTime();
        }

        ResumeFollowingAfterInterruptedFlight();
        // The countdown rests while the server is awaited, so the connecting text stays for as
        // long as the answer takes.
        if (!IsShowingS4Progress || IsWaitingForServer || S4ProgressCounter <= 0)
            return;

        S4ProgressCounter -= Clock.FrameSeconds;
        // Only the rows are swapped back when the time is up; the old text stays in its hidden
        // widget until it is next written or cleared.
        if (S4ProgressCounter <= 0)
        {
            IsShowingS4Progress = false;
            ShowS4Rows();
        }
    }

    protected override void OnDestroyed()
    {
        // The camera can outlive the panel, and a handler left behind would keep a destroyed panel
        // reacting to its pans and flights.
        StopFollowingPans();
        if (TarqCamera is { } camera && HasRegisteredCameraAnimationFinished)
            camera.CameraAnimationFinished -= CameraAnimationFinished;
        HasRegisteredCameraAnimationFinished = false;
    }
}
