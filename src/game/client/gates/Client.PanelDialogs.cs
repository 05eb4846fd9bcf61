namespace Tarq.Client;

// The title bar's dialogs with bodies of their own: the settings, the game log, the ranking and the dashboard.
// Their bodies are not part of the game yet, so for now these open nothing.
public sealed partial class Client
{
    public void ShowSettingsDialog() { }

    public void ShowGameLogDialog() { }

    public void ShowRankingDialog() { }

    public void ShowDashboardDialog() { }
}
