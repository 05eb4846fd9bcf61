namespace Lib.Utils;

/// <summary>Generators for filler and tokens, whose draws must not disturb the game's own sequences.</summary>
internal static class TimeSeeded
{
    private static int sCount;

    // The count keeps two generators of the same moment apart.
    public static Dice NewDice() => new(HashCode.Combine(Clock.UtcNow, sCount++));
}
