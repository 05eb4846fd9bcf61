/*
 * Lists the requirements of one tech and keeps the changing ones current. InitController builds
 * the lines once from the tech's definition and its settlement, and hides the sections that have
 * no entries. UpdateController then refreshes the days, the crews' assignments and the reached
 * milestones on those same lines. Both read the tech from Data, which has to be set first. The
 * days and the forbidden line belong to the fixed layout from Create, while crews, techs and
 * milestones are added as children.
 */
namespace Tarq.Client.ViewController.DetailsController;

/// <summary>
/// What researching a tech needs: the days left, the crews, the techs and milestones it requires, and whether the
/// colony's sponsor forbids it.
/// </summary>
public sealed class TechReqDC : RequirementDC
{
    public DurationEC _DaysController = null!;

    public Stack _ResearchCrewsRoot = null!;

    public Widget _RequiredTechsSeparator = null!;

    public MLLText _RequiredTechsTitle = null!;

    public Stack _RequiredTechsRoot = null!;

    public Widget _RequiredMilestonesSeparator = null!;

    public MLLText _RequiredMilestonesTitle = null!;

    public Stack _RequiredMilestonesRoot = null!;

    public Widget _ForbiddenTechSeparator = null!;

    public IconLabelValueEC _ForbiddenTech = null!;

    public Tech? Tech
    {
        get => Data as Tech;
        set => Data = value;
    }

    public static TechReqDC Create()
    {
        var block = new TechReqDC();
        return block.Hosting(Column(
            block._DaysController = DialogParts.Duration("Techs.Research.Duration.Label"),
            DialogParts.Heading("GameElement.ResearchCrews"),
            block._ResearchCrewsRoot = DialogParts.LinesRoot("Crews"),
            block._RequiredTechsSeparator = Separator(),
            block._RequiredTechsTitle = DialogParts.Heading("Techs.RequiredTechs.Title"),
            block._RequiredTechsRoot = DialogParts.LinesRoot("Required techs"),
            block._RequiredMilestonesSeparator = Separator(),
            block._RequiredMilestonesTitle = DialogParts.Heading("Techs.RequiredMilestones.Title"),
            block._RequiredMilestonesRoot = DialogParts.LinesRoot("Required milestones"),
            block._ForbiddenTechSeparator = Separator(),
            block._ForbiddenTech = DialogParts.Figure("", "", "Forbidden tech")).Gap(0));
    }

    public override void InitController()
    {
        var tech = Tech!;
        var settlement = tech.GetSettlement();
        var def = tech.Def;
        ShowDays(_DaysController, GetDaysLeft(tech));
        AddCrewLines(def.ResearchCrews, _ResearchCrewsRoot, settlement.LastAssignments);

        // The separator, title and root of a section share one flag, so a tech without required
        // techs leaves no empty heading behind. The milestones below follow the same pattern.
        var hasRequiredTechs = def.RequiredTechs.Count > 0;
        _RequiredTechsSeparator.IsActive = _RequiredTechsTitle.IsActive =
            _RequiredTechsRoot.IsActive = hasRequiredTechs;
        // OfType drops the nulls, so a required tech that the settlement does not return gets no
        // line instead of failing.
        foreach (var required in def.RequiredTechs.Select(settlement.Techs.GetTech).OfType<Tech>())
            CreateSubController(required, TechLine, _RequiredTechsRoot).MarkNotResearchedAsCritical = true;

        var hasMilestones = def.RequiredMilestones.Count > 0;
        _RequiredMilestonesSeparator.IsActive = _RequiredMilestonesTitle.IsActive =
            _RequiredMilestonesRoot.IsActive = hasMilestones;
        // Only the milestone itself is handed over here; whether it has been reached is filled in
        // by UpdateController.
        foreach (var milestone in def.RequiredMilestones)
            CreateSubController(milestone, MilestoneLine, _RequiredMilestonesRoot);

        InitForbiddenTechLine(tech, settlement);
        IsActive = true;
        base.InitController();
    }

    /// <summary>The days left move on with the research, so they are worked out again at every update.</summary>
    public override void UpdateController()
    {
        var tech = Tech!;
        var settlement = tech.GetSettlement();
        // This controller was built with the layout and not through CreateSubController, so it is
        // given its value and updated by hand, as is the forbidden line further down.
        _DaysController.Days = GetDaysLeft(tech);
        _DaysController.UpdateController();
        // The children get their new state before the base update runs at the end, so that it
        // works with current values.
        foreach (var child in Children)
        {
            switch (child)
            {
                case SettlerGroupEC crew:
                    // Research under way shows no assignments. An aborted tech still gets the last
                    // ones, although its days count as partly done.
                    crew.Assignments = tech.State == TechState.UnderResearch ? null : settlement.LastAssignments;
                    break;
                case MilestoneEC milestone:
                    milestone.IsReached = settlement.Milestones.HasReached(milestone.Milestone!.Id);
                    break;
            }
        }

        if (_ForbiddenTech.IsActive)
            _ForbiddenTech.UpdateController();
        base.UpdateController();
    }

    /// <summary>
    /// Progress counts only for research that is running or was aborted: 10 days in total at a
    /// completion of 0.25 leave 10 * (1 - 0.25) = 7.5. In any other state the full duration is
    /// returned and Completion is ignored.
    /// </summary>
    private static float GetDaysLeft(Tech pTech) => pTech.State is TechState.UnderResearch or TechState.Aborted
        ? pTech.GetTotalResearchDays() * (1 - pTech.Completion)
        : pTech.GetTotalResearchDays();

    /// <summary>
    /// Sets up the line on the sponsor's rules. Ignored compliancy wins over a ban and shows its
    /// own label in the normal colour; a ban that is not ignored shows the NotOk icon in the
    /// shortage colour; otherwise the Ok icon appears in the normal colour.
    /// </summary>
    private void InitForbiddenTechLine(Tech pTech, Settlement pSettlement)
    {
        var isHidden = ViewLib.IsCompliancyHidden();
        _ForbiddenTechSeparator.IsActive = _ForbiddenTech.IsActive = !isHidden;
        // A hidden line is left without label or value, which is why UpdateController checks
        // IsActive before it touches the line.
        if (isHidden)
            return;

        var isIgnored = ViewLib.IsCompliancyIgnored(pTech.TechName);
        var isForbidden = pSettlement.IsTechForbidden(pTech.TechName);
        var line = _ForbiddenTech;
        (line.Label, line.LabelParamsAreKeys) = ("Techs.ForbiddenTech.Title", true);
        // This is a localisation key and not a finished name, which is what the LabelParamsAreKeys
        // flag set above declares.
        line.LabelParams = [ViewLib.GetOrganizationMLLKey(pSettlement.Organization.TechName, MLLKeyType.Name)];
        line.ValueFormatString = isIgnored ? "Techs.CompliancyIgnored.Label"
            : isForbidden ? ViewLib.GetTextIcon("NotOk", 1) : ViewLib.GetTextIcon("Ok", 0);
        // The format string carries the whole verdict, so the number stays at zero.
        line.Value = 0;
        line.InitController();
        // Set after InitController, so that this colour has the last word.
        line.MainColor =
            isForbidden && !isIgnored ? ViewLib.Registered.TextColorShortage : ViewLib.Registered.TextColorNormal;
    }

    private static TechEC TechLine() => (TechEC)ViewLib.Registered.TechECTemplate();

    private static MilestoneEC MilestoneLine() => (MilestoneEC)ViewLib.Registered.MilestoneECTemplate();
}
