using Tarq.Art;

namespace Lib.EngineComponents;

/// <summary>
/// The application's one modal dialog, driven by static operations. Showing a dialog replaces whatever it showed
/// before: there is never a stack of dialogs. It has a variant whose height follows the content and one whose height
/// is set from the screen and whose content scrolls.
/// </summary>
public sealed partial class DialogBox : Controller
{
    private BooleanCallback? mButton1Enabler;
    private DialogBoxPanel? mSubscribedPanel;

    private DialogBox()
    {
        Flex = DialogVariant.Flexible();
        Fix = DialogVariant.Fixed();
    }

    public static DialogBox? Instance { get; private set; }

    /// <summary>A dialog is visible.</summary>
    public static bool IsShowing { get; private set; }

    /// <summary>The dialog that shows has a custom panel.</summary>
    public static bool IsCustom { get; private set; }

    /// <summary>The custom panel of the current dialog; none for a message.</summary>
    public static DialogBoxPanel? CustomPanel => Instance?.mCustomPanel;

    /// <summary>True while clicks pass the dialog's background to the views behind it.</summary>
    public static bool AllowBackgroundClicks
    {
        get => Instance is { BackgroundImage.BlocksPointer: false };
        set => Instance?.BackgroundImage?.BlocksPointer = !value;
    }

    public DialogVariant Flex { get; }

    public DialogVariant Fix { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>The parameters of the dialog shown last.</summary>
    public DialogBoxParameters? Param { get; private set; }

    public bool IsFixedHeight { get; private set; }

    /// <summary>What the content shows: the message or the custom panel.</summary>
    public Widget? Payload { get; private set; }

    public SimpleCallback? Button1Callback { get; private set; }

    public SimpleCallback? Button2Callback { get; private set; }

    public BooleanReturnCallback? UpdateCustomPanel { get; private set; }

    /// <summary>
    /// Covers the screen behind the dialog; whether it stops the pointer decides whether clicks get through.
    /// </summary>
    public Widget? BackgroundImage { get; private set; }

    public Canvas? Canvas { get; private set; }

    public CanvasSafeArea? CanvasSafeArea { get; private set; }

    public float WidthNormal { get; private set; }

    public float WidthBroad { get; private set; }

    public float HeightNormal { get; private set; }

    public float HeightBroad { get; private set; }

    public float ScreenMargin { get; private set; }

    public bool IsLayoutedOnce { get; private set; }

    public bool IsHeightCheckDone { get; private set; }

    public SimpleCallback? WasShown { get; set; }

    public SimpleCallback? WasHidden { get; set; }

    /// <summary>Hidden while a dialog shows that blocks the views behind; none by default.</summary>
    public Widget? _Background;

    public Color _NormalTextColor = Theme.TEXT;

    public Color _CriticalTextColor = Theme.CRITICAL;

    public Func<ProgressBarPanelController> _ProgressBarPanel = ProgressBarPanelController.Create;

    public Widget _DialogFlexHeight => Flex.Dialog;

    public Widget _DialogFixHeight => Fix.Dialog;

    public MLLText _TitleFlex => Flex.Title;

    public MLLText _TitleFix => Fix.Title;

    public Image _IconFlex => Flex.Icon;

    public Image _IconFix => Fix.Icon;

    public Widget _TitleSpacerFlex => Flex.TitleSpacer;

    public Widget _TitleSpacerFixed => Fix.TitleSpacer;

    public Widget _HeaderFlex => Flex.Header;

    public Widget _HeaderFix => Fix.Header;

    public Widget _ContentFlex => Flex.Content;

    public Widget _ContentFix => Fix.Content;

    public Widget _ButtonPanelFlex => Flex.ButtonPanel;

    public Widget _ButtonPanelFix => Fix.ButtonPanel;

    public Widget _ButtonPanelSeparatorFlex => Flex.Separator;

    public Widget _ButtonPanelSeparatorFix => Fix.Separator;

    public Button _Button1Flex => Flex.Button1;

    public Button _Button1Fix => Fix.Button1;

    public Button _Button2Flex => Flex.Button2;

    public Button _Button2Fix => Fix.Button2;

    public Scrollbar _ScrollbarVertical => Fix.Scroll!.Scrollbar;

    public MLLText Button1MLLText => Current.Button1MLLText;

    public MLLText Button2MLLText => Current.Button2MLLText;

    private DialogVariant Current => IsFixedHeight ? Fix : Flex;

    private DialogBoxPanel? mCustomPanel;

    /// <summary>The dialog with both variants, over the whole screen. <see cref="Init"/> puts it on a canvas.</summary>
    public static DialogBox Create()
    {
        var box = new DialogBox();
        var cover = Layers(box.Flex.Dialog, box.Fix.Dialog).Named("DialogBox");
        cover.BlocksPointer = true;
        foreach (var variant in new[] { box.Flex, box.Fix })
        {
            variant.Button1.Clicked = box.Button1Clicked;
            variant.Button2.Clicked = box.Button2Clicked;
        }

        return box.Hosting(cover);
    }

    /// <summary>
    /// Makes this the dialog of the application, with the view library's sizes, and gives the controls their click;
    /// the dialog is hidden.
    /// </summary>
    public void Init(Canvas pCanvas, float pDialogWidth, float pDialogWidthBroad, float pDialogHeight,
        float pDialogHeightBroad, float pScreenMargin)
    {
        Instance = this;
        (Canvas, CanvasSafeArea) = (pCanvas, pCanvas.Get<CanvasSafeArea>());
        (WidthNormal, WidthBroad, HeightNormal, HeightBroad) =
            (pDialogWidth, pDialogWidthBroad, pDialogHeight, pDialogHeightBroad);
        ScreenMargin = pScreenMargin;

        // The dialog's buttons sound as every control of the interface does.
        Gui.ClickSound = Sounds.Click;
        if (Widget.Parent is null)
            pCanvas.Add(Widget);
        IsActive = false;
        BackgroundImage = Widget;
        IsInitialized = true;

        // A new scene starts without a dialog, whatever the last one showed when it ended.
        IsShowing = IsCustom = false;
        Gui.KeyNotTaken -= AnswerKey;
        Gui.KeyNotTaken += AnswerKey;
    }

    /// <summary>A dialog that ends with its scene shows no more: the next scene starts without one.</summary>
    protected override void OnDestroyed()
    {
        if (Instance != this)
            return;

        Instance = null;
        IsShowing = IsCustom = false;
        Gui.KeyNotTaken -= AnswerKey;
    }

    public static void Hide()
    {
        if (Instance is not { } box)
            return;

        box.CloseDialogPane();
        box.EmptyContent();
    }

    /// <summary>The rectangle of the dialog while one shows.</summary>
    public static Widget? GetDialog() => IsShowing ? Instance?.Current.Dialog : null;

    public static void RenameTitle(string pMLLKey) => Instance?.Current.Title.Show(pMLLKey);

    public static void RenameButton2(string pMLLKey) => Instance?.Current.Button2MLLText.Show(pMLLKey);

    public void Button1SetActive(bool pTrue) => Current.Button1Controller.SetInteractable(pTrue);

    public void Button2SetActive(bool pTrue)
    {
        Current.Button2.IsActive = pTrue;
        Current.Button2Controller.SetInteractable(pTrue);
    }

    public void Button1Clicked()
    {
        if (UpdateCustomPanel is null)
        {
            Unsubscribe();
            CloseDialogPane();
        }

        if (Button1Callback is { } callback)
            callback();
        else if (UpdateCustomPanel is null)
            EmptyContent();
    }

    public void Button2Clicked()
    {
        Unsubscribe();
        CloseDialogPane();
        if (Button2Callback is { } callback)
            callback();
        else if (UpdateCustomPanel is null)
            EmptyContent();
    }

    protected override void OnFrame()
    {
        if (!IsInitialized)
            return;

        if (!IsLayoutedOnce)
        {
            IsLayoutedOnce = true;
            return;
        }

        // A dialog shown in a fixed mode is never checked. A flexible one is checked on its second frame, and again
        // whenever its content grows beyond the screen, as a page does that unfolds more rows.
        if (!IsFixedHeight && (!IsHeightCheckDone || IsTooHigh))
            CheckHeight();
        if (Param is { CustomHeader: not null, CustomHeaderAdaptToContentWidth: true })
            PadHeader();

        if (UpdateCustomPanel is { } update && update())
        {
            Unsubscribe();
            CloseDialogPane();
            EmptyContent();
            UpdateCustomPanel = null;
        }
    }

    private void CloseDialogPane()
    {
        if (!IsShowing)
            return;

        mCustomPanel?.DialogBoxIsAboutToHide?.Invoke();
        IsActive = false;
        if (BackgroundImage is { BlocksPointer: true })
            _Background?.IsActive = true;
        IsShowing = false;
        Audio.Play(Sounds.DialogCloses);
        WasHidden?.Invoke();
    }

    /// <summary>Destroys the content and the header of both variants, and with them the old panel and header.</summary>
    private void EmptyContent(DialogBoxPanel? pSparedPanel = null, DialogBoxHeader? pSparedHeader = null)
    {
        foreach (var variant in new[] { Flex, Fix })
        {
            DialogVariant.Empty(variant.Content, pSparedPanel);
            DialogVariant.Empty(variant.Header, pSparedHeader);
        }

        Payload = null;
    }

    /// <summary>One subscription at a time, however often a dialog is shown again or switches its variant.</summary>
    private void Subscribe(DialogBoxPanel pPanel)
    {
        Unsubscribe();
        (mSubscribedPanel, mButton1Enabler) = (pPanel, Button1SetActive);
        pPanel.PanelChanged += mButton1Enabler;
    }

    private void Unsubscribe()
    {
        mSubscribedPanel?.PanelChanged -= mButton1Enabler;
        (mSubscribedPanel, mButton1Enabler) = (null, null);
    }
}
