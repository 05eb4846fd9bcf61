namespace Tarq.Shared;

// Running actions are never saved: each pass finds them anew, staffs them in order, and lets them progress.
public sealed partial class SettlementProcessor
{
    private void CollectActions()
    {
        // No action touches its object as it is made, so the running activities can be walked as they stand.
        var actions = Settlement.LastActions;
        actions.Clear();
        foreach (var tech in Settlement.Techs)
        {
            if (tech.State == TechState.UnderResearch)
                actions.Add(new ResearchAction(tech));
        }
        foreach (var building in Buildings)
        {
            if (CreateRunningAction(building) is { } action)
                actions.Add(action);
        }
        // The running activities are read by index: a walk through their read-only lists would make an enumerator.
        var explorations = Settlement.Explorations.PeekRunningExplorations();
        for (var i = 0; i < explorations.Count; i++)
            actions.Add(new ExploreAction(explorations[i]));
        if (Settlement.Report is { Phase: not ReportPhase.Undefined })
            actions.Add(new ReportAction(Settlement));
        var analyses = Settlement.Analyses.PeekRunningAnalyses();
        for (var i = 0; i < analyses.Count; i++)
            actions.Add(new AnalyzeAction(analyses[i]));
        var courses = Settlement.Courses.PeekRunningCourses();
        for (var i = 0; i < courses.Count; i++)
            actions.Add(new CourseAction(courses[i]));
        if (Settlement.Influence is { RemainingDays: > 0 })
            actions.Add(new InfluenceAction(Settlement));
    }

    private static Action? CreateRunningAction(Building pGroup) => pGroup.State switch
    {
        BuildingState.UnderConstruction => new ConstructAction(pGroup),
        BuildingState.UnderDismantling => new DismantleAction(pGroup),
        BuildingState.UnderEnhancement => new EnhanceAction(pGroup),
        BuildingState.UnderMaintenance => new MaintainAction(pGroup),
        BuildingState.UnderRepair => new RepairAction(pGroup),
        _ => null,
    };

    /// <summary>Only an expedition works under an exploration's action type: its kind tells, without a call.</summary>
    private static bool IsExploration(Action pAction) => pAction is ExploreAction;

    private void ProcessExplorations() => ProcessActions(pExplorations: true);

    private void ProcessActionsWithoutExplorations() => ProcessActions(pExplorations: false);

    /// <summary>Lets either the explorations progress, or all other actions.</summary>
    private void ProcessActions(bool pExplorations)
    {
        // Whoever hears of a completed action may start another, which joins the end of the list and waits for the
        // next pass: only those that were listed when the walk began are walked. The boni stay those of the pass
        // before for the whole walk, so the expeditions share one reading of their survey bonus.
        var actions = Settlement.LastActions;
        float? survey = null;
        for (int i = 0, count = actions.Count; i < count; i++)
        {
            var action = actions[i];
            if (IsExploration(action) != pExplorations || action.State != ActionState.InProgress)
                continue;
            if (action is ExploreAction exploring)
                exploring.SurveyBonus = survey ??= ExploreAction.GetSurveyBonus(Settlement);
            action.Process(DaysSinceLastProcessing);
        }
        Settlement.LastActions.RemoveCompleted();
    }

    private void AssignCrewsOrAbortActions()
    {
        // A paused action stays listed until the actions have progressed; nothing joins the list but at its end.
        var actions = Settlement.LastActions;
        for (int i = 0, count = actions.Count; i < count; i++)
        {
            var action = actions[i];
            if (IsExploration(action))
                continue;
            if (action is EnhanceAction enhancing)
                StaffEnhancement(enhancing);
            else if (action is CourseAction course)
                StaffCourse(course);
            else
                Staff(action);
        }
    }

    private void Staff(Action pAction) => AssignSettlerGroupsToAction(
        pAction.ReadCrewGroups(), pAction, pAction.GetActionType(), pAction.GetActionObject());

    /// <summary>Short of hands, an enhancement goes on with fewer buildings at a time before it is paused.</summary>
    private void StaffEnhancement(EnhanceAction pAction)
    {
        var enhancement = pAction.Enhancement;
        var wantedFactor = enhancement.CrewFactor;
        while (!pAction.HasAvailableCrews(Settlement))
        {
            if (enhancement.CrewFactor <= 1)
            {
                Pause(pAction);
                return;
            }
            enhancement.CrewFactor--;
        }

        if (enhancement.CrewFactor < wantedFactor)
            ShrinkBatch(pAction, enhancement.CrewFactor);
        pAction.EnterCrews(Assignments);
    }

    private void ShrinkBatch(EnhanceAction pAction, int pSize)
    {
        // The next batch may start within this very pass.
        pAction.CrewFactor = pSize;

        // A last batch may be that small already.
        var batch = Buildings.GetBuilding(pAction.BuildingId, BuildingState.UnderEnhancement);
        if (batch?.Amount > pSize)
            batch.AbortActionStatePartially(batch.Amount - pSize, pCloneIsNewState: true, BuildingState.On);
    }

    /// <summary>A course needs a working academy. Teachers and students each have their own action type.</summary>
    private void StaffCourse(CourseAction pAction)
    {
        if (!CourseAction.IsAcademyOn(Settlement))
        {
            Pause(pAction);
            return;
        }

        // The teachers first, as the course lists its crews; students without teachers are not assigned.
        if (StaffCourseCrew(pAction, pIsTeaching: true))
            StaffCourseCrew(pAction, pIsTeaching: false);
    }

    private bool StaffCourseCrew(CourseAction pAction, bool pIsTeaching)
    {
        var type = pAction.GetCrewType(pIsTeaching);
        if (!TypeLib.IsCourse(type))
            throw new ArgumentException($"Action type '{type}' not supported!");
        return AssignSettlerGroupsToAction(pAction.ReadCrew(pIsTeaching), pAction, type, pAction.GetActionObject());
    }

    /// <summary>Assigns all of the groups, or else pauses the action.</summary>
    private bool AssignSettlerGroupsToAction(SettlerGroups pGroups, Action pAction, ActionType pType, IdDef? pObject)
    {
        var areAvailable = Assignments.HasAvailableCrews(pGroups);
        if (areAvailable)
            Assignments.AssignSettlerGroups(pGroups, AssignmentType.Action, pType, pObject);
        else
            Pause(pAction);
        return areAvailable;
    }

    private static void Pause(Action pAction) => pAction.Pause(true);
}
