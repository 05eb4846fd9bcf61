using System.Drawing;

namespace Tarq.Shared;

/// <summary>The outline of districts as sectors of rings, measured in degrees by cells. No grid uses it.</summary>
public sealed class GridDistrictShapeSector : IGridDistrictShape
{
    private const int GRANULARITY = 3;

    private static readonly Rectangle sCentre = new(0, 0, 360, 60);
    private static readonly Rectangle sQuarterRing = new(0, 0, 90, 120);

    public Point GetDistrictIndex(int pDistrictId) => Point.Empty;

    public GridArea GetDistrictArea(Point pIndex, GridLayout pLayout) => new(pIndex.IsEmpty ? sCentre : sQuarterRing);

    public Rectangle TransformArea(Rectangle pArea) => pArea;

    public int GetDistrictGranularityY() => GRANULARITY;

    public int GetDistrictGranularityX(int pY) => GRANULARITY;
}
