using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Task data of one task kind (15, 7): the kind and a list of quest ids.</summary>
public static class PracticeDataMessage
{
    public static readonly MessageId Id = new(15, 7);

    /// <summary>Server to client: the task kind (u8), then an i32 count of u32 quest ids.</summary>
    public sealed record Push(byte Type, ValueList<uint> QuestIds) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => PracticeDataMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), BattleBool.ReadIds(r));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Type);
            BattleBool.WriteIds(w, QuestIds);
        }
    }
}
