/*
 * Shows an enhancement as a clickable line and reports the click through a callback. Create builds
 * the line and keeps its background, InitController fills in icon and name from the data, and
 * UpdateShortage colours the text by whether the enhancement can start. A click tints this line
 * alone, so clearing the tint of a line chosen before is left to the owner, through Select(false).
 */
namespace Tarq.Client.ViewController.ElementController;

/// <summary>
/// One enhancement on offer in the choice between enhancements: it tints when chosen and shows a shortage.
/// </summary>
public class EnhancementEC : IconLabelValueEC, IClickHandler
{
    public Widget? _Background;

    public Enhancement? Enhancement => Data as Enhancement;

    /// <summary>Told of the enhancement when the line is clicked.</summary>
    public EnhancementCallback? WasClicked { get; set; }

    public static new EnhancementEC Create()
    {
        var line = Create(new EnhancementEC());
        line._Background = line.Widget.Padded(Theme.GAP, 0);
        line.Widget.CornerRadius = Theme.CORNER;
        line.Widget.HoverTint = Theme.HOVER;
        return line;
    }

    public override void InitController()
    {
        var enhancement = Enhancement!;
        Icon = EntryKit.LoadIcon(ViewLib.GetEnhancementIconPath(enhancement.TechName));
        Label = ViewLib.GetEnhancementMLLKey(enhancement.TechName, MLLKeyType.Label);
        ValueFormatString = "";
        // The line has no value to show, so the number is NaN and the format is empty.
        Value = float.NaN;
        base.InitController();
    }

    public void Select(bool pIsSelected) =>
        _Background?.Background = pIsSelected ? ViewLib.Registered.SelectedTint : ViewLib.Registered.UnselectedTint;

    public void UpdateShortage()
    {
        var enhancement = Enhancement!;
        // Null is passed for the group, so the check concerns the building type in general.
        var canStart = EnhanceAction.CanStart(enhancement.TechName,
            GameDefs.GetBuildingDefByEnhancement(enhancement.TechName).TechName,
            enhancement.Enhancements.Settlement, null);
        MainColor = canStart ? ViewLib.Registered.TextColorNormal : ViewLib.Registered.TextColorShortage;
    }

    public virtual void OnPointerClick(PointerEvent pEventData)
    {
        // The tint is set before the callback runs, so the owner finds this line already selected.
        Select(true);
        WasClicked?.Invoke(Enhancement!);
    }
}

public delegate void EnhancementCallback(Enhancement pEnhancement);
