namespace Tarq.Client;

/// <summary>
/// The advertising service of this game: a short sponsor's message that ships with it, plays without any network
/// and tracks nobody. Only the one placement of rewarded videos exists.
/// </summary>
public static class Adverts
{
    private static SponsorMessage? sShowing;

    /// <summary>Where a message shows: over everything else.</summary>
    public static Widget? Stage { get; set; }

    public static string GameId { get; private set; } = "";

    public static bool IsInitialized { get; private set; }

    public static bool IsShowing => sShowing is { IsDestroyed: false };

    public static void Initialize(string pGameId)
    {
        (GameId, IsInitialized) = (pGameId, true);
        App.Stopped += Reset;
    }

    public static bool IsReady(string pPlacement) =>
        IsInitialized && pPlacement == AdHandler.PLACEMENT && Stage is { IsLive: true } && !IsShowing;

    /// <summary>Plays the message; the callback hears how it ended, also when it could not start.</summary>
    public static void Show(string pPlacement, Action<AdResult> pCallback)
    {
        if (!IsReady(pPlacement) || Stage is not { } stage)
        {
            pCallback(AdResult.Failed);
            return;
        }

        sShowing = SponsorMessage.Play(stage, result =>
        {
            sShowing = null;
            pCallback(result);
        });
    }

    private static void Reset()
    {
        App.Stopped -= Reset;
        (sShowing, Stage, GameId, IsInitialized) = (null, null, "", false);
    }
}
