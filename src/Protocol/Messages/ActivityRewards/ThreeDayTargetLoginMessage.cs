using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The three-day target's end and login days (59, 752).</summary>
public static class ThreeDayTargetLoginMessage
{
    public static readonly MessageId Id = new(59, 752);

    /// <summary>One day: u8 day, u8 logged in.</summary>
    public readonly record struct LoginDay(byte Day, byte Login);

    /// <summary>Client to server: u32 activity id.</summary>
    public sealed record Request(uint ActivityId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ThreeDayTargetLoginMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(ActivityId);
    }

    /// <summary>Server to client: u32 activity id, i64 end (binary date), i32 n × (u8 day, u8 logged in).</summary>
    public sealed record Response(uint ActivityId, long OverTime, ValueList<LoginDay> Days) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ThreeDayTargetLoginMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) =>
            new(r.ReadUint32(), r.ReadInt64(), SignInLists.Read(r, 2, static x => new LoginDay(x.ReadUint8(), x.ReadUint8())));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ActivityId);
            w.WriteInt64(OverTime);
            ActivityLists.Write(w, Days, static (x, d) =>
            {
                x.WriteUint8(d.Day);
                x.WriteUint8(d.Login);
            });
        }
    }
}
