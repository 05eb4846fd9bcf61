using System.Globalization;

namespace Tarq.Shared;

/// <summary>
/// What one saved number may hold: a value between two bounds, or one that names a value of an enumeration. NaN lies
/// in no range.
/// </summary>
public readonly record struct SavedRange(double Min, double Max, Type? Names = null)
{
    public static SavedRange Named<TEnum>() where TEnum : struct, Enum => new(0, 0, typeof(TEnum));

    public bool Holds(object pNumber)
    {
        if (Names is { } names)
            return Enum.IsDefined(names, Enum.ToObject(names, pNumber));

        var value = Convert.ToDouble(pNumber, CultureInfo.InvariantCulture);
        return value >= Min && value <= Max;
    }
}
