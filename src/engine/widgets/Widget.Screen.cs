using System.Numerics;
using SkiaSharp;

namespace Lib.Engine;

// Where the widget is on the screen. Painting and hit tests walk the tree alike, through the same clips.
public partial class Widget
{
    /// <summary>How far a child may reach out of its parent, as a badge does, and still be painted with it.</summary>
    private const float OVERHANG = 12;

    private const float BORDER_WIDTH = 2;

    private SKRect mPaintedPixels;

    /// <summary>The rectangle in screen pixels, y upwards.</summary>
    public Rect ScreenRect => ToScreen(Locate(Bounds).Pixels);

    /// <summary>The part of <see cref="ScreenRect"/> that is not scrolled or clipped away.</summary>
    public Rect VisibleRect => ToScreen(VisiblePixels(Bounds));

    public bool Contains(Vector2 pScreenPosition) => ScreenRect.Contains(pScreenPosition);

    /// <summary>Has the widget painted anew in this frame.</summary>
    public void Repaint()
    {
        if (IsLive && mIsPlaced)
            Gui.Damage.Add(VisiblePixels(Overhung(Bounds)));
    }

    /// <summary>A screen position in canvas units from the widget's upper left corner.</summary>
    public SKPoint ToLocal(Vector2 pScreenPosition)
    {
        var (rect, scale) = (ScreenRect, Canvas?.ScaleFactor ?? 1);
        return new((pScreenPosition.X - rect.X) / scale, (rect.Top - pScreenPosition.Y) / scale);
    }

    internal void PaintTree(SKCanvas pCanvas)
    {
        mPaintedPixels = VisiblePixels(Overhung(Bounds));
        if (Opacity <= 0)
            return;

        var depth = pCanvas.Save();
        pCanvas.Translate(Frame.Location);
        if (Opacity < 1)
            pCanvas.BeginTranslucency(Overhung(Bounds), Opacity);
        Paint(pCanvas);
        PaintChildren(pCanvas);
        pCanvas.RestoreToCount(depth);
    }

    /// <summary>The uppermost widget that stops the pointer at a point in the parent's coordinates.</summary>
    internal Widget? HitTest(SKPoint pPoint)
    {
        var isInside = Frame.Contains(pPoint);
        if (!IsActive || IsLeftOut || !(ClipsChildren ? isInside : Overhung(Frame).Contains(pPoint)))
            return null;

        for (var i = Children.Count - 1; i >= 0; i--)
        {
            if ((Children[i] as Widget)?.HitTest(pPoint - Frame.Location) is { } hit)
                return hit;
        }

        return isInside && BlocksPointer ? this : null;
    }

    /// <summary>Paints the widget itself, beneath its children, in canvas units from its upper left corner.</summary>
    protected virtual void Paint(SKCanvas pCanvas)
    {
        pCanvas.FillBox(Bounds, CornerRadius, Background);
        if (IsHovered)
            pCanvas.FillBox(Bounds, CornerRadius, HoverTint);
        pCanvas.OutlineBox(Bounds, CornerRadius, Border, BORDER_WIDTH);
    }

    private static SKRect Overhung(SKRect pRect) => SKRect.Inflate(pRect, OVERHANG, OVERHANG);

    private static Rect ToScreen(SKRect pPixels) =>
        new(pPixels.Left, Device.ScreenSize.Y - pPixels.Bottom, pPixels.Width, pPixels.Height);

    private void PaintChildren(SKCanvas pCanvas)
    {
        if (ClipsChildren)
            pCanvas.ClipRect(Bounds);

        var clip = Overhung(pCanvas.LocalClipBounds);
        foreach (var child in ShownChildren.Where(child => !child.IsLeftOut))
        {
            if (child.Frame.IntersectsWithInclusive(clip))
                child.PaintTree(pCanvas);
        }
    }

    private void LeaveScreen()
    {
        Gui.Damage.Add(mPaintedPixels);
        mPaintedPixels = SKRect.Empty;
        mIsPlaced = false;
    }

    private SKRect VisiblePixels(SKRect pArea) => Locate(pArea).Visible;

    /// <summary>Carries a rectangle of this widget up to the screen: whole, and cut by the clips on the way.</summary>
    private (SKRect Pixels, SKRect Visible) Locate(SKRect pArea)
    {
        var (whole, visible, scale) = (pArea, pArea, 1f);
        for (var widget = this; widget is not null; widget = widget.ParentWidget)
        {
            if (widget != this && widget.ClipsChildren)
                visible = SKRect.Intersect(visible, widget.Bounds);
            whole.Offset(widget.Frame.Location);
            visible.Offset(widget.Frame.Location);
            scale = (widget as Canvas)?.ScaleFactor ?? scale;
        }

        return (Scaled(whole), Scaled(visible));

        SKRect Scaled(SKRect pRect) =>
            new(pRect.Left * scale, pRect.Top * scale, pRect.Right * scale, pRect.Bottom * scale);
    }
}
