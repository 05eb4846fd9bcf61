/*
 * Turns the state of one building group into a label, a set of buttons and a progress bar, and
 * turns clicks into dialogs. InitMain resolves the button controllers and prepares the bar;
 * UpdateMain then recomputes label, buttons and bar from the model. Answers that are the same for
 * all groups of a type come from the parent list's RowQueries while the list refreshes, and from
 * the model otherwise. Click handlers branch on the group's state and mostly pass on the shortage
 * flag that the button holds. A confirmed switch changes the group, realigns the crews and
 * refreshes the parent.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// One building group: its count, name and state, a bar while an action runs on it, and the buttons of the actions
/// that may start on it now. Its details are in the other half of this class.
/// </summary>
public partial class BuildingHC : LabeledValueEntryController, IBuildingUsage, IChangeSelection
{
    /// <summary>
    /// Filled by the first read of Settlement and kept from then on.
    /// </summary>
    private Settlement? mSettlement;

    public Button? _OnOffButton;
    public Button? _ConstructButton;
    public Button? _DismantleButton;
    public Button? _EnhanceButton;
    public Button? _MaintainButton;
    public Button? _RepairButton;
    public Button? _AbortResumeButton;
    /// <summary>
    /// The controllers are null until InitMain looks them up from the buttons, so code that uses
    /// them allows for null.
    /// </summary>
    public IconButtonController? _OnOffButtonController;
    public IconButtonController? _ConstructButtonController;
    public IconButtonController? _DismantleButtonController;
    public IconButtonController? _EnhanceButtonController;
    public IconButtonController? _MaintainButtonController;
    public IconButtonController? _RepairButtonController;
    public IconButtonController? _AbortResumeButtonController;
    public ProgressBarEC? _ProgressBar;

    /// <summary>
    /// Null while the data is missing or of another type. Most members use it with a null-forgiving
    /// mark and therefore need the data to be set before they run.
    /// </summary>
    public Building? Building => Data as Building;

    /// <summary>
    /// The first read needs a building; later reads return the stored settlement without asking the
    /// building again.
    /// </summary>
    public Settlement Settlement => mSettlement ??= Building!.GetSettlement();

    public float LivingSpaceUsage { get; set; }

    public float ChildCareUsage { get; set; }

    private string NameKey => ViewLib.GetBuildingMLLKey(Building!.TechName, MLLKeyType.Label);

    /// <summary>
    /// A button without a controller counts as having no shortage.
    /// </summary>
    private bool HasShortage(IconButtonController? pButton) => pButton?.HasShortage ?? false;

    public override string ToString() => $"BuildingHC: {Building}";

    /// <summary>
    /// The controllers must be in place before the first UpdateMain, since the refresh skips a
    /// button whose controller is null. Icon and label are set ahead of the base call, and the bar
    /// gets its scale before its own initialisation.
    /// </summary>
    public override void InitMain()
    {
        (_OnOffButtonController, _ConstructButtonController, _DismantleButtonController, _EnhanceButtonController) =
            (EntryKit.ControllerOf(_OnOffButton), EntryKit.ControllerOf(_ConstructButton),
                EntryKit.ControllerOf(_DismantleButton), EntryKit.ControllerOf(_EnhanceButton));
        (_MaintainButtonController, _RepairButtonController, _AbortResumeButtonController) =
            (EntryKit.ControllerOf(_MaintainButton), EntryKit.ControllerOf(_RepairButton),
                EntryKit.ControllerOf(_AbortResumeButton));
        Icon = EntryKit.LoadIcon(ViewLib.GetBuildingIconPath(Building!.TechName));
        UpdateLabel();
        if (_ProgressBar is { } bar)
        {
            bar.UiScale = Settings.UiScale;
            bar.InitController();
        }

        base.InitMain();
    }

    /// <summary>
    /// UpdateLabel sets just the key and the parameters, so Localize has to follow it for the text
    /// to match the new state.
    /// </summary>
    public override void UpdateMain()
    {
        UpdateLabel();
        LabelMLLText?.Localize();
        UpdateButtonsAndProgressBar();
        base.UpdateMain();
    }

    /// <summary>
    /// The milestone is reported on opening, not on closing, and before the base class expands the
    /// entry.
    /// </summary>
    public override void Expand(bool pDoExpand)
    {
        if (pDoExpand)
            EntryKit.Milestone("FstBldATQO", "FstTQOEP");
        base.Expand(pDoExpand);
    }

    public override int GetPrio() => Building!.GetPrio();

    /// <summary>
    /// Two rows sort by their buildings; anything else, including a row without a building, is left
    /// to the base comparison.
    /// </summary>
    public override int CompareTo(object? pOtherObject) => pOtherObject is BuildingHC { Building: { } other }
        ? Building!.CompareTo(other)
        : base.CompareTo(pOtherObject);

    /// <summary>
    /// The group is handed over if it is on, otherwise null. The second test keeps a group that is
    /// not on from blinking whatever the first one answers. As the left operand, Needs is called in
    /// both cases.
    /// </summary>
    public override bool NeedsBlinking() =>
        BuildingBlinking.Needs(this, Settlement, Building!.State == BuildingState.On ? Building : null)
        && Building.State == BuildingState.On;

    public override Color GetBlinkingColor() => BuildingBlinking.Color(LivingSpaceUsage, ChildCareUsage);

    /// <summary>
    /// Adds what the entry's group uses up of a material each day; production and other changes add nothing.
    /// </summary>
    public void AddOrMergeConsumption(Dictionary<MaterialType, float> pDailyConsumption, ChangeDef pChangeDef)
    {
        if (pChangeDef.Category != ValueCategory.SettlementMaterial || pChangeDef.ChangeAmount >= 0)
            return;

        var type = pChangeDef.MaterialType;
        // The change is negative here, so subtracting it adds to the sum. With 3 already entered,
        // a change of -2.5 and 4 buildings, the result is 3 - (-2.5 * 4) = 13. A material not yet
        // in the dictionary starts from 0.
        pDailyConsumption[type] =
            pDailyConsumption.GetValueOrDefault(type) - pChangeDef.ChangeAmount * Building!.Amount;
    }

    /// <summary>The label says the count and the name, and the state when the player should notice it.</summary>
    public void UpdateLabel()
    {
        var group = Building!;
        var label = LabelMLLText;
        if (label is null)
            return;

        // The order of the arms below matters. The queue tests come first, so a group that is on
        // but waits for maintenance shows the waiting text instead of the plain name. A closed
        // group shows the plain name while the deactivate buttons are in use, and falls through to
        // the last arm, with its state, when they are hidden. A group of 3 that is off and not
        // queued gets the parameters 3, name key, state key and colour.
        var count = group.Amount;
        var isOff = group.State == BuildingState.Off;
        (label.Key, label.Params) = group switch
        {
            _ when group.IsQueuedForEnhancement() => CountNameState(isOff
                ? "Buildings.State.WaitingForEnhancement.Off" : "Buildings.State.WaitingForEnhancement"),
            _ when group.IsQueuedForMaintenance() => CountNameState(isOff
                ? "Buildings.State.WaitingForMaintenance.Off" : "Buildings.State.WaitingForMaintenance"),
            _ when group.IsQueuedForRepair() => CountNameState("Buildings.State.WaitingForRepair"),
            _ when group.State == BuildingState.On || group.IsInProgress() || group.IsAborted()
                || (group.State == BuildingState.Closed && !Settings.HideDeactivateBuildings) =>
                ("Buildings.CountName.Template", [count, NameKey]),
            { State: BuildingState.Off or BuildingState.BrokenDown } => ("Buildings.CountNameStateColor.Template",
                [count, NameKey, StateLabel(group.State), MLLFormatter.HexColors[1]]),
            _ => CountNameState(StateLabel(group.State)),
        };
        // The name and the state are passed as text keys, which must be translated before they go
        // into the template.
        label.ParamsAreKeys = true;

        (string, List<object?>) CountNameState(string pStateKey) =>
            ("Buildings.CountNameState.Template", [count, NameKey, pStateKey]);
    }

    /// <summary>Offers the buttons of what may happen to the group now, and fills the bar of what happens.</summary>
    /// <remarks>
    /// A row is refreshed after every pass while the list shows: its shortage checks are methods of the row, run only
    /// for the buttons it offers, so that a refresh makes no closures.
    /// </remarks>
    public void UpdateButtonsAndProgressBar()
    {
        // State and progress flags are read once, so that all buttons and the bar judge the group
        // by the same values.
        var group = Building!;
        var (state, isInProgress, isAborted) = (group.State, group.IsInProgress(), group.IsAborted());
        var isMaintaining = state is BuildingState.UnderMaintenance or BuildingState.AbortedMaintenance;
        var isOperational = group.IsOperatable();
        var hide = Settings.HideShortageButtons;
        var techs = Settlement.ResearchedTechs;
        // Within a list refresh the shared answer is used; a row refreshed alone has no RowQueries
        // and asks the settlement itself.
        var enhancements = RowQueries?.GetNonStartedEnhancements(group.TechName)
            ?? Settlement.Enhancements.GetNonStartedEnhancements(group.TechName);

        Offer(_OnOffButtonController, isOperational && group.IsSwitchable() && !Settings.HideDeactivateBuildings
            && techs.HasResearched("Deactivate"), static row => row.LacksCrewsToSwitchOn());
        // The icon shows the present state, not the effect of the click: a closed group has the
        // off icon, and clicking it offers to switch on.
        _OnOffButtonController?.ButtonIcon?.Sprite =
            EntryKit.LoadIcon(ViewLib.IconPath(state == BuildingState.Closed ? "ActOff" : "ActOn2"));

        Offer(_ConstructButtonController,
            group.Buildings.IsConstructionAllowed(group.TechName) && !isInProgress && !isAborted,
            static row => row.CannotConstruct());
        // Aborted construction and aborted dismantling are offered too, since dismantling can
        // carry on from either; CannotDismantle then checks resuming instead of starting.
        Offer(_DismantleButtonController,
            (isOperational || state is BuildingState.AbortedConstruction or BuildingState.AbortedDismantling)
                && !Settings.HideDismantleBuildings && techs.HasResearched("Dismantle"),
            static row => row.CannotDismantle());
        // Written out instead of going through Offer, because the check needs the local list of
        // enhancements and the static lambdas taken by Offer cannot capture it.
        if (_EnhanceButtonController is { } enhance)
        {
            if (enhancements.Count > 0 && !isInProgress && !isAborted)
                enhance.SetConstraint(CannotEnhance(enhancements), hide);
            else
                enhance.IsActive = false;
        }

        // The comparison is strict: a group whose condition equals the threshold is not offered
        // maintenance. An incomplete group is not offered it either.
        Offer(_MaintainButtonController, isOperational && group.Condition < GameDefs.BuildingDefs.MaintainThreshold
            && techs.HasResearched("Maintain") && group.Completion == 1,
            static row => !MaintainAction.CanStart(row.Building!));
        Offer(_RepairButtonController, state == BuildingState.BrokenDown && techs.HasResearched("Repair")
            && group.Completion == 1, static row => !RepairAction.CanStart(row.Building!));

        // Leaving here also protects FillProgressBar, which throws for a state outside the action
        // states, such as On.
        if (!isInProgress && !isAborted)
        {
            EntryKit.Show(false, _AbortResumeButtonController, _ProgressBar);
            return;
        }

        // Pausing a running action is offered without any constraint; resuming an aborted one
        // depends on CanResume.
        if (_AbortResumeButtonController is { } abortResume)
        {
            abortResume.ButtonIcon?.Sprite = EntryKit.LoadIcon(ViewLib.IconPath(isInProgress ? "ActPause" : "ActPlay"));
            if (isAborted)
                abortResume.SetConstraint(!group.CanResume(), hide);
            else
                abortResume.SetConstraint(false, false);
        }

        FillProgressBar(group, isInProgress, isMaintaining);

        // The shortage check runs after the offer is decided, so a button that is not offered
        // costs no model query.
        void Offer(IconButtonController? pButton, bool pIsOffered, Func<BuildingHC, bool> pHasShortage)
        {
            if (pButton is null)
                return;

            if (pIsOffered)
                pButton.SetConstraint(pHasShortage(this), hide);
            else
                pButton.IsActive = false;
        }
    }

    /// <summary>The list's answers for all its rows, when the row is in the list.</summary>
    private BuildingRowQueries? RowQueries => (Parent as BuildingsEntryController)?.RowQueries;

    /// <summary>A closed group opens again only with the crews to run one of its buildings.</summary>
    private bool LacksCrewsToSwitchOn() => Building!.State == BuildingState.Closed
        && !Settlement.LastAssignments.HasAvailableCrews(Building.GetOpsCrewsForOneBuilding());

    /// <summary>
    /// The fallback applies when no shared answers exist; the negation covers whichever answer was
    /// taken.
    /// </summary>
    private bool CannotConstruct() =>
        !(RowQueries?.CanConstruct(Building!.TechName) ?? ConstructAction.CanStart(Building!.TechName, Settlement));

    /// <summary>
    /// The second case is reached from the buttons with an aborted construction or dismantling,
    /// where the work resumes rather than starts.
    /// </summary>
    private bool CannotDismantle() =>
        Building!.IsOperatable() ? !DismantleAction.CanStart(Building) : !DismantleAction.CanResume(Building);

    /// <summary>
    /// A single enhancement is tested against this very group. With several, the count for the type
    /// decides, judged on no group in particular: of two enhancements, one startable is enough for
    /// no shortage, and none means a shortage. The caller makes sure that the list is not empty.
    /// </summary>
    private bool CannotEnhance(Enhancements pEnhancements) => pEnhancements.Count == 1
        ? !CanStart(pEnhancements[0])
        : (RowQueries?.GetStartableEnhancementCount(Building!.TechName)
            ?? pEnhancements.GetStartableEnhancementCount()) == 0;

    /// <summary>
    /// States other than the three handled here ignore the click.
    /// </summary>
    public void ClickedOnOff()
    {
        var group = Building!;
        switch (group.State)
        {
            // A group that is off is treated like one that is on: both are offered closing, and
            // the player chooses how many buildings it applies to.
            case BuildingState.On or BuildingState.Off:
                SwitchOffPanelController.ShowDialog(group, count =>
                    SwitchConfirmed(BuildingState.Closed, count, "FstDtv"));
                break;
            case BuildingState.Closed:
                SwitchOnPanelController.ShowDialog(group, HasShortage(_OnOffButtonController),
                    count => SwitchConfirmed(BuildingState.On, count, "FstRAct"));
                break;
        }
    }

    public void ClickedConstruct() =>
        ShowBuildingDialog(ConstructPanelController.ShowDialog, false, _ConstructButtonController);

    /// <summary>
    /// The resume flag is set for the same two aborted states for which the button is offered
    /// besides an operational group.
    /// </summary>
    public void ClickedDismantle() => ShowBuildingDialog(DismantlePanelController.ShowDialog,
        Building!.State is BuildingState.AbortedConstruction or BuildingState.AbortedDismantling,
        _DismantleButtonController);

    public void ClickedMaintain() =>
        ShowBuildingDialog(MaintainPanelController.ShowDialog, false, _MaintainButtonController);

    public void ClickedRepair() => ShowBuildingDialog(RepairPanelController.ShowDialog, false, _RepairButtonController);

    /// <summary>
    /// A click comes outside a list refresh, so the enhancements are asked of the settlement
    /// directly. None means no dialog, one opens its dialog at once, and two or more go through the
    /// selection first, which calls StartEnhancementDialog with the choice.
    /// </summary>
    public void ClickedEnhance()
    {
        var enhancements = Settlement.Enhancements.GetNonStartedEnhancements(Building!.TechName);
        if (enhancements.Count == 1)
            StartEnhancementDialog(enhancements[0]);
        else if (enhancements.Count >= 2)
            EnhancementSelectionPanelController.ShowDialog(enhancements, StartEnhancementDialog);
    }

    /// <summary>
    /// The shortage is worked out afresh for the chosen enhancement, because the button's flag may
    /// speak for several.
    /// </summary>
    public void StartEnhancementDialog(Enhancement pEnhancement) =>
        EnhancePanelController.ShowDialog(pEnhancement, false, !CanStart(pEnhancement));

    /// <summary>
    /// A running action leads to a confirmation for pausing it, an aborted one to its dialog in
    /// resume mode. Any other state does nothing.
    /// </summary>
    public void ClickedAbortResume()
    {
        var group = Building!;
        var shortage = HasShortage(_AbortResumeButtonController);
        var building = new IdDef(IdCategory.Building, group.TechName);
        switch (group.State)
        {
            case BuildingState.UnderConstruction:
                ConfirmAbort("Construct", ActionType.Construct, building);
                break;
            case BuildingState.UnderDismantling:
                ConfirmAbort("Dismantle", ActionType.Dismantle, building);
                break;
            case BuildingState.UnderEnhancement:
                if (FirstEnhancement(EnhancementState.UnderEnhancement) is { } running)
                {
                    // The action is identified by the enhancement together with the building type,
                    // unlike the other actions, which need the type alone.
                    ConfirmAbort("Enhance", ActionType.Enhance,
                        new IdDef(IdCategory.Enhancement, running.TechName, group.TechName),
                        ViewLib.GetEnhancementMLLKey(running.TechName, MLLKeyType.Name));
                }

                break;
            case BuildingState.UnderRepair:
                ConfirmAbort("Repair", ActionType.Repair, building);
                break;
            case BuildingState.UnderMaintenance:
                ConfirmAbort("Maintain", ActionType.Maintain, building);
                break;
            // Both states resume as construction: the play button builds on, while carrying on
            // with dismantling belongs to the dismantle button.
            case BuildingState.AbortedConstruction or BuildingState.AbortedDismantling:
                ShowBuildingDialog(ConstructPanelController.ShowDialog, true, _AbortResumeButtonController);
                break;
            case BuildingState.AbortedEnhancement:
                if (FirstEnhancement(EnhancementState.AbortedEnhancement) is not { } aborted)
                    Client.Logger.Warning("BuildingHC.ClickedAbortResume() - no enhancements found (techName={0})",
                        group.TechName);
                else
                    EnhancePanelController.ShowDialog(aborted, true, shortage);
                break;
            case BuildingState.AbortedMaintenance:
                ShowBuildingDialog(MaintainPanelController.ShowDialog, true, _AbortResumeButtonController);
                break;
            case BuildingState.AbortedRepair:
                ShowBuildingDialog(RepairPanelController.ShowDialog, true, _AbortResumeButtonController);
                break;
        }
    }

    /// <summary>
    /// Expects a group whose action is running or aborted; UpdateButtonsAndProgressBar returns
    /// before this call for all others.
    /// </summary>
    private void FillProgressBar(Building pGroup, bool pIsInProgress, bool pIsMaintaining)
    {
        if (_ProgressBar is not { } bar)
            return;

        // The range test relies on the order in which BuildingState declares its values: the
        // action states must lie between these two. Moving a value in the enum changes what is
        // accepted here.
        if (pGroup.State is < BuildingState.UnderConstruction or > BuildingState.AbortedRepair)
            throw new ArgumentOutOfRangeException(null, $"Buildings.State '{pGroup.State}' not supported!");

        if (pIsInProgress)
        {
            // The last arm stands for repair, so a new running state placed within the range would
            // be shown as a repair unless it gets its own arm.
            var (action, days) = pGroup.State switch
            {
                BuildingState.UnderConstruction => (ActionType.Construct, ConstructAction.GetDaysLeft(pGroup)),
                BuildingState.UnderDismantling => (ActionType.Dismantle, DismantleAction.GetDaysLeft(pGroup)),
                BuildingState.UnderEnhancement =>
                    (ActionType.Enhance, FirstEnhancement(EnhancementState.UnderEnhancement)!
                    .GetEnhancementDaysForOneBuilding(pGroup, true)),
                BuildingState.UnderMaintenance =>
                    (ActionType.Maintain, MaintainAction.GetDaysLeftCurrentBuilding(pGroup)),
                _ => (ActionType.Repair, RepairAction.GetDaysLeftCurrentBuilding(pGroup)),
            };
            (bar.Mode, bar.ValueFormatString) = (ProgressBarEC.ValueMode.ETA, "Action.ProgressBar.InProgress");
            bar.ValueParams = [ViewLib.GetMLLKey(action, MLLKeyType.Name)];
            bar.RemainingTime = EntryKit.Remaining(days);
        }
        else
        {
            (bar.Mode, bar.ValueFormatString) = (ProgressBarEC.ValueMode.Percentage, "Action.ProgressBar.Aborted");
            // An aborted action has no time left to count down, so the bar names the state and
            // shows a percentage.
            bar.ValueParams = [StateName(pGroup.State)];
        }

        (bar.Min, bar.Max, bar.ValueParamsAreKeys) = (0, 1, true);
        // Progress is a fraction from 0 to 1, so a completion of 0.25 fills a quarter of the bar.
        // Maintenance, running or aborted, has its own measure of progress.
        bar.Value = pIsMaintaining ? pGroup.GetMaintenanceProgress() : pGroup.Completion;
        bar.UpdateController();
        bar.IsActive = true;
    }

    /// <summary>
    /// The action name becomes part of the text keys: "Repair" gives "Dialog.Repair.AbortTitle" and
    /// "Dialog.Repair.AbortMessage". The action itself is passed as a function, so it is looked up
    /// when that function is called and not while the dialog is being prepared.
    /// </summary>
    private void ConfirmAbort(string pAction, ActionType pType, IdDef pObject, string? pEnhancementKey = null)
    {
        // With an enhancement its name comes first and the building second, so the message
        // template must number them in that order.
        List<object?> parameters = pEnhancementKey is null ? [NameKey] : [pEnhancementKey, NameKey];
        EntryKit.ConfirmPause($"Dialog.{pAction}.AbortTitle",
            MLLText.GetCompositeMLL($"Dialog.{pAction}.AbortMessage", parameters),
            () => Settlement.LastActions.GetAction(pType, pObject));
    }

    /// <summary>
    /// The three building arguments are the group, whether work resumes, and the shortage flag read
    /// from the button at the time of the click.
    /// </summary>
    private void ShowBuildingDialog(Action<Building, bool, bool> pShowDialog, bool pIsResume,
        IconButtonController? pButton) =>
        pShowDialog(Building!, pIsResume, HasShortage(pButton));

    /// <summary>
    /// Runs with the count the player confirmed in the dialog, which may be less than the whole
    /// group.
    /// </summary>
    private void SwitchConfirmed(BuildingState pNewState, int pCount, string pMilestone)
    {
        var group = Building!;
        group.ChangeStatePartially(pNewState, pCount, true);
        var assignments = Settlement.LastAssignments;
        // The crews are aligned after the state change, as they follow from the new number of
        // running buildings. Idle assignments are then removed and filled again, so that they
        // match the crews left over.
        assignments.AlignBuildingOperationsAssignments(group.TechName);
        assignments.RemoveIdleAssignments();
        assignments.FillWithIdleAssignments();
        EntryKit.Milestone(pMilestone);
        (Parent as ExpandableEntry)?.UpdateControl();
    }

    /// <summary>
    /// The building type is looked up from the enhancement, and the group is passed along so that
    /// the check concerns this row.
    /// </summary>
    private bool CanStart(Enhancement pEnhancement) => EnhanceAction.CanStart(pEnhancement.TechName,
        GameDefs.GetBuildingDefByEnhancement(pEnhancement.TechName).TechName, Settlement, Building);

    /// <summary>
    /// Null when the group's type has no enhancement in that state; callers that cannot rely on the
    /// state must test for it.
    /// </summary>
    private Enhancement? FirstEnhancement(EnhancementState pState) =>
        Settlement.Enhancements.GetEnhancements(Building!.TechName, pState).FirstOrDefault();

    private static string StateLabel(BuildingState pState) => ViewLib.GetMLLKey(pState, MLLKeyType.Label);

    private static string StateName(BuildingState pState) => ViewLib.GetMLLKey(pState, MLLKeyType.Name);
}
