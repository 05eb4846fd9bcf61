namespace Tarq.Shared;

/// <summary>The milestones of a colony, in the order in which it reached them.</summary>
public class Milestones : List<Milestone>
{
    public bool HasReached(string pId) => Exists(milestone => milestone.Id == pId);

    /// <summary>True when the milestone is new.</summary>
    public bool AddMilestone(string pId)
    {
        if (HasReached(pId))
            return false;

        Add(new Milestone(pId));
        return true;
    }

    /// <summary>Stays true after the building is dismantled.</summary>
    public bool WasBuildingConstructed(string pBuildingTechName) =>
        Exists(milestone => milestone.GetBuildingTechName() == pBuildingTechName);

    public long CalcChecksum() => SaveHash.Sum(this, milestone => milestone.CalcChecksum());
}
