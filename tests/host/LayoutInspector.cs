using SkiaSharp;

namespace Lib.Engine.Testing;

/// <summary>Finds what a careful eye would object to in a laid-out screen.</summary>
public static class LayoutInspector
{
    /// <summary>Canvas units or pixels that nobody notices.</summary>
    private const float TOLERANCE = 1.5f;

    /// <summary>
    /// Describes every text that is cut off or overlaps another, and all that sticks out of its place.
    /// </summary>
    public static List<string> Faults(IView? pWithin = null)
    {
        Gui.Layout();
        return [.. Faults([.. (pWithin?.Widget ?? App.Root).FindAll<Widget>().Where(widget => widget.IsShown)])];
    }

    private static IEnumerable<string> Faults(List<Widget> pWidgets)
    {
        var labels = pWidgets.OfType<Label>().Where(label => label.ShownText.Trim() != "").ToList();
        return
        [
            .. labels.Where(label => label.IsCutOff).Select(label => $"{Describe(label)} is cut off"),
            .. pWidgets.Where(SticksOut).Select(widget => $"{Describe(widget)} sticks out of {widget.Parent}"),
            .. labels.GroupBy(Surface).SelectMany(Overlaps),
        ];
    }

    private static bool SticksOut(Widget pWidget)
    {
        if (pWidget.IsFloating || pWidget.ParentWidget is not { } parent)
            return false;

        var (room, frame) = (SKRect.Inflate(parent.Bounds, TOLERANCE, TOLERANCE), pWidget.Frame);
        var isScrolled = parent.Parent is ScrollView;
        return frame.Left < room.Left || frame.Right > room.Right
            || (!isScrolled && (frame.Top < room.Top || frame.Bottom > room.Bottom));
    }

    /// <summary>Texts on different panels, such as a dialog and the pane beneath it, may lie over each other.</summary>
    private static Widget? Surface(Label pLabel) =>
        pLabel.Lineage().LastOrDefault(widget => widget.Background.A > 0 || widget.IsFocusScope);

    private static IEnumerable<string> Overlaps(IEnumerable<Label> pLabels)
    {
        var inks =
            pLabels.Select(label => (Label: label, Area: Ink(label))).Where(ink => IsNoticeable(ink.Area)).ToList();
        return inks.SelectMany((one, place) => inks.Skip(place + 1)
            .Where(other => IsNoticeable(one.Area.Intersect(other.Area)))
            .Select(other => $"{Describe(one.Label)} overlaps {Describe(other.Label)}"));
    }

    private static Rect Ink(Label pLabel)
    {
        var (place, text, scale) = (pLabel.ScreenRect, pLabel.TextBounds, pLabel.Canvas?.ScaleFactor ?? 1);
        return new Rect(place.X + text.Left * scale, place.Top - text.Bottom * scale,
            text.Width * scale, text.Height * scale)
            .Intersect(pLabel.VisibleRect);
    }

    private static bool IsNoticeable(Rect pArea) => pArea is { Width: > TOLERANCE, Height: > TOLERANCE };

    private static string Describe(Widget pWidget) =>
        pWidget.Find<Label>() is { } label ? $"{pWidget} (\"{label.ShownText}\")" : pWidget.ToString();
}
