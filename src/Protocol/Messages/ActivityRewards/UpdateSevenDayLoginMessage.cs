using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One listed day of the seven-day login: its number, logged in, reward taken.</summary>
public readonly record struct SevenDayMark(byte Day, bool Login, bool IsGetReward);

/// <summary>A seven-day login's days (58, 1).</summary>
public static class UpdateSevenDayLoginMessage
{
    public static readonly MessageId Id = new(58, 1);

    /// <summary>Client to server: u32 activity id.</summary>
    public sealed record Request(uint ActivityId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateSevenDayLoginMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(ActivityId);
    }

    /// <summary>Server to client: u32 id, u8 first week, i32 n × (u8 day, u8 logged in, u8 taken).</summary>
    public sealed record Response(uint ActivityId, bool WeekFirst, ValueList<SevenDayMark> Days) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateSevenDayLoginMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint8() != 0,
            SignInLists.Read(r, 3, static x => new SevenDayMark(x.ReadUint8(), x.ReadUint8() != 0, x.ReadUint8() != 0)));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ActivityId);
            w.WriteUint8(WeekFirst ? (byte)1 : (byte)0);
            ActivityLists.Write(w, Days, static (x, d) =>
            {
                x.WriteUint8(d.Day);
                x.WriteUint8(d.Login ? (byte)1 : (byte)0);
                x.WriteUint8(d.IsGetReward ? (byte)1 : (byte)0);
            });
        }
    }
}
