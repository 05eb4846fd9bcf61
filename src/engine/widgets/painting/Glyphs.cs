/*
 * Parses the path of each icon once and keeps the sprite for sharing; size and tint come only with
 * each draw, so one sprite serves any colour.
 */
using Material.Icons;

namespace Lib.Engine;

/// <summary>The sprites that the controls themselves are drawn with.</summary>
internal static class Glyphs
{
    public static readonly Sprite BOX = Sprite.FromIcon(MaterialIconKind.CheckboxBlankOutline);
    public static readonly Sprite CHECKED_BOX = Sprite.FromIcon(MaterialIconKind.CheckboxMarked);
    public static readonly Sprite RING = Sprite.FromIcon(MaterialIconKind.RadioboxBlank);
    public static readonly Sprite CHECKED_RING = Sprite.FromIcon(MaterialIconKind.RadioboxMarked);
    public static readonly Sprite ARROW_DOWN = Sprite.FromIcon(MaterialIconKind.ChevronDown);
    /// <summary>
    /// Scaled by the whole icon grid, so any margin around the circle is kept when drawn.
    /// </summary>
    public static readonly Sprite DOT = Sprite.FromIcon(MaterialIconKind.Circle);
}
