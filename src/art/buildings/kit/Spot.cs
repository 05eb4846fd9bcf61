namespace Tarq.Art;

/// <summary>
/// A place on a building site, in metres. Every shape stands on its spot and returns the spot on its top, so shapes
/// stack by chaining.
/// </summary>
internal readonly record struct Spot(Blueprint Blueprint, MeshDraft Draft, Vec3 Position, Rotation Facing)
{
    private Placement Place => Placement.Of(Position, Facing, Vec3.One);

    public Spot At(double pX, double pZ) => this with { Position = Place.Point(new Vec3(pX, 0, pZ)) };

    public Spot Up(double pY) => this with { Position = Place.Point(Vec3.Up * pY) };

    public Spot Turned(double pDegrees) => this with { Facing = Facing * Rotation.About(Vec3.Up, pDegrees) };

    /// <summary>Leans the spot's up towards its z.</summary>
    public Spot Tilted(double pDegrees) => this with { Facing = Facing * Rotation.About(Vec3.Right, pDegrees) };

    /// <summary>Spots spread evenly along x, centred on this one.</summary>
    public IEnumerable<Spot> Row(int pCount, double pStep) => Field(pCount, pStep, 1, 0);

    public IEnumerable<Spot> Field(int pColumns, double pStepX, int pRows, double pStepZ)
    {
        for (var column = 0; column < pColumns; column++)
            for (var row = 0; row < pRows; row++)
                yield return At((column - (pColumns - 1) / 2.0) * pStepX, (row - (pRows - 1) / 2.0) * pStepZ);
    }

    /// <summary>Spots on a circle around this one, each with its z pointing outwards.</summary>
    public IEnumerable<Spot> Ring(int pCount, double pRadius)
    {
        for (var i = 0; i < pCount; i++)
            yield return Turned(360.0 * i / pCount).At(0, pRadius);
    }

    /// <summary>Draws what is too small to be seen from afar.</summary>
    public Spot Detail(Action<Spot> pDraw)
    {
        if (Blueprint.IsDetailed)
            pDraw(this);
        return this;
    }

    /// <summary>What is drawn on the returned spot turns about this spot's up while the building works.</summary>
    public Spot Rotor(double pDegreesPerSecond)
    {
        var draft = new MeshDraft(pIsUpright: false);
        Blueprint.Rotors.Add((this, pDegreesPerSecond, draft));
        return new Spot(Blueprint, draft, Vec3.Zero, Rotation.Identity);
    }

    public void Vent(string pEffect) => Blueprint.Vents.Add((pEffect, Position));

    public Spot Box(double pWidth, double pHeight, double pLength, Paint pPaint)
    {
        var (x, y, z) = (Vec3.Right * (pWidth / 2), Vec3.Up * (pHeight / 2), Vec3.Forward * (pLength / 2));
        (Vec3, Vec3, Vec3)[] faces = [(x, y, z), (-x, y, z), (y, x, z), (-y, x, z), (z, x, y), (-z, x, y)];
        var shape = new Shape(Math.Max(pWidth, Math.Max(pHeight, pLength)), pPaint, IsRound: false);
        foreach (var (front, u, v) in faces)
        {
            var mid = y + front;
            Quad(shape, (mid - u - v, front), (mid + u - v, front), (mid + u + v, front), (mid - u + v, front));
        }

        return Up(pHeight);
    }

    public Spot Cylinder(double pRadius, double pHeight, Paint pPaint) => Cone(pRadius, pRadius, pHeight, pPaint);

    public Spot Cone(double pBottomRadius, double pTopRadius, double pHeight, Paint pPaint)
    {
        var widest = Math.Max(pBottomRadius, pTopRadius);
        var (sides, shape) = (SidesFor(widest), new Shape(Math.Max(2 * widest, pHeight), pPaint, IsRound: true));
        var slope = (pHeight, pBottomRadius - pTopRadius);
        Revolve(sides, shape, new(0, 0, (0, -1)), new(pBottomRadius, 0, (0, -1)));
        Revolve(sides, shape, new(pBottomRadius, 0, slope), new(pTopRadius, pHeight, slope));
        Revolve(sides, shape, new(pTopRadius, pHeight, (0, 1)), new(0, pHeight, (0, 1)));
        return Up(pHeight);
    }

    /// <summary>Half an ellipsoid; a negative height hangs it below the spot.</summary>
    public Spot Dome(double pRadius, double pHeight, Paint pPaint)
    {
        var sides = SidesFor(pRadius);
        var shape = new Shape(Math.Max(2 * pRadius, Math.Abs(pHeight)), pPaint, IsRound: true);
        var bands = Math.Max(2, sides / 4);
        for (var band = 0; band < bands; band++)
            Revolve(sides, shape, RimAt(band), RimAt(band + 1));
        return Up(pHeight);

        Rim RimAt(int pBand)
        {
            var (sin, cos) = Math.SinCos(Math.PI / 2 * pBand / bands);
            return new Rim(pRadius * cos, pHeight * sin, (cos / pRadius, sin / pHeight));
        }
    }

    private int SidesFor(double pRadius) => (Blueprint.Sight, pRadius) switch
    {
        (Sight.Near, > 4) => 24,
        (Sight.Near, > 0.6) => 16,
        (Sight.Near, _) => 6,
        (Sight.Far, > 4) => 12,
        (Sight.Far, > 0.6) => 8,
        (Sight.Distant, > 4) => 6,
        (Sight.Distant, > 0.6) => 4,
        _ => 3,
    };

    private void Revolve(int pSides, Shape pShape, Rim pFrom, Rim pTo)
    {
        for (var side = 0; side < pSides; side++)
        {
            var (left, right) = (Math.Tau * side / pSides, Math.Tau * (side + 1) / pSides);
            Quad(pShape, pFrom.Corner(left), pFrom.Corner(right), pTo.Corner(right), pTo.Corner(left));
        }
    }

    private void Quad(Shape pShape, params ReadOnlySpan<(Vec3, Vec3)> pCorners)
    {
        var (paint, size, isRound) = (pShape.Paint, pShape.Size, pShape.IsRound);
        if (paint.Light is null)
            Draft.AddQuad(Place, paint.Color, size, isRound, pCorners);
        else
            Blueprint.LightOf(paint).AddQuad(Place, Color.WHITE, size, isRound, pCorners);
    }

    /// <summary>
    /// What a face belongs to: its paint, the size of the whole shape, and whether the shape is round. A slice left
    /// out of a round shape would leave a gap through it, so its faces stay or go together.
    /// </summary>
    private readonly record struct Shape(double Size, Paint Paint, bool IsRound);

    /// <summary>A level circle on a round shape, and where the surface faces there.</summary>
    private readonly record struct Rim(double Radius, double Y, (double Out, double Up) Normal)
    {
        public (Vec3, Vec3) Corner(double pAngle)
        {
            var (sin, cos) = Math.SinCos(pAngle);
            return (new Vec3(Radius * sin, Y, Radius * cos), new Vec3(Normal.Out * sin, Normal.Up, Normal.Out * cos));
        }
    }
}
