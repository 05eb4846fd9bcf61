/*
 * On a new day, draws against the chance of each event definition, then logs and applies the
 * events that strike.
 */
namespace Tarq.Shared;

// The daily draw of random events.
public sealed partial class SettlementProcessor
{
    public void ExecuteEvent(EventDef pDef)
    {
        var happening = new Event(pDef, Now);
        happening.LogEvent(Now, Settlement);
        happening.ApplyEffects(Settlement, null);
    }

    private void CheckForNewEvents()
    {
        if (!IsNewDay)
            return;

        foreach (var def in GameDefs.EventDefs)
        {
            var chance = def.GetDailyChance(Settlement, null);
            if (chance > 0)
                DrawEvent(def, chance, def.GetChanceCount(Settlement, null));
        }
    }

    private void DrawEvent(EventDef pDef, float pChance, float pDraws)
    {
        // A fractional count rounds up: 2.5 draws run for i = 0, 1 and 2. Zero or less gives none.
        for (var i = 0; i < pDraws; i++)
        {
            var roll = Chance.Fraction();
            if (roll > pChance)
                continue;

            TypeLib.Logger.Info(
                "...EVENT '{0}' #{1} => chance={2:P3}, throw={3:P3} => EXECUTE EVENT", pDef.Id, i, pChance, roll);
            // A failure ends this one event; its log entry and any effects already applied stay,
            // and the drawing goes on.
            try
            {
                ExecuteEvent(pDef);
            }
            catch (Exception failure)
            {
                TypeLib.Logger.Error("...failed - {0}", failure);
            }
        }
    }
}
