/*
 * Searches a plot for a free place and keeps the buildings put there. InitData turns the id into
 * an index on the spiral and the index into an area; it must run before a building is placed, and
 * again after loading, since neither is saved. TryAddBuilding checks the type, then takes the
 * first place from PlacesFor that leaves enough room. Removal, state changes, flags and counts go
 * straight to Buildings.
 */
using System.Drawing;

namespace Tarq.Shared;

/// <summary>A plot of ground that fills with buildings from the side that faces the settlement's centre.</summary>
public class GridDistrict
{
    public const int CENTRE_DISTRICT_ID = 0;

    /// <summary>So far along the spiral that nuclear buildings stand well away from everything else.</summary>
    public const int FIRST_DISTRICT_ID_NUCLEAR = 1000;

    private GridArea? mLastAreaFailedToAdd;

    public GridDistrict()
    {
    }

    public GridDistrict(int pId, int pType, bool pIsNuclear, GridLayout pLayout, IGridDistrictShape pShape)
    {
        (Id, Type, IsNuclear) = (pId, pType, pIsNuclear);
        InitData(pLayout, pShape);
    }

    [XmlAttribute] public int Id { get; set; }

    /// <summary>What the district takes: depending on the layout's mix, a definition's id or a category.</summary>
    [XmlAttribute("T")] public int Type { get; set; }

    [XmlIgnore] public bool IsNuclear { get; set; }

    [XmlAttribute("N")]
    public string? IsNuclearString { get => SavedFlag.Write(IsNuclear); set => IsNuclear = SavedFlag.Read(value); }

    [XmlArray("Blds"), XmlArrayItem("Bld")] public GridBuildings Buildings { get; set; } = [];

    [XmlIgnore] public Point Index { get; private set; }
    [XmlIgnore] public GridArea Area { get; private set; } = new();

    private GridLayout Layout { get => field ?? throw BackReference.Unset<GridLayout>(this); set; }
    private IGridDistrictShape Shape { get => field ?? throw BackReference.Unset<IGridDistrictShape>(this); set; }

    public void InitData(GridLayout pLayout, IGridDistrictShape pShape)
    {
        (Layout, Shape) = (pLayout, pShape);
        // The area depends on the index, and the index on the id. With a district padding of 20,
        // id 1 gets index (0, -1) and a square of 100 cells with its corner at (0, -120).
        Index = pShape.GetDistrictIndex(Id);
        Area = pShape.GetDistrictArea(Index, pLayout);
        Buildings.InitData(Id, Area);
    }

    public bool IsBuildingTypeAllowed(int pType)
    {
        var category = GameDefs.BuildingDefs.GetCategory(pType);
        // The centre is told by its id, so neither Type nor the mix counts there.
        if (Id == CENTRE_DISTRICT_ID)
            return category == BuildingCategory.Center;

        return Layout.DistrictMix switch
        {
            DistrictMix.Pure => pType == Type,
            DistrictMix.Categories => (int)category == Type,
            DistrictMix.Mixed => category == BuildingCategory.Nuclear == IsNuclear,
            _ => false,
        };
    }

    public GridBuilding? TryAddBuilding(int pType, BuildingState pState)
    {
        var def = GameDefs.GetBuildingDef(pType);
        if (!IsBuildingTypeAllowed(pType) || IsKnownNotToFit(def))
            return null;

        var footprint = new Rectangle(0, 0, def.Width, def.Length);
        foreach (var place in PlacesFor(footprint))
        {
            // The margin is only for the test; the building is stored with its bare footprint.
            // With padding 2, a 10 by 8 building at (0, 0) is tested as 14 by 12 from (-2, -2).
            var padded = Rectangle.Inflate(place, Layout.BuildingPadding, Layout.BuildingPadding);
            if (!Buildings.OverlapsWithAnyBuilding(padded))
                return Buildings.AddBuilding(pType, pState, place, Area);
        }
        mLastAreaFailedToAdd = new GridArea(footprint);
        return null;
    }

    public GridBuilding? TryRemoveBuilding(int pType, BuildingState pState) =>
        Buildings.TryRemoveBuilding(pType, pState);

    public GridBuilding? ChangeBuildingState(int pType, BuildingState pOldState, BuildingState pNewState, char pFlag) =>
        Buildings.ChangeBuildingState(pType, pOldState, pNewState, pFlag);

    public bool HasFlagFreeBuilding(int pType, char pFlag) => Buildings.HasFlagFreeBuilding(pType, pFlag);

    public void DeleteFlagsFromBuildings(int pType, char pFlag) => Buildings.DeleteFlagsFromBuildings(pType, pFlag);

    public int GetBuildingCount(int pType) => Buildings.GetBuildingCount(pType);

    public List<GridBuilding> GetBuildings(int pType, BuildingState pState) => Buildings.GetBuildings(pType, pState);

    /// <summary>
    /// Both sides must reach the failed size. After a failure at 10 by 8, 12 by 8 is refused at
    /// once, while 8 by 20 is still searched.
    /// </summary>
    private bool IsKnownNotToFit(BuildingDef pDef) =>
        mLastAreaFailedToAdd is { } failed && pDef.Width >= failed.Width && pDef.Length >= failed.Height;

    private IEnumerable<Rectangle> PlacesFor(Rectangle pFootprint)
    {
        // The last row where the footprint still fits: 90 for a length of 10 in a district of 100.
        // It is negative for a building longer than the district, and the loop then yields
        // nothing.
        var lastRow = Area.Height - pFootprint.Height;
        for (var row = 0; row <= lastRow; row += Shape.GetDistrictGranularityY())
        {
            // A district with a negative index has the centre on its far side, so the walk is
            // mirrored: rows 90, 88, 86 instead of 0, 2, 4.
            var place = Shape.TransformArea(pFootprint with { Y = Index.Y < 0 ? lastRow - row : row });
            var lastColumn = Area.Width - place.Width;
            for (var column = 0; column <= lastColumn; column += Shape.GetDistrictGranularityX(row))
                yield return place with { X = Index.X < 0 ? lastColumn - column : column };
        }
    }
}
