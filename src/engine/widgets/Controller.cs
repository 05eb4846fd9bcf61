namespace Lib.Engine;

/// <summary>A component that drives a piece of the interface, and stands for its widget in a layout.</summary>
public abstract class Controller : Component, IView
{
    public Widget Widget => (Widget)Node;

    /// <summary>Shows or hides the widget.</summary>
    public bool IsActive
    {
        get => Node.IsActive;
        set => Node.IsActive = value;
    }
}
