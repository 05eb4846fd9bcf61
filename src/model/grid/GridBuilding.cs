using System.Numerics;

namespace Tarq.Shared;

public delegate void GridBuildingCallback(GridBuilding pGridBuilding);

/// <summary>One single building on the ground. Its rectangle is relative to its district.</summary>
public class GridBuilding : GridArea
{
    public const char NO_FLAG = '\0';
    public const char HAD_MAINTENENCE_CHAR = 'm';
    public const char HAD_ENHANCEMENT_CHAR = 'e';

    /// <summary>The id of the building's definition.</summary>
    [XmlAttribute("T")] public int Type { get; set; }

    /// <summary>Marks that let maintenance and enhancement visit the buildings of a type in turn.</summary>
    [XmlAttribute("F")] public string? Flags { get; set; }

    [XmlIgnore] public BuildingState State { get; set; }
    [XmlAttribute("S")] public byte StateByte { get => (byte)State; set => State = (BuildingState)value; }

    [XmlIgnore] public int DistrictId { get; private set; }

    /// <summary>Unique within the district until the game is loaded again.</summary>
    [XmlIgnore] public int BuildingId { get; private set; }

    [XmlIgnore] public GridArea DistrictArea { get; private set; } = new();

    [XmlIgnore]
    public bool HadMaintenance { get => HasFlag(HAD_MAINTENENCE_CHAR); set => SetFlag(HAD_MAINTENENCE_CHAR, value); }

    [XmlIgnore]
    public bool HadEnhancement { get => HasFlag(HAD_ENHANCEMENT_CHAR); set => SetFlag(HAD_ENHANCEMENT_CHAR, value); }

    public void InitData(int pDistrictId, int pBuildingId, GridArea pDistrictArea) =>
        (DistrictId, BuildingId, DistrictArea) = (pDistrictId, pBuildingId, pDistrictArea);

    /// <summary>The centre in ground cells.</summary>
    public Vector2 GetCenterPosition() => new(DistrictArea.X + X + Width / 2f, DistrictArea.Y + Y + Height / 2f);

    internal bool HasFlag(char pFlag) => XmlUtils.GetFlag(Flags, pFlag);

    internal void SetFlag(char pFlag, bool pValue) => Flags = XmlUtils.SetFlag(Flags, pFlag, pValue);
}
