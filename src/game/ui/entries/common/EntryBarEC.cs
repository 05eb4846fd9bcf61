namespace Tarq.Client.ViewController.ElementController;

/// <summary>
/// The progress bar of an entry's line. Its figure stands on the label's line, so that the bar spans the line and
/// every row's bar is as long as the next one's, whatever its figure says.
/// </summary>
public sealed class EntryBarEC : ProgressBarEC
{
    /// <summary>Short enough to leave the label room in a narrow pane; the line stretches it.</summary>
    private const float WIDTH = 120;

    /// <summary>The figure, which the line places beside its label.</summary>
    public MLLText _FigureMLL = null!;

    public static new EntryBarEC Create()
    {
        // In a narrow pane the figure wraps between its words, so that the label beside it keeps its own whole.
        var line =
            new EntryBarEC { _FigureMLL = Text().RightAligned().Small().Secondary().Named("BarFigure").Hidden() };
        var track = Row(
            new Widget("Bar").Filled(Theme.ACCENT, Theme.BAR_HEIGHT / 2).Share(0).Height(Theme.BAR_HEIGHT),
            new Widget("Background").Share(1)
                .Height(Theme.BAR_HEIGHT)).Gap(0).Height(Theme.BAR_HEIGHT).Filled(Theme.TRACK, Theme.BAR_HEIGHT / 2);
        return line.Hosting(track.PreferredWidth(WIDTH));
    }

    public override void InitController()
    {
        base.InitController();
        _ValueMLL = _FigureMLL;
    }

    public override void UpdateController()
    {
        base.UpdateController();

        // Beside the label the figure needs no column of its own: the bar is as long in every row anyway.
        _FigureMLL.Label.MinWidth = 0;
    }

    // The figure shows and hides with the bar.
    protected override void OnEnabled() => _FigureMLL.IsActive = true;

    protected override void OnDisabled() => _FigureMLL.IsActive = false;
}
