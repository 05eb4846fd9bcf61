namespace Tarq.Shared;

// How likely an event is today, and how hard it strikes.
public partial class EventDef
{
    /// <summary>The chance of one draw. A trigger on the planet has none without a planet record.</summary>
    public float GetDailyChance(Settlement pSettlement, TarqData? pTarq) => TriggerCategory switch
    {
        EventTriggerCategory.Always => BaseChance,
        EventTriggerCategory.BuildingOps or EventTriggerCategory.Action =>
            CalculateDailyChance(float.NaN, pSettlement, pTarq),
        EventTriggerCategory.TarqProperty or EventTriggerCategory.TarqMaterial when pTarq is null => 0,
        _ => CalculateDailyChance(mTriggerValueDef.GetValue(pSettlement, pTarq), pSettlement, pTarq),
    };

    /// <summary>While the watched value lies between its marks, not even the base chance counts.</summary>
    public float CalculateDailyChance(float pTriggerValue, Settlement pSettlement, TarqData? pTarq)
    {
        var triggerChance = float.IsNaN(pTriggerValue) ? 0 : GetDailyTriggerChance(pTriggerValue);
        return float.IsNaN(triggerChance) ? 0 : GetChanceOffset(pSettlement, pTarq) + triggerChance + BaseChance;
    }

    /// <summary>NaN when there is a mark and the value has reached none.</summary>
    public float GetDailyTriggerChance(float pTriggerValue)
    {
        if (pTriggerValue >= TriggerHighMark)
            return (pTriggerValue - TriggerHighMark) * TriggerExcessFactor;
        if (pTriggerValue <= TriggerLowMark)
            return (TriggerLowMark - pTriggerValue) * TriggerExcessFactor;
        return float.IsNaN(TriggerHighMark) && float.IsNaN(TriggerLowMark) ? 0 : float.NaN;
    }

    public float GetChanceOffset(Settlement pSettlement, TarqData? pTarq) =>
        Read(ChanceOffsetValueDef, pSettlement, pTarq) * ChanceOffsetFactor ?? 0;

    public float GetChanceCount(Settlement pSettlement, TarqData? pTarq) =>
        Read(ChanceCountValueDef, pSettlement, pTarq) ?? 1;

    public float GetEffectOffset(Settlement pSettlement, TarqData? pTarq) =>
        Read(EffectOffsetValueDef, pSettlement, pTarq) * EffectOffsetFactor ?? 0;

    private static float? Read(ValueDef pValue, Settlement pSettlement, TarqData? pTarq) =>
        pValue.Category == ValueCategory.Undefined ? null : pValue.GetValue(pSettlement, pTarq);

    private static ValueCategory GetWatchedCategory(EventTriggerCategory pTrigger) => pTrigger switch
    {
        EventTriggerCategory.SettlerProperty => ValueCategory.SettlerProperty,
        EventTriggerCategory.PopulationProperty => ValueCategory.PopulationProperty,
        EventTriggerCategory.SettlementProperty => ValueCategory.SettlementProperty,
        EventTriggerCategory.SettlementMaterial => ValueCategory.SettlementMaterial,
        EventTriggerCategory.TarqProperty => ValueCategory.TarqProperty,
        EventTriggerCategory.TarqMaterial => ValueCategory.TarqMaterial,
        _ => ValueCategory.Undefined,
    };
}
