namespace Tarq.Client.ViewController.DetailsController;

/// <summary>
/// The colony's phase and the goals that lead to the next one. In the last phase it tells how many days the colony
/// took to get there.
/// </summary>
public sealed class PhaseGoalsDC : BaseDC
{
    private const string DAYS_PLACEHOLDER = "#days";

    public MLLText _DescriptionMLL = null!;

    public Widget _Separator = null!;

    public MLLText _RequirementsMLL = null!;

    public Stack _GoalsRoot = null!;

    /// <summary>The phase that the block was built for; the goals are built once per phase.</summary>
    public SettlementPhase LastGamePhase { get; set; }

    public Settlement? Settlement
    {
        get => Data as Settlement;
        set => Data = value;
    }

    public static PhaseGoalsDC Create()
    {
        var block = new PhaseGoalsDC();
        return block.Hosting(Column(
            block._DescriptionMLL = Paragraph().Named("Description"),
            block._Separator = Separator(),
            block._RequirementsMLL = DialogParts.Heading(),
            block._GoalsRoot = DialogParts.LinesRoot("Goals")).Gap(0));
    }

    public override void InitController()
    {
        _RequirementsMLL.Key = "Phase.Requirements.Title";
        _RequirementsMLL.Localize();
        UpdateController();
        base.InitController();
    }

    public override void UpdateController()
    {
        var settlement = Settlement!;
        var phase = settlement.SettlementPhase;
        if (phase != LastGamePhase)
        {
            var descriptionKey = ViewLib.GetMLLKey(phase, MLLKeyType.Description);
            if (phase == SettlementPhase.Final)
            {
                _Separator.IsActive = _RequirementsMLL.IsActive = _GoalsRoot.IsActive = false;
                (_DescriptionMLL.Key, _DescriptionMLL.Params) = (descriptionKey, null);
                ShowDaysToFinal(settlement);
            }
            else
            {
                ActionDialog.DestroyLines(this, _GoalsRoot);
                foreach (var goal in GameDefs.PhaseGoalsDefs.GetDef(phase)?.PhaseGoals ?? [])
                    CreateSubController(goal, GoalLine, _GoalsRoot).Settlement = settlement;
                _DescriptionMLL.Key = descriptionKey;
                _DescriptionMLL.Localize();
            }

            LastGamePhase = phase;
        }
        else if (phase == SettlementPhase.Final && _DescriptionMLL.Label.Text.Contains(DAYS_PLACEHOLDER))
        {
            // A change of language localised the description afresh.
            ShowDaysToFinal(settlement);
        }

        base.UpdateController();
    }

    /// <summary>
    /// The whole days from the foundation to reaching the last phase. The log entry of the phase change is written when
    /// the player confirms it; a colony without one counts its days since landing.
    /// </summary>
    public static int GetDaysToFinal(Settlement pSettlement)
    {
        var reached = pSettlement.GameLog.GetEntry("NxtPhs", DateTime.MinValue, "#OSN",
            ((int)SettlementPhase.Final).ToString(MLL.CultureInfo));
        return reached is null
            ? (int)MathF.Floor(pSettlement.GetDaysAfterLanding())
            : (int)Math.Floor((reached.Timestamp - pSettlement.GameTime.FoundationTime).TotalDays);
    }

    private void ShowDaysToFinal(Settlement pSettlement)
    {
        _DescriptionMLL.Localize();
        _DescriptionMLL.Label.Text =
            _DescriptionMLL.Label.Text.Replace(DAYS_PLACEHOLDER, GetDaysToFinal(pSettlement).ToString(MLL.CultureInfo));
    }

    private static PhaseGoalEC GoalLine() => (PhaseGoalEC)ViewLib.Registered.PhaseGoalECTemplate();
}
