namespace Lib.EngineComponents;

/// <summary>
/// Colours a small action button by whether its action lacks something, and hides it when the player asks.
/// </summary>
public sealed class IconButtonController : Controller
{
    private Button? mButton;
    private Image? mFrameIcon;
    private Image? mButtonIcon;

    public Button Button => mButton ??= (Button)Node;

    /// <summary>An image on the button's own widget, if it is one.</summary>
    public Image? FrameIcon => mFrameIcon ??= Node as Image;

    /// <summary>The first image below the button, hidden ones included.</summary>
    public Image? ButtonIcon =>
        mButtonIcon ??= Node.FindAll<Image>(pIncludeInactive: true).FirstOrDefault(image => image != Node);

    public bool HasShortage { get; private set; }

    /// <summary>The shape of an action button: an icon on a raised square, its controller on it.</summary>
    public static IconButtonController Create(string? pIconPath, System.Action? pClicked)
    {
        var button = IconButton(pIconPath, pClicked, Theme.ICON_BUTTON_SIZE).Attach(new IconButtonController());
        button.SetColor();
        return button;
    }

    /// <param name="pHideContraintedButtons">The player's setting that hides the buttons of actions that lack
    /// something.</param>
    public void SetConstraint(bool pHasShortage, bool pHideContraintedButtons)
    {
        IsActive = !(pHideContraintedButtons && pHasShortage);
        if (!IsActive)
            return;

        HasShortage = pHasShortage;
        SetColor();
    }

    /// <summary>
    /// Colours the icon and the frame: an action that can go ahead in the accent colour, one that lacks something in
    /// the shortage colour. The button's own state colours are switched off.
    /// </summary>
    public void SetColor()
    {
        var color = HasShortage ? EEStatics.TextColorConstraint : Theme.ACCENT;
        ButtonIcon?.Color = color;
        FrameIcon?.Color = color;
        Button.Colors = null;
    }
}
