using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Whether the player is in the hall, and when the batch may change (65, 66).</summary>
public static class RefreshSeekPredestinyHallDeadlineMessage
{
    public static readonly MessageId Id = new(65, 66);

    /// <summary>Client to server: in the hall.</summary>
    public sealed record Request(bool IsIn) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RefreshSeekPredestinyHallDeadlineMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8((byte)(IsIn ? 1 : 0));
        }
    }

    /// <summary>Server to client: in the hall, the deadline.</summary>
    public sealed record Response(bool IsIn, long RefreshHallDeadline) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => RefreshSeekPredestinyHallDeadlineMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8() != 0, r.ReadInt64());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8((byte)(IsIn ? 1 : 0));
            w.WriteInt64(RefreshHallDeadline);
        }
    }
}
