namespace Protocol.Messages;

/// <summary>The world-boss fight has begun (56, 1): server to client, no fields.</summary>
public static partial class StartWorldBossMessage
{
    public static readonly MessageId Id = new(56, 1);

    [WireRecord]
    public sealed partial record Push : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => StartWorldBossMessage.Id;
    }
}
