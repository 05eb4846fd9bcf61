namespace Tarq.Shared.Testing;

/// <summary>A sensible offline player, who does only what the screens offer and never watches an advert.</summary>
public sealed class ScriptedPlayer(Settlement pColony)
{
    private const int SETTLERS_PER_EXPEDITION = 40;
    private const int MOST_SAMPLES_AT_ONCE = 10;

    private readonly Builder mBuilder = new(pColony);

    /// <summary>The numbers of the shipments whose contents were drawn anew.</summary>
    private readonly HashSet<int> mInfluenced = [];

    public void Visit()
    {
        ResumePausedWork();
        mBuilder.KeepUp();
        mBuilder.Build();
        new Switchboard(pColony, mBuilder).Visit();
        Report();
        Influence();
        Explore();
        Research();
        Analyze();
        Teach();
    }

    private bool Knows(ActionType pAction) => pColony.ResearchedTechs.IsActionUnlocked(pAction.ToString());

    private void ResumePausedWork()
    {
        mBuilder.ResumePausedWork();
        foreach (var tech in pColony.Techs.Where(ResearchAction.CanResume))
            ResearchAction.Resume(tech);
        foreach (var analysis in pColony.Analyses.Where(AnalyzeAction.CanResume))
            AnalyzeAction.ResumeAction(analysis);
        foreach (var course in pColony.Courses.Where(CourseAction.CanResume))
            CourseAction.ResumeAction(course);
    }

    /// <summary>The quickest techs first.</summary>
    private void Research()
    {
        var offered = pColony.Techs
            .Where(tech => tech.State == TechState.NotResearched && tech.IsVisible(pColony.SettlementPhase))
            .OrderBy(tech => tech.Def.ResearchDays);
        foreach (var tech in offered.Where(ResearchAction.CanStart))
            ResearchAction.Start(tech);
    }

    private void Report()
    {
        if (Knows(ActionType.ReportToTQO) && !pColony.IsReporting() && ReportAction.CanStart(pColony))
            ReportAction.Start(pColony);
    }

    /// <summary>
    /// With a logistics contract, a shipment that brings fewer settlers than the last one is drawn anew, once, while
    /// the shipment's entry offers it: before the last days of packing.
    /// </summary>
    private void Influence()
    {
        var days = GameDefs.ActionDefs.InfluenceLogisticsDays;
        var packing = pColony.Shipments.GetNextShipmentLeavingEarth();
        var last = pColony.Shipments.Find(shipment => shipment.State == ShipmentState.Arrived);
        if (packing is null
            || last is null
            || packing.RemainingDays <= days
            || !Knows(ActionType.InfluenceLogistics)
            || !InfluenceAction.CanStart(pColony)
            || pColony.Influence is not null
            || CountSettlers(packing) >= CountSettlers(last)
            || !mInfluenced.Add(packing.Number))
            return;

        InfluenceAction.StartAction(pColony, Math.Min(days, packing.RemainingDays));
    }

    private static int CountSettlers(Shipment pShipment) => TypeLib.SettlerTypes.Sum(pShipment.GetSettlerCount);

    /// <summary>At most one new expedition a visit, the longest that the colony can equip.</summary>
    private void Explore()
    {
        var away = pColony.Explorations.List.Count(exploration => exploration.Phase == ExplorationPhase.Running);
        if (away > pColony.GetSettlerCount() / SETTLERS_PER_EXPEDITION)
            return;

        var longest = GameDefs.ExplorationDefs.Defs.LastOrDefault(def =>
            Knows(Enum.Parse<ActionType>(def.Type.ToString())) && ExploreAction.CanStart(def.Type, pColony));
        if (longest is not null)
            ExploreAction.Start(longest.Type, pColony);
    }

    /// <summary>One analysis at a time, of the rarest samples in stock.</summary>
    private void Analyze()
    {
        if (pColony.Analyses.Exists(analysis => analysis.Phase != AnalysisPhase.Completed))
            return;

        var rarest = TypeLib.Materials.Where(TypeLib.IsSoilSample).LastOrDefault(sample =>
            Knows(TypeLib.GetActionType(sample)) && AnalyzeAction.CanStart(sample, 1, pColony));
        if (rarest == MaterialType.Undefined)
            return;

        var stock = MathF.Floor(pColony.MaterialStacks.GetTotalMaterialAmount(rarest));
        AnalyzeAction.StartAction(rarest, Math.Min(stock, MOST_SAMPLES_AT_ONCE), pColony);
    }

    /// <summary>Idle colonists learn a profession, in the course that was held least often.</summary>
    private void Teach()
    {
        var course = Enum.GetValues<SettlerType>()
            .Where(CanTeach)
            .OrderBy(profession => pColony.Courses.Count(held => held.CourseType == profession))
            .FirstOrDefault();
        if (course != SettlerType.Undefined)
            CourseAction.StartAction(course, GetStudents(course), pColony);
    }

    private bool CanTeach(SettlerType pProfession) =>
        CourseAction.GetCandidateTypes(pProfession).Length > 0
        && pColony.Courses.TrueForAll(course => course.Phase == CoursePhase.Completed)
        && Knows(TypeLib.GetActionType(pProfession, false))
        && CourseAction.CanStart(pProfession, pColony)
        && pColony.LastAssignments.HasAvailableCrews(GetStudents(pProfession));

    private static SettlerGroups GetStudents(SettlerType pProfession) =>
        [new SettlerGroup(SettlerType.Colonist, GameDefs.CourseDefs.GetRequiredDef(pProfession).StudentsMax)];
}
