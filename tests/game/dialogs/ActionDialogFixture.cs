namespace Tarq.Client.Tests;

/// <summary>
/// What the dialog tests ask of a colony: a building type to construct, and pausing a running action.
/// </summary>
internal static class ActionDialogFixture
{
    public static string ConstructableType(Settlement pSettlement) => GameDefs.BuildingDefs.Defs
        .Where(def => !def.NotConstructable && ConstructAction.CanStart(def.TechName, pSettlement))
        .Select(def => def.TechName)
        .First();

    /// <summary>
    /// A working group of a type whose other groups are all at work too, so that no state blocks an action.
    /// </summary>
    public static Building WorkingGroup(Settlement pSettlement, int pAtLeast = 1) =>
        pSettlement.Buildings.First(group =>
        group.State == BuildingState.On && group.Amount >= pAtLeast && group.TechName != "Lander"
        && pSettlement.Buildings.GetBuildings(group.TechName).TrueForAll(other => other.State == BuildingState.On));

    /// <summary>Lets the dialog show, fails on raw keys and missing icons, and returns its body.</summary>
    public static T Open<T>(this Tarq.Client.Testing.TestGame pGame) where T : DialogBoxPanel
    {
        pGame.Host.Step(2);
        pGame.Look();
        return Assert.IsType<T>(DialogBox.CustomPanel);
    }

    /// <summary>
    /// Researches the enhancements of a building type that the colony has and has not enhanced, and lays in their
    /// materials, so that they can start.
    /// </summary>
    public static (string Type, Enhancements Offered) OfferEnhancements(Settlement pSettlement)
    {
        var techs = pSettlement.Techs.Where(tech => tech.Def.Unlocks is { Category: IdCategory.Enhancement } unlocks
            && pSettlement.Buildings.GetBuilding(unlocks.Id2) is not null
            && !pSettlement.Enhancements.Exists(each => each.TechName == unlocks.Id)).ToList();
        var type = techs.GroupBy(tech => tech.Def.Unlocks!.Id2).OrderByDescending(group => group.Count()).First();
        foreach (var tech in type)
        {
            tech.State = TechState.Researched;
            if (!pSettlement.ResearchedTechs.Contains(tech))
                pSettlement.ResearchedTechs.Add(tech);
            foreach (var stack in GameDefs.GetEnhancementDef(tech.TechName).ConstructionMaterials)
                pSettlement.MaterialStacks.AddMaterial(stack.Type, stack.Amount * 100);
        }

        var building = type.Key!;
        return (building, pSettlement.Enhancements.GetNonStartedEnhancements(building));
    }

    /// <summary>Pauses the running action on the object, as the pause button of its entry does.</summary>
    public static void Pause(Settlement pSettlement, ActionType pType, IActionObject? pObject)
    {
        var action = pSettlement.LastActions.FirstOrDefault(each => pObject is not null && each.ActionObject == pObject)
            ?? pSettlement.LastActions.First(each => each.GetActionType() == pType);
        action.Pause(false);
    }
}
