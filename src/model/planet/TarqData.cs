/*
 * Gathers the planet's settlements, atmosphere and climate figures. GetProperty and SetProperty
 * reach the climate figures by an enum value, so a new property needs a case in both switches. The
 * fixed distances are in kilometres.
 */
namespace Tarq.Shared;

public enum TarqPropertyType : byte
{
    /// <summary>
    /// The default value has no case in either switch, so a property type left unset throws.
    /// </summary>
    Undefined,
    AverageTemperature,
    AtmosphereLoss,
}

/// <summary>The planet as a whole.</summary>
public class TarqData
{
    /// <summary>The least distance between two registered settlements, in kilometres.</summary>
    public static float SettlementSpacing => 50;

    /// <summary>In kilometres.</summary>
    public static float PlanetRadiusReal => 3390;

    public List<Settlement> Settlements { get; } = [];
    public MaterialStacks Atmosphere { get; } = [];
    public float AverageTemperature { get; set; }
    public float AtmosphereLoss { get; set; }

    public float GetProperty(TarqPropertyType pPropertyType) => pPropertyType switch
    {
        TarqPropertyType.AverageTemperature => AverageTemperature,
        TarqPropertyType.AtmosphereLoss => AtmosphereLoss,
        _ => throw new ArgumentOutOfRangeException(nameof(pPropertyType)),
    };

    /// <summary>
    /// Assigning to the discard lets the switch expression stand as a statement. The value is
    /// stored without a check on its range.
    /// </summary>
    public void SetProperty(float pValue, TarqPropertyType pPropertyType) => _ = pPropertyType switch
    {
        TarqPropertyType.AverageTemperature => AverageTemperature = pValue,
        TarqPropertyType.AtmosphereLoss => AtmosphereLoss = pValue,
        _ => throw new ArgumentOutOfRangeException(nameof(pPropertyType)),
    };
}
