namespace Lib.EngineComponents.MapController;

/// <summary>
/// Where the map services are and how they are paid for. Hosts begin with their scheme; all ship empty.
/// </summary>
public sealed record MapServices
{
    public string BingHost { get; init; } = "";

    public string BingKey { get; init; } = "";

    public string GoogleHost { get; init; } = "";

    public string GoogleKey { get; init; } = "";

    /// <summary>{0} stands for the map mode.</summary>
    public string HereHost { get; init; } = "";

    public string HereAppId { get; init; } = "";

    public string HereAppCode { get; init; } = "";

    public string OpenStreetMapHost { get; init; } = "";
}
