using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The settle points of post 1018 (115, 4).</summary>
public sealed class EighteenSettlePointMessage : ISettlePointMessage
{
    private EighteenSettlePointMessage() { }

    public static MessageId Id { get; } = new(115, 4);

    public static uint Post => 1018;
}
