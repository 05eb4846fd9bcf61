namespace Tarq.Shared.Testing;

/// <summary>
/// One game from its landing, played by the scripted player as fast as the model runs. It needs a running host and
/// loaded definitions, and leaves the host's clock alone: the colony's clock is always anchored at the host's now.
/// </summary>
public sealed class Playthrough
{
    public const float DAYS_PER_YEAR = 365;
    public const int DAYS_BETWEEN_VISITS = 10;

    private const int YEARS_OF_PATIENCE = 20;

    /// <summary>A real minute: the player stays at the screen until the colony has landed.</summary>
    private const float DAYS_BETWEEN_LANDING_VISITS = GameTime.DEFAULT_FACTOR / (24 * 60);

    private readonly ScriptedPlayer mPlayer;

    public Playthrough(byte pOrganizationId = 1, int pSeed = 1)
    {
        Chance.Seed(pSeed);
        TypeLib.Random.Seed(pSeed);
        Colony = new Settlement(new TarqSettlement("New Haven", new PlanetaryCoord(24, 12)), pOrganizationId);
        Colony.ProceededToNextGamePhase = (phase, confirm) =>
        {
            confirm();
            Colony.LogNextPhase(phase);
        };
        Colony.ActionWasStarted = action => ActionsTaken.Add(action.GetActionType());
        // The log entries of the player's game, from which a grid rebuilds its buildings.
        Colony.ActionWasAborted += Colony.LogAbortedAction;
        Colony.ActionWasCompleted += action => Colony.LogCompletedAction(action, 0);
        Colony.Process(pForceProcess: true);
        mPlayer = new ScriptedPlayer(Colony);
    }

    public Settlement Colony { get; }

    public HashSet<ActionType> ActionsTaken { get; } = [];

    public Dictionary<SettlementPhase, float> DaysInPhase { get; } = [];

    /// <summary>The most land that the buildings have taken up at the end of a day.</summary>
    public float MostLandUsed { get; private set; }

    /// <summary>Plays on until the phase begins, the colony dies or the player's patience ends.</summary>
    public Playthrough PlayTo(SettlementPhase pPhase)
    {
        while (Colony.SettlementPhase < pPhase && IsWorthPlaying())
            Visit();
        return this;
    }

    /// <summary>Plays on for that many days, or until the colony dies.</summary>
    public Playthrough PlayOn(float pDays)
    {
        var end = Colony.GetDaysAfterLanding() + pDays;
        while (Colony.GetDaysAfterLanding() < end && !Colony.ColonyHasDied)
            Visit();
        return this;
    }

    public bool IsWorthPlaying() =>
        !Colony.ColonyHasDied && Colony.GetDaysAfterLanding() < YEARS_OF_PATIENCE * DAYS_PER_YEAR;

    /// <summary>The player looks in once, and stays away until the next visit is due.</summary>
    public void Visit()
    {
        mPlayer.Visit();
        var isLanding = Colony.SettlementPhase == SettlementPhase.Landing;
        LeaveAlone(isLanding ? DAYS_BETWEEN_LANDING_VISITS : DAYS_BETWEEN_VISITS);
    }

    public void LeaveAlone(float pDays)
    {
        for (var left = pDays; left > 0 && !Colony.ColonyHasDied; left--)
            Pass(Math.Min(left, 1));
    }

    /// <summary>Writes the colony where the game looks for its save, and returns the file's path.</summary>
    public string SaveTo(string pDataFolder)
    {
        var folder = Directory.CreateDirectory(Path.Join(pDataFolder, "SettlementData"));
        var path = Path.Join(folder.FullName, "Settlement.xml");
        Colony.UpdateChecksum();
        AtomicFile.Write(path, stream => XmlUtils.SerializeToXml(Colony, new StreamWriter(stream, leaveOpen: true)));
        return path;
    }

    public override string ToString() =>
        $"{Colony.Organization.TechName}: {Colony.SettlementPhase} with {Colony.GetSettlerCount()} settlers after "
        + $"{Colony.GetDaysAfterLanding() / DAYS_PER_YEAR:0.0} years; days in "
        + string.Join(", ", DaysInPhase.Select(phase => $"{phase.Key} {phase.Value:0.#}"));

    private void Pass(float pDays)
    {
        DaysInPhase[Colony.SettlementPhase] = DaysInPhase.GetValueOrDefault(Colony.SettlementPhase) + pDays;
        Colony.GameTime.Time = Colony.GameTime.Time.AddDays(pDays);
        Colony.GameTime.LastRealTime = Clock.UtcNow;
        Colony.Process(pForceProcess: true);
        MostLandUsed = Math.Max(MostLandUsed, Colony.Buildings.GetUsedLand());
    }
}
