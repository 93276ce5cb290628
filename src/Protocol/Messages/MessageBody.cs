using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Frames a message body.</summary>
public static class MessageBody
{
    /// <summary>A whole game message: the body's pair and its fields.</summary>
    public static BinaryMsgWriter Frame<T>(T body) where T : IMessageBody<T>
    {
        var writer = T.Id.NewWriter();
        body.Write(writer);
        return writer;
    }
}
