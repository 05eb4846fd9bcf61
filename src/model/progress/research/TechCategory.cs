namespace Tarq.Shared;

/// <summary>The heading under which a tech is listed.</summary>
public enum TechCategory : byte
{
    Undefined,
    Communal,
    EssentialResources,
    AdvancedResources,
    Modules,
    Processes,
    Basic,
}
