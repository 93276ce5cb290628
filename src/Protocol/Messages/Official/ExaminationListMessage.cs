using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The player's examination states (63, 1); the server pushes it, the client never asks.</summary>
public static class ExaminationListMessage
{
    public static readonly MessageId Id = new(63, 1);

    /// <summary>
    /// One examination's state: u32 id, u32 current question (from 1), u32 right answers, u32 mark, u8 finished,
    /// i32 question count, then the question ids (u32 each), last on the wire.
    /// </summary>
    public sealed record Examination(uint Id, uint CurrentQuestion, uint RightAnswer, uint Mark, bool Finish, ValueList<uint> Questions)
    {
        public static Examination Read(AbstractBinaryMsgReader r)
        {
            uint id = r.ReadUint32(), current = r.ReadUint32(), right = r.ReadUint32(), mark = r.ReadUint32();
            bool finish = r.ReadUint8() != 0;
            var questions = MessageLists.Read(r, MessageLists.Check(r, r.ReadInt32(), 4), static x => x.ReadUint32());
            return new(id, current, right, mark, finish, questions);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(Id);
            w.WriteUint32(CurrentQuestion);
            w.WriteUint32(RightAnswer);
            w.WriteUint32(Mark);
            w.WriteUint8(Finish ? (byte)1 : (byte)0);
            w.WriteInt32(Questions.Count);
            foreach (uint q in Questions) w.WriteUint32(q);
        }
    }

    /// <summary>Server to client: an i32 count, then the examinations.</summary>
    public sealed record Push(ValueList<Examination> Examinations) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ExaminationListMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(MessageLists.Read(r, MessageLists.Check(r, r.ReadInt32(), 21), Examination.Read));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Examinations.Count);
            foreach (var e in Examinations) e.Write(w);
        }
    }
}
