namespace Lib.EngineComponents;

/// <summary>Describes one dialog: its title, its header and body, its buttons, its size and its colour.</summary>
public sealed class DialogBoxParameters
{
    /// <summary>
    /// The defaults; the colour is the dialog's, so a record is made only after the dialog was set up.
    /// </summary>
    public DialogBoxParameters() => Color = DialogBox.Instance?._NormalTextColor ?? Theme.TEXT;

    public DialogBoxParameters(
        string? pTitleIcon, string? pTitleText, DialogBoxHeader? pCustomHeader, bool pCustomHeaderAdaptToContentWidth,
        string? pMessageText, DialogBoxPanel? pCustomPanel, BooleanReturnCallback? pUpdateCustomPanel,
        string? pButton1Text, SimpleCallback? pOnButton1Clicked, string? pButton2Text,
        SimpleCallback? pOnButton2Clicked,
        DialogBoxWidthMode pWidthMode, DialogBoxHeightMode pHeightMode, Color pColor, bool pAllowBackgroundClicks)
    {
        (TitleIcon, TitleText, CustomHeader, CustomHeaderAdaptToContentWidth) =
            (pTitleIcon, pTitleText, pCustomHeader, pCustomHeaderAdaptToContentWidth);
        (MessageText, CustomPanel, UpdateCustomPanel) = (pMessageText, pCustomPanel, pUpdateCustomPanel);
        (Button1Text, OnButton1Clicked, Button2Text, OnButton2Clicked) =
            (pButton1Text, pOnButton1Clicked, pButton2Text, pOnButton2Clicked);
        (WidthMode, HeightMode, Color, AllowBackgroundClicks) =
            (pWidthMode, pHeightMode, pColor, pAllowBackgroundClicks);
    }

    /// <summary>Empty hides the title and the space below it.</summary>
    public string? TitleText { get; set; }

    /// <summary>The sprite path of the title's icon; empty hides it.</summary>
    public string? TitleIcon { get; set; }

    public DialogBoxHeader? CustomHeader { get; set; }

    /// <summary>The header keeps clear of the content's scrollbar.</summary>
    public bool CustomHeaderAdaptToContentWidth { get; set; }

    /// <summary>The message, shown when there is no custom panel.</summary>
    public string? MessageText { get; set; }

    public DialogBoxPanel? CustomPanel { get; set; }

    /// <summary>Polled every frame while the dialog shows; true closes it.</summary>
    public BooleanReturnCallback? UpdateCustomPanel { get; set; }

    public bool AllowBackgroundClicks { get; set; }

    /// <summary>The accept button; empty means no buttons at all.</summary>
    public string? Button1Text { get; set; }

    public SimpleCallback? OnButton1Clicked { get; set; }

    /// <summary>The cancel button; empty hides it.</summary>
    public string? Button2Text { get; set; }

    public SimpleCallback? OnButton2Clicked { get; set; }

    public DialogBoxWidthMode WidthMode { get; set; } = DialogBoxWidthMode.Normal;

    public DialogBoxHeightMode HeightMode { get; set; } = DialogBoxHeightMode.FlexCenter;

    /// <summary>The tint of the title, its icon, the message and the buttons.</summary>
    public Color Color { get; set; }
}
