using System.Numerics;

namespace Lib.EngineComponents;

/// <summary>Draws a circle with the outline that it is on.</summary>
public sealed class DrawCircle : Component
{
    public int VertexCount { get; set; } = 40;

    public float LineWidth { get; set; } = 0.2f;

    public float Radius { get; set; }

    /// <summary>A circle that cannot be drawn is only warned of: the globe shows on without it.</summary>
    public void SetupCircle()
    {
        try
        {
            (Node as Outline)?.Draw([.. Enumerable.Range(0, VertexCount).Select(Vertex)], LineWidth);
        }
        catch (Exception failure)
        {
            EngineLog.Warning(failure.ToString());
        }
    }

    protected override void OnAttached() => SetupCircle();

    private Vector2 Vertex(int pIndex)
    {
        var (sin, cos) = float.SinCosPi(2f * pIndex / VertexCount);
        return new Vector2(cos, sin) * Radius;
    }
}
