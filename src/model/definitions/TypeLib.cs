using System.Collections.Immutable;
using System.Globalization;

namespace Tarq.Shared;

/// <summary>The model's shared vocabulary: how its types relate, its generator and its logger.</summary>
public static partial class TypeLib
{
    /// <summary>A game-log parameter that the display replaces by the settlement's name.</summary>
    public const string TAG_OWN_SETTLEMENT_NAME = "#OSN";

    /// <summary>Where the model writes its warnings and traces; the client gives its own at start-up.</summary>
    public static EngineFileLogger Logger { get; set; } = EngineFileLogger.WithoutFile();

    public static Dice Random { get; } = new(Clock.UtcNow.Millisecond);

    public static NumberFormatInfo FloatFormatProvider { get; } = CultureInfo.GetCultureInfo("en-US").NumberFormat;

    /// <summary>Cells between districts, from the low to the high padding.</summary>
    public static ImmutableArray<int> DistrictPaddings { get; } = [15, 20, 30];

    /// <summary>Cells kept free around a building, from the low to the high padding.</summary>
    public static ImmutableArray<int> BuildingPaddings { get; } = [2, 4, 6];

    public static ImmutableArray<MaterialType> Materials { get; } =
        [.. Enum.GetValues<MaterialType>().Where(type => type is > MaterialType.Undefined and < MaterialType.Max)];

    public static ImmutableArray<StorageType> StorageTypes { get; } =
        [.. Enum.GetValues<StorageType>().Where(type => type is > StorageType.Undefined and < StorageType.Max)];

    public static ImmutableArray<SettlerType> SettlerTypes { get; } =
        [.. Enum.GetValues<SettlerType>().Where(type => type is > SettlerType.Undefined and < SettlerType.Max)];

    public static StorageType GetStorageType(MaterialType pMaterialType) => pMaterialType switch
    {
        MaterialType.Ess_Power => StorageType.Power,
        MaterialType.Ess_Oxygen or MaterialType.Ess_Water or MaterialType.Adv_Chemicals => StorageType.GasLiquid,
        >= MaterialType.Res_Hydrogen and <= MaterialType.Res_Biomass => StorageType.GasLiquid,
        MaterialType.Ess_Food => StorageType.Food,
        >= MaterialType.Spl_Unusual and <= MaterialType.Spl_Sensational => StorageType.Food,
        >= MaterialType.Mod_Construction and <= MaterialType.Mod_Computer => StorageType.Cargo,
        MaterialType.Adv_Metals or MaterialType.Adv_Plastics or MaterialType.Adv_RareEarths => StorageType.Cargo,
        MaterialType.Adv_Radioactives => StorageType.Radioactive,
        _ => throw new ArgumentException($"Invalid material type '{pMaterialType}'!"),
    };

    public static bool IsEssential(MaterialType pMaterialType) =>
        pMaterialType is >= MaterialType.Ess_Power and <= MaterialType.Ess_Food;

    public static bool IsSoilSample(MaterialType pMaterialType) =>
        pMaterialType is >= MaterialType.Spl_Unusual and <= MaterialType.Spl_Sensational;

    public static bool IsAdult(SettlerType pSettlerType) =>
        pSettlerType is not (SettlerType.Child or SettlerType.Elder);

    /// <summary>Accepts a decimal comma as well as a decimal point.</summary>
    public static float ParseFloat(string pText) => float.Parse(pText.Replace(',', '.'), FloatFormatProvider);
}
