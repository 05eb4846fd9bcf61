/*
 * Shows one settlement of the ranking as a row of cells. Create builds the cells with their text
 * templates; the owner then sets Entry, the clock, the layout flags and Parent, and calls
 * InitController, which fills the cells, narrows them for the UI scale and ends in
 * UpdateController. After that, UpdateController alone is enough when the rank changes. Cells that
 * the layout flags turn off are hidden, not left out, so each row holds the same cells in the same
 * order.
 */
using static Tarq.Client.ViewController.DialogBoxController.RankingColumns;

namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>One settlement in the ranking. Its name is another player's choice, so it shows as it is written.</summary>
public sealed partial class RankingEntryController : Controller
{
    private const float THOUSAND = 1000;

    public TarqSettlement Entry { get; set; } = null!;

    /// <summary>The own settlement's clock.</summary>
    public GameTime? GameTime { get; set; }

    public int OwnSettlementId { get; set; }

    /// <summary>
    /// Read by InitController to show or hide cells. UpdateController only fills them, so a later
    /// change of this flag leaves the cells as they were.
    /// </summary>
    public bool IsLandscape { get; set; }

    public bool HasLand { get; set; }

    /// <summary>
    /// Counts only together with IsLandscape, while HasLand works in both layouts.
    /// </summary>
    public bool HasCrime { get; set; }

    public RankingPanelController? Parent { get; set; }

    public MLLText _Rank { get; private set; } = null!;
    public Image _OrgIcon { get; private set; } = null!;
    public MLLText _Name { get; private set; } = null!;
    public MLLText _Days { get; private set; } = null!;
    public MLLText _Settlers { get; private set; } = null!;
    public MLLText _Techs { get; private set; } = null!;
    public MLLText _Buildings { get; private set; } = null!;
    public MLLText _LandLicensed { get; private set; } = null!;
    public MLLText _Health { get; private set; } = null!;
    public MLLText _Happiness { get; private set; } = null!;
    public MLLText _CrimeLevel { get; private set; } = null!;
    public MLLText _Power { get; private set; } = null!;
    public MLLText _GasLiquidFood { get; private set; } = null!;
    public MLLText _Cargo { get; private set; } = null!;
    public MLLText _Score { get; private set; } = null!;

    public Widget? _Background { get; private set; }

    /// <summary>
    /// The cells that KeepWidth narrows. A figure cell missing here would keep its full width above
    /// scale 1 and take that room from the name.
    /// </summary>
    private IEnumerable<MLLText> FixedColumns =>
        [_Rank, _Settlers, _Health, _Happiness, _CrimeLevel, _Techs, _Buildings, _LandLicensed, _Power,
            _GasLiquidFood, _Cargo, _Score];

    public static RankingEntryController Create()
    {
        var row = new RankingEntryController();
        // A figure too long for its narrowed column gets smaller rather than lose its last digits.
        MLLText Cell(string pKey, float pWidth) =>
            Figure(pKey).Plain().ShrinkToFit(FIGURE_FONT_MIN).With(cell => cell.Widget.Width(pWidth));
        return row.Hosting(Row(
                row._Rank = Cell("Dialog.Ranking.Rank.Template", RANK).Named("Rank"),
                row._OrgIcon = LineIcon().Named("Organization"),
                // A player may choose a name of any length: it gets smaller, and then it ends in an ellipsis.
                NameColumn(
                    FlatButton(row.ClickedName,
                        row._Name = Text("{0}").Plain().OneLine().ShrinkToFit(NAME_FONT_MIN).Named("Name")
                        .With(name => name.Widget.Width(0).Flexible())).Width(0).Named("Name button"),
                    row._Days = Text().Small().Secondary().OneLine().ShrinkToFit(DAYS_FONT_MIN).Named("Days")
                        .With(days => days.Widget.Width(0))),
                row._Settlers = Cell("Dialog.Ranking.Count.Template", FIGURE).Named("Settlers"),
                row._Health = Cell("Dialog.Ranking.Percentage.Template", FIGURE).Named("Health"),
                row._Happiness = Cell("Dialog.Ranking.Percentage.Template", FIGURE).Named("Happiness"),
                row._CrimeLevel = Cell("Dialog.Ranking.CrimeLevel.Template", FIGURE).Named("Crime level"),
                row._Techs = Cell("Dialog.Ranking.Count.Template", FIGURE).Named("Techs"),
                row._Buildings = Cell("Dialog.Ranking.Count.Template", FIGURE).Named("Buildings"),
                row._LandLicensed = Cell("Dialog.Ranking.Count.Template", FIGURE).Named("Land licensed"),
                row._Power = Cell("Dialog.Ranking.Power.Template", FIGURE).Named("Power"),
                row._GasLiquidFood = Cell("Dialog.Ranking.GasLiquidFood.Template", FIGURE).Named("Gas, liquids, food"),
                row._Cargo = Cell("Dialog.Ranking.Cargo.Template", FIGURE).Named("Cargo"),
                row._Score = Cell("Dialog.Ranking.Count.Template", SCORE).Named("Score"))
            .Gap(Theme.GAP).MinHeight(Theme.ROW_HEIGHT).Padded(Theme.GAP, 0).Named("Ranking entry"));
    }

    /// <summary>
    /// Runs once per row, because KeepWidth divides the widths that it finds: at scale 1.5 the
    /// divisor is 1.95, so a cell 96 wide becomes about 49, and a second run would make it about
    /// 25.
    /// </summary>
    public void InitController()
    {
        _Background = Widget;
        _Name.Params = [Entry.Name];
        ShowOrganization();
        ShowAge();
        _Settlers.Params = [Entry.PopulationCount];
        _Techs.Params = [Entry.ResearchedTechCount];
        _Buildings.Params = [Entry.BuildingCount];
        _LandLicensed.IsActive = HasLand;
        _LandLicensed.Params = [Entry.LandLicensed];
        ShowWellbeing();
        _Score.Params = [Entry.GetScore()];
        // The name and the age take what room is left, as their headings do.
        var scale = Settings.UiScale;
        foreach (var column in FixedColumns.Select(cell => cell.Widget))
            KeepWidth(column, scale);
        // Most cells above got only their Params, with no Localize of their own, so their text is
        // made here.
        MLLText.LocalizeChildren(Node);
        var library = ViewLib.instance;
        _Background.Background = Entry.Id == OwnSettlementId
            ? library?.SelectedTint ?? Theme.SELECTED
            : library?.UnselectedTint ?? Color.CLEAR;
        UpdateController();
    }

    /// <summary>The rank, and the figures in thousands, after each sort.</summary>
    public void UpdateController()
    {
        // Needs its own Localize, since LocalizeChildren does not run again after a sort.
        _Rank.Params = [Entry.Rank];
        _Rank.Localize();
        if (!IsLandscape)
            return;

        _Power.Show("Dialog.Ranking.Power.Template", Thousands(Entry.Power));
        _GasLiquidFood.Show("Dialog.Ranking.GasLiquidFood.Template", Thousands(Entry.GasLiquidFood));
        _Cargo.Show("Dialog.Ranking.Cargo.Template", Thousands(Entry.Cargo));
    }

    public void ClickedName()
    {
        EEStatics.Logger?.Info("RankingEntryController.ClickedName() - entry={0}", Entry);
        Parent?.TarqSettlementWasClicked(Entry);
    }

    /// <summary>A colony in its final phase stands on its own; an unknown sponsor leaves the place empty.</summary>
    private void ShowOrganization()
    {
        // The phase is asked first, so a colony in its final phase gets this icon whatever
        // OrganizationId it holds.
        var name = Entry.GamePhase == SettlementPhase.Final
            ? OrganizationDef.TN_AUTARKY
            : GameDefs.OrganizationDefs.GetOrgDef(Entry.OrganizationId)?.TechName;
        _OrgIcon.Sprite = name is null ? null : Sprites.Load(ViewLib.GetOrganizationIconPath(name));
    }

    private void ShowAge()
    {
        if (Entry.Id == OwnSettlementId || GameTime is null)
        {
            // Without an age the name stands alone, in the middle of its row.
            (_Days.Key, _Days.Params, _Days.IsActive) = ("", null, false);
            return;
        }

        // The age of the data on the own settlement's clock. With realtime durations, 45 game days
        // at an RTFactor of 10 become 4.5 and show as 4 whole days. A factor of zero or less
        // leaves the game days as they are, which also avoids a division by zero.
        var days = (GameTime.Time - Entry.Timestamp).TotalDays;
        if (Settings.DurationsInRealtime && GameTime.RTFactor > 0)
            days /= GameTime.RTFactor;
        ViewLib.FillMLLTextWithDurationText(_Days, (int)Math.Floor(days));
    }

    /// <summary>
    /// Sets which cells the layout shows, then fills health, happiness and crime. In the narrow
    /// layout it stops once the cells are hidden. Power, gas and cargo are switched here too, but
    /// get their figures in UpdateController.
    /// </summary>
    private void ShowWellbeing()
    {
        var library = ViewLib.instance;
        var (normal, warning, critical) = (library?.TextColorNormal ?? Theme.TEXT,
            library?.TextColorWarning ?? Theme.WARNING,
            library?.TextColorCritical ?? Theme.CRITICAL);
        foreach (var cell in new[] { _Health, _Happiness, _CrimeLevel, _Power, _GasLiquidFood, _Cargo })
            cell.IsActive = IsLandscape;
        // Has to follow the loop, which has just set the crime cell by the layout alone.
        _CrimeLevel.IsActive = IsLandscape && HasCrime;
        if (!IsLandscape)
            return;

        // A settlement without people shows a dash for health and happiness, whatever values the
        // entry holds. Crime does not ask this: only NaN gives it a dash.
        var hasSettlers = Entry.PopulationCount != 0;
        // Critical is tested before damaging, so a value that passes both tests takes the critical
        // color.
        Percentage(_Health, Entry.Health, Population.HealthIsCritical(Entry.Health) ? critical
            : Population.HealthIsDamaging(Entry.Health) ? warning : normal);
        Percentage(_Happiness, Entry.Happiness, Population.HappinessIsCritical(Entry.Happiness) ? critical
            : Population.HappinessIsDamaging(Entry.Happiness) ? warning : normal);
        // NaN has to be caught first: it fails both comparisons below and would pass for a normal
        // level.
        if (float.IsNaN(Entry.CrimeLevel))
            Plain(_CrimeLevel);
        else
        {
            _CrimeLevel.Params = [ViewLib.GetPercentageAsInt(Entry.CrimeLevel)];
            // Both limits are exclusive: 0.6 is critical, 0.5 only a warning, and 0.1 still
            // normal.
            _CrimeLevel.Label.Color = Entry.CrimeLevel > 0.5f ? critical : Entry.CrimeLevel > 0.1f ? warning : normal;
        }

        void Percentage(MLLText pCell, float pValue, Color pColor)
        {
            if (!hasSettlers)
            {
                Plain(pCell);
                return;
            }

            pCell.Params = [ViewLib.GetPercentageAsInt(pValue)];
            pCell.Label.Color = pColor;
        }

        // Replaces the template key along with the figure, so setting Params alone would not bring
        // a figure back to this cell.
        void Plain(MLLText pCell)
        {
            (pCell.Key, pCell.Params) = ("-", null);
            pCell.Label.Color = normal;
        }
    }

    /// <summary>
    /// Rounds to the nearest thousand, a half to the even one: 12500 gives 12, 13500 gives 14, and
    /// 500 gives 0.
    /// </summary>
    private static int Thousands(float pValue) => (int)MathF.Round(pValue / THOUSAND, MidpointRounding.ToEven);
}
