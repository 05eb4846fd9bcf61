/*
 * Carries a crypto seed and a buddy code as bare values, so Deserialize must read them in the
 * order in which Serialize writes them.
 */
namespace Tarq.Shared.Network.Messages;

/// <summary>The server has taken a registration, and hands out the settlement's credentials.</summary>
public sealed class AcceptGameDataMessage : Message
{
    public AcceptGameDataMessage() { }

    public AcceptGameDataMessage(string pCryptoSeed, uint pBuddyCode) =>
        (CryptoSeed, BuddyCode) = (pCryptoSeed, pBuddyCode);

    public string CryptoSeed { get; set; } = "";

    public uint BuddyCode { get; set; }

    public override void Deserialize(PayloadReader pReader)
    {
        CryptoSeed = pReader.ReadText();
        // Serialize casts the code to int, so a code above int.MaxValue travels as a negative
        // number and this cast restores it: 4294967295 goes out as -1.
        BuddyCode = (uint)pReader.ReadPacked();
    }

    public override void Serialize(FrameWriter pWriter) => pWriter.WriteText(CryptoSeed).WritePacked((int)BuddyCode);
}
