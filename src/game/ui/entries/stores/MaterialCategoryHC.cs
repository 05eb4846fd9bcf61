/*
 * Drives the entry of one store: a line with its bar, a child per stack kept in it, and details
 * that break its capacity down by origin. The creator sets Data to the StorageType and assigns
 * MaterialStacks before initialising the entry, since the updates read the stocks without a null
 * test. UpdateMain narrows the settlement's last capacities and the given changes to this store
 * and feeds the bar; the details and the blinking test work from those stored results.
 * UpdateHierarchical matches the children to the stocks. NeedsBlinking sets the flag that
 * BlinkingStateWasChanged reads, so it has to run first.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// One store (power, food, gases and liquids, cargo, radioactives): its fill, its tendency and its capacities.
/// </summary>
public class MaterialCategoryHC : LabeledValueEntryController
{
    public StorageBarEC? _StorageBar;
    public MLLText? _CapacitiesTitle;
    public Widget? _CapacitiesRoot;

    public StorageType StorageType
    {
        // Data carries the store itself; a null Data or one of another type reads as Undefined
        // instead of failing.
        get => Data is StorageType type ? type : StorageType.Undefined;
        set => Data = value;
    }

    public MaterialStacks? MaterialStacks { get; set; }

    public Changes? Changes { get; set; }

    public Changes? ChangesInCategory { get; private set; }

    public StorageCapacities Capacities { get; private set; } = [];

    /// <summary>
    /// Refreshed by NeedsBlinking, so it tells the state at that method's last call.
    /// </summary>
    public bool HasFullStorage { get; private set; }

    public bool HasShortages { get; private set; }

    public static MaterialCategoryHC Create()
    {
        var entry = new MaterialCategoryHC { _StorageBar = StorageBarEC.Create() };
        EntryKit.PlainLine(entry, entry._StorageBar);
        return entry.Details(
            entry._CapacitiesTitle = GroupHeading(),
            entry._CapacitiesRoot = EntryKit.Root());
    }

    public override void InitMain()
    {
        Icon = EntryKit.LoadIcon(ViewLib.GetIconPath(StorageType));
        Label = ViewLib.GetMLLKey(StorageType, MLLKeyType.Name);
        if (_StorageBar is { } bar)
        {
            (bar.StorageType, bar.ShowCapacity) = (StorageType, false);
            bar.InitController();
        }

        base.InitMain();
    }

    public override void UpdateMain()
    {
        var settlement = MaterialStacks!.Settlement;
        Capacities = [.. settlement.LastCapacities.Where(capacity => capacity.StorageCapacityDef.Type == StorageType)];
        ChangesInCategory = Changes?.GetMaterialChanges(StorageType);
        if (_StorageBar is { } bar)
        {
            // Without changes for this store the rate is 0, for which the bar shows no arrow.
            bar.ChangeRate = ChangesInCategory?.GetTotalChangeAmount(StorageType) ?? 0;
            bar.FillLevel = MaterialStacks.GetTotalMaterialAmount(StorageType);
            bar.Capacity = Capacities.GetCapacity(StorageType);
            bar.UpdateController();
        }

        base.UpdateMain();
    }

    public override void UpdateHierarchical()
    {
        UpdateStackControllers();
        base.UpdateHierarchical();
    }

    /// <summary>
    /// Adds an entry for every stack of this store that has none, and drops those whose material is gone.
    /// </summary>
    public void UpdateStackControllers()
    {
        var stacks = MaterialStacks!;
        // ToList takes a snapshot, so entries are not initialised inside a running enumeration of
        // the stocks.
        foreach (var stack in stacks.Where(stack => TypeLib.GetStorageType(stack.Type) == StorageType).ToList())
        {
            if (GetStackController(stack.Type) is not null)
                continue;

            var entry = EntryKit.Make<MaterialStackHC>(ViewLib.Registered.MaterialStackHCTemplate);
            _ChildrenArea!.Add(entry.Node);
            (entry.Data, entry.Settlement, entry.Parent) = (stack, stacks.Settlement, this);
            // Comes after the assignments because the entry's InitMain and UpdateMain read Stack
            // and Settlement without a null test.
            entry.InitControl();
        }

        // Runs from the end because RemoveAt moves later entries down by one: after index 2 is
        // removed, the old index 3 sits at 2 and has been checked already.
        for (var i = HierarchicalChildren.Count - 1; i >= 0; i--)
        {
            // Looks the stack up by material type, not by object, so a stack replaced by another
            // of its type keeps its entry.
            if (HierarchicalChildren[i] is MaterialStackHC { Stack: { } stack } entry
                && stacks.GetStack(stack.Type) is null)
            {
                HierarchicalChildren.RemoveAt(i);
                entry.Node.Destroy();
            }
        }
    }

    public MaterialStackHC? GetStackController(MaterialType pType) =>
        HierarchicalChildren.OfType<MaterialStackHC>().FirstOrDefault(entry => entry.Stack?.Type == pType);

    public override void UpdateDetails()
    {
        // UpdateMain built this list as a new one, so sorting it leaves the order of the
        // settlement's LastCapacities alone. It precedes the rebuild, which takes its lines in
        // list order.
        Capacities.Sort();
        RecreateCapacityControllers();
        if (_CapacitiesTitle is { } title)
        {
            title.Key = Capacities.Count > 0 ? "Buildings.StorageCapacities.Template"
                : "Buildings.StorageCapacitiesNone.Template";
            (title.Params, title.ParamsAreKeys) = ([ViewLib.GetMLLKey(StorageType, MLLKeyType.Label)], true);
            title.Localize();
        }

        base.UpdateDetails();
    }

    public void RecreateCapacityControllers()
    {
        EntryKit.Clear(this, _CapacitiesRoot);
        if (_CapacitiesRoot is null)
            return;

        var lines = 0;
        foreach (var capacity in Capacities.Where(capacity => capacity.StorageCapacityDef.Type == StorageType
            && capacity.OriginAmount > 0))
        {
            CreateSubEC(capacity, EntryKit.Typed<CapacityOriginEC>(ViewLib.Registered.CapacityOriginECTemplate),
                _CapacitiesRoot);
            lines++;
        }

        // A sum under a single line would repeat it: lines of 300 and 200 get a sum, a single line
        // of 500 does not.
        if (lines < 2)
            return;

        var sum = EntryKit.Make<CapacitySumEC>(ViewLib.Registered.CapacitySumECTemplate);
        _CapacitiesRoot.Add(sum.Node);
        (sum.Data, sum.StorageType, sum.Parent) = (Capacities, StorageType, this);
        sum.InitController();
    }

    public override void Select(bool pDoSelect)
    {
        base.Select(pDoSelect);
        if (_StorageBar is { } bar)
        {
            // InitMain turned the capacity bar off; it shows while the entry is selected, and
            // takes effect with the update that follows.
            bar.ShowCapacity = pDoSelect;
            bar.UpdateController();
        }
    }

    public override void BlinkingStateWasChanged(bool pBlinkingPhase)
    {
        if (_StorageBar is not { } bar)
            return;

        // The off phase restores the normal colour and, through a null key, the amount. If the
        // store is not full, blinking changes the colour alone.
        bar.SetColor(pBlinkingPhase ? ViewLib.Registered.TextColorCritical : ViewLib.Registered.TextColorNormal);
        bar.SetAlternateText(pBlinkingPhase && HasFullStorage ? "Storage.Full.Label" : null);
        bar.UpdateController();
    }

    /// <summary>
    /// Compares the fill and capacity that the last UpdateMain gave the bar; 500 of 500 already
    /// counts as full. A shortage returns true whatever the settings say, while
    /// HideFullStorageBlinking mutes the full store.
    /// </summary>
    public override bool NeedsBlinking()
    {
        // Until the first pass after loading, no capacity is known at all; that says nothing about a full store.
        HasFullStorage = _StorageBar is { } bar && bar.FillLevel >= bar.Capacity
            && MaterialStacks?.Settlement.LastCapacities.Count > 0;
        // Set ahead of the early return below, so it follows the full store even when a shortage
        // decides the result.
        IsBlinkingWhenExpanded = HasFullStorage;
        if (ChangesInCategory is { } changes)
        {
            HasShortages = changes.HasShortages();
            if (HasShortages)
                return true;
        }
        else
        {
            HasShortages = false;
        }

        return HasFullStorage && !Settings.HideFullStorageBlinking;
    }

    public bool SelectMaterialStackEntry(MaterialType pType)
    {
        // The children are made by the hierarchical pass, so that pass must have run before a
        // stack's entry can be found.
        if (!IsInitializedHierarchical)
            HandleHierarchical();

        if (GetStackController(pType) is not { } entry)
            return false;

        // An entry that is selected already gets no second click and still counts as success.
        if (!entry.IsSelected)
            entry.HandleClick();
        return true;
    }
}
