namespace Tarq.Shared;

/// <summary>A settlement's expeditions, newest first. The more it has explored, the less a new one yields.</summary>
public class Explorations
{
    // Of these two a crew carries only a share of what it would use at home.
    private const float POWER_SHARE = 0.1f;
    private const float WATER_SHARE = 0.05f;

    /// <summary>The gigabytes that expeditions have brought home and no report has delivered yet.</summary>
    [XmlAttribute("Data")]
    public float UnsentData { get; set; }

    [XmlArray("Expls"), XmlArrayItem("Expl")]
    public List<Exploration> List { get; set; } = [];

    private readonly RunningActivities<Exploration> mRunning =
        new(exploration => exploration.Phase == ExplorationPhase.Running);

    [XmlIgnore]
    public Settlement Settlement
    {
        get => field ?? throw BackReference.Unset<Settlement>(this);
        set;
    }

    public void InitData(Settlement pSettlement)
    {
        Settlement = pSettlement;
        List.ForEach(exploration => exploration.InitData(this));
    }

    public Exploration? GetExploration(IdDef? pId) =>
        ActivityIds.GetNumber(pId, IdCategory.Exploration) is { } number ? GetExploration(number) : null;

    public Exploration? GetExploration(int pNumber) => List.Find(exploration => exploration.Number == pNumber);

    /// <summary>The expeditions on their way, newest first.</summary>
    public List<Exploration> GetRunningExplorations() => mRunning.Of(List);

    /// <summary>The running ones without a copy, for a walk that starts or ends none of them.</summary>
    public IReadOnlyList<Exploration> PeekRunningExplorations() => mRunning.Peek(List);

    internal void ForgetRunning() => mRunning.Forget();

    /// <summary>Loading may delete expeditions, so the size of the list does not tell.</summary>
    public int GetNextExplorationNumber() => List.Select(exploration => exploration.Number).DefaultIfEmpty().Max() + 1;

    /// <summary>Undefined stands for any type or phase.</summary>
    public int GetExplorationCount(ExplorationType pType, ExplorationPhase pPhase) => List.Count(exploration =>
        (pType == ExplorationType.Undefined || exploration.Type == pType)
        && (pPhase == ExplorationPhase.Undefined || exploration.Phase == pPhase));

    /// <summary>The crew's supplies for the whole trip, and the extra stocks of the type.</summary>
    public MaterialStacks GetRequiredStocks(ExplorationType pType)
    {
        var def = GameDefs.ExplorationDefs.GetRequiredDef(pType);
        var stocks = new MaterialStacks();
        AddSupply(MaterialType.Ess_Power, POWER_SHARE);
        AddSupply(MaterialType.Ess_Oxygen, 1);
        AddSupply(MaterialType.Ess_Water, WATER_SHARE);
        AddSupply(MaterialType.Ess_Food, 1);
        def.RequiredStocks.ForEach(stock => stocks.AddMaterial(stock.Type, stock.Amount));
        return stocks;

        void AddSupply(MaterialType pMaterial, float pShare)
        {
            var use = -(GameDefs.SettlerDef.GetChange(pMaterial)?.ChangeAmount ?? 0);
            var crewUse = use * def.RequiredCrews.GetTotalSettlerCount();
            stocks.AddMaterial(pMaterial, crewUse * def.EssentialStocksFactor * def.Days * pShare);
        }
    }

    /// <summary>The unsent data less what the running report has sent so far.</summary>
    public float GetUnsentData() => UnsentData - (Settlement.Report?.SentExplorationData ?? 0);

    /// <summary>The settler-days spent on completed expeditions of a type.</summary>
    public int GetExplorationScore(ExplorationType pType) => List
        .Where(exploration => exploration.Type == pType && exploration.Phase == ExplorationPhase.Completed)
        .Sum(exploration => exploration.Def.RequiredCrews.GetTotalSettlerCount() * (int)exploration.Def.Days);

    public int GetTotalExlorationScore() => Enum.GetValues<ExplorationType>().Sum(GetExplorationScore);

    public float GetExploredArea()
    {
        var defs = GameDefs.ExplorationDefs;
        var area = MathF.Log(GetTotalExlorationScore() / defs.ExplorationScoreDivisor + 1) / defs.ExploredAreaDivisor;
        return Math.Min(area, defs.ExploredAreaMax);
    }

    public float GetYieldRate() => 1 - GetExploredArea();

    public Exploration AddExploration(ExplorationType pType)
    {
        var exploration = new Exploration(pType, GetNextExplorationNumber())
        {
            Phase = ExplorationPhase.Running,
            YieldRate = GetYieldRate(),
        };
        AddExploration(exploration);
        return exploration;
    }

    public void AddExploration(Exploration pExploration)
    {
        List.Insert(0, pExploration);
        pExploration.InitData(this);
    }

    public long CalcChecksum() =>
        SaveHash.Of(UnsentData) + SaveHash.Sum(List, exploration => exploration.CalcChecksum());
}
