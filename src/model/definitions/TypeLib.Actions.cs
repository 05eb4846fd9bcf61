/*
 * Translates between the type that an action works on and the action type itself, for
 * explorations, soil samples and settler courses, and tells which of these groups an action
 * belongs to. The methods are pure lookups without shared state, so they can be called in any
 * order. Courses are mapped both ways: GetCourseType undoes the course overload of GetActionType,
 * but drops whether the course teaches, which IsTeaching answers separately. A new course
 * therefore has to be entered in both switches, and its teaching variant in IsTeaching too.
 */
namespace Tarq.Shared;

public static partial class TypeLib
{
    public static ActionType GetActionType(ExplorationType pExplorationType) => pExplorationType switch
    {
        ExplorationType.Explore5d => ActionType.Explore5d,
        ExplorationType.Explore25d => ActionType.Explore25d,
        ExplorationType.Explore125d => ActionType.Explore125d,
        _ => throw new ArgumentException($"Invalid exploration type '{pExplorationType}'!"),
    };

    /// <summary>
    /// Throws for nothing: whatever is neither unusual nor fascinating becomes AnalyzeSensational,
    /// even a material that is no soil sample, so check with IsSoilSample first.
    /// </summary>
    public static ActionType GetActionType(MaterialType pSoilSample) => pSoilSample switch
    {
        MaterialType.Spl_Unusual => ActionType.AnalyzeUnusual,
        MaterialType.Spl_Fascinating => ActionType.AnalyzeFascinating,
        _ => ActionType.AnalyzeSensational,
    };

    public static ActionType GetActionType(SettlerType pCourseType, bool pIsTeaching) => pCourseType switch
    {
        SettlerType.Technician => pIsTeaching ? ActionType.CourseTeachingTechnicians : ActionType.CourseTechnician,
        SettlerType.Scientist => pIsTeaching ? ActionType.CourseTeachingScientists : ActionType.CourseScientist,
        SettlerType.Manager => pIsTeaching ? ActionType.CourseTeachingManagers : ActionType.CourseManager,
        _ => throw new ArgumentException($"No course for settler type '{pCourseType}' defined!"),
    };

    /// <summary>
    /// Undefined is the answer for an action that is no course, and IsCourse relies on it.
    /// </summary>
    public static SettlerType GetCourseType(ActionType pActionType) => pActionType switch
    {
        ActionType.CourseTechnician or ActionType.CourseTeachingTechnicians => SettlerType.Technician,
        ActionType.CourseScientist or ActionType.CourseTeachingScientists => SettlerType.Scientist,
        ActionType.CourseManager or ActionType.CourseTeachingManagers => SettlerType.Manager,
        _ => SettlerType.Undefined,
    };

    public static bool IsCourse(ActionType pActionType) => GetCourseType(pActionType) != SettlerType.Undefined;

    public static bool IsTeaching(ActionType pActionType) => pActionType
        is ActionType.CourseTeachingTechnicians or ActionType.CourseTeachingScientists
        or ActionType.CourseTeachingManagers;

    public static bool IsExploration(ActionType pActionType) =>
        pActionType is ActionType.Explore5d or ActionType.Explore25d or ActionType.Explore125d;

    public static bool IsAnalysis(ActionType pActionType) =>
        pActionType is ActionType.AnalyzeUnusual or ActionType.AnalyzeFascinating or ActionType.AnalyzeSensational;
}
