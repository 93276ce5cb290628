using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The settle points of post 1016 (115, 6).</summary>
public sealed class SixteenSettlePointMessage : ISettlePointMessage
{
    private SixteenSettlePointMessage() { }

    public static MessageId Id { get; } = new(115, 6);

    public static uint Post => 1016;
}
