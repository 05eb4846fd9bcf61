using System.Numerics;

namespace Lib.EngineComponents;

// Controls, the focus, and the safe area.
public static partial class EngineUtils
{
    /// <summary>The template's handler does not hear the change; listeners that code has added do.</summary>
    public static void ChangeDropdownValueWithoutEvent(Dropdown pDropdown, int pIndex) =>
        pDropdown.SetWithoutEvent(pIndex);

    /// <summary>The text that the field will hold once the typed character has replaced its selection.</summary>
    public static string GetInputFieldForecast(TextField pInputField, string pOldText, int pCharIndex, char pAddedChar)
    {
        var (anchor, focus) = (pInputField.SelectionAnchor, pInputField.SelectionFocus);
        var start = anchor == focus ? pCharIndex : Math.Min(anchor, focus);
        return pOldText.Remove(start, Math.Abs(anchor - focus)).Insert(start, $"{pAddedChar}");
    }

    /// <summary>False while the player operates a control of the type.</summary>
    public static bool EventIsFromCode<T>() where T : class => GetEventComponent<T>() is null;

    public static T? GetEventComponent<T>() where T : class => Gui.Focus?.Get<T>();

    public static void SetRect(Widget pWidget, float pLeft, float pTop, float pRight, float pBottom) =>
        (pWidget.OffsetMin, pWidget.OffsetMax) = (new Vector2(pLeft, pBottom), new Vector2(-pRight, -pTop));

    public static Rect GetSafeArea(bool pIsNormalized)
    {
        var (area, screen) = (Device.SafeArea, pIsNormalized ? Device.ScreenSize : Vector2.One);
        return new(area.X / screen.X, area.Y / screen.Y, area.Width / screen.X, area.Height / screen.Y);
    }

    public static void ApplySafeArea(Rect pSafeArea, Widget pWidget)
    {
        pWidget.AnchorMin = pSafeArea.Position / Device.ScreenSize;
        pWidget.AnchorMax = (pSafeArea.Position + pSafeArea.Size) / Device.ScreenSize;
    }
}
