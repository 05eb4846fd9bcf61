using System.Globalization;
using System.Xml.Linq;

namespace Tarq.Shared.Testing;

/// <summary>A settlement that the peer holds for a player: its credentials, its saved form and its gifts.</summary>
public sealed class PeerSettlement(int pId, string pName, string pPasswordHash, string pCryptoSeed, string pXml)
{
    public int Id => pId;

    public string Name { get; private set; } = pName;

    public string PasswordHash { get; set; } = pPasswordHash;

    public string CryptoSeed => pCryptoSeed;

    /// <summary>The settlement as last uploaded, under its registered id.</summary>
    public string Xml { get; private set; } = pXml;

    public PlanetaryCoord Coord { get; private set; } = new();

    public DateTime GameTime { get; private set; }

    /// <summary>Sent with the next announcement to this player, and then forgotten.</summary>
    public List<int> NewBuddyIds { get; } = [];

    public List<Gift> PendingGifts { get; } = [];

    public List<int> ConfirmedGiftIds { get; } = [];

    public int Uploads { get; private set; }

    public TarqSettlement Summary => new(Name, new PlanetaryCoord(Coord)) { Id = Id, Timestamp = GameTime };

    public static PeerSettlement FromUpload(int pId, string pPasswordHash, string pCryptoSeed, string pXml)
    {
        var held = new PeerSettlement(pId, "", pPasswordHash, pCryptoSeed, "");
        held.Store(pXml);
        return held;
    }

    public bool IsOwnedBy(string? pPasswordHash) => PasswordHash == pPasswordHash;

    public bool IsOwnedBy(string? pPasswordHash, string? pCryptoSeed) =>
        IsOwnedBy(pPasswordHash) && CryptoSeed == pCryptoSeed;

    /// <summary>Keeps an uploaded settlement. Its XML names a UTF-16 encoding but arrived as a text.</summary>
    public void Store(string pXml)
    {
        var saved = XDocument.Parse(pXml);
        var root = saved.Root ?? throw new InvalidDataException("The upload holds no settlement.");
        root.SetAttributeValue("Id", Id);
        Name = (string?)root.Attribute("Name") ?? "";
        var coord = root.Element("Coord");
        Coord = new PlanetaryCoord(pLon: Number(coord, "Lon"), pLat: Number(coord, "Lat"));
        GameTime = SavedDate.Parse((string?)root.Element("GameTime")?.Attribute("GT") ?? "2030-01-01 00:00");
        Xml = saved.ToString(SaveOptions.DisableFormatting);
        Uploads++;
    }

    private static float Number(XElement? pElement, string pAttribute) =>
        float.Parse((string?)pElement?.Attribute(pAttribute) ?? "0", CultureInfo.InvariantCulture);
}
