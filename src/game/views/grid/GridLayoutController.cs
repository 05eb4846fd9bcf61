namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// Asks, before a settlement's grid is first laid out, how its buildings stand on the ground: the district shape,
/// which buildings share a district, and the space between districts and around each building. Every choice goes
/// into the layout at once; the dialog's one button takes what the layout then holds.
/// </summary>
public sealed class GridLayoutController : DialogBoxPanel
{
    private const float DROPDOWN_WIDTH = 320;

    /// <summary>The grid model lays out square districts only, so the dialog offers no other shape.</summary>
    private static readonly DistrictShape[] SHAPES = [DistrictShape.Square];

    private static readonly DistrictMix[] MIXES = [DistrictMix.Pure, DistrictMix.Categories, DistrictMix.Mixed];

    private static readonly DistrictPadding[] DISTRICT_PADDINGS =
        [DistrictPadding.Low, DistrictPadding.Medium, DistrictPadding.High];

    private static readonly BuildingPadding[] BUILDING_PADDINGS =
        [BuildingPadding.Low, BuildingPadding.Medium, BuildingPadding.High];

    /// <summary>Set by the opener before <see cref="InitPanel"/>.</summary>
    public GridLayout Layout { get; set; } = new();

    public Dropdown _DistrictShapeDropdown { get; private set; } = null!;

    public Dropdown _DistrictMixDropdown { get; private set; } = null!;

    public Dropdown _DistrictPaddingDropdown { get; private set; } = null!;

    public Dropdown _BuildingPaddingDropdown { get; private set; } = null!;

    public static GridLayoutController Create()
    {
        var panel = new GridLayoutController();
        return panel.Hosting(Column(
            Paragraph("Dialog.Grid.Message"),
            Choice("Dialog.Grid.DistrictShape",
                panel._DistrictShapeDropdown = Dropdown(panel.ClickedDistrictShapeDropdown).Named("District shape")),
            Choice("Dialog.Grid.DistrictMix",
                panel._DistrictMixDropdown = Dropdown(panel.ClickedDistrictMixDropdown).Named("District mix")),
            Choice("Dialog.Grid.DistrictPadding",
                panel._DistrictPaddingDropdown =
                    Dropdown(panel.ClickedDistrictPaddingDropdown).Named("District padding")),
            Choice("Dialog.Grid.BuildingPadding",
                panel._BuildingPaddingDropdown =
                    Dropdown(panel.ClickedBuildingPaddingDropdown).Named("Building padding")))
            .Gap(Theme.GAP));
    }

    /// <summary>
    /// Fills the choices and shows the layout's own shape and mix; the two spaces show the medium level, which a
    /// new layout holds.
    /// </summary>
    public void InitPanel()
    {
        Fill(_DistrictShapeDropdown, SHAPES, shape => ViewLib.GetMLLKey(shape, MLLKeyType.Name),
            (int)Layout.DistrictShape - 1);
        Fill(_DistrictMixDropdown, MIXES, mix => ViewLib.GetMLLKey(mix, MLLKeyType.Name), (int)Layout.DistrictMix - 1);
        Fill(_DistrictPaddingDropdown, DISTRICT_PADDINGS, level => ViewLib.GetMLLKey(level, MLLKeyType.Name),
            (int)GridLayout.DistrictPaddingDefault - 1);
        Fill(_BuildingPaddingDropdown, BUILDING_PADDINGS, level => ViewLib.GetMLLKey(level, MLLKeyType.Name),
            (int)GridLayout.BuildingPaddingDefault - 1);
        MLLText.LocalizeChildren(Node);
    }

    public void ClickedDistrictShapeDropdown() => Layout.DistrictShape = SHAPES[_DistrictShapeDropdown.Value];

    public void ClickedDistrictMixDropdown() => Layout.DistrictMix = MIXES[_DistrictMixDropdown.Value];

    public void ClickedDistrictPaddingDropdown() =>
        Layout.SetDistrictPadding(DISTRICT_PADDINGS[_DistrictPaddingDropdown.Value]);

    public void ClickedBuildingPaddingDropdown() =>
        Layout.SetBuildingPadding(BUILDING_PADDINGS[_BuildingPaddingDropdown.Value]);

    private static Stack Choice(string pLabelKey, Dropdown pDropdown) =>
        Row(Caption(pLabelKey), pDropdown.Width(DROPDOWN_WIDTH))
            .Items(Align.Center).Gap(Theme.WIDE_GAP).MinHeight(Theme.LINE_HEIGHT);

    /// <summary>The preselection writes nothing into the layout.</summary>
    private static void Fill<T>(Dropdown pDropdown, T[] pValues, Func<T, string> pKey, int pSelected)
    {
        pDropdown.Options = [.. pValues.Select(value => MLL.GetText(pKey(value)))];
        EngineUtils.ChangeDropdownValueWithoutEvent(pDropdown, Math.Clamp(pSelected, 0, pValues.Length - 1));
    }
}
