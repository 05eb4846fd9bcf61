/*
 * Stores a rectangle as four separate numbers, which are saved as XML attributes, and converts it
 * from and to a Rectangle.
 */
using System.Drawing;

namespace Tarq.Shared;

/// <summary>A rectangle of ground cells.</summary>
public class GridArea
{
    public GridArea()
    {
    }

    public GridArea(Rectangle pRect) => SetRect(pRect);

    [XmlAttribute] public int X { get; set; }
    [XmlAttribute] public int Y { get; set; }
    [XmlAttribute("W")] public int Width { get; set; }
    [XmlAttribute("H")] public int Height { get; set; }

    /// <summary>
    /// Computed from the four numbers at each access; changing a fetched Rectangle has no effect
    /// until it is assigned back.
    /// </summary>
    [XmlIgnore] public Rectangle Area { get => GetRect(); set => SetRect(value); }

    public Rectangle GetRect() => new(X, Y, Width, Height);

    public void SetRect(Rectangle pRect) => (X, Y, Width, Height) = (pRect.X, pRect.Y, pRect.Width, pRect.Height);
}
