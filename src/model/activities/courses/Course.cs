/*
 * Keeps the saved state of one course: profession, students, days left and phase. Its length comes
 * from the definition for the profession, and its settlement from the owning list, so InitData
 * must precede GetSettlement. Setting the phase to Running also makes the linked list forget its
 * running courses.
 */
namespace Tarq.Shared;

/// <summary>One class at the academy.</summary>
public class Course : IActionObject
{
    /// <summary>
    /// Looked up once, on the first read of Def; the profession has to be set by then.
    /// </summary>
    private CourseDef? mDef;

    private Courses? mCourses;

    public Course()
    {
    }

    public Course(SettlerType pCourseType, SettlerGroups pStudents)
    {
        CourseType = pCourseType;
        Students = new SettlerGroups(pStudents);
        // Def searches by CourseType, so this follows the assignment above, and it throws if the
        // profession has no course.
        RemainingDays = Def.Days;
    }

    [XmlAttribute("Nmb")]
    public int Number { get; set; }

    [XmlAttribute("Ph")]
    public byte PhaseByte
    {
        get => (byte)Phase;
        set => Phase = (CoursePhase)value;
    }

    [XmlAttribute("Ty")]
    public byte CourseTypeByte
    {
        get => (byte)CourseType;
        set => CourseType = (SettlerType)value;
    }

    [XmlArray("Stds"), XmlArrayItem("Std")]
    public SettlerGroups Students { get; set; } = [];

    [XmlAttribute("Dy")]
    public float RemainingDays { get; set; }

    /// <summary>A course that starts or resumes is news to the running ones of its list.</summary>
    [XmlIgnore]
    public CoursePhase Phase
    {
        get;
        set
        {
            field = value;
            // Before InitData there is no list to tell, as when a saved phase is loaded, and the
            // call is skipped.
            if (value == CoursePhase.Running)
                mCourses?.ForgetRunning();
        }
    }

    /// <summary>The profession taught.</summary>
    [XmlIgnore]
    public SettlerType CourseType { get; set; }

    [XmlIgnore]
    public Courses Courses
    {
        // Throws until InitData has linked the course, which GetSettlement depends on.
        get => mCourses ?? throw BackReference.Unset<Courses>(this);
        set => mCourses = value;
    }

    public CourseDef Def => mDef ??= GameDefs.CourseDefs.GetRequiredDef(CourseType);

    public void InitData(Courses pCourses) => Courses = pCourses;

    public float GetTotalDays() => Def.Days;

    public float GetRemainingDays() => RemainingDays;

    public int GetCrewFactor() => 1;

    public Settlement GetSettlement() => Courses.Settlement;

    public long CalcChecksum() => Students.CalcChecksum() + Number + PhaseByte
        + SaveHash.Of((sbyte)CourseType) + SaveHash.Of(RemainingDays);

    public override string ToString() =>
        $"{nameof(Course)}: #{Number}, phase={Phase}, type={CourseType}, days={RemainingDays}";
}
