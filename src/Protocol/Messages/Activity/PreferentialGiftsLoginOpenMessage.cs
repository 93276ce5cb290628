namespace Protocol.Messages;

/// <summary>The login offer of the preferential gifts (77, 26).</summary>
public static partial class PreferentialGiftsLoginOpenMessage
{
    public static readonly MessageId Id = new(77, 26);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PreferentialGiftsLoginOpenMessage.Id;
    }
}
