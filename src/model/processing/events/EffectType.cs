namespace Tarq.Shared;

/// <summary>Whether the effects of a random event are meant to last.</summary>
public enum EffectType : byte
{
    Undefined,
    Instant,
    TimeReverting,
}
