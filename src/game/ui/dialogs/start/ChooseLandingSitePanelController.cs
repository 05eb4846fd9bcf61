using System.Globalization;

namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// Names the new colony and picks its landing site. The site follows the planet's camera: turning the globe rewrites
/// the coordinates, and typing coordinates flies the camera there.
/// </summary>
public sealed class ChooseLandingSitePanelController : DialogBoxPanel
{
    private const float LATITUDE_LIMIT = 75;
    private const float LONGITUDE_LIMIT = 180;
    private const float COORD_FIELD_WIDTH = 180;
    private const string COORD_FORMAT = "0.0";

    /// <summary>Shared with the intro and its marker; its coordinate is replaced as the site moves.</summary>
    public TarqSettlement TarqSettlement { get; set; } = null!;

    public Intro Intro { get; set; } = null!;

    public TextField SettlementNameInputField { get; private set; } = null!;

    public TextField LatitudeInputField { get; private set; } = null!;

    public TextField LongitudeInputField { get; private set; } = null!;

    public MLLText ElevationValueMLL { get; private set; } = null!;

    public Toggle ShowElevationMapToggle { get; private set; } = null!;

    public GlobeCam? TarqCamera { get; set; }

    public TiledPlanetVC TarqController { get; set; } = null!;

    /// <summary>In metres, as last looked up; NaN when the ground under the site is not known.</summary>
    public float Altitude { get; private set; }

    /// <summary>Set while the panel writes the coordinates itself, which then are no edit of the player's.</summary>
    public bool IsBlockingUpdateOfCoordInputFields { get; private set; }

    public bool IsSuppressingValidationOfCoordInputFields { get; private set; }

    public float Latitude => Parse(LatitudeInputField.Text) ?? 0;

    public float Longitude => Parse(LongitudeInputField.Text) ?? 0;

    /// <summary>Coordinates are typed in the device's number format, as in the registration, in any language.</summary>
    private static CultureInfo Culture => CultureInfo.CurrentCulture;

    public static ChooseLandingSitePanelController Create()
    {
        var panel = new ChooseLandingSitePanelController();
        return panel.Hosting(Column(
            Paragraph("Dialog.ChooseLandingSite.Message"),
            Field("Dialog.ChooseLandingSite.Name",
                panel.SettlementNameInputField = TextField(panel.NameChanged).Flexible().Named("Name")),
            Field("Dialog.ChooseLandingSite.Latitude",
                panel.LatitudeInputField = TextField(panel.CoordChanged).Width(COORD_FIELD_WIDTH).Named("Latitude")),
            Field("Dialog.ChooseLandingSite.Longitude",
                panel.LongitudeInputField = TextField(panel.CoordChanged).Width(COORD_FIELD_WIDTH).Named("Longitude")),
            Row(
                    LineIcon(ViewLib.IconPath("Elevation")),
                    Caption("Dialog.ChooseLandingSite.Elevation"),
                    panel.ElevationValueMLL = Figure().Named("Elevation"))
                .Items(Align.Center).Gap(Theme.GAP + 4).MinHeight(Theme.LINE_HEIGHT),
            panel.ShowElevationMapToggle = Toggle(
                panel.ShowElevationMapClicked, Text("Dialog.ChooseLandingSite.ShowElevationMap").Flexible())
                .Named("Elevation map"))
            .Gap(Theme.GAP));
    }

    /// <summary>Called once, after the intro has set the record, the planet view, the camera and itself.</summary>
    public void Init()
    {
        SettlementNameInputField.Filters.Clear();
        SettlementNameInputField.Filters.Add(NameFilter);
        LatitudeInputField.Filters.Add(CoordFilter(LatitudeInputField, LATITUDE_LIMIT));
        LongitudeInputField.Filters.Add(CoordFilter(LongitudeInputField, LONGITUDE_LIMIT));
        ShowElevationMapToggle.SetWithoutEvent(false);
        UpdateSettlementCoord(TarqSettlement.Coord);
        TarqCamera?.CameraWasPanned += UpdateSettlementCoord;
        MLLText.LocalizeChildren(Node);
    }

    /// <summary>The camera was turned: the site moves with it.</summary>
    public void UpdateSettlementCoord(PlanetaryCoord pCoord)
    {
        TarqSettlement.Coord = pCoord;
        SetLatLonFields(pCoord.Lat, pCoord.Lon);
        UpdateElevation();
        UpdateAcceptButton();
    }

    public void NameChanged()
    {
        if (Intro?.LandingSiteVisual is { } marker)
        {
            marker.Location.Name = SettlementNameInputField.Text;
            marker.UpdateVC();
        }

        UpdateAcceptButton();
    }

    /// <summary>The player typed a coordinate: the camera flies there, and the site with it.</summary>
    public void CoordChanged()
    {
        if (IsBlockingUpdateOfCoordInputFields)
            return;

        Views.Logger.Info(
            "ChooseLandingSitePanelController.CoordChanged - lat={0}, lon={1}", Latitude, Longitude);
        try
        {
            Intro.CameraPositionTarget = Intro.CameraPositionTarget with { X = Latitude, Y = Longitude };
            TarqSettlement.Coord = new PlanetaryCoord(Longitude, Latitude);
            UpdateElevation();
        }
        catch (Exception)
        {
            // A site that cannot be followed keeps its last target; the fields still show what was typed.
        }

        UpdateAcceptButton();
    }

    public void ShowElevationMapClicked() => TarqController.ShowGlobeHeightMap(ShowElevationMapToggle.IsOn);

    public void EnableLatLonInput(bool pIsEnabled) =>
        LatitudeInputField.IsInteractable = LongitudeInputField.IsInteractable = pIsEnabled;

    /// <summary>The site as the fields show it, so one decimal after a turn of the globe.</summary>
    public TarqSettlement GetNewSettlement() =>
        new(SettlementNameInputField.Text, new PlanetaryCoord(Longitude, Latitude));

    /// <summary>
    /// A name, and coordinates that are numbers on the planet. Typing keeps them in range, but deleting a character
    /// can leave one far outside it.
    /// </summary>
    public override bool IsInputValid() =>
        SettlementNameInputField.Text.Length > 0
        && IsWithin(LatitudeInputField.Text, 90) && IsWithin(LongitudeInputField.Text, 180);

    protected override void OnDestroyed()
    {
        if (TarqCamera is { IsDestroyed: false } camera)
            camera.CameraWasPanned -= UpdateSettlementCoord;
    }

    private static Stack Field(string pLabelKey, TextField pField) =>
        Row(Caption(pLabelKey), pField).Items(Align.Center).Gap(Theme.WIDE_GAP).MinHeight(Theme.ROW_HEIGHT);

    private static float? Parse(string pText) =>
        float.TryParse(pText, NumberStyles.Float, Culture, out var value) ? value : null;

    private static bool IsWithin(string pText, float pLimit) => Parse(pText) is { } value && Math.Abs(value) <= pLimit;

    private static char NameFilter(string pText, int pCharIndex, char pAddedChar) =>
        char.IsLetterOrDigit(pAddedChar) || char.IsSeparator(pAddedChar) ? pAddedChar : '\0';

    /// <summary>Judges the text that the field would hold: a lone minus sign counts as 0.</summary>
    private CharacterFilter CoordFilter(TextField pField, float pLimit) => (pText, pCharIndex, pAddedChar) =>
    {
        if (IsSuppressingValidationOfCoordInputFields)
            return pAddedChar;

        var start = Math.Min(pField.SelectionAnchor, pField.SelectionFocus);
        var selected = Math.Abs(pField.SelectionAnchor - pField.SelectionFocus);
        var forecast = pText.Remove(start, selected).Insert(pCharIndex, pAddedChar.ToString());
        var value = Parse(forecast);
        if (value is null && pAddedChar != '-')
            return '\0';

        return Math.Abs(value ?? 0) > pLimit ? '\0' : pAddedChar;
    };

    private void SetLatLonFields(float pLat, float pLon)
    {
        IsBlockingUpdateOfCoordInputFields = IsSuppressingValidationOfCoordInputFields = true;
        LatitudeInputField.Text = pLat.ToString(COORD_FORMAT, Culture);
        LongitudeInputField.Text = pLon.ToString(COORD_FORMAT, Culture);
        IsBlockingUpdateOfCoordInputFields = IsSuppressingValidationOfCoordInputFields = false;
    }

    private void UpdateElevation()
    {
        Altitude = TarqController.GetElevationLowRes(TarqSettlement.Coord);
        ElevationValueMLL.Show("Dialog.ChooseLandingSite.Elevation.Template", Altitude);
    }
}
