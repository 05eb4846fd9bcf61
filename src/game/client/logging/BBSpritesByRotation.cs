namespace Tarq.Client;

/// <summary>A building block's sprite in each of its four rotations.</summary>
public sealed class BBSpritesByRotation
{
    public string BBDef { get; set; } = "";

    public Sprite?[] BBSprite { get; set; } = new Sprite?[4];
}
