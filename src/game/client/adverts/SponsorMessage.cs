/*
 * Shows one sponsor text for a fixed time and tells the caller how the showing ended. Play builds
 * the view, puts it on the stage and starts Run, which fills the meter frame by frame and then
 * swaps the skip button for the close button. The buttons end it through End, while a removal from
 * elsewhere arrives in OnDestroyed. Both paths share mHasEnded, so the caller gets one result per
 * message.
 */
namespace Tarq.Client;

/// <summary>
/// One of the sponsors' short messages, over the whole screen. It can be skipped; only one seen through rewards.
/// </summary>
public sealed class SponsorMessage : Component
{
    public const double DURATION_SECONDS = 12;

    /// <summary>How many messages the texts hold.</summary>
    private const int MESSAGE_COUNT = 4;

    private Action<AdResult> mEnded = _ => { };
    private bool mHasEnded;

    public Meter _Progress { get; private set; } = null!;

    public Button _Skip { get; private set; } = null!;

    public Button _Close { get; private set; } = null!;

    public static SponsorMessage Play(Widget pStage, Action<AdResult> pEnded)
    {
        var message = Create(Chance.Below(1, MESSAGE_COUNT + 1));
        // Set before the view joins the stage, so that an end from then on reaches the caller and
        // not the empty default.
        message.mEnded = pEnded;
        pStage.AddView((Widget)message.Node);
        message.StartRoutine(message.Run());
        return message;
    }

    private static SponsorMessage Create(int pNumber)
    {
        var message = new SponsorMessage();
        var key = $"Advert.Sponsor{pNumber}";
        return message.Hosting(Layers(
            Column(
                Card(
                    Text("Advert.Heading").Small().Secondary(),
                    Text($"{key}.Title").Sized(Theme.TITLE_SIZE).Bold(),
                    Space(Theme.WIDE_GAP),
                    Text($"{key}.Text"),
                    Space(Theme.WIDE_GAP),
                    message._Progress = Meter(),
                    Space(Theme.WIDE_GAP),
                    Row(
                        Spring(),
                        message._Skip = Button(() => message.End(AdResult.Skipped), Text("Advert.Skip")),
                        message._Close = Button(() => message.End(AdResult.Finished), Text("Advert.Close"))
                            .Hidden()))
                    .Width(880))
                .Justified(Align.Center).Items(Align.Center))
            .Filled(Theme.SHADE, 0).Named("Sponsor message"));
    }

    private IEnumerable<Wait> Run()
    {
        var start = Clock.Seconds;
        while (Clock.Seconds - start < DURATION_SECONDS)
        {
            // The share of the time gone by: 3 seconds in, 3 / 12 fills a quarter of the meter.
            _Progress.Fraction = (float)((Clock.Seconds - start) / DURATION_SECONDS);
            yield return Wait.Frame;
        }

        _Progress.Fraction = 1;
        // Up to here the close button is hidden, so Finished can't be reported before the full
        // time has passed.
        _Skip.IsActive = false;
        _Close.IsActive = true;
    }

    private void End(AdResult pResult)
    {
        if (mHasEnded)
            return;

        // Must be set before Destroy, or OnDestroyed would take this end for an outside removal
        // and report Failed as well.
        mHasEnded = true;
        Node.Destroy();
        mEnded(pResult);
    }

    protected override void OnDestroyed()
    {
        // Still unset here means that neither button ended the message, for example when its stage
        // was torn down.
        if (!mHasEnded)
        {
            mHasEnded = true;
            mEnded(AdResult.Failed);
        }
    }
}
