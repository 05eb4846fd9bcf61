/*
 * Tests analyses, which use up samples for a chance of a bonus, and courses, which change the
 * profession of settlers. Most tests adjust a definition, start an action and let passes run it,
 * then read the result from the colony's lists, population or assignments. The last one builds a
 * course and an analysis without actions, to check only how the lists of running ones follow their
 * phases.
 */
namespace Tarq.Shared.Tests;

/// <summary>Analyses and courses.</summary>
public class StudyTests : WorkTest
{
    private const MaterialType SAMPLE = MaterialType.Spl_Unusual;

    [Theory]
    [InlineData(3, 2, 0.7)]
    [InlineData(1, 0.3f, 1)]
    [InlineData(5, 0.3f, 1)]
    public void Every_sample_has_one_chance_however_far_the_last_pass_overshoots(
        int pSamples, float pDaysPerSample, double pDaysPerPass)
    {
        // With a chance of 1 each draw succeeds, so bonuses count draws. Five samples of 0.3 days
        // are done after 1.5 days: the first pass of one day covers three, and the second has time
        // for three more but only two are left.
        var def = GameDefs.AnalysisDefs.GetRequiredActionDef(SAMPLE);
        (def.DaysPerSample, def.ChancePerSample) = (pDaysPerSample, 1);
        var reports = 0;
        Colony.ActionHasReported += _ => reports++;
        SetStock(SAMPLE, pSamples);
        Assert.False(AnalyzeAction.CanStart(SAMPLE, pSamples + 1, Colony));

        AnalyzeAction.StartAction(SAMPLE, pSamples, Colony);
        // The samples leave the stock at the start, not as they are analyzed.
        Assert.Equal(0, Stock(SAMPLE));
        WorkUntilDone(pDaysPerPass);

        Assert.Equal(pSamples, Colony.Analyses[0].FoundBoni.Count);
        Assert.Equal(pSamples, reports);
        Assert.NotEmpty(Colony.AnalysisBoni);
    }

    [Fact]
    public void A_course_starts_only_when_its_class_can_be_filled_beside_the_teachers()
    {
        var def = GameDefs.CourseDefs.GetRequiredDef(SettlerType.Technician);
        def.TeachingCrews = [new(SettlerType.Scientist, 1)];
        SettlerType[] others = [SettlerType.Scientist, SettlerType.Manager, SettlerType.Colonist];

        // Counts each free settler who is not yet a technician. One scientist has to teach, so a
        // class of that size cannot be filled, while one student fewer leaves the teacher free.
        def.StudentsMax = others.Sum(Colony.LastAssignments.GetAvailableSettlerCount);
        Assert.False(CourseAction.CanStart(SettlerType.Technician, Colony));
        def.StudentsMax--;
        Assert.True(CourseAction.CanStart(SettlerType.Technician, Colony));
    }

    [Fact]
    public void A_course_rests_while_the_academy_is_closed_and_then_changes_its_students_profession()
    {
        GameDefs.CourseDefs.GetRequiredDef(SettlerType.Scientist).Days = 2;
        var (settlers, scientists) = CountSettlers();
        var academy = Colony.Buildings.GetBuilding(BuildingDef.TN_ACADEMY)!;
        SettlerGroups students = [new(SettlerType.Colonist, 2), new(SettlerType.Manager, 1)];
        CourseAction.StartAction(SettlerType.Scientist, students, Colony);
        var course = Colony.Courses[0];

        academy.State = BuildingState.Closed;
        Work(3);
        // Three days would have finished the course of two, but with the academy closed none of
        // them counted.
        Assert.Equal((CoursePhase.Aborted, 2), (course.Phase, course.RemainingDays));
        Assert.False(CourseAction.CanResume(course));

        academy.State = BuildingState.On;
        Assert.True(CourseAction.CanResume(course));
        // Reopening the academy only makes resuming possible; the course goes on when it is
        // resumed.
        CourseAction.ResumeAction(course);
        WorkUntilDone();
        // The three students become scientists and the total stays the same, so nobody is lost or
        // created by the change.
        Assert.Equal((settlers, scientists + 3), CountSettlers());

        (int, int) CountSettlers() =>
            (Colony.Population.GetTotalSettlerCount(), Colony.Population.GetTotalSettlerCount(SettlerType.Scientist));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pass_enters_the_crews_of_courses_and_analyses_as_their_copies_hold_them(bool pIsOutOfOrder)
    {
        // Out of order and with a type twice, a copy of the definition's crews is merged and partly sorted.
        SettlerGroups Crews() => pIsOutOfOrder
            ? [new(SettlerType.Manager, 1), new(SettlerType.Technician, 2), new(SettlerType.Manager, 3)]
            : [new(SettlerType.Manager, 4), new(SettlerType.Technician, 2)];
        GameDefs.CourseDefs.GetRequiredDef(SettlerType.Scientist).TeachingCrews = Crews();
        GameDefs.AnalysisDefs.GetRequiredActionDef(SAMPLE).RequiredCrews = Crews();
        SetStock(SAMPLE, 5);
        AnalyzeAction.StartAction(SAMPLE, 5, Colony);
        CourseAction.StartAction(
            SettlerType.Scientist, [new(SettlerType.Manager, 1), new(SettlerType.Colonist, 2)], Colony);

        Work(0.25);

        // A course enters each of its crews; any other action its crews combined.
        Assert.Equal(2, Colony.LastActions.Count);
        var crews = Colony.LastActions.SelectMany(action => action is CourseAction
            ? action.GetActionCrews().SelectMany(crew => Entries(crew.Groups, crew.ActionType, action))
            : Entries(action.GetActionCrews().GetCombinedGroups(), action.GetActionType(), action));
        // Compares in order, so the entries have to follow the order of the actions and of the
        // groups within their crews. The filter leaves out assignments that do not belong to an
        // action.
        Assert.Equal(
            crews,
            Colony.LastAssignments.Where(entry => entry.Type == AssignmentType.Action)
                .Select(entry => (entry.SettlerType, entry.Count, entry.ActionType, entry.AssignmentObject)));

        static IEnumerable<(SettlerType, int, ActionType, IdDef?)> Entries(
            SettlerGroups pGroups, ActionType pType, Action pAction) =>
            pGroups.Select(group => (group.Type, group.Count, pType, (IdDef?)pAction.GetActionObject()));
    }

    [Fact]
    public void An_aborted_course_or_analysis_that_resumes_is_running_again()
    {
        var (course, analysis) =
            (new Course { Phase = CoursePhase.Running }, new Analysis { Phase = AnalysisPhase.Running });
        Colony.Courses.AddCourse(course);
        Colony.Analyses.AddAnalysis(analysis);
        Assert.Contains(course, Colony.Courses.GetRunningCourses());
        Assert.Contains(analysis, Colony.Analyses.GetRunningAnalyses());

        (course.Phase, analysis.Phase) = (CoursePhase.Aborted, AnalysisPhase.Aborted);
        Assert.DoesNotContain(course, Colony.Courses.GetRunningCourses());
        Assert.DoesNotContain(analysis, Colony.Analyses.GetRunningAnalyses());

        (course.Phase, analysis.Phase) = (CoursePhase.Running, AnalysisPhase.Running);
        Assert.Contains(course, Colony.Courses.GetRunningCourses());
        Assert.Contains(analysis, Colony.Analyses.GetRunningAnalyses());
    }
}
