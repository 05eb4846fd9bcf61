/*
 * Brings both addresses to one spelling and compares them as plain texts, without parsing them.
 */
namespace Lib.Utils;

/// <summary>Compares IP addresses given as texts.</summary>
public static class NetworkUtils
{
    public static string IPv4MappedIPv6AddressPrefix => "::ffff:";

    public static string NormalizeIpAddress(string pAddress) =>
        pAddress == "localhost" ? "127.0.0.1"
        : IsMappedIPv4(pAddress) ? pAddress[IPv4MappedIPv6AddressPrefix.Length..]
        : pAddress;

    public static bool IsSameAddress(string pAddress1, string pAddress2) =>
        NormalizeIpAddress(pAddress1) == NormalizeIpAddress(pAddress2);

    private static bool IsMappedIPv4(string pAddress) =>
        pAddress.StartsWith(IPv4MappedIPv6AddressPrefix, StringComparison.Ordinal) && pAddress.Contains('.');
}
