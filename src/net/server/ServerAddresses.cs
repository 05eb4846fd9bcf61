using System.Xml.Serialization;

namespace Lib.LowLevelNet;

/// <summary>The list of all servers, from which each one learns its own address.</summary>
public class ServerAddresses
{
    [XmlArrayItem("Server")]
    public List<ServerAddress> Servers { get; set; } = [];

    /// <summary>The list is ready as it is read.</summary>
    public void Init() { }

    public ServerAddress? GetServerAddress(string pName) => GetServerAddress(pName, 0);

    public ServerAddress? GetServerAddress(string pName, string? pSubName) =>
        Servers.Find(server => server.Name == pName && server.SubName == pSubName);

    /// <param name="pIndex">The place among the servers of that name, whatever their own indices say.</param>
    public ServerAddress? GetServerAddress(string pName, int pIndex) =>
        Servers.Where(server => server.Name == pName).ElementAtOrDefault(pIndex);
}
