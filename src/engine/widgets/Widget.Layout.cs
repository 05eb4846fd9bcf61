using System.Numerics;
using SkiaSharp;

namespace Lib.Engine;

// Widths are settled first, and heights follow from them. Measures are kept until something below changes.
public partial class Widget
{
    private Extent? mWidthExtent;
    private (float Width, float Height)? mHeightAtWidth;
    private bool mIsPlaced;

    public float MinWidth { get; set => SetShape(ref field, value); }

    public float MinHeight { get; set => SetShape(ref field, value); }

    /// <summary>Without one, the width follows the content.</summary>
    public float? PreferredWidth { get; set => SetShape(ref field, value); }

    /// <summary>Without one, the height follows the content.</summary>
    public float? PreferredHeight { get; set => SetShape(ref field, value); }

    /// <summary>The widget's share of the room that is left over in its row or column.</summary>
    public float Flex { get; set => SetShape(ref field, value); }

    /// <summary>
    /// Gives way as a flexible widget does when room is short, though it takes none of what is left over.
    /// </summary>
    public bool Yields { get; set => SetShape(ref field, value); }

    internal bool GivesWay => Flex > 0 || Yields;

    /// <summary>The place across its row or column, where it differs from that of the siblings.</summary>
    public Align? CrossAlign { get; set => SetShape(ref field, value); }

    public Insets Padding { get; set => SetShape(ref field, value); }

    /// <summary>
    /// Placed by its anchors over the whole parent, and left out of the parent's size, row or column.
    /// </summary>
    public bool IsFloating
    {
        get;
        set
        {
            // The parent's measure counted the widget before or counts it now.
            if (SetShape(ref field, value))
                ParentWidget?.InvalidateLayout();
        }
    }

    /// <summary>
    /// Fractions of the parent, y upwards. Where the two anchors differ the widget stretches between them, moved by
    /// the offsets; where they agree it has its own size, and its pivot lies at <see cref="Position"/> from there.
    /// </summary>
    public Vector2 AnchorMin { get; set => SetShape(ref field, value); }

    /// <inheritdoc cref="AnchorMin"/>
    public Vector2 AnchorMax { get; set => SetShape(ref field, value); } = Vector2.One;

    public Vector2 OffsetMin { get; set => SetShape(ref field, value); }

    public Vector2 OffsetMax { get; set => SetShape(ref field, value); }

    public Vector2 Pivot { get; set => SetShape(ref field, value); } = new(0.5f);

    public Vector2 Position { get; set => SetShape(ref field, value); }

    /// <summary>The width that the last layout gave.</summary>
    public float Width => Frame.Width;

    /// <summary>The height that the last layout gave.</summary>
    public float Height => Frame.Height;

    /// <summary>
    /// The place within the parent, from its upper left corner and with y downwards, as it is painted.
    /// </summary>
    internal SKRect Frame { get; private set; }

    internal bool NeedsLayout { get; private set; } = true;

    /// <summary>The widget's own rectangle, from its upper left corner.</summary>
    protected internal SKRect Bounds => SKRect.Create(Frame.Size);

    protected SKRect ContentBounds => Padding.Deflate(Bounds);

    private protected IEnumerable<Widget> FlowingChildren => ShownChildren.Where(child => !child.IsFloating);

    /// <summary>
    /// The shown children in the flow, counted first and then copied: a layout runs through them in every frame in
    /// which something below changed.
    /// </summary>
    private protected Widget[] GetFlowingChildren()
    {
        var count = 0;
        for (var i = 0; i < Children.Count; i++)
            count += IsFlowing(Children[i]) ? 1 : 0;

        var flowing = new Widget[count];
        for (int i = 0, next = 0; next < count; i++)
        {
            if (IsFlowing(Children[i]))
                flowing[next++] = (Widget)Children[i];
        }

        return flowing;
    }

    private static bool IsFlowing(Node pChild) => pChild is Widget { IsActive: true, IsFloating: false };

    /// <summary>
    /// Forgets the measures of the widget and of those around it, which are laid out again at the end of the frame. A
    /// floating widget counts in no measure of its parent's, so above it only the layout is due and the measures
    /// stay: a clock that floats over its bar and changes in every frame leaves the bar's.
    /// </summary>
    public void InvalidateLayout()
    {
        var keepsMeasures = false;
        for (var widget = this; widget is not null; widget = widget.ParentWidget)
        {
            if (!keepsMeasures)
                (widget.mWidthExtent, widget.mHeightAtWidth) = (null, null);
            widget.NeedsLayout = true;
            keepsMeasures |= widget.IsFloating;
        }
    }

    public Extent MeasureWidth()
    {
        if (mWidthExtent is { } known)
            return known;

        // A widget as wide as its minimum is that wide whatever it holds, so its content need not be measured.
        if (PreferredWidth is { } fixedWidth && MinWidth >= fixedWidth)
            return (mWidthExtent = new Extent(MinWidth, MinWidth)).Value;

        var content = MeasureContentWidth();
        var preferred = Math.Max(MinWidth, PreferredWidth ?? content.Preferred + Padding.Horizontal);
        var extent = new Extent(Math.Clamp(content.Min + Padding.Horizontal, MinWidth, preferred), preferred);
        mWidthExtent = extent;
        return extent;
    }

    public float MeasureHeight(float pWidth)
    {
        if (mHeightAtWidth is { } known && known.Width == pWidth)
            return known.Height;

        var contentWidth = Math.Max(0, pWidth - Padding.Horizontal);
        var height = Math.Max(MinHeight, PreferredHeight ?? MeasureContentHeight(contentWidth) + Padding.Vertical);
        mHeightAtWidth = (pWidth, height);
        return height;
    }

    /// <summary>
    /// Gives the widget its place, and lays out its children when that or anything in it has changed.
    /// </summary>
    internal void Arrange(SKRect pFrame)
    {
        var isResized = pFrame.Size != Frame.Size;
        if (pFrame != Frame || !mIsPlaced)
        {
            LeaveScreen();
            (Frame, mIsPlaced) = (pFrame, true);
            Repaint();
        }

        if (!isResized && !NeedsLayout)
            return;

        NeedsLayout = false;
        Gui.LayoutCount++;
        ArrangeContent(ContentBounds);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Widget { IsActive: true, IsFloating: true } child)
                child.ArrangeByAnchors(Bounds);
        }
    }

    protected virtual Extent MeasureContentWidth()
    {
        var widest = default(Extent);
        foreach (var child in GetFlowingChildren())
            widest = Extent.Max(widest, child.MeasureWidth());
        return widest;
    }

    protected virtual float MeasureContentHeight(float pWidth)
    {
        var children = GetFlowingChildren();
        if (children.Length == 0)
            return 0;

        var highest = float.NegativeInfinity;
        foreach (var child in children)
            highest = Math.Max(highest, child.MeasureHeight(child.AnchoredWidth(pWidth)));
        return highest;
    }

    protected virtual void ArrangeContent(SKRect pArea)
    {
        foreach (var child in GetFlowingChildren())
            child.ArrangeByAnchors(pArea);
    }

    private void ArrangeByAnchors(SKRect pArea)
    {
        var width = AnchoredWidth(pArea.Width);
        var height = AnchorMin.Y == AnchorMax.Y ? MeasureHeight(width) : StretchedLength(1, pArea.Height);
        var left = pArea.Left + AnchoredStart(0, pArea.Width, width);
        var bottom = pArea.Bottom - AnchoredStart(1, pArea.Height, height);
        Arrange(SKRect.Create(left, bottom - height, width, height));
    }

    private float AnchoredWidth(float pRoom) =>
        AnchorMin.X == AnchorMax.X ? MeasureWidth().Fit(pRoom) : StretchedLength(0, pRoom);

    private float StretchedLength(int pAxis, float pRoom) =>
        Math.Max(0, (AnchorMax[pAxis] - AnchorMin[pAxis]) * pRoom + OffsetMax[pAxis] - OffsetMin[pAxis]);

    private float AnchoredStart(int pAxis, float pRoom, float pLength) =>
        AnchorMin[pAxis] * pRoom
        + (AnchorMin[pAxis] == AnchorMax[pAxis] ? Position[pAxis] - Pivot[pAxis] * pLength : OffsetMin[pAxis]);
}
