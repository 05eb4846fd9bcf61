namespace Tarq.Client;

/// <summary>
/// Brings the settings to disk when the application quits in order, so that no change of the last minutes is lost.
/// </summary>
internal sealed class SettingsKeeper : Component
{
    /// <summary>Puts a keeper on the scene unless one is there. The scene is new at every start.</summary>
    public static void Ensure()
    {
        if (App.Root.Get<SettingsKeeper>() is null)
            App.Root.Attach(new SettingsKeeper());
    }

    protected override void OnQuit() => Settings.Save();
}
