namespace Tarq.Client;

/// <summary>How a rewarded video ended.</summary>
public enum AdResult
{
    Failed,
    Skipped,
    Finished,
}
