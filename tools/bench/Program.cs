using Tarq.Bench;
using Tarq.Client.Testing;
using Tarq.Shared;

// Prints one line "name value" per figure, each the median of several runs. Given "window" and a figure set, it is
// instead one run of the game in a real window, started by itself on a virtual display; given "simulation" after the
// runs, only the figures of the headless host.
if (args is ["window", var set])
    return WindowRun.Run(set);

var runs = args is [var count, ..] && int.TryParse(count, out var parsed) && parsed > 0 ? parsed : 5;
var saved = TestGame.SavedColony(SettlementPhase.Final);
using var bench = new BenchFolders();
var figures = Simulation.Measure(saved, runs);
figures = figures.Concat(RankingSort.Measure(saved, runs));
if (args is not [_, "simulation"])
    figures = figures.Concat(WindowRun.Measure(bench, saved, runs)).Concat(RealWindow.Measure(bench, saved, runs));
foreach (var (name, value) in figures)
    Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));
return 0;
