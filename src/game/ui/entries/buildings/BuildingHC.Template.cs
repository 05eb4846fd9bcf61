/*
 * Builds the widgets of a building row and returns the finished entry. The entry is made first
 * because its own instance methods serve as the buttons' click handlers. The widgets that later
 * code must reach are stored in fields of the entry, where the other half of the class finds them
 * when it initialises and refreshes the row. No building is read here, so texts and icons that
 * depend on one are set after the entry has received its data.
 */
namespace Tarq.Client.ViewController.EntryController;

// The look of a building group: its line with the bar under the name and the action buttons, then its details.
public partial class BuildingHC
{
    public static BuildingHC Create()
    {
        var entry = new BuildingHC();
        // The pause icon is a starting value; a refresh swaps it for the play icon when the action
        // on the group is aborted.
        entry._AbortResumeButton = EntryKit.ActionButton(ViewLib.IconPath("ActPause"), entry.ClickedAbortResume).Button;
        entry._RepairButton = EntryKit.ActionButton(ViewLib.GetIconPath(ActionType.Repair), entry.ClickedRepair).Button;
        entry._MaintainButton =
            EntryKit.ActionButton(ViewLib.GetIconPath(ActionType.Maintain), entry.ClickedMaintain).Button;
        entry._OnOffButton = EntryKit.ActionButton(ViewLib.IconPath("ActOn2"), entry.ClickedOnOff).Button;
        entry._EnhanceButton =
            EntryKit.ActionButton(ViewLib.GetIconPath(ActionType.Enhance), entry.ClickedEnhance).Button;
        entry._DismantleButton =
            EntryKit.ActionButton(ViewLib.GetIconPath(ActionType.Dismantle), entry.ClickedDismantle).Button;
        entry._ConstructButton =
            EntryKit.ActionButton(ViewLib.GetIconPath(ActionType.Construct), entry.ClickedConstruct).Button;
        // The bar starts hidden, because a group without a running or aborted action has nothing
        // to show; FillProgressBar makes it active.
        entry._ProgressBar = EntryKit.BarLine(entry,
            Row(entry._AbortResumeButton, entry._RepairButton, entry._MaintainButton, entry._OnOffButton,
                entry._EnhanceButton, entry._DismantleButton, entry._ConstructButton).Gap(Theme.GAP)).Hidden();

        // An assignment yields the widget it stores, so this one call both fills the fields and
        // passes the children on. C# evaluates the arguments in written order.
        return entry.Details(
            entry._DescriptionMLL = Paragraph(),
            entry._PropertySeparator = Separator(),
            entry._PropertyTitleMLL = GroupHeading("Buildings.Properties.Title"),
            entry._UniqueBuildingController = EntryKit.Line(),
            entry._ConditionController = EntryKit.Line(),
            entry._UsedLandController = EntryKit.Line(),
            entry._LivingSpaceMaxController = EntryKit.Line(),
            entry._LivingSpaceCurrController = LivingSpaceUsageEC.Create(),
            entry._ChildCareMaxController = EntryKit.Line(),
            entry._ChildCareCurrController = ChildCareUsageEC.Create(),
            entry._EnhancementSeparator = Separator(),
            entry._EnhancementTitleMLL = GroupHeading("Buildings.Enhancements.Title"),
            entry._EnhancementRoot = EntryKit.Root(),
            entry._EffectsSeparator = Separator(),
            entry._EffectsTitleMLL = GroupHeading(),
            entry._EffectsRoot = EntryKit.Root(),
            entry._StorageSeparator = Separator(),
            entry._StorageTitleMLL = GroupHeading(),
            entry._StorageRoot = EntryKit.Root(),
            entry._OpsCrewSeparator = Separator(),
            entry._OpsCrewTitleMLL = GroupHeading(),
            entry._OpsCrewRoot = EntryKit.Root(),
            entry._ReqSeparator = Separator(),
            entry._ReqTitleMLL = GroupHeading("Buildings.Requirements.Title"),
            entry._ReqRoot = EntryKit.Root());
    }
}
