namespace Lib.Engine;

/// <summary>
/// Anything that has a place in a layout: a widget, or a controller with the widget that it lives on.
/// </summary>
public interface IView
{
    Widget Widget { get; }
}
