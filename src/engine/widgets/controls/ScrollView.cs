using System.Numerics;
using SkiaSharp;

namespace Lib.Engine;

/// <summary>A window onto a column that may be higher than it, moved by wheel, drag and scrollbar.</summary>
public sealed class ScrollView : Widget, IScrollHandler, IDragHandler
{
    private const float NOTCH_DISTANCE = 2 * Theme.ROW_HEIGHT;

    /// <summary>Content that is too high by less than this is a matter of rounding.</summary>
    private const float SLACK = 0.5f;

    public ScrollView()
    {
        Content = Ui.Column().Named("Content").Across(1);
        Viewport = Add(new Widget("Viewport") { ClipsChildren = true }.Holding(Content));
        Scrollbar = Add(new Scrollbar(this).Hidden());
    }

    public Stack Content { get; }

    public Widget Viewport { get; }

    /// <summary>Active only while there is something to scroll.</summary>
    public Scrollbar Scrollbar { get; }

    /// <summary>How far the content is moved up, from 0 to <see cref="MaxOffset"/>.</summary>
    public float Offset
    {
        get => Content.Position.Y;
        set => Content.Position = new(0, Math.Clamp(value, 0, MaxOffset));
    }

    public float MaxOffset => Math.Max(0, Content.Height - Viewport.Height);

    bool IDragHandler.CanDrag => Scrollbar.IsActive;

    /// <summary>Scrolls as little as it takes to show a widget of the content.</summary>
    public void Reveal(Widget pWidget)
    {
        Canvas?.Layout();
        var top = Content.ToLocal(new(0, pWidget.ScreenRect.Top)).Y;
        Offset = Math.Min(top, Math.Max(Offset, top + pWidget.Height - Viewport.Height));
    }

    public void OnScroll(WheelEvent pEventData)
    {
        if (Scrollbar.IsActive)
            Offset -= pEventData.Notches * NOTCH_DISTANCE;
        else
            Parent?.FindAbove<ScrollView>()?.OnScroll(pEventData);
    }

    void IDragHandler.OnDrag(Vector2 pScreenPosition, Vector2 pDistance) =>
        Offset += pDistance.Y / (Canvas?.ScaleFactor ?? 1);

    protected override Extent MeasureContentWidth() => Content.MeasureWidth();

    protected override float MeasureContentHeight(float pWidth) => Content.MeasureHeight(ViewportWidth(pWidth));

    protected override void ArrangeContent(SKRect pArea)
    {
        Scrollbar.IsActive = MeasureContentHeight(pArea.Width) > pArea.Height + SLACK;
        Viewport.BlocksPointer = Scrollbar.IsActive;
        Content.Position = new(0, Math.Min(Offset, Math.Max(0, MeasureContentHeight(pArea.Width) - pArea.Height)));

        var viewport = SKRect.Create(pArea.Left, pArea.Top, ViewportWidth(pArea.Width), pArea.Height);
        Viewport.Arrange(viewport);
        Scrollbar.Arrange(pArea with { Left = viewport.Right });
        Scrollbar.Follow();
    }

    private float ViewportWidth(float pWidth) => Math.Max(0, pWidth - (Scrollbar.IsActive ? Theme.SCROLLBAR_WIDTH : 0));
}
