/*
 * Wraps a milestone's id, the one value that is saved and enters the checksum. For the first
 * completion of a building type, the id is built from the building's number and later parsed back
 * into its tech name through GameDefs.
 */
using System.Globalization;

namespace Tarq.Shared;

/// <summary>Something that a colony has reached once and keeps for good.</summary>
public partial class Milestone
{
    public Milestone()
    {
    }

    public Milestone(string pId) => Id = pId;

    [XmlAttribute]
    public string Id { get; set; } = "";

    public static string GetFirstBuildingTypeCompletedTemplate() => FIRST + "{0}" + COMPLETED;

    /// <summary>
    /// The invariant culture keeps the id identical on every machine, as saved ids are compared
    /// character by character.
    /// </summary>
    public static string GetFirstBuildingTypeCompletedMilestoneId(int pBuildingId) =>
        string.Format(CultureInfo.InvariantCulture, GetFirstBuildingTypeCompletedTemplate(), pBuildingId);

    public static string GetFirstBuildingTypeCompletedMilestoneId(string pBuildingTechName) =>
        GetFirstBuildingTypeCompletedMilestoneId(GameDefs.BuildingDefs.GetBuildingId(pBuildingTechName));

    /// <summary>
    /// Checks the two ends only. "FstCpl" passes too, but GetBuildingTechName then finds no number
    /// between them and returns null.
    /// </summary>
    public bool IsFirstBuildingTypeCompletedMilestone() =>
        Id.StartsWith(FIRST, StringComparison.Ordinal) && Id.EndsWith(COMPLETED, StringComparison.Ordinal);

    /// <summary>The building whose first completion this milestone marks; none for any other milestone.</summary>
    public string? GetBuildingTechName() =>
        IsFirstBuildingTypeCompletedMilestone() && int.TryParse(Id[FIRST.Length..^COMPLETED.Length], out var buildingId)
            ? GameDefs.BuildingDefs.GetBuildingTechName(buildingId)
            : null;

    public long CalcChecksum() => SaveHash.Of(Id);

    public override string ToString() => $"[Milestone '{Id}']";
}
