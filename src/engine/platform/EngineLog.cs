namespace Lib.Engine;

public enum EngineLogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct EngineMessage(EngineLogLevel Level, string Text, string StackTrace = "");

/// <summary>Hears one message of the engine; the stack trace is empty but for failures.</summary>
public delegate void EngineLogHandler(string pMessage, string pStackTrace, EngineLogLevel pType);

/// <summary>The engine's own messages, among them every failure that game code let escape. Main thread only.</summary>
public static class EngineLog
{
    /// <summary>While nobody listens, failures go to the standard error stream.</summary>
    public static event EngineLogHandler? MessageLogged;

    public static void Info(string pText) => Log(new(EngineLogLevel.Info, pText));

    public static void Warning(string pText) => Log(new(EngineLogLevel.Warning, pText));

    public static void Error(string pText) => Log(new(EngineLogLevel.Error, pText));

    public static void Exception(Exception pFailure) =>
        Log(new(EngineLogLevel.Exception, $"{pFailure.GetType().Name}: {pFailure.Message}", pFailure.ToString()));

    /// <summary>Runs game code whose failure must not end the frame.</summary>
    public static void Guard(Action pCode) => Guard(pCode, static code => code());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T pArgument, Action<T> pCode)
    {
        try
        {
            pCode(pArgument);
        }
        catch (Exception failure)
        {
            Exception(failure);
        }
    }

    internal static void DropListeners() => MessageLogged = null;

    private static void Log(EngineMessage pMessage)
    {
        if (MessageLogged is { } listeners)
            listeners(pMessage.Text, pMessage.StackTrace, pMessage.Level);
        else if (pMessage.Level >= EngineLogLevel.Error)
            Console.Error.WriteLine(pMessage.StackTrace is "" ? pMessage.Text : pMessage.StackTrace);
    }
}
