using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A thumbs-up for a role (6, 4).</summary>
public static class PopularityMessage
{
    public static readonly MessageId Id = new(6, 4);

    /// <summary>Client to server: the unique id of the role that gets it.</summary>
    public sealed record Request(string Uid) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PopularityMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteString(Uid);
    }

    /// <summary>Server to client: the uid and the return code; the new popularity follows only for code 1.</summary>
    public sealed record Response(string Uid, byte RetCode, ulong Popularity) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PopularityMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            string uid = r.ReadString();
            byte code = r.ReadUint8();
            return new Response(uid, code, code == 1 ? r.ReadUint64() : 0);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(Uid);
            w.WriteUint8(RetCode);
            if (RetCode == 1) w.WriteUint64(Popularity);
        }
    }
}
