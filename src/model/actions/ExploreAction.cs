namespace Tarq.Shared;

/// <summary>Sends a crew away to gather data and findings. It cannot be called back.</summary>
public sealed class ExploreAction(IActionObject pExploration) : Action(pExploration)
{
    public ExplorationType Type { get; } = ObjectOf<Exploration>(pExploration).Type;

    public float DaysSinceLastProcessing { get; private set; }

    /// <summary>
    /// The colony's survey bonus for the data collected in this pass, read once by the pass for all expeditions; an
    /// action that was not handed it (NaN) reads it itself. Every pass makes an action for each expedition, so the
    /// value takes no room beyond what the action has anyway.
    /// </summary>
    internal float SurveyBonus { get; set; } = float.NaN;

    /// <summary>Names the expedition also once it is back, when the action no longer holds it.</summary>
    public int ExplorationNumber { get; } = ObjectOf<Exploration>(pExploration).Number;

    /// <summary>The expedition on its way; null once it is back.</summary>
    public Exploration? Exploration => ActionObject as Exploration;

    /// <summary>The expedition's own, which it looks up once: every pass makes its action anew.</summary>
    private ExplorationDef Def { get; } = ObjectOf<Exploration>(pExploration).Def;

    private Exploration Current => Exploration ?? throw new InvalidOperationException($"{this} is back already.");

    public static bool CanStart(ExplorationType pType, Settlement pSettlement) =>
        pSettlement.CanAfford(pSettlement.Explorations.GetRequiredStocks(pType))
        && pSettlement.LastAssignments.HasAvailableCrews(GameDefs.ExplorationDefs.GetRequiredDef(pType).RequiredCrews);

    public static void Start(ExplorationType pType, Settlement pSettlement)
    {
        pSettlement.Pay(pSettlement.Explorations.GetRequiredStocks(pType));
        new ExploreAction(pSettlement.Explorations.AddExploration(pType)).Start(pCrewFactor: 1);
        pSettlement.Milestones.AddMilestone(Milestone.FIRST_EXPLORATION_STARTED);
    }

    public override void Start(int pCrewFactor)
    {
        CountExplorers(pSign: +1);
        base.Start(pCrewFactor);
    }

    public override ActionType GetActionType() => Type switch
    {
        ExplorationType.Explore5d => ActionType.Explore5d,
        ExplorationType.Explore25d => ActionType.Explore25d,
        _ => ActionType.Explore125d,
    };

    public override IdDef GetActionObject() => ActivityIds.Create(IdCategory.Exploration, ExplorationNumber);

    public override ActionCrews GetActionCrews() => AsSingleCrew();

    protected override SettlerGroups GetSingleCrew() => Def.RequiredCrews;

    public override float GetDaysLeftTotal() => Exploration?.RemainingDays ?? 0;

    protected override void SetNextObject() =>
        ActionObject = Exploration is { Phase: ExplorationPhase.Completed } ? null : Exploration;

    protected override void SetOldProgress() => Progress = (Def.Days - Current.RemainingDays) / Def.Days;

    protected override void DetermineProgress(float pDays)
    {
        DaysSinceLastProcessing = pDays;
        Progress += pDays / Def.Days;
    }

    /// <summary>Data comes in all the time, findings whenever a whole day is over.</summary>
    protected override void ApplyProgress()
    {
        var wholeDaysLeft = MathF.Floor(Current.RemainingDays);
        Current.RemainingDays -= DaysSinceLastProcessing;
        CollectData();

        if (Current.RemainingDays < wholeDaysLeft && wholeDaysLeft < Def.Days)
            SearchForFindings();
    }

    protected override void CompleteObject()
    {
        Settlement.Explorations.UnsentData += Current.CollectedData;
        Settlement.MaterialStacks.AddOrMerge(Current.Findings);
        CountExplorers(pSign: -1);
        Current.RemainingDays = 0;
        Current.Phase = ExplorationPhase.Completed;

        Settlement.Milestones.AddMilestone(Milestone.TQOGOLD_OR_EXPLORED);
        Settlement.Milestones.AddMilestone(Milestone.FIRST_EXPLORATION_RETURNED);
        if (Current.Findings.Exists(finding => TypeLib.IsSoilSample(finding.Type)))
            Settlement.Milestones.AddMilestone(Milestone.FIRST_SOIL_SAMPLE);
    }

    internal static float GetSurveyBonus(Settlement pSettlement) =>
        pSettlement.LastBoni.GetTotalValue(SettlementBonusType.Survey);

    private void CollectData()
    {
        var survey = float.IsNaN(SurveyBonus) ? GetSurveyBonus(Settlement) : SurveyBonus;
        var bestRate = Def.DataPerDay * (1 + survey);
        Current.CollectedData += DaysSinceLastProcessing * (Chance.Fraction() * bestRate) * Current.YieldRate;
    }

    private void SearchForFindings()
    {
        var (def, exploration) = (Def, Current);
        for (var i = 0; i < def.FindingsPerDay; i++)
        {
            if (Chance.Fraction() > exploration.YieldRate)
                continue;

            var finding = def.FindingsTable.GetRandomTableEntry();
            exploration.AddFinding(finding.MaterialType, finding.GetEntryAmount());
        }
    }

    /// <summary>Settlers may have died or fallen sick since the crew was picked, so the count has its limits.</summary>
    private void CountExplorers(int pSign)
    {
        foreach (var crew in Def.RequiredCrews)
        {
            if (Settlement.Population.GetSettlerGroup(crew.Type) is not { } group)
                continue;

            group.ExploreCount = Math.Clamp(group.ExploreCount + pSign * crew.Count, 0, group.Count - group.SickCount);
        }
    }
}
