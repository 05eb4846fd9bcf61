/*
 * Lists a settlement's boni, gathering those with the same type, material, storage and tech names
 * under one SettlementBonusHC that shows their total. AddAndRemoveBonusControllers keeps the
 * children in step with Boni: it adds a child for a bonus that none claims and destroys children
 * left without boni. BelongsToController decides which child a bonus belongs to, and HasBoni rests
 * on the same test. A child must have its key and Boni set before InitControl, because its label
 * and total depend on them.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// The settlement's boni: one child per bonus key with the summed value, added and removed as boni come and go.
/// </summary>
public class SettlementBoniHC : LabeledValueEntryController
{
    public SettlementBoni? Boni => Data as SettlementBoni;

    /// <summary>The update right after the first creation does not repeat it.</summary>
    public bool SkipNextAddAndRemove { get; set; }

    public static SettlementBoniHC Create()
    {
        var entry = EntryKit.PlainLine(new SettlementBoniHC
        {
            Icon = EntryKit.LoadIcon(ViewLib.IconPath("Bonus")),
            Label = "SettlementBoni.Entry.Label"
        });
        return entry;
    }

    public override string ToString() => $"{nameof(SettlementBoniHC)} - {Boni}";

    public override void InitHierarchical()
    {
        AddAndRemoveBonusControllers();
        SkipNextAddAndRemove = true;
        base.InitHierarchical();
    }

    public override void UpdateHierarchical()
    {
        if (SkipNextAddAndRemove)
            SkipNextAddAndRemove = false;
        else
            AddAndRemoveBonusControllers();
        base.UpdateHierarchical();
    }

    public void AddAndRemoveBonusControllers()
    {
        var boni = Boni!;
        foreach (var bonus in boni.ToList())
        {
            // A bonus whose key already has a child needs no work, as that child sums it. Two new
            // boni with the same key give one child: the first creates it and the second finds it,
            // which relies on the new child being in HierarchicalChildren by then.
            if (GetBonusController(bonus) is not null || _ChildrenArea is null)
                continue;

            var entry = EntryKit.Make<SettlementBonusHC>(ViewLib.Registered.SettlementBonusHCTemplate);
            _ChildrenArea.Add(entry.Node);
            var defs = GameDefs.BuildingDefs;
            (entry.Boni, entry.Data, entry.MaterialType, entry.StorageType) =
                (boni, bonus.Type, bonus.MaterialType, bonus.StorageType);
            // A null name is stored as "", the form that BelongsToController compares with and
            // that Name turns back into null.
            entry.BuildingTechName = defs.GetBuildingTechName(bonus.BuildingId) ?? "";
            entry.EnhancementTechName = defs.GetEnhancementTechName(bonus.EnhancementId) ?? "";
            entry.BuildingTechName2 = defs.GetBuildingTechName(bonus.BuildingId2) ?? "";
            entry.Parent = this;
            entry.InitControl();
        }

        // Goes backwards because destroying a child shortens the list: when child 3 of 0 to 4
        // goes, children 0 to 2 keep their places and none is skipped.
        for (var i = HierarchicalChildren.Count - 1; i >= 0; i--)
        {
            // Passing null leaves no bonus out, so a child goes only when Boni holds nothing more
            // with its key.
            if (HierarchicalChildren[i] is SettlementBonusHC entry && !entry.HasBoni(null))
                DestroySubController(child => child == entry);
        }
    }

    /// <summary>
    /// Gives null when no child has the key of this bonus, which tells the caller to create one.
    /// </summary>
    public SettlementBonusHC? GetBonusController(SettlementBonus pBonus) =>
        HierarchicalChildren.OfType<SettlementBonusHC>().FirstOrDefault(entry => entry.BelongsToController(pBonus));
}

/// <summary>One bonus key: the summed value of its boni, and their origins in its details.</summary>
public class SettlementBonusHC : LabeledValueEntryController
{
    /// <summary>
    /// Types whose value is a whole number, not a percentage; ValueFormat tests this list first.
    /// </summary>
    private static readonly SettlementBonusType[] COUNTED = [SettlementBonusType.ShipmentAmountTechnician,
        SettlementBonusType.ShipmentAmountScientist, SettlementBonusType.ShipmentAmountManager,
        SettlementBonusType.AdultStartingAge, SettlementBonusType.ElderStartingAge];

    /// <summary>
    /// Types with the second percentage format. SettlementBonusEC also relies on this list, through
    /// IsPopulationBonus, to pick the template of one-off analysis boni.
    /// </summary>
    private static readonly SettlementBonusType[] POPULATION = [SettlementBonusType.Health,
        SettlementBonusType.Happiness,
        SettlementBonusType.CrimeLevel, SettlementBonusType.BirthRate];

    public SettlementBonusDC? _BonusDC;

    /// <summary>
    /// Gives Undefined as long as Data is null or holds something other than a bonus type.
    /// </summary>
    public SettlementBonusType BonusType => Data is SettlementBonusType type ? type : SettlementBonusType.Undefined;

    public SettlementBoni? Boni { get; set; }

    public MaterialType MaterialType { get; set; }

    public StorageType StorageType { get; set; }

    /// <summary>
    /// Part of the key that ties boni to this entry. An empty string means that no name applies,
    /// here and in the two names below.
    /// </summary>
    public string BuildingTechName { get; set; } = "";

    public string EnhancementTechName { get; set; } = "";

    public string BuildingTechName2 { get; set; } = "";

    public static SettlementBonusHC Create() => EntryKit.Line(new SettlementBonusHC());

    public override string ToString() => $"SettlementBonusHC - {BonusType}";

    /// <summary>The format of a bonus value by its type.</summary>
    internal static string ValueFormat(SettlementBonusType pType) =>
        COUNTED.Contains(pType) ? "Gui.Misc.IntegerValue.Change"
        : POPULATION.Contains(pType) ? "Gui.Misc.PercentageValue2.Change"
        : "Gui.Misc.PercentageValue.Change";

    internal static bool IsPopulationBonus(SettlementBonusType pType) => POPULATION.Contains(pType);

    public override void InitMain()
    {
        var (building, enhancement, building2) = (BuildingTechName, EnhancementTechName, BuildingTechName2);
        (var icon, Label) = BonusType switch
        {
            SettlementBonusType.Storage => (ViewLib.GetIconPath(StorageType), building == ""
                ? ViewLib.GetStorageSettlementBonusMLLKey(StorageType, MLLKeyType.Label)
                : ViewLib.GetStorageSettlementBonusMLLKey(StorageType, building, MLLKeyType.Label)),
            SettlementBonusType.Material =>
                (ViewLib.GetIconPath(MaterialType), (building, enhancement, building2) switch
                {
                    ("", "", _) => ViewLib.GetMaterialSettlementBonusMLLKey(MaterialType, MLLKeyType.Label),
                    (_, "", _) => ViewLib.GetMaterialSettlementBonusMLLKey(MaterialType, building, MLLKeyType.Label),
                    (_, _, "") =>
                        ViewLib.GetMaterialSettlementBonusFromEnhancementMLLKey(MaterialType,
                            enhancement, MLLKeyType.Label),
                    _ => ViewLib.GetMaterialSettlementBonusFromEnhancementMLLKey(MaterialType, enhancement,
                        building2, MLLKeyType.Label),
                }),
            var type => (ViewLib.GetIconPath(type), ViewLib.GetMLLKey(type, MLLKeyType.Label)),
        };
        Icon = EntryKit.LoadIcon(icon);
        ValueFormatString = ValueFormat(BonusType);
        base.InitMain();
    }

    public override void UpdateMain()
    {
        // The total is asked for afresh on each update, so boni that come or go need no
        // bookkeeping here.
        Value = Boni!.GetTotalValue(BonusType, MaterialType, StorageType, Name(BuildingTechName),
            Name(EnhancementTechName),
            Name(BuildingTechName2));
        base.UpdateMain();
    }

    public override void InitDetails()
    {
        // If the template yields another kind of block, the details get none and _BonusDC stays
        // null, which UpdateDetails allows for.
        if (ViewLib.Registered.SettlementBonusDCTemplate() is SettlementBonusDC block)
        {
            _DetailsArea!.Add(block.Node);
            (block.Data, block.BonusType, block.MaterialType, block.StorageType) =
                (FilteredBoni(), BonusType, MaterialType, StorageType);
            (block.BuildingId, block.EnhancementId, block.BuildingId2) =
                (BuildingTechName, EnhancementTechName, BuildingTechName2);
            block.Parent = this;
            block.InitController();
            _BonusDC = block;
        }

        base.InitDetails();
    }

    public override void UpdateDetails()
    {
        // Filters again on each update, so that origins added or removed since InitDetails reach
        // the block.
        _BonusDC?.Data = FilteredBoni();
        base.UpdateDetails();
    }

    public override void Expand(bool pDoExpand)
    {
        if (pDoExpand)
            EntryKit.Milestone("FstBnsEx", "FstBnsFnd");
        base.Expand(pDoExpand);
    }

    public bool BelongsToController(SettlementBonus pBonus)
    {
        var defs = GameDefs.BuildingDefs;
        // All six parts of the key must match. Null names count as "" just as they did when the
        // child was set up; otherwise a bonus without a building would never find its child, and
        // each pass would add another.
        return pBonus.Type == BonusType && pBonus.MaterialType == MaterialType && pBonus.StorageType == StorageType
            && (defs.GetBuildingTechName(pBonus.BuildingId) ?? "") == BuildingTechName
            && (defs.GetEnhancementTechName(pBonus.EnhancementId) ?? "") == EnhancementTechName
            && (defs.GetBuildingTechName(pBonus.BuildingId2) ?? "") == BuildingTechName2;
    }

    /// <summary>
    /// Tells whether boni of this key remain when pIgnored is left out. With a single such bonus,
    /// null gives true and passing that same bonus gives false.
    /// </summary>
    public bool HasBoni(SettlementBonus? pIgnored) => Boni!.Any(bonus =>
        BelongsToController(bonus) && (pIgnored is null || !bonus.IsSameBonus(pIgnored, pConsiderOrigin: true)));

    private SettlementBoni FilteredBoni() => Boni!.GetBoniByType(BonusType, MaterialType, StorageType,
        Name(BuildingTechName), Name(EnhancementTechName), Name(BuildingTechName2));

    /// <summary>
    /// The lookups in Boni are given null for an absent name, whereas this class keeps "".
    /// </summary>
    private static string? Name(string pTechName) => pTechName == "" ? null : pTechName;
}
