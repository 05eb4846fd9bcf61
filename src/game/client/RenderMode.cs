namespace Tarq.Client;

/// <summary>The scene behind the interface.</summary>
public enum RenderMode
{
    Undefined,
    Sun,
    Earth,
    Transit,
    Tarq,
    Grid,
}
