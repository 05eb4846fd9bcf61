/*
 * Holds the working parts that the panel's public methods call. The checks leave their verdict in
 * DenialReason, UpdateProgressS4 turns it into a timed text and empties it, and ShowS4Rows then
 * swaps the inputs for that text or back. Callers must keep that order: check, progress, rows. The
 * camera is followed through two events, each guarded by a flag: pans are dropped while the camera
 * flies to typed coordinates and taken up again afterwards, while the end of a flight stays
 * subscribed until the panel is destroyed.
 */
using System.Globalization;
using Lib.LowLevelNet;
using static Tarq.Client.ViewController.DialogBoxController.OnlineInputs;

namespace Tarq.Client.ViewController.DialogBoxController;

// The pages' shape, the checks of the fourth page, and how it follows the globe camera.
public sealed partial class RegisterPanelController
{
    private const string SETTLEMENTS_TEMPLATE = "Dialog.Register.Step3.Settlements.Template";
    private const string GAME_TIME_TEMPLATE = "Dialog.Register.Step3.GameTime.Template";

    /// <summary>
    /// Builds the rows of the pages into one column and stores each in its field; UpdatePanel later
    /// decides which are visible. The input handlers are bound here, so they can fire before
    /// InitPanel has supplied a settlement, and they allow for its absence.
    /// </summary>
    public static RegisterPanelController Create()
    {
        var panel = new RegisterPanelController();
        return panel.Hosting(Column(
            panel._S1Message = Paragraph("Dialog.Register.Step1.Message"),
            panel._S2Message = Paragraph("Dialog.Register.Step2.Message"),
            panel._S2Spacer = Space(Theme.WIDE_GAP),
            panel._S2BudyCodeInputField = TextField().With(field => field.Placeholder.Text = ""),
            panel._S3Message = Paragraph("Dialog.Register.Step3.Message"),
            panel._S3ServerSettlements = Row(Caption("Dialog.Register.Step3.Settlements"),
                panel._S3ServerSettlementsValue = Figure()).Items(Align.Center),
            panel._S3ServerGameTime = Row(Caption("Dialog.Register.Step3.GameTime"),
                panel._S3ServerGameTimeValue = Figure()).Items(Align.Center),
            panel._S3ProgressMLL = Text(),
            panel._S4SettlementName = FieldRow("Dialog.Register.Step4.Name",
                panel._S4SettlementNameInputField = TextField(panel.NameChanged)),
            panel._S4Password = FieldRow("Dialog.Register.Step4.Password",
                panel._S4PasswordInputField = PasswordField(panel.PasswordChanged)),
            panel._S4PasswordRetype = FieldRow("Dialog.Register.Step4.PasswordRetype",
                panel._S4PasswordRetypeInputField = PasswordField(panel.PasswordChanged)),
            panel._S4Latitude = FieldRow("Dialog.Register.Step4.Latitude",
                panel._S4LatitudeInputField = TextField(panel.CoordChangedByInputField)),
            panel._S4Longitude = FieldRow("Dialog.Register.Step4.Longitude",
                panel._S4LongitudeInputField = TextField(panel.CoordChangedByInputField)),
            panel._S4Elevation = FieldRow("Dialog.Register.Step4.Elevation",
                (panel._S4ElevationValue = Figure()).Widget),
            panel._S4ShowElevation = FieldRow("Dialog.Register.Step4.ShowElevation",
                panel._S4ShowElevationMapToggle = Toggle(panel.ShowElevationMapClicked)),
            panel._S4ProgressMLL = Text()).Gap(Theme.GAP));
    }

    /// <summary>
    /// Reads by the same culture that OneDecimal writes with, so that a value the panel wrote can
    /// be read back. Text that is no number, such as a lone minus sign, counts as 0.
    /// </summary>
    private static float ParseOrZero(TextField? pField) =>
        float.TryParse(pField?.Text, NumberStyles.Float, CultureInfo.CurrentCulture, out var value) ? value : 0;

    private static string Decimal(int pValue) => pValue.ToString(CultureInfo.InvariantCulture);

    private static string OneDecimal(float pValue) => pValue.ToString("0.0", CultureInfo.CurrentCulture);

    /// <summary>
    /// A character stays when the text that it makes is a number within the limit. A minus sign that makes no number
    /// yet stays as well, so that a sign can begin a value.
    /// </summary>
    private char FilterCoord(TextField? pField, string pText, int pCharIndex, char pAddedChar, float pLimit)
    {
        // While the panel writes the fields itself, characters pass unchecked. A latitude of 80
        // taken from the camera is thus not cut down by the typing limit of 75.
        if (IsSuppressingValidationOfCoordInputFields || pField is null)
            return pAddedChar;

        // The check runs on the text as it would become. With "7" in the latitude field, adding
        // "5" makes 75 and stays, while adding "6" makes 76 and is dropped by returning the null
        // character.
        var forecast = EngineUtils.GetInputFieldForecast(pField, pText, pCharIndex, pAddedChar);
        if (!float.TryParse(forecast, NumberStyles.Float, CultureInfo.CurrentCulture, out var value))
            return pAddedChar == '-' ? pAddedChar : '\0';
        return Math.Abs(value) > pLimit ? '\0' : pAddedChar;
    }

    /// <summary>
    /// Shows a place without setting off CoordChangedByInputField, which would start a camera
    /// flight in answer to the panel's own writing. The fields are rounded: 12.34 becomes 12.3, so
    /// Latitude and Longitude read back less exactly than the coordinate given.
    /// </summary>
    private void WriteCoordFields(PlanetaryCoord pCoord)
    {
        (IsBlockingUpdateOfCoordInputFields, IsSuppressingValidationOfCoordInputFields) = (true, true);
        _S4LatitudeInputField?.Text = OneDecimal(pCoord.Lat);
        _S4LongitudeInputField?.Text = OneDecimal(pCoord.Lon);
        (IsBlockingUpdateOfCoordInputFields, IsSuppressingValidationOfCoordInputFields) = (false, false);
    }

    /// <summary>Whether another known settlement lies within the spacing of the settlement's place.</summary>
    private bool CheckTooClose()
    {
        // With no settlement or no list to compare against, the place counts as free and
        // DenialReason is left alone.
        if (Settlement is not { } settlement || KnownSettlements is not { } known)
            return false;

        // The globe's own radius is preferred; the constant serves until a globe controller is
        // set.
        var radius = TarqController?.RadiusReal ?? TarqData.PlanetRadiusReal;
        if (known.GetClosestTarqLocation(
            settlement.Coord, TarqData.SettlementSpacing, radius, null, settlement) is not null)
        {
            DenialReason = OTHER_SETTLEMENT_TOO_CLOSE;
            return true;
        }

        // The two checks call each other but cannot loop: CheckPasswords calls back only while the
        // reason is a password mismatch, and here it is the distance. If the passwords differ,
        // that call puts its own reason in place of this one.
        if (DenialReason == OTHER_SETTLEMENT_TOO_CLOSE && !CheckPasswords())
            DenialReason = null;
        return false;
    }

    /// <summary>Each check clears only its own reason, and only when the other one has nothing to say.</summary>
    private bool CheckPasswords()
    {
        var password = _S4PasswordInputField?.Text ?? "";
        // An empty first password is no mismatch, even when the second field has text;
        // IsSettlementComplete is what asks for a password.
        if (password != "" && password != (_S4PasswordRetypeInputField?.Text ?? ""))
        {
            DenialReason = PASSWORD_MISMATCH;
            return true;
        }

        if (DenialReason == PASSWORD_MISMATCH && !CheckTooClose())
            DenialReason = null;
        return false;
    }

    private void ColorPasswords()
    {
        // Reads the outcome of CheckPasswords from DenialReason, so it has to run before
        // UpdateProgressS4 empties that.
        var color = DenialReason == PASSWORD_MISMATCH ? CriticalColor : NormalColor;
        _S4PasswordText?.Color = color;
        _S4PasswordRetypeText?.Color = color;
    }

    private void UpdateElevation()
    {
        // Without a settlement or a globe, Altitude and the shown text keep their last values.
        if (Settlement is null || TarqController is null)
            return;

        Altitude = TarqController.GetElevationLowRes(Settlement.Coord);
        _S4ElevationValue?.Show("Dialog.ChooseLandingSite.Elevation.Template", Altitude);
    }

    /// <summary>A text shown here is a denial consumed: afterwards the reason is gone.</summary>
    private void UpdateProgressS4()
    {
        // Waiting outranks a denial. On any other step, or with nothing to report, the text is
        // emptied and the inputs may return.
        var isAdapting = Step == RegisterStep.S4_AdaptSettlement;
        if (isAdapting && IsWaitingForServer)
            ShowS4Progress("Dialog.Register.Step4.Connecting", NormalColor);
        else if (isAdapting && HasDenialReason)
            ShowS4Progress("Dialog.Register.Step4." + DenialReason, CriticalColor);
        else
        {
            Clear(_S4ProgressMLL);
            IsShowingS4Progress = false;
        }

        DenialReason = null;
    }

    private void ShowS4Progress(string pKey, Color pColor)
    {
        // Each call starts the display time anew, so a repeated denial is shown for its full
        // length again.
        ShowProgress(_S4ProgressMLL, pKey, pColor);
        (IsShowingS4Progress, S4ProgressCounter) = (true, S4DisplayTime);
    }

    /// <summary>
    /// Inputs and progress text never show together, and outside the fourth step both are hidden.
    /// It reads IsShowingS4Progress, so call it after UpdateProgressS4.
    /// </summary>
    private void ShowS4Rows()
    {
        var isAdapting = Step == RegisterStep.S4_AdaptSettlement;
        foreach (var row in S4Rows)
            row?.IsActive = isAdapting && !IsShowingS4Progress;
        _S4ProgressMLL?.IsActive = isAdapting && IsShowingS4Progress;
    }

    private void ShowServerStats()
    {
        var index = new ServerAddress(Settings.TarqServerAddress).Index;
        _S3Message?.Show("Dialog.Register.Step3.Message", Decimal(index));
        _S3ServerSettlementsValue?.Show(SETTLEMENTS_TEMPLATE, SettlementCount);
        ShowServerGameTime();
    }

    /// <summary>The server's clock in its own text form; empty while the server has not told it.</summary>
    private void ShowServerGameTime()
    {
        if (ServerGameTime is { } clock)
            _S3ServerGameTimeValue?.Show(GAME_TIME_TEMPLATE, clock.ToString());
        else
            Clear(_S3ServerGameTimeValue);
    }

    private bool IsSettlementComplete()
    {
        // The retyped password is missing from this list because the comparison below covers it:
        // it must equal a password that is not empty.
        var texts =
            new[] { _S4SettlementNameInputField, _S4LatitudeInputField, _S4LongitudeInputField, _S4PasswordInputField };
        return texts.All(field => !string.IsNullOrEmpty(field?.Text))
            && _S4PasswordInputField?.Text == _S4PasswordRetypeInputField?.Text && !HasDenialReason
            && Math.Abs(Latitude) <= LATITUDE_LIMIT && Math.Abs(Longitude) <= LONGITUDE_LIMIT;
    }

    private void FollowCamera()
    {
        FollowPans();
        // UpdatePanel comes here again and again on the fourth step; the flag keeps the handler
        // from being added twice and run twice for one flight.
        if (TarqCamera is { } camera && !HasRegisteredCameraAnimationFinished)
        {
            camera.CameraAnimationFinished += CameraAnimationFinished;
            HasRegisteredCameraAnimationFinished = true;
        }
    }

    private void FollowPans()
    {
        if (TarqCamera is not { } camera || HasRegisteredCameraWasPanned)
            return;

        camera.CameraWasPanned += SetSettlementCoord;
        HasRegisteredCameraWasPanned = true;
    }

    private void StopFollowingPans()
    {
        if (TarqCamera is { } camera && HasRegisteredCameraWasPanned)
            camera.CameraWasPanned -= SetSettlementCoord;
        // Cleared even when there is no camera, so that FollowPans can subscribe once one is set.
        HasRegisteredCameraWasPanned = false;
    }

    /// <summary>
    /// A pan by the player halts the flight to typed coordinates before it ends. The panel then follows the camera
    /// again from where it stands, so that the marker and the settlement's place stay together.
    /// </summary>
    private void ResumeFollowingAfterInterruptedFlight()
    {
        // On the fourth step the panel is normally subscribed to pans, so a missing subscription
        // points to a flight to typed coordinates. If the camera is no longer animating either,
        // that flight has stopped without CameraAnimationFinished taking up the pans again.
        if (Step != RegisterStep.S4_AdaptSettlement || HasRegisteredCameraWasPanned
            || TarqCamera is not { IsAnimationActive: false } camera)
            return;

        FollowPans();
        // PlanetaryCoord takes the longitude first, the reverse of the order in which the fields
        // stand on the page.
        SetSettlementCoord(new PlanetaryCoord(camera.PanLon, camera.PanLat));
    }
}
