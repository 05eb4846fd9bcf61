/*
 * Prepares a colony in which work is limited by the rules under test and not by supplies, and
 * gives derived tests the means to run it. The constructor first sets wear, durations and costs,
 * then Equip adds settlers, buildings and stocks and runs an empty pass. Tests then start actions
 * and advance time through Work or WorkUntilDone, which keep essentials and wellbeing up before
 * each pass. Other materials are refilled only by RestockModules, so Spent can measure their use.
 */
namespace Tarq.Shared.Tests;

/// <summary>A colony with hands, room and materials for any work, whose buildings do not wear by themselves.</summary>
public abstract class WorkTest : ColonyTest
{
    protected const string TURBINE = "WindTurbine";
    protected const string BLADES = "LongBlades";
    protected const float PLENTY = 20_000;

    protected WorkTest()
    {
        GameDefs.BuildingDefs.DailyConditionReduction = 0;
        GameDefs.BuildingDefs.BreakdownFactor = 0;
        GameDefs.ActionDefs.RepairTimeFactor = GameDefs.ActionDefs.MaintenanceTimeFactor = 0.5f;
        GameDefs.ActionDefs.DismantleTimeFactor = 0.5f;
        Turbine.ConstructionDays = 8;
        Turbine.ConstructionMaterials = [new(MaterialType.Mod_Construction, 100)];
        Blades.ConstructionDays = 4;
        Blades.ConstructionMaterials = [new(MaterialType.Mod_Construction, 10)];
        Equip();
    }

    protected static BuildingDef Turbine => GameDefs.GetBuildingDef(TURBINE);

    protected static EnhancementDef Blades => GameDefs.GetEnhancementDef(BLADES);

    /// <summary>
    /// Holds only while the stock was last set to PLENTY and not refilled since. It turns negative
    /// when the colony gains modules, as from an expedition's finds.
    /// </summary>
    protected float Spent => PLENTY - Stock(MaterialType.Mod_Construction);

    protected Action? Running => Colony.LastActions.GetAction(ActionType.Undefined, null);

    protected void Equip()
    {
        SettlerType[] hands =
            [SettlerType.Technician, SettlerType.Scientist, SettlerType.Manager, SettlerType.Colonist];
        foreach (var type in hands)
            Colony.Population.AddOrMerge(type, 30);
        AddBuildings("Habitat", 40);
        AddBuildings("SolarFarm", 5);
        AddBuildings("Storehouse", 40);
        AddBuildings(BuildingDef.TN_ACADEMY);
        RestockModules();
        // A pass of zero days lets the colony take in the new settlers and buildings before a test
        // starts anything.
        Work(0);
    }

    /// <summary>
    /// Steps through the enum by number, so a material is refilled only if its value lies between
    /// these two.
    /// </summary>
    protected void RestockModules()
    {
        for (var material = MaterialType.Mod_Construction; material <= MaterialType.Adv_RareEarths; material++)
            SetStock(material, PLENTY);
    }

    /// <summary>Runs passes, and keeps the settlers supplied and well meanwhile.</summary>
    protected void Work(double pDays, double pDaysPerPass = 0.25)
    {
        // The body runs before the test, so Work(0) still makes one pass. Work(0.9) makes passes
        // of 0.25, 0.25, 0.25 and about 0.15 days, the last cut short by the minimum.
        do
        {
            foreach (var essential in TypeLib.Materials.Where(TypeLib.IsEssential))
                SetStock(essential, PLENTY);
            Colony.Population.Health = Colony.Population.Happiness = 1;
            PassDays(Math.Min(pDays, pDaysPerPass));
            pDays -= pDaysPerPass;
        } while (pDays > 0);
    }

    /// <summary>Returns the days that the running actions took.</summary>
    protected double WorkUntilDone(double pDaysPerPass = 0.25)
    {
        // Counts whole passes, so the result is rounded up to a multiple of pDaysPerPass, and it
        // is 0 if nothing runs. The limit of 200 days turns an action that never ends into a
        // failure instead of an endless loop.
        var days = 0.0;
        for (; Running is not null; days += pDaysPerPass)
        {
            Assert.True(days < 200, $"{Running} does not end.");
            Work(pDaysPerPass, pDaysPerPass);
        }
        return days;
    }

    protected Building AddTurbines(int pAmount, BuildingState pState = BuildingState.On, float pCondition = 1)
    {
        var group = AddBuildings(TURBINE, pAmount);
        group.SetStateWithoutMergeAndNotification(pState);
        group.Condition = pCondition;
        return group;
    }

    /// <summary>
    /// Fails unless exactly one group of turbines is in this state.
    /// </summary>
    protected Building Turbines(BuildingState pState) => Assert.Single(Colony.Buildings.GetBuildings(TURBINE, pState));

    /// <summary>For instance "2 On, 1 UnderRepair, 4 BrokenDown queued".</summary>
    protected string DescribeTurbines() => string.Join(", ", Colony.Buildings.GetBuildings(TURBINE)
        .Select(group => (group, waits: group is { Completion: 0, State: <= BuildingState.BrokenDown }))
        .OrderBy(it => (it.waits, it.group.State))
        .Select(it => $"{it.group.Amount} {it.group.State}{(it.waits ? " queued" : "")}"));

    protected int CountAssigned(AssignmentType pType, SettlerType pSettlerType) =>
        Colony.LastAssignments.GetTotalAssignedSettlerCount(pType, pSettlerType);

    /// <summary>
    /// Sets the state directly, without research or prerequisites. Single throws unless exactly one
    /// tech unlocks the id.
    /// </summary>
    protected void Unlock(string pUnlockedId) =>
        Colony.Techs.Single(tech => tech.Def.Unlocks.Id == pUnlockedId).State = TechState.Researched;

    protected void LayOutGrid()
    {
        var grid = Colony.GridData = new GridData();
        grid.InitData(Colony.Buildings);
        grid.AlignGridBuildingsToSettlementBuildings(Colony.Buildings);
        grid.AlignGridBuildingStatesToSettlementBuildingStates(Colony.Buildings);
        // Drops what was logged up to here, so that later checks of the warnings see only what the
        // test itself causes.
        Log.Warnings.Clear();
    }

    /// <summary>
    /// Spreads each group into one pair per building, so a group of three that are On gives three
    /// equal pairs. Sorting both sides makes places on the grid irrelevant, while a missing,
    /// surplus or differing building still shows.
    /// </summary>
    protected void AssertGridMatchesGroups() => Assert.Equal(
        Colony.Buildings.SelectMany(group => Enumerable.Repeat((group.Id, group.State), group.Amount)).Order(),
        Colony.GridData!.GetBuildings().Select(building => (building.Type, building.State)).Order());
}
