namespace Tarq.Desktop;

/// <summary>
/// What the last picture of the stage showed, to tell whether a new one would look different. Everything is taken as
/// the camera sees it, so that a camera that follows what it looks at changes nothing. A slow drift, such as the turn
/// of the day, counts once it has added up to a step that shows.
/// </summary>
internal sealed class SceneWatch
{
    /// <summary>
    /// How far something must have moved on the screen since the last picture to be seen to have moved.
    /// </summary>
    public const double VISIBLE_PIXELS = 2;

    /// <summary>
    /// A lit surface's brightness changes by at most the sun's turn in radians; this turn changes it by about one step
    /// of the screen's eight bits a channel, and moves the shadow of a tall building by a few centimetres.
    /// </summary>
    public const double VISIBLE_SUN_DEGREES = 0.25;

    /// <summary>One step of the screen's eight bits a channel.</summary>
    private const float VISIBLE_COLOR = 1 / 255f;

    /// <summary>The smallest particle source that is drawn, in pixels across.</summary>
    private const double SMALLEST_SOURCE_PIXELS = 4;

    private static readonly double COS_VISIBLE_SUN_TURN = Math.Cos(double.DegreesToRadians(VISIBLE_SUN_DEGREES));

    private readonly Dictionary<Model, Shown> mModels = [];
    private readonly List<Fixture> mFixtures = [];
    private Setting? mSetting;

    /// <summary>The next picture is taken as new, whatever it shows.</summary>
    public void Forget()
    {
        mSetting = null;
        mModels.Clear();
    }

    /// <summary>Whether the stage, seen in this view, would look different from the picture last remembered.</summary>
    public bool HasChanged(View pView, int pWidth, int pHeight)
    {
        if (mSetting is not { } setting || !setting.LooksLike(Setting.Of(pView, pWidth, pHeight)))
            return true;
        if (!Stage.All<Fixture>().SequenceEqual(mFixtures) || Stage.Models.Count != mModels.Count)
            return true;
        if (Stage.Particles.Any(source => IsPuffing(source, pView)))
            return true;

        var seer = new Seer(pView);
        foreach (var model in Stage.Models)
        {
            if (!mModels.TryGetValue(model, out var shown) || !shown.LooksLike(Shown.Of(model, seer), seer))
                return true;
        }

        return false;
    }

    /// <summary>Takes what the view shows as the picture now drawn.</summary>
    public void Remember(View pView, int pWidth, int pHeight)
    {
        // While particles move, every picture is new, and what the models showed need not be kept.
        if (Stage.Particles.Any(source => IsPuffing(source, pView)))
        {
            Forget();
            return;
        }

        mSetting = Setting.Of(pView, pWidth, pHeight);
        mFixtures.Clear();
        mFixtures.AddRange(Stage.All<Fixture>());
        mModels.Clear();
        var seer = new Seer(pView);
        foreach (var model in Stage.Models)
            mModels[model] = Shown.Of(model, seer);
    }

    /// <summary>Particles move in every frame while any are under way where the camera sees them.</summary>
    private static bool IsPuffing(Particles pSource, View pView) =>
        pView.PixelsAcross(pSource.Bounds) >= SMALLEST_SOURCE_PIXELS && pSource.Alive().Any();

    private static bool IsNear(Color pA, Color pB) =>
        Math.Abs(pA.R - pB.R) < VISIBLE_COLOR && Math.Abs(pA.G - pB.G) < VISIBLE_COLOR
        && Math.Abs(pA.B - pB.B) < VISIBLE_COLOR && Math.Abs(pA.A - pB.A) < VISIBLE_COLOR;

    /// <summary>Turns the world into the camera's space, with the eye at the origin.</summary>
    private readonly struct Seer(View pView)
    {
        private readonly Rotation mToCamera = pView.Camera.WorldRotation.Inverse();
        private readonly Vec3 mEye = pView.Eye;

        public View View { get; } = pView;

        public Placement Seen(Placement pWorld) => new(
            mToCamera * pWorld.X, mToCamera * pWorld.Y, mToCamera * pWorld.Z, mToCamera * (pWorld.Origin - mEye));

        /// <summary>
        /// How far apart two points seen from the eye show on the screen. A point nearer than the near plane counts
        /// as on it, so a point that crosses it is taken to move by its full offset there.
        /// </summary>
        public double PixelsBetween(Vec3 pA, Vec3 pB)
        {
            var near = View.Camera.Near;
            var (depthA, depthB) = (Math.Max(pA.Z, near), Math.Max(pB.Z, near));
            var (x, y) = (pA.X / depthA - pB.X / depthB, pA.Y / depthA - pB.Y / depthB);
            return View.Camera.FocalPixels * Math.Sqrt(x * x + y * y);
        }
    }

    /// <summary>What lights and frames the whole picture.</summary>
    private sealed record Setting(
        int Width, int Height, double FieldOfView, double Near, double Far, Rotation Camera, Vec3 ToSun, Color SunColor,
        Color Ambient, double ShadowDistance, Color[] SkyColors, double HazeDistance, float[] StarBrightness,
        Rotation[] StarTurns)
    {
        public static Setting Of(View pView, int pWidth, int pHeight)
        {
            var camera = pView.Camera;
            var toCamera = camera.WorldRotation.Inverse();
            var sky = pView.Sky;
            var stars = Stage.All<Stars>().ToList();
            return new(
                pWidth, pHeight, camera.FieldOfView, camera.Near, camera.Far, camera.WorldRotation,
                toCamera * pView.ToSun, pView.Sun.Color, pView.Sun.Ambient, pView.Sun.ShadowDistance,
                sky is null ? [] : [sky.Zenith, sky.Horizon, sky.SunGlow], sky?.HazeDistance ?? 0,
                [.. stars.Select(each => each.Brightness)], [.. stars.Select(each => toCamera * each.WorldRotation)]);
        }

        /// <summary>
        /// The sun counts by its turn as the camera sees it; the camera's own turn by how far it moves what lies far
        /// away, such as the stars.
        /// </summary>
        public bool LooksLike(Setting pNow)
        {
            var pixelsPerRadian = pNow.Height / 2 / Math.Tan(double.DegreesToRadians(pNow.FieldOfView) / 2);
            return (Width, Height, FieldOfView, Near, Far, ShadowDistance, HazeDistance) == (pNow.Width,
                    pNow.Height, pNow.FieldOfView, pNow.Near, pNow.Far, pNow.ShadowDistance, pNow.HazeDistance)
                && Angle(Camera, pNow.Camera) * pixelsPerRadian < VISIBLE_PIXELS
                && ToSun.Dot(pNow.ToSun) >= COS_VISIBLE_SUN_TURN
                && IsNear(SunColor, pNow.SunColor) && IsNear(Ambient, pNow.Ambient)
                && SkyColors.Length == pNow.SkyColors.Length
                && SkyColors.Zip(pNow.SkyColors).All(pair => IsNear(pair.First, pair.Second))
                && StarBrightness.Length == pNow.StarBrightness.Length
                && StarBrightness.Zip(pNow.StarBrightness)
                    .All(pair => Math.Abs(pair.First - pair.Second) < VISIBLE_COLOR)
                && StarTurns.Zip(pNow.StarTurns)
                    .All(pair => Angle(pair.First, pair.Second) * pixelsPerRadian < VISIBLE_PIXELS);
        }

        /// <summary>The angle in radians of the turn from one rotation to the other.</summary>
        private static double Angle(Rotation pA, Rotation pB)
        {
            var turn = pA.Inverse() * pB;
            return 2 * Math.Atan2(turn.Vector.Length, Math.Abs(turn.Scalar));
        }
    }

    /// <summary>One model as the camera saw it.</summary>
    private readonly record struct Shown(Placement Seen, Look? Look, Color Tint, Color Emission, bool CastsShadow)
    {
        public static Shown Of(Model pModel, Seer pSeer)
        {
            var material = pModel.Material;
            return new(
                pSeer.Seen(pModel.World), pModel.Mesh is { } mesh ? Desktop.Look.Of(mesh, material) : null,
                material.Color, material.Emission, pModel.CastsShadow);
        }

        public bool LooksLike(Shown pNow, Seer pSeer) =>
            Look == pNow.Look && CastsShadow == pNow.CastsShadow
            && IsNear(Tint, pNow.Tint) && IsNear(Emission, pNow.Emission)
            && (Look is not { } look || MovedPixels(pNow.Seen, look.Mesh, pSeer) < VISIBLE_PIXELS);

        /// <summary>
        /// How far the mesh has moved across the screen: the most that a corner of the box around it has. A point
        /// inside the box moves no further than its corners do, when the model moves, turns or grows as a whole.
        /// </summary>
        private double MovedPixels(Placement pNow, Mesh pMesh, Seer pSeer)
        {
            if (Seen == pNow)
                return 0;

            var (most, isInSight) = (0.0, false);
            foreach (var corner in pMesh.Corners)
            {
                var (before, now) = (Seen.Point(pMesh.Origin + corner), pNow.Point(pMesh.Origin + corner));
                isInSight |= before.Z > 0 || now.Z > 0;
                most = Math.Max(most, pSeer.PixelsBetween(before, now));
            }

            return isInSight ? most : 0;
        }
    }
}
