namespace Lib.Engine;

/// <summary>The engine's shared generator.</summary>
public static class Chance
{
    private static readonly Dice sDice = new(0);

    public static void Seed(int pSeed) => sDice.Seed(pSeed);

    /// <inheritdoc cref="Dice.Fraction"/>
    public static float Fraction() => sDice.Fraction();

    /// <summary>A float in the closed range.</summary>
    public static float Between(float pMin, float pMax) => sDice.Between(pMin, pMax);

    /// <inheritdoc cref="Dice.Below(int, int)"/>
    public static int Below(int pMin, int pEnd) => sDice.Below(pMin, pEnd);
}
