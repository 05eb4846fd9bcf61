namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// The pane's list of the settlement's building groups, one child per group. It follows the list's group events and
/// blinks while living space or child care runs short.
/// </summary>
public class BuildingsEntryController : LabeledValueEntryController, IBuildingsEntry, IBuildingUsage
{
    private Buildings? mSubscribed;

    public Buildings? Buildings => Data as Buildings;

    public float LivingSpaceUsage { get; set; }

    public float ChildCareUsage { get; set; }

    public static BuildingsEntryController Create() => EntryKit.TopLine(
        new BuildingsEntryController { AreHierarchicalChildrenSorted = true },
        ViewLib.IconPath("Buildings"), "Buildings.Entry.Label", "Buildings.Entry.Value");

    public override string ToString() =>
        $"{nameof(BuildingsEntryController)}: total={Buildings?.GetTotalBuildingCount(true).ToString() ?? "n/a"}";

    public override void UpdateMain()
    {
        Value = Buildings?.GetTotalBuildingCount(false) ?? 0;
        base.UpdateMain();
    }

    /// <summary>
    /// What the rows ask alike during one refresh of the list; none outside a refresh, when a row asks the model.
    /// </summary>
    public BuildingRowQueries? RowQueries { get; private set; }

    /// <summary>The rows of one refresh share the answers that depend on the building type alone.</summary>
    public override void UpdateHierarchical()
    {
        RowQueries = Buildings?.Settlement is { } settlement ? new BuildingRowQueries(settlement) : null;
        try
        {
            base.UpdateHierarchical();
        }
        finally
        {
            RowQueries = null;
        }
    }

    public override void InitHierarchical()
    {
        var buildings = Buildings!;
        foreach (var group in buildings.ToList())
            CreateSubController(group);

        buildings.BuildingGroupHasBeenAdded += CreateSubController;
        buildings.BuildingGroupHasBeenRemoved += DestroySubController;
        mSubscribed = buildings;
        base.InitHierarchical();
    }

    /// <summary>One entry for a group; the sorting places it at the next hierarchical update.</summary>
    public void CreateSubController(Building pGroup) =>
        CreateSubController(pGroup, EntryKit.Typed<BuildingHC>(ViewLib.Registered.BuildingGroupEntryTemplate));

    /// <summary>
    /// Clicks the entry of the group, making the entries first when needed; false when none shows it.
    /// </summary>
    public bool SelectBuildingEntry(Building pGroup)
    {
        if (!IsInitializedHierarchical)
            HandleHierarchical();

        var entry = _ChildrenArea?.Children.Select(child => child.Get<BuildingHC>())
            .FirstOrDefault(child => child is not null && child.Building == pGroup);
        if (entry is null)
            return false;

        if (!entry.IsSelected)
            entry.HandleClick();
        return true;
    }

    public override bool NeedsBlinking() => BuildingBlinking.Needs(this, Buildings?.Settlement, null);

    public override Color GetBlinkingColor() => BuildingBlinking.Color(LivingSpaceUsage, ChildCareUsage);

    protected override void OnDestroyed()
    {
        if (mSubscribed is not null)
        {
            mSubscribed.BuildingGroupHasBeenAdded -= CreateSubController;
            mSubscribed.BuildingGroupHasBeenRemoved -= DestroySubController;
            mSubscribed = null;
        }

        base.OnDestroyed();
    }

    private void DestroySubController(Building pGroup) => DestroySubController((object)pGroup);
}
