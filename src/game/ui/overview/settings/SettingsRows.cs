namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// The parts that the settings pages share: an option with its toggle, a choice from a list, a page button.
/// </summary>
public static class SettingsRows
{
    public static Toggle Option(string pKey, System.Action pChanged) =>
        Toggle(pChanged, Caption(pKey)).MinHeight(Theme.ROW_HEIGHT).Named(pKey);

    public static Stack Choice(string pKey, Dropdown pDropdown) =>
        Row(Caption(pKey), pDropdown.Width(280)).Gap(Theme.WIDE_GAP).MinHeight(Theme.ROW_HEIGHT).Named(pKey);

    /// <summary>A wide button with an icon, which opens a page or a link.</summary>
    public static Button PageButton(string pIcon, string pKey, System.Action pClicked) =>
        Button(pClicked, Row(Icon(ViewLib.IconPath(pIcon)), Text(pKey).OneLine().Flexible()).Gap(Theme.WIDE_GAP))
            .Justified(Align.Start).Named(pKey);

    public static Stack Page(params ReadOnlySpan<IView?> pRows) => Column(pRows).Gap(Theme.GAP);
}
