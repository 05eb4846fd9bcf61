using System.Numerics;

namespace Lib.Engine;

/// <summary>The interface as a whole: its canvases, what lies under a point, and where the keyboard goes.</summary>
public static class Gui
{
    private static List<Canvas>? sCanvases;
    private static InputRouter? sRouter;

    /// <summary>The control that was pressed or tabbed to last, while it can be used.</summary>
    public static Control? Focus
    {
        get => field is { IsLive: true, IsInteractable: true } ? field : null;
        set
        {
            if (value == field)
                return;

            var previous = field;
            field = value;
            previous?.OnFocusChanged();
            value?.OnFocusChanged();
        }
    }

    /// <summary>A key that no control with the focus took: there is none, or it has no use for the key.</summary>
    public static event Action<KeyEvent>? KeyNotTaken;

    /// <summary>What every button, toggle and dropdown plays when it is used.</summary>
    public static SoundClip? ClickSound { get; set; }

    /// <summary>How many widgets have been laid out so far. It stands still while nothing changes.</summary>
    public static long LayoutCount { get; internal set; }

    /// <summary>The canvases that show, from the back to the front.</summary>
    public static IReadOnlyList<Canvas> Canvases =>
        sCanvases ??= [.. App.Root.FindAll<Canvas>()];

    /// <summary>The focus came by the keyboard, so the player needs to see where it is.</summary>
    internal static bool IsFocusShown { get; set; }

    internal static Damage Damage { get; } = new();

    /// <summary>The widget that a click at the position would hit; none where it reaches the views behind.</summary>
    public static Widget? WidgetAt(Vector2 pScreenPosition) =>
        Canvases.Reverse()
            .Select(canvas => canvas.HitTest(canvas.ToLocal(pScreenPosition)))
            .FirstOrDefault(hit => hit is not null);

    public static void Layout()
    {
        foreach (var canvas in Canvases)
            canvas.Layout();
    }

    internal static void OfferKey(KeyEvent pKey) => KeyNotTaken?.Invoke(pKey);

    internal static void CanvasesChanged()
    {
        sCanvases = null;
        if (sRouter is not null || App.Root.IsDestroyed)
            return;

        var router = sRouter = new InputRouter();
        PlayerInput.Received += router.Route;
        App.FrameEnding += Layout;
        App.FrameEnding += router.RefreshHover;
        App.Stopped += Reset;
    }

    private static void Reset()
    {
        sCanvases = null;
        sRouter = null;
        Focus = null;
        ClickSound = null;
        KeyNotTaken = null;
    }
}
