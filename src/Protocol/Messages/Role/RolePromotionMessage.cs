using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A level-up of the player's role (6, 101), pushed by the server.</summary>
public static class RolePromotionMessage
{
    public static readonly MessageId Id = new(6, 101);

    /// <summary>Server to client: the servant record that stands for the role, the level before and the new level.</summary>
    public sealed record Push(uint PromotionId, uint OldLevel, uint NewLevel) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => RolePromotionMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(PromotionId);
            w.WriteUint32(OldLevel);
            w.WriteUint32(NewLevel);
        }
    }
}
