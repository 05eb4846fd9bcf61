/*
 * Builds the heading row of the ranking and turns a click on a heading into a sort mode for the
 * panel. Create only makes the widgets; InitHeader, which needs Client to be set, then picks the
 * visible columns, marks the score and fixes the widths. ClickedSortButton works out the mode from
 * the toggles and hands it to PanelController, which does the sorting. The columns are chosen by
 * the same three client facts that the panel passes to its rows, so header and panel have to be
 * initialised under the same conditions to agree.
 */
using static Tarq.Client.ViewController.DialogBoxController.RankingColumns;

namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// The ranking's column headings. The sortable ones are toggles of one group; the one that is on sorts.
/// </summary>
public sealed class RankingHeaderController : DialogBoxHeader
{
    public Client Client { get; set; } = null!;

    /// <summary>
    /// While this is null, clicks on the headings sort nothing.
    /// </summary>
    public RankingPanelController? PanelController { get; set; }

    public Widget _RankTitle { get; private set; } = null!;
    public Toggle _SortByPopulation { get; private set; } = null!;
    public Toggle _SortByHealth { get; private set; } = null!;
    public Toggle _SortByHappiness { get; private set; } = null!;
    public Toggle _SortByCrimeLevel { get; private set; } = null!;
    public Toggle _SortByTechs { get; private set; } = null!;
    public Toggle _SortByBuildings { get; private set; } = null!;
    public Toggle _SortByLandLicensed { get; private set; } = null!;
    public Toggle _SortByPower { get; private set; } = null!;
    public Toggle _SortByGasLiquidFood { get; private set; } = null!;
    public Toggle _SortByCargo { get; private set; } = null!;
    public Toggle _SortByScore { get; private set; } = null!;
    /// <summary>
    /// The group names are the sort toggles themselves seen as widgets, so hiding a group takes the
    /// toggle away along with its title and unit.
    /// </summary>
    public Widget _HealthGroup => _SortByHealth;
    public Widget _HappinessGroup => _SortByHappiness;
    public Widget _CrimeLevelGroup => _SortByCrimeLevel;
    public Widget _LandLicensedGroup => _SortByLandLicensed;
    public Widget _PowerGroup => _SortByPower;
    public Widget _GasLiquidFoodGroup => _SortByGasLiquidFood;
    public Widget _CargoGroup => _SortByCargo;
    /// <summary>
    /// Seven headings hand out their unit text. The others are made by Sort, which discards it.
    /// </summary>
    public MLLText _HealthUnit { get; private set; } = null!;
    public MLLText _HappinessUnit { get; private set; } = null!;
    public MLLText _CrimeLevelUnit { get; private set; } = null!;
    public MLLText _LandLicensedUnit { get; private set; } = null!;
    public MLLText _PowerUnit { get; private set; } = null!;
    public MLLText _GasLiquidFoodUnit { get; private set; } = null!;
    public MLLText _CargoUnit { get; private set; } = null!;

    /// <summary>
    /// Read from the client by InitHeader and kept, so a later change there has no effect on the
    /// columns until InitHeader runs again.
    /// </summary>
    public bool IsLandscape { get; private set; }

    public bool HasLand { get; private set; }

    /// <summary>
    /// False when the client has no settlement. True is not enough to show the crime column, which
    /// needs landscape as well.
    /// </summary>
    public bool HasCrime { get; private set; }

    /// <summary>The toggles in the order that decides the mode, with their modes.</summary>
    private IEnumerable<(Toggle Toggle, RankingPanelController.SortMode Mode)> Sorts =>
    [
        (_SortByPopulation, RankingPanelController.SortMode.ByPopulation),
        (_SortByHealth, RankingPanelController.SortMode.ByHealth),
        (_SortByHappiness, RankingPanelController.SortMode.ByHappiness),
        (_SortByCrimeLevel, RankingPanelController.SortMode.ByCrimeLevel),
        (_SortByTechs, RankingPanelController.SortMode.ByTechs),
        (_SortByBuildings, RankingPanelController.SortMode.ByBuildings),
        (_SortByLandLicensed, RankingPanelController.SortMode.ByLandLicensed),
        (_SortByPower, RankingPanelController.SortMode.ByPower),
        (_SortByGasLiquidFood, RankingPanelController.SortMode.ByGasLiquidFood),
        (_SortByCargo, RankingPanelController.SortMode.ByCargo),
    ];

    public static RankingHeaderController Create()
    {
        var header = new RankingHeaderController();
        var group = new ToggleGroup();
        // Makes one sortable heading and puts it in the shared group. The name serves three times:
        // for the title's text key, for the unit's text key and as the widget's name, so "Health"
        // reads Dialog.Ranking.Health and Dialog.Ranking.Health.Unit.
        Toggle Heading(string pName, float pWidth, out MLLText rUnit, bool pHasUnit = true)
        {
            // A heading without a unit still gets this second text, so that each heading is built
            // of the same two lines.
            var unit = rUnit = Text(pHasUnit ? $"Dialog.Ranking.{pName}.Unit" : "").Small().Secondary().OneLine()
                .ShrinkToFit(HEADING_FONT_MIN).RightAligned();
            var title =
                Text($"Dialog.Ranking.{pName}").Small().Bold().OneLine().ShrinkToFit(HEADING_FONT_MIN).RightAligned();
            // The heading fills its column, so that its texts end where the figures below them end.
            return Choice(header.ClickedSortButton, Column(title, unit).Gap(0).Flexible())
                .Padded(0, Theme.GAP).Width(pWidth).Named(pName).In(group);
        }

        // For the columns that have no unit to show; the unit text is made but not kept.
        Toggle Sort(string pName, float pWidth) => Heading(pName, pWidth, out _, pHasUnit: false);

        // The order here is the order on the screen. The units come out through locals because C#
        // does not let a property be passed as an out argument; they are copied to the properties
        // after the row is built.
        var row = Row(
            header._RankTitle = Text("Dialog.Ranking.Rank").Small().Bold().OneLine()
                .ShrinkToFit(HEADING_FONT_MIN).RightAligned()
                .Widget.Width(RANK),
            Space(Theme.SMALL_ICON_SIZE + 4),
            NameColumn(Text("Dialog.Ranking.Name").Small().Bold().OneLine()
                .ShrinkToFit(HEADING_FONT_MIN).Widget.Width(0),
                Text("Dialog.Ranking.Days").Small().Secondary().OneLine()
                    .ShrinkToFit(HEADING_FONT_MIN).Widget.Width(0)),
            header._SortByPopulation = Sort("Population", FIGURE),
            header._SortByHealth = Heading("Health", FIGURE, out var health),
            header._SortByHappiness = Heading("Happiness", FIGURE, out var happiness),
            header._SortByCrimeLevel = Heading("CrimeLevel", FIGURE, out var crime),
            header._SortByTechs = Sort("Techs", FIGURE),
            header._SortByBuildings = Sort("Buildings", FIGURE),
            header._SortByLandLicensed = Heading("LandLicensed", FIGURE, out var land),
            header._SortByPower = Heading("Power", FIGURE, out var power),
            header._SortByGasLiquidFood = Heading("GasLiquidFood", FIGURE, out var gas),
            header._SortByCargo = Heading("Cargo", FIGURE, out var cargo),
            header._SortByScore = Sort("Score", SCORE));
        (header._HealthUnit, header._HappinessUnit, header._CrimeLevelUnit, header._LandLicensedUnit) =
            (health, happiness, crime, land);
        (header._PowerUnit, header._GasLiquidFoodUnit, header._CargoUnit) = (power, gas, cargo);
        return header.Hosting(Column(row.Gap(Theme.GAP).Padded(Theme.GAP, 0), Separator()).Gap(0)
            .Named("Ranking header"));
    }

    /// <summary>
    /// Must run after Create and after Client is set. It decides the columns first and handles
    /// texts and widths last, with hidden headings included.
    /// </summary>
    public void InitHeader()
    {
        IsLandscape = Client.IsLandscape;
        HasLand = Client.AllowsLand();
        HasCrime = Client.Settlement?.Population.IsCrimeLevelActive() ?? false;
        // Land depends on the client's permission alone, so this column can also appear in
        // portrait.
        _LandLicensedGroup.IsActive = HasLand;
        // These five need the width of landscape. In portrait without land, what remains is rank,
        // name, population, techs, buildings and score.
        foreach (var column in new[] { _HealthGroup, _HappinessGroup, _PowerGroup, _GasLiquidFoodGroup, _CargoGroup })
            column.IsActive = IsLandscape;
        _CrimeLevelGroup.IsActive = IsLandscape && HasCrime;
        // Matches the mode in which the panel first sorts its rows.
        _SortByScore.IsOn = true;

        var scale = Settings.UiScale;
        // Hidden headings are in the list too. The name column is not, so its width is not kept
        // here.
        foreach (var column in new[] { _RankTitle, _SortByPopulation, _HealthGroup, _HappinessGroup, _CrimeLevelGroup,
                     _SortByTechs, _SortByBuildings, _LandLicensedGroup, _PowerGroup, _GasLiquidFoodGroup,
                     _CargoGroup, _SortByScore })
            KeepWidth(column, scale);
        // Inactive texts are included, otherwise the headings hidden above would be left out.
        MLLText.Localize(Node.FindAll<MLLText>(pIncludeInactive: true).ToList());
        EEStatics.Logger?.InfoWithTime("...InitHeaderPanel() DONE - {0}s");
    }

    /// <summary>
    /// A click while the rows are still being made is not taken: the rows end sorted by score in any case, so the
    /// score's heading stays marked.
    /// </summary>
    public void ClickedSortButton()
    {
        if (PanelController is not { } panel)
            return;

        if (panel.IsCreatingEntries)
        {
            // Set without the event, so that putting the mark back does not count as another click
            // and lead into this method again.
            _SortByScore.SetWithoutEvent(true);
            return;
        }

        // The score's toggle is not among Sorts. When it is the one that is on, nothing matches,
        // FirstOrDefault gives the default tuple and its Mode is Undefined, the zero value, which
        // becomes ByScore below. With Health on, the second entry matches and gives ByHealth.
        var mode = Sorts.FirstOrDefault(sort => sort.Toggle.IsOn).Mode;
        panel.SetSortMode(mode == RankingPanelController.SortMode.Undefined
            ? RankingPanelController.SortMode.ByScore : mode);
    }
}
