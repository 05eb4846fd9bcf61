/*
 * Adds a DashboardResourceEC line for each of four essential materials, and one for chemicals once
 * the settlement has applied fuel cells. AddGauges depends on the settlement stored by
 * InitController.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>The essential resources, and the fuel of the rovers once they run on it.</summary>
public sealed class DashboardResourcesPanel : DashboardSubPanel
{
    public override void InitController(Settlement pSettlement)
    {
        Settlement = pSettlement;
        _TitleMLL.Key = "Dialog.Dashboard.Resources.Title";
    }

    public override void AddGauges()
    {
        foreach (var type in new[] { MaterialType.Ess_Oxygen, MaterialType.Ess_Water, MaterialType.Ess_Power,
            MaterialType.Ess_Food })
            AddGauge(type);
        if (Settlement.HasAppliedFuelCells())
            AddGauge(MaterialType.Adv_Chemicals);
    }

    public void AddGauge(MaterialType pMaterialType)
    {
        var line = _Root.AddView(Library.DashboardResourceECTemplate());
        (line.Settlement, line.MaterialType) = (Settlement, pMaterialType);
        // The settlement and material are set first because InitController picks the icon by
        // material and UpdateController reads the settlement's stacks.
        line.InitController();
        line.UpdateController();
    }
}
