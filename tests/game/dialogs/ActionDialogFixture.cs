namespace Tarq.Client.Tests;

/// <summary>What the dialog tests ask of a colony: a building type to construct, and pausing a running action.</summary>
internal static class ActionDialogFixture
{
    public static string ConstructableType(Settlement pSettlement) => GameDefs.BuildingDefs.Defs
        .Where(def => !def.NotConstructable && ConstructAction.CanStart(def.TechName, pSettlement))
        .Select(def => def.TechName)
        .First();

    /// <summary>Pauses the running action on the object, as the pause button of its entry does.</summary>
    public static void Pause(Settlement pSettlement, ActionType pType, IActionObject pObject)
    {
        var action = pSettlement.LastActions.FirstOrDefault(each => each.GetActionType() == pType && each.ActionObject == pObject)
            ?? pSettlement.LastActions.First(each => each.GetActionType() == pType);
        action.Pause(false);
    }
}
