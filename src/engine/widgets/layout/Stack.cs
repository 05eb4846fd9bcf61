using SkiaSharp;

namespace Lib.Engine;

/// <summary>A row or a column of its children.</summary>
public class Stack(bool pIsRow) : Widget
{
    /// <summary>Rounding that does not make a child too wide for its row.</summary>
    private const float TOLERANCE = 0.01f;

    public bool IsRow => pIsRow;

    public float Gap { get; set => SetShape(ref field, value); } = Theme.GAP;

    /// <summary>The children's place across the stack: centred in a row, stretched in a column.</summary>
    public Align ItemAlign { get; set => SetShape(ref field, value); } = pIsRow ? Align.Center : Align.Stretch;

    /// <summary>The children's place along the stack while none of them is flexible.</summary>
    public Align Justify { get; set => SetShape(ref field, value); }

    /// <summary>
    /// A row that leaves out its last children where even their least widths find no room, rather than squeeze them
    /// below: a line of figures that shows the first few whole.
    /// </summary>
    public bool LeavesOut { get; set => SetShape(ref field, value); }

    protected override Extent MeasureContentWidth()
    {
        if (!IsRow)
            return base.MeasureContentWidth();

        // Summed as the library sums floats, in double.
        var children = GetFlowingChildren();
        var (preferred, least) = (0d, 0d);
        foreach (var child in children)
        {
            var width = child.MeasureWidth();
            (preferred, least) = (preferred + width.Preferred, least + width.Min);
        }

        var gaps = Gaps(children.Length);
        return new(LeavesOut ? 0 : (float)least + gaps, (float)preferred + gaps);
    }

    protected override float MeasureContentHeight(float pWidth)
    {
        var items = Kept(GetFlowingChildren(), pWidth);
        if (!IsRow)
        {
            var sum = 0d;
            foreach (var item in items)
                sum += item.MeasureHeight(WidthInColumn(item, pWidth));
            return (float)sum + Gaps(items.Length);
        }

        if (items.Length == 0)
            return 0;

        var (widths, highest) = (RowWidths(items, pWidth), float.NegativeInfinity);
        for (var i = 0; i < items.Length; i++)
            highest = Math.Max(highest, items[i].MeasureHeight(widths[i]));
        return highest;
    }

    protected override void ArrangeContent(SKRect pArea)
    {
        var flowing = GetFlowingChildren();
        var items = Kept(flowing, pArea.Width);
        LeaveOut(flowing, items.Length, pArea.Location);
        var lengths = IsRow ? RowWidths(items, pArea.Width) : ColumnHeights(items, pArea.Size);
        var used = 0d;
        foreach (var length in lengths)
            used += length;
        var spare = (IsRow ? pArea.Width : pArea.Height) - (float)used - Gaps(items.Length);
        var start = Justify.Offset(Math.Max(0, spare));
        for (var i = 0; i < items.Length; i++)
        {
            var (item, length) = (items[i], lengths[i]);
            item.Arrange(IsRow ? FrameInRow(item, pArea, start, length) : FrameInColumn(item, pArea, start, length));
            start += length + Gap;
        }
    }

    /// <summary>The children that show; a row that leaves out shows the first ones whose least widths fit.</summary>
    private Widget[] Kept(Widget[] pFlowing, float pRoom)
    {
        if (!IsRow || !LeavesOut)
            return pFlowing;

        var (kept, used) = (0, 0f);
        while (kept < pFlowing.Length && used + pFlowing[kept].MeasureWidth().Min <= pRoom + TOLERANCE)
            used += pFlowing[kept++].MeasureWidth().Min + Gap;
        return pFlowing[..kept];
    }

    /// <summary>What is left out takes no room, and comes back in its place when there is room again.</summary>
    private static void LeaveOut(Widget[] pFlowing, int pKeptCount, SKPoint pAt)
    {
        for (var place = 0; place < pFlowing.Length; place++)
        {
            var item = pFlowing[place];
            item.IsLeftOut = place >= pKeptCount;
            if (item.IsLeftOut)
                item.Arrange(SKRect.Create(pAt, SKSize.Empty));
        }
    }

    private SKRect FrameInRow(Widget pItem, SKRect pArea, float pStart, float pWidth)
    {
        var align = pItem.CrossAlign ?? ItemAlign;
        var height = align == Align.Stretch ? pArea.Height : Math.Min(pItem.MeasureHeight(pWidth), pArea.Height);
        return SKRect.Create(pArea.Left + pStart, pArea.Top + align.Offset(pArea.Height - height), pWidth, height);
    }

    private SKRect FrameInColumn(Widget pItem, SKRect pArea, float pStart, float pHeight)
    {
        var width = WidthInColumn(pItem, pArea.Width);
        var left = pArea.Left + (pItem.CrossAlign ?? ItemAlign).Offset(pArea.Width - width);
        return SKRect.Create(left, pArea.Top + pStart, width, pHeight);
    }

    private float WidthInColumn(Widget pItem, float pRoom) =>
        (pItem.CrossAlign ?? ItemAlign) == Align.Stretch ? pRoom : pItem.MeasureWidth().Fit(pRoom);

    private float[] RowWidths(Widget[] pItems, float pRoom) =>
        Distribution.Share(pRoom - Gaps(pItems.Length), Array.ConvertAll(pItems, item =>
            (item.MeasureWidth(), item.Flex, item.GivesWay)));

    /// <summary>In a column that is too low, only the children that give way go below their height.</summary>
    private float[] ColumnHeights(Widget[] pItems, SKSize pRoom) =>
        Distribution.Share(pRoom.Height - Gaps(pItems.Length), Array.ConvertAll(pItems, item =>
        {
            var height = item.MeasureHeight(WidthInColumn(item, pRoom.Width));
            return (new Extent(item.GivesWay ? item.MinHeight : height, height), item.Flex, item.GivesWay);
        }));

    private float Gaps(int pCount) => Gap * Math.Max(0, pCount - 1);
}
