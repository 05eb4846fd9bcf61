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

        var widths = FlowingChildren.Select(child => child.MeasureWidth()).ToArray();
        var gaps = Gaps(widths.Length);
        var preferred = widths.Sum(width => width.Preferred) + gaps;
        return new(LeavesOut ? 0 : widths.Sum(width => width.Min) + gaps, preferred);
    }

    protected override float MeasureContentHeight(float pWidth)
    {
        var items = Kept(pWidth);
        return IsRow
            ? items.Zip(RowWidths(items, pWidth), (item, width) => item.MeasureHeight(width)).DefaultIfEmpty().Max()
            : items.Sum(item => item.MeasureHeight(WidthInColumn(item, pWidth))) + Gaps(items.Length);
    }

    protected override void ArrangeContent(SKRect pArea)
    {
        var items = Kept(pArea.Width);
        LeaveOut(items.Length, pArea.Location);
        var lengths = IsRow ? RowWidths(items, pArea.Width) : ColumnHeights(items, pArea.Size);
        var spare = (IsRow ? pArea.Width : pArea.Height) - lengths.Sum() - Gaps(items.Length);
        var start = Justify.Offset(Math.Max(0, spare));
        foreach (var (item, length) in items.Zip(lengths))
        {
            item.Arrange(IsRow ? FrameInRow(item, pArea, start, length) : FrameInColumn(item, pArea, start, length));
            start += length + Gap;
        }
    }

    /// <summary>The children that show; a row that leaves out shows the first ones whose least widths fit.</summary>
    private Widget[] Kept(float pRoom)
    {
        var items = FlowingChildren.ToArray();
        if (!IsRow || !LeavesOut)
            return items;

        var (kept, used) = (0, 0f);
        while (kept < items.Length && used + items[kept].MeasureWidth().Min <= pRoom + TOLERANCE)
            used += items[kept++].MeasureWidth().Min + Gap;
        return items[..kept];
    }

    /// <summary>What is left out takes no room, and comes back in its place when there is room again.</summary>
    private void LeaveOut(int pKeptCount, SKPoint pAt)
    {
        foreach (var (item, place) in FlowingChildren.Select((item, place) => (item, place)))
        {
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
