/*
 * Finds the course definition for a profession, taking the first match; one lookup returns null
 * when there is none, the other throws, and Course.Def uses the throwing one.
 */
namespace Tarq.Shared;

/// <summary>The courses that the academy offers.</summary>
public class CourseDefs : IDeserializeInit
{
    [XmlArray, XmlArrayItem("Def")]
    public List<CourseDef> Defs { get; set; } = [];

    public void InitAfterDeserialization()
    {
    }

    public CourseDef? GetDef(SettlerType pCourseType) => Defs.Find(def => def.CourseType == pCourseType);

    public CourseDef GetRequiredDef(SettlerType pCourseType) =>
        GetDef(pCourseType) ?? throw new KeyNotFoundException($"No definition for course type '{pCourseType}'");
}
