using SkiaSharp;

namespace Lib.Engine;

/// <summary>A row that the player operates. It shows hover, press, focus and being disabled.</summary>
public abstract class Control : Stack, IClickHandler
{
    private const float FOCUS_RING_WIDTH = 3;
    private const float FOCUS_RING_GAP = 4;

    protected Control() : base(pIsRow: true) => CornerRadius = Theme.CORNER;

    public bool IsInteractable
    {
        get;
        set
        {
            field = value;
            Opacity = value ? 1 : Theme.DISABLED_OPACITY;
            OnStateChanged();
        }
    } = true;

    public bool IsPressed
    {
        get;
        internal set
        {
            if (SetLook(ref field, value))
                OnStateChanged();
        }
    }

    public bool HasFocus => Gui.Focus == this;

    /// <summary>Whether hover and press lie as a wash over the whole control.</summary>
    protected virtual bool IsWashed => true;

    public void OnPointerClick(PointerEvent pEventData) => Press();

    /// <summary>Does what a click does, if the control can be used.</summary>
    public void Press()
    {
        if (IsInteractable)
            Activate();
    }

    /// <summary>The control has got or lost the focus.</summary>
    protected internal virtual void OnFocusChanged() => Repaint();

    /// <summary>
    /// Space uses the control. So does Enter where the player came to it by the keyboard; after a click no ring shows
    /// where the focus is, and Enter is left to whatever the screen does by default.
    /// </summary>
    /// <returns>Whether the control took the key; one that it leaves goes on to
    /// <see cref="Gui.KeyNotTaken"/>.</returns>
    protected internal virtual bool OnKey(KeyEvent pKey)
    {
        if (pKey.Key is not Key.Space && (pKey.Key is not Key.Enter || !Gui.IsFocusShown))
            return false;

        Activate();
        return true;
    }

    protected internal virtual void OnText(string pText) { }

    /// <summary>What a click, Enter or Space does.</summary>
    protected virtual void Activate() { }

    protected virtual void OnStateChanged() { }

    protected override void OnHoverChanged()
    {
        Repaint();
        OnStateChanged();
    }

    protected override void Paint(SKCanvas pCanvas)
    {
        base.Paint(pCanvas);
        if (IsWashed && IsInteractable && (IsPressed || IsHovered))
            pCanvas.FillBox(Bounds, CornerRadius, IsPressed ? Theme.PRESS : Theme.HOVER);
        // The ring stands clear of the control, so that it crosses neither its content nor its own edge.
        if (HasFocus && Gui.IsFocusShown)
        {
            var ring = SKRect.Inflate(Bounds, FOCUS_RING_GAP, FOCUS_RING_GAP);
            pCanvas.OutlineBox(ring, CornerRadius + FOCUS_RING_GAP, Theme.TEXT, FOCUS_RING_WIDTH);
        }
    }
}
