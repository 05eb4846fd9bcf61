namespace Tarq.Shared;

/// <summary>The kinds of store. The materials of one kind share its capacity.</summary>
public enum StorageType : byte
{
    Undefined,
    Power,
    Food,
    GasLiquid,
    Cargo,
    Radioactive,
    Max,
}
