/*
 * Carries the numbers that tune the actions, as plain settable properties without checks or
 * derived values. GameDefs.LoadGameDef fills one instance from the action definitions file and
 * other code reads it through GameDefs.ActionDefs. The XML is matched by property name, so
 * renaming a property here means renaming it in the file too.
 */
namespace Tarq.Shared;

/// <summary>The tuning values of the actions. Factors relate to a building's construction.</summary>
public class ActionDefs : IDeserializeInit
{
    // The report; its times are game seconds.
    public int TransferTimeStatus { get; set; }
    public int TransferTimePerGB { get; set; }
    public int ResponseWaitingTime { get; set; }
    public float LandPerGB { get; set; }

    public float InfluenceLogisticsDays { get; set; }

    // The agency's reward for soil samples. Definition files spell the first name this way.
    public float TQOBonusThrowsUnusal { get; set; }
    public float TQOBonusThrowsFascinating { get; set; }
    public float TQOBonusThrowsSensational { get; set; }
    public int TQOBonusPremiumYears { get; set; }
    public float TQOBonusPremiumChanceUnusual { get; set; }
    public float TQOBonusPremiumChanceFascinating { get; set; }
    public float TQOBonusPremiumChanceSensational { get; set; }
    public float TQOBonusSettlerChanceUnusual { get; set; }
    public float TQOBonusSettlerChanceFascinating { get; set; }
    public float TQOBonusSettlerChanceSensational { get; set; }

    /// <summary>
    /// A value that the file leaves out stays 0, here as for the other properties.
    /// </summary>
    public float RepairMaterialFactor { get; set; }
    public float RepairCrewFactor { get; set; }
    public float RepairTimeFactor { get; set; }
    public float RepairConditionIncrease { get; set; }
    public float RepairManagerFactor { get; set; }

    public float MaintenanceMaterialFactor { get; set; }
    public float MaintenanceCrewFactor { get; set; }
    public float MaintenanceTimeFactor { get; set; }
    public float MaintenanceManagerFactor { get; set; }

    /// <summary>
    /// Enhancement.GetTotalEnhancementCrews passes this on, with the crews of one building and the
    /// crew factor.
    /// </summary>
    public float EnhancementManagerFactor { get; set; }

    public float DismantleMaterialFactor { get; set; }
    public float DismantleCrewFactor { get; set; }
    public float DismantleTimeFactor { get; set; }

    /// <summary>
    /// Nothing is derived from the values, but GameDefs.Load accepts only types with this method
    /// and calls it.
    /// </summary>
    public void InitAfterDeserialization()
    {
    }
}
