using System.Numerics;

namespace Lib.Engine.Testing;

// What a player does, as real events through the real routing. Each operation ends with a frame.
public sealed partial class TestHost
{
    private const int DRAG_STEPS = 4;

    public string Clipboard { get; set; } = "";

    public List<SoundClip> PlayedSounds { get; } = [];

    public void PlaySound(SoundClip pClip, float pPitch) => PlayedSounds.Add(pClip);

    /// <summary>Clicks what <see cref="Find"/> finds.</summary>
    public void Click(string pShown, IView? pWithin = null) => Click(Find(pShown, pWithin));

    /// <summary>Scrolls the view into sight and clicks it. Fails when something covers it.</summary>
    public void Click(IView pView) => Click(Reach(pView));

    public void Click(Vector2 pPosition, int pPointer = PointerEvent.MOUSE) =>
        Send(new PointerEvent(PointerPhase.Down, pPosition, pPointer),
            new PointerEvent(PointerPhase.Up, pPosition, pPointer));

    public void Hover(IView pView) => Send(new PointerEvent(PointerPhase.Move, Reach(pView)));

    /// <summary>Positions are screen pixels, y upwards.</summary>
    public void Drag(Vector2 pFrom, Vector2 pTo, int pPointer = PointerEvent.MOUSE)
    {
        Send(new PointerEvent(PointerPhase.Down, pFrom, pPointer));
        for (var step = 1f; step <= DRAG_STEPS; step++)
            Send(new PointerEvent(PointerPhase.Move, Vector2.Lerp(pFrom, pTo, step / DRAG_STEPS), pPointer));
        Send(new PointerEvent(PointerPhase.Up, pTo, pPointer));
    }

    /// <summary>Drags the knob to about that share of the slider's length; 0 and 1 reach its ends.</summary>
    public void Slide(Slider pSlider, float pFraction)
    {
        var middle = Reach(pSlider);
        Drag(middle, middle with { X = pSlider.ScreenRect.X + pFraction * pSlider.ScreenRect.Width });
    }

    /// <param name="pNotches">Negative scrolls down.</param>
    public void Wheel(IView pOver, float pNotches) => Wheel(Reach(pOver), pNotches);

    public void Wheel(Vector2 pPosition, float pNotches) => Send(new WheelEvent(pPosition, pNotches));

    public void Type(string pText) => Send(new TextEvent(pText));

    /// <summary>Clicks the field and types over all that it holds.</summary>
    public void Type(TextField pField, string pText)
    {
        Click(pField);
        Send(new KeyEvent(Key.A, Control: true), new KeyEvent(Key.Delete), new TextEvent(pText));
    }

    public void Press(Key pKey, bool pShift = false, bool pControl = false) =>
        Send(new KeyEvent(pKey, pShift, pControl));

    public void Choose(Dropdown pDropdown, string pOption)
    {
        Click(pDropdown);
        Click(pOption, Gui.Focus);
    }

    private static Vector2 Reach(IView pView)
    {
        var widget = pView.Widget;
        Gui.Layout();
        Assert.True(widget.IsShown, $"{widget} does not show.");
        foreach (var scrollView in widget.Lineage().Skip(1).OfType<ScrollView>())
            scrollView.Reveal(widget);
        Gui.Layout();
        Assert.True(widget.VisibleRect is { Width: > 0, Height: > 0 }, $"{widget} has no room on the screen.");
        Assert.False(IsCovered(widget), $"{widget} is covered by {Gui.WidgetAt(widget.VisibleRect.Center)}.");
        return widget.VisibleRect.Center;
    }

    private void Send(params InputEvent[] pEvents)
    {
        Array.ForEach(pEvents, PlayerInput.Post);
        Step();
    }
}
