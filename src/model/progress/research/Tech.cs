/*
 * Holds a settlement's progress on one tech and answers whether it can be seen, how long it takes
 * and where it sorts. Only the id, state and completion are saved; the definition is looked up by
 * id, and the owning list is set by Techs.CreateRuntimeList. Through that list a tech reaches its
 * settlement and the techs it requires, so methods that need either throw until it is set. A
 * change of state is reported to the same list, which is how a started tech joins the saved ones.
 */
namespace Tarq.Shared;

/// <summary>How far one settlement has come with one tech.</summary>
public class Tech : IActionObject, IComparable<Tech>
{
    /// <summary>
    /// Filled on first use of Def and dropped when Id changes, so Id has to be set before Def, as
    /// CreateRuntimeList does.
    /// </summary>
    private TechDef? mDef;
    private Techs? mTechs;

    public Tech()
    {
    }

    /// <summary>
    /// Stores only the id found for the name, and throws when there is none. State stays Undefined.
    /// </summary>
    public Tech(string pTechName) => TechName = pTechName;

    [XmlAttribute]
    public int Id
    {
        get;
        set => (field, mDef) = (value, null);
    }

    /// <summary>
    /// Goes through State, but loading raises no callback as long as the owning list is unset.
    /// </summary>
    [XmlAttribute("S")]
    public byte StateByte
    {
        get => (byte)State;
        set => State = (TechState)value;
    }

    [XmlAttribute("Cpl")]
    public float Completion { get; set; }

    [XmlIgnore]
    public TechState State
    {
        get;
        set
        {
            // Compared before the assignment, as the callback must run after it and see the new
            // state. NotResearched to UnderResearch calls it; going back to NotResearched does
            // not.
            var hasChanged = value != field;
            field = value;
            if (hasChanged && value > TechState.NotResearched)
                mTechs?.TechStateWasChanged?.Invoke(this);
        }
    }

    [XmlIgnore]
    public TechDef Def
    {
        get => mDef ??= GameDefs.TechDefs.GetDef(Id)
            ?? throw new KeyNotFoundException($"No definition for tech ID '{Id}'");
        set => mDef = value;
    }

    /// <summary>The settlement's list of all techs.</summary>
    [XmlIgnore]
    public Techs Techs
    {
        get => mTechs ?? throw BackReference.Unset<Techs>(this);
        set => mTechs = value;
    }

    [XmlIgnore]
    public string TechName
    {
        get => Def.TechName;
        set => Id = GameDefs.TechDefs.GetDef(value)?.Id
            ?? throw new KeyNotFoundException($"No definition for tech name '{value}'");
    }

    public bool IsResearched => State == TechState.Researched;

    /// <summary>Required names that the tech tree lacks are left out.</summary>
    private IEnumerable<Tech> RequiredTechs => Def.RequiredTechs.Select(Techs.GetTech).OfType<Tech>();

    public static IdCategory GetUnlockCategory(Tech pTech) =>
        pTech.Def.Unlocks.Category is var category and not IdCategory.Undefined ? category : IdCategory.Tech;

    /// <summary>
    /// 10 days at a research speed of 2 take 5.
    /// </summary>
    public float GetTotalResearchDays() => Def.ResearchDays / GetSettlement().GetResearchSpeed();

    /// <summary>
    /// Completion is a fraction, and an aborted tech keeps its share: of 10 days at 0.25, 7.5
    /// remain. In other states it is ignored.
    /// </summary>
    public float GetRemainingResearchDays() => State is TechState.UnderResearch or TechState.Aborted
        ? GetTotalResearchDays() * (1 - Completion)
        : GetTotalResearchDays();

    /// <summary>A tech shows as soon as one way leads to it; starting it takes all its requirements.</summary>
    public bool IsVisible(SettlementPhase pPhase) =>
        pPhase >= Def.GamePhase && (IsResearched || IsOneRequiredTechResearched());

    /// <summary>
    /// Also true when none of the required techs is in the tech tree, so that such a tech still shows.
    /// </summary>
    public bool IsOneRequiredTechResearched() =>
        !RequiredTechs.Any() || RequiredTechs.Any(tech => tech.IsResearched);

    /// <summary>
    /// True when nothing is required; names missing from the tech tree do not block.
    /// </summary>
    public bool AllRequiredTechsResearched() => RequiredTechs.All(tech => tech.IsResearched);

    public bool AllRequiredTechsOfferedForResearch(SettlementPhase pPhase) =>
        RequiredTechs.All(tech => tech.IsVisible(pPhase));

    /// <summary>
    /// One milestone of the list is enough, and an empty list counts as reached.
    /// </summary>
    public bool IsOneRequiredMilestoneReached() =>
        Def.RequiredMilestones.Count == 0
        || Def.RequiredMilestones.Exists(milestone => GetSettlement().Milestones.HasReached(milestone.Id));

    /// <summary>Buildings first, then enhancements, actions and pure knowledge.</summary>
    public int CompareTo(Tech? pOther)
    {
        if (pOther is null)
            return -1;

        var category = GetUnlockCategory(this);
        // The order of categories is that of the IdCategory numbers, so renumbering them reorders
        // the list.
        if (category != GetUnlockCategory(pOther))
            return category < GetUnlockCategory(pOther) ? -1 : 1;

        var (own, other) = (Def.Unlocks, pOther.Def.Unlocks);
        // Both categories are equal from here on. Pure knowledge goes by phase, and by name only
        // within one phase.
        return category switch
        {
            IdCategory.Building => GetBuildingPrio(own).CompareTo(GetBuildingPrio(other)),
            IdCategory.Enhancement => GetEnhancementPrio(own).CompareTo(GetEnhancementPrio(other)),
            IdCategory.Action => own.GetActionType().CompareTo(other.GetActionType()),
            IdCategory.Tech when Def.GamePhase == pOther.Def.GamePhase =>
                string.Compare(TechName, pOther.TechName, StringComparison.OrdinalIgnoreCase),
            IdCategory.Tech => Def.GamePhase.CompareTo(pOther.Def.GamePhase),
            _ => throw new ArgumentException($"Unlock category '{category}' not supported!"),
        };
    }

    public int GetCrewFactor() => 1;

    public Settlement GetSettlement() => Techs.Settlement;

    public long CalcChecksum() => (long)Id + StateByte + SaveHash.Of(Completion);

    public override string ToString() => $"{nameof(Tech)}: '{TechName}' ({State})";

    private static int GetBuildingPrio(IdDef pBuilding) => GameDefs.GetBuildingDef(pBuilding.Id).Prio;

    /// <summary>
    /// Tuples compare from the left, so enhancements stay grouped by building: (2, 9) comes before
    /// (3, 1).
    /// </summary>
    private static (int OfBuilding, int Own) GetEnhancementPrio(IdDef pEnhancement)
    {
        var building = GameDefs.BuildingDefs.GetBuildingDef(pEnhancement.Id2);
        return (building.Prio, building.GetEnhancementDef(pEnhancement.Id).Prio);
    }
}
