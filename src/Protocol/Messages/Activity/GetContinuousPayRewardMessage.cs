using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A continuous-pay day's claim (155, 18).</summary>
public static class GetContinuousPayRewardMessage
{
    public static readonly MessageId Id = new(155, 18);

    /// <summary>The claim's codes: granted, the day not reached, refused otherwise (claimed, unknown, outside the reward window).</summary>
    public const byte Granted = 0, NotReached = 1, Claimed = 2;

    /// <summary>Client to server: u32 activity id, u32 day.</summary>
    public sealed record Request(uint ActivityId, uint Day) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GetContinuousPayRewardMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            writer.WriteUint32(Day);
        }
    }

    /// <summary>Server to client: u8 code, then always i32 n × (u32 item, u32 count).</summary>
    public sealed record Response(byte Back, ValueList<ActivityItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GetContinuousPayRewardMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8(), SignInLists.ReadItems(reader));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Back);
            SignInLists.WriteItems(writer, Items);
        }
    }
}
