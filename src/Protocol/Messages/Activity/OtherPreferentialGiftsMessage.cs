namespace Protocol.Messages;

/// <summary>The daily preferential-gift offer (77, 23).</summary>
public static partial class OtherPreferentialGiftsMessage
{
    public static readonly MessageId Id = new(77, 23);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => OtherPreferentialGiftsMessage.Id;
    }
}
