/*
 * Holds the analyses of one settlement and hands out their numbers. InitData links the list to its
 * settlement and each analysis to the list, which must happen before Settlement is read. The
 * running ones come from mRunning, which an analysis tells to forget when its phase becomes
 * Running.
 */
namespace Tarq.Shared;

/// <summary>A settlement's analyses, newest first.</summary>
public class Analyses : List<Analysis>
{
    private readonly RunningActivities<Analysis> mRunning = new(analysis => analysis.Phase == AnalysisPhase.Running);

    public Settlement Settlement
    {
        get => field ?? throw BackReference.Unset<Settlement>(this);
        set;
    }

    public void InitData(Settlement pSettlement)
    {
        Settlement = pSettlement;
        ForEach(analysis => analysis.InitData(this));
    }

    /// <summary>
    /// Gives null both when the id yields no number for an analysis and when no entry has that
    /// number.
    /// </summary>
    public Analysis? GetAnalysis(IdDef? pId) =>
        ActivityIds.GetNumber(pId, IdCategory.Analysis) is { } number ? GetAnalysis(number) : null;

    public Analysis? GetAnalysis(int pNumber) => Find(analysis => analysis.Number == pNumber);

    /// <summary>
    /// With three entries the next number is 4, which is unique only while entries stay in the
    /// list.
    /// </summary>
    public int GetNextAnalysisNumber() => Count + 1;

    /// <summary>Undefined stands for any grade or phase.</summary>
    public int GetAnalysisCount(MaterialType pSampleType, AnalysisPhase pPhase) => this.Count(analysis =>
        (pSampleType == MaterialType.Undefined || analysis.SampleType == pSampleType)
        && (pPhase == AnalysisPhase.Undefined || analysis.Phase == pPhase));

    public bool HasAnalyses() => Count > 0;

    public void AddAnalysis(Analysis pAnalysis)
    {
        // The number depends on Count, so it is taken before the insert.
        pAnalysis.Number = GetNextAnalysisNumber();
        pAnalysis.InitData(this);
        Insert(0, pAnalysis);
    }

    /// <summary>The running ones, newest first.</summary>
    public List<Analysis> GetRunningAnalyses() => mRunning.Of(this);

    /// <summary>The running ones without a copy, for a walk that starts or ends none of them.</summary>
    public IReadOnlyList<Analysis> PeekRunningAnalyses() => mRunning.Peek(this);

    internal void ForgetRunning() => mRunning.Forget();

    public long CalcChecksum() => SaveHash.Sum(this, analysis => analysis.CalcChecksum());
}
