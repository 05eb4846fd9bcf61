namespace Tarq.Shared;

/// <summary>A set of settlement ids, in the order in which they came.</summary>
public class TarqLocationIds : List<int>
{
    /// <summary>True says that the id is in the set now, whether or not it was before.</summary>
    public bool AddId(int pId)
    {
        if (!Contains(pId))
            Add(pId);
        return true;
    }

    public void AddIds(IEnumerable<int> pIds)
    {
        foreach (var id in pIds)
            AddId(id);
    }
}
