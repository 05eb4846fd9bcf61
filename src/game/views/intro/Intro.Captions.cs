/*
 * Shows a caption, waits, then runs the step passed along with it, so the captions form chains
 * that carry the intro forward by time alone. Captions 2 to 6 end in Intro1Ended, 7 to 9 in
 * Intro2Fadeout, 10 in Intro3FadeIn, and 12 and 13 in StopTarqZoomIn. Captions 1, 11 and 14 are
 * started by the phase methods. Captions 7 and 10 read OrganizationDef, so a sponsor must be
 * confirmed before them.
 */
using System.Globalization;

namespace Tarq.Client.Animations;

// The fourteen captions, each shown for a while before the next step follows.
public sealed partial class Intro
{
    private const string CAPTION_KEY = "Intro.Step{0}";

    public void SetMessageText(int pStep, float pSeconds, SimpleCallback pNext) =>
        SetMessageText(IntroText, pStep, pSeconds, pNext, false);

    private void SetMessageText(MLLText pCaption, int pStep, float pSeconds, SimpleCallback pNext, bool pParamsAreKeys,
        params object?[] pParams)
    {
        (pCaption.Key, pCaption.ParamsAreKeys) =
            (string.Format(CultureInfo.InvariantCulture, CAPTION_KEY, pStep), pParamsAreKeys);
        // Null when there are no arguments, which also clears those of the caption before: caption
        // 8 reuses the text that caption 7 filled with a date and a site.
        pCaption.Params = pParams.Length > 0 ? [.. pParams] : null;
        pCaption.Localize();
        StartRoutine(SetMessageTextNextAction(pSeconds, pNext));
    }

    private IEnumerable<Wait> SetMessageTextNextAction(float pSeconds, SimpleCallback pNext)
    {
        // At a speed factor of 2, a caption of 3 seconds stays for 1.5.
        yield return Wait.Seconds(pSeconds / Started.SpeedFactor);
        pNext();
    }

    private void PlayText2() => SetMessageText(2, 3, PlayText3);

    private void PlayText3() => SetMessageText(3, 3, PlayText4);

    private void PlayText4() => SetMessageText(4, 5, PlayText5);

    private void PlayText5() => SetMessageText(5, 4, PlayText6);

    private void PlayText6() => SetMessageText(6, 5, Intro1Ended);

    /// <summary>The launch date lies one voyage before the colony's clock starts.</summary>
    private void PlayText7()
    {
        var sponsor = OrganizationDef!;
        sponsor.InitData(GameDefs.OrganizationDefs, null);
        var launch = GameTime.AddDays(-sponsor.TravelTimeInDays).Date.ToString("D", MLL.CultureInfo);
        var site = ViewLib.GetOrganizationMLLKey(sponsor.TechName, MLLKeyType.LaunchSite);
        SetMessageText(IntroText, 7, 10, PlayText8, true, launch, site);
    }

    private void PlayText8() => SetMessageText(8, 8, PlayText9);

    private void PlayText9() => SetMessageText(9, 6, Intro2Fadeout);

    private void PlayText10() =>
        SetMessageText(IntroText2, 10, 3, Intro3FadeIn, false, OrganizationDef!.TravelTimeInDays);

    private void PlayText12() => SetMessageText(12, 6, PlayText13);

    private void PlayText13() => SetMessageText(13, 6, StopTarqZoomIn);
}
