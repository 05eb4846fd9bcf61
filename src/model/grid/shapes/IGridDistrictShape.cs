using System.Drawing;

namespace Tarq.Shared;

/// <summary>Where districts lie, and in what steps they are searched for a free place.</summary>
public interface IGridDistrictShape
{
    Point GetDistrictIndex(int pDistrictId);

    GridArea GetDistrictArea(Point pIndex, GridLayout pLayout);

    /// <summary>Maps a rectangle within a district to the form in which it is stored.</summary>
    Rectangle TransformArea(Rectangle pArea);

    int GetDistrictGranularityY();

    int GetDistrictGranularityX(int pY);
}
