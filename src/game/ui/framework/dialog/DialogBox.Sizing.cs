/*
 * Works out how large the dialog is and where it stands, and moves a visible dialog between the
 * flexible and the fixed variant. Screen and safe area measures are divided by the canvas scale
 * before margins are taken off. SetSizeModesInternal picks the variant, sizes it and places it on
 * both axes; PrepareDialog uses it for a new dialog, SetSizeModes for one that shows, and
 * CheckHeight for one that has grown too high. Whoever changes the variant must then move the
 * payload and refill the title, header and buttons.
 */
namespace Lib.EngineComponents;

// Sizes in canvas units, from the screen, its safe area and the view library's dialog sizes.
public sealed partial class DialogBox
{
    /// <summary>
    /// Divides screen measures into canvas units; 1 until Init supplies a canvas.
    /// </summary>
    private float Scale => Canvas?.ScaleFactor ?? 1;

    private Rect SafeArea => CanvasSafeArea?.GetSafeArea() ?? Device.SafeArea;

    public static float GetWidth(DialogBoxWidthMode pWidthMode) => pWidthMode switch
    {
        DialogBoxWidthMode.HalfCenter or DialogBoxWidthMode.HalfLeft or DialogBoxWidthMode.HalfRight =>
            GetDialogWidthHalf(),
        DialogBoxWidthMode.Broad => GetDialogWidthBroad(),
        DialogBoxWidthMode.Max => GetDialogWidthMax(),
        _ => GetDialogWidthNormal(),
    };

    /// <summary>From the full screen width less one margin, not two.</summary>
    public static float GetDialogWidthHalf() => (Ready.ScreenWidth - Ready.ScreenMargin) * 0.5f;

    /// <summary>
    /// Capped by the screen: at a screen width of 1000 and a margin of 20, a normal width of 1200
    /// becomes 960.
    /// </summary>
    public static float GetDialogWidthNormal() => Math.Min(Ready.WidthNormal, GetDialogWidthMax());

    public static float GetDialogWidthBroad() => Math.Min(Ready.WidthBroad, GetDialogWidthMax());

    public static float GetDialogWidthMax() => Ready.ScreenWidth - 2 * Ready.ScreenMargin;

    /// <summary>Re-sizes the dialog that shows, and moves its content when the variant changes.</summary>
    public static void SetSizeModes(DialogBoxWidthMode pWidthMode, DialogBoxHeightMode pHeightMode)
    {
        var box = Ready;
        // Taken before the resize, which changes IsFixedHeight and with it what Current refers to.
        var (wasFixed, payload) = (box.IsFixedHeight, box.Payload);
        box.SetSizeModesInternal(pWidthMode, pHeightMode);
        if (wasFixed == box.IsFixedHeight || payload is null || box.Param is null)
            return;

        // Current is now the other variant. Its leftovers go, the payload is spared and then moved
        // in; unlike FillVariant, this path runs no show hooks.
        DialogVariant.Empty(box.Current.Content, payload.Get<Component>());
        DialogVariant.Empty(box.Current.Header, box.Param.CustomHeader);
        box.Current.Content.Add(payload);
        box.ShowTitle();
        box.ShowHeader();
        box.ShowButtons();
    }

    /// <summary>
    /// With a safe area 800 high, a scale of 2 and a margin of 20, a half mode gives (400 - 20) *
    /// 0.5 = 190 and FixedMax gives 360. Flexible modes have no set height and throw.
    /// </summary>
    public float GetFixedHeight(DialogBoxHeightMode pHeightMode) => pHeightMode switch
    {
        DialogBoxHeightMode.FixedHalfCenter or DialogBoxHeightMode.FixedHalfTop
            or DialogBoxHeightMode.FixedHalfBottom =>
            (SafeArea.Height / Scale - ScreenMargin) * 0.5f,
        DialogBoxHeightMode.FixedMax => SafeArea.Height / Scale - 2 * ScreenMargin,
        _ => throw new ArgumentException($"Height mode '{pHeightMode}' not supported!"),
    };

    private float ScreenWidth => Device.ScreenSize.X / Scale;

    private void SetSizeModesInternal(DialogBoxWidthMode pWidthMode, DialogBoxHeightMode pHeightMode)
    {
        // Relies on the enum's order: values up to FlexBottom (2) are flexible, those from 3 on
        // fixed. A new mode has to be inserted on the right side of that border.
        IsFixedHeight = pHeightMode > DialogBoxHeightMode.FlexBottom;
        Fix.Dialog.IsActive = IsFixedHeight;
        Flex.Dialog.IsActive = !IsFixedHeight;
        var dialog = Current.Dialog;
        if (IsFixedHeight)
        {
            dialog.Height(GetFixedHeight(pHeightMode));
            Place(dialog, 1, pHeightMode switch
            {
                DialogBoxHeightMode.FixedHalfTop => 1,
                DialogBoxHeightMode.FixedHalfBottom => 0,
                _ => 0.5f,
            });
        }
        else
        {
            (dialog.PreferredHeight, dialog.MinHeight) = (null, 0);
            Place(dialog, 1, pHeightMode switch
            {
                DialogBoxHeightMode.FlexTop => 1,
                DialogBoxHeightMode.FlexBottom => 0,
                _ => 0.5f,
            });
        }

        dialog.Width(GetWidth(pWidthMode));
        Place(dialog, 0, pWidthMode switch
        {
            DialogBoxWidthMode.HalfLeft => 0,
            DialogBoxWidthMode.HalfRight => 1,
            _ => 0.5f,
        });
    }

    /// <summary>Anchors and pivots one axis at a fraction of the parent; an edge is inset by the margin.</summary>
    private void Place(Widget pDialog, int pAxis, float pFraction)
    {
        // The inset points inwards: with a margin of 20, fraction 1 on the vertical axis puts the
        // pivot on the top edge and the position at -20.
        var inset = pFraction switch { 0 => ScreenMargin, 1 => -ScreenMargin, _ => 0 };
        // One axis is changed in local values and the other is written back as it was, so the
        // vertical and horizontal calls do not disturb each other.
        var (anchorMin, anchorMax, pivot, position) =
            (pDialog.AnchorMin, pDialog.AnchorMax, pDialog.Pivot, pDialog.Position);
        anchorMin[pAxis] = anchorMax[pAxis] = pivot[pAxis] = pFraction;
        position[pAxis] = inset;
        (pDialog.AnchorMin, pDialog.AnchorMax, pDialog.Pivot, pDialog.Position) =
            (anchorMin, anchorMax, pivot, position);
    }

    /// <summary>
    /// The same limit as the FixedMax height, so a dialog that exceeds it fits after the switch.
    /// </summary>
    private bool IsTooHigh => Current.Dialog.Height > SafeArea.Height / Scale - 2 * ScreenMargin;

    /// <summary>A flexible dialog that turned out too high becomes a scrolling one, on its second frame.</summary>
    private void CheckHeight()
    {
        if (!IsFixedHeight && IsTooHigh)
        {
            SetSizeModesInternal(Param!.WidthMode, DialogBoxHeightMode.FixedMax);
            DialogVariant.Empty(Current.Content, mCustomPanel);
            DialogVariant.Empty(Current.Header, Param.CustomHeader);
            // Passing false keeps the payload, so the message or panel is moved and not built
            // anew.
            FillVariant(pIsNewDialog: false);
        }

        if (Current.Dialog.Width > SafeArea.Width / Scale - 2 * ScreenMargin)
            Current.Dialog.Width(GetDialogWidthMax());
        IsHeightCheckDone = true;
    }

    /// <summary>Keeps the header's right edge in line with the content beside the scrollbar.</summary>
    private void PadHeader()
    {
        var scrollbar = Fix.Scroll!.Scrollbar;
        var padding = IsFixedHeight && scrollbar.IsActive ? (int)scrollbar.GetWidth() : 0;
        var header = Param!.CustomHeader!.Widget;
        // Runs on each frame for such a header, so the padding is assigned only when it differs.
        if (header.Padding.Right != padding)
            header.Padding = header.Padding with { Right = padding };
    }
}
