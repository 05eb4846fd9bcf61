namespace Lib.Engine;

[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
}

/// <summary>How a text looks wherever its tags say nothing else.</summary>
public readonly record struct TextStyle(float Size, Color Color, FontStyle FontStyle = FontStyle.Normal);
