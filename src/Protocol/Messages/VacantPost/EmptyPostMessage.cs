using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Clearing a faction post (26, 51).</summary>
public static class EmptyPostMessage
{
    public static readonly MessageId Id = new(26, 51);

    /// <summary>Results of <see cref="Response"/>.</summary>
    public const byte Succeed = 1;
    public const byte NoPower = 2;
    public const byte PostBeenChanged = 3;
    public const byte UserIsNoFaction = 4;

    /// <summary>Client to server: u32 the post's key, string the name of its holder.</summary>
    public sealed record Request(uint EmptyPostKey, string EmptyPlayerName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => EmptyPostMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadString());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(EmptyPostKey);
            writer.WriteString(EmptyPlayerName);
        }
    }

    /// <summary>Server to client: u8 the result.</summary>
    public sealed record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => EmptyPostMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(Result);
    }
}
