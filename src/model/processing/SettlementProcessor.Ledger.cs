using System.Buffers;

namespace Tarq.Shared;

public sealed partial class SettlementProcessor
{
    /// <summary>
    /// The net changes of all materials as the last switch-off for shortage left them, and the list's own count of its
    /// changes then. Production follows that step at once and applies them, unless the list has changed since or
    /// buildings were switched off without the ledger; the staffing forgets them for that.
    /// </summary>
    private float[]? mKeptNetChanges;

    private int mKeptNetChangesVersion;

    private void KeepNetChanges(MaterialLedger pLedger)
    {
        mKeptNetChanges ??= ArrayPool<float>.Shared.Rent((int)MaterialType.Max);
        pLedger.GetNetChanges(mKeptNetChanges.AsSpan(0, (int)MaterialType.Max));
        mKeptNetChangesVersion = ListChanges<Change>.Of(Changes);
    }

    private void ForgetNetChanges()
    {
        if (mKeptNetChanges is null)
            return;
        ArrayPool<float>.Shared.Return(mKeptNetChanges);
        mKeptNetChanges = null;
    }

    /// <summary>Gives the kept net changes, once, if they still hold.</summary>
    private bool TakeKeptNetChanges(Span<float> rNetChanges)
    {
        var holds = mKeptNetChanges is not null && mKeptNetChangesVersion == ListChanges<Change>.Of(Changes);
        if (holds)
            mKeptNetChanges.AsSpan(0, rNetChanges.Length).CopyTo(rNetChanges);
        ForgetNetChanges();
        return holds;
    }

    /// <summary>
    /// The changes of the pass while consumers are switched off for shortage: the group that causes each one, the full
    /// rate of each material change, and each material's net change as a walk of the changes sums it, in their order.
    /// A switch-off alters only the changes of its own group (the buildings that leave join groups that are off, whose
    /// changes count for nothing), so only their materials are summed again, each along its own changes, and only once
    /// their net change is asked for: the materials are looked at in order, so most are not asked for again. Nothing
    /// adds changes meanwhile; should the list have grown all the same, the ledger is taken anew. One walk of the
    /// changes sums them and keeps their rates; their links and groups are noted at the first search for a consumer.
    /// </summary>
    private sealed class MaterialLedger : IDisposable
    {
        private const int NONE = -1;
        private const int MATERIALS = (int)MaterialType.Max;

        private readonly Changes mChanges;
        private readonly float mDays;
        private readonly float[] mNetChanges = ArrayPool<float>.Shared.Rent(MATERIALS);
        private readonly int[] mFirst = ArrayPool<int>.Shared.Rent(MATERIALS);
        private readonly int[] mLast = ArrayPool<int>.Shared.Rent(MATERIALS);
        private Entry[] mEntries = [];

        /// <summary>The group aligned last and where its changes are: a group is switched off one by one.</summary>
        private Building? mAligned;

        private int[] mAlignedPositions = [];
        private int mAlignedCount;

        /// <summary>The materials whose changes were aligned since they were last summed.</summary>
        private ulong mUnsummed;

        private int mCount;
        private bool mIsTaken;

        private MaterialLedger(Changes pChanges, float pDays) => (mChanges, mDays) = (pChanges, pDays);

        public static MaterialLedger Of(Changes pChanges, float pDays)
        {
            var ledger = new MaterialLedger(pChanges, pDays);
            ledger.SumAll();
            return ledger;
        }

        /// <summary>The net amount by which the material moves within the pass.</summary>
        public float GetNetChange(MaterialType pMaterial)
        {
            if (mChanges.Count != mCount)
            {
                var wasTaken = mIsTaken;
                SumAll();
                if (wasTaken)
                    Take();
            }

            var bit = 1UL << (int)pMaterial;
            if ((mUnsummed & bit) != 0)
            {
                Sum((int)pMaterial);
                mUnsummed &= ~bit;
            }
            return mNetChanges[(int)pMaterial];
        }

        /// <summary>Every material's net change, as a walk of the changes as they are now sums it.</summary>
        public void GetNetChanges(Span<float> rNetChanges)
        {
            for (var material = 0; material < MATERIALS; material++)
                rNetChanges[material] = GetNetChange((MaterialType)material);
        }

        /// <summary>The full rate of the change at that position, as it is now.</summary>
        public float GetRate(int pPosition) => mEntries[pPosition].Rate;

        /// <summary>The group that causes the change at that position, if a group does.</summary>
        public Building? GetGroup(int pPosition) => mEntries[pPosition].Owner;

        /// <summary>The position of the material's last change in the list, or -1.</summary>
        public int FindLast(MaterialType pMaterial)
        {
            TakeUnlessInStep();
            return mLast[(int)pMaterial];
        }

        /// <summary>The position of the change of the same material before the given one, or -1.</summary>
        public int FindPrevious(int pPosition) => mEntries[pPosition].Previous;

        /// <summary>Lets the group's changes follow its size and state; they are summed when asked for.</summary>
        public void Align(Building pChangedGroup)
        {
            TakeUnlessInStep();
            if (pChangedGroup != mAligned)
                FindPositions(pChangedGroup);

            // Set in the order of the list: a change's rate counts the amounts of its sub-changes as they are then.
            var amount = pChangedGroup.State == BuildingState.On ? pChangedGroup.Amount : 0;
            foreach (var position in mAlignedPositions.AsSpan(0, mAlignedCount))
            {
                var change = mChanges[position];
                change.OriginAmount = amount;
                ref var entry = ref mEntries[position];
                if (entry.Material == NONE)
                    continue;
                entry.Rate = RateOf(change);
                mUnsummed |= 1UL << entry.Material;
            }
        }

        public void Dispose()
        {
            ArrayPool<float>.Shared.Return(mNetChanges);
            ArrayPool<int>.Shared.Return(mFirst);
            ArrayPool<int>.Shared.Return(mLast);
            ReturnEntries();
        }

        /// <summary>
        /// Sums every material in one walk of the changes, in their order, and keeps each material change's rate for
        /// the search that may follow.
        /// </summary>
        private void SumAll()
        {
            ReturnEntries();
            mUnsummed = 0;
            mCount = mChanges.Count;
            mEntries = ArrayPool<Entry>.Shared.Rent(mCount);
            var rates = mNetChanges.AsSpan(0, MATERIALS);
            rates.Clear();
            for (var i = 0; i < mCount; i++)
            {
                var change = mChanges[i];
                ref var entry = ref mEntries[i];
                if (change.Category != ValueCategory.SettlementMaterial
                    || change.MaterialType is < 0 or >= MaterialType.Max)
                {
                    entry.Material = NONE;
                    continue;
                }

                var material = (int)change.MaterialType;
                (entry.Material, entry.Rate) = (material, RateOf(change));
                rates[material] += entry.Rate;
            }
            for (var material = 0; material < MATERIALS; material++)
                mNetChanges[material] = Scale((MaterialType)material, mNetChanges[material]);
        }

        /// <summary>
        /// Links each material's changes and notes the group of each, from the rates of the last sums: nothing has
        /// changed since but through <see cref="Align"/>.
        /// </summary>
        private void Take()
        {
            mIsTaken = true;
            Array.Fill(mFirst, NONE, 0, MATERIALS);
            Array.Fill(mLast, NONE, 0, MATERIALS);
            for (var i = 0; i < mCount; i++)
            {
                ref var entry = ref mEntries[i];
                entry.Owner = (mChanges[i] as BuildingChange)?.Building;
                (entry.Previous, entry.Next) = (NONE, NONE);
                var material = entry.Material;
                if (material == NONE)
                    continue;

                if (mLast[material] == NONE)
                    mFirst[material] = i;
                else
                    (entry.Previous, mEntries[mLast[material]].Next) = (mLast[material], i);
                mLast[material] = i;
            }
        }

        private void TakeUnlessInStep()
        {
            if (mChanges.Count != mCount)
                SumAll();
            if (!mIsTaken)
                Take();
        }

        /// <summary>Notes where the group's changes are, in the order of the list.</summary>
        private void FindPositions(Building pGroup)
        {
            if (mAlignedPositions.Length < mCount)
            {
                ReturnPositions();
                mAlignedPositions = ArrayPool<int>.Shared.Rent(mCount);
            }
            mAlignedCount = 0;
            for (var i = 0; i < mCount; i++)
            {
                if (mEntries[i].Owner == pGroup)
                    mAlignedPositions[mAlignedCount++] = i;
            }
            mAligned = pGroup;
        }

        /// <summary>The full rate, as the walk of the changes takes it.</summary>
        private static float RateOf(Change pChange) =>
            pChange.GetChangeAmount(pConsiderShortage: false, pConsiderGroupShortage: false, pConsiderSubChanges: true);

        /// <summary>The material's net change, added up from zero in the order of its changes.</summary>
        private void Sum(int pMaterial)
        {
            var rate = 0f;
            for (var i = mFirst[pMaterial]; i != NONE; i = mEntries[i].Next)
                rate += mEntries[i].Rate;
            mNetChanges[pMaterial] = Scale((MaterialType)pMaterial, rate);
        }

        /// <summary>Power changes by the hour, everything else by the day.</summary>
        private float Scale(MaterialType pMaterial, float pRate) =>
            pMaterial == MaterialType.Ess_Power ? pRate * mDays * GameTime.HOURS_PER_DAY : pRate * mDays;

        /// <summary>Gives back the entries of the walk, and with them what was found in them.</summary>
        private void ReturnEntries()
        {
            // Only a ledger that was taken has noted groups, which the pool's array must not hold on to.
            var hasOwners = mIsTaken;
            (mIsTaken, mAligned) = (false, null);
            if (mEntries.Length == 0)
                return;
            if (hasOwners)
                Array.Clear(mEntries, 0, mCount);
            ArrayPool<Entry>.Shared.Return(mEntries);
            mEntries = [];
            ReturnPositions();
        }

        private void ReturnPositions()
        {
            if (mAlignedPositions.Length == 0)
                return;
            ArrayPool<int>.Shared.Return(mAlignedPositions);
            mAlignedPositions = [];
        }

        /// <summary>A change as the ledger sees it, and the changes of its material before and after it.</summary>
        private struct Entry
        {
            public Building? Owner;
            public float Rate;
            public int Material, Previous, Next;
        }
    }
}
