/*
 * Holds the event definitions and finds them by id and clone id. After loading,
 * InitAfterDeserialization puts one definition per settler type in place of each that names all of
 * them: HasSettlerTypeAll picks it, Expand copies it, and ReplaceSettlerTypeAll writes in the
 * concrete type. The results share an id, so a lookup needs the clone id as well.
 */
namespace Tarq.Shared;

/// <summary>All random events. One that is defined for all settler types becomes one event per type.</summary>
public class EventDefs : List<EventDef>, IDeserializeInit
{
    private const string ALL = nameof(SettlerType.All);

    public EventDef? GetEventDef(string pId, sbyte pCloneId) => Find(def => def.Id == pId && def.CloneId == pCloneId);

    public void InitAfterDeserialization()
    {
        // ToList runs the query before Clear; left lazy, it would read an emptied list.
        var expanded = this.SelectMany(def => HasSettlerTypeAll(def) ? Expand(def) : [def]).ToList();
        Clear();
        AddRange(expanded);
    }

    public static bool HasSettlerTypeAll(EventDef pDef) =>
        (pDef.TriggerCategory is EventTriggerCategory.SettlerProperty or EventTriggerCategory.PopulationProperty
            && pDef.TriggerId2 == ALL)
        || NamesAll(pDef.ChanceOffsetValueDef)
        || NamesAll(pDef.ChanceCountValueDef)
        || pDef.EffectDefs.Any(effect => effect.Category == ValueCategory.SettlerProperty && NamesAll(effect));

    public static void ReplaceSettlerTypeAll(EventDef pDef, SettlerType pSettlerType)
    {
        if (pDef.TriggerId2 == ALL)
            pDef.TriggerId2 = pSettlerType.ToString();

        ValueDef[] values = [pDef.ChanceOffsetValueDef, pDef.ChanceCountValueDef, pDef.EffectOffsetValueDef];
        foreach (var value in values.Where(NamesAll))
            value.SettlerType = pSettlerType;

        // By number, because the id goes into the game log, which stores types that way.
        foreach (var effect in pDef.EffectDefs.Where(NamesAll))
            effect.TypeId2 = pSettlerType.ToString("D");
    }

    /// <summary>The definition itself becomes the technicians'; the other types get copies.</summary>
    private static List<EventDef> Expand(EventDef pDef)
    {
        List<EventDef> defs = [pDef];
        // Walks the enum by number, so a settler type gets a copy only if its value lies between
        // these two.
        for (var type = SettlerType.Scientist; type <= SettlerType.Elder; type++)
        {
            var copy = new EventDef(pDef) { CloneId = (sbyte)(type + 1) };
            ReplaceSettlerTypeAll(copy, type);
            defs.Add(copy);
        }
        // Comes last, because the copies are taken while pDef still names all types; done sooner,
        // they would all be the technicians'.
        ReplaceSettlerTypeAll(pDef, SettlerType.Technician);
        return defs;
    }

    private static bool NamesAll(ValueDef pValue) => pValue is
    {
        Category: ValueCategory.SettlerProperty or ValueCategory.PopulationProperty,
        SettlerType: SettlerType.All,
    };
}
