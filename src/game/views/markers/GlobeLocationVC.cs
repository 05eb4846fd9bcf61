using System.Globalization;
using System.Numerics;

namespace Tarq.Client.ViewController;

/// <summary>
/// The marker of a place on a globe. The circle of its land lies on the ground; the rest is a sign that faces the
/// camera and keeps its size on the screen, measured in shares of the screen's shorter side.
/// </summary>
public sealed class GlobeLocationVC : Component, IClickHandler
{
    private const float STILL_SIZE = 0.042f;
    private const float ANIMATED_SIZE = 0.052f;
    private const float SMALL_NAME_HEIGHT = 0.026f;
    private const float LARGE_NAME_HEIGHT = 0.034f;
    private const float MIN_CIRCLED_LAND = 10;
    private const float DEGREES_PER_SECOND = 40;

    /// <summary>The most characters that a sign shows of a name.</summary>
    private const int MAX_NAME_LENGTH = 48;

    /// <summary>
    /// The sign floats at this share of the way from the camera, so that the ground cannot cut into it.
    /// </summary>
    private const double SIGN_DEPTH = 0.5;

    private readonly Spatial mSign = new("Sign");
    private string? mShownName;

    /// <summary>How far the name's middle stands from the marker's, in shares of the screen's shorter side.</summary>
    private double mNameLift;

    /// <summary>The halo of a place of relative size 0, as a share of the screen's shorter side.</summary>
    public float SpotMinSize { get; set; } = 0.011f;

    /// <summary>The halo of a place of relative size 1.</summary>
    public float SpotMaxSize { get; set; } = 0.024f;

    public Decal _Halo { get; } = new("Halo", MarkerPictures.HALO);

    public Decal _LocationName { get; } = new("Name");

    public Decal _AnimatedSprite { get; } =
        new("Animated", MarkerPictures.RETICLE) { Scale = Vec3.One * ANIMATED_SIZE };

    public Decal _StillSprite { get; } = new("Still") { Scale = Vec3.One * STILL_SIZE };

    public DrawCircle _LicensedArea { get; } = new() { LineWidth = 0.0006f, Radius = 1 };

    public required PlanetaryLocation Location { get; set; }

    public LocationRenderMode RenderMode { get; set; }

    public TarqLocationCallback? LocationWasClicked { get; set; }

    public Spatial Spatial => (Spatial)Node;

    /// <summary>Where the marker shows; none while it is hidden or beyond the horizon.</summary>
    public Vector2? ScreenPosition =>
        IsRunning && Stage.Camera is { } camera && IsSeenBy(camera) ? camera.ToScreen(Spatial.WorldPosition) : null;

    /// <summary>Where the name shows on the screen; none while it does not.</summary>
    public Rect? NameArea { get; private set; }

    private static float LineRadiusPerKm => PlanetVC.GLOBE_RADIUS / TarqData.PlanetRadiusReal;

    /// <summary>Puts a marker on the sphere of that radius around the parent.</summary>
    public static GlobeLocationVC Create(
        Node pParent, PlanetaryLocation pLocation, float pRadius, LocationRenderMode pMode,
        TarqLocationCallback? pClicked = null)
    {
        var marker = pParent.Add(new Spatial("Marker"))
            .Attach(new GlobeLocationVC { Location = pLocation, RenderMode = pMode, LocationWasClicked = pClicked });
        PlanetVC.SetPolarPositionOnPlanet(
            marker.Spatial, pLocation.Coord.Lat, pLocation.Coord.Lon, pRadius, pIsLookingInwards: false);
        marker.UpdateVC();
        return marker;
    }

    public void UpdateVC()
    {
        var look = MarkerLook.Of(RenderMode);
        Node.IsActive = look is not null;
        if (look is null)
            return;

        _Halo.Scale = Vec3.One * float.Lerp(SpotMinSize, SpotMaxSize, Location.GetRelativeSize());
        _AnimatedSprite.IsActive = look.IsAnimated;
        (_StillSprite.IsActive, _StillSprite.Material.Texture) = (look.StillSprite is not null, look.StillSprite);
        ShowName(look);
        ShowLicensedArea(look);
        foreach (var part in Node.FindAll<Model>(pIncludeInactive: true))
            part.Material.Color = look.Color;
    }

    public void OnPointerClick(PointerEvent pEventData)
    {
        Views.Logger.Info(
            "GlobeLocationVC.OnPointerClick: Location={0}, relSize={1}, pointerId={2}, button={3}, wasPanningLastFrame={4}",
            Location.Name, Location.GetRelativeSize(), pEventData.Id, pEventData.Button, GlobeCam.WasPanningLastFrame);
        LocationWasClicked?.Invoke(Location);
    }

    protected override void OnAttached()
    {
        Node.Add(new Outline()).Attach(_LicensedArea);
        Node.Add(mSign);
        foreach (var part in (Decal[])[_Halo, _AnimatedSprite, _StillSprite, _LocationName])
            mSign.Add(part);

        // The house covers the halo.
        _StillSprite.Position = -Vec3.Forward * 0.01;
    }

    protected override void OnLateFrame()
    {
        if (Stage.Camera is not { } camera)
            return;

        mSign.IsActive = IsSeenBy(camera);
        mSign.WorldPosition = camera.WorldPosition.Towards(Spatial.WorldPosition, SIGN_DEPTH);
        mSign.WorldRotation = camera.WorldRotation;
        var depth = (mSign.WorldPosition - camera.WorldPosition).Dot(camera.Forward);
        var shortSide = depth * Views.ShortScreenSide / camera.FocalPixels;
        mSign.Scale = new Vec3(shortSide, shortSide, depth / 10);
        _AnimatedSprite.Angles = Vec3.Forward * (Clock.Seconds * DEGREES_PER_SECOND);
        PlaceName();
    }

    private bool IsSeenBy(Camera pCamera) => (pCamera.WorldPosition - Spatial.WorldPosition).Dot(Spatial.Forward) > 0;

    private void ShowName(MarkerLook pLook)
    {
        _LocationName.IsActive = pLook.HasName && Location.Name.Length > 0;
        if (!_LocationName.IsActive)
            return;

        if (mShownName != Location.Name)
            _LocationName.Material.Texture = MarkerPictures.OfText(Shortened(mShownName = Location.Name));

        var picture = _LocationName.Material.Texture!;
        var height = pLook.IsNameLarge ? LARGE_NAME_HEIGHT : SMALL_NAME_HEIGHT;
        var below =
            ((Decal[])[_Halo, _AnimatedSprite, _StillSprite]).Where(part => part.IsActive).Max(part => part.Scale.Y);
        _LocationName.Scale = new Vec3(height * picture.Width / picture.Height, height, 1);
        mNameLift = (below + height) / 2;
        _LocationName.Position = Vec3.Up * mNameLift;
    }

    /// <summary>A name longer than a sign can hold shows how it begins, so that its picture stays small.</summary>
    private static string Shortened(string pName)
    {
        if (pName.Length <= MAX_NAME_LENGTH)
            return pName;

        var name = new StringInfo(pName);
        return name.LengthInTextElements <= MAX_NAME_LENGTH
            ? pName
            : name.SubstringByTextElements(0, MAX_NAME_LENGTH - 1) + "…";
    }

    /// <summary>
    /// The name stands above the marker, or below it where it would cover the name of a marker before it, so that
    /// the names of neighbours stay readable.
    /// </summary>
    private void PlaceName()
    {
        NameArea = null;
        if (!mSign.IsActive || !_LocationName.IsActive || ScreenPosition is not { } spot)
            return;

        var above = NameAreaAt(spot, 1);
        var side = EarlierNames().Any(taken => Overlap(taken, above)) ? -1 : 1;
        _LocationName.Position = Vec3.Up * (side * mNameLift);
        NameArea = NameAreaAt(spot, side);
    }

    private Rect NameAreaAt(Vector2 pSpot, int pSide)
    {
        var pixels = Views.ShortScreenSide;
        var (width, height) = ((float)_LocationName.Scale.X * pixels, (float)_LocationName.Scale.Y * pixels);
        var middle = pSpot + new Vector2(0, (float)(pSide * mNameLift * pixels));
        return new Rect(middle.X - width / 2, middle.Y - height / 2, width, height);
    }

    private IEnumerable<Rect> EarlierNames() =>
        (Node.Parent?.Children ?? []).TakeWhile(sibling => sibling != Node)
        .Select(sibling => sibling.Get<GlobeLocationVC>()?.NameArea).OfType<Rect>();

    private static bool Overlap(Rect pOne, Rect pOther) =>
        pOne.X < pOther.Right && pOther.X < pOne.Right && pOne.Y < pOther.Top && pOther.Y < pOne.Top;

    private void ShowLicensedArea(MarkerLook pLook)
    {
        var land = Location.GetLandLicensed();
        _LicensedArea.Node.IsActive = pLook.HasCircle && land > MIN_CIRCLED_LAND && Views.Client.AllowsLand;
        if (!_LicensedArea.Node.IsActive)
            return;

        _LicensedArea.Radius = MathF.Sqrt(land / MathF.PI) * LineRadiusPerKm;
        _LicensedArea.SetupCircle();
    }
}
