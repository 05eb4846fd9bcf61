namespace Lib.Engine;

/// <summary>Moves the parts of a 3D object in every frame, as the state that it was last told to play says.</summary>
public sealed class Animator(AnimatorController pController) : Component
{
    private Motion? mMotion;

    public AnimatorController Controller { get; } = pController;

    public string? State { get; private set; }

    public void Play(string pState) => (mMotion, State) = (Controller.States[pState], pState);

    protected internal override void OnFrame() => mMotion?.Invoke((Spatial)Node, Clock.FrameSeconds);
}

/// <summary>The named states of an animator. Any number of animators may share it.</summary>
public sealed record AnimatorController(string Name, IReadOnlyDictionary<string, Motion> States);

/// <summary>Moves an object, or parts of it, on by that many seconds.</summary>
public delegate void Motion(Spatial pObject, double pSeconds);
