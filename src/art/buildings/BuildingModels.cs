/*
 * Turns a model name into a BuildingTemplate and keeps it, so that all buildings of a kind share
 * one set of meshes. Find looks among the finished templates first, then in the table of designs,
 * and last tries to read the name as the size of a plain block. The template's constructor runs
 * the design at once, three times over, for the near, far and distant sights. A design must
 * therefore draw the same rotors in the same order at each sight, since the template pairs them by
 * index.
 */
using System.Text.RegularExpressions;

namespace Tarq.Art;

/// <summary>
/// The building models by name: "t_{id}_{tech}" for a kind of building, "g_{width}x{length}" for a plain block of
/// that many metres, and "g_missing". Each is drawn when it is first asked for.
/// </summary>
public static partial class BuildingModels
{
    /// <summary>
    /// Holds only names that led to a design. An unknown name is not remembered and is looked up
    /// afresh at each call.
    /// </summary>
    private static readonly Dictionary<string, BuildingTemplate> sTemplates = [];

    /// <summary>
    /// The key is matched exactly, case included, and becomes the name of the template and of every
    /// copy made from it.
    /// </summary>
    private static readonly Dictionary<string, Action<Spot>> sDesigns = new()
    {
        ["g_missing"] = site => site.Slab(4, 4).Shed(3, 3, 3, Paint.RED).Beacon(),
        ["t_1_Lander"] = CommunityDesigns.Lander,
        ["t_10_CommandCenter"] = CommunityDesigns.CommandCenter,
        ["t_11_Habitat"] = CommunityDesigns.Habitat,
        ["t_12_ResearchLab"] = CommunityDesigns.ResearchLab,
        ["t_13_TarqianHospital"] = CommunityDesigns.TarqianHospital,
        ["t_14_CommunityCenter"] = CommunityDesigns.CommunityCenter,
        ["t_15_SecurityStation"] = CommunityDesigns.SecurityStation,
        ["t_16_RoverGarage"] = CommunityDesigns.RoverGarage,
        ["t_17_ResidentialDome"] = CommunityDesigns.ResidentialDome,
        ["t_18_ChildCareCenter"] = CommunityDesigns.ChildCareCenter,
        ["t_30_Greenhouse"] = LifeSupportDesigns.Greenhouse,
        ["t_31_AlgaeReactor"] = LifeSupportDesigns.AlgaeReactor,
        ["t_32_FarmDome"] = LifeSupportDesigns.FarmDome,
        ["t_33_Electrolyzer"] = LifeSupportDesigns.Electrolyzer,
        ["t_40_SolarArray"] = PowerDesigns.SolarArray,
        ["t_41_SolarFarm"] = PowerDesigns.SolarFarm,
        ["t_42_SolarTower"] = PowerDesigns.SolarTower,
        ["t_43_WindTurbine"] = PowerDesigns.WindTurbine,
        ["t_44_WindTower"] = PowerDesigns.WindTower,
        ["t_50_WaterExtractor"] = LifeSupportDesigns.WaterExtractor,
        ["t_51_WastewaterProcessor"] = LifeSupportDesigns.WastewaterProcessor,
        ["t_52_IceMine"] = LifeSupportDesigns.IceMine,
        ["t_60_AirCollector"] = LifeSupportDesigns.AirCollector,
        ["t_61_NitrogenCollector"] = LifeSupportDesigns.NitrogenCollector,
        ["t_62_RegolithMine"] = IndustryDesigns.RegolithMine,
        ["t_63_ChemicalPlant"] = IndustryDesigns.ChemicalPlant,
        ["t_64_PolymerPlant"] = IndustryDesigns.PolymerPlant,
        ["t_65_RareEarthRefinery"] = IndustryDesigns.RareEarthRefinery,
        ["t_70_StructureFactory"] = IndustryDesigns.StructureFactory,
        ["t_71_GlassWorks"] = IndustryDesigns.GlassWorks,
        ["t_72_MachineShop"] = IndustryDesigns.MachineShop,
        ["t_73_ElectricsFactory"] = IndustryDesigns.ElectricsFactory,
        ["t_74_ChipFoundry"] = IndustryDesigns.ChipFoundry,
        ["t_75_RoboticsFactory"] = IndustryDesigns.RoboticsFactory,
        ["t_80_PowerBanks"] = PowerDesigns.PowerBanks,
        ["t_82_Tanks"] = StorageDesigns.Tanks,
        ["t_83_TankFarm"] = StorageDesigns.TankFarm,
        ["t_84_ColdStorage"] = StorageDesigns.ColdStorage,
        ["t_85_Storehouse"] = StorageDesigns.Storehouse,
        ["t_86_Spaceport"] = StorageDesigns.Spaceport,
        ["t_105_NuclearReactor"] = PowerDesigns.NuclearReactor,
        ["t_106_IsotopeMine"] = IndustryDesigns.IsotopeMine,
        ["t_107_ShieldedVault"] = StorageDesigns.ShieldedVault,
        ["t_131_AutonomyAdministration"] = CommunityDesigns.AutonomyAdministration,
        ["t_148_Academy"] = CommunityDesigns.Academy,
    };

    /// <summary>
    /// Gives null for a name that is neither in the table nor a usable block size. It does not fall
    /// back on "g_missing": a caller who wants that model has to ask for it by name.
    /// </summary>
    public static BuildingTemplate? Find(string pName)
    {
        if (sTemplates.TryGetValue(pName, out var template))
            return template;

        var design = sDesigns.GetValueOrDefault(pName) ?? PlainBlock(pName);
        // The assignment stores the template and is also the result. It happens only after the
        // constructor has returned, so a design that throws leaves nothing behind.
        return design is null ? null : sTemplates[pName] = new BuildingTemplate(pName, design);
    }

    private static Action<Spot>? PlainBlock(string pName)
    {
        if (BlockName().Match(pName) is not { Success: true } size)
            return null;

        // Parsing cannot fail or overflow, because the pattern lets through one to three digits.
        // "g_6x8" gives a slab of 6 by 8 m with a hall of 5 by 7 m, half a metre in from each
        // edge, while "g_3x8" gives null because its shorter side is under 4.
        var (width, length) = (int.Parse(size.Groups[1].Value), int.Parse(size.Groups[2].Value));
        return Math.Min(width, length) < 4
            ? null
            : site => site.Slab(width, length).Hall(width - 1, 4, length - 1, Paint.STEEL);
    }

    [GeneratedRegex("^g_([0-9]{1,3})x([0-9]{1,3})$")]
    private static partial Regex BlockName();
}
