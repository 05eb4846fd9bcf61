using System.Drawing;

namespace Tarq.Shared;

/// <summary>Square districts on a spiral around the centre.</summary>
public sealed class GridDistrictShapeSquare : IGridDistrictShape
{
    private const int SIZE = 100;
    private const int GRANULARITY = 2;

    public Point GetDistrictIndex(int pDistrictId)
    {
        if (pDistrictId <= 0)
            return Point.Empty;

        // Ring k begins at the id (2k - 1)², one step past its corner (k, -k), and has four sides of 2k steps.
        var ring = ((int)Math.Sqrt(pDistrictId) + 1) / 2;
        var firstId = (2 * ring - 1) * (2 * ring - 1);
        var (side, step) = Math.DivRem(pDistrictId - firstId, 2 * ring);
        var along = step + 1 - ring;
        return side switch
        {
            0 => new Point(-along, -ring),
            1 => new Point(-ring, along),
            2 => new Point(along, ring),
            _ => new Point(ring, -along),
        };
    }

    public GridArea GetDistrictArea(Point pIndex, GridLayout pLayout)
    {
        var pitch = SIZE + pLayout.DistrictPadding;
        return new GridArea(new Rectangle(pIndex.X * pitch, pIndex.Y * pitch, SIZE, SIZE));
    }

    public Rectangle TransformArea(Rectangle pArea) => pArea;

    public int GetDistrictGranularityY() => GRANULARITY;

    public int GetDistrictGranularityX(int pY) => GRANULARITY;
}
