using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Whether a post's battle list can be opened (31, 11).</summary>
public static class BattleResultBtnMessage
{
    public static readonly MessageId Id = new(31, 11);

    /// <summary>Client to server: u32 the post.</summary>
    public sealed record Request(uint OfficialId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BattleResultBtnMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(OfficialId);
    }

    /// <summary>Server to client: i32 (0 shows the button).</summary>
    public sealed record Response(int ResultType) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BattleResultBtnMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadInt32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteInt32(ResultType);
    }
}
