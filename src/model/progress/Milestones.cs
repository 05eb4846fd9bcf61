namespace Tarq.Shared;

/// <summary>The milestones of a colony, in the order in which it reached them.</summary>
public class Milestones : List<Milestone>
{
    // The tutorial asks for a dozen milestones in every frame, of a list that grows to hundreds. Milestones join
    // the list and never leave it nor change their ids, so the sets below take in the milestones added since they
    // were last asked; a list that became shorter, or was cleared, is taken in anew.
    private readonly HashSet<string> mIds = new(StringComparer.Ordinal);
    private readonly HashSet<string> mConstructedTypes = new(StringComparer.Ordinal);
    private int mIndexedCount;
    private int mTypesIndexedCount;

    public bool HasReached(string pId) => Indexed().Contains(pId);

    /// <summary>True when the milestone is new.</summary>
    public bool AddMilestone(string pId)
    {
        if (HasReached(pId))
            return false;

        Add(new Milestone(pId));
        return true;
    }

    /// <summary>Stays true after the building is dismantled.</summary>
    public bool WasBuildingConstructed(string pBuildingTechName)
    {
        // Read apart from the ids: the building's name comes from the definitions, which a loaded list may precede.
        if (Count < mTypesIndexedCount)
            ForgetIndex();
        for (; mTypesIndexedCount < Count; mTypesIndexedCount++)
        {
            if (this[mTypesIndexedCount].GetBuildingTechName() is { } type)
                mConstructedTypes.Add(type);
        }

        return mConstructedTypes.Contains(pBuildingTechName);
    }

    public new void Clear()
    {
        base.Clear();
        ForgetIndex();
    }

    public long CalcChecksum() => SaveHash.Sum(this, milestone => milestone.CalcChecksum());

    private HashSet<string> Indexed()
    {
        if (Count < mIndexedCount)
            ForgetIndex();
        for (; mIndexedCount < Count; mIndexedCount++)
            mIds.Add(this[mIndexedCount].Id);

        return mIds;
    }

    private void ForgetIndex()
    {
        mIds.Clear();
        mConstructedTypes.Clear();
        (mIndexedCount, mTypesIndexedCount) = (0, 0);
    }
}
