/*
 * Holds sprite lists and looks sprites up by block id and rotation, or by valve state and
 * direction. The enabled component registers itself as Instance, and the lookups answer null, not
 * an exception, when an entry or index is missing.
 */
namespace Tarq.Client;

/// <summary>Sprites of building blocks by rotation and of resource overlays by direction. Nothing shows them.</summary>
public sealed class SpriteLib : Component
{
    public static SpriteLib? Instance { get; private set; }

    public List<BBSpritesByRotation> BBInsideSprites { get; set; } = [];

    public List<BBSpritesByRotation> BBTopSprites { get; set; } = [];

    public Sprite? PatchSprite { get; set; }

    public Sprite?[] ResNodeOverlayBackground { get; set; } = [];

    public Sprite?[] ResNodeOverlayConnectionOpen { get; set; } = [];

    public Sprite?[] ResNodeOverlayConnectionClosed { get; set; } = [];

    public float PatchFactor { get; set; }

    public Sprite? GetInsideSprite(string pBBDefId, int pRotation) => Find(BBInsideSprites, pBBDefId, pRotation);

    public Sprite? GetTopsideSprite(string pBBDefId, int pRotation) => Find(BBTopSprites, pBBDefId, pRotation);

    /// <summary>
    /// The direction is an index into the chosen array; one outside it, or an empty array, gives
    /// null.
    /// </summary>
    public Sprite? GetResourceOverlayConnection(bool pValveOpen, int pDirection) =>
        (pValveOpen ? ResNodeOverlayConnectionOpen : ResNodeOverlayConnectionClosed).ElementAtOrDefault(pDirection);

    protected override void OnEnabled() => Instance = this;

    protected override void OnDestroyed()
    {
        // A library enabled later may have taken the place already, and must keep it when the
        // older one goes.
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// The first entry with the id wins. With the default four slots, rotations 0 to 3 can hold a
    /// sprite and 4 gives null.
    /// </summary>
    private static Sprite? Find(List<BBSpritesByRotation> pSprites, string pBBDefId, int pRotation) =>
        pSprites.Find(sprites => sprites.BBDef == pBBDefId)?.BBSprite.ElementAtOrDefault(pRotation);
}
