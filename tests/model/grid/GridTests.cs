/*
 * Tests how GridData places buildings in districts, takes turns at maintenance and stays in step
 * with the settlement's building groups. The constructor gives the colony a fresh grid with a
 * lander and makes solar arrays 10 by 10, on which the expected positions rest. Several tests add
 * buildings straight to mGrid, while the last goes through Colony.Buildings and expects the grid
 * to follow.
 */
using System.Drawing;
using System.Numerics;
using static Tarq.Shared.Data.BuildingState;

namespace Tarq.Shared.Tests;

public class GridTests : ColonyTest
{
    private const int SOLAR = 40;
    private const int FARM = 41;
    private const int WIND = 43;

    private readonly GridData mGrid;

    public GridTests()
    {
        mGrid = Colony.GridData = new GridData();
        mGrid.InitData(Colony.Buildings);
        mGrid.AddBuilding(BuildingDef.ID_LANDER, On);
        var solar = GameDefs.GetBuildingDef(SOLAR);
        (solar.Width, solar.Length) = (10, 10);
    }

    /// <summary>
    /// Undefined finds arrays in whatever state. Reading through Colony instead of mGrid shows the
    /// loaded grid after Reload.
    /// </summary>
    private List<GridBuilding> Arrays => Colony.GridData!.Districts.GetBuildings(SOLAR, Undefined);

    /// <summary>
    /// Ring n ends with id (2n+1)² - 1, so ring 1 holds 1 to 8 and ring 2 holds 9 to 24. Id 1000
    /// lies in ring 16, which starts with 961 at (15, -16), reaches the corner (-16, -16) at 992
    /// and gets to (-16, -8) eight steps later.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, -1)]
    [InlineData(2, -1, -1)]
    [InlineData(4, -1, 1)]
    [InlineData(8, 1, -1)]
    [InlineData(9, 1, -2)]
    [InlineData(13, -2, -1)]
    [InlineData(20, 2, 2)]
    [InlineData(25, 2, -3)]
    [InlineData(1000, -16, -8)]
    public void Districts_lie_on_a_spiral(int pId, int pX, int pY) =>
        Assert.Equal(new Point(pX, pY), new GridDistrictShapeSquare().GetDistrictIndex(pId));

    [Fact]
    public void Districts_fill_from_the_side_of_the_centre_and_keep_their_buildings_apart()
    {
        AddArrays(50);

        // Centres lie 14 apart, the 10 of an array plus a gap of 4, so seven rows of seven fill a
        // district with 49 and the 50th array opens the next.
        Assert.Equal([new(5, -25), new(19, -25)], Arrays.Take(2).Select(array => array.GetCenterPosition()));
        Assert.Equal(49, Arrays.Count(array => array.DistrictId == 1));
        Assert.Equal(new Vector2(-25, -25), Arrays[^1].GetCenterPosition());
    }

    [Fact]
    public void A_full_district_still_takes_a_narrow_building_beside_its_last_column()
    {
        AddArrays(50);
        var farm = GameDefs.GetBuildingDef(FARM);
        (farm.Width, farm.Length) = (1, 20);

        mGrid.AddBuilding(FARM, On);

        var placed = mGrid.Districts.GetBuildings(FARM, On).Single();
        // Seven columns of 14 end at 98, which leaves room for a width of 1 but not for another
        // array.
        Assert.Equal((1, new Point(98, 80)), (placed.DistrictId, new Point(placed.X, placed.Y)));
    }

    [Theory]
    [InlineData(DistrictMix.Pure, new[] { 0, 1, 2, 3, 1000 })]
    [InlineData(DistrictMix.Categories, new[] { 0, 1, 1, 2, 1000 })]
    [InlineData(DistrictMix.Mixed, new[] { 0, 1, 1, 1, 1000 })]
    public void The_mix_decides_who_shares_a_district(DistrictMix pMix, int[] pDistricts)
    {
        mGrid.Layout.DistrictMix = pMix;

        foreach (var type in new[] { SOLAR, FARM, WIND, BuildingDef.ID_NUCLEAR_REACTOR })
            mGrid.AddBuilding(type, On);

        // Five buildings count, the constructor's lander among them. Districts 0 and 1000 hold a
        // single building under each mix.
        Assert.Equal(pDistricts, mGrid.GetBuildings().Select(building => building.DistrictId));
    }

    [Fact]
    public void Maintenance_visits_the_buildings_in_turn()
    {
        AddArrays(3);

        Assert.Equal([0, 1, 2, 0], Enumerable.Range(0, 4).Select(_ => MaintainOne()));
    }

    [Fact]
    public void Maintenance_takes_another_building_when_the_one_whose_turn_it_is_has_broken_down()
    {
        AddArrays(1);
        mGrid.AddBuilding(SOLAR, BrokenDown);

        // The turn would pass to index 1, but that array is broken down, so index 0 is taken
        // twice.
        Assert.Equal([0, 0], [MaintainOne(), MaintainOne()]);
        Assert.Empty(Log.Warnings);
    }

    [Fact]
    public void A_loaded_grid_keeps_its_places_whatever_its_shape_and_is_brought_into_line_with_the_groups()
    {
        mGrid.Layout.DistrictShape = DistrictShape.Sector;
        AddArrays(2);
        mGrid.AddBuilding(WIND, On);
        var places = Arrays.ConvertAll(array => array.GetCenterPosition());
        // The groups now hold three closed arrays and nothing of type WIND, and the grid must
        // follow them on loading.
        AddBuildings("SolarArray", 3).SetStateWithoutMergeAndNotification(Closed);

        Reload();

        Assert.Equal(places, Arrays.Take(2).Select(array => array.GetCenterPosition()));
        Assert.Equal([Closed, Closed, Closed], Arrays.Select(array => array.State));
        Assert.Equal(0, Colony.GridData!.Districts.GetBuildingCount(WIND));
    }

    [Fact]
    public void The_layout_is_saved_as_shape_mix_and_both_paddings()
    {
        var layout = new GridLayout { DistrictShape = DistrictShape.Sector, DistrictMix = DistrictMix.Mixed };
        (layout.DistrictPadding, layout.BuildingPadding) = (7, 2);

        var saved = XmlUtils.GetXmlString(layout, "Lyt").Split('\n')[^1];
        Assert.Equal("<Lyt Shp=\"2\" Mx=\"3\" DPd=\"7\" BPd=\"2\" />", saved);
    }

    [Fact]
    public void The_grid_gains_and_loses_as_many_buildings_as_the_settlement()
    {
        var group = Colony.Buildings.AddNewBuilding(SOLAR, On);
        Colony.Buildings.AddNewBuilding(SOLAR, On);
        Colony.Buildings.AddNewBuilding(SOLAR, On);
        // Equal buildings merge into one group, so the single removal below has to take three from
        // the grid.
        Assert.Equal((3, 3), (group.Amount, Arrays.Count));

        Colony.Buildings.RemoveBuilding(group);

        Assert.Empty(Arrays);
        Assert.Empty(Log.Warnings);
    }

    private void AddArrays(int pCount)
    {
        for (var i = 0; i < pCount; i++)
            mGrid.AddBuilding(SOLAR, On);
    }

    /// <summary>Returns the position of the building that was taken.</summary>
    private int MaintainOne()
    {
        mGrid.ChangeBuildingState(SOLAR, On, UnderMaintenance);
        var taken = Arrays.FindIndex(array => array.State == UnderMaintenance);
        mGrid.ChangeBuildingState(SOLAR, UnderMaintenance, On);
        return taken;
    }
}
