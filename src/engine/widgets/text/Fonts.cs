using System.Text;
using SkiaSharp;

namespace Lib.Engine;

/// <summary>The system's fonts: the first of our favourites that is installed, and others for what it lacks.</summary>
public static class Fonts
{
    private static readonly string[] FAVOURITES = ["Inter", "Segoe UI", "Noto Sans", "DejaVu Sans"];

    // The faces may be looked up ahead on a worker thread; the main thread then waits for one it needs.
    private static readonly Lock sLock = new();

    private static readonly Dictionary<(FontStyle, Rune), Face> sFaceByCharacter = [];
    private static readonly Dictionary<(string, int, SKFontStyleSlant), Face> sFaces = [];

    // Asking the system for a family takes milliseconds, and every new character would ask again.
    private static readonly Dictionary<FontStyle, Face> sMainFaces = [];

    // The faces of the plain letters, digits and signs once found, by style: read without the lock, since every
    // character of every new text asks for its face.
    private static Face?[][] sAsciiFaces = NewAsciiFaces();

    /// <summary>The family of the texts that are laid out from now on.</summary>
    public static string Family
    {
        get;
        set
        {
            lock (sLock)
            {
                field = value;
                sFaceByCharacter.Clear();
                sMainFaces.Clear();
                sAsciiFaces = NewAsciiFaces();
            }
        }
    } = FAVOURITES.Intersect(SKFontManager.Default.FontFamilies).FirstOrDefault(SKTypeface.Default.FamilyName);

    /// <summary>
    /// Finds the faces of the styles on a worker thread: the system takes tens of milliseconds for each, which the
    /// first text in a style would otherwise wait.
    /// </summary>
    public static Task Prepare(params FontStyle[] pStyles) => Task.Run(() =>
    {
        foreach (var style in pStyles)
        {
            lock (sLock)
                MainFace(style);
        }
    });

    internal static Face FaceFor(Rune pCharacter, FontStyle pStyle)
    {
        var asciiFaces = sAsciiFaces;
        var isAscii = pCharacter.IsAscii && (uint)pStyle < (uint)asciiFaces.Length;
        if (isAscii && Volatile.Read(ref asciiFaces[(int)pStyle][pCharacter.Value]) is { } known)
            return known;

        lock (sLock)
        {
            if (!sFaceByCharacter.TryGetValue((pStyle, pCharacter), out var face))
                sFaceByCharacter[(pStyle, pCharacter)] = face = Match(pCharacter, pStyle);
            // A face found for a family that has since been replaced is not kept.
            if (isAscii && asciiFaces == sAsciiFaces)
                Volatile.Write(ref asciiFaces[(int)pStyle][pCharacter.Value], face);
            return face;
        }
    }

    private static Face?[][] NewAsciiFaces() =>
        [.. Enum.GetValues<FontStyle>().Select(_ => new Face?[128])];

    private static Face Match(Rune pCharacter, FontStyle pStyle)
    {
        var main = MainFace(pStyle);
        if (main.Has(pCharacter))
            return main;

        var fallback = SKFontManager.Default.MatchCharacter(Family, ToSkia(pStyle), [], pCharacter.Value);
        return fallback is null ? main : FaceOf(fallback);
    }

    private static Face MainFace(FontStyle pStyle)
    {
        if (!sMainFaces.TryGetValue(pStyle, out var face))
        {
            var typeface = SKFontManager.Default.MatchFamily(Family, ToSkia(pStyle)) ?? SKTypeface.Default;
            sMainFaces[pStyle] = face = FaceOf(typeface);
        }

        return face;
    }

    private static Face FaceOf(SKTypeface pTypeface)
    {
        var key = (pTypeface.FamilyName, pTypeface.FontWeight, pTypeface.FontSlant);
        if (!sFaces.TryGetValue(key, out var face))
            sFaces[key] = face = new Face(pTypeface);
        return face;
    }

    private static SKFontStyle ToSkia(FontStyle pStyle) => pStyle switch
    {
        FontStyle.Normal => SKFontStyle.Normal,
        FontStyle.Bold => SKFontStyle.Bold,
        FontStyle.Italic => SKFontStyle.Italic,
        _ => SKFontStyle.BoldItalic,
    };
}
