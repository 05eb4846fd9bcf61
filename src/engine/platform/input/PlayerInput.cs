using System.Numerics;

namespace Lib.Engine;

/// <summary>The player's input as a queue of events, so that a tap shorter than a frame is never lost.</summary>
public static class PlayerInput
{
    private static readonly List<InputEvent> sWaiting = [];
    private static readonly List<InputEvent> sEvents = [];
    private static readonly SortedDictionary<int, Vector2> sFingers = [];
    private static readonly HashSet<InputEvent> sClaimed = new(ReferenceEqualityComparer.Instance);

    /// <summary>Raised for each event at the start of a frame, with the state below as it was at that event.</summary>
    public static event Action<InputEvent>? Received;

    /// <summary>This frame's events, oldest first.</summary>
    public static IReadOnlyList<InputEvent> Events => sEvents;

    /// <summary>Where the fingers that touch the screen are, by their numbers.</summary>
    public static IReadOnlyDictionary<int, Vector2> Fingers => sFingers;

    public static Vector2 MousePosition { get; private set; }

    /// <summary>
    /// Whether a widget took the event for itself as it arrived: a wheel turned over a list that scrolls, or a press
    /// on one that drags. The widgets see each event first, so the 3D views can leave such an event alone.
    /// </summary>
    public static bool IsClaimed(InputEvent pEvent) => sClaimed.Contains(pEvent);

    /// <summary>For hosts: the event is delivered in the next frame.</summary>
    public static void Post(InputEvent pEvent) => sWaiting.Add(pEvent);

    internal static void Claim(InputEvent pEvent) => sClaimed.Add(pEvent);

    internal static void BeginFrame()
    {
        sClaimed.Clear();
        sEvents.Clear();
        sEvents.AddRange(sWaiting);
        sWaiting.Clear();
        foreach (var input in sEvents)
        {
            if (input is PointerEvent pointer)
                Track(pointer);
            foreach (var listener in Delegate.EnumerateInvocationList(Received))
                EngineLog.Guard(input, listener);
        }
    }

    internal static void Reset()
    {
        Received = null;
        MousePosition = default;
        sWaiting.Clear();
        sEvents.Clear();
        sClaimed.Clear();
        sFingers.Clear();
    }

    private static void Track(PointerEvent pPointer)
    {
        if (pPointer.IsTouch)
        {
            if (pPointer.Phase is PointerPhase.Down or PointerPhase.Move)
                sFingers[pPointer.Id] = pPointer.Position;
            else
                sFingers.Remove(pPointer.Id);
            return;
        }

        MousePosition = pPointer.Position;
    }
}
