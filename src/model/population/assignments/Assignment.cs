namespace Tarq.Shared;

/// <summary>Undefined stands for any type in queries.</summary>
public enum AssignmentType : byte
{
    Undefined,
    Action,
    Operations,
    Incapacitated,
    Idle,
    Max,
}

public delegate void AssignmentCallback(Assignment pAssignment);

/// <summary>Some settlers of one type, and what they are doing.</summary>
public class Assignment
{
    public Assignment()
    {
    }

    public Assignment(SettlerGroup pGroup, AssignmentType pType, IdDef? pAssignmentObject)
        : this(pGroup, pType, ActionType.Undefined, pAssignmentObject)
    {
    }

    public Assignment(SettlerGroup pGroup, AssignmentType pType, ActionType pActionType, IdDef? pAssignmentObject)
        : this(pGroup.Type, pGroup.Count, pType, pActionType, pAssignmentObject)
    {
    }

    /// <summary>Settlers assigned to something other than an action.</summary>
    public Assignment(SettlerType pSettlerType, int pCount, AssignmentType pType, IdDef? pAssignmentObject)
        : this(pSettlerType, pCount, pType, ActionType.Undefined, pAssignmentObject)
    {
    }

    private Assignment(
        SettlerType pSettlerType, int pCount, AssignmentType pType, ActionType pActionType, IdDef? pAssignmentObject)
    {
        (SettlerType, Count) = (pSettlerType, pCount);
        (Type, ActionType, AssignmentObject) = (pType, pActionType, pAssignmentObject);
    }

    // Who does what is fixed once the entry is made: the list finds entries to merge into by it. Only the count moves.
    public SettlerType SettlerType { get; init; }
    public int Count { get; set; }
    public AssignmentType Type { get; init; }
    public ActionType ActionType { get; init; }

    /// <summary>The building operated or the action's object; none for the sick and the idle.</summary>
    public IdDef? AssignmentObject { get; init; }

    public Assignments Assignments { get => field ?? throw BackReference.Unset<Assignments>(this); internal set; }

    private Settlement Settlement => Assignments.Settlement;

    private string ObjectId => AssignmentObject?.Id ?? "";

    /// <summary>Undefined and none match anything. The action type counts only when actions are asked for.</summary>
    public bool MatchesCriteria(
        AssignmentType pType, ActionType pActionType, SettlerType pSettlerType, IdDef? pAssignmentObject) =>
        (pType == AssignmentType.Undefined || pType == Type)
        && (pType != AssignmentType.Action || pActionType == ActionType.Undefined || pActionType == ActionType)
        && (pSettlerType == SettlerType.Undefined || pSettlerType == SettlerType)
        && (pAssignmentObject is null || pAssignmentObject == AssignmentObject);

    public Building? GetBuilding() => (Type, ActionType) switch
    {
        (AssignmentType.Operations, _) => FindBuilding(BuildingState.On) ?? FindBuilding(BuildingState.Off),
        (AssignmentType.Action, ActionType.Construct) => FindBuilding(BuildingState.UnderConstruction),
        (AssignmentType.Action, ActionType.Repair) => FindBuilding(BuildingState.UnderRepair),
        (AssignmentType.Action, ActionType.Maintain) => FindBuilding(BuildingState.UnderMaintenance),
        (AssignmentType.Action, ActionType.Dismantle) => FindBuilding(BuildingState.UnderDismantling),
        _ => null,
    };

    public int GetOpsBuildingCount() => Type == AssignmentType.Operations
        ? Settlement.Buildings.GetBuildings(ObjectId, BuildingState.On).GetTotalBuildingCount()
        : 0;

    public Enhancement? GetEnhancement() =>
        this is { Type: AssignmentType.Action, ActionType: ActionType.Enhance, AssignmentObject.Id2: { } building }
            ? Settlement.Buildings.GetBuilding(building, BuildingState.UnderEnhancement)?.GetEnhancement(ObjectId)
            : null;

    public Action? GetAction() =>
        Type == AssignmentType.Action ? Settlement.LastActions.GetAction(ActionType, AssignmentObject) : null;

    public override string ToString() =>
        $"{nameof(Assignment)}: {Type}{(Type == AssignmentType.Action ? $"/{ActionType}" : "")} "
        + $"({Count}x {SettlerType}, obj={AssignmentObject})]";

    private Building? FindBuilding(BuildingState pState) => Settlement.Buildings.GetBuilding(ObjectId, pState);
}
