using System.Buffers;
using System.Runtime.InteropServices;

namespace Tarq.Shared;

// Putting settlers to work, and releasing them.
public partial class Assignments
{
    /// <summary>Adds to the first entry of the same settlers doing the same thing, or adds the entry itself.</summary>
    public void AddOrMerge(Assignment pAssignment)
    {
        // One look-up finds the entry to merge into, or the index's place for the new one.
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(
            GetEntryIndex(), EntryKey.Of(pAssignment), out var isKnown);
        if (isKnown)
        {
            entry!.Count += pAssignment.Count;
            return;
        }
        entry = pAssignment;
        pAssignment.Assignments = this;
        Add(pAssignment);
        mIndexedVersion = ListChanges<Assignment>.Of(this);
    }

    /// <summary>
    /// The same as merging a new entry of settlers not on an action, without making one where the count merges into
    /// an entry of the same key.
    /// </summary>
    public void AddOrMerge(SettlerType pSettlerType, int pCount, AssignmentType pType, IdDef? pAssignmentObject)
    {
        var key = new EntryKey(pSettlerType, pType, ActionType.Undefined, pAssignmentObject);
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(GetEntryIndex(), key, out var isKnown);
        if (isKnown)
        {
            entry!.Count += pCount;
            return;
        }

        entry = new Assignment(pSettlerType, pCount, pType, pAssignmentObject) { Assignments = this };
        Add(entry);
        mIndexedVersion = ListChanges<Assignment>.Of(this);
    }

    /// <summary>Assigns without asking whether the settlers are available.</summary>
    public void AssignSettlerGroup(
        SettlerGroup pGroup, AssignmentType pAssignmentType, ActionType pActionType, IdDef? pAssignmentObject)
    {
        if (pGroup.Count > 0)
            AddOrMerge(new Assignment(pGroup, pAssignmentType, pActionType, pAssignmentObject));
    }

    /// <inheritdoc cref="AssignSettlerGroup"/>
    public void AssignSettlerGroups(
        SettlerGroups pSettlerGroups, AssignmentType pAssignmentType, ActionType pActionType, IdDef? pAssignmentObject)
    {
        foreach (var group in pSettlerGroups)
            AssignSettlerGroup(group, pAssignmentType, pActionType, pAssignmentObject);
    }

    /// <inheritdoc cref="AssignSettlerGroup"/>
    public void AssignActionCrews(
        ActionCrews pActionCrews, AssignmentType pAssignmentType, ActionType pActionType, IdDef? pAssignmentObject)
    {
        foreach (var crew in pActionCrews)
            AssignSettlerGroups(crew.Groups, pAssignmentType, pActionType, pAssignmentObject);
    }

    /// <summary>Assigns between passes, taking from the idle where the unassigned do not suffice.</summary>
    public void InsertSettlerGroups(
        SettlerGroups pGroups, AssignmentType pAssignmentType, ActionType pActionType, IdDef? pAssignmentObject)
    {
        foreach (var group in pGroups)
        {
            // One walk tells both who is available and how many of them are idle.
            var (assigned, idle) = CountAssigned(group.Type);
            var unassigned = Settlement.Population.GetTotalSettlerCount(group.Type) - assigned;
            if (unassigned + idle < group.Count)
                throw new InvalidOperationException("Not enough settlers available!");

            var fromIdle = group.Count - unassigned;
            if (fromIdle > 0)
                ReduceOrRemoveAssignment(AssignmentType.Idle, ActionType.Undefined, group.Type, null, fromIdle);
            AssignSettlerGroup(group, pAssignmentType, pActionType, pAssignmentObject);
        }
    }

    public void FillWithIdleAssignments()
    {
        // One walk counts the assigned of every trade: the idle entered for one trade leave the others' counts be.
        var assigned = ArrayPool<int>.Shared.Rent((int)SettlerType.Max);
        Array.Clear(assigned, 0, (int)SettlerType.Max);
        foreach (var assignment in this)
        {
            if (assignment.SettlerType is > SettlerType.Undefined and < SettlerType.Max)
                assigned[(int)assignment.SettlerType] += assignment.Count;
        }

        foreach (var type in TypeLib.SettlerTypes)
        {
            if (Settlement.Population.GetTotalSettlerCount(type) - assigned[(int)type] is > 0 and var rest)
                AddOrMerge(type, rest, AssignmentType.Idle, null);
        }
        ArrayPool<int>.Shared.Return(assigned);
    }

    public void RemoveAssignment(Assignment pAssignment)
    {
        var inStep = IsIndexInStep();
        Remove(pAssignment);
        KeepIndexInStep(pAssignment, inStep);
        AssignmentWasDeleted?.Invoke(pAssignment);
    }

    /// <summary>Removes the matches, the last one first, and returns how many entries were removed.</summary>
    public int RemoveAssignments(
        AssignmentType pType, ActionType pActionType, SettlerType pSettlerType, IdDef? pAssignmentObject)
    {
        // Walked from the end, each removal moves only the entries behind it, which have been looked at already.
        var removed = 0;
        for (var i = Count - 1; i >= 0; i--)
        {
            var assignment = this[i];
            if (!assignment.MatchesCriteria(pType, pActionType, pSettlerType, pAssignmentObject))
                continue;
            var inStep = IsIndexInStep();
            RemoveAt(i);
            KeepIndexInStep(assignment, inStep);
            AssignmentWasDeleted?.Invoke(assignment);
            removed++;
        }
        return removed;
    }

    public void RemoveIdleAssignments() =>
        RemoveAssignments(AssignmentType.Idle, ActionType.Undefined, SettlerType.Undefined, null);

    public void ReduceOrRemoveAssignment(
        AssignmentType pType, ActionType pActionType, SettlerType pSettlerType, IdDef? pAssignmentObject, int pCount)
    {
        var assignment = GetAssignment(pType, pActionType, pSettlerType, pAssignmentObject)
            ?? throw new InvalidOperationException($"No {pSettlerType} is assigned to {pType}.");
        if (pCount < assignment.Count)
            assignment.Count -= pCount;
        else
            RemoveAssignment(assignment);
    }

    /// <summary>Lets everyone who operates the buildings of that tech name go idle.</summary>
    public void CeaseOperations(string pBuildingId)
    {
        GetAssignments(pBuildingId).ForEach(RemoveAssignment);
        FillWithIdleAssignments();
    }

    /// <summary>Staffs the buildings of that tech name anew, after some were switched on or off.</summary>
    public void AlignBuildingOperationsAssignments(string pBuildingTN)
    {
        GetAssignments(pBuildingTN).ForEach(RemoveAssignment);
        foreach (var group in Settlement.Buildings.GetBuildings(pBuildingTN, BuildingState.On))
        {
            InsertSettlerGroups(
                group.GetOpsCrews(), AssignmentType.Operations, ActionType.Undefined, BuildingId(pBuildingTN));
        }
    }
}
