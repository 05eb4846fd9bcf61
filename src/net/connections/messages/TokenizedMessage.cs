/*
 * Carries only a session token, sent as plain message text; the token is empty until a
 * constructor, a caller or Deserialize sets it.
 */
namespace Lib.LowLevelNet.Messages;

/// <summary>A request that names its session.</summary>
public sealed class TokenizedMessage : Message
{
    public TokenizedMessage() { }

    public TokenizedMessage(string pSessionToken) => SessionToken = pSessionToken;

    public string SessionToken { get; set; } = "";

    public override void Deserialize(PayloadReader pReader) => SessionToken = pReader.ReadText();

    public override void Serialize(FrameWriter pWriter) => pWriter.WriteText(SessionToken);
}
