using Material.Icons;

namespace Tarq.Art;

/// <summary>The game's icons by their names. Icons.txt says which picture each name stands for.</summary>
public static class IconSet
{
    private static readonly Dictionary<string, MaterialIconKind> PICTURES = ReadTable();

    public static Sprite? Create(string pName) => PictureOf(pName) is { } kind ? Sprite.FromIcon(kind) : null;

    /// <summary>Reads the table and readies the pictures' source on a worker thread, ahead of the first icon.</summary>
    public static Task Prepare() => Task.Run(() => MaterialIconDataProvider.GetData(PICTURES.Values.First()));

    /// <summary>The picture that the name stands for, or none.</summary>
    public static MaterialIconKind? PictureOf(string pName) => PICTURES.TryGetValue(pName, out var kind) ? kind : null;

    private static Dictionary<string, MaterialIconKind> ReadTable()
    {
        using var table = new StreamReader(typeof(IconSet).Assembly.GetManifestResourceStream("Icons.txt")!);
        return table.ReadToEnd().Split('\n')
            .Where(line => line.Contains('='))
            .Select(line => line.Split('=', StringSplitOptions.TrimEntries))
            .ToDictionary(pair => pair[0], pair => Enum.Parse<MaterialIconKind>(pair[1]));
    }
}
