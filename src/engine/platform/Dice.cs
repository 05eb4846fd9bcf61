namespace Lib.Engine;

/// <summary>A seedable generator. Integer ranges exclude their upper end; float ranges include it.</summary>
public sealed class Dice(int pSeed)
{
    private const int FLOAT_STEPS = 1 << 24;

    private Random mRandom = new(pSeed);

    public void Seed(int pNewSeed) => mRandom = new Random(pNewSeed);

    /// <summary>From 0 to 1, both included.</summary>
    public float Fraction() => mRandom.Next(FLOAT_STEPS + 1) / (float)FLOAT_STEPS;

    public float Between(float pMin, float pMax) => pMin + (pMax - pMin) * Fraction();

    /// <summary>
    /// From <paramref name="pMin"/> up to, but not including, <paramref name="pEnd"/>; an empty range gives its start.
    /// </summary>
    public int Below(int pMin, int pEnd) => pEnd > pMin ? mRandom.Next(pMin, pEnd) : pMin;

    public int Below(int pEnd) => Below(0, pEnd);
}
