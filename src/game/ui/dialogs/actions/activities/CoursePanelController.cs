/*
 * Builds the course dialog for three cases: a new course, a new course with a shortage, and a
 * resumed one. ShowDialog and ShowResumeDialog set HasShortage and IsResume, call InitPanel, then
 * pass the panel to ActionDialog with the callback that starts or resumes the course. For a new
 * course without a shortage, slider changes go to ValueChanged_Sliders, which either writes the
 * choice into Students or puts the sliders back. Students is thus the accepted state, from which
 * the figures, the sliders and the accept button are refreshed.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// Starts a course at the academy, which turns settlers of the other professions into one, or resumes a paused one.
/// For a new course the player picks the students with a slider per profession, and only a full class is accepted.
/// </summary>
public sealed class CoursePanelController : DialogBoxPanel
{
    /// <summary>
    /// The order must match that of Sliders: the two are zipped by position, so swapping entries in
    /// just one of them would count one profession's students as another's.
    /// </summary>
    private static readonly SettlerType[] sStudentTypes =
        [SettlerType.Technician, SettlerType.Scientist, SettlerType.Manager, SettlerType.Colonist];

    public SettlerType CourseType { get; set; }

    public bool HasShortage { get; set; }

    public bool IsResume { get; set; }

    public MLLText _DescriptionMLL = null!;

    public DurationEC _DurationILV = null!;

    public MLLText _StaffTitleMLL = null!;

    public Stack _StaffRoot = null!;

    public Widget _StudentsSeparator = null!;

    public IconLabelValueEC _StudentsTitleILV = null!;

    public IconSliderValueEC _TechnicianStudents = null!;

    public IconSliderValueEC _ScientistStudents = null!;

    public IconSliderValueEC _ManagerStudents = null!;

    public IconSliderValueEC _ColonistStudents = null!;

    public Stack _StudentsRoot = null!;

    public IconLabelValueEC _AcademyState = null!;

    public MLLText _QuestionMLL = null!;

    /// <summary>The last choice that passed the checks; the course starts with this object.</summary>
    public SettlerGroups Students { get; set; } = [];

    public Settlement? Settlement { get; set; }

    public CourseDef? CourseDef { get; set; }

    private IconSliderValueEC[] Sliders =>
        [_TechnicianStudents, _ScientistStudents, _ManagerStudents, _ColonistStudents];

    public static CoursePanelController Create()
    {
        var panel = new CoursePanelController();
        return panel.Hosting(DialogParts.Body(
            panel._DescriptionMLL = Paragraph().Named("Description"),
            panel._DurationILV = DialogParts.Duration(""),
            panel._AcademyState = DialogParts.Figure("", "", "Academy"),
            Separator(),
            panel._StaffTitleMLL = DialogParts.Heading(),
            panel._StaffRoot = DialogParts.LinesRoot("Staff"),
            panel._StudentsSeparator = Separator(),
            panel._StudentsTitleILV = DialogParts.HeadingFigure("", "Students title"),
            panel._TechnicianStudents = StudentSlider(panel, SettlerType.Technician),
            panel._ScientistStudents = StudentSlider(panel, SettlerType.Scientist),
            panel._ManagerStudents = StudentSlider(panel, SettlerType.Manager),
            panel._ColonistStudents = StudentSlider(panel, SettlerType.Colonist),
            panel._StudentsRoot = DialogParts.LinesRoot("Students"),
            Separator(),
            panel._QuestionMLL = DialogParts.Question()));
    }

    public static void ShowDialog(SettlerType pCourseType, bool pHasShortage, Settlement pSettlement)
    {
        var panel = New();
        (panel.HasShortage, panel.IsResume) = (pHasShortage, false);
        // A course type without a definition gets 0 days here instead of an exception.
        var days = GameDefs.CourseDefs.GetDef(pCourseType)?.Days ?? 0;
        // The panel starts with an empty group list. The callback below reads panel.Students on
        // acceptance, so it passes on what the sliders have put there by then.
        panel.InitPanel(pCourseType, days, [], pSettlement);
        ActionDialog.Show(Icon(pCourseType), ViewLib.GetCourseMLLKey(pCourseType, MLLKeyType.Name), panel, pHasShortage,
            () => CourseAction.StartAction(pCourseType, panel.Students, pSettlement));
    }

    public static void ShowResumeDialog(Course pCourse, bool pHasShortage)
    {
        var panel = New();
        (panel.HasShortage, panel.IsResume) = (pHasShortage, true);
        // A resumed course brings its own students and remaining days; InitStudents lists these
        // students and leaves the sliders without a handler, so the choice cannot change.
        panel.InitPanel(pCourse.CourseType, pCourse.RemainingDays, pCourse.Students, pCourse.Courses.Settlement);
        ActionDialog.Show(Icon(pCourse.CourseType), ViewLib.GetCourseMLLKey(pCourse.CourseType,
            MLLKeyType.Name), panel, pHasShortage,
            () => CourseAction.ResumeAction(pCourse), DialogBoxWidthMode.Normal);
    }

    /// <summary>
    /// Fills the whole panel, and the order matters: CourseType, Students, Settlement and CourseDef
    /// must be set before InitStudents, because the slider limits are worked out from them. Call it
    /// once per panel, as each call adds lines and, for a new course, attaches the slider handlers
    /// again.
    /// </summary>
    public void InitPanel(SettlerType pCourseType, float pDays, SettlerGroups pStudents, Settlement pSettlement)
    {
        (CourseType, Students, Settlement) = (pCourseType, pStudents, pSettlement);
        _DescriptionMLL.Key =
            MLLText.GetCompositeMLL("Dialog.Course.Desc", [ViewLib.GetMLLKey(pCourseType, MLLKeyType.Name)]);
        _DurationILV.Label = IsResume ? "Dialog.Course.Duration.Remaining.Label" : "Dialog.Course.Duration.Total.Label";
        _DurationILV.Days = pDays;
        _DurationILV.InitController();
        _DurationILV.UpdateController();
        CourseDef = GameDefs.CourseDefs.GetDef(pCourseType);

        _StaffTitleMLL.Key = "Dialog.Course.Staff.Title";
        var assignments = pSettlement.LastAssignments;
        foreach (var group in CourseDef?.TeachingCrews ?? [])
        {
            // Crew lines show the available settlers only with a shortage or on resuming.
            ActionDialog.AddLine(ActionDialog.NewSettlerLine(), _StaffRoot, new SettlerGroup(group), this, line =>
                (line.IsShowingAvailableSettlers, line.Assignments) = (HasShortage || IsResume, assignments));
        }

        InitStudents(assignments);
        InitAcademyLine(pSettlement);
        ActionDialog.AskQuestion(this, _QuestionMLL, ActionDialog.GetQuestionKey("Dialog.Course.{0}", HasShortage,
            IsResume), HasShortage);
    }

    /// <summary>The available settlers of a type less those the course needs as teachers; it can be negative.</summary>
    public int GetMaxStudentsByType(SettlerType pStudentType, bool pLimitByStudentsMax)
    {
        // With 5 scientists available and 2 needed as teachers, 3 are free to study.
        var free = Settlement!.LastAssignments.GetAvailableSettlerCount(pStudentType)
            - (CourseDef?.TeachingCrews.GetSettlerCount(pStudentType) ?? 0);
        // With the limit, a class of 10 still gives 3 in that example, but 12 free settlers give
        // 10. Without a course definition the limited result is at most 0.
        return pLimitByStudentsMax ? Math.Min(free, CourseDef?.StudentsMax ?? 0) : free;
    }

    public void UpdateStudents()
    {
        _StudentsTitleILV.Value = Students.GetTotalSettlerCount();
        _StudentsTitleILV.ValueParams = [CourseDef?.StudentsMax ?? 0];
        _StudentsTitleILV.UpdateController();
        foreach (var (slider, type) in Sliders.Zip(sStudentTypes))
            UpdateSlider(slider, type);
    }

    public void UpdateSlider(IconSliderValueEC pSlider, SettlerType pStudentType)
    {
        // The profession being taught cannot supply students. Its slider is zeroed as well as
        // hidden, because ValueChanged_Sliders adds up every slider, hidden ones too.
        if (pStudentType == CourseType)
        {
            pSlider.GetSlider()?.SetWithoutEvent(0);
            pSlider.IsActive = false;
            return;
        }

        pSlider.IsActive = true;
        pSlider.Value = Students.GetSettlerCount(pStudentType);
        // The figure beside the slider shows all free settlers of the type, not capped by the
        // class size.
        pSlider.ValueParams = [GetMaxStudentsByType(pStudentType, false)];
        pSlider.UpdateController();
    }

    /// <summary>Puts every slider back to the last accepted choice.</summary>
    public void ResetSliders()
    {
        foreach (var (slider, type) in Sliders.Zip(sStudentTypes))
            slider.Value = Students.GetSettlerCount(type);
    }

    /// <summary>
    /// Judges all sliders together after any one changes. In a class of 10 with 6 technicians and 3
    /// scientists accepted, moving scientists to 5 makes 11, so the sliders return to 6 and 3 and
    /// Students stays as it was.
    /// </summary>
    public void ValueChanged_Sliders()
    {
        var max = CourseDef?.StudentsMax ?? 0;
        var chosen = Sliders.Select(slider => slider.GetSlider()?.Value ?? 0).ToArray();
        var isTooMany = chosen.Sum() > max;
        // Each type is checked against its own limit too, since a total within the class size can
        // still ask for more of one profession than are free.
        var isUnavailable = sStudentTypes.Select((type, i) => type != CourseType
            && chosen[i] > GetMaxStudentsByType(type, true)).Any(x => x);
        if (isTooMany || isUnavailable)
            ResetSliders();
        else
        {
            // The choice is rebuilt from nothing; merging into the old groups would count earlier
            // students again.
            Students.Clear();
            foreach (var (type, value) in sStudentTypes.Zip(chosen))
            {
                // Types left at 0 get no group, so Students holds only professions that take part.
                if (type != CourseType && value > 0)
                    Students.AddOrMergeGroup(type, (int)MathF.Round(value));
            }
        }

        // Runs after both outcomes, so the count, the sliders and the accept button always agree
        // with Students.
        UpdateStudents();
        UpdateAcceptButton();
    }

    /// <summary>
    /// A new course needs exactly StudentsMax students: 9 of 10 is not enough. With a shortage
    /// there are no sliders to fill, so the input passes; otherwise a missing definition fails.
    /// </summary>
    public override bool IsInputValid() =>
        HasShortage || (CourseDef is { } def && Students.GetTotalSettlerCount() == def.StudentsMax);

    /// <summary>
    /// Sets up the student part in one of three ways: resuming lists the fixed students, a shortage
    /// hides the part, and otherwise the sliders are prepared. Resuming is tested first, so a
    /// resumed course with a shortage still shows its students.
    /// </summary>
    private void InitStudents(Assignments pAssignments)
    {
        var title = _StudentsTitleILV;
        title.Label = "Dialog.Course.Students.Title";
        if (IsResume)
        {
            (title.ValueFormatString, title.Value) = ("", float.NaN);
            title.InitController();
            title.UpdateController();
            foreach (var group in Students)
            {
                ActionDialog.AddLine(ActionDialog.NewSettlerLine(), _StudentsRoot,
                    new SettlerGroup(group), this, line =>
                    (line.IsShowingAvailableSettlers, line.Assignments) = (true, pAssignments));
            }

            foreach (var slider in Sliders)
                slider.IsActive = false;
            return;
        }

        if (HasShortage)
        {
            // The separator goes too, so no empty section is left between the staff and the
            // question.
            _StudentsSeparator.IsActive = title.IsActive = _StudentsRoot.IsActive = false;
            foreach (var slider in Sliders)
                slider.IsActive = false;
            return;
        }

        title.ValueFormatString = "Dialog.Course.Students.Count.Template";
        title.InitController();
        foreach (var slider in Sliders)
        {
            (slider.Value, slider.ValueFormatString) = (0, "Settler.Count.WithAvailable");
            // Each slider runs to the full class size, not to the free settlers of its type. With
            // 3 free and a class of 10 it can be pulled to 4, and ValueChanged_Sliders then puts
            // it back.
            if (slider.GetSlider() is { } control)
                (control.Min, control.Max) = (0, CourseDef?.StudentsMax ?? 0);
            // Attached after this slider's value and range are set, so setting them cannot start
            // the check.
            slider.ValueWasChanged += ValueChanged_Sliders;
            slider.InitController();
        }

        _StudentsRoot.IsActive = false;
        // Also hides the slider of the taught profession, which the loop above prepared like the
        // others.
        UpdateStudents();
    }

    private void InitAcademyLine(Settlement pSettlement)
    {
        var academy = pSettlement.Buildings.GetBuilding(BuildingDef.TN_ACADEMY);
        var line = _AcademyState;
        line.Label = ViewLib.GetBuildingMLLKey(BuildingDef.TN_ACADEMY, MLLKeyType.Name);
        // The line shows the academy's state as its text, or that it is not yet built when the
        // settlement has none.
        line.ValueFormatString =
            academy is null ? "Buildings.StateCheck.NotYetBuilt" : ViewLib.GetMLLKey(academy.State, MLLKeyType.Label);
        line.Value = 0;
        line.Icon = Sprites.Load(ViewLib.GetBuildingIconPath(BuildingDef.TN_ACADEMY));
        line.InitController();
        // Only an academy that is On gets the normal colour; a missing one, or one in any other
        // state, gets the shortage colour.
        line.MainColor = academy is { State: BuildingState.On } ? ViewLib.Registered.TextColorNormal
            : ViewLib.Registered.TextColorShortage;
        line.UpdateController();
    }

    /// <summary>
    /// The line is made before its widgets because the slider reports to the line's own
    /// ValueChanged. Whole-number steps keep the choice to whole settlers.
    /// </summary>
    private static IconSliderValueEC StudentSlider(CoursePanelController pPanel, SettlerType pType)
    {
        var line = new IconSliderValueEC { Icon = Sprites.Load(ViewLib.GetIconPath(pType)) };
        return line.Hosting(Row(
                LineIcon(),
                Caption(ViewLib.GetMLLKey(pType, MLLKeyType.Label)).MinWidth(200).Flexible(0),
                Slider(line.ValueChanged).With(slider => slider.WholeNumbers = true).Flexible(),
                Figure().MinWidth(220))
            .Items(Align.Center).Gap(Theme.WIDE_GAP).MinHeight(Theme.LINE_HEIGHT).Named($"{pType} students"));
    }

    private static string Icon(SettlerType pCourseType) =>
        ViewLib.GetIconPath(TypeLib.GetActionType(pCourseType, false));

    private static CoursePanelController New() =>
        ActionDialog.Instantiate<CoursePanelController>(ViewLib.Registered.CoursePanelTemplate, "CoursePanelTemplate");
}
