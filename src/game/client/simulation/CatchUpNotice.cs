namespace Tarq.Client;

/// <summary>
/// One line in the middle of the screen while a long absence is played up, so that the player knows why the window
/// waits. It shows in the frame before the catch-up and goes when the catch-up has ended.
/// </summary>
public sealed class CatchUpNotice
{
    private readonly MLLText mLine;

    private CatchUpNotice(Widget pCanvas) =>
        mLine = pCanvas.AddView(Text().OneLine().Centered().Padded(Theme.PANEL_PADDING, Theme.WIDE_GAP)
            .Filled(Theme.PANEL, Theme.PANEL_CORNER).At(Anchor.CENTER).Floating().ClickThrough().Named("Catch-up")
            .Hidden());

    public bool IsShowing => mLine.Label.IsActive;

    public static CatchUpNotice Create(Widget pCanvas) => new(pCanvas);

    public void Show(int pDays)
    {
        mLine.Show("Client.CatchingUp", pDays);
        mLine.Label.IsActive = true;
    }

    public void Hide() => mLine.Label.IsActive = false;
}
