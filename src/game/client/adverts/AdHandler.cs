/*
 * Keeps the timer for rewarded videos as static state, bound to one settlement at a time. Init
 * must come first; IsAdDue then tells when to offer, and the answer goes to RefusedToWatch or
 * AcceptedToWatch, the latter followed by FinishedWatching once the video has ended. While
 * IsOffering is set, no further offer falls due. Changes of the interval are clamped and written
 * through to the settlement by an event handler.
 */
namespace Tarq.Client;

/// <summary>Decides when a rewarded video is offered, and adapts the interval to the player's answers.</summary>
public static class AdHandler
{
    /// <summary>
    /// The delay and the intervals are in seconds, as they end up in AddSeconds.
    /// </summary>
    public static readonly int AdStartupDelay = 240;
    public static readonly int AdIntervalBase = 360;
    public static readonly int AdRefusalIntervalIncrement = 20;
    public static readonly int AdAcceptanceIntervalDecrement = 5;
    public static readonly int AdIntervalMax = 900;
    public static readonly int AdIntervalMin = 300;

    public const string PLACEMENT = "rewardedVideo";

    private static int mAdInterval = AdIntervalBase;
    private static Settlement? sBoundSettlement;

    /// <summary>Raised with the stored value after every change of <see cref="AdInterval"/>.</summary>
    public static event IntCallback? AdIntervalWasAdded;

    public static int AdInterval
    {
        get => mAdInterval;
        set
        {
            mAdInterval = Math.Clamp(value, AdIntervalMin, AdIntervalMax);
            AdIntervalWasAdded?.Invoke(mAdInterval);
        }
    }

    public static DateTime LastAdOffering { get; set; }

    public static bool IsOffering { get; set; }

    public static bool IsInitialized { get; private set; }

    /// <summary>
    /// Binds the timer to the settlement. The first offer is due a fixed delay later, whatever the interval.
    /// </summary>
    public static void Init(Settlement pSettlement)
    {
        Client.Logger.Info("AdEngine initializing...");
        Adverts.Initialize(BuildSettings.Current.AdGameId);
        // Drops the handlers of an earlier Init, which would otherwise be attached twice.
        Release();
        sBoundSettlement = pSettlement;
        AdIntervalWasAdded += WriteIntervalToSettlement;
        App.Stopped += Release;
        // Set after the handler is attached, so the clamped value goes straight back to the
        // settlement: a stored 0 becomes 300 there as well.
        AdInterval = pSettlement.AdInterval;
        // Needs the interval set just before. With 360 the last offering is dated 120 seconds
        // back, so the first falls due in 240.
        LastAdOffering = Clock.UtcNow.AddSeconds(AdStartupDelay - AdInterval);
        IsInitialized = true;
    }

    /// <summary>Lets go of the settlement, so that a dropped colony keeps no handler and gets no offer.</summary>
    public static void Release()
    {
        AdIntervalWasAdded -= WriteIntervalToSettlement;
        App.Stopped -= Release;
        sBoundSettlement = null;
        IsInitialized = IsOffering = false;
    }

    public static bool IsAdDue()
    {
        RequireInitialized();
        if (Clock.UtcNow < LastAdOffering.AddSeconds(AdInterval) || IsOffering)
            return false;

        if (Adverts.IsReady(PLACEMENT))
        {
            Client.Logger.Info("Advertisement due and AdEngine READY!");
            return true;
        }

        Client.Logger.Warning("Advertisement due but AdEngine NOT ready!");
        // Waits a whole interval before trying again; otherwise each further call would find the
        // ad due and log the warning anew.
        ResetAdTimer();
        return false;
    }

    public static void ResetAdTimer() => LastAdOffering = Clock.UtcNow;

    /// <summary>
    /// Leaves IsOffering set, so nothing new falls due while the video plays. The callback has to
    /// see to it that FinishedWatching is called, also after a failure.
    /// </summary>
    public static void AcceptedToWatch(Action<AdResult> pCallback)
    {
        RequireInitialized();
        AdInterval -= AdAcceptanceIntervalDecrement;
        Adverts.Show(PLACEMENT, pCallback);
    }

    public static void RefusedToWatch()
    {
        RequireInitialized();
        ResetAdTimer();
        // A refusal weighs four times as much as an acceptance: 360 rises to 380, against a fall
        // to 355. At 900 it stays put.
        AdInterval += AdRefusalIntervalIncrement;
        IsOffering = false;
    }

    /// <summary>
    /// Does not require Init, so a video that ends after Release does not throw here.
    /// </summary>
    public static void FinishedWatching()
    {
        ResetAdTimer();
        IsOffering = false;
    }

    private static void WriteIntervalToSettlement(int pInterval)
    {
        if (sBoundSettlement is { } settlement)
            settlement.AdInterval = pInterval;
    }

    private static void RequireInitialized()
    {
        if (!IsInitialized)
            throw new InvalidOperationException("AdHandler not yet initialized!");
    }
}
