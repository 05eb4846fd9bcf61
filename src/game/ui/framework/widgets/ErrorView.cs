namespace Lib.EngineComponents;

/// <summary>
/// Shows the engine's errors as they come, up to a thousand characters. It has the form of a log listener.
/// </summary>
public sealed class ErrorView : Controller
{
    private const int MAX_LENGTH = 1000;

    public void Log(string pMessage, string pStackTrace, EngineLogLevel pType)
    {
        if (pType < EngineLogLevel.Error)
            return;

        var text = (Label)Node;
        text.Text += pMessage + "\n" + (pStackTrace == "" ? "" : pStackTrace + "\n");
        if (text.Text.Length > MAX_LENGTH)
            text.Text = text.Text[..MAX_LENGTH];
    }

    /// <summary>The listener's form: a message of the engine's log.</summary>
    public void Log(EngineMessage pMessage) => Log(pMessage.Text, pMessage.StackTrace, pMessage.Level);
}
