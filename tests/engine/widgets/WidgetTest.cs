namespace Lib.Engine.Tests;

/// <summary>A running host with an empty canvas of 1920 × 1080, on which a canvas unit is a pixel.</summary>
public abstract class WidgetTest : IDisposable
{
    protected WidgetTest() => Canvas = App.Root.Add(new Canvas());

    protected TestHost Host { get; } = new();

    protected Canvas Canvas { get; }

    public void Dispose() => Host.Dispose();

    /// <summary>Puts the widget in the upper left corner, in that width.</summary>
    protected T Show<T>(T pWidget, float pWidth = 600) where T : Widget
    {
        Canvas.Add(pWidget.Width(pWidth).At(Anchor.TOP_LEFT));
        Host.Step();
        return pWidget;
    }
}
