namespace Lib.LowLevelNet;

/// <summary>Tells of a connection that has been given up.</summary>
public delegate void NClientCallback(NClient pClient);

/// <summary>What the library's messages share.</summary>
public static class NetworkTypes
{
    public const char PARAM_SEPARATOR = '|';

    public static EmptyMessage EmptyMessage { get; } = new();
}
