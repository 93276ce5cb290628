namespace Protocol.Messages;

/// <summary>The first preferential-gift offer (77, 22).</summary>
public static partial class FirstPreferentialGiftsMessage
{
    public static readonly MessageId Id = new(77, 22);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FirstPreferentialGiftsMessage.Id;
    }
}
