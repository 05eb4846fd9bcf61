/*
 * Lists exploration results that still wait for the player: unsent data first, then three kinds of
 * soil sample. An amount of zero adds no gauge, so there may be none at all. A click leads to the
 * place where the find is dealt with, the TQO entry for data and the material's own entry for a
 * sample.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// What the explorations found: data not yet sent to the agency, and soil samples waiting for analysis.
/// </summary>
public sealed class DashboardFindingsPanel : DashboardSubPanel
{
    public override void InitController(Settlement pSettlement)
    {
        Settlement = pSettlement;
        _TitleMLL.Key = "Dialog.Dashboard.Findings.Title";
    }

    public override void AddGauges()
    {
        var unsent = Settlement.Explorations.UnsentData;
        if (unsent > 0)
            AddGauge(ViewLib.IconPath("ExplorationData"), "Dialog.Dashboard.Findings.UnsentData",
                "SettlementProperty.UnsentData.ValueTemplate", unsent, null, TendencyType.None, Severity.None,
                () => Pane?.SelectTQOEntry());
        AddSampleGauge(MaterialType.Spl_Unusual);
        AddSampleGauge(MaterialType.Spl_Fascinating);
        AddSampleGauge(MaterialType.Spl_Sensational);
    }

    public void AddSampleGauge(MaterialType pMaterialType)
    {
        var amount = Settlement.MaterialStacks.GetTotalMaterialAmount(pMaterialType);
        if (amount <= 0)
            return;

        // The label key ends in the name of the material type, so a further sample type needs a
        // text under its own key. The value template follows from the material's storage type.
        AddGauge(ViewLib.GetIconPath(pMaterialType), $"Dialog.Dashboard.Findings.{EnumName.Of(pMaterialType)}",
            ViewLib.GetMLLKey(TypeLib.GetStorageType(pMaterialType), MLLKeyType.StorageValue), amount, null,
            TendencyType.None, Severity.None, () => Pane?.SelectMaterialStackEntry(pMaterialType));
    }
}
