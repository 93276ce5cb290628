using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Hands the leadership to another member (26, 56); answered with the post results of <see cref="EmptyPostMessage"/>.</summary>
public static class MakeOverLeaderMessage
{
    public static readonly MessageId Id = new(26, 56);

    /// <summary>Client to server: string the member who is to lead.</summary>
    public sealed record Request(string MaskOverPlayerName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => MakeOverLeaderMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadString());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteString(MaskOverPlayerName);
    }

    /// <summary>Server to client: u8 the result; only on success the u32 new post of the asker.</summary>
    public sealed record Response(byte Result, uint NewPostId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => MakeOverLeaderMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte result = r.ReadUint8();
            return new Response(result, result == EmptyPostMessage.Succeed ? r.ReadUint32() : 0);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Result);
            if (Result == EmptyPostMessage.Succeed) w.WriteUint32(NewPostId);
        }
    }
}
