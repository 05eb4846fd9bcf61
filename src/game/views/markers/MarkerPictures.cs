/*
 * Paints the textures and builds the flat meshes that a marker's decals carry. The icon pictures
 * are painted once, when the class is initialised, and shared, and Named finds two of them by
 * path; OfText paints a new picture at each call. The shapes are white because the material's
 * colour tints them.
 */
using Material.Icons;
using SkiaSharp;

namespace Tarq.Client.ViewController;

/// <summary>
/// The pictures of a marker: white, to be tinted, on a dark edge or plate that sets them off from bright ground.
/// </summary>
public static class MarkerPictures
{
    public static readonly Texture HALO = OfIcon(MaterialIconKind.Circle);
    public static readonly Texture HOUSE = OfIcon(MaterialIconKind.Home);
    public static readonly Texture CROSS_HAIR = OfIcon(MaterialIconKind.Crosshairs);
    public static readonly Texture RETICLE = OfIcon(MaterialIconKind.CropFree);

    private const int ICON_PIXELS = 64;
    private const int TEXT_PIXELS = 32;
    private const int MARGIN = 6;
    /// <summary>
    /// 64 + 2 * 6 = 76 pixels, which leaves the blurred edge room around the icon.
    /// </summary>
    private const int ICON_SIDE = ICON_PIXELS + 2 * MARGIN;
    private const int EDGE_PASSES = 3;

    /// <summary>The still sprites by their resource names; none for a name that has no picture.</summary>
    public static Texture? Named(string pPath) => pPath switch
    {
        _ when pPath == ViewLib.SpritePathPrefix + MarkerLook.HOUSE => HOUSE,
        _ when pPath == ViewLib.SpritePathPrefix + MarkerLook.CROSS_HAIR => CROSS_HAIR,
        _ => null,
    };

    /// <summary>A rectangle to carry a picture, centred on its origin.</summary>
    public static Mesh Plate(float pWidth, float pHeight)
    {
        var (x, y) = (pWidth / 2, pHeight / 2);
        // Corners run lower left, lower right, upper left, upper right; both triangles share the
        // diagonal 0-3 and wind the same way.
        return new Mesh([new(-x, -y, 0), new(x, -y, 0), new(-x, y, 0), new(x, y, 0)], [0, 2, 3, 0, 3, 1])
        { Uvs = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)] };
    }

    public static Texture OfText(string pText)
    {
        var block = TextBlock.Create(pText, new TextStyle(TEXT_PIXELS, Color.WHITE, FontStyle.Bold));
        // Rounding up keeps the integer casts from cutting the text: 100.2 by 38.5 gives 101 + 24
        // = 125 by 39 + 6 = 45.
        var plate = SKRect.Create(MathF.Ceiling(block.Width) + 4 * MARGIN, MathF.Ceiling(block.Height) + MARGIN);
        return Texture.Paint((int)plate.Width, (int)plate.Height, canvas =>
        {
            using var ground = new SKPaint { Color = Theme.PANEL.WithAlpha(0.78f), IsAntialias = true };
            canvas.DrawRoundRect(plate, Theme.PANEL_CORNER, Theme.PANEL_CORNER, ground);
            block.Draw(canvas, 2 * MARGIN, MARGIN / 2f);
        });
    }

    private static Texture OfIcon(MaterialIconKind pKind) => Texture.Paint(ICON_SIDE, ICON_SIDE, canvas =>
    {
        var sprite = Sprite.FromIcon(pKind);
        var area = SKRect.Create(MARGIN, MARGIN, ICON_PIXELS, ICON_PIXELS);
        // Sigma is 6 / 3 = 2 pixels, so the margin spans three sigmas and the blur fades out
        // within it.
        using var blur = SKImageFilter.CreateBlur(MARGIN / 3f, MARGIN / 3f);
        using var soft = new SKPaint { ImageFilter = blur };
        // Each pass lays another blurred black copy over the last, which darkens the soft edge.
        for (var pass = 0; pass < EDGE_PASSES; pass++)
        {
            canvas.SaveLayer(soft);
            sprite.Draw(canvas, area, Color.BLACK);
            canvas.Restore();
        }

        // Drawn last and outside the blurred layers, so the white icon stays sharp on top.
        sprite.Draw(canvas, area, Color.WHITE);
    });
}
