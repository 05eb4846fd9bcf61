/*
 * Carries one random event from its definition to its effects and back. The constructor ties it to
 * an EventDef and sets any expiry, LogEvent writes the log entry, and ApplyEffects changes the
 * colony and records in ChangeAmounts what each effect did. RevertEffects matches that list to
 * Def.EffectDefs by position, so the effects must have been applied first, and only once.
 */
namespace Tarq.Shared;

/// <summary>One occurrence of a random event.</summary>
public class Event
{
    private readonly sbyte DefCloneId;

    public Event()
    {
    }

    public Event(EventDef pDef, DateTime pTimestamp)
    {
        Def = pDef;
        DefId = pDef.Id;
        DefCloneId = pDef.CloneId;
        if (pDef.EffectType == EffectType.TimeReverting)
            ExpiryDate = pTimestamp.AddDays(pDef.EffectDays);
    }

    [XmlAttribute]
    public string DefId { get; set; } = "";

    [XmlIgnore]
    public DateTime ExpiryDate { get; set; }

    /// <summary>The settler type that an effect on a random type has struck.</summary>
    [XmlAttribute("RanType2")]
    public string? RandomType2 { get; set; }

    /// <summary>The amount that each effect has applied.</summary>
    [XmlArray("ChngAmnts"), XmlArrayItem("ChngAmnt")]
    public List<float> ChangeAmounts { get; set; } = [];

    [XmlAttribute("Expry")]
    public string ExpiryDateString
    {
        get => SavedDate.ToMinutes(ExpiryDate);
        set => ExpiryDate = SavedDate.Parse(value);
    }

    /// <summary>
    /// The constructor sets this directly; otherwise the first read looks it up and keeps it, or
    /// throws when nothing matches.
    /// </summary>
    public EventDef Def => field ??= GameDefs.EventDefs.GetEventDef(DefId, DefCloneId)
        ?? throw new InvalidOperationException($"No definition for event '{DefId}'!");

    public void LogEvent(DateTime pTimestamp, Settlement pSettlement)
    {
        // There must be at least one effect. The entry takes the first one's defined amount,
        // without sign or offset; a LogDepth of 2 adds TypeId and TypeId2 but not TypeId3.
        var effect = Def.EffectDefs[0];
        pSettlement.GameLog.AddEntry(
            Def.LogId, Def.LogComp, pTimestamp, Def.IsImportant, Def.NoMerge, Math.Abs(effect.ChangeAmount),
            Def.LogDepth >= 1 ? effect.TypeId : null,
            Def.LogDepth >= 2 ? effect.TypeId2 : null,
            Def.LogDepth >= 3 ? effect.TypeId3 : null);
    }

    public void ApplyEffects(Settlement pSettlement, TarqData? pTarq)
    {
        // Read once up front, so that what one effect changes cannot shift the next one's amount.
        var offset = Def.GetEffectOffset(pSettlement, pTarq);
        foreach (var effect in Def.EffectDefs)
        {
            var wasAlive = !pSettlement.Population.IsDeadColony();
            ChangeAmounts.Add(Apply(effect, offset + effect.ChangeAmount, pSettlement, pTarq));
            // Checked around each effect, so that only the one that kills the colony reports its
            // death.
            if (wasAlive && pSettlement.Population.IsDeadColony())
                pSettlement.ColonyDied();
        }
    }

    public void RevertEffects(Settlement pSettlement, TarqData? pTarq)
    {
        foreach (var (index, effect) in Def.EffectDefs.Select(ResolveRandomType).Index())
        {
            TypeLib.Logger.Info("Revert event effects - {0}", effect);
            try
            {
                // Inside the try, so that a missing amount or a failing effect is logged and the
                // others are still reverted.
                effect.ModifyValue(-ChangeAmounts[index], pSettlement, pTarq);
            }
            catch (Exception failure)
            {
                TypeLib.Logger.Warning("...failed - {0} - {1}", effect, failure);
            }
        }
    }

    /// <summary>
    /// Returns the amount applied: nobody loses more material or settlers than there are. The effect names the value
    /// itself, and keeps the types that it has read for the next event of its kind.
    /// </summary>
    private static float Apply(ValueDef pValue, float pAmount, Settlement pSettlement, TarqData? pTarq)
    {
        var before = pValue.GetValue(pSettlement, pTarq);
        var isCounted = pValue.Category is ValueCategory.SettlementMaterial or ValueCategory.SettlerProperty;
        // With 30 in stock and a change of -50, Math.Max(-50, -30) gives -30: the stock ends at 0,
        // and a revert gives back 30, not 50.
        var amount = isCounted ? Math.Max(pAmount, -before) : pAmount;
        TypeLib.Logger.Info(
            "...changeAmout={0}, oldValue={1}, newValue={2}, valueDef={3}", amount, before, before + amount,
            pValue.ValueText);
        pValue.SetValue(before + amount, pSettlement, pTarq);
        return amount;
    }

    /// <summary>
    /// Changes a copy, because the definition serves other events too.
    /// </summary>
    private ChangeDef ResolveRandomType(ChangeDef pEffect) =>
        pEffect is { Category: ValueCategory.SettlerProperty, SettlerType: SettlerType.Random }
            ? new ChangeDef(pEffect) { TypeId2 = RandomType2 }
            : pEffect;
}
