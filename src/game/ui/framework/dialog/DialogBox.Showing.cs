/*
 * Turns a request for a dialog into a filled, visible box. The message overloads meet in
 * ShowMessage and the custom panel ones in the overload taking a DialogBoxParameters; both end in
 * PrepareDialog on the single instance, which must have been set up by Init. PrepareDialog sets
 * the size modes first, because they decide which variant Current refers to, then empties both
 * variants and lets FillVariant write title, header, body and buttons into the chosen one.
 * CheckHeight also enters FillVariant, to carry a dialog that already shows over to the other
 * variant.
 */
using Tarq.Art;

namespace Lib.EngineComponents;

// Showing a dialog: the static ways in, and how a description becomes title, header, body and buttons.
public sealed partial class DialogBox
{
    /// <summary>
    /// Passes null for the second button, which ShowButtons reads as one centred button, and takes
    /// normal width with a height that follows the text.
    /// </summary>
    public static void Show(string pTitleText, string pMessageText, string pButton1Text,
        SimpleCallback? pOnButton1Clicked) =>
        Show(null, pTitleText, pMessageText, pButton1Text, pOnButton1Clicked, null, null,
            DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);

    /// <summary>
    /// One button again, but with a title icon and the size modes left to the caller.
    /// </summary>
    public static void Show(string? pTitleIcon, string pTitleText, string pMessageText, string pButton1Text,
        SimpleCallback? pOnButton1Clicked, DialogBoxWidthMode pWidthMode, DialogBoxHeightMode pHeightMode) =>
        Show(pTitleIcon, pTitleText, pMessageText, pButton1Text, pOnButton1Clicked, null, null,
            pWidthMode, pHeightMode);

    public static void Show(string pTitleText, string pMessageText, string pButton1Text,
        SimpleCallback? pOnButton1Clicked,
        string? pButton2Text, SimpleCallback? pOnButton2Clicked) =>
        Show(null, pTitleText, pMessageText, pButton1Text, pOnButton1Clicked, pButton2Text, pOnButton2Clicked,
            DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);

    /// <summary>
    /// The normal message overloads all arrive here; it differs from ShowCritical only in the
    /// colour handed on.
    /// </summary>
    public static void Show(string? pTitleIcon, string pTitleText, string pMessageText, string pButton1Text,
        SimpleCallback? pOnButton1Clicked, string? pButton2Text, SimpleCallback? pOnButton2Clicked,
        DialogBoxWidthMode pWidthMode, DialogBoxHeightMode pHeightMode) =>
        ShowMessage(pTitleIcon, pTitleText, pMessageText, pButton1Text, pOnButton1Clicked, pButton2Text,
            pOnButton2Clicked, pWidthMode, pHeightMode, Instance?._NormalTextColor);

    /// <summary>A message in the critical colour, for failures the player must know of.</summary>
    public static void ShowCritical(string? pTitleIcon, string pTitleText, string pMessageText, string pButton1Text,
        SimpleCallback? pOnButton1Clicked, string? pButton2Text, SimpleCallback? pOnButton2Clicked,
        DialogBoxWidthMode pWidthMode, DialogBoxHeightMode pHeightMode) =>
        ShowMessage(pTitleIcon, pTitleText, pMessageText, pButton1Text, pOnButton1Clicked, pButton2Text,
            pOnButton2Clicked, pWidthMode, pHeightMode, Instance?._CriticalTextColor);

    public static void ShowCustom(string pTitleText, DialogBoxPanel pCustomPanel, string? pButton1Text,
        SimpleCallback? pOnButton1Clicked, string? pButton2Text, SimpleCallback? pOnButton2Clicked,
        DialogBoxWidthMode pWidthMode, DialogBoxHeightMode pHeightMode) =>
        ShowCustom(null, pTitleText, pCustomPanel, pButton1Text, pOnButton1Clicked, pButton2Text, pOnButton2Clicked,
            pWidthMode, pHeightMode);

    /// <summary>
    /// Without an update callback the first button closes the dialog itself, and with background
    /// clicks off the cover stops the pointer.
    /// </summary>
    public static void ShowCustom(string? pTitleIcon, string pTitleText, DialogBoxPanel pCustomPanel,
        string? pButton1Text, SimpleCallback? pOnButton1Clicked, string? pButton2Text,
        SimpleCallback? pOnButton2Clicked,
        DialogBoxWidthMode pWidthMode, DialogBoxHeightMode pHeightMode) =>
        ShowCustom(pTitleIcon, pTitleText, pCustomPanel, null, false, pButton1Text, pOnButton1Clicked, pButton2Text,
            pOnButton2Clicked, pWidthMode, pHeightMode);

    /// <param name="pUpdateCustomPanel">Polled every frame; true closes the dialog.</param>
    public static void ShowCustom(string? pTitleIcon, string pTitleText, DialogBoxPanel pCustomPanel,
        BooleanReturnCallback? pUpdateCustomPanel, bool pAllowBackgroundClicks, string? pButton1Text,
        SimpleCallback? pOnButton1Clicked, string? pButton2Text, SimpleCallback? pOnButton2Clicked,
        DialogBoxWidthMode pWidthMode, DialogBoxHeightMode pHeightMode) =>
        ShowCustom(pTitleIcon, pTitleText, null, false, pCustomPanel, pUpdateCustomPanel, pAllowBackgroundClicks,
            pButton1Text, pOnButton1Clicked, pButton2Text, pOnButton2Clicked, pWidthMode, pHeightMode);

    /// <summary>
    /// Gathers the loose arguments into one description. The message text is null since the panel
    /// is the body, and the colour is the normal one, so a critical tint needs the overload that
    /// takes the parameters.
    /// </summary>
    public static void ShowCustom(string? pTitleIcon, string pTitleText, DialogBoxHeader? pCustomHeader,
        bool pCustomHeaderAdaptToContentWidth, DialogBoxPanel pCustomPanel, BooleanReturnCallback? pUpdateCustomPanel,
        bool pAllowBackgroundClicks, string? pButton1Text, SimpleCallback? pOnButton1Clicked, string? pButton2Text,
        SimpleCallback? pOnButton2Clicked, DialogBoxWidthMode pWidthMode, DialogBoxHeightMode pHeightMode) =>
        ShowCustom(new DialogBoxParameters(pTitleIcon, pTitleText, pCustomHeader, pCustomHeaderAdaptToContentWidth,
            null, pCustomPanel, pUpdateCustomPanel, pButton1Text, pOnButton1Clicked, pButton2Text, pOnButton2Clicked,
            pWidthMode, pHeightMode, NormalColor, pAllowBackgroundClicks));

    /// <summary>
    /// Throws InvalidOperationException while no dialog box is set up. The caller's object is kept,
    /// not copied, and is read again when the dialog changes its variant.
    /// </summary>
    public static void ShowCustom(DialogBoxParameters pParameters) => Ready.PrepareDialog(pParameters);

    /// <summary>The progress dialog, which runs the worker and shows how far it has come.</summary>
    public static void ShowProgressBar(ProgressBarWorkerMethod pWorkerMethod) =>
        ProgressBarPanelController.ShowDialog(pWorkerMethod);

    /// <summary>
    /// The fallback lets a description be built without an instance, so that the caller gets the
    /// explanatory exception from Ready and not a null reference.
    /// </summary>
    private static Color NormalColor => Instance?._NormalTextColor ?? Theme.TEXT;

    /// <summary>
    /// Instance is null before Init and again once the box is destroyed with its scene; operations
    /// that cannot do without it go through here.
    /// </summary>
    private static DialogBox Ready => Instance ?? throw new InvalidOperationException("The dialog box is not set up.");

    /// <summary>
    /// Leaves header, panel and update callback empty, so ShowBody takes its message branch. Ready
    /// is evaluated before the arguments, so a missing instance throws before any description is
    /// made.
    /// </summary>
    private static void ShowMessage(string? pTitleIcon, string pTitleText, string pMessageText, string? pButton1Text,
        SimpleCallback? pOnButton1Clicked, string? pButton2Text, SimpleCallback? pOnButton2Clicked,
        DialogBoxWidthMode pWidthMode, DialogBoxHeightMode pHeightMode, Color? pColor) =>
        Ready.PrepareDialog(new DialogBoxParameters(pTitleIcon, pTitleText, null, false, pMessageText, null, null,
            pButton1Text, pOnButton1Clicked, pButton2Text, pOnButton2Clicked, pWidthMode, pHeightMode,
            pColor ?? NormalColor, false));

    /// <summary>
    /// The order matters: the scroll test needs the previous mCustomPanel, which ShowBody replaces
    /// later, and the size modes must be set before anything is written through Current.
    /// </summary>
    private void PrepareDialog(DialogBoxParameters pParameters)
    {
        // Both variants are shared by every dialog: a new one starts at the top, the same panel shown again stays.
        if (pParameters.CustomPanel is null || pParameters.CustomPanel != mCustomPanel)
        {
            Flex.ScrollToTop();
            Fix.ScrollToTop();
        }

        // Kept beyond this call, because the frame update and a change of variant read the header,
        // texts and colour from it again.
        Param = pParameters;
        SetSizeModesInternal(pParameters.WidthMode, pParameters.HeightMode);
        (IsLayoutedOnce, IsHeightCheckDone) = (false, false);
        // The new panel and header are spared because they may already sit in a variant from the
        // last showing, and would otherwise be destroyed just before they are added again.
        EmptyContent(pParameters.CustomPanel, pParameters.CustomHeader);
        FillVariant(pIsNewDialog: true);
    }

    /// <summary>Title, header, body and buttons in the variant in use, then the dialog shows.</summary>
    private void FillVariant(bool pIsNewDialog)
    {
        // Param is set by PrepareDialog before the first call, and a later variant switch reuses
        // it.
        var param = Param!;
        ShowTitle();
        ShowHeader();
        if (pIsNewDialog || Payload is null)
            ShowBody();
        else
            Current.Content.Add(Payload);
        // Must follow ShowBody, which sets the mCustomPanel whose validity decides whether the
        // first button can be pressed.
        ShowButtons();
        UpdateCustomPanel = param.UpdateCustomPanel;
        mCustomPanel?.DialogBoxIsAboutToShow?.Invoke();

        // When clicks may pass, _Background is left as it is; CloseDialogPane likewise brings it
        // back only if the cover blocks the pointer.
        var blocks = !param.AllowBackgroundClicks;
        BackgroundImage!.BlocksPointer = blocks;
        if (blocks)
            _Background?.IsActive = false;
        // IsShowing still holds the earlier state here, so replacing a visible dialog or switching
        // its variant makes no sound.
        if (!IsShowing)
            Audio.Play(Sounds.DialogOpens);

        // Above whatever was put on the canvas since.
        Widget.Index = int.MaxValue;
        IsActive = true;
        IsShowing = true;
        TakeFocusFromBehind();
        WasShown?.Invoke();
    }

    /// <summary>
    /// Writes both the shown and the hidden state of each part, since the variant's widgets are
    /// reused and still carry the previous dialog's settings.
    /// </summary>
    private void ShowTitle()
    {
        var (param, variant) = (Param!, Current);
        variant.Icon.IsActive = !string.IsNullOrEmpty(param.TitleIcon);
        // Beside a title in the normal colour the icon takes the accent; a critical dialog's icon keeps the title's
        // colour.
        if (variant.Icon.IsActive)
        {
            variant.Icon.Sprite = Sprites.Load(param.TitleIcon);
            variant.Icon.Color = param.Color == _NormalTextColor ? Theme.ACCENT : param.Color;
        }

        var hasTitle = !string.IsNullOrEmpty(param.TitleText);
        // An icon alone keeps the row: with an icon and an empty title the row shows, while the
        // label and the spacer are hidden.
        variant.TitleRow.IsActive = hasTitle || variant.Icon.IsActive;
        variant.Title.IsActive = variant.TitleSpacer.IsActive = hasTitle;
        if (hasTitle)
        {
            variant.Title.Label.Color = param.Color;
            variant.Title.Show(param.TitleText!);
        }

        variant.TitleRow.Justify = variant.Icon.IsActive ? Align.Start : Align.Center;
    }

    /// <summary>
    /// Adding the header's widget to the current variant is also what moves it there after a
    /// switch. Without a header the area is switched off.
    /// </summary>
    private void ShowHeader()
    {
        var (header, area) = (Param!.CustomHeader, Current.Header);
        Current.HeaderArea.IsActive = header is not null;
        if (header is not null)
            area.Add(header.Widget);
    }

    private void ShowBody()
    {
        var param = Param!;
        if (param.CustomPanel is not { } panel)
        {
            // A message has no panel, so the last one is destroyed and forgotten; ShowButtons then
            // finds no validity to ask for and enables the first button.
            mCustomPanel?.Node.Destroy();
            mCustomPanel = null;
            var template = ViewLibComponents.instance?.DialogBoxMessagePanelTemplate
                ?? throw new InvalidOperationException("A message is shown before the scene holds its template.");
            var message = Current.Content.AddView(template());
            message.Label.Color = param.Color;
            message.Show(param.MessageText ?? "");
            Payload = message.Widget;
            IsCustom = false;
            return;
        }

        mCustomPanel = panel;
        Payload = Current.Content.AddView(panel).Widget;
        // The handler, Button1SetActive, looks up Current whenever it is called, so after a switch
        // to the other variant it reaches the right button without a new subscription.
        Subscribe(panel);
        IsCustom = true;
    }

    private void ShowButtons()
    {
        var (param, variant) = (Param!, Current);
        // The first text decides for the whole row: a second text given without a first one shows
        // nothing.
        var hasButtons = !string.IsNullOrEmpty(param.Button1Text);
        variant.Separator.IsActive = variant.ButtonPanel.IsActive = hasButtons;
        if (!hasButtons)
            return;

        var hasSecond = !string.IsNullOrEmpty(param.Button2Text);
        Dress(variant.Button1, variant.Button1MLLText, param.Button1Text!, Theme.TEXT_ON_ACCENT, pTintsGround: true);
        variant.ButtonPanel.Justify = hasSecond ? Align.Start : Align.Center;
        Button1Callback = param.OnButton1Clicked;
        // Only the starting state; later changes of the input arrive through the panel's
        // PanelChanged event.
        variant.Button1Controller.SetInteractable(mCustomPanel?.IsInputValid() ?? true);

        variant.Button2.IsActive = hasSecond;
        // Depends on the order of the row's children: the one at index 1 has to appear and vanish
        // together with the second button.
        variant.ButtonPanel.Children[1].IsActive = hasSecond;
        // Cleared when there is no second button, so that a callback from an earlier dialog does
        // not linger.
        Button2Callback = hasSecond ? param.OnButton2Clicked : null;
        if (hasSecond)
        {
            Dress(variant.Button2, variant.Button2MLLText, param.Button2Text!, Theme.TEXT, pTintsGround: false);
            variant.Button2Controller.SetInteractable(true);
        }
    }

    /// <summary>
    /// The dialog's colour is the button's own in its normal state. Beyond the usual text colour, it fills the accept
    /// button and writes the other one's text, so that a critical dialog's buttons show it.
    /// </summary>
    private void Dress(Button pButton, MLLText pText, string pKey, Color pTextColor, bool pTintsGround)
    {
        var color = Param!.Color;
        // Compared with the instance's colour field, not with Theme.TEXT, so changing that field
        // also changes what counts as usual. In a critical dialog the accept button gets a
        // critical ground with its usual text, and the other button gets critical text.
        var isUsual = color == _NormalTextColor;
        if (pTintsGround)
            pButton.Background = isUsual ? Theme.ACCENT : color;
        var text = isUsual || pTintsGround ? pTextColor : color;
        // Only the normal state is replaced and the other state colours stay; a button without
        // colours gets a new set made from the text colour.
        pButton.Colors = pButton.Colors is { } colors ? colors with { Normal = text } : new StateColors(text);
        pText.Show(pKey);
    }
}
