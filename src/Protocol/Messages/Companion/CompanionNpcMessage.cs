using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>
/// The companions' one message pair (33, 1): every body starts with the sub-type byte, every
/// answer follows it with a result byte. Only the companion list and rough attributes are laid
/// out here so far.
/// </summary>
public static class CompanionNpcMessage
{
    public static readonly MessageId Id = new(33, 1);

    /// <summary>The sub-type of the companion list and the player's extra rough attributes.</summary>
    public const byte GetNpcInfo = 1;

    /// <summary>Server to client, ahead of every answer's body: u8 sub-type, u8 result (non-zero: done).</summary>
    public readonly record struct Head(byte SubType, bool Result)
    {
        public static Head Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(SubType);
            w.WriteUint8(Result ? (byte)1 : (byte)0);
        }
    }

    /// <summary>One companion: its id, the NPC, the day's intimacy, the last and the current lasting intimacy.</summary>
    public readonly record struct Companion(uint CompanionId, uint NpcId, uint DayIntimacy, uint LastPerpetualIntimacy, uint PerpetualIntimacy)
    {
        public const int Size = 5 * 4;
    }

    /// <summary>An extra rough attribute of the player: its id and points.</summary>
    public readonly record struct Rough(uint Id, uint Value)
    {
        public const int Size = 2 * 4;
    }

    /// <summary>
    /// The companion list and the extra rough attributes (sub-type 1): the head, u32 count ×
    /// (5 × u32), u32 count × (u32 id, u32 value).
    /// </summary>
    public sealed record NpcInfo(bool Result, ValueList<Companion> Companions, ValueList<Rough> Extras) : IMessageBody<NpcInfo>
    {
        static MessageId IMessageBody<NpcInfo>.Id => CompanionNpcMessage.Id;

        public static NpcInfo Read(AbstractBinaryMsgReader r)
        {
            var head = Head.Read(r);
            if (head.SubType != GetNpcInfo) throw new MsgReadException($"companion answer of sub-type {head.SubType}, not {GetNpcInfo}");
            return ReadBody(head.Result, r);
        }

        /// <summary>The body after a head already read.</summary>
        public static NpcInfo ReadBody(bool result, AbstractBinaryMsgReader r)
        {
            var companions = MessageLists.Read(r, MessageLists.Check(r, r.ReadUint32(), Companion.Size),
                static r => new Companion(r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32()));
            var extras = MessageLists.Read(r, MessageLists.Check(r, r.ReadUint32(), Rough.Size), static r => new Rough(r.ReadUint32(), r.ReadUint32()));
            return new(result, companions, extras);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            new Head(GetNpcInfo, Result).Write(w);
            w.WriteUint32((uint)Companions.Count);
            foreach (var c in Companions)
            {
                w.WriteUint32(c.CompanionId);
                w.WriteUint32(c.NpcId);
                w.WriteUint32(c.DayIntimacy);
                w.WriteUint32(c.LastPerpetualIntimacy);
                w.WriteUint32(c.PerpetualIntimacy);
            }
            w.WriteUint32((uint)Extras.Count);
            foreach (var e in Extras)
            {
                w.WriteUint32(e.Id);
                w.WriteUint32(e.Value);
            }
        }
    }
}
