namespace Tarq.Client;

// The game-log entries of aborted and completed actions, which the colony writes itself.
public sealed partial class Client
{
    public void LogActionAborted(Action pAction)
    {
        Logger.Info("LogActionAborted - {0}", pAction);
        Settlement?.LogAbortedAction(pAction);
    }

    public void LogActionCompleted(Action pAction)
    {
        Logger.Info("LogActionCompleted - {0}", pAction);
        Settlement?.LogCompletedAction(pAction, Reg_TarqSettlementsReceived);
    }
}
