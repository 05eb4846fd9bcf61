namespace Tarq.Client.Tests;

/// <summary>The grid view on the headless host, with dialogs that the test answers.</summary>
public abstract class GridViewTest : ViewTest, IGridDialogs
{
    protected GridViewTest()
    {
        Grid.Dialogs = this;
        Logger = Log;
    }

    protected RecordingLogger Log { get; } = new();

    protected GridVC Grid => (GridVC)Tarq.Grid!;

    /// <summary>The layouts that the player was asked for; the test confirms them itself.</summary>
    protected List<(GridLayout Layout, SimpleCallback Confirm)> LayoutDialogs { get; } = [];

    protected ProgressPanel? Progress { get; private set; }

    /// <summary>Cleared when the test lets another dialog take the place of the grid's.</summary>
    public bool IsShowing { get; protected set; }

    public void ShowLayoutDialog(GridLayout pLayout, SimpleCallback pConfirmed)
    {
        LayoutDialogs.Add((pLayout, pConfirmed));
        IsShowing = true;
    }

    public void ShowProgressBar(ProgressBarWorkerMethod pWorker)
    {
        Progress = App.Root.Add(new Node("Progress")).Attach(new ProgressPanel());
        IsShowing = true;
        Progress.StartRoutine(pWorker(Progress));
    }

    public void Hide()
    {
        Progress?.Node.Destroy();
        IsShowing = false;
    }

    /// <summary>Builds the grid of the settlement as the client does, confirming a layout when one is asked.</summary>
    protected void CreateGrid(Settlement pSettlement)
    {
        var asked = LayoutDialogs.Count;
        Tarq.SetLocation(pSettlement);
        Tarq.CreateGrid(pSettlement.Coord, pSettlement);
        if (LayoutDialogs.Count > asked)
            LayoutDialogs[^1].Confirm();
        Host.RunUntil(() => Grid.IsCreated || Progress is { IsDestroyed: true }, "the grid");
    }

    /// <summary>Records what the bar showed.</summary>
    protected sealed class ProgressPanel : ProgressBarPanelController
    {
        public float Max { get; private set; }

        public List<(string? Key, float Value)> Shown { get; } = [];

        public override void SetProgressBarMax(float pMax) => Max = pMax;

        public override void UpdateProgress(string? pDescriptionKey, float pValue) =>
            Shown.Add((pDescriptionKey, pValue));
    }
}
