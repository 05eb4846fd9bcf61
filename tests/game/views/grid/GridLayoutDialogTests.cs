/*
 * Opens the layout dialog on a layout with default values and works its dropdowns and OK button
 * through the host. Each choice is written to the layout at once, while the callback, counted in
 * mConfirmed, waits for OK. The tests therefore compare the options shown with the layout's values
 * separately.
 */
namespace Tarq.Client.Tests;

public sealed class GridLayoutDialogTests : FrameworkTest
{
    private readonly GridLayout mLayout = NewLayout();
    private int mConfirmed;

    [Fact]
    public void Confirming_without_a_change_keeps_the_default_layout()
    {
        // Installed before the panel opens, so that the check for missing sprites covers what the
        // panel uses.
        ViewLib.InstallSprites();
        var panel = Open();

        Assert.True(Host.Shows("Lay out the colony"));
        Assert.Empty(Sprites.Missing);
        Assert.Equal(["Square"], panel._DistrictShapeDropdown.Options);
        Assert.Equal(["One type each", "One category each", "Mixed, nuclear apart"],
            panel._DistrictMixDropdown.Options);
        // These are positions in the option lists: 1 is One category each for the mix, and the
        // medium space for both paddings, here 20 and 4.
        Assert.Equal(
            [0, 1, 1, 1],
            [panel._DistrictShapeDropdown.Value, panel._DistrictMixDropdown.Value, panel._DistrictPaddingDropdown.Value,
                panel._BuildingPaddingDropdown.Value]);
        Host.Click("OK");

        Assert.Equal(1, mConfirmed);
        Assert.False(DialogBox.IsShowing);
        Assert.Equal(
            (DistrictShape.Square, DistrictMix.Categories, 20, 4),
            (mLayout.DistrictShape, mLayout.DistrictMix, mLayout.DistrictPadding, mLayout.BuildingPadding));
    }

    [Theory]
    [InlineData("Wide (6 m)", "Narrow (15 m)", "Mixed, nuclear apart", 6, 15, DistrictMix.Mixed)]
    [InlineData("Narrow (2 m)", "Wide (30 m)", "One type each", 2, 30, DistrictMix.Pure)]
    public void Each_choice_goes_into_the_layout_at_once(
        string pAround, string pBetween, string pMix, int pBuildingPadding, int pDistrictPadding, DistrictMix pMixValue)
    {
        var panel = Open();

        Host.Choose(panel._BuildingPaddingDropdown, pAround);
        Assert.Equal(pBuildingPadding, mLayout.BuildingPadding);
        Host.Choose(panel._DistrictPaddingDropdown, pBetween);
        Host.Choose(panel._DistrictMixDropdown, pMix);
        // All three choices are made, yet nothing is confirmed before OK.
        Assert.Equal(0, mConfirmed);
        Host.Click("OK");

        Assert.Equal((pDistrictPadding, pBuildingPadding, pMixValue),
            (mLayout.DistrictPadding, mLayout.BuildingPadding, mLayout.DistrictMix));
    }

    [Fact]
    public void Showing_the_medium_spaces_writes_nothing_into_the_layout()
    {
        (mLayout.DistrictPadding, mLayout.BuildingPadding) = (30, 2);

        var panel = Open();

        // The stored 30 and 2 are not the medium values, yet the panel opens on the medium
        // entries. Setting those must not count as a choice, or opening alone would overwrite the
        // layout.
        Assert.Equal((1, 1), (panel._DistrictPaddingDropdown.Value, panel._BuildingPaddingDropdown.Value));
        Assert.Equal((30, 2), (mLayout.DistrictPadding, mLayout.BuildingPadding));
    }

    private static GridLayout NewLayout()
    {
        var layout = new GridLayout();
        layout.SetDefaultValues();
        return layout;
    }

    private GridLayoutController Open()
    {
        new GridDialogs().ShowLayoutDialog(mLayout, () => mConfirmed++);
        // The panel is looked up only after two frames have run.
        Host.Step(2);
        return App.Root.Find<GridLayoutController>()!;
    }
}
