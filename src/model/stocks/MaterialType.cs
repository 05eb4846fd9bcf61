/*
 * Numbers the materials from zero without gaps, so a value can index a table directly.
 */
namespace Tarq.Shared;

/// <summary>Essentials, resources, modules, advanced materials and soil samples.</summary>
public enum MaterialType : byte
{
    Undefined,
    Ess_Power,
    Ess_Oxygen,
    Ess_Water,
    Ess_Food,
    Res_Hydrogen,
    Res_CarbonDioxide,
    Res_Nitrogen,
    Res_Wastewater,
    Res_Biomass,
    Mod_Construction,
    Mod_Transparent,
    Mod_TD,
    Mod_Electric,
    Mod_Robotic,
    Mod_Computer,
    Adv_Metals,
    Adv_Plastics,
    Adv_Chemicals,
    Adv_RareEarths,
    Adv_Radioactives,
    Spl_Unusual,
    Spl_Fascinating,
    Spl_Sensational,
    /// <summary>
    /// One past the last material: Change sizes its table by it, so it must stay last.
    /// </summary>
    Max,
}
