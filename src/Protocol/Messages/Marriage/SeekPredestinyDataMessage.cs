using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One list of the seek-predestiny hall (65, 60).</summary>
public static partial class SeekPredestinyDataMessage
{
    public static readonly MessageId Id = new(65, 60);

    /// <summary>Client to server: the list (1 hall, 2 followed, 3 followers).</summary>
    [WireRecord]
    public sealed partial record Request(byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SeekPredestinyDataMessage.Id;
    }

    /// <summary>One player: the notice's deadline travels before the follow date.</summary>
    public sealed record Seeker(string Uid, string Name, uint Lv, uint AvatarId, uint AvatarFrameId, uint CombatPower, byte Job,
        string SeekDeclaration, byte KechienState, bool IsFollow, long AnnounceDeadline, long FollowDateTicks, bool IsNewFan);

    /// <summary>Server to client: the list type, an i32 count, the players.</summary>
    public sealed record Response(byte SubsystemType, ValueList<Seeker> Seekers) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SeekPredestinyDataMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte type = r.ReadUint8();
            int count = r.ReadInt32();
            if (count < 0) throw new MsgReadException($"negative seeker count {count}");
            var list = new List<Seeker>();
            for (int i = 0; i < count; i++)
                list.Add(new Seeker(r.ReadString(), r.ReadString(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint8(),
                    r.ReadString(), r.ReadUint8(), r.ReadUint8() != 0, r.ReadInt64(), r.ReadInt64(), r.ReadUint8() != 0));
            return new Response(type, new ValueList<Seeker>(list));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(SubsystemType);
            w.WriteInt32(Seekers.Count);
            foreach (var s in Seekers)
            {
                w.WriteString(s.Uid);
                w.WriteString(s.Name);
                w.WriteUint32(s.Lv);
                w.WriteUint32(s.AvatarId);
                w.WriteUint32(s.AvatarFrameId);
                w.WriteUint32(s.CombatPower);
                w.WriteUint8(s.Job);
                w.WriteString(s.SeekDeclaration);
                w.WriteUint8(s.KechienState);
                w.WriteUint8((byte)(s.IsFollow ? 1 : 0));
                w.WriteInt64(s.AnnounceDeadline);
                w.WriteInt64(s.FollowDateTicks);
                w.WriteUint8((byte)(s.IsNewFan ? 1 : 0));
            }
        }
    }
}
