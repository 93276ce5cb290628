namespace Protocol.Messages;

/// <summary>A level-up of the player's role (6, 101), pushed by the server.</summary>
public static partial class RolePromotionMessage
{
    public static readonly MessageId Id = new(6, 101);

    /// <summary>Server to client: the servant record that stands for the role, the level before and the new level.</summary>
    [WireRecord]
    public sealed partial record Push(uint PromotionId, uint OldLevel, uint NewLevel) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => RolePromotionMessage.Id;
    }
}
