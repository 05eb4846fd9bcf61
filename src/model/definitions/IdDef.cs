/*
 * Names a definition or activity by category and id, in two forms. The XML attributes hold tech
 * names, while the composite string holds numbers for buildings, enhancements and techs.
 * GetCompositeString and the string constructor mirror each other, so a category added to one
 * needs adding to the other. Both look ids up in GameDefs, which must be loaded first.
 */
using System.ComponentModel;
using System.Globalization;

namespace Tarq.Shared;

/// <summary>A reference to a definition by its tech name, or to a numbered activity by its number.</summary>
public sealed record IdDef
{
    public const char SEPARATOR = '|';

    private const uint HASH_BASIS = 84_696_351;
    private const uint HASH_PRIME = 16_777_619;

    public IdDef()
    {
    }

    public IdDef(IdCategory pCategory, string pId, string? pId2 = null) => (Category, Id, Id2) = (pCategory, pId, pId2);

    /// <summary>Reads what <see cref="GetCompositeString"/> wrote.</summary>
    public IdDef(string pCompositeString)
    {
        var parts = pCompositeString.Split(SEPARATOR);
        // Enum.Parse also accepts digits, which is how Compose writes the category.
        Category = Enum.Parse<IdCategory>(parts[0]);
        Id = Category switch
        {
            IdCategory.Building => GameDefs.GetBuildingDef(Number(1)).TechName,
            IdCategory.Enhancement => GameDefs.GetEnhancementDef(Number(1)).TechName,
            IdCategory.Tech => (GameDefs.TechDefs.GetDef(Number(1)) ?? throw NoSuchTech(parts[1])).TechName,
            IdCategory.Exploration or IdCategory.Analysis or IdCategory.Course => parts[1],
            _ => throw NoCompositeForm(),
        };
        // Only an enhancement has a third part; for the other categories an Id2 is not carried
        // through the composite form.
        if (Category == IdCategory.Enhancement)
            Id2 = GameDefs.GetBuildingDef(Number(2)).TechName;

        // A part that is missing or not a number throws here.
        int Number(int pIndex) => int.Parse(parts[pIndex], CultureInfo.InvariantCulture);
    }

    [XmlAttribute] public IdCategory Category { get; set; }
    [XmlAttribute, DefaultValue("")] public string Id { get; set; } = "";

    /// <summary>For an enhancement, the tech name of its building.</summary>
    [XmlAttribute] public string? Id2 { get; set; }

    /// <summary>
    /// An Id that matches no action also gives Undefined.
    /// </summary>
    public ActionType GetActionType() =>
        Category == IdCategory.Action ? EnumName.Parse<ActionType>(Id) : ActionType.Undefined;

    public BuildingDef? GetBuildingDef() => Category == IdCategory.Building ? GameDefs.GetBuildingDef(Id) : null;

    public EnhancementDef? GetEnhancementDef() =>
        Category == IdCategory.Enhancement ? GameDefs.GetEnhancementDef(Id) : null;

    /// <summary>
    /// Null means either another category or an unknown tech; GetCompositeString turns the latter
    /// into an exception.
    /// </summary>
    public TechDef? GetTechDef() => Category == IdCategory.Tech ? GameDefs.TechDefs.GetDef(Id) : null;

    /// <summary>The compact form kept in the game log, with numeric ids in place of tech names.</summary>
    public string GetCompositeString() => Category switch
    {
        IdCategory.Building => Compose(GameDefs.GetBuildingDef(Id).Id),
        IdCategory.Enhancement => Compose(GameDefs.GetEnhancementDef(Id).Id, GameDefs.GetBuildingDef(Id2 ?? "").Id),
        IdCategory.Tech => Compose((GetTechDef() ?? throw NoSuchTech(Id)).Id),
        IdCategory.Exploration or IdCategory.Analysis or IdCategory.Course => Compose(Id),
        _ => throw NoCompositeForm(),
    };

    /// <summary>
    /// Uses the same three properties as the record's generated equality, so equal references hash
    /// alike. They are settable, so do not change one while the record is a key in a dictionary or
    /// set.
    /// </summary>
    public override int GetHashCode()
    {
        var hash = HASH_BASIS ^ (uint)Category;
        hash = (hash * HASH_PRIME) ^ (uint)SaveHash.Of(Id);
        return (int)((hash * HASH_PRIME) ^ (uint)SaveHash.Of(Id2));
    }

    public override string ToString() =>
        string.IsNullOrEmpty(Id2) ? $"{nameof(IdDef)}: {Category}/{Id}" : $"{nameof(IdDef)}: {Category}/{Id}/{Id2}";

    private static ArgumentException NoSuchTech(string pTech) => new($"No definition for tech '{pTech}'");

    /// <summary>
    /// The cast writes the category's number, not its name: enhancement 7 of building 3 becomes
    /// "2|7|3".
    /// </summary>
    private string Compose(params object[] pParts) => string.Join(SEPARATOR, pParts.Prepend((int)Category));

    private ArgumentException NoCompositeForm() => new($"Category '{Category}' not supported!");
}
