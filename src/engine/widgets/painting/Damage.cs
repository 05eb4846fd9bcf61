using SkiaSharp;

namespace Lib.Engine;

/// <summary>The parts of the screen that are out of date, as a few rectangles of pixels that do not overlap.</summary>
internal sealed class Damage
{
    private const int MAX_AREAS = 12;

    private readonly List<SKRectI> mAreas = [];

    public void Add(SKRect pPixels)
    {
        if (pPixels is not { Width: > 0, Height: > 0 })
            return;

        var area = SKRectI.Ceiling(pPixels, outwards: true);
        for (var index = MergedInto(area); index >= 0; index = MergedInto(area))
        {
            area.Union(mAreas[index]);
            mAreas.RemoveAt(index);
        }

        mAreas.Add(area);
    }

    /// <summary>
    /// The first area that the new one takes in: one that it overlaps, or any while there are as many as may be.
    /// Widgets are damaged in every frame that changes them, so this is a plain loop rather than a closure.
    /// </summary>
    private int MergedInto(SKRectI pArea)
    {
        for (var i = 0; i < mAreas.Count; i++)
        {
            if (mAreas.Count >= MAX_AREAS || mAreas[i].IntersectsWith(pArea))
                return i;
        }

        return -1;
    }

    public SKRectI[] Take(SKRectI pScreen)
    {
        var areas = mAreas.Where(pScreen.IntersectsWith).Select(area => SKRectI.Intersect(area, pScreen)).ToArray();
        mAreas.Clear();
        return areas;
    }
}
