/*
 * Chooses the text key for states, phases, milestones, goals and options, from the value and the
 * kind of text asked for. The keys are mostly built from enum member names, so renaming a member
 * also means renaming its texts. Goals and milestones meet in GetMilestoneKey, which puts the
 * building's own key into a template when the milestone is about a first building.
 */
using static Tarq.Client.MLLKeyType;

namespace Tarq.Client;

// The text keys of states, phases, goals and options.
public partial class ViewLib
{
    public static string GetMLLKey(TechCategory pCategory, MLLKeyType pKeyType) =>
        pKeyType == MLLKeyType.Value ? "Techs.Count.Template" : NameOrDesc($"TechCat.{pCategory}", pKeyType);

    /// <summary>
    /// As a Value, Researched and NotResearched are shown through GetTextIcon; the other states use
    /// their name, so Aborted gives Techs.State.Aborted.Name. The two special arms must precede the
    /// general Value arm.
    /// </summary>
    public static string GetMLLKey(TechState pState, MLLKeyType pKeyType) => (pKeyType, pState) switch
    {
        (MLLKeyType.Value, TechState.Researched) => GetTextIcon("Ok", 0),
        (MLLKeyType.Value, TechState.NotResearched) => GetTextIcon("NotOk", 1),
        (MLLKeyType.Value, _) => $"Techs.State.{pState}.Name",
        _ => NameOrDesc($"Techs.State.{pState}", pKeyType, "Label"),
    };

    /// <summary>
    /// A completeness label exists only for the aborted states, and others throw.
    /// AbortedDismantling borrows the text of AbortedConstruction, and its arm precedes the range
    /// so that it wins wherever the member stands in the enum. The range compares enum values, so
    /// reordering BuildingState changes which states have a label.
    /// </summary>
    public static string GetMLLKey(BuildingState pState, MLLKeyType pKeyType) => (pKeyType, pState) switch
    {
        (not CompletenessLabel, _) => NameOnly($"Buildings.State.{pState}", pKeyType),
        (_, BuildingState.AbortedDismantling) => "Buildings.Completeness.AbortedConstruction",
        (_, >= BuildingState.AbortedConstruction and <= BuildingState.AbortedRepair) =>
            $"Buildings.Completeness.{pState}",
        _ => throw Unsupported(pState, "Buildings.State"),
    };

    public static string GetMLLKey(ShipmentState pState, MLLKeyType pKeyType) =>
        NameOrDesc($"Shipments.State.{pState}", pKeyType);

    public static string GetMLLKey(SettlementPhase pPhase, MLLKeyType pKeyType) =>
        NameOrDesc($"Phase.{pPhase}", pKeyType);

    public static string GetMLLKey(ReportPhase pPhase, MLLKeyType pKeyType) =>
        NameOnly($"Report.{pPhase}.Name", pKeyType);

    /// <summary>
    /// The description wraps the phase's name in a template. The inner call asks for Name and so
    /// takes the other branch, which ends the recursion after one step.
    /// </summary>
    public static string GetMLLKey(AnalysisPhase pPhase, MLLKeyType pKeyType) => pKeyType == Description
        ? Composite("AnalysisPhase.Template", GetMLLKey(pPhase, Name))
        : NameOnly($"AnalysisPhase.{pPhase}.Name", pKeyType);

    public static string GetMLLKey(Milestone pMilestone, MLLKeyType pKeyType) =>
        NameOnly(GetMilestoneKey(pMilestone, pKeyType), pKeyType);

    /// <summary>
    /// Calls GetMilestoneKey directly, without the outer NameOnly of the Milestone overload. A goal
    /// that is neither milestone nor tech must have a Property.
    /// </summary>
    public static string GetMLLKey(PhaseGoal pGoal, MLLKeyType pKeyType) => pGoal switch
    {
        { Milestone: { } milestone } => GetMilestoneKey(milestone, pKeyType),
        { IsTech: true } => Composite("PhaseGoals.TechResearched.Template", GetTechMLLKey(pGoal.TechId, pKeyType)),
        _ => GetMLLKey(pGoal.Property!.PropertyType, pKeyType),
    };

    public static string GetMLLKey(DistrictShape pOption, MLLKeyType pKeyType) => GridOption(pOption, pKeyType);

    public static string GetMLLKey(DistrictMix pOption, MLLKeyType pKeyType) => GridOption(pOption, pKeyType);

    public static string GetMLLKey(DistrictPadding pOption, MLLKeyType pKeyType) => GridOption(pOption, pKeyType);

    public static string GetMLLKey(BuildingPadding pOption, MLLKeyType pKeyType) => GridOption(pOption, pKeyType);

    public static string GetMLLKey(ViewOnStart pOption) => $"Dialog.Settings.Gui.ViewOnStart.{pOption}";

    private static string GetMilestoneKey(Milestone pMilestone, MLLKeyType pKeyType) =>
        pMilestone.IsFirstBuildingTypeCompletedMilestone()
            ? Composite("PhaseGoals.BuildingConstructed.Template",
                GetBuildingMLLKey(pMilestone.GetBuildingTechName()!, pKeyType))
            : NameOnly($"Milestone.{pMilestone.Id}.Name", pKeyType);

    /// <summary>
    /// The enum's type name is part of the key: an option X of DistrictMix gives
    /// Dialog.Grid.DistrictMix.X.Name. Renaming the type or the member therefore changes the key.
    /// </summary>
    private static string GridOption<T>(T pOption, MLLKeyType pKeyType) where T : Enum =>
        NameOnly($"Dialog.Grid.{typeof(T).Name}.{pOption}.Name", pKeyType);
}
