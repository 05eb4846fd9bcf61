namespace Tarq.Shared;

/// <summary>The course that teaches one profession.</summary>
public class CourseDef : IDeserializeInit
{
    [XmlAttribute("Type")]
    public SettlerType CourseType { get; set; }

    /// <summary>The size of the class; a course starts only when it can be filled.</summary>
    [XmlAttribute]
    public int StudentsMax { get; set; }

    [XmlAttribute]
    public float Days { get; set; }

    [XmlArray, XmlArrayItem("TeachingCrew")]
    public SettlerGroups TeachingCrews { get; set; } = [];

    public void InitAfterDeserialization()
    {
    }
}
