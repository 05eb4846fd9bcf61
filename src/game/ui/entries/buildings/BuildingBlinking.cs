namespace Tarq.Client.ViewController.EntryController;

/// <summary>When the buildings list and a group entry blink: living space or child care used up, or worse.</summary>
internal static class BuildingBlinking
{
    /// <summary>
    /// Stores the usages it computes on the entry; a group entry counts only when it provides the resource.
    /// </summary>
    public static bool Needs(IBuildingUsage pEntry, Settlement? pSettlement, Building? pGroup)
    {
        if (pSettlement is null)
            return false;

        if (pSettlement.SettlementPhase > SettlementPhase.Resource && (pGroup?.CanProvideLivingSpace(false) ?? true))
        {
            pEntry.LivingSpaceUsage = pSettlement.GetLivingSpaceUsage();
            if (Settlement.IsLivingSpaceUsageDamaging(pEntry.LivingSpaceUsage))
                return true;
        }

        if (!pSettlement.Population.IsBirthingActive() || !(pGroup?.CanProvideChildCare(false) ?? true))
            return false;

        pEntry.ChildCareUsage = pSettlement.GetChildCareUsage();
        return Settlement.IsChildCareUsageDamaging(pEntry.ChildCareUsage);
    }

    public static Color Color(float pLivingSpaceUsage, float pChildCareUsage) =>
        Settlement.IsLivingSpaceUsageCritical(pLivingSpaceUsage) || Settlement.IsChildCareUsageCritical(pChildCareUsage)
            ? ViewLib.Registered.TextColorCritical
            : ViewLib.Registered.TextColorWarning;
}

/// <summary>An entry that keeps the usages its blinking test computed last.</summary>
internal interface IBuildingUsage
{
    float LivingSpaceUsage { get; set; }

    float ChildCareUsage { get; set; }
}
