/*
 * Keeps the saved state of one expedition, from its type and days left to the data and materials
 * gathered. Explorations creates it with the next free number, sets its phase and yield rate,
 * inserts it and then links it through InitData. Only after that link can the settlement be
 * reached. Its definition is found by type and supplies the starting number of days.
 */
namespace Tarq.Shared;

/// <summary>One expedition, with the data and materials that it has gathered.</summary>
public class Exploration : IActionObject
{
    /// <summary>
    /// Cached at the first read of Def, which the constructor with arguments already makes, so Type
    /// should not change afterwards.
    /// </summary>
    private ExplorationDef? mDef;

    private Explorations? mExplorations;

    public Exploration()
    {
    }

    public Exploration(ExplorationType pType, int pNumber)
    {
        Type = pType;
        Number = pNumber;
        // Def is looked up by Type, so the type must be assigned first; an undefined type ends in
        // a KeyNotFoundException.
        RemainingDays = Def.Days;
    }

    [XmlAttribute("Typ")]
    public ExplorationType Type { get; set; }

    [XmlAttribute("Phs")]
    public byte PhaseByte
    {
        get => (byte)Phase;
        set => Phase = (ExplorationPhase)value;
    }

    [XmlAttribute("Nmb")]
    public int Number { get; set; }

    [XmlAttribute("Dys")]
    public float RemainingDays { get; set; }

    /// <summary>The share of the surroundings that was still unexplored when the expedition left.</summary>
    [XmlAttribute("Yr")]
    public float YieldRate { get; set; }

    /// <summary>In gigabytes.</summary>
    [XmlElement("CD")]
    public float CollectedData { get; set; }

    [XmlArray("Fds"), XmlArrayItem("Fd")]
    public MaterialStacks Findings { get; set; } = [];

    /// <summary>An expedition that sets out again is news to the list's running ones.</summary>
    [XmlIgnore]
    public ExplorationPhase Phase
    {
        get;
        set
        {
            field = value;
            // A new expedition gets its phase before it is linked, so the list is still null then
            // and nothing is called. The notice goes out only when a linked one is set to Running.
            if (value == ExplorationPhase.Running)
                mExplorations?.ForgetRunning();
        }
    }

    /// <summary>Cleared by whoever has redrawn the findings.</summary>
    [XmlIgnore]
    public bool FindingsHaveChanged { get; set; }

    [XmlIgnore]
    public Explorations Explorations
    {
        get => mExplorations ?? throw BackReference.Unset<Explorations>(this);
        set => mExplorations = value;
    }

    public ExplorationDef Def => mDef ??= GameDefs.ExplorationDefs.GetRequiredDef(Type);

    public void InitData(Explorations pExplorations) => Explorations = pExplorations;

    public bool HasFindings() => Findings.Count > 0;

    public void AddFinding(MaterialType pMaterialType, int pAmount)
    {
        // The amount goes through AddMaterial of the stacks; adding to Findings directly would
        // leave the flag below unset and the display stale.
        Findings.AddMaterial(pMaterialType, pAmount);
        FindingsHaveChanged = true;
    }

    public int GetCrewFactor() => 1;

    public Settlement GetSettlement() => Explorations.Settlement;

    /// <summary>
    /// Covers the saved values only; FindingsHaveChanged is display state and stays out, so
    /// redrawing does not alter the sum.
    /// </summary>
    public long CalcChecksum() => Findings.CalcChecksum() + PhaseByte + (byte)Type + Number
        + SaveHash.Of(RemainingDays) + SaveHash.Of(YieldRate) + SaveHash.Of(CollectedData);

    public override string ToString() =>
        $"{nameof(Exploration)}: #{Number}, type={Type}, phase={Phase}, days={RemainingDays}, data={CollectedData})";
}
