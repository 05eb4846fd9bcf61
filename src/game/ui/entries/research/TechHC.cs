/*
 * Shows one tech as a row whose buttons and progress bar follow its research state. Create builds
 * the widgets, InitMain looks up the button controllers and the definition of what the tech
 * unlocks, and UpdateMain then decides from the current state what is visible. The click handlers
 * start nothing themselves: they open a dialog or ask for confirmation. The details consist of
 * three blocks, created in InitDetails and switched by whether the tech is researched. Data must
 * hold a Tech before initialization.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// One tech: its research progress, the buttons that start, resume or pause its research, and those that construct
/// the building or start the enhancement it unlocked. Its details come from the research dialogs' blocks.
/// </summary>
public class TechHC : LabeledValueEntryController
{
    private string? mName;
    /// <summary>
    /// These blocks stay null until InitDetails has run, and UpdateDetails skips those that are
    /// missing.
    /// </summary>
    private BaseDC? mDescription;
    private BaseDC? mRequirements;
    private BaseDC? mDetailDescription;

    public Button? _StartResumeButton;
    public Button? _ConstructButton;
    public Button? _EnhanceButton;
    /// <summary>
    /// The controllers are taken from their buttons in InitMain; the update methods leave a button
    /// alone while its controller is null.
    /// </summary>
    public IconButtonController? _StartResumeButtonController;
    public IconButtonController? _ConstructButtonController;
    public IconButtonController? _EnhanceButtonController;
    public Widget? _AbortButton;
    public ProgressBarEC? _ProgressBar;
    public Widget? _ResearchedIcon;

    public Tech? Tech => Data as Tech;

    public Techs? Techs { get; set; }

    /// <summary>
    /// Stays null unless the tech unlocks a building. As a tech's unlock has one category, at most
    /// one of BuildingDef and EnhancementDef is set.
    /// </summary>
    public BuildingDef? BuildingDef { get; private set; }

    public EnhancementDef? EnhancementDef { get; private set; }

    /// <summary>The tech's own name, looked up once.</summary>
    public string Name => mName ??= MLL.GetText(ViewLib.GetTechMLLKey(Tech!.TechName, MLLKeyType.Name));

    private Settlement Settlement => Tech!.GetSettlement();

    public static TechHC Create()
    {
        // The entry has to exist before its buttons, because their click handlers are bound to it.
        var entry = new TechHC();
        entry._ResearchedIcon = Icon(ViewLib.IconPath("Check"), Theme.SMALL_ICON_SIZE).Colored(Theme.ACCENT).Hidden();
        entry._AbortButton = EntryKit.ActionButton(ViewLib.IconPath("ActPause"), entry.AbortResearch).Widget;
        entry._StartResumeButton =
            EntryKit.ActionButton(ViewLib.GetIconPath(ActionType.Research), entry.StartResumeResearch).Button;
        entry._ConstructButton =
            EntryKit.ActionButton(ViewLib.GetIconPath(ActionType.Construct), entry.ConstructClicked).Button;
        entry._EnhanceButton =
            EntryKit.ActionButton(ViewLib.GetIconPath(ActionType.Enhance), entry.EnhanceClicked).Button;
        entry._ProgressBar = EntryKit.BarLine(entry, entry._ResearchedIcon,
            Row(entry._AbortButton, entry._StartResumeButton, entry._EnhanceButton, entry._ConstructButton)
                .Gap(Theme.GAP))
            .Hidden();
        return entry;
    }

    public override string ToString() => $"{nameof(TechHC)}: {Tech?.TechName}";

    public override void InitMain()
    {
        (_StartResumeButtonController, _ConstructButtonController, _EnhanceButtonController) =
            (EntryKit.ControllerOf(_StartResumeButton), EntryKit.ControllerOf(_ConstructButton),
                EntryKit.ControllerOf(_EnhanceButton));
        var def = Tech!.Def;
        // For a building, Id names the building. For an enhancement, Id names the enhancement and
        // Id2 the building it belongs to, so the building is looked up first.
        if (def.Unlocks.Category == IdCategory.Building)
            BuildingDef = GameDefs.GetBuildingDef(def.Unlocks.Id);
        else if (def.Unlocks.Category == IdCategory.Enhancement)
            EnhancementDef = GameDefs.GetBuildingDef(def.Unlocks.Id2!).GetEnhancementDef(def.Unlocks.Id);

        Icon = EntryKit.LoadIcon(ViewLib.GetIconPath(def));
        Label = ViewLib.GetTechMLLKey(def.TechName, def.Unlocks, MLLKeyType.Label);
        if (_ProgressBar is { } bar)
        {
            (bar.Min, bar.Max, bar.UiScale) = (0, 1, Settings.UiScale);
            // The range from 0 to 1 is set beforehand to suit Completion, which UpdateProgressBar
            // writes as the value.
            bar.InitController();
        }

        base.InitMain();
    }

    public override void UpdateMain()
    {
        var tech = Tech!;
        var hide = Settings.HideShortageButtons;
        if (_StartResumeButtonController is { } startResume)
        {
            // One button serves both starting and resuming. The state picks the icon and the
            // check, so an aborted tech is tested with CanResume and a new one with CanStart.
            if (tech.State is TechState.NotResearched or TechState.Aborted)
            {
                var isAborted = tech.State == TechState.Aborted;
                startResume.ButtonIcon?.Sprite = EntryKit.LoadIcon(ViewLib.IconPath(isAborted ? "ActPlay" : "RnD"));
                // The constraint is the negated check: true means that the research cannot begin
                // now.
                startResume.SetConstraint(isAborted ? !ResearchAction.CanResume(tech) : !ResearchAction.CanStart(tech),
                    hide);
            }
            else
            {
                // Research that is running or done can be neither started nor resumed.
                startResume.IsActive = false;
            }
        }

        UpdateConstructButton(tech, hide);
        UpdateEnhanceButton(tech, hide);
        _AbortButton?.IsActive = tech.State == TechState.UnderResearch;
        UpdateProgressBar(tech);
        // In the state grouping the heading already tells that a tech is researched, so the check
        // mark appears only in the category grouping.
        _ResearchedIcon?.IsActive = Settings.TechsByCategory && tech.IsResearched;
        base.UpdateMain();
    }

    public override void InitDetails()
    {
        var library = ViewLib.Registered;
        mDescription = CreateBlock(library.TechDescDCTemplate);
        mRequirements = CreateBlock(library.TechReqDCTemplate);
        mDetailDescription = CreateBlock(library.TechDetailDescDCTemplate);
        base.InitDetails();
    }

    public override void UpdateDetails()
    {
        var isResearched = Tech!.IsResearched;
        // Description and requirements are for a tech still to be researched, the detailed
        // description for a researched one. Only blocks on show are updated; a hidden one catches
        // up once it is shown.
        foreach (var (block, isShown) in new[] { (mDescription, !isResearched), (mRequirements, !isResearched),
            (mDetailDescription, isResearched) })
        {
            if (block is null)
                continue;

            block.IsActive = isShown;
            if (isShown)
                block.UpdateController();
        }

        base.UpdateDetails();
    }

    /// <summary>
    /// Gives the order of the entries within a group, by name in the current language or by the
    /// techs' own order, as the setting says. An entry placed beside anything that is not a TechHC
    /// comes first.
    /// </summary>
    public override int CompareTo(object? pOtherObject)
    {
        if (pOtherObject is not TechHC other)
            return -1;

        return Settings.TechsByName
            ? string.Compare(Name, other.Name, MLL.CultureInfo ?? System.Globalization.CultureInfo.CurrentCulture,
                System.Globalization.CompareOptions.None)
            : Tech!.CompareTo(other.Tech);
    }

    public void StartResumeResearch()
    {
        // The second argument tells the dialog whether this is a resumption; the third passes on
        // the shortage that the button last recorded.
        ResearchPanelController.ShowDialog(Tech!, Tech!.State == TechState.Aborted,
            _StartResumeButtonController?.HasShortage ?? false);
    }

    public void AbortResearch()
    {
        var tech = Tech!;
        var message = MLLText.GetCompositeMLL("Dialog.Research.AbortMessage",
            [ViewLib.GetTechMLLKey(tech.TechName, tech.Def.Unlocks, MLLKeyType.Name)]);
        // The running action is looked up inside the lambda, so it is found when the confirmation
        // calls for it and not when the dialog opens.
        EntryKit.ConfirmPause("Dialog.Research.AbortTitle", message,
            () => Settlement.LastActions.GetAction(ActionType.Research, new IdDef(IdCategory.Tech, tech.TechName)));
    }

    public void ConstructClicked()
    {
        // Unlocks.Id is a building's id here, because the button is offered only when BuildingDef
        // was found.
        var group = new Building(Tech!.Def.Unlocks.Id, 1, Settlement.Buildings);
        ConstructPanelController.ShowDialog(group, false, _ConstructButtonController?.HasShortage ?? false);
    }

    public void EnhanceClicked()
    {
        var enhancement = new Enhancement(Tech!.Def.Unlocks.Id, Settlement.Enhancements);
        EnhancePanelController.ShowDialog(enhancement, false, _EnhanceButtonController?.HasShortage ?? false);
    }

    private void UpdateConstructButton(Tech pTech, bool pHide)
    {
        if (_ConstructButtonController is not { } button)
            return;

        var buildings = Settlement.Buildings;
        // Offered only while the settlement counts no such building: with a count of 1 the button
        // disappears, even if more could be constructed.
        var isOffered = pTech.IsResearched && BuildingDef is not null
            && buildings.IsConstructionAllowed(pTech.Def.Unlocks.Id)
            && buildings.GetBuildingCount(pTech.Def.Unlocks.Id, true) == 0;
        // BuildingDef cannot be null in this branch, as isOffered includes that test.
        if (isOffered)
            button.SetConstraint(!ConstructAction.CanStart(BuildingDef!.TechName, Settlement), pHide);
        else
            button.IsActive = false;
    }

    private void UpdateEnhanceButton(Tech pTech, bool pHide)
    {
        if (_EnhanceButtonController is not { } button)
            return;

        var def = EnhancementDef;
        var buildings = Settlement.Buildings;
        // Needs a researched tech, no existing enhancement of this kind, and a building to enhance
        // that is On, Off or Closed. A building in another state does not suffice.
        var isOffered = pTech.IsResearched && def is not null
            && Settlement.Enhancements.GetEnhancement(def.TechName) is null
            && new[] { BuildingState.On, BuildingState.Off, BuildingState.Closed }
                .Any(state => buildings.GetBuilding(def.BuildingTechName, state) is not null);
        if (isOffered)
            button.SetConstraint(!EnhanceAction.CanStart(def!.TechName, def.BuildingTechName, Settlement, null), pHide);
        else
            button.IsActive = false;
    }

    private void UpdateProgressBar(Tech pTech)
    {
        if (_ProgressBar is not { } bar)
            return;

        // Paused research keeps its bar, so the progress made stays visible. When the bar is
        // hidden, its old values are left alone and rewritten before it is next updated.
        bar.IsActive = pTech.State is TechState.UnderResearch or TechState.Aborted;
        if (!bar.IsActive)
            return;

        // Running research shows the time left, paused research only the share done: an aborted
        // tech with a Completion of 0.4 stands at 40 percent of the bar's range.
        if (pTech.State == TechState.UnderResearch)
        {
            (bar.Mode, bar.ValueFormatString) = (ProgressBarEC.ValueMode.ETA, "Action.ProgressBar.InProgress");
            bar.ValueParams = [ViewLib.GetMLLKey(ActionType.Research, MLLKeyType.Name)];
            bar.RemainingTime = EntryKit.Remaining(ResearchAction.GetDaysLeft(pTech));
        }
        else
        {
            (bar.Mode, bar.ValueFormatString) = (ProgressBarEC.ValueMode.Percentage, "Action.ProgressBar.Aborted");
            bar.ValueParams = [$"Techs.State.{TechState.Aborted}.Label"];
        }

        (bar.Value, bar.ValueParamsAreKeys) = (pTech.Completion, true);
        // Mode, format, parameters and value are set before this call, so the bar refreshes once
        // with a matching set. The parameters are text keys in both cases.
        bar.UpdateController();
    }

    private BaseDC CreateBlock(Func<BaseDC> pTemplate) => CreateSubDC(Tech, pTemplate);
}
