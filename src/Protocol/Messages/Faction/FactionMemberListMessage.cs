using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The faction's members (26, 35): the dissolve state, the counts and one row per member.</summary>
public static partial class FactionMemberListMessage
{
    public static readonly MessageId Id = new(26, 35);

    /// <summary>Client to server: u8 the sort order.</summary>
    [WireRecord]
    public sealed partial record Request(byte SortType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionMemberListMessage.Id;
    }

    /// <summary>One member: an offline one carries the ticks it went offline.</summary>
    public sealed record Member(string PlayerName, string PlayerId, uint HeadIconId, uint HeadBoxId, uint Grade, uint VipLevel, uint Tremble, uint PostId,
        bool IsOnline, long OfflineTicks, uint WeekContribution, uint SumContribution);

    /// <summary>
    /// Server to client: u8 the dissolve state; only at 1 the i64 end of the countdown and of the cancel time; u32 current and
    /// u32 most members, an i32 count (none when not above 0), then the members.
    /// </summary>
    public sealed record Response(byte DissolveState, long CountDownEndTime, long CancelEndTime, uint CurNum, uint SumNum, ValueList<Member> Members) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionMemberListMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte state = r.ReadUint8();
            long countDown = 0, cancel = 0;
            if (state == 1) (countDown, cancel) = (r.ReadInt64(), r.ReadInt64());
            uint cur = r.ReadUint32(), sum = r.ReadUint32();
            int count = r.ReadInt32();
            var list = new List<Member>();
            for (int i = 0; i < count; i++)
            {
                string name = r.ReadString(), id = r.ReadString();
                uint icon = r.ReadUint32(), box = r.ReadUint32(), grade = r.ReadUint32(), vip = r.ReadUint32(), tremble = r.ReadUint32(), post = r.ReadUint32();
                bool online = r.ReadUint8() != 0;
                long offline = online ? 0 : r.ReadInt64();
                list.Add(new Member(name, id, icon, box, grade, vip, tremble, post, online, offline, r.ReadUint32(), r.ReadUint32()));
            }
            return new Response(state, countDown, cancel, cur, sum, new ValueList<Member>(list));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(DissolveState);
            if (DissolveState == 1)
            {
                w.WriteInt64(CountDownEndTime);
                w.WriteInt64(CancelEndTime);
            }
            w.WriteUint32(CurNum);
            w.WriteUint32(SumNum);
            w.WriteInt32(Members.Count);
            foreach (var m in Members)
            {
                w.WriteString(m.PlayerName);
                w.WriteString(m.PlayerId);
                w.WriteUint32(m.HeadIconId);
                w.WriteUint32(m.HeadBoxId);
                w.WriteUint32(m.Grade);
                w.WriteUint32(m.VipLevel);
                w.WriteUint32(m.Tremble);
                w.WriteUint32(m.PostId);
                w.WriteUint8(m.IsOnline ? (byte)1 : (byte)0);
                if (!m.IsOnline) w.WriteInt64(m.OfflineTicks);
                w.WriteUint32(m.WeekContribution);
                w.WriteUint32(m.SumContribution);
            }
        }
    }
}
