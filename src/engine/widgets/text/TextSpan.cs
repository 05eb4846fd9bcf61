namespace Lib.Engine;

/// <summary>A stretch of text, or one inline sprite, under one set of tags.</summary>
/// <param name="Rise">How far the span stands above the baseline.</param>
/// <param name="Color">None leaves the colour of the whole text.</param>
internal sealed record TextSpan(
    string Text, float Size, FontStyle FontStyle, float Rise = 0, Color? Color = null,
    bool IsUnderlined = false, bool IsUnbreakable = false, string? SpriteName = null);
