namespace Lib.Utils;

/// <summary>A dictionary that drops its oldest key when it outgrows its size. Only <see cref="Add"/> counts.</summary>
public class SizedDictionary<TKey, TValue>(int pMaxSize) : Dictionary<TKey, TValue> where TKey : notnull
{
    private readonly List<TKey> mKeysOldestFirst = [];

    public new void Add(TKey pKey, TValue pValue)
    {
        base.Add(pKey, pValue);
        mKeysOldestFirst.Add(pKey);
        if (mKeysOldestFirst.Count > pMaxSize)
            Remove(mKeysOldestFirst[0]);
    }

    public new bool Remove(TKey pKey)
    {
        ArgumentNullException.ThrowIfNull(pKey);
        return mKeysOldestFirst.RemoveAll(key => Comparer.Equals(key, pKey)) > 0 && base.Remove(pKey);
    }

    public new void Clear()
    {
        base.Clear();
        mKeysOldestFirst.Clear();
    }
}
