/*
 * Answers a delivery on the connection that it came from. The ReplySimple overloads write a frame
 * with a type and at most one bare value, while the others send a whole Message.
 */
namespace Lib.LowLevelNet;

public partial class ServerManager
{
    public static void ReplySimple(Delivery pMessage, short pType) => pMessage.Connection.Send(new FrameWriter(pType));

    public static void ReplySimple(Delivery pMessage, short pType, string pText) =>
        pMessage.Connection.Send(new FrameWriter(pType).WriteText(pText));

    /// <summary>The integer takes four bytes here, where an <see cref="Int32Message"/> packs it.</summary>
    public static void ReplySimple(Delivery pMessage, short pType, int pValue) =>
        pMessage.Connection.Send(new FrameWriter(pType).WriteFixed(pValue));

    /// <summary>
    /// The argument's compile-time type picks the overload: a long that holds 5 comes here, an int
    /// 5 does not.
    /// </summary>
    public static void ReplySimple(Delivery pMessage, short pType, long pValue) =>
        pMessage.Connection.Send(new FrameWriter(pType).WriteFixed(pValue));

    public static void ReplyWithMessage(Delivery pMessage, short pType, Message pReply, int pChannel = 0) =>
        pMessage.Connection.Send(pType, pReply, pChannel);

    public static void ReplyWithException(Delivery pMessage, Exception pFailure) =>
        ReplyWithException(pMessage.Connection, pFailure);

    /// <summary>
    /// Only the message text goes out, without type or stack trace. Clients can thus read exception
    /// texts, so these must not name secrets.
    /// </summary>
    public static void ReplyWithException(Connection pConnection, Exception pFailure) =>
        pConnection.Send(NetworkMessageIds.Network_InternalServerError, new TextMessage(pFailure.Message));
}
