using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Founds a faction (26, 29).</summary>
public static class CreateFactionMessage
{
    public static readonly MessageId Id = new(26, 29);

    /// <summary>Results: not enough currency, name taken, founded, already in a faction.</summary>
    public const byte Insufficient = 1, NameRepetition = 2, CreatSucceed = 3, HaveJoinInFaction = 4;

    /// <summary>Client to server: the new faction's name.</summary>
    public sealed record Request(string FactionName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CreateFactionMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteString(FactionName);
    }

    /// <summary>Server to client: u8 the result.</summary>
    public sealed record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CreateFactionMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint8(Result);
    }
}
