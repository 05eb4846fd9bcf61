namespace Tarq.Client;

/// <summary>The place of the platform's game services; there are none on this one, so it starts nothing.</summary>
public sealed class GameServicesHandler : Component
{
    protected override void OnStart() { }
}
