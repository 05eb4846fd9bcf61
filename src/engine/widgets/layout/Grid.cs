/*
 * Lays out children row by row in columns of equal width. Measuring and arranging both take the
 * column count and cell width from Columns, so for one width the measured height matches the rows
 * placed. Each row is as high as its tallest cell.
 */
using System.Numerics;
using SkiaSharp;

namespace Lib.Engine;

/// <summary>Its children in as many equal columns as fit. Cells are at least as large as the cell size.</summary>
public sealed class Grid : Widget
{
    public Vector2 CellSize { get; set => SetShape(ref field, value); } = new(Theme.BUTTON_WIDTH, 0);

    public float Gap { get; set => SetShape(ref field, value); } = Theme.WIDE_GAP;

    protected override Extent MeasureContentWidth()
    {
        var columns = Math.Max(FlowingChildren.Count(), 1);
        return new(CellSize.X, columns * (CellSize.X + Gap) - Gap);
    }

    protected override float MeasureContentHeight(float pWidth)
    {
        var (columns, cellWidth) = Columns(pWidth);
        // Without children the sum is 0, and the outer Max keeps the height from becoming -Gap.
        return Math.Max(0, FlowingChildren.Chunk(columns).Sum(row => RowHeight(row, cellWidth) + Gap) - Gap);
    }

    protected override void ArrangeContent(SKRect pArea)
    {
        var (columns, cellWidth) = Columns(pArea.Width);
        var top = pArea.Top;
        foreach (var row in FlowingChildren.Chunk(columns))
        {
            var height = RowHeight(row, cellWidth);
            foreach (var (column, cell) in row.Index())
                cell.Arrange(SKRect.Create(pArea.Left + column * (cellWidth + Gap), top, cellWidth, height));
            top += height + Gap;
        }
    }

    private (int Count, float Width) Columns(float pRoom)
    {
        // Each column counts with one gap, so the room gets one more too: 350 with cells of 100
        // and gaps of 10 gives 360 / 110, so 3 columns of 110.
        var count = Math.Max((int)((pRoom + Gap) / (CellSize.X + Gap)), 1);
        return (count, (pRoom + Gap) / count - Gap);
    }

    private float RowHeight(Widget[] pRow, float pCellWidth) =>
        Math.Max(CellSize.Y, pRow.Max(cell => cell.MeasureHeight(pCellWidth)));
}
