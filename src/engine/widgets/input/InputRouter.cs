using System.Numerics;

namespace Lib.Engine;

/// <summary>Hands the player's input to the widget under the pointer or to the one with the focus.</summary>
internal sealed class InputRouter
{
    private readonly Dictionary<int, Press> mPresses = [];
    private Widget[] mHovered = [];
    private Vector2? mMouse;
    private (Vector2? Mouse, long LayoutCount) mHoverCause;

    /// <summary>
    /// Who could take an event that hit the widget, the nearest first, and components before their widget.
    /// </summary>
    public static IEnumerable<T> Takers<T>(Widget? pHit) =>
        pHit?.Lineage().SelectMany(widget => widget.Components.Append<object>(widget)).OfType<T>() ?? [];

    public void Route(InputEvent pEvent)
    {
        // An earlier event of this frame may have changed what lies where.
        Gui.Layout();
        switch (pEvent)
        {
            case PointerEvent pointer:
                Route(pointer);
                break;
            case WheelEvent wheel:
                if (Takers<IScrollHandler>(Gui.WidgetAt(wheel.Position)).FirstOrDefault() is not { } scrolled)
                    break;

                PlayerInput.Claim(wheel);
                scrolled.OnScroll(wheel);
                break;
            case KeyEvent { Key: Key.Tab } tab:
                MoveFocus(tab.Shift ? -1 : 1);
                break;
            case KeyEvent key:
                if (Gui.Focus?.OnKey(key) != true)
                    Gui.OfferKey(key);
                break;
            case TextEvent typed:
                Gui.Focus?.OnText(typed.Text);
                break;
        }
    }

    /// <summary>Follows the mouse, and widgets that move beneath it.</summary>
    public void RefreshHover()
    {
        if (mHoverCause == (mMouse, Gui.LayoutCount))
            return;

        mHoverCause = (mMouse, Gui.LayoutCount);
        var hovered = (mMouse is { } mouse ? Gui.WidgetAt(mouse) : null)?.Lineage().ToArray() ?? [];
        foreach (var left in mHovered.Except(hovered))
            left.IsHovered = false;
        foreach (var entered in hovered.Except(mHovered))
            entered.IsHovered = true;
        mHovered = hovered;
    }

    private static void MoveFocus(int pStep)
    {
        if (Gui.Focus is not { } focus)
            return;

        var scope = focus.Lineage().First(widget => widget.IsFocusScope || widget.ParentWidget is null);
        var controls = scope.FindAll<Control>().Where(control => control.IsInteractable).ToList();
        if (controls.ElementAtOrDefault(controls.IndexOf(focus) + pStep) is not { } next)
            return;

        Gui.IsFocusShown = true;
        Gui.Focus = next;
        next.FindAbove<ScrollView>()?.Reveal(next);
    }

    private void Route(PointerEvent pPointer)
    {
        mMouse = pPointer.IsTouch || pPointer.Phase == PointerPhase.Cancel ? null : pPointer.Position;
        var press = mPresses.GetValueOrDefault(pPointer.Id);
        if (pPointer.Phase == PointerPhase.Move)
            press?.Move(pPointer.Position);
        else if (pPointer.Button != PointerButton.Primary)
            return;
        else if (pPointer.Phase == PointerPhase.Down)
            press = BeginPress(pPointer);
        else if (mPresses.Remove(pPointer.Id))
            press?.End(pPointer);

        // A press that a widget can drag is that widget's from beginning to end.
        if (press is { CanDrag: true })
            PlayerInput.Claim(pPointer);
    }

    private Press? BeginPress(PointerEvent pPointer)
    {
        var hit = Gui.WidgetAt(pPointer.Position);
        Gui.IsFocusShown = false;
        Gui.Focus = hit?.FindAbove<Control>();
        return hit is null ? null : mPresses[pPointer.Id] = new Press(hit, pPointer.Position);
    }
}
