namespace Lib.EngineComponents;

/// <summary>
/// The work of a progress dialog: steps that report to the panel and close the dialog when they are done.
/// </summary>
public delegate IEnumerable<Wait> ProgressBarWorkerMethod(ProgressBarPanelController pPanel);

/// <summary>
/// A dialog without title and buttons that runs a worker routine and shows how far it has come. A stand-in that shows
/// nothing may take its place where no dialog box is at hand.
/// </summary>
public class ProgressBarPanelController : DialogBoxPanel
{
    private const float WIDTH = 560;

    public MLLText? _DescriptionMLL;

    public ProgressBarEC? _ProgressBar;

    /// <summary>The framework's template: the description above the bar.</summary>
    public static ProgressBarPanelController Create()
    {
        var panel = new ProgressBarPanelController();
        return panel.Hosting(Column(
            panel._DescriptionMLL = Text().Centered(),
            panel._ProgressBar =
                ProgressBarEC.Create().With(bar => bar.Widget.PreferredWidth = WIDTH)).Gap(Theme.WIDE_GAP));
    }

    /// <summary>Shows the progress dialog and starts the worker, which ends with the panel.</summary>
    public static void ShowDialog(ProgressBarWorkerMethod pWorkerMethod)
    {
        var panel = (DialogBox.Instance
            ?? throw new InvalidOperationException("The dialog box is not set up."))._ProgressBarPanel();
        panel.InitPanel();
        DialogBox.ShowCustom(new DialogBoxParameters { CustomPanel = panel });
        panel.StartRoutine(pWorkerMethod(panel));
    }

    public virtual void SetProgressBarMax(float pProgressMax) => Bar.Max = pProgressMax;

    /// <summary>An absent description keeps the one shown.</summary>
    public virtual void UpdateProgress(string? pProgressDescriptionMLL, float pProgressPercentage)
    {
        Bar.Value = pProgressPercentage;
        Bar.UpdateController();
        if (pProgressDescriptionMLL is not null && _DescriptionMLL is not null)
            _DescriptionMLL.Show(pProgressDescriptionMLL);
    }

    public override bool IsInputValid() => Bar.Value < 1;

    private ProgressBarEC Bar => _ProgressBar ?? throw new InvalidOperationException("The progress panel has no bar.");

    private void InitPanel()
    {
        _ProgressBar = Node.Find<ProgressBarEC>();
        (Bar.Min, Bar.Max, Bar.Mode) = (0, 1, ProgressBarEC.ValueMode.Percentage);
        Bar.InitController();
        MLLText.LocalizeChildren(Node);
    }
}
