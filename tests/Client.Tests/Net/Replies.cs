using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Net;

/// <summary>A server reply handed to its reader as the bytes of its frame, as the network engine hands it.</summary>
public static class Replies
{
    public static void Feed<T>(ResponseToLs reader, T body) where T : IMessageBody<T> =>
        reader.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data));
}
