/*
 * Holds the state of a colony and defines how it is saved as XML. Members with an XML attribute go
 * into the file under the short names given there, so changing such a name cuts the link to
 * existing saves. Times are kept as DateTime and saved through string properties that convert with
 * SavedDate. Population and GameTime throw while unset, so loading or founding has to supply both
 * before a pass can run. The results of the last pass are not saved.
 */
namespace Tarq.Shared;

/// <summary>One colony: the root of everything that the simulation works on, and of the save file.</summary>
public partial class Settlement : PlanetaryLocation, IDeserializeInit, IActionObject
{
    /// <summary>
    /// PrepareAfterCreating stamps this number on a new colony as FDVersionWhenStartingSettlement.
    /// </summary>
    public const int CURRENT_VERSION = 121;

    /// <summary>The id of a colony that is not registered with the server.</summary>
    public const int UNREGISTERED_ID = 1;

    private Population? mPopulation;

    /// <summary>
    /// HandleActionCompleted goes in first, so handlers that the client adds with += run after the
    /// milestone is recorded. Assigning with = would drop it, and milestones would no longer be
    /// earned from completed actions.
    /// </summary>
    public Settlement()
    {
        ActionWasCompleted = HandleActionCompleted;
        LastAssignments = new Assignments(this);
    }

    // The saved members stand here together, in the order in which they are written.

    [XmlAttribute("OrgId")]
    public byte OrganizationId { get; set; }

    [XmlAttribute("LndLic")]
    public float LandLicensed { get; set; }

    /// <summary>Given by the server at registration.</summary>
    [XmlAttribute("BddyCd")]
    public uint BuddyCode { get; set; }

    /// <summary>
    /// Written by AddTQOGoldMembershipYears with each extension. It is saved because it must still
    /// block a second bonus after the membership has run out.
    /// </summary>
    [XmlAttribute("LstGldWBn")]
    public bool LastTQOGoldMembershipWasBonus { get; set; }

    /// <summary>Seconds between two offers of an advert.</summary>
    [XmlAttribute("AdSec")]
    public int AdInterval { get; set; }

    [XmlAttribute("AdTdy")]
    public int AdsToday { get; set; }

    [XmlAttribute("AdDMx")]
    public int AdsDailyMax { get; set; }

    /// <summary>The real day of the last advert: year × 366 + day of the year − 1.</summary>
    [XmlAttribute("AdLstRT")]
    public int AdLastDayRT { get; set; }

    [XmlAttribute("Bns")]
    public long Checksum { get; set; }

    /// <summary>Marks the template of new colonies, which is only ever copied.</summary>
    [XmlAttribute("SID")]
    public bool SkipInitializeData { get; set; }

    /// <summary>
    /// The phase is saved as its number, so renumbering the values of the enum would change the
    /// meaning of existing saves.
    /// </summary>
    [XmlAttribute("Phase")]
    public byte GamePhaseByte
    {
        get => (byte)SettlementPhase;
        set => SettlementPhase = (SettlementPhase)value;
    }

    /// <summary>
    /// Saved to the minute, so the seconds of the expiry are lost on loading.
    /// </summary>
    [XmlAttribute("GldExprGT")]
    public string TQOGoldMembershipExpiryTimeString
    {
        get => SavedDate.ToMinutes(TQOGoldMembershipExpiryTime);
        set => TQOGoldMembershipExpiryTime = SavedDate.Parse(value);
    }

    /// <summary>
    /// Saved with seconds, unlike the expiry times, because it marks where the next pass begins.
    /// Cut to the minute, it would make up to 59 seconds be simulated twice.
    /// </summary>
    [XmlAttribute("LstSttlUpd")]
    public string LastProcessingGTString
    {
        get => SavedDate.ToSeconds(LastProcessingGT);
        set => LastProcessingGT = SavedDate.Parse(value);
    }

    [XmlAttribute("InfSpnExprGT")]
    public string InfluenceSponsorsExpiryTimeString
    {
        get => SavedDate.ToMinutes(InfluenceSponsorsExpiryTime);
        set => InfluenceSponsorsExpiryTime = SavedDate.Parse(value);
    }

    [XmlAttribute("InfLgsExprGT")]
    public string InfluenceLogisticsExpiryTimeString
    {
        get => SavedDate.ToMinutes(InfluenceLogisticsExpiryTime);
        set => InfluenceLogisticsExpiryTime = SavedDate.Parse(value);
    }

    /// <summary>
    /// Throws instead of returning null, so a save without a population fails at the first use.
    /// Code that must cope without one reads mPopulation, as GetSettlerCount does.
    /// </summary>
    [XmlElement("Pop")]
    public Population Population
    {
        get => mPopulation ?? throw new InvalidDataException("The settlement has no population!");
        set => mPopulation = value;
    }

    /// <summary>
    /// This list and those below start out empty, so an element missing from the file leaves an
    /// empty list and not null.
    /// </summary>
    [XmlArray("DsrtSttls"), XmlArrayItem("DsrtSttl")]
    public SettlerGroups DesertedSettlers { get; set; } = [];

    [XmlArray("Blds"), XmlArrayItem("Bld")]
    public Buildings Buildings { get; set; } = [];

    [XmlArray("Enhs"), XmlArrayItem("Enh")]
    public Enhancements Enhancements { get; set; } = [];

    [XmlArray("Stcks"), XmlArrayItem("Stck")]
    public MaterialStacks MaterialStacks { get; set; } = [];

    [XmlArray("Vnts"), XmlArrayItem("Vnt")]
    public MaterialStacks VentedStacks { get; set; } = [];

    /// <summary>Every tech whose research was ever started.</summary>
    [XmlArray("Tchs"), XmlArrayItem("Tch")]
    public Techs ResearchedTechs { get; set; } = [];

    [XmlElement("GD")]
    public GridData? GridData { get; set; }

    [XmlArray("Anlys"), XmlArrayItem("Anly")]
    public Analyses Analyses { get; set; } = [];

    /// <summary>
    /// Kept apart from LastBoni and saved, because RecalcSettlementBoni clears LastBoni and merges
    /// these in again.
    /// </summary>
    [XmlArray("AnlyBns"), XmlArrayItem("AnlyBn")]
    public SettlementBoni AnalysisBoni { get; set; } = [];

    [XmlArray("Crss"), XmlArrayItem("Crs")]
    public Courses Courses { get; set; } = [];

    [XmlArray("Ships"), XmlArrayItem("Ship")]
    public Shipments Shipments { get; set; } = [];

    [XmlElement("Expls")]
    public Explorations Explorations { get; set; } = new();

    /// <summary>
    /// Null while there is no report, in which case IsReporting is false.
    /// </summary>
    [XmlElement("Rep")]
    public Report? Report { get; set; }

    [XmlElement("Infl")]
    public Influence? Influence { get; set; }

    /// <summary>
    /// Filled by HandleActionCompleted. AddDNARepairBoni reads it, so a lost milestone would also
    /// cost the colony its boni.
    /// </summary>
    [XmlArray("MSs"), XmlArrayItem("MS")]
    public Milestones Milestones { get; set; } = [];

    [XmlArray("BddyIds"), XmlArrayItem("Id")]
    public TarqLocationIds BuddySettlementIds { get; set; } = [];

    [XmlArray("GameLog"), XmlArrayItem("Entr")]
    public GameLog GameLog { get; set; } = [];

    /// <summary>
    /// Passes, contracts and log entries take the current time from here, so it must be set before
    /// any of them is used.
    /// </summary>
    public GameTime GameTime
    {
        get => field ?? throw new InvalidDataException("The settlement has no clock!");
        set;
    }

    public int FDVersionWhenStartingSettlement { get; set; }

    public int GetCrewFactor() => 1;

    public Settlement GetSettlement() => this;

    public override string ToString() => $"{Name}: buildings={GetBuildingCount()}, settlers={GetSettlerCount()}";
}
