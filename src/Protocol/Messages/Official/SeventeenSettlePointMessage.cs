using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The settle points of post 1017 (115, 5).</summary>
public sealed class SeventeenSettlePointMessage : ISettlePointMessage
{
    private SeventeenSettlePointMessage() { }

    public static MessageId Id { get; } = new(115, 5);

    public static uint Post => 1017;
}
