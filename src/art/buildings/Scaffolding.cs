/*
 * Builds the scaffold that BuildingTemplate adds, inactive, to each building: four upright walls
 * around the box that encloses the body. The mesh is made once per template, the material once per
 * copy, and all materials share one painted texture.
 */
using SkiaSharp;

namespace Tarq.Art;

/// <summary>The lattice that stands around a building while it is being worked on.</summary>
internal static class Scaffolding
{
    private const int PIXELS = 64;

    private static readonly Texture sBay = PaintBay();

    public static SurfaceMaterial CreateMaterial() =>
        new("GB_Scaffold") { Texture = sBay, Blend = Blend.Cutout, IsTwoSided = true };

    /// <summary>Four walls around the points, from the floor up.</summary>
    public static Mesh Around(Vector3[] pPoints)
    {
        // Aggregate has no starting value here, so an empty array throws: the body must have at
        // least one point.
        var (low, high) = (pPoints.Aggregate(Vector3.Min), pPoints.Aggregate(Vector3.Max));
        Vector3[] feet = [new(low.X, 0, low.Z), new(high.X, 0, low.Z), new(high.X, 0, high.Z), new(low.X, 0, high.Z)];
        var up = Vector3.UnitY * high.Y;
        var walls = Enumerable.Range(0, feet.Length).ToList();
        // Each wall owns four corners, so wall 2 uses the indices of the square shifted by 8.
        var indices = walls.SelectMany(wall => Mesh.Square.Indices.Select(index => wall * 4 + index));

        return new Mesh([.. walls.SelectMany(Corners)], [.. indices])
        {
            Uvs = [.. walls.SelectMany(_ => Mesh.Square.Uvs!)],
        };

        Vector3[] Corners(int pWall)
        {
            // The remainder closes the ring: wall 3 runs from foot 3 back to foot 0.
            var (left, right) = (feet[pWall], feet[(pWall + 1) % feet.Length]);
            return [left, right, left + up, right + up];
        }
    }

    private static Texture PaintBay()
    {
        var bay = Texture.Paint(PIXELS, PIXELS, canvas =>
        {
            using var pole = new SKPaint { Color = Paint.YELLOW.Color, IsStroke = true, StrokeWidth = 8 };
            // The stroke is centred on the border, so only 4 of its 8 pixels fall inside the bay.
            canvas.DrawRect(0, 0, PIXELS, PIXELS, pole);
            pole.StrokeWidth = 4;
            canvas.DrawLine(0, 0, PIXELS, PIXELS, pole);
        });
        bay.Repeats = true;
        return bay;
    }
}
