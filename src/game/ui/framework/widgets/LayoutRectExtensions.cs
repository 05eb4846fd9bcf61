namespace Lib.EngineComponents;

/// <summary>Measures of a widget's rectangle.</summary>
public static class LayoutRectExtensions
{
    /// <summary>The width of the rectangle in its own units.</summary>
    public static float GetWidth(this Widget pRect) => pRect.Width;
}
