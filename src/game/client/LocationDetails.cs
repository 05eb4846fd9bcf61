namespace Tarq.Client;

/// <summary>How much the markers on the globe tell.</summary>
public enum LocationDetails
{
    Undefined,
    None,
    Sparse,
    Relocating,
    Full,
}
