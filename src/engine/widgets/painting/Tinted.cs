namespace Lib.Engine;

/// <summary>A widget whose content is drawn in one colour: a text, an image or a meter.</summary>
public abstract class Tinted : Widget
{
    public Color Color { get; set => SetLook(ref field, value); } = Theme.TEXT;
}
