using System.Globalization;
using System.Numerics;

namespace Tarq.Client;

// The screen: its orientation and size, the UI scale, the fade-in and the debug read-outs.
public sealed partial class Client
{
    /// <summary>The shown panel that a turn of the screen rebuilds, and the operation that rebuilds it.</summary>
    private (DialogBoxPanel Panel, SimpleCallback Reopen)? mLayoutDialog;

    public void OnOrientationChanged(ScreenOrientation pNewOrientation)
    {
        ScreenResolution = Device.ScreenSize;
        RenewDebugFooter(pNewOrientation);
        if (pNewOrientation == ScreenOrientation)
            return;

        ScreenOrientation = pNewOrientation;
        ReopenForNewLayout();
        if (ViewLib.IsTitleBarOnly(GuiMode))
            SetGuiMode(TitleBarMode);
        else if (ViewLib.IsDetails(GuiMode))
            SetGuiMode(DetailsMode);
        if (IsRegistering)
            AlignRegisterDialogAndTarqCameraToScreenOrientation();
    }

    public void ResolutionChanged(Vector2 pNewResolution)
    {
        ScreenResolution = pNewResolution;
        OnOrientationChanged(pNewResolution.X > pNewResolution.Y
            ? ScreenOrientation.LandscapeLeft
            : ScreenOrientation.Portrait);
    }

    /// <summary>The stored scale; a scale that cannot be (none, or 0) gives way to the device's default.</summary>
    public void SetUiScale(float pNewUiScale) => ApplyUiScale(pNewUiScale, pStore: true);

    private void ApplyUiScale(float pNewUiScale, bool pStore)
    {
        var scale = pNewUiScale > 0 ? pNewUiScale : ViewLib.GetDefaultUiScale();
        foreach (var canvas in new[] { _FrontCanvas, _UiCanvas })
        {
            if (canvas is null)
                continue;

            canvas.UiScale = scale;
            canvas.Layout();
        }

        if (pStore)
            Settings.UiScale = scale;
        Logger.Info("Set UI scale to x{0}", scale);
    }

    public void FadeIn() => _Fader?.StartFader(Color.BLACK, Color.BLACK.WithAlpha(0), 0.03f);

    public void UpdateFPSIndicator(double pLastInitSeconds, double pLastUpdateSeconds) =>
        _DebugReadouts?.SetTimes(pLastInitSeconds, pLastUpdateSeconds);

    private void RenewDebugFooter(ScreenOrientation pOrientation)
    {
        var scale = _FrontCanvas?.ScaleFactor ?? 1;
        _DebugReadouts?.SetFooter(
            string.Format(CultureInfo.InvariantCulture, "o={0}, r={1}, scf={2:0.###}, dpi={3}",
                pOrientation, $"({Device.ScreenSize.X}, {Device.ScreenSize.Y})", scale, Device.Facts.Dpi),
            $"sa={Device.SafeArea}",
            $"v {VersionIndicator.GetUnifiedVersionString()}.{BuildNumber}");
    }

    /// <summary>The dialogs whose layout follows the screen are opened anew; any other keeps its layout.</summary>
    private void ReopenForNewLayout()
    {
        if (DialogBox.IsShowing && DialogBox.IsCustom && mLayoutDialog is { } dialog
            && DialogBox.CustomPanel == dialog.Panel)
            dialog.Reopen();
    }

    /// <summary>Shows a dialog with its own panel, and remembers how to open it anew for another layout.</summary>
    private void ShowLayoutDialog(DialogBoxPanel pPanel, SimpleCallback pReopen, SimpleCallback pShow)
    {
        pShow();
        mLayoutDialog = (pPanel, pReopen);
    }
}
