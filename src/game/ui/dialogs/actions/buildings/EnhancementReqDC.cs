/*
 * Supplies CrewFactorReqDC with the figures of one enhancement, while the base class handles
 * layout, slider and limits. Data must hold an Enhancement before the other properties are read,
 * because they dereference it.
 */
namespace Tarq.Client.ViewController.DetailsController;

/// <summary>
/// What enhancing every building of a type takes. The crew factor is the enhancement's own: a cancelled dialog leaves
/// the factor last chosen on it.
/// </summary>
public sealed class EnhancementReqDC : CrewFactorReqDC
{
    public Enhancement? Enhancement
    {
        get => Data as Enhancement;
        set => Data = value;
    }

    public override int CrewFactor
    {
        get => Enhancement!.CrewFactor;
        set => Enhancement!.CrewFactor = value;
    }

    public Stack _CrewRoot => _CrewsRoot;

    protected override Settlement Settlement => Enhancement!.Enhancements.Settlement;

    protected override float ManagerFactor => GameDefs.ActionDefs.EnhancementManagerFactor;

    public static EnhancementReqDC Create() => Create(new EnhancementReqDC(), "Buildings.Enhance.Duration.Label");

    /// <summary>
    /// This count also caps the crew factor: with two such buildings, the slider ends at 2 at most.
    /// </summary>
    protected override int GetBuildingCount() => Settlement.Buildings.GetBuildingCountWithoutEnhancement(Enhancement!);

    protected override float GetDays() => Enhancement!.GetEnhancementDaysRemainingTotal();

    /// <summary>
    /// Another factor than the current one is tried on a temporary Enhancement, so GetCrewFactorMax
    /// can ask for 1 while 3 is chosen without changing the real object's factor.
    /// </summary>
    protected override SettlerGroups GetCrews(int pCrewFactor) => pCrewFactor == CrewFactor
        ? Enhancement!.GetTotalEnhancementCrews()
        : new Enhancement(Enhancement!.Id, Enhancement.Enhancements) { CrewFactor = pCrewFactor }
            .GetTotalEnhancementCrews();

    protected override MaterialStacks GetMaterials(int pBuildingCount) =>
        Enhancement!.GetConstructionMaterials(pBuildingCount);
}
