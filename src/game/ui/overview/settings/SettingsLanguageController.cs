/*
 * Lays out the language page and fills it from the text library's list of languages. Create builds
 * the rows, and InitPanel must follow before the page is used, because it loads the selector, the
 * stored address and the texts. A change in the dropdown or a click on the load button starts an
 * asynchronous worker. The workers come back here when they succeed: a switch refreshes the
 * details through UpdateLanguageInfo, a load rebuilds the list through PrepareLanguageSelector.
 */
using static Tarq.Client.ViewController.DialogBoxController.SettingsRows;

namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// The language page: the choice among the known languages and what kind of translation the chosen one is. A switch
/// that does not take falls back to the language before. A hidden part loads a translator's languages from an address.
/// </summary>
public sealed partial class SettingsLanguageController : DialogBoxPanel
{
    /// <summary>A key without a text, so that its one parameter shows as it is.</summary>
    private const string AS_WRITTEN = "{0}";

    /// <summary>
    /// Its value is a position in MLL.GetLanguageInfos(), which the worker uses to look up the
    /// chosen entry, so the options must keep that list's order.
    /// </summary>
    public Dropdown _LanguageDropdown { get; private set; } = null!;
    public Widget _LanguageCreator { get; private set; } = null!;
    public Widget _LanguageCompleteness { get; private set; } = null!;
    public Widget _LanguageRating { get; private set; } = null!;
    public Widget _LanguageUrl { get; private set; } = null!;
    public Widget _LanguageButtons { get; private set; } = null!;
    public MLLText _LanguageTypeValue { get; private set; } = null!;
    public MLLText _LanguageCreatorValue { get; private set; } = null!;
    public MLLText _LanguageCodeValue { get; private set; } = null!;
    public MLLText _LanguageCompletenessValue { get; private set; } = null!;
    public Toggle _LanguageDebugToggle { get; private set; } = null!;
    public TextField _LanguageURLInputField { get; private set; } = null!;
    public ScrollView _LoggerScrollView { get; private set; } = null!;
    public LoggerComponent _Logger { get; private set; } = null!;

    /// <summary>
    /// Null until InitPanel assigns it, although its type does not say so.
    /// </summary>
    public Client Client { get; private set; } = null!;

    public static SettingsLanguageController Create()
    {
        var page = new SettingsLanguageController();
        // The page object has to exist first, since the rows take its methods as callbacks. The
        // assignments inside the arguments keep each widget in the same step that places it in its
        // row.
        return page.Hosting(Page(
            Choice("Dialog.Settings.Language.Language", page._LanguageDropdown = Dropdown(page.Gui_LanguageDropdown)),
            InfoRow("Dialog.Settings.Language.Type", page._LanguageTypeValue = Figure()),
            page._LanguageCreator =
                InfoRow("Dialog.Settings.Language.Creator", page._LanguageCreatorValue = Figure().Plain()),
            InfoRow("Dialog.Settings.Language.Code", page._LanguageCodeValue = Figure()),
            page._LanguageCompleteness = InfoRow("Dialog.Settings.Language.Completeness",
                page._LanguageCompletenessValue = Figure()),
            page._LanguageRating = InfoRow("Dialog.Settings.Language.Rating", Figure()).Hidden(),
            page._LanguageDebugToggle = Option("Dialog.Settings.Language.Debug", page.Gui_DebugToggle),
            page._LanguageUrl = Row(Caption("Dialog.Settings.Language.Url").Flexible(0),
                    page._LanguageURLInputField = TextField(page.Gui_DebugUrlInputField).Flexible())
                .Gap(Theme.WIDE_GAP).Named("Address"),
            page._LanguageButtons = Row(
                    Button(page.Gui_InfoButton, Text("Dialog.Settings.Language.Info").OneLine()).Named("Info"),
                    Button(page.Gui_LoadButton, Text("Dialog.Settings.Language.Load").OneLine()).Named("Load"))
                .Gap(Theme.WIDE_GAP).Named("Buttons"),
            page._LoggerScrollView = Scroll(page._Logger = LoggerComponent.Create()).Height(240).Named("Log")));
    }

    public void InitPanel(Client pClient)
    {
        Client = pClient;
        // Filling the field without its event keeps Gui_DebugUrlInputField from writing the text
        // back, which would turn an unset address into an empty string.
        _LanguageURLInputField.SetWithoutEvent(Settings.DebugLanguageUrl ?? "");
        PrepareLanguageSelector();
        UpdateDebugPanel();
        MLLText.LocalizeChildren(Node);
    }

    /// <summary>
    /// Runs when the page opens and again after a load, so it must cope with a list and an active
    /// language that have changed since.
    /// </summary>
    public void PrepareLanguageSelector()
    {
        var languages = MLL.GetLanguageInfos();
        _LanguageDropdown.Options = [.. languages.Select(language => language.GetDisplayName())];
        var active = MLL.ActiveLanguageIndex;
        var isKnown = active >= 0 && active < languages.Length;
        // Raising the event here would start the worker and activate the language that is active
        // already. An index outside the list, such as -1, or 5 among five languages, selects
        // nothing.
        _LanguageDropdown.SetWithoutEvent(isKnown ? active : Lib.Engine.Dropdown.NONE);
        // Without a known active language the rows describe the first entry, although the dropdown
        // selects none. An empty list leaves them as they are.
        if (languages.Length > 0)
            UpdateLanguageInfo(languages[isKnown ? active : 0]);
    }

    public void UpdateDebugPanel()
    {
        var isOn = _LanguageDebugToggle.IsOn;
        _LanguageUrl.IsActive = _LanguageButtons.IsActive = _LoggerScrollView.IsActive = isOn;
    }

    public void UpdateLanguageInfo(LanguageInfo pLanguageInfo)
    {
        // The flag says whether the creator and completeness rows show. Both types that set it
        // have a branch below that fills the completeness; a further one would need its own, or
        // the row would keep an earlier language's figure.
        var (typeKey, hasCreator) = pLanguageInfo.CreatorType switch
        {
            LanguageCreatorType.OstrelGames => ("Dialog.Settings.Language.Type.Internal", false),
            LanguageCreatorType.GoogleTranslated => ("Dialog.Settings.Language.Type.Google", false),
            LanguageCreatorType.CommunityPublic => ("Dialog.Settings.Language.Type.Community", true),
            LanguageCreatorType.CommunityDebug => ("Dialog.Settings.Language.Type.Debug", true),
            _ => ((string?)null, false),
        };
        // A creator type that is not listed changes nothing, so the rows go on showing what they
        // showed before.
        if (typeKey is null)
            return;

        _LanguageTypeValue.Show(typeKey);
        _LanguageCreator.IsActive = _LanguageCompleteness.IsActive = hasCreator;
        // The creator's name is a translator's own, shown as written, also when the page is localised again.
        if (hasCreator)
            _LanguageCreatorValue.Show(AS_WRITTEN, pLanguageInfo.CreatorName);
        _LanguageCodeValue.Show(pLanguageInfo.IETFLanguageTag);
        // A public translation passes one share: 150 of 200 keys give 0.75, and a total of 0 gives
        // 0 instead of a division by zero. The debug type passes both counts instead.
        if (pLanguageInfo.CreatorType == LanguageCreatorType.CommunityPublic)
            _LanguageCompletenessValue.Show("Dialog.Settings.Language.CompletenessCommunity.ValueTemplate",
                pLanguageInfo.KeysTotal > 0 ? (float)pLanguageInfo.KeysTranslated / pLanguageInfo.KeysTotal : 0f);
        else if (pLanguageInfo.CreatorType == LanguageCreatorType.CommunityDebug)
            _LanguageCompletenessValue.Show("Dialog.Settings.Language.CompletenessDebug.ValueTemplate",
                pLanguageInfo.KeysTranslated, pLanguageInfo.KeysTotal);
        _LanguageRating.IsActive = false;
    }

    /// <summary>
    /// Nothing awaits the task, so the worker itself has to catch and report a failed switch. It
    /// reads the dropdown before its first await, and so gets the value of this very change.
    /// </summary>
    public void Gui_LanguageDropdown() => _ = Gui_LanguageDropdown_Worker();

    public void Gui_DebugToggle() => UpdateDebugPanel();

    /// <summary>The client fetches the languages of this address at its next start.</summary>
    public void Gui_DebugUrlInputField() => Settings.DebugLanguageUrl = _LanguageURLInputField.Text;

    public void Gui_InfoButton() => ClientEmbassy.VisitAppLanguages();

    public void Gui_LoadButton() => _ = Gui_LoadButton_Worker();

    /// <summary>
    /// Returns the whole row, so that Create can keep it and caption and value are hidden together.
    /// </summary>
    private static Stack InfoRow(string pKey, MLLText pValue) =>
        Row(Caption(pKey), pValue).Gap(Theme.WIDE_GAP).MinHeight(Theme.LINE_HEIGHT).Named(pKey);
}
