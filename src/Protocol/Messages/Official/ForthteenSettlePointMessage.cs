using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The settle points of post 1014 (115, 8).</summary>
public sealed class ForthteenSettlePointMessage : ISettlePointMessage
{
    private ForthteenSettlePointMessage() { }

    public static MessageId Id { get; } = new(115, 8);

    public static uint Post => 1014;
}
