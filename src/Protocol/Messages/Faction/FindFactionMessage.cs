using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Searches a faction by name (26, 1).</summary>
public static class FindFactionMessage
{
    public static readonly MessageId Id = new(26, 1);

    /// <summary>Client to server: the name searched.</summary>
    public sealed record Request(string Name) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FindFactionMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteString(Name);
    }

    /// <summary>Server to client: u8 found (non-zero).</summary>
    public sealed record Response(bool Found) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FindFactionMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint8(Found ? (byte)1 : (byte)0);
    }
}
