namespace Tarq.Shared;

// The entries by what they stand for, so that merging does not search the whole list for every entry added.
public partial class Assignments
{
    private readonly Dictionary<EntryKey, Assignment> mEntryIndex = new(EntryKey.Comparer);

    /// <summary>The list's own count of its changes when the index was last in step; none yet at first.</summary>
    private int mIndexedVersion = -1;

    /// <summary>Whether the list held more entries of one key when the index was made, which it leaves out.</summary>
    private bool mHasShadowedEntries;

    /// <summary>
    /// The first entry for each key, as a walk of the list would find it. The list is changed in many ways that it
    /// does not tell of (adding, removing, clearing, replacing, by queries and by callers), but each of them counts as
    /// a change of the list; whenever the list has changed since the index was made, the index is made anew. The keys
    /// of entries cannot change once made.
    /// </summary>
    private Dictionary<EntryKey, Assignment> GetEntryIndex()
    {
        var version = ListChanges<Assignment>.Of(this);
        if (version == mIndexedVersion)
            return mEntryIndex;

        mEntryIndex.Clear();
        mHasShadowedEntries = false;
        foreach (var entry in this)
            mHasShadowedEntries |= !mEntryIndex.TryAdd(EntryKey.Of(entry), entry);
        mIndexedVersion = version;
        return mEntryIndex;
    }

    private bool IsIndexInStep() => ListChanges<Assignment>.Of(this) == mIndexedVersion;

    /// <summary>
    /// Keeps an index that was in step before the list's own methods removed the entry in step after. An entry that
    /// shadowed another of its key leaves it to be found by a new index.
    /// </summary>
    private void KeepIndexInStep(Assignment pRemoved, bool pWasInStep)
    {
        if (!pWasInStep || mHasShadowedEntries)
            return;

        var key = EntryKey.Of(pRemoved);
        if (mEntryIndex.TryGetValue(key, out var indexed) && indexed == pRemoved)
            mEntryIndex.Remove(key);
        mIndexedVersion = ListChanges<Assignment>.Of(this);
    }

    private readonly record struct EntryKey(
        SettlerType SettlerType, AssignmentType Type, ActionType ActionType, IdDef? AssignmentObject)
    {
        /// <summary>Equal as the entries' own fields are; hashed without reading the object's names whole.</summary>
        public static readonly IEqualityComparer<EntryKey> Comparer = new QuickComparer();

        public static EntryKey Of(Assignment pEntry) =>
            new(pEntry.SettlerType, pEntry.Type, pEntry.ActionType, pEntry.AssignmentObject);

        private sealed class QuickComparer : IEqualityComparer<EntryKey>
        {
            public bool Equals(EntryKey pOne, EntryKey pOther) => pOne == pOther;

            public int GetHashCode(EntryKey pKey)
            {
                // The small fields share one number, and all go into one combination.
                var target = pKey.AssignmentObject;
                var kinds = (byte)pKey.SettlerType | ((int)pKey.Type << 8) | ((int)pKey.ActionType << 16)
                    | ((target is null ? 0xFF : (int)target.Category) << 24);
                return HashCode.Combine(kinds, Sketch(target?.Id), Sketch(target?.Id2));
            }

            /// <summary>The length and the first and last letters of a name, which tell most names apart.</summary>
            private static long Sketch(string? pName) => pName is [var first, .., var last]
                ? (uint)pName.Length | ((long)first << 32) | ((long)last << 48)
                : pName?.Length ?? -1;
        }
    }
}
