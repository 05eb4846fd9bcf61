namespace Tarq.Shared;

/// <summary>One class at the academy.</summary>
public class Course : IActionObject
{
    private CourseDef? mDef;

    private IdDef? mActionId;

    private Courses? mCourses;

    public Course()
    {
    }

    public Course(SettlerType pCourseType, SettlerGroups pStudents)
    {
        CourseType = pCourseType;
        Students = new SettlerGroups(pStudents);
        RemainingDays = Def.Days;
    }

    [XmlAttribute("Nmb")]
    public int Number
    {
        get;
        set
        {
            field = value;
            mActionId = null;
        }
    }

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
        get => mCourses ?? throw BackReference.Unset<Courses>(this);
        set => mCourses = value;
    }

    public CourseDef Def => mDef ??= GameDefs.CourseDefs.GetRequiredDef(CourseType);

    /// <summary>How the course's action and its crews name it; made once, as every pass asks for it.</summary>
    internal IdDef ActionId => mActionId ??= ActivityIds.Create(IdCategory.Course, Number);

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
