using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The settle points of post 1013 (115, 9).</summary>
public sealed class ThirteenSettlePointMessage : ISettlePointMessage
{
    private ThirteenSettlePointMessage() { }

    public static MessageId Id { get; } = new(115, 9);

    public static uint Post => 1013;
}
