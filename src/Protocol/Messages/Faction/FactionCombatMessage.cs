using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The faction's combat total and level, pushed unasked (26, 6).</summary>
public static class FactionCombatMessage
{
    public static readonly MessageId Id = new(26, 6);

    /// <summary>Server to client: u32 combat total, u32 faction level.</summary>
    public sealed record Push(uint CombatTotal, uint Level) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => FactionCombatMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(CombatTotal);
            w.WriteUint32(Level);
        }
    }
}
