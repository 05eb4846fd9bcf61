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
        while (mAreas.FindIndex(other => mAreas.Count >= MAX_AREAS || other.IntersectsWith(area)) is >= 0 and var index)
        {
            area.Union(mAreas[index]);
            mAreas.RemoveAt(index);
        }

        mAreas.Add(area);
    }

    public SKRectI[] Take(SKRectI pScreen)
    {
        var areas = mAreas.Where(pScreen.IntersectsWith).Select(area => SKRectI.Intersect(area, pScreen)).ToArray();
        mAreas.Clear();
        return areas;
    }
}
