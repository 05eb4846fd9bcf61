namespace Tarq.Shared;

/// <summary>An upgrade of a building type; everything in it adds to each building of that type.</summary>
public class EnhancementDef : ConstructionDef
{
    [XmlIgnore]
    public string BuildingTechName { get; set; } = "";

    public override void InitAfterDeserialization() =>
        ClaimEffects(ChangeOriginType.BuildingEnhancement, BuildingTechName);
}
