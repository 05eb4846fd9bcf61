namespace Tarq.Shared.Data;

/// <summary>What a building is for; decides which districts of the grid it may stand in.</summary>
public enum BuildingCategory : byte
{
    Undefined,
    Center,
    Communal,
    OxygenFoodProducer,
    SolarPowerProducer,
    WindPowerProducer,
    WaterProducer,
    ModuleProducer,
    OtherResourceProducer,
    EnergyStorage,
    GasLiquidStorage,
    OtherStorage,
    Nuclear,
}
