/*
 * Lists the stages of the intro from NotStarted, the value that an unset field of this type holds,
 * to Ended.
 */
namespace Tarq.Client.Animations;

/// <summary>Where the intro has come to.</summary>
public enum IntroPhase
{
    NotStarted,
    Intro1,
    ChooseOrganizationPrep,
    ChooseOrganization,
    ChooseOrganizationEnd,
    Intro2,
    Intro2Fadeout,
    EarthTarqTransition,
    Intro3FadeIn,
    Intro3,
    StopTarqZoomIn,
    ChooseLandingSitePrep,
    ChooseLandingSite,
    ChooseLandingSiteEnd,
    Ended,
}
