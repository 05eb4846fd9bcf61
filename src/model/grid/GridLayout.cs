/*
 * Holds the layout choices and their saved form. Shape and mix are saved as bytes through paired
 * properties, while a padding level is turned into cells at once and only the cells are kept. A
 * new layout has undefined choices and no padding until SetDefaultValues or loading fills it.
 */
namespace Tarq.Shared;

/// <summary>How the player wants the settlement laid out on the ground.</summary>
public class GridLayout
{
    public static DistrictShape DistrictShapeDefault => DistrictShape.Square;
    public static DistrictMix DistrictMixDefault => DistrictMix.Categories;
    /// <summary>
    /// The enum needs its namespace here, because the int property of the same name hides it.
    /// </summary>
    public static DistrictPadding DistrictPaddingDefault => Shared.DistrictPadding.Medium;
    public static BuildingPadding BuildingPaddingDefault => Shared.BuildingPadding.Medium;

    [XmlIgnore] public DistrictShape DistrictShape { get; set; }
    [XmlIgnore] public DistrictMix DistrictMix { get; set; }

    // The saved attributes follow the order of declaration.
    [XmlAttribute("Shp")]
    public byte DistrictShapeByte { get => (byte)DistrictShape; set => DistrictShape = (DistrictShape)value; }

    [XmlAttribute("Mx")]
    public byte DistrictMixByte { get => (byte)DistrictMix; set => DistrictMix = (DistrictMix)value; }

    /// <summary>Cells between districts.</summary>
    [XmlAttribute("DPd")] public int DistrictPadding { get; set; }

    /// <summary>Cells kept free around each building.</summary>
    [XmlAttribute("BPd")] public int BuildingPadding { get; set; }

    public void SetDefaultValues()
    {
        DistrictShape = DistrictShapeDefault;
        DistrictMix = DistrictMixDefault;
        SetDistrictPadding(DistrictPaddingDefault);
        SetBuildingPadding(BuildingPaddingDefault);
    }

    /// <summary>
    /// Levels count from 1 and the table from 0, so Medium (2) reads entry 1. Undefined would ask
    /// for entry -1.
    /// </summary>
    public void SetDistrictPadding(DistrictPadding pLevel) =>
        DistrictPadding = TypeLib.DistrictPaddings[(int)pLevel - 1];

    public void SetBuildingPadding(BuildingPadding pLevel) =>
        BuildingPadding = TypeLib.BuildingPaddings[(int)pLevel - 1];
}
