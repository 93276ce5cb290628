using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Every main red dot (38, 2).</summary>
public static class AllMainRedDotMessage
{
    public static readonly MessageId Id = new(38, 2);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AllMainRedDotMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>One dot: the function id and whether it is on.</summary>
    public readonly record struct Dot(uint Id, bool State);

    /// <summary>Server to client: an i32 count, then (u32 function id, u8 state) per dot.</summary>
    public sealed record Response(ValueList<Dot> Dots) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AllMainRedDotMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            int count = reader.ReadInt32();
            var dots = new List<Dot>();
            for (int i = 0; i < count; i++) dots.Add(new Dot(reader.ReadUint32(), reader.ReadUint8() != 0));
            return new Response(new ValueList<Dot>(dots));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteInt32(Dots.Count);
            foreach (var dot in Dots)
            {
                writer.WriteUint32(dot.Id);
                writer.WriteUint8(dot.State ? (byte)1 : (byte)0);
            }
        }
    }
}
