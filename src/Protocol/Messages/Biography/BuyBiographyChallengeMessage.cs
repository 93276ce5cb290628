namespace Protocol.Messages;

/// <summary>Buying biography challenges (20, 1).</summary>
public static partial class BuyBiographyChallengeMessage
{
    public static readonly MessageId Id = new(20, 1);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BuyBiographyChallengeMessage.Id;
    }

    /// <summary>Server to client: u8 result (0 bought, 1 no purchase left today, 2 not enough gold).</summary>
    [WireRecord]
    public sealed partial record Response(byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BuyBiographyChallengeMessage.Id;
    }
}
