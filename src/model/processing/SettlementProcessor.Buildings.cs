using System.Buffers;
using System.Globalization;

namespace Tarq.Shared;

// Which buildings work, and how they wear. A change of state splits and merges groups, so all walks use snapshots.
public sealed partial class SettlementProcessor
{
    private void AutoSwitchOnBuildings()
    {
        using var off = GroupSnapshot.Of(Buildings, BuildingState.Off);
        foreach (var group in off.Groups)
            group.ChangeStatePartially(BuildingState.On, group.Amount);
    }

    private void ClearBuildingShortages()
    {
        foreach (var group in Buildings)
            group.ClearMaterialShortages();
    }

    /// <summary>Switches off consumers one by one, least important first, until each stock lasts the pass.</summary>
    private void SwitchOffBuildingsDueToMaterialShortage(bool pAlignAssignments)
    {
        // Nothing in here adds or removes changes or stock, and a switch-off changes only its own group's changes.
        using var ledger = MaterialLedger.Of(Changes, DaysSinceLastProcessing);
        var stocks = ArrayPool<float>.Shared.Rent((int)MaterialType.Max);
        Stocks.GetTotalMaterialAmounts(stocks.AsSpan(0, (int)MaterialType.Max));
        foreach (var material in TypeLib.Materials)
        {
            while (stocks[(int)material] < -ledger.GetNetChange(material)
                && FindLastConsumer(ledger, material) is { } consumer)
            {
                var switchedOff = consumer.ChangeStatePartially(BuildingState.Off, 1, pCloneIsNewState: true);
                ledger.Align(consumer);
                switchedOff.SetShortageMaterial(material);
                if (pAlignAssignments)
                    Assignments.AlignBuildingOperationsAssignments(consumer.TechName);
            }
        }
        ArrayPool<float>.Shared.Return(stocks);
        KeepNetChanges(ledger);
    }

    /// <remarks>
    /// The ledger's chain of the material holds its changes alone, each with its full rate and its group, so the
    /// changes themselves are not read again.
    /// </remarks>
    private static Building? FindLastConsumer(MaterialLedger pLedger, MaterialType pMaterial)
    {
        for (var i = pLedger.FindLast(pMaterial); i >= 0; i = pLedger.FindPrevious(i))
        {
            if (IsConsumption(pLedger.GetRate(i), pLedger.GetGroup(i), pMaterial))
                return pLedger.GetGroup(i);
        }
        return null;
    }

    /// <param name="pFullRate">The full rate of a change of the material, which the ledger keeps.</param>
    /// <param name="pGroup">The group that causes the change, if a group does.</param>
    private static bool IsConsumption(float pFullRate, Building? pGroup, MaterialType pMaterial) =>
        pFullRate < 0
        && pGroup is { State: BuildingState.On, Amount: > 0 }
        && pGroup.GetTotalProduction(pMaterial) < 0;

    /// <summary>Returns the group that now holds the buildings that are off.</summary>
    private Building SwitchOff(Building pGroup, int pCount)
    {
        var switchedOff = pGroup.ChangeStatePartially(BuildingState.Off, pCount, pCloneIsNewState: true);
        Changes.AlignBuildingChanges(pGroup);
        ForgetNetChanges();
        return switchedOff;
    }

    /// <summary>The list is in order of priority, so the important buildings are staffed first.</summary>
    private void AssignOperationsOrSwitchOffBuildings()
    {
        var available = new AvailableSettlers(Assignments);
        var crews = ArrayPool<CrewCount>.Shared.Rent(Building.MOST_CREW_TRADES);
        using var on = GroupSnapshot.Of(Buildings, BuildingState.On);
        foreach (var group in on.Groups)
            StaffOrSwitchOff(group, available, crews);
        ArrayPool<CrewCount>.Shared.Return(crews);
    }

    /// <param name="pCrews">Room for the crews of one building, used anew for every group.</param>
    private void StaffOrSwitchOff(Building pGroup, AvailableSettlers pAvailable, CrewCount[] pCrews)
    {
        var crews = pCrews.AsSpan(0, pGroup.CountOpsCrewsForOneBuilding(pCrews));
        if (crews.IsEmpty)
            return;

        var unstaffed = CountUnstaffed(pGroup, crews, pAvailable);
        var staffed = pGroup.Amount - unstaffed;
        IdDef? building = null;
        foreach (var (type, count) in crews)
        {
            if (count * staffed <= 0)
                continue;
            building ??= Assignments.BuildingId(pGroup);
            Assignments.AddOrMerge(type, count * staffed, AssignmentType.Operations, building);
            pAvailable.Take(type, count * staffed);
        }
        if (unstaffed > 0)
            SwitchOff(pGroup, unstaffed);
    }

    private static int CountUnstaffed(
        Building pGroup, ReadOnlySpan<CrewCount> pCrewsOfOneBuilding, AvailableSettlers pAvailable)
    {
        var staffed = int.MaxValue;
        foreach (var crew in pCrewsOfOneBuilding)
            staffed = Math.Min(staffed, (int)MathF.Floor(pAvailable.Get(crew.Type) / (float)crew.Count));
        if (staffed < 0)
        {
            TypeLib.Logger.Warning(
                "...trying to shutdown {0} of {1} buildings of type {2} due to lack of ops personnel! "
                + "Correcting to {1}!",
                pGroup.Amount - staffed, pGroup.Amount, pGroup.TechName);
        }
        return Math.Clamp(pGroup.Amount - staffed, 0, pGroup.Amount);
    }

    /// <summary>
    /// Who is available for operations while the crews are assigned. Nothing but the step's own assignments changes
    /// that meanwhile, so each trade is asked for once and then lowered by what the step assigns; a type that names no
    /// single trade is asked for every time.
    /// </summary>
    private sealed class AvailableSettlers(Assignments pAssignments)
    {
        private readonly int?[] mCounts = new int?[(int)SettlerType.Max];

        public int Get(SettlerType pType) => IsTrade(pType)
            ? mCounts[(int)pType] ??= pAssignments.GetAvailableSettlerCount(pType)
            : pAssignments.GetAvailableSettlerCount(pType);

        /// <summary>Lowers the trade's count by settlers who were assigned.</summary>
        public void Take(SettlerType pType, int pAssigned)
        {
            if (IsTrade(pType) && mCounts[(int)pType] is { } count)
                mCounts[(int)pType] = count - pAssigned;
        }

        private static bool IsTrade(SettlerType pType) => pType is > SettlerType.Undefined and < SettlerType.Max;
    }

    /// <summary>The groups in one state as they are now, held in a rented array for one walk.</summary>
    private readonly struct GroupSnapshot : IDisposable
    {
        private readonly Building[] mGroups;
        private readonly int mCount;

        private GroupSnapshot(Building[] pGroups, int pCount) => (mGroups, mCount) = (pGroups, pCount);

        public ReadOnlySpan<Building> Groups => mGroups.AsSpan(0, mCount);

        public static GroupSnapshot Of(Buildings pBuildings, BuildingState pState)
        {
            var groups = ArrayPool<Building>.Shared.Rent(pBuildings.Count);
            var count = 0;
            foreach (var group in pBuildings)
            {
                if (group.State == pState)
                    groups[count++] = group;
            }
            return new GroupSnapshot(groups, count);
        }

        public void Dispose() => ArrayPool<Building>.Shared.Return(mGroups, clearArray: true);
    }

    /// <summary>Wears down working buildings. Nothing wears while the colony is still landing.</summary>
    private void ApplyEffectsOnActiveBuildings()
    {
        if (Settlement.SettlementPhase <= SettlementPhase.Landing)
            return;

        var wear = GetWear();
        using var on = GroupSnapshot.Of(Buildings, BuildingState.On);
        foreach (var group in on.Groups)
        {
            if (!group.Def.CanBreak)
                continue;
            group.Condition -= wear;
            if (IsNewDay && MayBreakDown(group))
                BreakDown(group, RollBreakdowns(group));
        }
    }

    private float GetWear()
    {
        var defs = GameDefs.BuildingDefs;
        var bonus = Settlement.LastBoni.GetTotalValue(SettlementBonusType.Wear);
        var factor = Math.Clamp(1 + bonus, defs.MinimumDailyConditionReduction, 1);
        return factor * DaysSinceLastProcessing * defs.DailyConditionReduction;
    }

    private static bool MayBreakDown(Building pGroup) =>
        GetBreakdownChance(pGroup) > 0
        && pGroup.GetEnhancementInProgress() is null
        && !pGroup.IsMaintenanceInProgress()
        && !pGroup.IsRepairInProgress();

    private static float GetBreakdownChance(Building pGroup) =>
        (GameDefs.BuildingDefs.BreakdownThreshold - pGroup.Condition) * GameDefs.BuildingDefs.BreakdownFactor;

    private static int RollBreakdowns(Building pGroup)
    {
        var chance = GetBreakdownChance(pGroup);
        var breakdowns = 0;
        for (var i = 0; i < pGroup.Amount; i++)
        {
            var roll = Chance.Fraction();
            if (roll > chance)
                continue;

            TypeLib.Logger.Warning(
                "...'{0}' #{1} => chance={2:P3}, throw={3:P3} => BREAKDOWN!", pGroup, i, chance, roll);
            breakdowns++;
        }
        return breakdowns;
    }

    private void BreakDown(Building pGroup, int pCount)
    {
        if (pCount == 0)
            return;

        Settlement.GameLog.AddEntry(GameLogEntry.ID_BUILDING_BROKE_DOWN, null, Now, pIsImportant: false,
            pNoMerge: false, pCount, pGroup.Id.ToString(CultureInfo.InvariantCulture));
        pGroup.ChangeStatePartially(BuildingState.BrokenDown, pCount);
    }
}
