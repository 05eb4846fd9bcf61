namespace Tarq.Shared;

/// <summary>What other players get to know of a settlement.</summary>
public partial class TarqSettlement : PlanetaryLocation
{
    public TarqSettlement()
    {
    }

    public TarqSettlement(string pName, PlanetaryCoord pCoord) : base(pName, pCoord) =>
        GamePhase = SettlementPhase.Landing;

    /// <summary>The place in the ranking last shown.</summary>
    [XmlIgnore] public int Rank { get; set; }

    /// <summary>The game time that the figures date from.</summary>
    [XmlIgnore] public DateTime Timestamp { get; set; }

    [XmlIgnore] public SettlementPhase GamePhase { get; set; }

    [XmlAttribute("TS")]
    public string TimestampString { get => SavedDate.ToMinutes(Timestamp); set => Timestamp = SavedDate.Parse(value); }

    [XmlAttribute("Phs")]
    public byte GamePhaseByte { get => (byte)GamePhase; set => GamePhase = (SettlementPhase)value; }
    [XmlAttribute("OrgId")] public byte OrganizationId { get; set; }

    [XmlElement("Pop")] public int PopulationCount { get; set; }
    [XmlElement("Techs")] public int ResearchedTechCount { get; set; }
    [XmlElement("Bld")] public int BuildingCount { get; set; }
    [XmlElement("LndLic")] public float LandLicensed { get; set; }
    [XmlElement("Hlth")] public float Health { get; set; }
    [XmlElement("Hppy")] public float Happiness { get; set; }

    /// <summary>Not a number until the settlement is large enough to know crime.</summary>
    [XmlElement("CrLv")] public float CrimeLevel { get; set; }

    [XmlElement("Pow")] public float Power { get; set; }
    [XmlElement("GsLqFd")] public float GasLiquidFood { get; set; }
    [XmlElement("Crg")] public float Cargo { get; set; }
    [XmlElement("RelSz")] public float RelativeSize { get; set; }
    [XmlElement("LndOcc")] public float LandOccupied { get; set; }

    public override float GetRelativeSize() => RelativeSize;

    public override float GetLandLicensed() => LandLicensed;
}
