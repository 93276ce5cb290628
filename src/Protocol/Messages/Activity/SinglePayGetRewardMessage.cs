using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A single pay tier's claim (66, 2).</summary>
public static class SinglePayGetRewardMessage
{
    public static readonly MessageId Id = new(66, 2);

    /// <summary>Client to server: u32 activity id, u32 the tier's amount.</summary>
    public sealed record Request(TierClaimFields Fields) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SinglePayGetRewardMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(TierClaimFields.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer) => Fields.Write(writer);
    }

    /// <summary>Server to client: u8 success; only on success i32 n × (u32 item, u32 count).</summary>
    public sealed record Response(TierClaimResult Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SinglePayGetRewardMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(TierClaimResult.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer) => Result.Write(writer);
    }
}
