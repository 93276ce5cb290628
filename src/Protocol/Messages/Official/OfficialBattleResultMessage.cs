using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The promotion battle's result (31, 5), shown on the return to the main scene.</summary>
public static class OfficialBattleResultMessage
{
    public static readonly MessageId Id = new(31, 5);

    /// <summary>Server to client: u8 the result (1 succeeded, 2 failed).</summary>
    public sealed record Push(byte Result) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => OfficialBattleResultMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint8(Result);
    }
}
