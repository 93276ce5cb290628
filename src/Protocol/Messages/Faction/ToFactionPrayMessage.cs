using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One prayer at the faction censer (26, 44).</summary>
public static class ToFactionPrayMessage
{
    public static readonly MessageId Id = new(26, 44);

    /// <summary>Results: silver short, ingots short, none left today, prayed.</summary>
    public const byte GoldInsufficient = 1, IngotInsufficient = 2, TodayNumInsufficient = 3, ToPrayWin = 4;

    /// <summary>Client to server: u32 the incense.</summary>
    public sealed record Request(uint IncenseId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ToFactionPrayMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(IncenseId);
    }

    /// <summary>Server to client: u8 the result.</summary>
    public sealed record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ToFactionPrayMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint8(Result);
    }
}
