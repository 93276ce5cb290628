using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The bond proposals the player received (65, 7).</summary>
public static partial class KechienInitiatorMessage
{
    public static readonly MessageId Id = new(65, 7);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KechienInitiatorMessage.Id;
    }

    /// <summary>One proposal: who proposes (uid, name, avatar, frame, sex, level), until when, how it was answered, the declaration and when it was made.</summary>
    public sealed record Initiator(string UId, string Name, uint AvatarId, uint AvatarFrameId, byte Gender, uint Lv, long Deadline,
        byte HandleType, string KechienDeclaration, long InitiateTimeTicks);

    /// <summary>Server to client: an i32 count, then the proposals.</summary>
    public sealed record Response(ValueList<Initiator> Initiators) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => KechienInitiatorMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            int count = r.ReadInt32();
            if (count < 0) throw new MsgReadException($"negative proposal count {count}");
            var list = new List<Initiator>();
            for (int i = 0; i < count; i++)
                list.Add(new Initiator(r.ReadString(), r.ReadString(), r.ReadUint32(), r.ReadUint32(), r.ReadUint8(), r.ReadUint32(),
                    r.ReadInt64(), r.ReadUint8(), r.ReadString(), r.ReadInt64()));
            return new Response(new ValueList<Initiator>(list));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Initiators.Count);
            foreach (var p in Initiators)
            {
                w.WriteString(p.UId);
                w.WriteString(p.Name);
                w.WriteUint32(p.AvatarId);
                w.WriteUint32(p.AvatarFrameId);
                w.WriteUint8(p.Gender);
                w.WriteUint32(p.Lv);
                w.WriteInt64(p.Deadline);
                w.WriteUint8(p.HandleType);
                w.WriteString(p.KechienDeclaration);
                w.WriteInt64(p.InitiateTimeTicks);
            }
        }
    }
}
