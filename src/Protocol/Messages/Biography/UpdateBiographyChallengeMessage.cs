namespace Protocol.Messages;

/// <summary>A challenge update request of the biographies (20, 111).</summary>
public static partial class UpdateBiographyChallengeMessage
{
    public static readonly MessageId Id = new(20, 111);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateBiographyChallengeMessage.Id;
    }
}
