using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The servant palace record (10, 351), pushed after role entry and whenever it changes.</summary>
public static class UpdatePalacePowerMessage
{
    public static readonly MessageId Id = new(10, 351);

    /// <summary>Server to client: u32 experience, u32 level, u8 level-up possible (non-zero true), u32 combat power.</summary>
    public sealed record Push(uint Exp, uint Level, byte LevelUpgrade, uint MaxCombatPower) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => UpdatePalacePowerMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint8(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(Exp);
            writer.WriteUint32(Level);
            writer.WriteUint8(LevelUpgrade);
            writer.WriteUint32(MaxCombatPower);
        }
    }
}
