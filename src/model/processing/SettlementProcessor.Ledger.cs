using System.Buffers;

namespace Tarq.Shared;

public sealed partial class SettlementProcessor
{
    /// <summary>
    /// The changes of the pass while consumers are switched off for shortage: the group that causes each one, the full
    /// rate of each material change, and each material's net change as a walk of the changes sums it, in their order.
    /// A switch-off alters only the changes of its own group (the buildings that leave join groups that are off, whose
    /// changes count for nothing), so only their materials are summed again, each along its own changes. Nothing adds
    /// changes meanwhile; should the list have grown all the same, the ledger is taken anew. Most passes switch nothing
    /// off: until the first search for a consumer, the ledger holds only the sums, from one walk of the changes.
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
        private object?[] mOwners = [];
        private int[] mMaterials = [];
        private float[] mRates = [];

        /// <summary>For each change, the one before and after it of the same material, or none.</summary>
        private int[] mPrevious = [], mNext = [];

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
                if (mIsTaken)
                    Take();
                else
                    SumAll();
            }
            return mNetChanges[(int)pMaterial];
        }

        /// <summary>The position of the material's last change in the list, or -1.</summary>
        public int FindLast(MaterialType pMaterial)
        {
            TakeUnlessInStep();
            return mLast[(int)pMaterial];
        }

        /// <summary>The position of the change of the same material before the given one, or -1.</summary>
        public int FindPrevious(int pPosition) => mPrevious[pPosition];

        /// <summary>Lets the group's changes follow its size and state, and sums their materials again.</summary>
        public void Align(Building pChangedGroup)
        {
            TakeUnlessInStep();
            var amount = pChangedGroup.State == BuildingState.On ? pChangedGroup.Amount : 0;
            Span<bool> changed = stackalloc bool[MATERIALS];
            for (var i = 0; i < mCount; i++)
            {
                if (mOwners[i] != pChangedGroup)
                    continue;

                var change = mChanges[i];
                change.OriginAmount = amount;
                if (mMaterials[i] is var material and not NONE)
                    (mRates[i], changed[material]) = (RateOf(change), true);
            }
            for (var material = 0; material < MATERIALS; material++)
            {
                if (changed[material])
                    Sum(material);
            }
        }

        public void Dispose()
        {
            ArrayPool<float>.Shared.Return(mNetChanges);
            ArrayPool<int>.Shared.Return(mFirst);
            ArrayPool<int>.Shared.Return(mLast);
            ReturnEntries();
        }

        private void Take()
        {
            ReturnEntries();
            mIsTaken = true;
            mCount = mChanges.Count;
            mOwners = ArrayPool<object?>.Shared.Rent(mCount);
            mMaterials = ArrayPool<int>.Shared.Rent(mCount);
            mRates = ArrayPool<float>.Shared.Rent(mCount);
            mPrevious = ArrayPool<int>.Shared.Rent(mCount);
            mNext = ArrayPool<int>.Shared.Rent(mCount);
            Array.Fill(mFirst, NONE, 0, MATERIALS);
            Array.Fill(mLast, NONE, 0, MATERIALS);
            for (var i = 0; i < mCount; i++)
            {
                var change = mChanges[i];
                mOwners[i] = (change as BuildingChange)?.Building;
                (mMaterials[i], mPrevious[i], mNext[i]) = (NONE, NONE, NONE);
                if (change.Category != ValueCategory.SettlementMaterial
                    || change.MaterialType is < 0 or >= MaterialType.Max)
                    continue;

                var material = mMaterials[i] = (int)change.MaterialType;
                mRates[i] = RateOf(change);
                if (mLast[material] == NONE)
                    mFirst[material] = i;
                else
                    (mPrevious[i], mNext[mLast[material]]) = (mLast[material], i);
                mLast[material] = i;
            }
            for (var material = 0; material < MATERIALS; material++)
                Sum(material);
        }

        private void TakeUnlessInStep()
        {
            if (!mIsTaken || mChanges.Count != mCount)
                Take();
        }

        private void SumAll()
        {
            mCount = mChanges.Count;
            mChanges.GetChanges(mNetChanges.AsSpan(0, MATERIALS), mDays, pConsiderShortage: false,
                pConsiderGroupShortage: false);
        }

        /// <summary>The full rate, as the walk of the changes takes it.</summary>
        private static float RateOf(Change pChange) =>
            pChange.GetChangeAmount(pConsiderShortage: false, pConsiderGroupShortage: false, pConsiderSubChanges: true);

        /// <summary>The material's net change, added up from zero in the order of its changes.</summary>
        private void Sum(int pMaterial)
        {
            var rate = 0f;
            for (var i = mFirst[pMaterial]; i != NONE; i = mNext[i])
                rate += mRates[i];
            mNetChanges[pMaterial] = Scale((MaterialType)pMaterial, rate);
        }

        /// <summary>Power changes by the hour, everything else by the day.</summary>
        private float Scale(MaterialType pMaterial, float pRate) =>
            pMaterial == MaterialType.Ess_Power ? pRate * mDays * GameTime.HOURS_PER_DAY : pRate * mDays;

        private void ReturnEntries()
        {
            if (mOwners.Length == 0)
                return;
            ArrayPool<object?>.Shared.Return(mOwners, clearArray: true);
            ArrayPool<int>.Shared.Return(mMaterials);
            ArrayPool<float>.Shared.Return(mRates);
            ArrayPool<int>.Shared.Return(mPrevious);
            ArrayPool<int>.Shared.Return(mNext);
            (mOwners, mMaterials, mRates, mPrevious, mNext) = ([], [], [], [], []);
        }
    }
}
