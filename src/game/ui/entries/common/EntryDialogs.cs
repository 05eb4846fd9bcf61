namespace Tarq.Client;

/// <summary>
/// The dialogs and details blocks that entries open or borrow, as one seam between the entries and the dialogs. The
/// dialogs fill it when the client starts; while a dialog is not there, its button opens nothing and says so in the log.
/// </summary>
public static class EntryDialogs
{
    /// <summary>A dialog about a building group: the group, whether it resumes, and whether something is lacking.</summary>
    public delegate void BuildingDialog(Building pGroup, bool pIsResume, bool pHasShortage);

    /// <summary>A slider dialog that asks for an amount; the callback receives the amount chosen.</summary>
    public delegate void AmountDialog(AmountRequest pRequest, Action<int> pConfirmed);

    public static BuildingDialog? Construct { get; set; }

    public static BuildingDialog? Dismantle { get; set; }

    public static BuildingDialog? Maintain { get; set; }

    public static BuildingDialog? Repair { get; set; }

    public static Action<Enhancement, bool, bool>? Enhance { get; set; }

    /// <summary>The choice between several enhancements; the callback receives the one chosen.</summary>
    public static Action<Enhancements, Action<Enhancement>>? SelectEnhancement { get; set; }

    /// <summary>Switching part of a group off; the callback receives the number of buildings.</summary>
    public static Action<Building, Action<int>>? SwitchOff { get; set; }

    /// <summary>Switching part of a group on, with the shortage flag; the callback receives the number of buildings.</summary>
    public static Action<Building, bool, Action<int>>? SwitchOn { get; set; }

    public static AmountDialog? Amount { get; set; }

    public static Action<Tech, bool, bool>? Research { get; set; }

    public static Action<Settlement, ExplorationType, bool>? Explore { get; set; }

    public static Action<MaterialType, bool, Settlement>? Analyze { get; set; }

    public static Action<Analysis, bool>? ResumeAnalysis { get; set; }

    public static Action<SettlerType, bool, Settlement>? Course { get; set; }

    public static Action<Course, bool>? ResumeCourse { get; set; }

    public static Action<Settlement, bool>? Report { get; set; }

    /// <summary>The details blocks of a tech: its description, its requirements, and what it unlocked.</summary>
    public static Func<BaseDC>? TechDescDCTemplate { get; set; }

    public static Func<BaseDC>? TechReqDCTemplate { get; set; }

    public static Func<BaseDC>? TechDetailDescDCTemplate { get; set; }

    /// <summary>The phase goals of a settlement.</summary>
    public static Func<BaseDC>? PhaseGoalsDCTemplate { get; set; }

    /// <summary>The single boni of one bonus key, with their origins.</summary>
    public static Func<SettlementBonusBlock>? SettlementBonusDCTemplate { get; set; }

    /// <summary>Notes in the log that a button found no dialog to open.</summary>
    public static void Missing(string pName) =>
        Client.Logger.Warning("EntryDialogs - the dialog '{0}' is not available.", pName);
}

/// <summary>What a slider dialog asks: its title, its message and the range of the amount.</summary>
public sealed record AmountRequest(
    string Title, string MessageKey, List<object?> MessageParams, int MaxValue, StorageType StorageType,
    DialogBoxWidthMode WidthMode);

/// <summary>
/// The block of a bonus entry's details, which lists the single boni of one key. The dialogs' block derives from it.
/// </summary>
public abstract class SettlementBonusBlock : BaseDC
{
    public SettlementBonusType BonusType { get; set; }

    public MaterialType MaterialType { get; set; }

    public StorageType StorageType { get; set; }

    public string BuildingId { get; set; } = "";

    public string EnhancementId { get; set; } = "";

    public string BuildingId2 { get; set; } = "";
}
