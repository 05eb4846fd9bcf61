namespace Tarq.Client.ViewController.DialogBoxController;

// The two routines of the language page. They run across frames while the page stays usable.
public sealed partial class SettingsLanguageController
{
    /// <summary>
    /// Switches to the chosen language. Two entries may share a tag (a translator's version of a shipped language), so
    /// the chosen entry itself is activated. The text library reports a pack that does not load itself and then keeps
    /// another language active, so the switch counts only when the chosen entry is active afterwards.
    /// </summary>
    public async Task Gui_LanguageDropdown_Worker()
    {
        var languages = MLL.GetLanguageInfos();
        var old = MLL.ActiveLanguage;
        var index = _LanguageDropdown.Value;
        if (index < 0 || index >= languages.Length)
            return;

        var chosen = languages[index];
        try
        {
            await MLL.SetActiveLanguage(chosen);
            if (MLL.ActiveLanguage != chosen)
                throw new InvalidOperationException($"The language '{chosen.IETFLanguageTag}' did not become active.");

            if (!IsDestroyed)
                UpdateLanguageInfo(chosen);
            Client.LocalizeGui();
            Settings.Locale = chosen.IETFLanguageTag;
        }
        catch (Exception failure)
        {
            if (old is not null)
                await MLL.SetActiveLanguage(old);
            Client.LocalizeGui();
            DialogBox.ShowCritical(null, "Dialog.CantLoadLanguage.Title",
                MLLText.GetCompositeMLL("Dialog.CantLoadLanguage.Message", [chosen.GetDisplayName()]), "Gui.Misc.Ok",
                null, null, null, DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
            Client.Logger.ExceptionAsWarning(failure);
        }
    }

    /// <summary>Loads a translator's languages, showing the client log on the page while it runs.</summary>
    public async Task Gui_LoadButton_Worker()
    {
        _Logger.ClearLog();
        var logger = Client.Logger;
        logger.AddTarget(_Logger);
        try
        {
            await MLL.AddLanguagesFromUrl(_LanguageURLInputField.Text, LanguageCreatorType.CommunityDebug, true);
        }
        finally
        {
            logger.RemoveTarget(_Logger);
        }

        if (!IsDestroyed)
            PrepareLanguageSelector();
    }

    /// <summary>A page that goes while a load runs takes its log out of the client log at once.</summary>
    protected override void OnDestroyed() => Tarq.Client.Client.Logger?.RemoveTarget(_Logger);
}
