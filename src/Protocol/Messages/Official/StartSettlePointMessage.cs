using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The settle points of post 1019 (115, 3).</summary>
public sealed class StartSettlePointMessage : ISettlePointMessage
{
    private StartSettlePointMessage() { }

    public static MessageId Id { get; } = new(115, 3);

    public static uint Post => 1019;
}
