using System.Numerics;

namespace Lib.Engine;

/// <summary>Something that the player did. Positions are screen pixels from the lower left corner.</summary>
public abstract record InputEvent;

/// <param name="Id"><see cref="MOUSE"/>, or a finger's number from 0 up.</param>
public sealed record PointerEvent(
    PointerPhase Phase, Vector2 Position, int Id = PointerEvent.MOUSE, PointerButton Button = PointerButton.Primary)
    : InputEvent
{
    public const int MOUSE = -1;

    public bool IsTouch => Id != MOUSE;
}

/// <param name="Notches">Positive when the wheel turns up, away from the player.</param>
public sealed record WheelEvent(Vector2 Position, float Notches) : InputEvent;

/// <summary>A key went down or repeats.</summary>
/// <param name="Control">Control, or Command on a Mac.</param>
public sealed record KeyEvent(Key Key, bool Shift = false, bool Control = false) : InputEvent;

/// <summary>Characters that the player typed.</summary>
public sealed record TextEvent(string Text) : InputEvent;

public enum PointerPhase
{
    Down,
    Move,
    Up,

    /// <summary>The system took a touch away, or the mouse left the window.</summary>
    Cancel,
}

public enum PointerButton
{
    Primary,
    Secondary,
    Middle,
}

/// <summary>The keys that mean more than the character they type.</summary>
public enum Key
{
    Tab,
    Enter,
    Escape,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    C,
    V,
    X,
}
