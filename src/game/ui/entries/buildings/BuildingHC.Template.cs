namespace Tarq.Client.ViewController.EntryController;

// The look of a building group: its line with the bar under the name and the action buttons, then its details.
public partial class BuildingHC
{
    public static BuildingHC Create()
    {
        var entry = new BuildingHC();
        entry._AbortResumeButtonController = EntryKit.ActionButton(ViewLib.IconPath("ActPause"), entry.ClickedAbortResume);
        entry._RepairButtonController = EntryKit.ActionButton(ViewLib.GetIconPath(ActionType.Repair), entry.ClickedRepair);
        entry._MaintainButtonController = EntryKit.ActionButton(ViewLib.GetIconPath(ActionType.Maintain), entry.ClickedMaintain);
        entry._OnOffButtonController = EntryKit.ActionButton(ViewLib.IconPath("ActOn2"), entry.ClickedOnOff);
        entry._EnhanceButtonController = EntryKit.ActionButton(ViewLib.GetIconPath(ActionType.Enhance), entry.ClickedEnhance);
        entry._DismantleButtonController = EntryKit.ActionButton(ViewLib.GetIconPath(ActionType.Dismantle), entry.ClickedDismantle);
        entry._ConstructButtonController = EntryKit.ActionButton(ViewLib.GetIconPath(ActionType.Construct), entry.ClickedConstruct);
        entry._ProgressBar = EntryKit.BarLine(entry,
            Row(entry._AbortResumeButtonController, entry._RepairButtonController, entry._MaintainButtonController,
                entry._OnOffButtonController, entry._EnhanceButtonController, entry._DismantleButtonController,
                entry._ConstructButtonController).Gap(Theme.GAP)).Hidden();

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
