/*
 * Fills the detail pane of a building group and keeps it in step with the model. InitDetails
 * labels the property lines once and sets their first visibility. UpdateDetails then rebuilds the
 * rows of enhancements, effects, storage, crews and requirements through
 * RecreateDetailsControllers, and refreshes the figures of the property lines. The phase of the
 * settlement and the state of the group decide which parts appear. Rows do not survive an update,
 * so anything that must last, such as SelectedChange, is kept on the entry itself.
 */
namespace Tarq.Client.ViewController.EntryController;

// The details of a building group: description, properties, enhancements, effects, storage, crews and what it lacks.
public partial class BuildingHC
{
    /// <summary>
    /// The amount given to the stack of a missing material. No finite float is larger, so a stock
    /// compared with it does not come out as a surplus.
    /// </summary>
    private const float LARGEST_AMOUNT = float.MaxValue;

    public MLLText? _DescriptionMLL;
    public MLLText? _PropertyTitleMLL;
    public MLLText? _EnhancementTitleMLL;
    public MLLText? _EffectsTitleMLL;
    public MLLText? _StorageTitleMLL;
    public MLLText? _OpsCrewTitleMLL;
    public MLLText? _ReqTitleMLL;
    public IconLabelValueEC? _UniqueBuildingController;
    public IconLabelValueEC? _UsedLandController;
    public IconLabelValueEC? _ConditionController;
    public IconLabelValueEC? _LivingSpaceMaxController;
    public IconLabelValueEC? _ChildCareMaxController;
    public LivingSpaceUsageEC? _LivingSpaceCurrController;
    public ChildCareUsageEC? _ChildCareCurrController;
    public Widget? _PropertySeparator;
    public Widget? _EnhancementSeparator;
    public Widget? _EffectsSeparator;
    public Widget? _StorageSeparator;
    public Widget? _OpsCrewSeparator;
    public Widget? _ReqSeparator;
    public Widget? _EnhancementRoot;
    public Widget? _EffectsRoot;
    public Widget? _StorageRoot;
    public Widget? _OpsCrewRoot;
    public Widget? _ReqRoot;

    /// <summary>The change whose effect line is selected again after the sections are rebuilt.</summary>
    public Change? SelectedChange { get; set; }

    public bool IsUnique => Building!.Def.UniqueBuilding;

    /// <summary>
    /// The phase must be past Landing; during Landing itself the condition stays hidden even for a
    /// building that can break.
    /// </summary>
    public bool HasCondition => Building!.Def.CanBreak && Settlement.SettlementPhase > SettlementPhase.Landing;

    /// <summary>
    /// The client's answer comes first; the phase is tested only when there is no client instance
    /// to ask.
    /// </summary>
    public bool HasLand => Client.Instance?.AllowsLand() ?? Settlement.SettlementPhase > SettlementPhase.Resource;

    public bool HasLivingSpace =>
        Settlement.SettlementPhase >= SettlementPhase.Expansion && Building!.Def.LivingSpace > 0;

    /// <summary>
    /// The room counts as active only while the group is switched on, whereas HasLivingSpace looks
    /// at the definition and the phase alone.
    /// </summary>
    public bool HasActiveLivingSpace => HasLivingSpace && Building!.State == BuildingState.On;

    public bool HasChildCare => Settlement.Population.IsBirthingActive() && Building!.Def.ChildCareCapacity > 0;

    public bool HasActiveChildCare => HasChildCare && Building!.State == BuildingState.On;

    public override void InitDetails()
    {
        _DescriptionMLL?.Show(ViewLib.GetBuildingMLLKey(Building!.TechName, MLLKeyType.Description));
        InitProperty(_UniqueBuildingController, IsUnique, "Buildings.Unique.Name", "");
        InitProperty(_ConditionController, HasCondition, "Buildings.Condition.Label", "Buildings.Condition.Value");
        InitProperty(_UsedLandController, HasLand, "SettlementProperty.LandUsed.Label",
            "SettlementProperty.LandUsed.ValueTemplate");
        InitProperty(_LivingSpaceMaxController, HasLivingSpace, "Buildings.LivingSpace.Max.Label",
            "Buildings.LivingSpace.Max.ValueTemplate");
        InitProperty(_ChildCareMaxController, HasChildCare, "Buildings.ChildCare.Max.Label",
            "Buildings.ChildCare.Max.ValueTemplate");

        // Both usage lines are set up whatever the phase: they show once the group comes to provide the room.
        InitUsage(_LivingSpaceCurrController, HasLivingSpace);
        InitUsage(_ChildCareCurrController, HasChildCare);

        if (IsUnique || HasCondition || HasLivingSpace)
            _PropertyTitleMLL?.Localize();
        else
            EntryKit.Show(false, _PropertyTitleMLL, _PropertySeparator);

        _EnhancementTitleMLL?.Localize();
        base.InitDetails();
    }

    public override void UpdateDetails()
    {
        var group = Building!;
        // Runs on each update and replaces the section rows, so references to old rows must not be
        // kept.
        RecreateDetailsControllers();
        if (HasCondition)
            SetValue(_ConditionController, group.Condition);
        if (HasLand)
            SetValue(_UsedLandController, group.GetUsedLand());

        // The maximum is worked out before the call even when the lines are hidden; UpdateCapacity
        // then ignores it.
        UpdateCapacity(_LivingSpaceMaxController, _LivingSpaceCurrController,
            HasLivingSpace && group.CanProvideLivingSpace(true), group.GetLivingSpaceMax(true));
        UpdateCapacity(_ChildCareMaxController, _ChildCareCurrController,
            HasChildCare && group.CanProvideChildCare(true), group.GetChildCareMax(true));

        _PropertyTitleMLL?.IsActive = IsUnique || HasCondition || HasActiveLivingSpace;
        base.UpdateDetails();
    }

    /// <summary>Rebuilds the five sections from the model.</summary>
    public void RecreateDetailsControllers()
    {
        // Each section is filled before ShowSection runs, because that method counts the rows to
        // decide on visibility. Effects and crews need a group that is on, storage needs one that
        // can store, and requirements need one that is off. The enhancements found here are passed
        // on to the requirements, since their crews are needed as well.
        var group = Building!;
        var isOn = group.State == BuildingState.On;
        var enhancements = RecreateEnhancements(group);
        RecreateEffects(group);
        ShowSection(_EffectsRoot, _EffectsSeparator, _EffectsTitleMLL, isOn);
        RecreateStorage(group);
        ShowSection(_StorageRoot, _StorageSeparator, _StorageTitleMLL, group.CanStore());
        RecreateCrews(group, isOn);
        ShowSection(_OpsCrewRoot, _OpsCrewSeparator, _OpsCrewTitleMLL, isOn);
        RecreateRequirements(group, enhancements);
        EntryKit.Show(group.State == BuildingState.Off, _ReqRoot, _ReqSeparator, _ReqTitleMLL);
    }

    private List<Enhancement> RecreateEnhancements(Building pGroup)
    {
        EntryKit.Clear(this, _EnhancementRoot);
        // Copied into a new list, so that adding the running enhancement leaves the settlement's
        // own collection alone.
        List<Enhancement> enhancements = [.. Settlement.Enhancements.GetAppliedEnhancements(pGroup)];
        // The running enhancement joins only if it is not among the applied ones. A duplicate
        // would give a second row and count its crews twice in RecreateRequirements.
        if (Settlement.Enhancements.GetEnhancementInProgress(pGroup.Id) is { } running
            && !enhancements.Contains(running))
            enhancements.Add(running);

        foreach (var enhancement in enhancements)
        {
            var row =
                Instantiate(EntryKit.Typed<EnhancementEntryController>(ViewLib.Registered.EnhancementEntryTemplate),
                    _EnhancementRoot);
            (row.Data, row.Building, row.Parent) = (enhancement, pGroup, this);
            row.InitControl();
            row.UpdateControl();
        }

        ShowSection(_EnhancementRoot, _EnhancementSeparator, _EnhancementTitleMLL, true);
        return enhancements;
    }

    private void RecreateEffects(Building pGroup)
    {
        EntryKit.Clear(this, _EffectsRoot);
        var changes = Settlement.LastChanges.GetBuildingChanges(pGroup);
        changes.Sort();
        // Changes with an origin amount below 1 get no line: 0.5 is left out, 1 is kept.
        foreach (var change in changes.Where(change => change.OriginAmount >= 1))
        {
            var line = Instantiate(EntryKit.Typed<EffectEntryController>(ViewLib.Registered.EffectEntryTemplate),
                _EffectsRoot);
            (line.Data, line.Parent) = (change, this);
            line.InitControl();
            // Matched by kind of change, not by reference, so the selection carries over to the
            // newly made line.
            if (SelectedChange is { } selected && change.IsSameType(selected))
                line.Select(true);
        }

        ShowTitle(_EffectsTitleMLL, "Buildings.Effects.Title", pGroup);
    }

    private void RecreateStorage(Building pGroup)
    {
        EntryKit.Clear(this, _StorageRoot);
        foreach (var capacity in pGroup.GetStorageCapacities(StorageType.Undefined))
        {
            var row = Instantiate(EntryKit.Typed<CapacityEntryController>(ViewLib.Registered.CapacityEntryTemplate),
                _StorageRoot);
            (row.Data, row.Parent) = (capacity, this);
            row.InitControl();
            row.UpdateControl();
        }

        _StorageTitleMLL?.With(title => (title.Key, title.Params, title.ParamsAreKeys) =
            ("Buildings.Section.Header.Template", ["GameElement.Storage", pGroup.Amount], true)).Localize();
    }

    private void RecreateCrews(Building pGroup, bool pIsOn)
    {
        // Cleared whatever the state, so rows from the time the group was on disappear once it is
        // off.
        EntryKit.Clear(this, _OpsCrewRoot);
        if (pIsOn)
        {
            foreach (var crew in pGroup.GetOpsCrews())
            {
                var row = Instantiate(EntryKit.Typed<CrewEntryController>(ViewLib.Registered.CrewEntryTemplate),
                    _OpsCrewRoot);
                (row.Data, row.Parent) = (crew, this);
                row.InitControl();
                row.UpdateControl();
            }
        }

        ShowTitle(_OpsCrewTitleMLL, "GameElement.OpsCrews", pGroup);
    }

    /// <summary>A switched-off group lists the materials and crews that keep it from working.</summary>
    private void RecreateRequirements(Building pGroup, List<Enhancement> pEnhancements)
    {
        // Clearing comes before the early return, so a group that is switched on again loses its
        // old shortage rows.
        EntryKit.Clear(this, _ReqRoot);
        if (pGroup.State != BuildingState.Off || Settlement.LastDaysSinceLastProcessing <= 0 || _ReqRoot is null)
            return;

        foreach (var type in pGroup.MaterialShortages)
        {
            var line = CreateSubEC(new MaterialStack(type, LARGEST_AMOUNT),
                EntryKit.Typed<MaterialEC>(ViewLib.Registered.MaterialECTemplate), _ReqRoot,
                line => (line.AvailableStacks, line.MakeAvailabilityCheck, line.OnlyShowAvailability) =
                    (Settlement.MaterialStacks, true, true));
        }

        // Crews of the building and its enhancements are merged before the comparison. If the
        // building needs 2 of a type and an enhancement 1, a group of 4 needs 12; with 10
        // available that is a shortage, though 8 and 4 checked separately would both pass.
        var crews = new SettlerGroups();
        foreach (var crew in pGroup.Def.OpsCrews.Concat(pEnhancements.SelectMany(enhancement =>
            enhancement.Def.OpsCrews)))
            crews.AddOrMergeGroup(new SettlerGroup(crew));

        foreach (var crew in crews)
        {
            // Definitions state the crew for one building, so the count is scaled by the group's
            // size. This works on the groups built above and not on those of the definition, which
            // would otherwise grow with each update.
            crew.Count *= pGroup.Amount;
            // Having exactly enough is no shortage: 12 available for 12 needed adds no line.
            if (Settlement.LastAssignments.GetAvailableSettlerCount(crew.Type) >= crew.Count)
                continue;

            CreateSubEC(crew, EntryKit.Typed<SettlerGroupEC>(ViewLib.Registered.SettlerGroupECTemplate), _ReqRoot,
                line => (line.Assignments, line.IsShowingAvailableSettlers) = (Settlement.LastAssignments, true));
        }
    }

    /// <summary>
    /// The set-up step runs after Data and Parent are set but before InitController, so the line
    /// starts with its availability options already in place.
    /// </summary>
    private T CreateSubEC<T>(object pData, Func<T> pTemplate, Widget pRoot, Action<T> pSetUp) where T : BaseEC
    {
        var line = Instantiate(pTemplate, pRoot);
        (line.Data, line.Parent) = (pData, this);
        pSetUp(line);
        line.InitController();
        line.UpdateController();
        return line;
    }

    private void ShowTitle(MLLText? pTitle, string pSectionKey, Building pGroup)
    {
        if (pTitle is null)
            return;

        (pTitle.Key, pTitle.ParamsAreKeys) = ("Buildings.Section.Header.WithState.Template", true);
        // The format groups thousands, so 1200 reads 1,200 in an English culture; an amount of 0
        // would give an empty text.
        pTitle.Params = [pSectionKey, pGroup.Amount.ToString("#,###"), StateName(pGroup.State)];
        pTitle.Localize();
    }

    /// <summary>
    /// A missing root counts as empty, so separator and title are hidden along with it.
    /// </summary>
    private static void ShowSection(Widget? pRoot, Widget? pSeparator, MLLText? pTitle, bool pIsShown) =>
        EntryKit.Show(pIsShown && pRoot is { Children.Count: > 0 }, pRoot, pSeparator, pTitle);

    /// <summary>
    /// With no root the component is still made and returned, only not attached, so callers can set
    /// it up without a null check.
    /// </summary>
    private static T Instantiate<T>(Func<T> pTemplate, Widget? pRoot) where T : Component
    {
        var component = pTemplate();
        pRoot?.Add(component.Node);
        return component;
    }

    private static void InitProperty(IconLabelValueEC? pLine, bool pIsShown, string pLabel, string pFormat)
    {
        if (pLine is null)
            return;

        (pLine.Label, pLine.ValueFormatString) = (pLabel, pFormat);
        if (pFormat == "")
            pLine.Value = float.NaN;
        pLine.InitController();
        pLine.UpdateController();
        // Assigned after both controller calls, so pIsShown has the last word on visibility here.
        pLine.IsActive = pIsShown;
    }

    private void InitUsage(BlinkingEC? pLine, bool pIsShown)
    {
        if (pLine is null)
            return;

        // The settlement is set through the concrete type, and before InitController so that it is
        // there when the line starts up. The first figures come later, from UpdateCapacity.
        if (pLine is LivingSpaceUsageEC living)
            living.Settlement = Settlement;
        else if (pLine is ChildCareUsageEC childCare)
            childCare.Settlement = Settlement;
        pLine.InitController();
        pLine.IsActive = pIsShown;
    }

    private static void SetValue(IconLabelValueEC? pLine, float pValue)
    {
        if (pLine is null)
            return;

        pLine.Value = pValue;
        pLine.UpdateController();
    }

    /// <summary>
    /// Hidden lines are not refreshed and keep their old figures until the group provides the room
    /// again; both are then updated in the same pass.
    /// </summary>
    private static void UpdateCapacity(IconLabelValueEC? pMax, BlinkingEC? pCurrent, bool pIsShown, float pMaxValue)
    {
        EntryKit.Show(pIsShown, pMax, pCurrent);
        if (!pIsShown)
            return;

        SetValue(pMax, pMaxValue);
        pCurrent?.UpdateController();
    }
}
