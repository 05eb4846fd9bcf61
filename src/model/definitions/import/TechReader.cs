/*
 * Builds a tech definition by running each filled-in property of the feature through Apply, which
 * sets the matching field or adds a research crew. A property that the designers left empty does
 * not arrive here, so its field keeps the default of TechDef.
 */
using System.Xml.Linq;

namespace Tarq.Shared;

/// <summary>Turns the tech properties of a flow fragment into a definition.</summary>
internal static class TechReader
{
    public static TechDef Read(string pTechName, XElement pFeature)
    {
        var tech = new TechDef { TechName = pTechName };
        foreach (var property in pFeature.Properties())
            Apply(property, tech);
        return tech;
    }

    private static void Apply(ExportProperty pProperty, TechDef pTech)
    {
        switch (pProperty.Name)
        {
            case "Id": pTech.Id = pProperty.Integer; break;
            case "GamePhase": pTech.GamePhase = pProperty.As<SettlementPhase>(); break;
            case "TechCategory": pTech.Category = pProperty.As<TechCategory>(); break;
            case "Days": pTech.ResearchDays = pProperty.Number; break;
            case "UnlockCategory": pTech.Unlocks.Category = pProperty.As<IdCategory>(); break;
            // Both ids stay text: the importer uses the first as the TechName of the building or
            // enhancement, and the second to find the building that an enhancement belongs to.
            case "UnlocksId": pTech.Unlocks.Id = pProperty.Text; break;
            case "UnlocksId2": pTech.Unlocks.Id2 = pProperty.Text; break;
            // Any other name must be a crew, with the head count as its value; GetCrewType throws
            // for the rest, so a new tech property needs its own case above.
            default: pTech.ResearchCrews.Add(new SettlerGroup(GetCrewType(pProperty.Name), pProperty.Integer)); break;
        }
    }

    /// <summary>
    /// The names must match the export's spelling exactly, including singular and plural.
    /// </summary>
    private static SettlerType GetCrewType(string pName) => pName switch
    {
        "Technicians" => SettlerType.Technician,
        "Scientist" => SettlerType.Scientist,
        "Managers" => SettlerType.Manager,
        "TQOOfficials" => SettlerType.TQOOfficial,
        _ => throw new InvalidDataException($"Invalid tech property '{pName}'!"),
    };
}
