using SkiaSharp;

namespace Lib.Engine.Testing;

// What a player sees.
public sealed partial class TestHost
{
    private readonly GuiSurface mSurface = new();

    /// <summary>When set, a notch hides the rest of the screen.</summary>
    public Rect? SafeArea { get; set; }

    /// <summary>The picture of the interface as of the last <see cref="Paint"/>.</summary>
    public SKBitmap Picture => mSurface.Pixels;

    Rect IHost.SafeArea => SafeArea ?? new(0, 0, ScreenSize.X, ScreenSize.Y);

    /// <summary>The texts that show, in reading order, also those that are scrolled out of sight.</summary>
    public List<string> Texts(IView? pWithin = null) =>
        [.. Shown(pWithin).OfType<Label>().Select(label => label.ShownText.Trim()).Where(text => text != "")];

    public bool Shows(string pPartOfText, IView? pWithin = null) =>
        Texts(pWithin).Exists(text => text.Contains(pPartOfText));

    /// <summary>
    /// The widget that shows the text, or else has it as its name, or shows a sprite whose path ends in it, or shows
    /// it as part of a longer text. One that nothing covers goes first.
    /// </summary>
    public Widget Find(string pShown, IView? pWithin = null)
    {
        Gui.Layout();
        Func<Widget, bool>[] tests =
        [
            widget => (widget as Label)?.ShownText.Trim() == pShown,
            widget => widget.Name == pShown,
            widget => (widget as Image)?.Sprite?.Path.EndsWith(pShown) == true,
            widget => (widget as Label)?.ShownText.Contains(pShown) == true,
        ];
        var found = tests.SelectMany(Shown(pWithin).Where).OrderBy(IsCovered).FirstOrDefault();
        Assert.True(found is not null, $"Nothing shows \"{pShown}\", only: {string.Join(" | ", Texts(pWithin))}");
        return found;
    }

    /// <summary>Paints what has changed, as the window does after a frame, and tells where.</summary>
    public IReadOnlyList<SKRectI> Paint()
    {
        Gui.Layout();
        return mSurface.Refresh();
    }

    /// <summary>Writes a PNG of the interface over a black ground.</summary>
    public void SaveScreenshot(string pPath)
    {
        Paint();
        using var shot = SKSurface.Create(Picture.Info);
        using var image = SKImage.FromBitmap(Picture);
        shot.Canvas.Clear(SKColors.Black);
        shot.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        using var snapshot = shot.Snapshot();
        using var png = snapshot.Encode();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pPath)) ?? ".");
        File.WriteAllBytes(pPath, png.ToArray());
    }

    /// <summary>
    /// Describes every text that is cut off or overlaps another, and all that sticks out of its place.
    /// </summary>
    public List<string> LayoutFaults(IView? pWithin = null) => LayoutInspector.Faults(pWithin);

    public void AssertTidy(IView? pWithin = null)
    {
        var faults = LayoutFaults(pWithin);
        Assert.True(faults.Count == 0, $"At {ScreenSize}:\n{string.Join('\n', faults)}");
    }

    private static IEnumerable<Widget> Shown(IView? pWithin) =>
        (pWithin?.Widget ?? App.Root).FindAll<Widget>().Where(widget => widget.IsShown);

    /// <summary>A widget that is scrolled out of sight counts as covered when its scroll view is.</summary>
    private static bool IsCovered(Widget pWidget)
    {
        var inSight =
            pWidget.Lineage().FirstOrDefault(widget => widget.VisibleRect is { Width: > 0, Height: > 0 }) ?? pWidget;
        return Gui.WidgetAt(inSight.VisibleRect.Center) is { } hit && !hit.IsWithin(inSight) && !inSight.IsWithin(hit);
    }
}
