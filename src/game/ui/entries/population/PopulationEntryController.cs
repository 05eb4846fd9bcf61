/*
 * Shows the settlement's population as an expandable entry with two kinds of content. The
 * hierarchical part keeps one child per non-empty settler group, fed by the population's events
 * and checked again on each update. The details part shows health, happiness, crime level and
 * birth rate, each followed by a list of the changes behind it, which is torn down and rebuilt on
 * every details update. UpdateMain sets IsDead and IsSomeoneAtHome, which UpdateDetails reads, so
 * the details are only as current as the last UpdateMain.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// The pane's population: the settler total, the four properties of the settlers with the changes that moved them,
/// and one child per settler type.
/// </summary>
public class PopulationEntryController : LabeledValueEntryController, IChangeSelection
{
    /// <summary>
    /// Handed to each change line as its MinimalThreshold before that line is initialised.
    /// </summary>
    private const float BREAKDOWN_THRESHOLD = 0.001f;

    /// <summary>
    /// Tried from top to bottom when the entry expands, so the order is the priority.
    /// </summary>
    private static readonly (string Milestone, string After)[] HINTS =
    [
        ("FstPopAGlsEP", "FstGlsEP"), ("FstPopAFRtrmnt", "FstRtrmnt"), ("FstPopAFNU", "FstNU"),
        ("FstPopAFBrth", "FstBrth"),
        ("FstPopAFCOE", "FstCOA"),
    ];

    /// <summary>
    /// The population whose events are subscribed. It is kept apart from Data so that OnDestroyed
    /// detaches from the same object even if Data has changed since.
    /// </summary>
    private Population? mSubscribed;

    public MLLText? _DescriptionMLL;
    public Widget? _HealthSeparator;
    public PopulationPropertyEC? _HealthController;
    public Widget? _HealthRoot;
    public Widget? _HappinessSeparator;
    public PopulationPropertyEC? _HappinessController;
    public Widget? _HappinessRoot;
    public Widget? _CrimeSeparator;
    public PopulationPropertyEC? _CrimeLevelController;
    public Widget? _CrimeRoot;
    public Widget? _BirthRateSeparator;
    public PopulationPropertyEC? _BirthRateController;
    public Widget? _BirthRateRoot;
    public MLLText? _BirthRateDesc;

    public Population? Population => Data as Population;

    public Change? SelectedChange { get; set; }

    /// <summary>The breakdown built last.</summary>
    public Changes Changes { get; private set; } = [];

    public bool IsDead { get; private set; }

    public bool IsSomeoneAtHome { get; private set; }

    public static PopulationEntryController Create()
    {
        var entry = EntryKit.TopLine(new PopulationEntryController { AreHierarchicalChildrenSorted = false },
            ViewLib.IconPath("Settlers"), "Settler.Entry.Label", "Settler.Count");
        return entry.Details(
            entry._DescriptionMLL = Paragraph(),
            entry._HealthSeparator = Separator(),
            entry._HealthController = PopulationPropertyEC.Create(),
            entry._HealthRoot = EntryKit.Root(),
            entry._HappinessSeparator = Separator(),
            entry._HappinessController = PopulationPropertyEC.Create(),
            entry._HappinessRoot = EntryKit.Root(),
            entry._CrimeSeparator = Separator(),
            entry._CrimeLevelController = PopulationPropertyEC.Create(),
            entry._CrimeRoot = EntryKit.Root(),
            entry._BirthRateSeparator = Separator(),
            entry._BirthRateController = PopulationPropertyEC.Create(),
            entry._BirthRateDesc = Paragraph().Small(),
            entry._BirthRateRoot = EntryKit.Root());
    }

    public override string ToString() => $"PopulationEntryController - {Population}";

    public override void UpdateMain()
    {
        var population = Population!;
        Value = population.SettlerGroups.GetTotalSettlerCount();
        IsDead = Value == 0;
        // This is a narrower count than the total above, so settlers can exist while nobody is at
        // home; UpdateDetails has a description of its own for that case.
        IsSomeoneAtHome = population.GetTotalSettlerCount(true, false) > 0;
        ValueFormatString = IsDead ? "Settler.DeadColony.Value" : "Settler.Count";
        base.UpdateMain();
    }

    public override void InitHierarchical()
    {
        var population = Population!;
        // ToList ends the filtering before the first child is made, so the groups are not being
        // enumerated while entries are created.
        foreach (var group in population.SettlerGroups.Where(group => group.Count > 0).ToList())
            CreateAndInitSubController(group);

        population.GroupHasBeenAdded += CreateAndInitSubController;
        population.GroupHasBeenRemoved += RemoveSubController;
        mSubscribed = population;
        base.InitHierarchical();
    }

    /// <summary>
    /// Births and arriving students add groups without telling; so the children follow the groups here too.
    /// </summary>
    public override void UpdateHierarchical()
    {
        var groups = Population!.SettlerGroups;
        foreach (var group in groups.Where(group => group.Count > 0 && !HasEntryFor(group)).ToList())
            CreateAndInitSubController(group);

        // Runs backwards because RemoveAt shifts the later children down; going forwards would
        // skip the one after each removal.
        for (var i = HierarchicalChildren.Count - 1; i >= 0; i--)
        {
            // An entry goes when its group has left the list or has dropped to 0 settlers.
            // Children of other kinds, or without a group, do not match and stay.
            if (HierarchicalChildren[i] is SettlerGroupEntryController { SettlerGroup: { } group } entry
                && !(groups.Contains(group) && group.Count > 0))
            {
                HierarchicalChildren.RemoveAt(i);
                entry.Node.Destroy();
            }
        }

        base.UpdateHierarchical();
    }

    public void CreateAndInitSubController(SettlerGroup pGroup)
    {
        // A group can arrive both through the event and through UpdateHierarchical, so a second
        // request for the same group is ignored. Without a children area there is nowhere to put
        // the row.
        if (HasEntryFor(pGroup) || _ChildrenArea is null)
            return;

        var entry = EntryKit.Make<SettlerGroupEntryController>(ViewLib.Registered.SettlerGroupEntryTemplate);
        _ChildrenArea.Add(entry.Node);
        (entry.Data, entry.Settlement, entry.Parent) = (pGroup, Population!.Settlement, this);
        entry.InitControl();
        SortHierarchicalChildren(CompareTypes);
    }

    public override void InitDetails()
    {
        var population = Population!;
        foreach (var (line, type) in new[] { (_HealthController, PopulationPropertyType.Health),
            (_HappinessController, PopulationPropertyType.Happiness),
            (_CrimeLevelController, PopulationPropertyType.CrimeLevel),
            (_BirthRateController, PopulationPropertyType.BirthRate) })
        {
            // Lines that were not built are skipped. For the others the type must be set before
            // InitController, which loads the icon by it, and the population before the value is
            // read.
            if (line is null)
                continue;

            (line.Type, line.Population) = (type, population);
            line.InitController();
        }

        base.InitDetails();
    }

    public override void UpdateDetails()
    {
        var population = Population!;
        var settlement = population.Settlement;
        // Death is tested first because a dead colony also has nobody at home and would otherwise
        // get the wrong text.
        var key = IsDead ? "Settler.DeadColony.Description"
            : IsSomeoneAtHome ? "Settler.Description" : "Settler.NobodyAtHome.Description";
        _DescriptionMLL?.Show(key, settlement.Name);

        ShowProperty(IsSomeoneAtHome, _HealthSeparator, _HealthController, _HealthRoot, PopulationPropertyType.Health);
        ShowProperty(IsSomeoneAtHome, _HappinessSeparator, _HappinessController, _HappinessRoot,
            PopulationPropertyType.Happiness);
        // Crime appears only in phases after Resource; in that phase itself the line stays hidden.
        ShowProperty(IsSomeoneAtHome && settlement.SettlementPhase > SettlementPhase.Resource, _CrimeSeparator,
            _CrimeLevelController, _CrimeRoot, PopulationPropertyType.CrimeLevel);
        var hasBirths = IsSomeoneAtHome && population.IsBirthingActive();
        // ShowProperty switches only the separator, line and root, so this paragraph is toggled
        // separately.
        _BirthRateDesc?.IsActive = hasBirths;
        if (hasBirths)
            _BirthRateDesc?.Show("Settler.BirthRate.Template", population.GetBirthsPerYear());
        ShowProperty(hasBirths, _BirthRateSeparator, _BirthRateController, _BirthRateRoot,
            PopulationPropertyType.BirthRate);
        base.UpdateDetails();
    }

    /// <summary>Rebuilds the breakdown of one property from the last pass's changes.</summary>
    public void RecreatePropertyControllers(PopulationPropertyType pType, Widget? pRoot)
    {
        EntryKit.Clear(this, pRoot);
        // Keeps the changes of this property, dropping those of buildings that are not On. Changes
        // that do not come from a building pass the last test whatever their state.
        Changes = [.. Population!.Settlement.LastChanges.Where(change =>
            change.Category == ValueCategory.PopulationProperty
            && change.PopulationPropertyType == pType
            && change is not BuildingChange { Building.State: not BuildingState.On })];
        Changes.Sort();
        // Crime level is listed in the opposite order to the other properties.
        if (pType == PopulationPropertyType.CrimeLevel)
            Changes.Reverse();
        // Changes has already been replaced at this point, so a missing root leaves out only the
        // rows.
        if (pRoot is null)
            return;

        var lines = 0;
        foreach (var change in Changes)
        {
            // Building changes with an origin amount below 1 get no row: 0.5 is skipped, 1 is
            // shown. The negated comparison also skips an amount that cannot be compared, such as
            // null or NaN. Skipped changes remain in Changes.
            if (change is BuildingChange && !(change.OriginAmount >= 1))
                continue;

            var line = CreateSubController(change,
                EntryKit.Typed<ChangeOriginEntryController>(ViewLib.Registered.ChangeOriginEntryTemplate), pRoot,
                origin => origin.MinimalThreshold = BREAKDOWN_THRESHOLD);
            lines++;
            // Rows are new on every rebuild, so the selection is applied again by comparing change
            // types rather than row objects.
            if (SelectedChange is { } selected && change.IsSameType(selected))
                line.Select(true);
        }

        // A sum row needs at least two visible rows above it, but it receives the whole of
        // Changes, including those skipped in the loop.
        if (lines >= 2)
            CreateSubController(Changes,
                EntryKit.Typed<ChangeSumEntryController>(ViewLib.Registered.ChangeSumEntryTemplate), pRoot, _ => { });
        MLLText.Localize(pRoot.FindAll<MLLText>(pIncludeInactive: true).ToList());
    }

    public bool IsDamaging()
    {
        var population = Population!;
        // One bad property is enough. These limits are the milder ones: health of 0.3 is damaging
        // (below 0.4) but not critical (not below 0.1).
        return population.Health < 0.4f || population.Happiness < 0.2f || population.CrimeLevel > 0.1f;
    }

    public bool IsCritical()
    {
        var population = Population!;
        return Changes.HasShortages() || population.Health < 0.1f || population.Happiness < 0.05f
            || population.CrimeLevel > 0.5f;
    }

    public override void Expand(bool pDoExpand)
    {
        if (pDoExpand)
        {
            foreach (var (milestone, after) in HINTS)
            {
                // Stops at the first pair the client accepts. Without a client instance the result
                // is null, which does not equal true, so nothing is marked.
                if (Client.Instance?.SetMilestoneAndUpdateHintMarker(milestone, after) == true)
                    break;
            }
        }

        base.Expand(pDoExpand);
    }

    public override void UpdateBlinking()
    {
        BlinkingColor = GetBlinkingColor();
        base.UpdateBlinking();
    }

    public override bool NeedsBlinking() => Node.IsLive && IsDamaging();

    public override Color GetBlinkingColor()
    {
        var population = Population!;
        // Uses the same property limits as IsCritical but leaves shortages out, so a shortage
        // alone does not change the colour.
        var isCritical = population.Health < 0.1f || population.Happiness < 0.05f || population.CrimeLevel > 0.5f;
        return isCritical ? ViewLib.Registered.TextColorCritical : ViewLib.Registered.TextColorWarning;
    }

    protected override void OnDestroyed()
    {
        if (mSubscribed is not null)
        {
            mSubscribed.GroupHasBeenAdded -= CreateAndInitSubController;
            mSubscribed.GroupHasBeenRemoved -= RemoveSubController;
            mSubscribed = null;
        }

        base.OnDestroyed();
    }

    private void ShowProperty(bool pIsShown, Widget? pSeparator, PopulationPropertyEC? pLine, Widget? pRoot,
        PopulationPropertyType pType)
    {
        EntryKit.Show(pIsShown, pSeparator, pLine, pRoot);
        // A hidden property is neither updated nor given a new breakdown.
        if (!pIsShown)
            return;

        pLine?.UpdateController();
        RecreatePropertyControllers(pType, pRoot);
    }

    private T CreateSubController<T>(object pData, Func<T> pTemplate, Widget pRoot, Action<T> pSetUp)
        where T : ExpandableEntry
    {
        var entry = pTemplate();
        pRoot.Add(entry.Node);
        (entry.Data, entry.Parent) = (pData, this);
        // The set-up runs before InitControl, so values such as the threshold are known while the
        // row initialises.
        pSetUp(entry);
        entry.InitControl();
        return entry;
    }

    private bool HasEntryFor(SettlerGroup pGroup) =>
        HierarchicalChildren.OfType<SettlerGroupEntryController>().Any(entry => entry.SettlerGroup == pGroup);

    private void RemoveSubController(SettlerGroup pGroup) => DestroySubController(pGroup);

    /// <summary>
    /// Orders entries by the enum order of their settler types. If either side does not resolve to
    /// an entry with a group, they count as equal.
    /// </summary>
    private static int CompareTypes(object pOne, object pOther) =>
        (ResearchEntryController.Resolve<SettlerGroupEntryController>(pOne),
            ResearchEntryController.Resolve<SettlerGroupEntryController>(pOther)) switch
        {
            ({ SettlerGroup: { } one }, { SettlerGroup: { } other }) => one.Type.CompareTo(other.Type),
            _ => 0,
        };
}
