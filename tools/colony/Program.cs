using Lib.Engine.Testing;
using Tarq.Shared;
using Tarq.Shared.Colony;
using Tarq.Shared.Testing;

if (args is not [var phaseName, var dataFolder]
    || !Enum.TryParse(phaseName, ignoreCase: true, out SettlementPhase phase)
    || phase is < SettlementPhase.Landing or > SettlementPhase.Final)
{
    Console.Error.WriteLine("Usage: colony <Landing|Resource|Expansion|Industry|Autonomy|Final> <data folder>");
    return 2;
}

using var host = new TestHost();
var log = ErrorCollector.LoadGameDef();
var game = new Playthrough().PlayTo(phase);
Console.WriteLine(game);
if (game.Colony.SettlementPhase < phase || log.Errors.Count > 0)
{
    Console.Error.WriteLine(string.Join('\n', log.Errors.Prepend($"No sound colony reached {phase}.")));
    return 1;
}

// The host's clock stands still at a made-up date; the game will open the save by the real one.
game.Colony.GameTime.LastRealTime = TimeProvider.System.GetUtcNow().UtcDateTime;
Console.WriteLine(game.SaveTo(dataFolder));
return 0;
