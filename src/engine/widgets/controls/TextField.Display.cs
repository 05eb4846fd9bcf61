using System.Numerics;
using SkiaSharp;

namespace Lib.Engine;

// The text, caret and selection on the screen, and placing the caret with the pointer.
public sealed partial class TextField : IDragHandler
{
    /// <summary>The width of a field, and of a dropdown beside it, where the row has room.</summary>
    public const float DEFAULT_WIDTH = 320;

    private const char MASK = '•';
    private const float CARET_WIDTH = 2;
    private const float SELECTION_OPACITY = 0.35f;

    private readonly Widget mWindow = new() { ClipsChildren = true };
    private float mScroll;

    public TextField() =>
        this.Filled(Theme.SUNKEN).MinWidth(DEFAULT_WIDTH / 3).PreferredWidth(DEFAULT_WIDTH).Height(Theme.CONTROL_HEIGHT)
            .Padded(Theme.WIDE_GAP, Theme.GAP).Holding(mWindow.Holding(Placeholder, Display)).ShowText();

    /// <summary>Shows the text. Its colour is the owner's to set.</summary>
    public Label Display { get; } = Ui.Label().Plain().OneLine().Floating();

    /// <summary>Shows while the field is empty.</summary>
    public Label Placeholder { get; } = Ui.Label().OneLine().ShrinkToFit().Secondary().Floating();

    bool IDragHandler.CanDrag => IsInteractable;

    bool IDragHandler.GrabsAtOnce => true;

    protected override bool IsWashed => !HasFocus;

    void IDragHandler.OnDragStart(Vector2 pScreenPosition) =>
        Select(PlaceAt(pScreenPosition), PlaceAt(pScreenPosition));

    void IDragHandler.OnDrag(Vector2 pScreenPosition, Vector2 pDistance) =>
        Select(SelectionAnchor, PlaceAt(pScreenPosition));

    protected override void ArrangeContent(SKRect pArea)
    {
        var (caret, room) = (OffsetOf(SelectionFocus), Math.Max(0, pArea.Width - CARET_WIDTH));
        var overflow = Math.Max(0, OffsetOf(mText.Length) - room);
        mScroll = HasFocus ? Math.Min(overflow, Math.Clamp(mScroll, caret - room, caret)) : 0;
        Display.OffsetMin = new(-mScroll, 0);
        Display.OffsetMax = new(overflow - mScroll, 0);
        mWindow.Arrange(pArea);
    }

    protected override void Paint(SKCanvas pCanvas)
    {
        base.Paint(pCanvas);
        if (!HasFocus)
            return;

        var area = ContentBounds;
        var (start, end) = (PaintedAt(SelectionStart), PaintedAt(SelectionStart + SelectionLength));
        pCanvas.FillBox(area with { Left = start, Right = end }, 0, Theme.ACCENT.WithAlpha(SELECTION_OPACITY));
        pCanvas.FillBox(SKRect.Create(PaintedAt(SelectionFocus), area.Top, CARET_WIDTH, area.Height), 0, Theme.ACCENT);

        float PaintedAt(int pIndex) => area.Left + Math.Clamp(OffsetOf(pIndex) - mScroll, 0, area.Width);
    }

    private void ShowText()
    {
        Display.Text = IsMasked ? new string(MASK, mText.Length) : mText;
        Placeholder.IsActive = mText.Length == 0;
        Border = HasFocus ? Theme.ACCENT : Theme.LINE;
        InvalidateLayout();
        Repaint();
    }

    private float OffsetOf(int pIndex) =>
        Fragmenter.Cut(Display.Text[..pIndex], new(Display.FontSize, Display.Color, Display.FontStyle), pIsRich: false)
            .Sum(fragment => fragment.Width);

    /// <summary>
    /// The caret place nearest to the pointer. The offsets grow with the place, so halving finds it with a few
    /// measurements, also in a long text.
    /// </summary>
    private int PlaceAt(Vector2 pScreenPosition)
    {
        var offset = mWindow.ToLocal(pScreenPosition).X + mScroll;
        var places = CaretPlaces();
        var (low, high) = (0, places.Length - 1);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (OffsetOf(places[middle]) < offset)
                low = middle + 1;
            else
                high = middle;
        }

        return low > 0 && offset - OffsetOf(places[low - 1]) <= OffsetOf(places[low]) - offset
            ? places[low - 1]
            : places[low];
    }
}
