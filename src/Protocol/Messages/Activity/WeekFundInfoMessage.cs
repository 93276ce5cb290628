using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The week fund's configuration (the end time twice) (155, 65).</summary>
public static class WeekFundInfoMessage
{
    public static readonly MessageId Id = new(155, 65);

    /// <summary>Client to server: u32 activity id, the four times, u32 the fund, i32 days × (i32 items × (u32 id, i32 count)).</summary>
    public sealed record Upload(uint ActivityId, ActivityTimes Times, uint FundNum, ValueList<ValueList<ActivityItem>> Rewards) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => WeekFundInfoMessage.Id;

        public static Upload Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), ActivityTimes.Read(reader), reader.ReadUint32(), ActivityLists.ReadTiers(reader));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ActivityId);
            Times.Write(writer);
            writer.WriteUint32(FundNum);
            ActivityLists.WriteTiers(writer, Rewards);
        }
    }

    /// <summary>One fund day: its number and whether it was drawn.</summary>
    public sealed record FundDay(uint Day, byte IsGet);

    /// <summary>Server to client: u32 activity id, u8 bought, i32 n × (u32 day, u8 drawn), then only when bought the i64 purchase ticks.</summary>
    public sealed record Reply(uint ActivityId, byte Qualification, ValueList<FundDay> Days, long PurchaseTicks) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => WeekFundInfoMessage.Id;

        public static Reply Read(AbstractBinaryMsgReader r)
        {
            uint id = r.ReadUint32();
            byte qualified = r.ReadUint8();
            int n = r.ReadInt32();
            var days = new List<FundDay>(Math.Clamp(n, 0, 64));
            for (int i = 0; i < n; i++) days.Add(new FundDay(r.ReadUint32(), r.ReadUint8()));
            long ticks = qualified != 0 ? r.ReadInt64() : 0;
            return new Reply(id, qualified, new ValueList<FundDay>(days), ticks);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ActivityId);
            w.WriteUint8(Qualification);
            w.WriteInt32(Days.Count);
            foreach (var d in Days)
            {
                w.WriteUint32(d.Day);
                w.WriteUint8(d.IsGet);
            }
            if (Qualification != 0) w.WriteInt64(PurchaseTicks);
        }
    }
}
