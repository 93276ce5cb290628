using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The continuous pay activity's configuration (155, 17).</summary>
public static class UpdateContinuousPayMessage
{
    public static readonly MessageId Id = new(155, 17);

    /// <summary>One tier: the day, the pay it needs, and the reward items.</summary>
    public readonly record struct Tier(uint Day, uint NeedPay, ValueList<ActivityItem> Rewards)
    {
        public static Tier Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint32(), ActivityLists.ReadItems(reader));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(Day);
            writer.WriteUint32(NeedPay);
            ActivityLists.WriteItems(writer, Rewards);
        }
    }

    /// <summary>Client to server: u32 activity id, the four times, i32 n × (u32 day, u32 pay needed, the reward items).</summary>
    public sealed record Upload(uint ActivityId, ActivityTimes Times, ValueList<UpdateContinuousPayMessage.Tier> Tiers) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => UpdateContinuousPayMessage.Id;

        public static Upload Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), ActivityTimes.Read(reader), ActivityLists.Read(reader, 12, Tier.Read));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            Times.Write(writer);
            ActivityLists.Write(writer, Tiers, static (w, t) => t.Write(w));
        }
    }

    /// <summary>One day of the activity: its number, reached, drawn, and the pay of that day.</summary>
    public sealed record PayDay(uint Day, byte Finish, byte GetReward, uint Pay);

    /// <summary>Server to client: u32 activity id, u32 day, u32 pay, u8 finish, i32 n × (u32 day, u8 finish, u8 drawn, u32 pay).</summary>
    public sealed record Reply(uint ActivityId, uint Day, uint Pay, byte Finish, ValueList<PayDay> Days) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => UpdateContinuousPayMessage.Id;

        public static Reply Read(AbstractBinaryMsgReader r)
        {
            uint id = r.ReadUint32(), day = r.ReadUint32(), pay = r.ReadUint32();
            byte finish = r.ReadUint8();
            int n = r.ReadInt32();
            var days = new List<PayDay>(Math.Clamp(n, 0, 64));
            for (int i = 0; i < n; i++) days.Add(new PayDay(r.ReadUint32(), r.ReadUint8(), r.ReadUint8(), r.ReadUint32()));
            return new Reply(id, day, pay, finish, new ValueList<PayDay>(days));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ActivityId);
            w.WriteUint32(Day);
            w.WriteUint32(Pay);
            w.WriteUint8(Finish);
            w.WriteInt32(Days.Count);
            foreach (var d in Days)
            {
                w.WriteUint32(d.Day);
                w.WriteUint8(d.Finish);
                w.WriteUint8(d.GetReward);
                w.WriteUint32(d.Pay);
            }
        }
    }
}
