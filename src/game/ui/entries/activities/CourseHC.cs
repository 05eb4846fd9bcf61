namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// One course at the academy: its progress, its staff and students, and its graduates once it is completed.
/// </summary>
public class CourseHC : PausableActivityHC
{
    public MLLText? _DescriptionMLL;
    public Widget? _StaffSeparator;
    public MLLText? _StaffTitle;
    public Widget? _StaffRoot;
    public Widget? _StudentsSeparator;
    public MLLText? _StudentsTitle;
    public Widget? _StudentsRoot;
    public Widget? _GraduatesSeparator;
    public MLLText? _GraduatesTitle;
    public Widget? _GraduatesRoot;

    public Course? Course => Data as Course;

    public CoursePhase CoursePhaseDetails { get; private set; }

    public int StaffCount { get; private set; }

    public int StudentCount { get; private set; }

    public static CourseHC Create()
    {
        var entry = CreateLine(new CourseHC());
        return entry.Details(
            entry._DescriptionMLL = Paragraph("Course.DescTemplate"),
            entry._StaffSeparator = Separator(),
            entry._StaffTitle = GroupHeading("Course.Staff.Title"),
            entry._StaffRoot = EntryKit.Root(),
            entry._StudentsSeparator = Separator(),
            entry._StudentsTitle = GroupHeading(),
            entry._StudentsRoot = EntryKit.Root(),
            entry._GraduatesSeparator = Separator(),
            entry._GraduatesTitle = GroupHeading(),
            entry._GraduatesRoot = EntryKit.Root());
    }

    public override string ToString() => $"CourseHC: {Course}";

    public override bool CanBeLimited() => Course?.Phase == CoursePhase.Completed;

    public override void InitMain()
    {
        var course = Course!;
        ActivityEntry.SetUp(this, ViewLib.GetCourseIconPath(course.CourseType), "Course.Name.Template",
            course.Number, _ProgressBar);
        base.InitMain();
    }

    public override void UpdateMain()
    {
        var course = Course!;
        ShowPhase(course.Phase == CoursePhase.Running, course.Phase == CoursePhase.Aborted,
            course.Phase == CoursePhase.Completed,
            course.RemainingDays, course.Def.Days, (course.Def.Days - course.RemainingDays) / course.Def.Days,
            ("CoursePhase.Running.Name", "CoursePhase.Aborted.Name"), () => CourseAction.CanResume(course));
        base.UpdateMain();
    }

    public override void InitDetails()
    {
        var course = Course!;
        if (_DescriptionMLL is { } description)
        {
            description.Params = [course.Def.StudentsMax.ToString(), course.Def.Days.ToString(),
                ViewLib.GetMLLKey(course.CourseType, MLLKeyType.Name)];
            description.ParamsAreKeys = true;
            description.Localize();
        }

        base.InitDetails();
    }

    public override void UpdateDetails()
    {
        var course = Course!;
        if (course.Phase != CoursePhaseDetails)
            UpdatePhaseDetails(course);
        base.UpdateDetails();
    }

    public override void ClickedPause()
    {
        var course = Course!;
        EntryKit.ConfirmPause("Dialog.Course.Abort.Title", "Dialog.Course.Abort",
            () => course.Courses.Settlement.LastActions.GetAction(
            TypeLib.GetActionType(course.CourseType, pIsTeaching: true),
            new IdDef(IdCategory.Course, course.Number.ToString())));
    }

    public override void ClickedResume()
    {
        CoursePanelController.ShowResumeDialog(Course!, _ResumeButton?.HasShortage ?? false);
    }

    private void UpdatePhaseDetails(Course pCourse)
    {
        var isCompleted = pCourse.Phase == CoursePhase.Completed;
        var typeKey = ViewLib.GetMLLKey(pCourse.CourseType, MLLKeyType.Name);
        if (_DescriptionMLL is { } description)
        {
            // Both texts get the same parameters; the one of a completed course names only the number of students.
            (description.Key, description.Params, description.ParamsAreKeys) = (
                isCompleted ? "Course.Completed.Desc" : "Course.DescTemplate",
                [pCourse.Students.GetTotalSettlerCount(), typeKey], true);
            description.Localize();
        }

        EntryKit.Show(pCourse.Phase is CoursePhase.Running or CoursePhase.Aborted, _StaffSeparator,
            _StaffTitle, _StaffRoot);
        EntryKit.Show(isCompleted, _GraduatesSeparator, _GraduatesTitle, _GraduatesRoot);
        _GraduatesTitle?.Show("Dialog.Course.Students.Graduates.Title");
        if (isCompleted && _GraduatesRoot is not null)
        {
            EntryKit.Clear(this, _GraduatesRoot);
            CreateSubEC(new SettlerGroup(pCourse.CourseType, pCourse.Def.StudentsMax),
                EntryKit.Typed<SettlerGroupEC>(ViewLib.Registered.SettlerGroupECTemplate), _GraduatesRoot);
        }

        _StudentsTitle?.Show(string.Format("Dialog.Course.Students.{0}Title", isCompleted ? "Ex." : ""));
        var staff = pCourse.Def.TeachingCrews.GetTotalSettlerCount();
        if (staff != StaffCount && _StaffRoot is not null)
        {
            EntryKit.Clear(this, _StaffRoot);
            foreach (var crew in pCourse.Def.TeachingCrews)
                CreateSubEC(crew, EntryKit.Typed<SettlerGroupEC>(ViewLib.Registered.SettlerGroupECTemplate),
                    _StaffRoot);
            StaffCount = staff;
        }

        var students = pCourse.Students.GetTotalSettlerCount();
        if (students != StudentCount && _StudentsRoot is not null)
        {
            EntryKit.Clear(this, _StudentsRoot);
            foreach (var group in pCourse.Students)
                CreateSubEC(group, EntryKit.Typed<SettlerGroupEC>(ViewLib.Registered.SettlerGroupECTemplate),
                    _StudentsRoot);
            StudentCount = students;
        }

        CoursePhaseDetails = pCourse.Phase;
    }
}
