namespace Tarq.Client.ViewController.DetailsController;

/// <summary>Every single bonus that adds up to a bonus entry's total, under what that kind of bonus does.</summary>
public sealed class SettlementBonusDC : BaseDC
{
    public SettlementBonusType BonusType { get; set; }

    public MaterialType MaterialType { get; set; }

    public StorageType StorageType { get; set; }

    /// <summary>The key's building, enhancement and second building, empty where the key has none.</summary>
    public string BuildingId { get; set; } = "";

    public string EnhancementId { get; set; } = "";

    public string BuildingId2 { get; set; } = "";

    public MLLText _DescriptionMLL = null!;

    public Stack _BonusRoot = null!;

    /// <summary>None when the data is of another kind.</summary>
    public SettlementBoni? Boni
    {
        get => Data as SettlementBoni;
        set => Data = value;
    }

    public static SettlementBonusDC Create()
    {
        var block = new SettlementBonusDC();
        return block.Hosting(Column(
            block._DescriptionMLL = Paragraph().Named("Description"),
            block._BonusRoot = DialogParts.LinesRoot("Boni")).Gap(0));
    }

    public override void InitController()
    {
        _DescriptionMLL.Key = GetDescriptionKey();
        _DescriptionMLL.Localize();
        UpdateSubControllers();
        base.InitController();
    }

    /// <summary>The lines are built anew from the current boni, so boni that came or went show at once.</summary>
    public override void UpdateController()
    {
        UpdateSubControllers();
        base.UpdateController();
    }

    public void UpdateSubControllers()
    {
        ActionDialog.DestroyLines(this, _BonusRoot);
        foreach (var bonus in Boni ?? [])
            CreateSubController(bonus, BonusLine, _BonusRoot);
    }

    private string GetDescriptionKey() => BonusType switch
    {
        SettlementBonusType.Storage when BuildingId == "" =>
            ViewLib.GetStorageSettlementBonusMLLKey(StorageType, MLLKeyType.Description),
        SettlementBonusType.Storage =>
            ViewLib.GetStorageSettlementBonusMLLKey(StorageType, BuildingId, MLLKeyType.Description),
        SettlementBonusType.Material when BuildingId == "" =>
            ViewLib.GetMaterialSettlementBonusMLLKey(MaterialType, MLLKeyType.Description),
        SettlementBonusType.Material when EnhancementId == "" =>
            ViewLib.GetMaterialSettlementBonusMLLKey(MaterialType, BuildingId, MLLKeyType.Description),
        SettlementBonusType.Material when BuildingId2 == "" =>
            ViewLib.GetMaterialSettlementBonusFromEnhancementMLLKey(MaterialType, EnhancementId,
                MLLKeyType.Description),
        SettlementBonusType.Material => ViewLib.GetMaterialSettlementBonusFromEnhancementMLLKey(
            MaterialType, EnhancementId, BuildingId2, MLLKeyType.Description),
        var other => ViewLib.GetMLLKey(other, MLLKeyType.Description),
    };

    private static SettlementBonusEC BonusLine() => (SettlementBonusEC)ViewLib.Registered.SettlementBonusECTemplate();
}
