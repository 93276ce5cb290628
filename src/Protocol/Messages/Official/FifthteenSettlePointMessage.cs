using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The settle points of post 1015 (115, 7).</summary>
public sealed class FifthteenSettlePointMessage : ISettlePointMessage
{
    private FifthteenSettlePointMessage() { }

    public static MessageId Id { get; } = new(115, 7);

    public static uint Post => 1015;
}
