using System.Runtime.InteropServices;

namespace Tarq.Shared;

/// <summary>Who works where. Every pass rebuilds the list; between passes the player's orders adjust it.</summary>
public partial class Assignments : List<Assignment>
{
    public Assignments()
    {
    }

    public Assignments(Settlement pSettlement) => Settlement = pSettlement;

    private const int MOST_INDEXED_BUILDING_TYPES = 1024;

    private Dictionary<string, IdDef>? mBuildingIds;
    private IdDef?[] mBuildingIdsByType = [];

    public event AssignmentCallback? AssignmentWasDeleted;

    /// <summary>Only the settlement's own list has this link, not the results of queries.</summary>
    public Settlement Settlement { get => field ?? throw BackReference.Unset<Settlement>(this); private init; }

    public int GetTotalAssignedSettlerCount(AssignmentType pAssignmentType, SettlerType pSettlerType)
    {
        var total = 0;
        foreach (var assignment in this)
        {
            if (assignment.MatchesCriteria(pAssignmentType, ActionType.Undefined, pSettlerType, null))
                total += assignment.Count;
        }
        return total;
    }

    /// <summary>The settlers who are idle or not assigned at all.</summary>
    public int GetAvailableSettlerCount(SettlerType pSettlerType)
    {
        var (assigned, idle) = CountAssigned(pSettlerType);
        return Settlement.Population.GetTotalSettlerCount(pSettlerType) - assigned + idle;
    }

    /// <summary>The assigned of a type, and the idle among them, from one walk; Undefined counts all.</summary>
    private (int Assigned, int Idle) CountAssigned(SettlerType pSettlerType)
    {
        var (assigned, idle) = (0, 0);
        foreach (var assignment in this)
        {
            if (pSettlerType != SettlerType.Undefined && assignment.SettlerType != pSettlerType)
                continue;
            assigned += assignment.Count;
            if (assignment.Type == AssignmentType.Idle)
                idle += assignment.Count;
        }
        return (assigned, idle);
    }

    public bool HasAvailableCrews(SettlerGroups pCrews)
    {
        foreach (var crew in pCrews)
        {
            if (GetAvailableSettlerCount(crew.Type) < crew.Count)
                return false;
        }
        return true;
    }

    /// <summary>How many times the crews can be staffed.</summary>
    public int GetAvailableCrewFactor(SettlerGroups pCrews) => pCrews
        .Select(crew => crew.Count == 0 ? 0 : GetAvailableSettlerCount(crew.Type) / crew.Count)
        .DefaultIfEmpty(int.MaxValue)
        .Min();

    public Assignment? GetAssignment(AssignmentType pType, SettlerType pSettlerType) =>
        GetAssignment(pType, ActionType.Undefined, pSettlerType, null);

    public Assignment? GetAssignment(
        AssignmentType pType, ActionType pActionType, SettlerType pSettlerType, IdDef? pAssignmentObject) =>
        Find(assignment => assignment.MatchesCriteria(pType, pActionType, pSettlerType, pAssignmentObject));

    /// <summary>Those who operate the buildings of that tech name.</summary>
    public Assignments GetAssignments(string pBuildingTN) =>
        GetAssignments(AssignmentType.Operations, ActionType.Undefined, SettlerType.Undefined, BuildingId(pBuildingTN));

    public Assignments GetAssignments(
        AssignmentType pType, ActionType pActionType, SettlerType pSettlerType, IdDef? pAssignmentObject) =>
        [.. this.Where(assignment => assignment.MatchesCriteria(pType, pActionType, pSettlerType, pAssignmentObject))];

    public override string ToString()
    {
        var lines = this.Select(
            it => $"...{it.Type}/{it.ActionType} ({it.Count}x {it.SettlerType} - {it.AssignmentObject})");
        return $"[Assignments - \r\n{string.Join("\r\n", lines)}{(Count == 1 ? "\r\n" : "")}]";
    }

    /// <summary>The object of the operations of the buildings of that tech name; the same one every time.</summary>
    public IdDef BuildingId(string pTechName)
    {
        // No one changes an entry's object, and every pass names the object of every building kind that works.
        mBuildingIds ??= [];
        ref var id = ref CollectionsMarshal.GetValueRefOrAddDefault(mBuildingIds, pTechName, out _);
        return id ??= new IdDef(IdCategory.Building, pTechName);
    }

    /// <summary>The object that <see cref="BuildingId(string)"/> gives for the group's tech name.</summary>
    internal IdDef BuildingId(Building pGroup)
    {
        // The staffing asks for every working group in every pass; building type numbers are small, so they index an
        // array. A number out of its range, as a damaged save may hold, is looked up by its name.
        var type = pGroup.Id;
        if ((uint)type >= MOST_INDEXED_BUILDING_TYPES)
            return BuildingId(pGroup.TechName);

        if (type >= mBuildingIdsByType.Length)
            Array.Resize(ref mBuildingIdsByType, Math.Max(type + 1, mBuildingIdsByType.Length * 2));
        ref var id = ref mBuildingIdsByType[type];
        if (id is null || id.Id != pGroup.TechName)
            id = BuildingId(pGroup.TechName);
        return id;
    }
}
