using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Appoints a member to a post slot (26, 50); answered with the post results of <see cref="EmptyPostMessage"/>.</summary>
public static class AppointPostMessage
{
    public static readonly MessageId Id = new(26, 50);

    /// <summary>Client to server: u32 the slot's key, string its present holder, string the member, u32 the member's present post.</summary>
    public sealed record Request(uint AppointPostKey, string CurrentActivePlayerName, string AppointUserName, uint AppointUserCurPostId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AppointPostMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadString(), r.ReadString(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(AppointPostKey);
            w.WriteString(CurrentActivePlayerName);
            w.WriteString(AppointUserName);
            w.WriteUint32(AppointUserCurPostId);
        }
    }

    /// <summary>Server to client: u8 the result.</summary>
    public sealed record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AppointPostMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(Result);
    }
}
