using System.Numerics;

namespace Tarq.Client.Animations;

// The globe makes room for the dialog by its camera's offset: it moves right of a dialog on the left half of a
// landscape screen, and down below a dialog at the top of a portrait one. The picture stays centred in the intro.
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
                MakeRoomForDialog(-1.5f);
                break;
            case IntroPhase.Intro3:
                var here = new PlanetaryCoord(TarqCamera.PanLon, TarqCamera.PanLat);
                if (IsLandscape)
                    SetPositionTarget(here, 2.4f, 0.0065f);
                else
                    SetPositionTarget(here, 3.2f, 0.0063f);
                break;
            case IntroPhase.ChooseLandingSitePrep or IntroPhase.ChooseLandingSite:
                MakeRoomForDialog(-1);
                break;
        }
    }

    private void MakeRoomForDialog(float pLandscapeShift)
    {
        if (IsLandscape)
            SetOffsetTarget(pLandscapeShift, 0);
        else
            SetOffsetTarget(0, 0.7f);

        if (Phase is IntroPhase.ChooseOrganization or IntroPhase.ChooseLandingSite)
            DialogBox.SetSizeModes(GetDialogBoxWidthMode(), GetDialogBoxHeightMode());
    }
}
