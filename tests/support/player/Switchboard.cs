namespace Tarq.Shared.Testing;

/// <summary>
/// Switches off the producers whose every product is piling up in a full store, and on again once the store empties,
/// as the buildings screen does: the group changes state, and the operators are assigned anew.
/// </summary>
internal sealed class Switchboard(Settlement pColony, Builder pBuilder)
{
    private const float FULL = 0.97f;
    private const float ROOM_AGAIN = 0.8f;

    /// <summary>Days of a building's output in stock that make it worth switching off.</summary>
    private const float PLENTY = 60;

    private Buildings Buildings => pColony.Buildings;

    public void Visit()
    {
        if (!pColony.ResearchedTechs.HasResearched("Deactivate"))
            return;

        foreach (var group in Buildings.Where(group => group.State == BuildingState.Closed
            && IsNeededAgain(group)).ToList())
            SwitchOn(group);
        foreach (var group in Buildings.Where(group => group.State == BuildingState.On && IsIdling(group)).ToList())
            Switch(group, BuildingState.Closed, group.Amount, Milestone.FIRST_DEACTIVATE);
    }

    private void SwitchOn(Building pGroup)
    {
        var staffed = pColony.LastAssignments.GetAvailableCrewFactor(pGroup.GetOpsCrewsForOneBuilding());
        if (staffed > 0)
            Switch(pGroup, BuildingState.On, Math.Min(staffed, pGroup.Amount), Milestone.FIRST_REACTIVATE);
    }

    private void Switch(Building pGroup, BuildingState pState, int pCount, string pMilestone)
    {
        var techName = pGroup.TechName;
        pGroup.ChangeStatePartially(pState, pCount, pCloneIsNewState: true);
        pColony.LastAssignments.AlignBuildingOperationsAssignments(techName);
        pColony.LastAssignments.RemoveIdleAssignments();
        pColony.LastAssignments.FillWithIdleAssignments();
        pColony.Milestones.AddMilestone(pMilestone);
    }

    /// <summary>
    /// Life support always runs, and so does whatever takes up the colony's own waste, which would pile up instead,
    /// and whatever makes a material that the next building waits for.
    /// A building that draws on the full store itself makes room there.
    /// </summary>
    private bool IsIdling(Building pGroup)
    {
        var products = GetProducts(pGroup).ToList();
        return pGroup.IsSwitchable()
            && products.Count > 0
            && !products.Exists(TypeLib.IsEssential)
            && !TypeLib.Materials.Any(material => pGroup.GetTotalProduction(material) < 0 && IsWaste(material))
            && !products.Exists(pBuilder.IsSavingUpFor)
            && products.TrueForAll(material => GetFill(material) >= FULL && GetStockDays(pGroup, material) >= PLENTY)
            && products.TrueForAll(material => GetNetInflow(pGroup, TypeLib.GetStorageType(material)) > 0);
    }

    private bool IsNeededAgain(Building pGroup) => GetProducts(pGroup).Any(material =>
        pBuilder.IsSavingUpFor(material) || GetFill(material) < ROOM_AGAIN
            || GetStockDays(pGroup, material) < PLENTY / 2);

    /// <summary>How long the stock of a product would last if its makers made it.</summary>
    private float GetStockDays(Building pGroup, MaterialType pProduct) =>
        pColony.MaterialStacks.GetTotalMaterialAmount(pProduct) / (pGroup.GetTotalProduction(pProduct) * pGroup.Amount);

    private static float GetNetInflow(Building pGroup, StorageType pStorage) => TypeLib.Materials
        .Where(material => TypeLib.GetStorageType(material) == pStorage)
        .Sum(pGroup.GetTotalProduction);

    private static IEnumerable<MaterialType> GetProducts(Building pGroup) =>
        TypeLib.Materials.Where(material => pGroup.GetTotalProduction(material) > 0);

    private static bool IsWaste(MaterialType pMaterial) =>
        GameDefs.SettlerDef.ChangeDefs.Exists(change => change.MaterialType == pMaterial && change.ChangeAmount > 0);

    private float GetFill(MaterialType pMaterial)
    {
        var storage = TypeLib.GetStorageType(pMaterial);
        var capacity = pColony.GetStorageCapacity(storage);
        return capacity > 0 ? pColony.MaterialStacks.GetTotalMaterialAmount(storage) / capacity : 1;
    }
}
