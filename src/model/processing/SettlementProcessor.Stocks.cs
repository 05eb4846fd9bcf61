/*
 * Applies the pass's net changes to the stocks and turns consumption that they can't cover into
 * harm to the settlers. ApplyProductionAndConsumption first moves each material at its full rate;
 * where less was taken than asked, ApplyShortageToSettlers marks the settlers' change and those
 * coupled to it, may suffocate settlers and adds the effects to Changes. A second walk then takes
 * back the coupled part, so it needs the marks of all materials.
 */
using System.Buffers;

namespace Tarq.Shared;

// Production and consumption, and what a shortage does to the settlers.
public sealed partial class SettlementProcessor
{
    private void ApplyProductionAndConsumption()
    {
        // The net changes of all materials as the switch-off left them, or from one walk; a shortage may add changes,
        // and takes a new walk.
        var netChanges = ArrayPool<float>.Shared.Rent((int)MaterialType.Max);
        if (!TakeKeptNetChanges(netChanges.AsSpan(0, (int)MaterialType.Max)))
            GetNetChanges(netChanges);
        foreach (var material in TypeLib.Materials)
        {
            var change = netChanges[(int)material];
            var applied = Stocks.AddMaterial(material, change);
            // Both are negative in a shortage: -10 asked and -7 applied leave 3 uncovered.
            if (change < 0 && change < applied)
            {
                ApplyShortageToSettlers(material, applied - change);
                // Materials already handled are not applied again; the new sums count for those
                // still to come.
                GetNetChanges(netChanges);
            }
        }
        ArrayPool<float>.Shared.Return(netChanges);

        foreach (var change in Changes)
        {
            if (!IsCutByGroupShortage(change))
                continue;

            var cut = change.GroupShortageAmount * DaysSinceLastProcessing;
            // The full rate has been applied above, so the cut goes the other way: a coupled
            // output of 4 a day with a share of 0.3 loses 1.2 a day, or 0.6 in half a day.
            Stocks.AddMaterial(change.MaterialType, GetFullRate(change) < 0 ? cut : -cut);
        }
    }

    private void GetNetChanges(float[] rNetChanges) => Changes.GetChanges(rNetChanges.AsSpan(0, (int)MaterialType.Max),
        DaysSinceLastProcessing, pConsiderShortage: false, pConsiderGroupShortage: false);

    /// <summary>What was not there to be consumed cannot be given back.</summary>
    private bool IsCutByGroupShortage(Change pChange) =>
        pChange is { IsGroupShortage: true, Category: ValueCategory.SettlementMaterial }
        && Changes.GetChange(pChange.MaterialType, ChangeOriginType.Settlers) is not { IsShortage: true };

    private void ApplyShortageToSettlers(MaterialType pMaterial, float pShortage)
    {
        var consumers = Settlement.GetChanges(pMaterial)
            .FindAll(change => change.OriginType == ChangeOriginType.Settlers);
        var consumption = -consumers.Sum(GetFullRate);
        // Also covers an empty list, which would break the index and the division below.
        if (consumption == 0)
            return;

        var marked = consumers[0];
        marked.IsShortage = true;
        marked.ShortageAmount = ToRate(pMaterial, pShortage);

        var share = marked.ShortageAmount / consumption;
        MarkGroupShortage(marked, share);
        if (pMaterial == MaterialType.Ess_Oxygen && share > GameDefs.SettlerDef.SuffocationThreshold)
            Suffocate();
        // A share of 0.3 sets off trigger levels up to and including 0.3. The caller's loop walks
        // the materials, not Changes, so the list may grow here.
        Changes.AddRange(GameDefs.SettlerDef.ShortageDefs
            .Where(effect => effect.ShortageMaterialType == pMaterial && share >= effect.TriggerLevel)
            .Select(effect => new Change(effect, share)));
    }

    /// <summary>Who drinks less leaves less wastewater: the rest of the group shrinks by the same share.</summary>
    private void MarkGroupShortage(Change pShort, float pShare)
    {
        if (pShort.ChangeDef.ChangeGroup is not { Length: > 0 } group)
            return;

        foreach (var coupled in Changes.GetChanges(group).Where(change => change.MaterialType != pShort.MaterialType))
        {
            coupled.IsGroupShortage = true;
            // Kept without a sign; whoever applies the cut takes the direction from the full rate.
            coupled.GroupShortageAmount = Math.Abs(pShare * GetFullRate(coupled));
        }
    }

    /// <summary>Explorers carry their own air.</summary>
    private void Suffocate()
    {
        var def = GameDefs.SettlerDef;
        // The chance grows with the length of the pass up to the cap, and each call below rolls
        // anew and removes one settler at most.
        var chance = Math.Min(def.SuffocationChance * DaysSinceLastProcessing, def.SuffocationChanceCap);
        Population.IterateSettlers(pIncludeHealthy: true, pIncludeSick: true, pIncludeExplorers: false, group =>
        {
            if (Chance.Fraction() > chance)
                return;

            Settlement.GameLog.AddEntry(
                GameLogEntry.ID_SUFFOCATED, Now, pIsImportant: true, pNoMerge: false, pAmount: 1);
            Population.Remove(1, group.Type, SelectionType.Prefer, SelectionType.None);
        });
    }
}
