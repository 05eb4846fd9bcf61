namespace Tarq.Shared.Tests;

/// <summary>
/// Ten technicians who own nothing and need nothing, in a world where nothing spoils. A test defines the few
/// buildings and needs that it is about, and so does not depend on the game's balance.
/// </summary>
public abstract class BareColonyTest : ColonyTest
{
    protected const int SETTLERS = 10;

    private int mNextId = 1000;

    protected BareColonyTest()
    {
        GameDefs.MaterialDefs.Clear();
        GameDefs.SettlerDef.ChangeDefs.Clear();
        GameDefs.SettlerDef.ShortageDefs.Clear();
        Colony.Organization.Boni.Clear();
        Colony.Buildings.Clear();
        Colony.MaterialStacks.Clear();
        Colony.Population.SettlerGroups.Clear();
        Colony.Population.AgeGroups.Clear();
        Colony.Population.AgeGroups.AddOrMergeAgeGroup(30, SETTLERS);
        Colony.Population.AddOrMerge(SettlerType.Technician, SETTLERS);
        Colony.RecalcSettlementBoni();
    }

    /// <summary>The id that the next kind of building gets, and those after it the ids that follow.</summary>
    protected int NextId { set => mNextId = value; }

    protected SettlerGroup Technicians => Colony.Population.GetSettlerGroup(SettlerType.Technician)!;

    protected static ChangeDef Rate(MaterialType pMaterial, float pAmount, string? pGroup = null) =>
        new(ValueCategory.SettlementMaterial, pMaterial.ToString(), pAmount, ChangeOriginType.Settlers, null)
        {
            ChangeGroup = pGroup,
        };

    protected static SettlerGroups Crew(int pTechnicians) => [new(SettlerType.Technician, pTechnicians)];

    /// <summary>Defines a kind of building, less important than those before it, and raises some.</summary>
    protected Building Raise(int pAmount, BuildingDef pDef)
    {
        pDef.Id = pDef.Prio = mNextId++;
        pDef.InitAfterDeserialization();
        GameDefs.BuildingDefs.Defs.Add(pDef);
        return AddBuildings(pDef.TechName, pAmount);
    }

    protected int CountAssigned(AssignmentType pType) =>
        Colony.LastAssignments.GetTotalAssignedSettlerCount(pType, SettlerType.Technician);

    protected List<GameLogEntry> Entries(string pLogId) => Colony.GameLog.GetEntries(pLogId, DateTime.MinValue);
}
