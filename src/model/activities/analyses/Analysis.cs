/*
 * Keeps the saved state of one analysis: its grade, its samples, the days left, its phase and the
 * ids of what it found. The definition comes from GameDefs by grade, and the settlement is reached
 * through the owning list, so InitData must have run before GetSettlement is called. Phase and
 * grade are saved through byte properties that write to the enum ones.
 */
namespace Tarq.Shared;

/// <summary>A batch of soil samples of one grade, and the boni found in it.</summary>
public class Analysis : IActionObject
{
    /// <summary>
    /// Filled on the first read of Def and kept, so a later change of SampleType does not change
    /// the definition in use.
    /// </summary>
    private AnalyzeActionDef? mDef;

    private Analyses? mAnalyses;

    public Analysis()
    {
    }

    public Analysis(MaterialType pSampleType, float pAmount)
    {
        SampleType = pSampleType;
        SampleAmount = pAmount;
        SamplesLeft = pAmount;
        // GetTotalDays reads SampleAmount and, through Def, SampleType, so both are set first. Ten
        // samples at 0.5 days each give 5 days.
        RemainingDays = GetTotalDays();
    }

    [XmlAttribute("Nmb")]
    public int Number { get; set; }

    [XmlAttribute("Ph")]
    public byte PhaseByte
    {
        get => (byte)Phase;
        set => Phase = (AnalysisPhase)value;
    }

    [XmlAttribute("Ty")]
    public byte SampleTypeByte
    {
        get => (byte)SampleType;
        set => SampleType = (MaterialType)value;
    }

    [XmlAttribute("A")]
    public float SampleAmount { get; set; }

    /// <summary>Counts down continuously.</summary>
    [XmlAttribute("Lft")]
    public float SamplesLeft { get; set; }

    [XmlAttribute("Dy")]
    public float RemainingDays { get; set; }

    /// <summary>The ids of the boni, once for each find.</summary>
    [XmlArray("FndBns"), XmlArrayItem("FndBn")]
    public List<int> FoundBoni { get; set; } = [];

    /// <summary>An analysis that starts or resumes is news to the running ones of its list.</summary>
    [XmlIgnore]
    public AnalysisPhase Phase
    {
        get;
        set
        {
            field = value;
            // The list is not linked yet while a saved phase is loaded, hence the null check.
            // Leaving Running sends no notice.
            if (value == AnalysisPhase.Running)
                mAnalyses?.ForgetRunning();
        }
    }

    [XmlIgnore]
    public MaterialType SampleType { get; set; }

    /// <summary>Cleared by whoever has redrawn the found boni.</summary>
    [XmlIgnore]
    public bool FindingsHaveChanged { get; set; }

    [XmlIgnore]
    public Analyses Analyses
    {
        get => mAnalyses ?? throw BackReference.Unset<Analyses>(this);
        set => mAnalyses = value;
    }

    public AnalyzeActionDef Def => mDef ??= GameDefs.AnalysisDefs.GetRequiredActionDef(SampleType);

    public void InitData(Analyses pAnalyses)
    {
        Analyses = pAnalyses;
        // Makes a freshly linked analysis count as changed, so its boni get drawn at least once.
        FindingsHaveChanged = true;
    }

    public float GetTotalDays() => SampleAmount * Def.DaysPerSample;

    public float GetRemainingDays() => RemainingDays;

    public void AddBonus(int pBonusId)
    {
        FoundBoni.Add(pBonusId);
        FindingsHaveChanged = true;
    }

    public int GetCrewFactor() => 1;

    public Settlement GetSettlement() => Analyses.Settlement;

    /// <summary>
    /// Ids are widened to long because Sum over int throws on overflow. The order of the finds does
    /// not affect the result.
    /// </summary>
    public long CalcChecksum() => FoundBoni.Sum(id => (long)id) + Number + PhaseByte + SampleTypeByte
        + SaveHash.Of(SampleAmount) + SaveHash.Of(SamplesLeft) + SaveHash.Of(RemainingDays);

    public override string ToString() => $"{nameof(Analysis)}: #{Number}, phase={Phase}, "
        + $"samples={SampleAmount}x {SampleType} ({SamplesLeft} left), days={RemainingDays}";
}
