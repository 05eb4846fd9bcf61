using System.Numerics;

namespace Tarq.Client.Animations;

// The globe makes room for the dialog, beside it on a landscape screen and below it on a portrait one, by the picture
// of its camera (see GlobeCam): the orbit stays centred, so the site beneath the camera is the one in the middle.
public sealed partial class Intro
{
    private const float EARTH_ZOOM_LANDSCAPE = 2.8f;
    private const float EARTH_ZOOM_PORTRAIT = 3.3f;

    /// <summary>Applies the layout of the phase for the current orientation; most phases have none.</summary>
    public void AlignToScreenOrientation()
    {
        switch (Phase)
        {
            case IntroPhase.Intro1:
                (EarthCamera.Offset, EarthCamera.ZoomRadius) = IsLandscape
                    ? (new Vector2(0, 0.5f), EARTH_ZOOM_LANDSCAPE)
                    : (Vector2.Zero, EARTH_ZOOM_PORTRAIT);
                EarthCamera.SetPolarPosition();
                break;
            case IntroPhase.ChooseOrganizationPrep or IntroPhase.ChooseOrganization:
                MakeRoomForDialog();
                break;
            case IntroPhase.Intro3:
                var here = new PlanetaryCoord(TarqCamera.PanLon, TarqCamera.PanLat);
                if (IsLandscape)
                    SetPositionTarget(here, 2.4f, 0.0065f);
                else
                    SetPositionTarget(here, 3.2f, 0.0063f);
                break;
            case IntroPhase.ChooseLandingSitePrep or IntroPhase.ChooseLandingSite:
                MakeRoomForDialog();
                break;
        }
    }

    private void MakeRoomForDialog()
    {
        SetOffsetTarget(0, 0);
        if (Phase is IntroPhase.ChooseOrganization or IntroPhase.ChooseLandingSite)
            DialogBox.SetSizeModes(GetDialogBoxWidthMode(), GetDialogBoxHeightMode());
    }
}
