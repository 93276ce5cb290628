using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One reward conversion (155, 12).</summary>
public static class UseRewardConversionMessage
{
    public static readonly MessageId Id = new(155, 12);

    /// <summary>The answer's codes: converted, refused without a tip, outside the activity's time, at the conversion's limit, level or VIP too low, items short.</summary>
    public const byte Converted = 0, Refused = 1, OutOfTime = 2, AtLimit = 3, BelowLevel = 4, ShortOfItems = 5;

    /// <summary>Client to server: u32 activity id, u32 conversion id.</summary>
    public sealed record Request(uint ActivityId, uint ConversionId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UseRewardConversionMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            writer.WriteUint32(ConversionId);
        }
    }

    /// <summary>One reward: u32 item, u32 count.</summary>
    public readonly record struct Reward(uint ItemId, uint ItemNumber);

    /// <summary>Server to client: u8 code; only after code 0, i32 n × (u32 item, u32 count).</summary>
    public sealed record Response(byte Back, ValueList<Reward> Rewards) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UseRewardConversionMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            byte back = reader.ReadUint8();
            return new(back, back == Converted ? ActivityLists.Read(reader, 8, static r => new Reward(r.ReadUint32(), r.ReadUint32())) : ValueList<Reward>.Empty);
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Back);
            if (Back != Converted) return;
            ActivityLists.Write(writer, Rewards, static (w, r) =>
            {
                w.WriteUint32(r.ItemId);
                w.WriteUint32(r.ItemNumber);
            });
        }
    }
}
