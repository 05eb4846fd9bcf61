namespace Lib.Engine;

/// <summary>The least length that something can do with, and the length that it would like.</summary>
public readonly record struct Extent(float Min, float Preferred)
{
    public static Extent Max(Extent pOne, Extent pOther) =>
        new(Math.Max(pOne.Min, pOther.Min), Math.Max(pOne.Preferred, pOther.Preferred));

    public float Fit(float pRoom) => Math.Min(Preferred, pRoom);
}
