using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Consents to or refuses applicants, one or a list (26, 36).</summary>
public static partial class DisposeApplicationMessage
{
    public static readonly MessageId Id = new(26, 36);

    /// <summary>Message types: one applicant, a list.</summary>
    public const byte Single = 0, More = 1;

    /// <summary>
    /// Client to server: u8 the type; for a list an i32 count and the names, for one applicant its
    /// name, for another type nothing; then u8 consent (1) or refuse (2).
    /// </summary>
    public sealed record Request(byte MessageType, ValueList<string> Names, byte DisposeType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => DisposeApplicationMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r)
        {
            byte type = r.ReadUint8();
            var names = new List<string>();
            if (type == More)
            {
                int count = r.ReadInt32();
                for (int i = 0; i < count; i++) names.Add(r.ReadString());
            }
            else if (type == Single) names.Add(r.ReadString());
            return new Request(type, new ValueList<string>(names), r.ReadUint8());
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(MessageType);
            if (MessageType == More)
            {
                w.WriteInt32(Names.Count);
                foreach (string n in Names) w.WriteString(n);
            }
            else if (MessageType == Single) w.WriteString(Names.Count > 0 ? Names[0] : "");
            w.WriteUint8(DisposeType);
        }
    }

    /// <summary>Server to client: u8 the type, then for one applicant or a list a u8 result; another type carries nothing more.</summary>
    [WireRecord]
    public sealed partial record Response(byte MessageType, [When("MessageType is Single or More")] byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => DisposeApplicationMessage.Id;
    }
}
