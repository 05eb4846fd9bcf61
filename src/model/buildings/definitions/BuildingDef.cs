/*
 * Describes one building type as read from XML and gives access to its enhancements. The
 * serializer fills the properties first; `InitAfterDeserialization` has to follow, because only
 * then do the changes and storages name this building as their origin and the enhancements know
 * which building they belong to.
 */
namespace Tarq.Shared.Data;

/// <summary>A type of building, with the enhancements that can be applied to it.</summary>
public class BuildingDef : ConstructionDef
{
    public const string TN_ACADEMY = "Academy";
    public const string TN_AUTONOMY_ADMINISTRATION = "AutonomyAdministration";
    public const string TN_NUCLEAR_REACTOR = "NuclearReactor";
    public const int ID_LANDER = 1;
    public const int ID_NUCLEAR_REACTOR = 105;
    public const int ID_AUTONOMY_ADMINISTRATION = 131;

    /// <summary>
    /// Runs before the serializer sets any attribute, so a type without a `Prio` of its own comes
    /// after those that have a lower one.
    /// </summary>
    public BuildingDef() => Prio = int.MaxValue;

    [XmlAttribute]
    public BuildingCategory Category { get; set; }

    /// <summary>Only such buildings wear and break down.</summary>
    [XmlAttribute]
    public bool CanBreak { get; set; }

    /// <summary>
    /// The attribute is called `Unique` in the XML, so renaming the property leaves the files
    /// readable.
    /// </summary>
    [XmlAttribute("Unique")]
    public bool UniqueBuilding { get; set; }

    [XmlAttribute]
    public bool NotConstructable { get; set; }

    /// <summary>In cells of the grid.</summary>
    [XmlAttribute]
    public int Width { get; set; }

    /// <inheritdoc cref="Width"/>
    [XmlAttribute]
    public int Length { get; set; }

    [XmlArray("Enhancements"), XmlArrayItem("Enhancement")]
    public List<EnhancementDef> EnhancementDefs { get; set; } = [];

    public override void InitAfterDeserialization()
    {
        ClaimEffects(ChangeOriginType.Building, pParent: null);
        foreach (var enhancement in EnhancementDefs)
        {
            // The name is set before the enhancement initialises itself, so that it is already
            // there for that step.
            enhancement.BuildingTechName = TechName;
            enhancement.InitAfterDeserialization();
        }
    }

    /// <summary>
    /// Searches the enhancements of this building alone: the name of another building's enhancement
    /// throws as well.
    /// </summary>
    public EnhancementDef GetEnhancementDef(string pTechName) => EnhancementDefs.Find(def => def.TechName == pTechName)
        ?? throw new KeyNotFoundException($"No definition for enhancement '{pTechName}' of building '{TechName}'!");

    public EnhancementDef GetEnhancementDef(int pId) => EnhancementDefs.Find(def => def.Id == pId)
        ?? throw new KeyNotFoundException($"No definition for enhancement ID '{pId}' of building '{TechName}'!");
}
