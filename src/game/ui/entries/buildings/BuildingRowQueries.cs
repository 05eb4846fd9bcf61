namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// The answers that every row of the building list needs and that depend on the building type alone, asked of the
/// model once per type and refresh. Nothing in the model changes while the rows refresh, so a row reads the same
/// answer that it would have asked for itself.
/// </summary>
public sealed class BuildingRowQueries(Settlement pSettlement)
{
    private Dictionary<string, Enhancements>? mNonStarted;
    private readonly Dictionary<string, bool> mConstructable = [];
    private readonly Dictionary<string, int> mStartableEnhancements = [];

    /// <summary>The researched enhancements of the type that have not started, as the settlement lists them.</summary>
    public Enhancements GetNonStartedEnhancements(string pBuildingTN) =>
        (mNonStarted ??= pSettlement.Enhancements.GetNonStartedEnhancementsByType())
        .GetValueOrDefault(pBuildingTN) ?? new Enhancements { Settlement = pSettlement };

    public bool CanConstruct(string pBuildingTN)
    {
        if (!mConstructable.TryGetValue(pBuildingTN, out var can))
            mConstructable[pBuildingTN] = can = ConstructAction.CanStart(pBuildingTN, pSettlement);
        return can;
    }

    /// <summary>How many of the type's non-started enhancements could start now, on no group in particular.</summary>
    public int GetStartableEnhancementCount(string pBuildingTN)
    {
        if (!mStartableEnhancements.TryGetValue(pBuildingTN, out var count))
            mStartableEnhancements[pBuildingTN] = count =
                GetNonStartedEnhancements(pBuildingTN).GetStartableEnhancementCount();
        return count;
    }
}
