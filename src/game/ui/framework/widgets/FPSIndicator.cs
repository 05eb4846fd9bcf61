namespace Lib.EngineComponents;

/// <summary>Shows the smoothed frame time and rate.</summary>
public sealed class FPSIndicator : Controller
{
    private const float SMOOTHING = 0.02f;

    public float DeltaTime { get; private set; }

    /// <summary>When set, the figures go into it as its only argument.</summary>
    public string? TextTemplate { get; set; }

    protected override void OnFrame() => DeltaTime += (Clock.FrameSeconds - DeltaTime) * SMOOTHING;

    /// <summary>Written once the frame's steps are done, as an overlay is drawn.</summary>
    protected override void OnLateFrame()
    {
        var figures = string.Format("{0:0} ms ({1:0} fps)", DeltaTime * 1000, 1 / DeltaTime);
        ((Label)Node).Text = TextTemplate is null ? figures : string.Format(TextTemplate, figures);
    }
}
