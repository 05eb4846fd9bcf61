using System.Globalization;

namespace Tarq.Client;

/// <summary>
/// The frame times and the screen's facts, in the corners of the screen while debug information is on.
/// </summary>
public sealed class DebugReadouts
{
    private readonly Label mTimes;
    private readonly FPSIndicator mFrameRate;
    private readonly Label[] mFooter;

    private DebugReadouts(Widget pCanvas)
    {
        mTimes = pCanvas.AddView(Label().Small().Secondary().OneLine().At(Anchor.TOP_RIGHT, -16, -80).Floating()
            .ClickThrough().Named("Frame times").Hidden());
        mFrameRate = mTimes.Attach(new FPSIndicator());
        mFooter = [.. Enumerable.Range(0, 3).Select(line => pCanvas.AddView(Label().Small().Secondary().OneLine()
            .At(Anchor.BOTTOM_LEFT, 16, 16 + (2 - line) * 26).Floating().ClickThrough().Named($"Footer {line + 1}")
            .Hidden()))];
    }

    public static DebugReadouts Create(Widget pCanvas) => new(pCanvas);

    /// <summary>The pane's last build and refresh times, kept while hidden and written out once shown.</summary>
    private (double Init, double Update)? mPaneTimes;

    public void Show(bool pIsShown)
    {
        mTimes.IsActive = pIsShown;
        foreach (var line in mFooter)
            line.IsActive = pIsShown;
        WriteTimes();
    }

    /// <summary>The pane's last build and refresh times, after the frame rate.</summary>
    public void SetTimes(double pInitSeconds, double pUpdateSeconds)
    {
        mPaneTimes = (pInitSeconds, pUpdateSeconds);
        WriteTimes();
    }

    /// <summary>The pane refreshes after every pass, so its times are formatted only where they can be read.</summary>
    private void WriteTimes()
    {
        if (mTimes.IsActive && mPaneTimes is var (init, update))
            mFrameRate.TextTemplate = string.Format(CultureInfo.InvariantCulture,
                "{{0}} - init={0:0.####}s - update={1:0.####}s", init, update);
    }

    /// <summary>Renews the first lines of the footer; the lines after those given keep what they say.</summary>
    public void SetFooter(params string[] pLines)
    {
        for (var line = 0; line < Math.Min(pLines.Length, mFooter.Length); line++)
            mFooter[line].Text = pLines[line];
    }
}
