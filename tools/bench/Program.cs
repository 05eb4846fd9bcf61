using Tarq.Bench;
using Tarq.Client.Testing;
using Tarq.Shared;

// Prints one line "name value" per figure, each the median of several runs.
var runs = args is [var count, ..] && int.TryParse(count, out var parsed) ? parsed : 5;
var saved = TestGame.SavedColony(SettlementPhase.Final);
foreach (var (name, value) in Simulation.Measure(saved, runs).Concat(RealWindow.Measure(saved, runs, 10)))
    Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));
return 0;
