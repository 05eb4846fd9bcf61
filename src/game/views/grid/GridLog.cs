namespace Tarq.Client.ViewController;

/// <summary>The grid view's entries in the client's log. Long work logs its steps with the seconds they took.</summary>
internal static class GridLog
{
    /// <summary>With the seconds since the previous timed entry as {0}.</summary>
    public static void InfoWithTime(string pText, params object?[] pArgs)
    {
        if (Views.Logger is EngineFileLogger logger)
            logger.InfoWithTime(pText, pArgs);
        else
            Views.Logger.Info(pText, [0.0, .. pArgs]);
    }
}
