/*
 * Runs one analysis of soil samples, from taking the material out of stock to granting the bonuses
 * found. StartAction and ResumeAction set the phase and hand a new action to the base class, whose
 * Process then drives the overrides here. The days and samples left are kept in the Analysis, so
 * an action rebuilt from it carries on where the last one stopped. Neither method repeats the
 * checks of CanStart or CanResume, which are up to the caller.
 */
namespace Tarq.Shared;

/// <summary>Works through a batch of soil samples; each of them may reveal a lasting bonus.</summary>
public class AnalyzeAction(IActionObject pAnalysis) : Action(pAnalysis)
{
    public Analysis Analysis { get; } = ObjectOf<Analysis>(pAnalysis);

    private int AnalysisNumber { get; } = ObjectOf<Analysis>(pAnalysis).Number;

    /// <summary>The samples that the count-down has gone past, however far it overshoots the last one.</summary>
    private int FinishedSamples
    {
        get
        {
            var samples = (int)Analysis.SampleAmount;
            // With 5 samples, 4.0 left still gives 5 - 1 - 4 = 0 finished, and 3.9 left gives 1.
            // An overshoot to -2.3 would give 7, which the clamp cuts to 5; an untouched batch
            // would give -1 and is raised to 0.
            return Math.Clamp(samples - 1 - (int)MathF.Floor(Analysis.SamplesLeft), 0, samples);
        }
    }

    public static SettlerGroups GetPrimaryActionCrews(MaterialType pSampleType) =>
        GameDefs.AnalysisDefs.GetRequiredActionDef(pSampleType).RequiredCrews;

    public static bool CanStart(MaterialType pSampleType, float pAmount, Settlement pSettlement) =>
        pSettlement.MaterialStacks.GetTotalMaterialAmount(pSampleType) >= pAmount
        && pSettlement.LastAssignments.HasAvailableCrews(GetPrimaryActionCrews(pSampleType));

    public static void StartAction(MaterialType pSampleType, float pAmount, Settlement pSettlement)
    {
        var analysis = new Analysis(pSampleType, pAmount) { Phase = AnalysisPhase.Running };
        // The analysis is created without a settlement, but the action's constructor asks it for
        // one, so it must be added before the action is made.
        pSettlement.Analyses.AddAnalysis(analysis);
        pSettlement.MaterialStacks.AddMaterial(pSampleType, -pAmount, pRemoveStackThreshold: 1, out _);
        new AnalyzeAction(analysis).Start(pCrewFactor: 1);
        pSettlement.Milestones.AddMilestone(Milestone.FIRST_ANALYSIS_STARTED);
    }

    public static bool CanResume(Analysis pAnalysis) =>
        pAnalysis.Phase == AnalysisPhase.Aborted && new AnalyzeAction(pAnalysis).HasAvailableCrews();

    public static void ResumeAction(Analysis pAnalysis)
    {
        pAnalysis.Phase = AnalysisPhase.Running;
        new AnalyzeAction(pAnalysis).Resume(pCrewFactor: 1);
    }

    public override ActionType GetActionType() => TypeLib.GetActionType(Analysis.SampleType);

    public override IdDef GetActionObject() => ActivityIds.Create(IdCategory.Analysis, AnalysisNumber);

    public override ActionCrews GetActionCrews() => AsSingleCrew();

    protected override SettlerGroups GetSingleCrew() => Analysis.Def.RequiredCrews;

    public override float GetDaysLeftTotal() => Analysis.Def.DaysPerSample * Analysis.SamplesLeft;

    public override void Pause(bool pIsProcessingCaused)
    {
        // Set before the base call, so that listeners to ActionWasAborted already see the new
        // phase. CanResume accepts no other.
        Analysis.Phase = AnalysisPhase.Aborted;
        base.Pause(pIsProcessingCaused);
    }

    protected override void SetNextObject() =>
        ActionObject = Analysis.Phase == AnalysisPhase.Completed ? null : Analysis;

    protected override void SetOldProgress() =>
        Progress = (Analysis.GetTotalDays() - Analysis.RemainingDays) / Analysis.GetTotalDays();

    protected override void DetermineProgress(float pDays)
    {
        // Has to be read before SamplesLeft falls, because the loop makes one draw for each sample
        // passed in between. Going from 4.2 to 1.9 left in a batch of 5 moves the count from 0 to
        // 3, hence three draws.
        var finishedBefore = FinishedSamples;
        Progress += pDays / Analysis.GetTotalDays();
        Analysis.RemainingDays -= pDays;
        Analysis.SamplesLeft -= pDays / Analysis.Def.DaysPerSample;

        for (var sample = finishedBefore; sample < FinishedSamples; sample++)
        {
            if (Analysis.Def.HadSuccess())
                GrantBonus(Analysis.Def.GetAnalysisBonus().Id);
        }
    }

    protected override void CompleteObject()
    {
        // The phase makes SetNextObject return null, which ends the action. The counters are
        // zeroed because the last pass may have taken them below zero.
        Analysis.Phase = AnalysisPhase.Completed;
        Analysis.SamplesLeft = 0;
        Analysis.RemainingDays = 0;
    }

    private void GrantBonus(string? pTechName)
    {
        // Looked up first, so that an unknown bonus throws before anything is recorded or applied.
        var bonus = GameDefs.AnalysisDefs.GetDef(pTechName)
            ?? throw new KeyNotFoundException($"No definition for analysis bonus '{pTechName}'");

        Analysis.AddBonus(bonus.Id);
        Settlement.AnalysisBoni.ApplyAnalysisSettlementBonus(bonus.Id);
        Settlement.Milestones.AddMilestone(Milestone.FIRST_BONUS_FOUND);
        Settlement.ActionHasReported?.Invoke(this);
    }
}
