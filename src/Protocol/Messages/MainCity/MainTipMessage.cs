using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The main screen's tip flags (38, 3).</summary>
public static class MainTipMessage
{
    public static readonly MessageId Id = new(38, 3);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => MainTipMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>One flag: the tip type (0 date … 5 court cat) and whether it is up.</summary>
    public readonly record struct Tip(byte Type, bool Flag);

    /// <summary>Server to client: an i32 count, then (u8 tip type, u8 flag) per tip.</summary>
    public sealed record Response(ValueList<Tip> Tips) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => MainTipMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            int count = reader.ReadInt32();
            var tips = new List<Tip>();
            for (int i = 0; i < count; i++) tips.Add(new Tip(reader.ReadUint8(), reader.ReadUint8() != 0));
            return new Response(new ValueList<Tip>(tips));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteInt32(Tips.Count);
            foreach (var tip in Tips)
            {
                writer.WriteUint8(tip.Type);
                writer.WriteUint8(tip.Flag ? (byte)1 : (byte)0);
            }
        }
    }
}
