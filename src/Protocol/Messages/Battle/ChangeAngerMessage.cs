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
            var list = new List<Change>();
            ReadInto(r, list);
            return new(new ValueList<Change>(list));
        }

        /// <summary>The changes into the caller's list (emptied first), so that a message read again makes nothing.</summary>
        public static void ReadInto(AbstractBinaryMsgReader r, List<Change> into)
        {
            into.Clear();
            int n = MessageLists.Check(r, r.ReadInt32(), Change.Size);
            for (int i = 0; i < n; i++) into.Add(new Change(r.ReadUint32(), BattleBool.Read(r), r.ReadDouble()));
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
