/*
 * Checks the bytes that messages have on the wire, the cutting of long texts into fragments and
 * the text form of server addresses. WorkedOutByHand pairs messages with their expected payload;
 * PayloadOf writes a message, and ReadLike reads a payload into a new message of the same type.
 * The same table feeds both the exact comparison and the test with random bytes, so a message
 * added there is covered by both.
 */
using CsCheck;

namespace Tarq.Shared.Network.Tests;

public sealed class MessageTests : IDisposable
{
    private static readonly ServerAddress ADDRESS = new("S", null, 2, "h", 8700) { GatewayAddress = "g" };

    private readonly TestHost mHost = new();

    /// <summary>
    /// The spaces only group the bytes for the reader and are removed before the comparison.
    /// </summary>
    private static IEnumerable<(Message Message, string Bytes)> WorkedOutByHand =>
    [
        (new EmptyMessage(), ""),
        (new Int32Message(NetworkMessageId.API_VERSION), "0A"),
        (new UInt16Message(65535), "F9 F70F"),
        (new TextMessage("a", "", "b"), "0400 617C7C62"),
        (new TokenizedMessage("t"), "0100 74"),
        (new ServerAddressMessage(ADDRESS), "0100 53  0000  02  0100 68  0100 67  F9 190C"),
        (new AcceptGameDataMessage("s", 0x80000001), "0100 73  FB 01000080"),
        (new ChangePasswordMessage(300, "o", "n"), "F13C  0100 6F  0100 6E"),
        (new ConfirmGiftMessage(1, 2), "01 02"),
        (new TempSettlementIdMessage("t", 3), "0100 74  03"),
        (new TarqServerAddressMessage(ADDRESS, 4), "0B00 537C7C327C687C38373030  04"),
        (new RegistrationConfirmedMessage(4, ADDRESS), "04  0B00 537C7C327C687C38373030"),
        (new SplitMessage { Frag = "f", FragIndex = 1, FragCount = 2 }, "0100 66  01 02"),
        (new AnnounceTarqSettlementsMessage { TarqSettlementCount = 5, DeletedSettlementIds = [7, 8], GameTime = "t" },
            "05  0200 07 08  0000  0100 74"),
        (new GameDataMessage
            {
                SettlementFragment = "f", PasswordHash = "p", CryptoSeed = "s", SettlementId = 9,
                AppVersion = "1", OsVersion = "o", FragIndex = 1, FragCount = 2,
            },
            "0100 66  0100 70  0100 73  09  0100 31  0100 6F  01 02"),
        (new GiftMessage(
            new Gift { Category = (GiftCategory)3, Type = 1, Amount = 2, Id = 4, Checksum = -1, Flags = "S" }),
            "03000000  01  00000040  04  FF FFFFFFFFFFFFFFFF  0100 53"),
    ];

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void Every_message_writes_and_reads_the_bytes_that_the_servers_speak() => Assert.All(WorkedOutByHand, each =>
    {
        var bytes = Convert.FromHexString(each.Bytes.Replace(" ", ""));

        Assert.Equal(bytes, PayloadOf(each.Message));
        // Writing the message that was read compares its fields by way of their bytes: one that
        // was skipped or misread comes out differently.
        Assert.Equal(bytes, PayloadOf(ReadLike(each.Message, bytes)));
    });

    /// <summary>
    /// Each array, from empty to 40 bytes long, is given to each kind of message in the table.
    /// Success or an InvalidDataException is accepted; any other exception means that a reader ran
    /// past its checks.
    /// </summary>
    [Fact]
    public void Random_bytes_are_read_or_refused_but_break_no_reader() => Gen.Byte.Array[0, 40].Sample(bytes =>
    {
        foreach (var (message, _) in WorkedOutByHand)
            Assert.True(Record.Exception(() => ReadLike(message, bytes)) is null or InvalidDataException);
    }, iter: 300, threads: 1);

    /// <summary>
    /// A fragment holds up to 10,000 UTF-16 units, so 10,001 letters leave 1 for the second. The
    /// rocket takes two units: after 9,999 letters it would be split at the limit, so the first
    /// fragment ends one short and the rocket moves on whole.
    /// </summary>
    [Theory]
    [InlineData(0, "", new int[0])]
    [InlineData(10_000, "", new[] { 10_000 })]
    [InlineData(10_001, "", new[] { 10_000, 1 })]
    [InlineData(9_999, "🚀", new[] { 9_999, 2 })]
    public void A_text_is_cut_into_numbered_fragments_but_never_inside_a_character(
        int pLetters, string pEnd, int[] pLengths)
    {
        var text = new string('x', pLetters) + pEnd;

        var arrived = GameDataMessage.CreateGameDataMessageFragments(text, 7, "hash", pSeed: null)
            .Select(sent => new PayloadReader(PayloadOf(sent)).Read<GameDataMessage>())
            .ToList();

        Assert.Equal(text, string.Concat(arrived.Select(each => each.SettlementFragment)));
        Assert.Equal(
            pLengths.Select((length, index) => (length, index, pLengths.Length, 7, "hash")),
            arrived.Select(each =>
                (each.SettlementFragment.Length, each.FragIndex, each.FragCount, each.SettlementId,
                    each.PasswordHash)));
    }

    /// <summary>
    /// Parts beyond the fifth are dropped, and numbers that are missing or unreadable become 0. A
    /// null text is read like one without any parts and does not throw.
    /// </summary>
    [Theory]
    [InlineData("S|B|2|h|8700|more", "S/B 2 (h:8700)", "S|B|2|h|8700")]
    [InlineData("LoginServer||0|h|8700", "LoginServer (h:8700)", "LoginServer||0|h|8700")]
    [InlineData("LoginServer", "LoginServer (0)", "LoginServer||0||0")]
    [InlineData("S||x|h|y", "S (h:0)", "S||0|h|0")]
    [InlineData(null, " (0)", "||0||0")]
    public void An_address_is_read_from_as_much_of_its_text_as_there_is(string? pText, string pShown, string pWritten)
    {
        var address = new ServerAddress(pText);

        Assert.Equal((pShown, pWritten), (address.ToString(), address.GetCombinedString()));
    }

    /// <summary>
    /// Cuts off the four bytes that the writer puts ahead of the payload, since PayloadReader is
    /// given the payload alone.
    /// </summary>
    private static byte[] PayloadOf(Message pMessage) => new FrameWriter(1).Write(pMessage).ToArray()[4..];

    private static Message ReadLike(Message pKind, byte[] pPayload)
    {
        // Needs a constructor without parameters on each message type; a new kind without one
        // fails here before anything is read.
        var message = (Message)Activator.CreateInstance(pKind.GetType())!;
        message.Deserialize(new PayloadReader(pPayload));
        return message;
    }
}
