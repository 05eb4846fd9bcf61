namespace Tarq.Shared;

/// <summary>A settlement's courses, newest first.</summary>
public class Courses : List<Course>
{
    private readonly RunningActivities<Course> mRunning = new(course => course.Phase == CoursePhase.Running);

    public Settlement Settlement
    {
        get => field ?? throw BackReference.Unset<Settlement>(this);
        set;
    }

    public void InitData(Settlement pSettlement)
    {
        Settlement = pSettlement;
        ForEach(course => course.InitData(this));
    }

    public Course? GetCourse(IdDef? pId) =>
        ActivityIds.GetNumber(pId, IdCategory.Course) is { } number ? GetCourse(number) : null;

    public Course? GetCourse(int pNumber) => Find(course => course.Number == pNumber);

    public int GetNextCourseNumber() => Count + 1;

    /// <summary>Undefined stands for any profession or phase.</summary>
    public int GetCourseCount(SettlerType pCourseType, CoursePhase pPhase) => this.Count(course =>
        (pCourseType == SettlerType.Undefined || course.CourseType == pCourseType)
        && (pPhase == CoursePhase.Undefined || course.Phase == pPhase));

    public bool HasCourses() => Count > 0;

    public void AddCourse(Course pCourse)
    {
        pCourse.Number = GetNextCourseNumber();
        pCourse.InitData(this);
        Insert(0, pCourse);
    }

    /// <summary>The running ones, newest first.</summary>
    public List<Course> GetRunningCourses() => mRunning.Of(this);

    /// <summary>The running ones without a copy, for a walk that starts or ends none of them.</summary>
    public IReadOnlyList<Course> PeekRunningCourses() => mRunning.Peek(this);

    internal void ForgetRunning() => mRunning.Forget();

    public long CalcChecksum() => SaveHash.Sum(this, course => course.CalcChecksum());
}
