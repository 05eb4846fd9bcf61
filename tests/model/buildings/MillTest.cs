/*
 * Gives each test a fresh colony with no buildings and one extra building type, the mill, whose
 * definition is parsed from XML. Derived tests change Def freely and add groups through AddMills.
 * Their expected figures are worked out from the numbers in DEFINITION, so changing one of those
 * means recalculating them.
 */
namespace Tarq.Shared.Tests;

/// <summary>A colony whose only building type is a mill with round figures, whatever the game's balance.</summary>
public abstract class MillTest : ColonyTest
{
    /// <summary>
    /// Must equal the Id in the XML, because AddMills creates groups by this number.
    /// </summary>
    protected const int MILL = 900;

    private const string DEFINITION = """
        <BuildingDef Id="900" TN="Mill" Prio="5" ConstructionDays="4" UsedLand="10" LivingSpace="2">
          <ConstructionCrews><Crew Id="1" Cnt="2" /></ConstructionCrews>
          <ConstructionMaterials><Material Id="10" A="100" /></ConstructionMaterials>
          <OpsCrews><SettlerGroup Id="1" Cnt="2" /><SettlerGroup Id="3" Cnt="1" /></OpsCrews>
          <Changes>
            <Change Category="SettlementMaterial" Type="Ess_Food" ChangeAmount="8" OriginType="Settlers" />
            <Change Category="SettlementBonus" Type="Wear" ChangeAmount="-0.125" />
          </Changes>
          <Storages><Storage Type="Food" Amount="100" /></Storages>
          <Enhancements>
            <Enhancement Id="901" TN="Sieve" ConstructionDays="2" UsedLand="1">
              <OpsCrews><SettlerGroup Id="1" Cnt="1" /></OpsCrews>
              <Changes>
                <Change Category="SettlementMaterial" Type="Ess_Food" ChangeAmount="2" />
                <Change Category="SettlementBonus" Type="Survey" ChangeAmount="0.25" />
              </Changes>
              <Storages><Storage Type="Food" Amount="50" /></Storages>
            </Enhancement>
          </Enhancements>
        </BuildingDef>
        """;

    protected MillTest()
    {
        // Def is a property initialiser and is parsed before ColonyTest's constructor runs. What
        // needs the game's definitions therefore waits until here.
        Def.InitAfterDeserialization();
        GameDefs.BuildingDefs.Defs.Add(Def);
        Colony.Buildings.Clear();
        Colony.LastBoni.Clear();
        Colony.GridData = null;
    }

    protected BuildingDef Def { get; } = XmlUtils.GetObjectFromXml<BuildingDef>(DEFINITION)!;

    protected Buildings Mills => Colony.Buildings;

    protected Building AddMills(
        int pAmount, BuildingState pState = BuildingState.On, float pCondition = 1, float pCompletion = 1)
    {
        // The group goes straight into the list, without merging, sorting or news. This lets a
        // test hold several equal groups, or a queued one beside a finished one, and start with no
        // notifications.
        var group = new Building(MILL, pAmount, Mills) { Condition = pCondition, Completion = pCompletion };
        group.SetStateWithoutMergeAndNotification(pState);
        Mills.Add(group);
        return group;
    }
}
