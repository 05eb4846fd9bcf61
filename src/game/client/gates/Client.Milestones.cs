namespace Tarq.Client;

// Settings that act on the scene at once, and the milestones that keep the hint marker current.
public sealed partial class Client
{
    public void ActivateSetting(string? pSettingType, bool pSettingValue)
    {
        switch (pSettingType)
        {
            case nameof(Settings.ShowElevationMap):
                TarqVC?.ShowGlobeHeightMap(pSettingValue);
                break;
            case nameof(Settings.Sound):
                Audio.IsPaused = !pSettingValue;
                break;
            default:
                Logger.Error("Setting type '{0}' not supported!", pSettingType);
                break;
        }
    }

    public bool SetMilestoneAndUpdateHintMarker(string pNewMilestone, string? pPreconditionMilestone1 = null) =>
        SetMilestoneAndUpdateHintMarker(pNewMilestone, pPreconditionMilestone1, null);

    /// <summary>
    /// False when a precondition is missing or the milestone was there already. The settlement is not saved.
    /// </summary>
    public bool SetMilestoneAndUpdateHintMarker(
        string pNewMilestone, string? pPreconditionMilestone1, string? pPreconditionMilestone2)
    {
        if (Settlement is not { } settlement || !HasReachedIfGiven(pPreconditionMilestone1)
            || !HasReachedIfGiven(pPreconditionMilestone2) || !settlement.Milestones.AddMilestone(pNewMilestone))
            return false;

        UpdateHintMarker();
        return true;

        bool HasReachedIfGiven(string? pMilestone) =>
            string.IsNullOrEmpty(pMilestone) || settlement.Milestones.HasReached(pMilestone);
    }

    private void UpdateHintMarker() => LocationPane?.SetNewHintMarker(Hints.HasNewHint(Settlement));
}
