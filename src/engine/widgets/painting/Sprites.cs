namespace Lib.Engine;

/// <summary>The sprites by their paths. The game says what a path means; each sprite is made once.</summary>
public static class Sprites
{
    private static readonly Dictionary<string, Sprite?> sLoaded = [];

    /// <summary>Makes the sprite of a path, or none when there is no such sprite.</summary>
    public static Func<string, Sprite?>? Source
    {
        get;
        set
        {
            field = value;
            sLoaded.Clear();
        }
    }

    /// <summary>What goes before the name in a text's sprite tag to make it a path.</summary>
    public static string InlinePrefix { get; set; } = "";

    /// <summary>The paths that were asked for in vain since the source was set.</summary>
    public static IEnumerable<string> Missing => sLoaded.Where(pair => pair.Value is null).Select(pair => pair.Key);

    public static Sprite? Load(string? pPath)
    {
        if (string.IsNullOrEmpty(pPath))
            return null;

        if (!sLoaded.TryGetValue(pPath, out var sprite))
        {
            sLoaded[pPath] = sprite = Source?.Invoke(pPath);
            sprite?.Path = pPath;
        }

        return sprite;
    }
}
