namespace Tarq.Client;

/// <summary>The first view after a start. Stored by number.</summary>
public enum ViewOnStart
{
    Details,
    Tarq,
    Dashboard,
    Grid,
    Count,
}
