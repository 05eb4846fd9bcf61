/*
 * Tracks one enhancement's progress in a settlement and works out the materials, crews and days it
 * takes. Id is the key: the definition and building type are looked up from it on first use and
 * then kept. The day figures also need the settlement, reached through the Enhancements list, so a
 * record read from a save must go through InitData first.
 */
namespace Tarq.Shared;

/// <summary>How far one settlement has come with one enhancement.</summary>
public class Enhancement
{
    private EnhancementDef? mDef;
    private int? mBuildingId;

    public Enhancement()
    {
    }

    public Enhancement(int pId, Enhancements pEnhancements)
    {
        Id = pId;
        Enhancements = pEnhancements;
    }

    public Enhancement(string pTechName, Enhancements pEnhancements)
        : this(GameDefs.GetEnhancementDef(pTechName).Id, pEnhancements)
    {
    }

    [XmlAttribute]
    public int Id
    {
        get;
        // Both cached look-ups belong to the old id, so they are dropped together with it.
        set => (field, mDef, mBuildingId) = (value, null, null);
    }

    [XmlAttribute("S")]
    public byte StateByte
    {
        get => (byte)State;
        set => State = (EnhancementState)value;
    }

    [XmlAttribute("CF")]
    public string? CrewFactorString
    {
        // A factor of 1 is written as null, which leaves the attribute out of the XML.
        get => CrewFactor > 1 ? CrewFactor.ToString(TypeLib.FloatFormatProvider) : null;
        // Text that is no whole number, or one below 1, reads as 1, because GetDaysFor divides by
        // the factor.
        set => CrewFactor = int.TryParse(value, TypeLib.FloatFormatProvider, out var factor) ? Math.Max(factor, 1) : 1;
    }

    [XmlIgnore]
    public EnhancementState State { get; set; }

    /// <summary>How many buildings are enhanced side by side.</summary>
    [XmlIgnore]
    public int CrewFactor { get; set; } = 1;

    [XmlIgnore]
    public Enhancements Enhancements
    {
        get => field ?? throw BackReference.Unset<Enhancements>(this);
        set;
    }

    [XmlIgnore]
    public string TechName
    {
        get => Def.TechName;
        set => Id = GameDefs.GetEnhancementDef(value).Id;
    }

    public EnhancementDef Def => mDef ??= GameDefs.GetEnhancementDef(Id);

    /// <summary>The definition id of the building type that it upgrades.</summary>
    public int BuildingId => mBuildingId ??= GameDefs.GetBuildingDefByEnhancement(Id).Id;

    /// <summary>Started and not yet finished, whether running or paused.</summary>
    public bool IsInProgress => State is EnhancementState.UnderEnhancement or EnhancementState.AbortedEnhancement;

    private Settlement Settlement => Enhancements.Settlement;

    private float DaysPerBatch => Def.ConstructionDays / Settlement.GetConstructionSpeed();

    public void InitData(Enhancements pEnhancements)
    {
        Enhancements = pEnhancements;
        // The list must be set before this check, since Settlement is reached through it. A paused
        // building group overrules a record that says the work is running.
        if (State != EnhancementState.UnderEnhancement
            || Settlement.Buildings.GetBuilding(BuildingId, BuildingState.AbortedEnhancement) is null)
            return;

        TypeLib.Logger.Warning(
            "Corrupted enhancement state 'UnderEnhancement' found in {0} => Correcting to 'AbortedEnhancement'...",
            this);
        State = EnhancementState.AbortedEnhancement;
    }

    public MaterialStacks GetConstructionMaterials(int pBuildingCount) => Def.GetConstructionMaterials(pBuildingCount);

    public SettlerGroups GetTotalEnhancementCrews() =>
        BatchAction.GetBatchCrews(Def.ConstructionCrews, CrewFactor, GameDefs.ActionDefs.EnhancementManagerFactor);

    public float GetEnhancementDaysForOneBuilding(Building pBuilding, bool pConsiderCompletion) =>
        pConsiderCompletion ? DaysPerBatch * (1 - pBuilding.Completion) : DaysPerBatch;

    public float GetEnhancementDaysRemainingTotal()
    {
        var groups = Settlement.Buildings.GetBuildings(BuildingId);
        // Without work in progress the whole stock of this building type is counted, in full
        // batches.
        if (!Enhancements.IsEnhancementRunning(Id))
            return GetDaysFor(groups.GetTotalBuildingCount());

        var batch = groups.FindAll(IsInBatch);
        // Each group counts its remaining days once, whatever its Amount.
        var batchDays = batch.Sum(group => GetEnhancementDaysForOneBuilding(group, pConsiderCompletion: true));
        var queued = groups.Where(group => !IsInBatch(group) && group.Completion == 0).Sum(group => group.Amount);

        // Queued buildings first fill the free places of the current batch.
        var freePlaces = CrewFactor - batch.Sum(group => group.Amount);
        // With factor 3, two buildings in the batch and five queued, one queued building joins the
        // batch and four need two more batches. If all fit, the quotient lies above -1 and rounds
        // up to zero.
        return queued > 0 ? batchDays + GetDaysFor(queued - freePlaces) : batchDays;
    }

    /// <summary>
    /// A factor of 1 adds nothing, just as it is not saved.
    /// </summary>
    public long CalcChecksum() => (long)Id + StateByte + (CrewFactor > 1 ? CrewFactor : 0);

    public override string ToString() =>
        $"[Enhancement: {TechName} / {State}{(CrewFactor != 0 ? $" (x{CrewFactor})" : "")}]";

    private static bool IsInBatch(Building pGroup) =>
        pGroup.State is BuildingState.UnderEnhancement or BuildingState.AbortedEnhancement;

    /// <summary>
    /// A part-filled batch takes as long as a full one: 7 buildings at factor 3 make 3 batches. The
    /// cast avoids integer division, which would drop the remainder before the rounding.
    /// </summary>
    private float GetDaysFor(int pBuildingCount) => DaysPerBatch * MathF.Ceiling((float)pBuildingCount / CrewFactor);
}
