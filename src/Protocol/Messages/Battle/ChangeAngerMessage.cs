using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Anger changes (1, 128), server to client only.</summary>
public static class ChangeAngerMessage
{
    public static readonly MessageId Id = new(1, 128);

    /// <summary>One unit's change: temp id, whether it is a recovery, the amount.</summary>
    public readonly record struct Change(uint OwnerId, bool IsRecovery, double Anger)
    {
        public const int Size = 13;
    }

    public sealed record Response(ValueList<Change> Changes) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ChangeAngerMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            var list = MessageLists.Read(r, MessageLists.Check(r, r.ReadInt32(), Change.Size), static r => new Change(r.ReadUint32(), BattleBool.Read(r), r.ReadDouble()));
            return new(list);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Changes.Count);
            foreach (var c in Changes)
            {
                w.WriteUint32(c.OwnerId);
                BattleBool.Write(w, c.IsRecovery);
                w.WriteDouble(c.Anger);
            }
        }
    }
}
