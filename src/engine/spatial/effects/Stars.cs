namespace Lib.Engine;

/// <summary>The stars, infinitely far away. They turn with this object.</summary>
public sealed class Stars(string pName = "Stars") : Fixture(pName)
{
    private const int COUNT = 7000;
    private const float SHARE_IN_BAND = 0.45f;

    private static readonly Color WARM = new(1, 0.82f, 0.66f);
    private static readonly Color COLD = new(0.72f, 0.84f, 1);
    private static readonly Rotation BAND_TILT = Rotation.FromAngles(25, 0, 58);

    /// <summary>Every star as a glow on the sphere of radius 1.</summary>
    public static IReadOnlyList<Puff> Catalogue => field ??= Scatter(new Dice(COUNT));

    /// <summary>From 0 by day to 1 at night.</summary>
    public float Brightness { get; set; } = 1;

    private static Puff[] Scatter(Dice pDice) => [.. Enumerable.Range(0, COUNT).Select(_ => Star(pDice))];

    private static Puff Star(Dice pDice)
    {
        var isInBand = pDice.Fraction() < SHARE_IN_BAND;
        var height = pDice.Between(-1, 1) * (isInBand ? 0.3 * pDice.Fraction() : 1);
        var direction =
            Rotation.About(Vec3.Up, pDice.Between(0, 360)) * new Vec3(Math.Sqrt(1 - height * height), height, 0);
        var rank = MathF.Pow(pDice.Fraction(), isInBand ? 14 : 7);
        var color = Color.Lerp(WARM, COLD, pDice.Fraction()) with { A = pDice.Between(0.14f, 0.4f) + 0.65f * rank };
        return new Puff(BAND_TILT * direction, 0.0036 + 0.003 * rank, color);
    }
}
