using Tarq.Client;
using GameClient = Tarq.Client.Client;

namespace Tarq.Bench;

/// <summary>
/// Goes through the real client as a player would once the colony runs: the globe, the open pane scrolled over it,
/// and the grid, after which the peak resident memory is read. Each view is also left alone for a while, to see what
/// a still screen costs.
/// </summary>
internal sealed class GameDirector(Dictionary<string, double> pFigures) : Director(pFigures)
{
    /// <summary>Canvas units per frame: a quick flick of the wheel.</summary>
    private const float SCROLL_STEP = 24;

    private GameClient Game => GameClient.Instance ?? throw new InvalidOperationException("The client is gone.");

    protected override IEnumerable<Wait> Direct()
    {
        yield return Wait.Until(() => GameClient.Instance is { StartupComplete: true });

        Step("globe");
        Game.Show3DTarq();
        var tiles = App.Root.FindAll<GlobeTileVC>().ToList();
        yield return Wait.Until(() => tiles.All(tile => tile.HasLoadingTexturesCompleted));
        foreach (var wait in Settle().Concat(Time("frame.globe.ms")).Concat(Settle()).Concat(Idle("idle.cpu.folded")))
            yield return wait;

        Step("pane");
        Game.ShowSettlementDetails();
        foreach (var wait in Settle())
            yield return wait;
        Click("Buildings");
        foreach (var wait in Settle())
            yield return wait;
        var list = ((LocationPaneController)Game.LocationPane!)._LeftScrollRect;
        if (list.MaxOffset <= SCROLL_STEP)
            throw new InvalidOperationException("The pane has nothing to scroll.");
        var step = SCROLL_STEP;
        foreach (var wait in Time("frame.pane.ms", () =>
        {
            if (list.Offset + step is var next && (next < 0 || next > list.MaxOffset))
                step = -step;
            list.Offset += step;
        }).Concat(Settle()).Concat(Idle("idle.cpu.globe")))
            yield return wait;

        Step("grid");
        Game.Show3DGrid();
        yield return Wait.Until(() => ConfirmingLayout() && Game.TarqVC?.Grid?.IsCreated == true);
        foreach (var wait in Settle())
            yield return wait;
        Photograph("grid");
        Figures["memory.mb"] = PeakMegabytes();
        foreach (var wait in Idle("idle.cpu.grid"))
            yield return wait;
    }

    /// <summary>
    /// A colony that never showed its grid is asked for its layout first; the player takes the one offered.
    /// </summary>
    private static bool ConfirmingLayout()
    {
        if (DialogBox.IsShowing && App.Root.Find<ProgressBarPanelController>() is null)
            DialogBox.Instance?.Button1Clicked();
        return true;
    }

    /// <summary>The most resident memory the process has held, as the kernel counts it.</summary>
    private static double PeakMegabytes()
    {
        var line =
            File.ReadLines("/proc/self/status").First(each => each.StartsWith("VmHWM:", StringComparison.Ordinal));
        return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1],
            System.Globalization.CultureInfo.InvariantCulture) / 1024;
    }
}
