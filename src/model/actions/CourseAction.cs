/*
 * Runs one course at the academy, from enrolment until the students change their profession. It
 * occupies two crews, teachers and students, each assigned under an action type of its own but for
 * the same course. Phase and remaining days are kept in the Course, from which SetOldProgress
 * works out the progress at the start of each Process call. StartAction and ResumeAction take for
 * granted that the caller has asked CanStart or CanResume.
 */
namespace Tarq.Shared;

/// <summary>Teaches a class a new profession. Teachers and students do no other work meanwhile.</summary>
public class CourseAction(IActionObject pCourse) : Action(pCourse)
{
    private static readonly SettlerType[] PROFESSIONS =
        [SettlerType.Technician, SettlerType.Scientist, SettlerType.Manager];

    public Course Course { get; } = ObjectOf<Course>(pCourse);

    private int CourseNumber { get; } = ObjectOf<Course>(pCourse).Number;

    public static SettlerGroups GetPrimaryActionCrews(SettlerType pCourseType) =>
        new(GameDefs.CourseDefs.GetRequiredDef(pCourseType).TeachingCrews);

    /// <summary>
    /// A settlement without an academy yields null here, which compares as not on.
    /// </summary>
    public static bool IsAcademyOn(Settlement pSettlement) =>
        pSettlement.Buildings.GetBuilding(BuildingDef.TN_ACADEMY)?.State == BuildingState.On;

    /// <summary>The settlers who can enrol: those of the other professions, and colonists.</summary>
    public static SettlerType[] GetCandidateTypes(SettlerType pCourseType) => PROFESSIONS.Contains(pCourseType)
        ? [.. PROFESSIONS.Where(profession => profession != pCourseType), SettlerType.Colonist]
        : [];

    public static bool CanStart(SettlerType pCourseType, Settlement pSettlement)
    {
        if (!IsAcademyOn(pSettlement))
            return false;

        var assignments = pSettlement.LastAssignments;
        var teachers = GetPrimaryActionCrews(pCourseType);
        // Teachers cannot sit in the class as well, so they are taken off the candidates of their
        // own type: with 10 technicians free and 1 needed to teach managers, 9 count. The rest
        // must fill a whole class, up to StudentsMax.
        var candidates = GetCandidateTypes(pCourseType)
            .Sum(type => assignments.GetAvailableSettlerCount(type) - teachers.GetSettlerCount(type));
        return assignments.HasAvailableCrews(teachers)
            && candidates >= GameDefs.CourseDefs.GetRequiredDef(pCourseType).StudentsMax;
    }

    public static void StartAction(SettlerType pCourseType, SettlerGroups pStudents, Settlement pSettlement)
    {
        var course = new Course(pCourseType, pStudents) { Phase = CoursePhase.Running };
        // Must come before the action is made, whose constructor asks the course for its
        // settlement.
        pSettlement.Courses.AddCourse(course);
        new CourseAction(course).Start(pCrewFactor: 1);
        pSettlement.Milestones.AddMilestone(Milestone.FIRST_COURSE_STARTED);
    }

    /// <summary>
    /// GetSingleCrew is not overridden, so the crew check covers teachers and students combined.
    /// </summary>
    public static bool CanResume(Course pCourse) =>
        IsAcademyOn(pCourse.GetSettlement())
        && pCourse.Phase == CoursePhase.Aborted
        && new CourseAction(pCourse).HasAvailableCrews();

    public static void ResumeAction(Course pCourse)
    {
        pCourse.Phase = CoursePhase.Running;
        new CourseAction(pCourse).Resume(pCrewFactor: 1);
    }

    /// <summary>
    /// The action as a whole goes by the teachers' type, and Actions.GetAction matches on that; the
    /// students' type appears only on their crew.
    /// </summary>
    public override ActionType GetActionType() => TypeLib.GetActionType(Course.CourseType, true);

    public override IdDef GetActionObject() => ActivityIds.Create(IdCategory.Course, CourseNumber);

    public override ActionCrews GetActionCrews()
    {
        var crews = AsCrew(Course.Def.TeachingCrews);
        crews.AddActionCrew(Course.Students, GetCrewType(pIsTeaching: false), GetActionObject());
        return crews;
    }

    /// <summary>The action type of the teachers' crew or of the students'.</summary>
    internal ActionType GetCrewType(bool pIsTeaching) => TypeLib.GetActionType(Course.CourseType, pIsTeaching);

    /// <summary>
    /// The teachers or the students, for a caller that only reads them: where they stand when the crew's copy would
    /// hold the same groups in the same order, else that copy.
    /// </summary>
    internal SettlerGroups ReadCrew(bool pIsTeaching)
    {
        var groups = pIsTeaching ? Course.Def.TeachingCrews : Course.Students;
        return groups.IsAsCopied() ? groups : new SettlerGroups(groups);
    }

    public override float GetDaysLeftTotal() => Course.RemainingDays;

    public override void Pause(bool pIsProcessingCaused)
    {
        // Comes before the base call, which raises ActionWasAborted, so that listeners find the
        // course already aborted.
        Course.Phase = CoursePhase.Aborted;
        base.Pause(pIsProcessingCaused);
    }

    protected override void SetNextObject() => ActionObject = Course.Phase == CoursePhase.Completed ? null : Course;

    protected override void SetOldProgress() =>
        Progress = (Course.GetTotalDays() - Course.RemainingDays) / Course.GetTotalDays();

    /// <summary>
    /// The course counts its own days here, so ApplyProgress needs no override. With 5 of 20 days
    /// left, a pass of 2 days lifts progress from 0.75 to 0.85 and leaves 3 days.
    /// </summary>
    protected override void DetermineProgress(float pDays)
    {
        Progress += pDays / Course.GetTotalDays();
        Course.RemainingDays -= pDays;
    }

    protected override void CompleteObject()
    {
        Course.Phase = CoursePhase.Completed;
        Course.RemainingDays = 0;

        // Unannounced, because the students keep their ages: nobody leaves and nobody arrives.
        foreach (var students in Course.Students)
        {
            // Process has released both crews before this point, while the students still counted
            // under their old types. Three colonists in a technician course become -3 colonists
            // and +3 technicians, so the head count stays the same.
            Settlement.Population.AddOrMerge(students.Type, -students.Count, pSuppressNotifiers: true);
            Settlement.Population.AddOrMerge(Course.CourseType, students.Count, pSuppressNotifiers: true);
        }
    }
}
