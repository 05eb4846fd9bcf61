namespace Tarq.Shared;

/// <summary>The kinds of work that the player can start or unlock. Saved by number in the game log.</summary>
public enum ActionType : byte
{
    Undefined,
    Research,
    Construct,
    Enhance,
    Repair,
    Maintain,
    Deactivate,
    Dismantle,
    ReportToTQO,
    InfluenceSponsors,
    InfluenceRecruiting,
    InfluenceLogistics,
    Explore,
    Explore5d,
    Explore25d,
    Explore125d,
    Analyze,
    AnalyzeUnusual,
    AnalyzeFascinating,
    AnalyzeSensational,
    Dashboard,
    CourseTechnician,
    CourseScientist,
    CourseManager,
    CourseTeachingTechnicians,
    CourseTeachingScientists,
    CourseTeachingManagers,
}
