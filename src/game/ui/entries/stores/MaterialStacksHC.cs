/*
 * Shows the stocks as a list of store entries and decides whether the whole list blinks.
 * UpdateHierarchical sorts the stocks, adds an entry for a store that has come to hold a stack and
 * removes those left without any; each new entry receives the shared stocks and the settlement's
 * last changes. Selecting a material passes from here to its store's entry and on to the stack's
 * entry. Data must hold the MaterialStacks, from which the settlement is taken.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// The pane's view of the stocks: one child per store that holds anything. It blinks when a store is full or a material
/// runs short.
/// </summary>
public class MaterialStacksHC : LabeledValueEntryController
{
    /// <summary>
    /// The stores tested for being full; the entries themselves come from the stacks present, not
    /// from this list.
    /// </summary>
    private static readonly StorageType[] STORES =
        [StorageType.Power, StorageType.Food, StorageType.GasLiquid, StorageType.Cargo, StorageType.Radioactive];

    private Settlement? mSettlement;

    public MaterialStacks? MaterialStacks => Data as MaterialStacks;

    /// <summary>
    /// Looked up at the first read and then kept, so Data has to be set before that.
    /// </summary>
    public Settlement Settlement => mSettlement ??= MaterialStacks!.Settlement;

    public static MaterialStacksHC Create() => EntryKit.TopLine(
        new MaterialStacksHC(), ViewLib.IconPath("Cargo"), "Storage.Entry.Label", null);

    public override string ToString() =>
        $"{nameof(MaterialStacksHC)}: total={MaterialStacks?.GetTotalMaterialAmount().ToString() ?? "n/a"}";

    public override void UpdateHierarchical()
    {
        UpdateCategoryControllers();
        base.UpdateHierarchical();
    }

    /// <summary>
    /// Adds the stores that came to hold stacks, in the order of the materials, and drops the emptied ones.
    /// </summary>
    public void UpdateCategoryControllers()
    {
        var stacks = MaterialStacks!;
        // Sorts the stocks themselves, not a copy, and must be finished before the loop enumerates
        // them.
        stacks.Sort(MaterialStack.CompareByType);
        foreach (var stack in stacks)
        {
            var type = TypeLib.GetStorageType(stack.Type);
            // Several materials can share a store: with two kinds of cargo, the first creates the
            // entry and the second finds it.
            if (GetCategoryController(type) is not null)
                continue;

            var entry = EntryKit.Make<MaterialCategoryHC>(ViewLib.Registered.MaterialCategoryHCTemplate);
            _ChildrenArea!.Add(entry.Node);
            (entry.Data, entry.MaterialStacks, entry.Changes, entry.Parent) =
                (type, stacks, Settlement.LastChanges, this);
            // The entry needs its store and stocks by now, because its initialisation and updates
            // read them.
            entry.InitControl();
        }

        // Goes backwards so that a removal does not shift entries still to be checked.
        for (var i = HierarchicalChildren.Count - 1; i >= 0; i--)
        {
            if (HierarchicalChildren[i] is MaterialCategoryHC entry && !stacks.HasStacks(entry.StorageType))
            {
                HierarchicalChildren.RemoveAt(i);
                entry.Node.Destroy();
            }
        }
    }

    public MaterialCategoryHC? GetCategoryController(StorageType pType) =>
        HierarchicalChildren.OfType<MaterialCategoryHC>().FirstOrDefault(entry => entry.StorageType == pType);

    public override bool NeedsBlinking()
    {
        var stacks = MaterialStacks!;
        // A store without capacity is passed over, as 0 of 0 would otherwise count as full; 200 of
        // 200 does count. The setting skips this whole test but leaves the shortage test below in
        // force.
        if (!Settings.HideFullStorageBlinking && STORES.Any(type =>
            Settlement.LastCapacities.GetCapacity(type) is var capacity and > 0
                && stacks.GetTotalMaterialAmount(type) >= capacity))
            return true;

        return Settlement.LastChanges?.HasShortages() ?? false;
    }

    public bool SelectMaterialStackEntry(MaterialType pType)
    {
        // Builds the store entries if the list was not opened before; without them the lookup
        // would find nothing and return false.
        if (!IsInitializedHierarchical)
            HandleHierarchical();

        return GetCategoryController(TypeLib.GetStorageType(pType))?.SelectMaterialStackEntry(pType) ?? false;
    }
}
