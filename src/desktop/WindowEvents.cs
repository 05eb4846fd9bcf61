/*
 * Empties SDL's event queue on each call of Pump and posts to PlayerInput what the game
 * understands. A quit request goes to App.Quit and an exposed window becomes Pump's result, while
 * the ToInput overloads translate the rest and give null for what is to be dropped. Mouse and
 * touch positions both end up in window pixels counted from the bottom left. Only the finger slots
 * are kept between calls.
 */
using System.Numerics;
using SDL;
using static SDL.SDL3;

namespace Tarq.Desktop;

/// <summary>Turns the window's events into the engine's input.</summary>
internal sealed unsafe class WindowEvents(GameWindow pWindow)
{
    /// <summary>
    /// The system's ids of the fingers on the screen. A finger's place here is its number in the engine.
    /// </summary>
    private readonly List<SDL_FingerID?> mFingers = [];

    /// <summary>
    /// Posts everything that happened since the last call, and says whether the window lost its picture.
    /// </summary>
    public bool Pump()
    {
        var isExposed = false;
        SDL_Event happened;
        // Several exposures in one call give a single true, and events queued behind a quit
        // request are still posted.
        while (SDL_PollEvent(&happened))
        {
            if (happened.Type == SDL_EventType.SDL_EVENT_QUIT)
                App.Quit();
            else if (happened.Type == SDL_EventType.SDL_EVENT_WINDOW_EXPOSED)
                isExposed = true;
            else if (ToInput(happened) is { } input)
                PlayerInput.Post(input);
        }

        return isExposed;
    }

    /// <summary>
    /// Keycodes follow the keyboard layout, so a letter goes by what its key types, not by where it
    /// sits.
    /// </summary>
    private static Key? ToKey(SDL_Keycode pCode) => pCode switch
    {
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => null,
    };

    private static KeyEvent? ToInput(SDL_KeyboardEvent pKey)
    {
        // Command on a Mac and Ctrl elsewhere both arrive as Control, so the receiver needs no
        // case for the platform.
        var control = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return ToKey(pKey.key) is { } key
            ? new KeyEvent(key, Shift: (pKey.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0, Control: (pKey.mod & control) != 0)
            : null;
    }

    private InputEvent? ToInput(SDL_Event pEvent) => pEvent.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION =>
            new PointerEvent(PointerPhase.Move, FromMouse(pEvent.motion.x, pEvent.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN => ToInput(pEvent.button, PointerPhase.Down),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP => ToInput(pEvent.button, PointerPhase.Up),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL =>
            new WheelEvent(FromMouse(pEvent.wheel.mouse_x, pEvent.wheel.mouse_y), pEvent.wheel.y),

        // A drag may leave the window: the mouse is captured until its button comes up.
        SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when SDL_GetMouseState(null, null) == 0 =>
            new PointerEvent(PointerPhase.Cancel, PlayerInput.MousePosition),

        SDL_EventType.SDL_EVENT_FINGER_DOWN => ToInput(pEvent.tfinger, PointerPhase.Down),
        SDL_EventType.SDL_EVENT_FINGER_MOTION => ToInput(pEvent.tfinger, PointerPhase.Move),
        SDL_EventType.SDL_EVENT_FINGER_UP => ToInput(pEvent.tfinger, PointerPhase.Up),
        SDL_EventType.SDL_EVENT_FINGER_CANCELED => ToInput(pEvent.tfinger, PointerPhase.Cancel),
        SDL_EventType.SDL_EVENT_KEY_DOWN => ToInput(pEvent.key),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new TextEvent(pEvent.text.GetText() ?? ""),
        _ => null,
    };

    private PointerEvent? ToInput(SDL_MouseButtonEvent pClick, PointerPhase pPhase)
    {
        // Other buttons give null, so neither their press nor their release is posted.
        PointerButton? button = pClick.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => PointerButton.Primary,
            SDLButton.SDL_BUTTON_RIGHT => PointerButton.Secondary,
            SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
            _ => null,
        };
        return button is null ? null : new PointerEvent(pPhase, FromMouse(pClick.x, pClick.y), Button: button.Value);
    }

    private PointerEvent ToInput(SDL_TouchFingerEvent pTouch, PointerPhase pPhase)
    {
        var number = NumberOf(pTouch.fingerID);
        // The number is looked up before its slot is emptied, so an Up or Cancel still carries the
        // finger's own number.
        mFingers[number] = pPhase is PointerPhase.Up or PointerPhase.Cancel ? null : pTouch.fingerID;
        // Touch positions are shares of the window with y down: on 1600 by 1200 pixels, (0.25,
        // 0.25) becomes (400, 900).
        return new PointerEvent(pPhase, new Vector2(pTouch.x, 1 - pTouch.y) * pWindow.SizeInPixels, number);
    }

    /// <summary>The number that the finger has, or else the lowest free one.</summary>
    private int NumberOf(SDL_FingerID pFinger)
    {
        if (mFingers.Contains(pFinger))
            return mFingers.IndexOf(pFinger);

        // Emptied slots stay in the list, so that the other fingers keep their numbers. With 0 and
        // 1 down, lifting 0 and touching again gives 0, while 1 stays 1.
        if (!mFingers.Contains(null))
            mFingers.Add(null);
        return mFingers.IndexOf(null);
    }

    /// <summary>
    /// Scales window units to pixels and turns y upwards: at density 2 in a window 1200 pixels
    /// high, (100, 50) becomes (200, 1100).
    /// </summary>
    private Vector2 FromMouse(float pX, float pY) =>
        new(pX * pWindow.PixelDensity, pWindow.SizeInPixels.Y - pY * pWindow.PixelDensity);
}
