using System.Globalization;
using System.Numerics;

namespace Tarq.Client.ViewController;

/// <summary>
/// The marker of a place on a globe. The circle of its land lies on the ground; the rest is a sign that faces the
/// camera and is sized in the globe's space, so that it grows as the camera comes closer.
/// </summary>
public sealed class GlobeLocationVC : Component, IClickHandler
{
    /// <summary>Globe units per unit of the sign: the scale of the template's sign.</summary>
    private const double SIGN_SCALE = 0.35;

    /// <summary>The sign floats at this share of the way from the camera, so that the ground cannot cut it.</summary>
    private const double SIGN_DEPTH = 0.5;

    /// <summary>The halo picture's side, the name picture's height and the reticle's side, in sign units.</summary>
    private const float HALO_SIDE = 4;
    private const float NAME_PICTURE_HEIGHT = 6;
    private const float ANIMATED_SIDE = 0.25f;

    private const float SMALL_NAME = 0.005f;
    private const float LARGE_NAME = 0.018f;
    private const float MIN_CIRCLED_LAND = 10;
    /// <summary>
    /// The reticle comes to rest a quarter turn on, where it looks as it began, slowing from this speed: a screen
    /// left alone is then still.
    /// </summary>
    private const double DEGREES_PER_SECOND = 40, RETICLE_TURN = 90;
    private const float MAX_SLIP_PIXELS = 30;

    /// <summary>Pixels that a name keeps free of the window's edges and of the names placed before it.</summary>
    private const float NAME_GAP = 6;

    /// <summary>The most characters that a sign shows of a name.</summary>
    private const int MAX_NAME_LENGTH = 48;

    private static readonly Vec3 HOUSE_SCALE = new(0.1, 0.1, 0);

    /// <summary>Name heights by the halo's size: up to each size, the height on its right.</summary>
    private static readonly (float Halo, float Height)[] NAME_HEIGHTS =
        [(0.005f, 0.045f), (0.01f, 0.05f), (0.02f, 0.055f), (0.03f, 0.07f), (0.04f, 0.08f)];

    private readonly Spatial mSign = new("Sign");

    /// <summary>Moves the name from where its height puts it to a place in the window, clear of other names.</summary>
    private readonly Spatial mNameShift = new("NameShift");
    private float mNameWidth;
    private (float Lat, float Lon) mPlace;
    private string? mShownName;
    private double mReticleShownAt;
    private bool mIsReticleShown;

    /// <summary>The halo of a place of relative size 0.</summary>
    public float SpotMinSize { get; set; } = 0.002f;

    /// <summary>The halo of a place of relative size 1.</summary>
    public float SpotMaxSize { get; set; } = 0.025f;

    /// <summary>The circle's radius per kilometre of the radius of the licensed land.</summary>
    public float LineRadiusPerKm { get; set; } = 0.003656f;

    public PlanetaryLocation Location { get; set; } = new();

    public LocationRenderMode RenderMode { get; set; }

    public Decal _LocationName { get; } = new("Name");

    public Decal _AnimatedSprite { get; } =
        new("Animated", MarkerPictures.RETICLE) { Mesh = MarkerPictures.Plate(ANIMATED_SIDE, ANIMATED_SIDE) };

    public Decal _StillSprite { get; } = new("Still");

    public Decal _Halo { get; } =
        new("Halo", MarkerPictures.HALO) { Mesh = MarkerPictures.Plate(HALO_SIDE, HALO_SIDE) };

    public DrawCircle _LicensedArea { get; } = new() { LineWidth = 0.015f, Radius = 1 };

    /// <summary>The name label's placement, which rendering lifts.</summary>
    public Spatial? _NameTransform { get; private set; }

    public TarqLocationCallback? LocationWasClicked { get; set; }

    /// <summary>Where the name shows in this frame, in pixels from the lower left corner; none while hidden.</summary>
    public Rect? NameRect { get; private set; }

    public Spatial Spatial => (Spatial)Node;

    /// <summary>Where the marker shows; none while it is hidden or beyond the horizon.</summary>
    public Vector2? ScreenPosition =>
        IsRunning && Stage.Camera is { } camera && IsSeenBy(camera) ? camera.ToScreen(Spatial.WorldPosition) : null;

    /// <summary>
    /// The template: a marker with all its parts, not yet placed. The circle is drawn in the units of
    /// <see cref="LineRadiusPerKm"/> and scaled to the land's true size on the globe.
    /// </summary>
    public static GlobeLocationVC Create()
    {
        var marker = new Spatial("Marker").Attach(new GlobeLocationVC());
        ((Spatial)marker._LicensedArea.Node).Scale =
            Vec3.One * (PlanetVC.GLOBE_RADIUS / TarqData.PlanetRadiusReal / marker.LineRadiusPerKm);
        return marker;
    }

    /// <summary>A copy of the view library's template under the parent, on the sphere of that radius.</summary>
    public static GlobeLocationVC Add(
        Node pParent, PlanetaryLocation pLocation, float pRadius, LocationRenderMode pMode,
        TarqLocationCallback? pClicked = null)
    {
        var marker = (ViewLib.instance?.LocationMarkerTemplate ?? Create)();
        pParent.Add(marker.Node);
        PlanetVC.SetPolarPositionOnPlanet(
            marker.Spatial, pLocation.Coord.Lat, pLocation.Coord.Lon, pRadius, pIsLookingInwards: false, Vector2.Zero,
            0);
        (marker.LocationWasClicked, marker.RenderMode, marker.Location) = (pClicked, pMode, pLocation);
        marker.mPlace = (pLocation.Coord.Lat, pLocation.Coord.Lon);
        marker.InitVC();
        marker.UpdateVC();
        return marker;
    }

    public void InitVC() => _NameTransform = _LocationName;

    /// <summary>The marker stands for the location and where the location was when the marker was put up.</summary>
    public bool IsPlacedAt(PlanetaryLocation pLocation) =>
        Location == pLocation && mPlace == (pLocation.Coord.Lat, pLocation.Coord.Lon);

    /// <summary>Shows the parts that the render mode asks for; a mode out of range leaves the marker alone.</summary>
    public void UpdateVC()
    {
        var look = MarkerLook.Of(RenderMode);
        var halo = look.HasHalo ? float.Lerp(SpotMinSize, SpotMaxSize, Location.GetRelativeSize()) : 0;
        _Halo.IsActive = look.HasHalo;
        _Halo.Scale = new Vec3(halo, halo, _Halo.Scale.Z);

        var name = _NameTransform ?? _LocationName;
        name.Position = name.Position with { Y = NameHeight(look, halo) };
        ShowName(look);

        if (look.IsAnimated && !mIsReticleShown)
            mReticleShownAt = Clock.Seconds;
        mIsReticleShown = look.IsAnimated;
        (_AnimatedSprite.IsActive, _AnimatedSprite.Material.Color) = (look.IsAnimated, look.Color);
        _StillSprite.IsActive = look.StillSprite is not null;
        _StillSprite.Material.Color = look.Color;
        if (look.StillSprite is { } sprite)
            ShowStillSprite(sprite);

        ShowLicensedArea(look);
        _Halo.Material.Color = look.Color;
        Node.IsActive = look.HasHalo || look.IsAnimated || look.StillSprite is not null || _LocationName.IsActive
            || _LicensedArea.Node.IsActive;
    }

    /// <summary>
    /// A click that ends a pan or a pinch of the globe's camera is no choice of the place; a left click always is.
    /// </summary>
    public void OnPointerClick(PointerEvent pEventData) => OnPointerClick(pEventData, 1);

    public void OnPointerClick(PointerEvent pEventData, int pClickCount)
    {
        Views.Logger.Info(
            "GlobeLocationVC.OnPointerClick: Location={0}, relSize={1}, pointerId={2}, button={3}, clickCount={4}, "
            + "wasPanningLastFrame={5}",
            Location.Name, Location.GetRelativeSize(), pEventData.Id, pEventData.Button, pClickCount,
            GlobeCam.WasPanningLastFrame);
        if (IsDroppedAfterCameraMove(pEventData))
            return;

        LocationWasClicked?.Invoke(Location);
    }

    protected override void OnAttached()
    {
        Node.Add(new Outline()).Attach(_LicensedArea);
        Node.Add(mSign);
        foreach (var part in (Decal[])[_Halo, _AnimatedSprite, _StillSprite])
            mSign.Add(part);
        mSign.Add(mNameShift).Add(_LocationName);
    }

    protected override void OnLateFrame()
    {
        if (Stage.Camera is not { } camera)
            return;

        mSign.IsActive = IsSeenBy(camera);
        mSign.WorldPosition = camera.WorldPosition.Towards(Spatial.WorldPosition, SIGN_DEPTH);
        mSign.WorldRotation = camera.WorldRotation;
        mSign.Scale = Vec3.One * (SIGN_SCALE * SIGN_DEPTH);
        PlaceName(camera);
        _AnimatedSprite.Angles = Vec3.Forward * ReticleAngle(Clock.Seconds - mReticleShownAt);
    }

    /// <summary>The reticle's turn so many seconds after it showed: it eases out of its first speed to rest.</summary>
    internal static double ReticleAngle(double pSeconds)
    {
        const double TURNING_SECONDS = 2 * RETICLE_TURN / DEGREES_PER_SECOND;
        var left = 1 - Math.Clamp(pSeconds / TURNING_SECONDS, 0, 1);
        return RETICLE_TURN * (1 - left * left);
    }

    private static bool IsDroppedAfterCameraMove(PointerEvent pEventData)
    {
        if (pEventData.IsTouch && !GlobeCam.WasPanningLastFrame && GlobeCam.WasZoomingLastFrame)
        {
            Views.Logger.Info("...was zoom last frame -> ignoring touch");
            return true;
        }

        if (pEventData.IsTouch && !GlobeCam.WasPanningLastFrame)
            return false;

        var distance = Vector2.Distance(pEventData.Position, GlobeCam.PositionBeforePan);
        Views.Logger.Info("...diffDist={0}", distance);
        if (distance <= MAX_SLIP_PIXELS)
            return false;

        if (pEventData.IsTouch)
        {
            Views.Logger.Info("...was panning last frame -> ignoring touch");
            return true;
        }

        if ((int)pEventData.Button != GlobeCam.PanMouseButton)
            return false;

        Views.Logger.Info("...button={0} -> ignoring click!", pEventData.Button);
        return true;
    }

    private static float NameHeight(MarkerLook pLook, float pHalo)
    {
        if (pLook.IsAnimated)
            return 0.36f;
        if (pLook.StillSprite is not null)
            return 0.1f;
        if (pLook.IsNameLarge)
            return 0.3f;

        return NAME_HEIGHTS.FirstOrDefault(step => pHalo <= step.Halo, (0, 0.09f)).Height;
    }

    private bool IsSeenBy(Camera pCamera) => (pCamera.WorldPosition - Spatial.WorldPosition).Dot(Spatial.Forward) > 0;

    private void ShowName(MarkerLook pLook)
    {
        _LocationName.IsActive = pLook.HasName && Location.Name.Length > 0;
        if (!_LocationName.IsActive)
            return;

        if (mShownName != Location.Name)
        {
            var picture = MarkerPictures.OfText(Shortened(mShownName = Location.Name));
            _LocationName.Material.Texture = picture;
            mNameWidth = NAME_PICTURE_HEIGHT * picture.Width / picture.Height;
            _LocationName.Mesh = MarkerPictures.Plate(mNameWidth, NAME_PICTURE_HEIGHT);
        }

        var scale = pLook.IsNameLarge ? LARGE_NAME : SMALL_NAME;
        _LocationName.Scale = new Vec3(scale, scale, _LocationName.Scale.Z);
        _LocationName.Material.Color = pLook.Color;
    }

    /// <summary>
    /// The name stands above its marker where that keeps it in the window and clear of the names of the markers
    /// before it under the same parent, which placed theirs earlier in this frame; else below the marker; else above
    /// the names in its way. A name that would leave the window at a side slides along until it is inside.
    /// </summary>
    private void PlaceName(Camera pCamera)
    {
        mNameShift.Position = Vec3.Zero;
        NameRect = null;
        if (!mSign.IsActive || !_LocationName.IsActive || pCamera.ToScreen(mSign.WorldPosition) is not { } anchor)
            return;

        var depth = (pCamera.WorldRotation.Inverse() * (mSign.WorldPosition - pCamera.WorldPosition)).Z;
        var pixels = (float)(pCamera.FocalPixels / depth * mSign.Scale.X);
        var name = _LocationName;
        var size = new Vector2((float)name.Scale.X * mNameWidth, (float)name.Scale.Y * NAME_PICTURE_HEIGHT) * pixels;
        var lift = new Vector2((float)name.Position.X, (float)name.Position.Y) * pixels;
        var taken = NamesBefore().ToList();
        var place = NamePlace(anchor + lift, size, taken, pRaise: false);
        if (taken.Any(other => Overlap(place, other)))
        {
            var below = NamePlace(anchor + lift with { Y = -lift.Y }, size, taken, pRaise: false);
            place = taken.Any(other => Overlap(below, other)) ? NamePlace(anchor + lift, size, taken, true) : below;
        }

        NameRect = place;
        var shift = (place.Center - anchor - lift) / pixels;
        mNameShift.Position = new Vec3(shift.X, shift.Y, 0);
    }

    /// <summary>
    /// The name's rectangle around that centre, moved into the window; raised, when asked, over each name it meets.
    /// </summary>
    private static Rect NamePlace(Vector2 pCentre, Vector2 pSize, IReadOnlyList<Rect> pTaken, bool pRaise)
    {
        var screen = Device.ScreenSize;
        var place = new Rect(pCentre.X - pSize.X / 2, pCentre.Y - pSize.Y / 2, pSize.X, pSize.Y);
        place = place with { X = Math.Max(NAME_GAP, Math.Min(place.X, screen.X - NAME_GAP - pSize.X)) };
        for (var round = 0; pRaise && round < pTaken.Count; round++)
        {
            var inTheWay = pTaken.Where(other => Overlap(place, other)).ToList();
            if (inTheWay.Count == 0)
                break;

            place = place with { Y = inTheWay.Max(other => other.Top) + NAME_GAP };
        }

        return place with { Y = Math.Max(NAME_GAP, Math.Min(place.Y, screen.Y - NAME_GAP - pSize.Y)) };
    }

    private static bool Overlap(Rect pOne, Rect pOther) =>
        pOne.X < pOther.Right + NAME_GAP && pOther.X < pOne.Right + NAME_GAP
        && pOne.Y < pOther.Top + NAME_GAP && pOther.Y < pOne.Top + NAME_GAP;

    private IEnumerable<Rect> NamesBefore() =>
        from node in Node.Parent?.Children.Take(Node.Index) ?? []
        from marker in node.Components.OfType<GlobeLocationVC>()
        where marker.IsRunning && marker.NameRect is not null
        select marker.NameRect!.Value;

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

    private void ShowStillSprite(string pName)
    {
        _StillSprite.Material.Texture = MarkerPictures.Named(ViewLib.SpritePathPrefix + pName);
        if (pName != MarkerLook.HOUSE)
            return;

        _StillSprite.Position = _StillSprite.Position with { Y = 0.007, Z = 0.001 };
        _StillSprite.Scale = HOUSE_SCALE;
    }

    private void ShowLicensedArea(MarkerLook pLook)
    {
        var land = Location.GetLandLicensed();
        _LicensedArea.Node.IsActive = pLook.HasCircle && land > MIN_CIRCLED_LAND && Views.Client.AllowsLand;
        if (!_LicensedArea.Node.IsActive)
            return;

        _LicensedArea.Radius = MathF.Sqrt(land / MathF.PI) * LineRadiusPerKm;
        ((Outline)_LicensedArea.Node).Material.Color = pLook.Color;
        _LicensedArea.SetupCircle();
    }
}
