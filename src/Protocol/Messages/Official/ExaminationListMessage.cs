namespace Protocol.Messages;

/// <summary>The player's examination states (63, 1); the server pushes it, the client never asks.</summary>
public static partial class ExaminationListMessage
{
    public static readonly MessageId Id = new(63, 1);

    /// <summary>
    /// One examination's state: u32 id, u32 current question (from 1), u32 right answers, u32 mark, u8 finished,
    /// i32 question count, then the question ids (u32 each), last on the wire.
    /// </summary>
    [WireRecord]
    public sealed partial record Examination(uint Id, uint CurrentQuestion, uint RightAnswer, uint Mark, bool Finish, ValueList<uint> Questions)
    {
    }

    /// <summary>Server to client: an i32 count, then the examinations.</summary>
    [WireRecord]
    public sealed partial record Push(ValueList<Examination> Examinations) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ExaminationListMessage.Id;
    }
}
