namespace Tarq.Client.ViewController.EntryController;

/// <summary>The courses at the academy, newest first, with a start line per profession.</summary>
public class CoursesHC : LabeledValueEntryController
{
    public MLLText? _DescriptionMLL;
    public IconLabelValueEC? _TechnicianCourseController;
    public IconLabelValueEC? _ScientistCourseController;
    public IconLabelValueEC? _ManagerCourseController;
    public Button? _TechnicianCourseButton;
    public Button? _ScientistCourseButton;
    public Button? _ManagerCourseButton;
    public IconButtonController? _TechnicianCourseButtonController;
    public IconButtonController? _ScientistCourseButtonController;
    public IconButtonController? _ManagerCourseButtonController;

    public Courses? Courses => Data as Courses;

    private Settlement Settlement => Courses!.Settlement;

    public static CoursesHC Create()
    {
        var entry =
            EntryKit.TopLine(new CoursesHC(), ViewLib.GetBuildingIconPath("Academy"), "Courses.Entry.Label", null);
        entry._TechnicianCourseController = ActivityList.StartLine(out entry._TechnicianCourseButton,
            entry.ClickedTechnicianCourse, ViewLib.GetCourseIconPath(SettlerType.Technician));
        entry._ScientistCourseController = ActivityList.StartLine(out entry._ScientistCourseButton,
            entry.ClickedScientistCourse, ViewLib.GetCourseIconPath(SettlerType.Scientist));
        entry._ManagerCourseController = ActivityList.StartLine(out entry._ManagerCourseButton,
            entry.ClickedManagerCourse, ViewLib.GetCourseIconPath(SettlerType.Manager));
        return entry.Details(
            entry._DescriptionMLL = Paragraph("Courses.Entry.Desc"),
            Separator(),
            entry._TechnicianCourseController,
            entry._ScientistCourseController,
            entry._ManagerCourseController);
    }

    public override void InitMain()
    {
        (_TechnicianCourseButtonController, _ScientistCourseButtonController, _ManagerCourseButtonController) =
            (EntryKit.ControllerOf(_TechnicianCourseButton), EntryKit.ControllerOf(_ScientistCourseButton),
                EntryKit.ControllerOf(_ManagerCourseButton));
        base.InitMain();
    }

    public override string ToString() => ActivityList.Text(nameof(CoursesHC), Courses?.Count);

    public override void InitHierarchical()
    {
        ActivityList.Limit(this);
        base.InitHierarchical();
    }

    public override void UpdateHierarchical()
    {
        ActivityList.AddRecords(this, Courses!, course => course.Number,
            EntryKit.Typed<CourseHC>(ViewLib.Registered.CourseHCTemplate));
        base.UpdateHierarchical();
    }

    public void SelectCourseEntry(Course pCourse) => ActivityList.Select(this, pCourse);

    public override void InitDetails()
    {
        _DescriptionMLL?.Localize();
        foreach (var (line, _, type) in Kinds())
        {
            ActivityList.InitStartLine(line, $"Courses.Completed.{type}.Name", "Courses.Completed.ValueTemplate",
                Settlement.ResearchedTechs.HasResearched($"Course{type}"));
        }

        base.InitDetails();
    }

    public override void UpdateDetails()
    {
        foreach (var (line, button, type) in Kinds())
        {
            ActivityList.UpdateStartLine(line, button, Settlement.ResearchedTechs.HasResearched($"Course{type}"),
                CourseAction.CanStart(type, Settlement), Courses!.GetCourseCount(type, CoursePhase.Completed));
        }

        base.UpdateDetails();
    }

    public override void Expand(bool pDoExpand)
    {
        if (pDoExpand)
            EntryKit.Milestone("FstCrsAAcdmy");
        base.Expand(pDoExpand);
    }

    public void ClickedTechnicianCourse() => StartCourse(SettlerType.Technician, _TechnicianCourseButtonController);

    public void ClickedScientistCourse() => StartCourse(SettlerType.Scientist, _ScientistCourseButtonController);

    public void ClickedManagerCourse() => StartCourse(SettlerType.Manager, _ManagerCourseButtonController);

    private (IconLabelValueEC? Line, IconButtonController? Button, SettlerType Type)[] Kinds() =>
    [
        (_TechnicianCourseController, _TechnicianCourseButtonController, SettlerType.Technician),
        (_ScientistCourseController, _ScientistCourseButtonController, SettlerType.Scientist),
        (_ManagerCourseController, _ManagerCourseButtonController, SettlerType.Manager),
    ];

    private void StartCourse(SettlerType pType, IconButtonController? pButton)
    {
        CoursePanelController.ShowDialog(pType, pButton?.HasShortage ?? false, Settlement);
    }
}
