/*
 * Holds a server's name parts and the address to dial, and turns them into XML attributes, a
 * bar-separated text and a name for display. NClient dials the address and port and logs the full
 * name. The gateway is kept in the XML but not in the combined text.
 */
using System.Globalization;
using System.Xml.Serialization;

namespace Lib.LowLevelNet;

/// <summary>One server's name and where to dial it.</summary>
public class ServerAddress
{
    public const char CombinedDataSeparator = '|';

    private const int NO_INDEX = -1;

    public ServerAddress() { }

    /// <summary>Reads what <see cref="GetCombinedString"/> wrote. Missing parts stay unset.</summary>
    public ServerAddress(string? pCombined)
    {
        // Null or empty text gives no parts, so the texts stay null and both numbers are 0. From
        // "a|b|2|h|80" come index 2 and port 80.
        var parts = string.IsNullOrEmpty(pCombined) ? [] : pCombined.Split(CombinedDataSeparator);
        Name = parts.ElementAtOrDefault(0);
        SubName = parts.ElementAtOrDefault(1);
        Index = ParseOrZero(parts.ElementAtOrDefault(2));
        IpAddress = parts.ElementAtOrDefault(3);
        Port = ParseOrZero(parts.ElementAtOrDefault(4));
    }

    public ServerAddress(string? pName, string? pSubName, int pIndex, string? pIpAddress, int pPort) =>
        (Name, SubName, Index, IpAddress, Port) = (pName, pSubName, pIndex, pIpAddress, pPort);

    /// <summary>Copies all but the gateway.</summary>
    public ServerAddress(ServerAddress pTemplate)
        : this(pTemplate.Name, pTemplate.SubName, pTemplate.Index, pTemplate.IpAddress, pTemplate.Port) { }

    [XmlAttribute]
    public string? Name { get; set; }

    [XmlAttribute("Sub")]
    public string? SubName { get; set; }

    /// <summary>The server's number among those of the same name.</summary>
    [XmlIgnore]
    public int Index { get; set; }

    [XmlAttribute("Index")]
    public string? IndexString
    {
        // A null text leaves the attribute out of the XML, so an index of -1 is not written, while
        // 0 is.
        get => Index == NO_INDEX ? null : Index.ToString(CultureInfo.InvariantCulture);
        set => Index = ParseOrZero(value);
    }

    /// <summary>An IP address or a host name.</summary>
    [XmlAttribute("IP")]
    public string? IpAddress { get; set; }

    [XmlAttribute("GW")]
    public string? GatewayAddress { get; set; }

    [XmlAttribute]
    public int Port { get; set; }

    /// <summary>
    /// The order must match the positions that the parsing constructor reads. Null parts are joined
    /// as empty texts, so they read back as empty rather than null.
    /// </summary>
    public string GetCombinedString() => string.Join(
        CombinedDataSeparator,
        [Name, SubName, Index.ToString(CultureInfo.InvariantCulture), IpAddress,
            Port.ToString(CultureInfo.InvariantCulture)]);

    /// <summary>
    /// Name "A", sub name "B" and index 2 give "A/B 2"; an index of 0 or less is not shown.
    /// </summary>
    public string GetFullServerName() =>
        Name + (string.IsNullOrEmpty(SubName) ? "" : $"/{SubName}") + (Index > 0 ? $" {Index}" : "");

    public override string ToString() => $"{GetFullServerName()} ({HostPrefix(IpAddress)}{Port})";

    internal static string HostPrefix(string? pIpAddress) => string.IsNullOrEmpty(pIpAddress) ? "" : $"{pIpAddress}:";

    /// <summary>
    /// Null, malformed or out-of-range text gives 0 instead of an exception.
    /// </summary>
    private static int ParseOrZero(string? pText) =>
        int.TryParse(pText, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
