/*
 * Describes a span of ports on one host, read from XML attributes and printed with the ports as in
 * 7000-7010.
 */
using System.Xml.Serialization;

namespace Lib.LowLevelNet;

/// <summary>A range of ports on one host.</summary>
public class ServerAddressRange
{
    [XmlAttribute("IP")]
    public string? IpAddress { get; set; }

    [XmlAttribute]
    public int PortLow { get; set; }

    [XmlAttribute]
    public int PortHigh { get; set; }

    public override string ToString() => $"{ServerAddress.HostPrefix(IpAddress)}{PortLow}-{PortHigh}";
}
