using System.Globalization;

namespace Tarq.Shared;

/// <summary>The saved form of a whole number whose attribute is left out at 0.</summary>
internal static class OptionalNumber
{
    public static string? Write(int pNumber) => pNumber == 0 ? null : pNumber.ToString(CultureInfo.InvariantCulture);

    public static int Read(string? pText) =>
        int.TryParse(pText, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
